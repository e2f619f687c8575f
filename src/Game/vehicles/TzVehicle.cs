using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The root of a drivable machine: gathers its components, groups them into modes, runs the hooks of the
/// current mode each frame and physics step while the player is in it, switches modes, resets, teleports,
/// freezes its body while parked and saves its pose.
/// </summary>
public partial class TzVehicle : TzRestorableObject
{
    public const string VEHICLE_POSITION_STR = "vehiclePosition";
    public const string VEHICLE_ROTATION_STR = "vehicleRotation";
    public const string DEFAULT_VEHICLE_MODE = "drive";
    public const float VEHICLE_SWITCH_MIN_SPEED = 1.5f;
    public const float MAX_ABS_BOUND = 999f;

    public float modeSwitchMinSpeed = 2.5f;
    public TzVehicleType vehicleType = TzVehicleType.Truck;
    public string vehicleID = "";
    public bool unlockedFromStart;
    public TzVehicleData vehicleData = new();
    public Vector3 startPosition;
    public Vector3 startRotation;
    public TzVehicleControl? vehicleControl;
    public TzVehicleSettings? vehicleSettings;
    public TzVehicleVisuals? vehicleVisuals;
    public TzVehicleInput? vehicleInput;
    public TzVehicleSound? vehicleSound;
    /// <summary>The trailer coupled to this truck's hitch, none while uncoupled (set and cleared by the hitch).</summary>
    public TzTrailer? trailer;
    public bool initialized;
    public bool resetValuesUpdated;
    public bool isActive;
    public bool isStarted;
    public bool isParented;
    public bool isLocked;
    public bool showFillState = true;
    public bool canBeParented = true;
    public bool vehicleSetted;
    public float vehicleSettedTime;
    public float fillState;
    public float timeInVehicle;
    public ITzModeSwitchBlocker? blockModeSwitchComponent;
    public List<TzCameraTarget>? cameraTargets;
    public TzComponentSet components = new();

    public List<TzVehicleComponent> vehicleComponents => components.all;
    public Dictionary<string, List<TzVehicleComponent>> groupedVehicleComponents => components.grouped;
    public List<string> componentGroups => components.groups;
    public int currentComponentGroupIndex { get => components.currentGroupIndex; set => components.currentGroupIndex = value; }

    public Transform Transform => transform;

    public static bool IsValidBound(float value) => MathF.Abs(value) < MAX_ABS_BOUND;
    public static bool IsValidVectorBound(Vector3 value) => IsValidBound(value.X) && IsValidBound(value.Y) && IsValidBound(value.Z);

    public string getCurrentComponentGroupName() => components.currentGroupName;
    public int getCurrentComponentGroupIndex() => currentComponentGroupIndex;
    public int getVehicleComponentGroupCount() => componentGroups.Count;
    public List<TzCameraTarget> getCameraTargets() => cameraTargets ?? new List<TzCameraTarget>();

    public string getVehicleName() => vehicleData.vehicleName;
    public string getVehicleNameTech() => vehicleData.vehicleNameTech;
    public string getVehicleInfo() => vehicleData.vehicleInfo;
    /// <summary>The small picture (quick selection), drawn at start-up; null with a log line when there is none.</summary>
    public Texture2D? getVehicleRenderingSmall() => TzVehicleRenderings.get(vehicleID, false);
    /// <summary>The big picture (the tablet's vehicle pages).</summary>
    public Texture2D? getVehicleRenderingBig() => TzVehicleRenderings.get(vehicleID, true);
    public int getVehiclePrice() => vehicleData.vehiclePrice;
    public int getVehicleDeliveryCosts() => vehicleData.vehicleDeliveryCosts;

    public float GetVehicleSpeed() => vehicleInput == null ? 0f : vehicleInput!.vehicleSpeed;

    public float GetVehicleDisplaySpeed() =>
        vehicleInput == null || getCurrentComponentGroupName() != DEFAULT_VEHICLE_MODE ? 0f : vehicleInput!.vehicleDisplaySpeed;

    public void SetFillState(float value, bool updateHud)
    {
        fillState = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
        if (updateHud && isActive) TzVehicleManager.display.use().setFillState(fillState);
    }

    public float GetFillState() => fillState;

    public void setBlockModeSwitchComponent(ITzModeSwitchBlocker blocker) => blockModeSwitchComponent = blocker;

    public void removeBlockModeSwitchComponent(ITzModeSwitchBlocker blocker)
    {
        if (ReferenceEquals(blockModeSwitchComponent, blocker)) blockModeSwitchComponent = null;
    }

    public void StopVehicle()
    {
        if (vehicleControl != null) vehicleControl!.stopVehicle();
    }
}

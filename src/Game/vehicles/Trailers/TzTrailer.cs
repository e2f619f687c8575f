using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The root of a trailer: owns its components as a vehicle owns its own, runs them only while it is coupled to
/// the truck the player drives, freezes its body once it rests uncoupled and saves its reset pose. It has no
/// engine, no driver and no cameras; its working mode follows the truck's (see followTruckMode).
/// </summary>
public partial class TzTrailer : TzRestorableObject
{
    public const string TRAILER_POSITION_STR = "trailerPosition";
    public const string TRAILER_ROTATION_STR = "trailerRotation";

    public TzTrailerType trailerType = TzTrailerType.LowLoader;
    public string vehicleID = "";
    public bool unlockedFromStart;
    public TzVehicleData vehicleData = new();
    public Vector3 startPosition;
    public Vector3 startRotation;
    public TzTrailerControl? trailerControl;
    public TzTrailerVisuals? trailerVisuals;
    public TzVehicle? connectedVehicle;
    public bool hasCargo;
    public TzTrailerFrameComponent[]? trailerFrames;
    public bool initialized;
    public bool resetValuesUpdated;
    public bool isActive;
    public TzComponentSet components = new();

    public List<TzVehicleComponent> vehicleComponents => components.all;
    public Dictionary<string, List<TzVehicleComponent>> groupedVehicleComponents => components.grouped;
    public List<string> componentGroups => components.groups;
    public int currentComponentGroupIndex { get => components.currentGroupIndex; set => components.currentGroupIndex = value; }

    [NonSerialized] Rigidbody? body;

    /// <summary>The trailer's rigid body, taken from its own object.</summary>
    public Rigidbody? rb
    {
        get
        {
            if (body == null) body = GetComponent<Rigidbody>();
            return body;
        }
    }

    protected override void Awake() => body = GetComponent<Rigidbody>();

    public int getVehicleComponentGroupCount() => componentGroups.Count;
    public int getCurrentComponentGroupIndex() => currentComponentGroupIndex;
    public string getCurrentComponentGroupName() => components.currentGroupName;
    public bool getHasCargo() => hasCargo;
    public TzVehicle? getConnectedVehicle() => connectedVehicle;

    public string getTrailerName() => vehicleData.vehicleName;
    public string getTrailerNameTech() => vehicleData.vehicleNameTech;
    public int getTrailerPrice() => vehicleData.vehiclePrice;
    public string getTrailerInfo() => vehicleData.vehicleInfo;
    public Texture2D? getTrailerRenderingSmall() => TzVehicleRenderings.get(vehicleID, false);
    public Texture2D? getTrailerRenderingBig() => TzVehicleRenderings.get(vehicleID, true);

    /// <summary>Whether a world box overlaps the trailer's blocking box; false without a trailer control.</summary>
    public bool checkTrailerBounds(Bounds bounds) => trailerControl != null && trailerControl!.checkTrailerBounds(bounds);
    public bool checkTrailerOutline(TzOutlineBox box) => trailerControl != null && trailerControl!.checkTrailerOutline(box);

    public BoxCollider? getVehicleTrigger() => trailerControl == null ? null : trailerControl!.vehicleTrigger;

    /// <summary>Wakes a sleeping body; with <paramref name="waitForFreeze"/> only a frozen (kinematic) one.</summary>
    public void wakeUp(bool waitForFreeze)
    {
        var b = rb;
        if (b == null || !b!.IsSleeping()) return;
        if (!waitForFreeze || b.isKinematic) b.WakeUp();
    }

    public void freezeTrailer(bool freeze, bool forceFreeze)
    {
        if (trailerControl != null) trailerControl!.freezeTrailer(freeze, forceFreeze);
    }

    public void updateTrailerResetValues()
    {
        if (trailerControl == null) return;
        resetValuesUpdated = true;
        trailerControl!.updateResetValues();
    }

    /// <summary>Shows exactly the wall sets of the given type.</summary>
    public void setTrailerFrame(TzTrailerFrameType frameType)
    {
        if (trailerFrames == null) return;
        foreach (var frame in trailerFrames)
            if (frame != null) frame.enableFrame(frame.frameType == frameType);
    }

    public void enableTrailerFrameCollider(bool enable)
    {
        if (trailerFrames == null) return;
        foreach (var frame in trailerFrames)
            if (frame != null && frame.gameObject.activeInHierarchy) frame.enableFrameCollider(enable);
    }
}

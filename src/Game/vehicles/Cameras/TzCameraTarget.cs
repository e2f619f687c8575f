using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A place for the game camera on a vehicle (or the scene's cutscene spot), with the mode it serves and its orbit settings.</summary>
public class TzCameraTarget : Behaviour
{
    public TzCameraType cameraType = TzCameraType.OrbitCamera;
    [TzTextId] public string cameraName = "";
    public string vehicleMode = "";
    public bool defaultTargetForVehicleMode;
    public bool allowSpeedZoom;
    public float fieldOfView = 60f;
    public float orbitCamMinDistance = 7.5f;
    public float orbitCamMaxDistance = 12f;
    public float orbitStartDistance;
    public float orbitCamMinY = 2f;
    public float orbitCamMaxY = 80f;
    public float orbitCamStartY = 15f;
    public bool orbitAllowFollow;
    public bool orbitEnableFollowOnDefault;
    public float orbitFollowMinSpeed = 3.5f;
    public bool orbitFollowActive;
    public bool staticUseLocalRotation;

    protected override void Awake()
    {
        if (orbitStartDistance == 0f) orbitStartDistance = orbitCamMaxDistance;
        orbitFollowActive = orbitEnableFollowOnDefault;
    }

    /// <summary>Serves the mode when stepping through targets: its mode, or every mode when empty.</summary>
    public bool serves(string mode) => vehicleMode == mode || vehicleMode.Length == 0;
}

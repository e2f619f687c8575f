/*
 * Holds the string ids that join the display's controls to the machine inputs they drive. HudFleet
 * puts them into the pads of the working panels, and HudDisplayLayout binds them to arrows,
 * sliders, pedals and the display's own buttons. The link is by string value alone, so a changed
 * value must change wherever the same id is registered.
 */
namespace Brumhall.Content.Hud;

/// <summary>
/// The input ids the control panels drive. The working parts of the machines register the same ids, so a
/// panel button and the part's key binding move the same thing.
/// </summary>
public static class HudInputs
{
    public const string SLEW_LEFT = "slewLeft", SLEW_RIGHT = "slewRight";
    public const string STICK_OUT = "stickOut", STICK_IN = "stickIn";
    public const string BOOM_UP = "boomUp", BOOM_DOWN = "boomDown";
    public const string BUCKET_IN = "bucketIn", BUCKET_OUT = "bucketOut";
    public const string BLADE_UP = "bladeUp", BLADE_DOWN = "bladeDown";
    public const string TIPPER_UP = "tipperUp", TIPPER_DOWN = "tipperDown";
    /// <summary>
    /// The cranes have slew ids apart from the excavators' slewLeft and slewRight, as the concrete
    /// pump does with its own pair.
    /// </summary>
    public const string CRANE_SLEW_LEFT = "craneSlewLeft", CRANE_SLEW_RIGHT = "craneSlewRight";
    public const string CRANE_LUFF_UP = "craneLuffUp", CRANE_LUFF_DOWN = "craneLuffDown";
    /// <summary>
    /// Panels place this pair differently: the loading and container cranes have it on the
    /// horizontal axis, the truck crane on the vertical one with TELESCOPE_OUT as the up arrow.
    /// </summary>
    public const string TELESCOPE_OUT = "telescopeOut", TELESCOPE_IN = "telescopeIn";
    public const string HOOK_UP = "hookUp", HOOK_DOWN = "hookDown";
    public const string ROTATE_HOOK_LEFT = "rotateHookLeft", ROTATE_HOOK_RIGHT = "rotateHookRight";
    public const string TROLLEY_OUT = "trolleyOut", TROLLEY_IN = "trolleyIn";
    public const string FORK_UP = "forkUp", FORK_DOWN = "forkDown";
    /// <summary>
    /// The forklift's pad takes these in the opposite order, with MAST_BACK as the left arrow and
    /// MAST_FORWARD as the right.
    /// </summary>
    public const string MAST_FORWARD = "mastTiltForward", MAST_BACK = "mastTiltBack";
    public const string LOADER_ARM_UP = "loaderArmUp", LOADER_ARM_DOWN = "loaderArmDown";
    public const string LOADER_BUCKET_IN = "loaderBucketIn", LOADER_BUCKET_OUT = "loaderBucketOut";
    public const string PUMP_SLEW_LEFT = "pumpSlewLeft", PUMP_SLEW_RIGHT = "pumpSlewRight";
    public const string PUMP_BOOM_UP = "pumpBoomUp", PUMP_BOOM_DOWN = "pumpBoomDown";
    public const string PUMP_ARM_OUT = "pumpArmOut", PUMP_ARM_IN = "pumpArmIn";
    public const string PUMP_OUTRIGGERS_OUT = "pumpOutriggersOut", PUMP_OUTRIGGERS_IN = "pumpOutriggersIn";
    public const string CHUTE_LEFT = "chuteLeft", CHUTE_RIGHT = "chuteRight";
    public const string DRUM_FORWARD = "drumForward", DRUM_BACKWARD = "drumBackward";
    public const string RAMPS_UP = "rampsUp", RAMPS_DOWN = "rampsDown";
    // Driving, as the driver input registers them.
    public const string ACCELERATE = "accelerate", HANDBRAKE = "handbrake", STEER_LEFT = "steerLeft", STEER_RIGHT = "steerRight";
    /// <summary>
    /// Each track has its own forward and backward id, and TracksPanel gives each track its own
    /// pad, so the two can be pressed in opposite directions.
    /// </summary>
    public const string TRACK_LEFT_FORWARD = "trackDriveLeftForward", TRACK_LEFT_BACKWARD = "trackDriveLeftBackward";
    public const string TRACK_RIGHT_FORWARD = "trackDriveRightForward", TRACK_RIGHT_BACKWARD = "trackDriveRightBackward";
    // The heads-up display's own buttons.
    public const string SWITCH_MODE = "switchVehicleMode", SPECIAL_FUNCTION = "specialVehicleFunction", RESET_VEHICLE = "resetVehicle",
        NEXT_CAMERA = "nextCamera", SHOW_VEHICLE_SELECTION = "showVehicleSelection";
}

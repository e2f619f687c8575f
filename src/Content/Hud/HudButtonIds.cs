namespace Brumhall.Content.Hud;

/// <summary>
/// The ids under which the heads-up display's buttons are registered for missions: the mission files name these
/// in button conditions, hidden buttons and button explanations.
/// </summary>
public static class HudButtonIds
{
    public const string TABLET = "hudButtonTablet";
    public const string MINIMAP = "hudButtonMinimap";
    public const string MISSION_INFO = "hudButtonMissionInfo";
    public const string VEHICLE_MODE = "hudButtonVehicleMode";
    public const string SPECIAL_FUNCTION = "hudButtonSpecialFunction";
    public const string NEXT_CAMERA = "hudButtonNextCamera";
    public const string RESET_VEHICLE = "hudButtonResetVehicle";
    public const string VEHICLE_SELECTION = "hudButtonVehicleSelection";
    public const string ACCELERATE = "hudButtonAccelerate";
    public const string BRAKE = "hudButtonBrake";

    /// <summary>Each id with the name of its button object below the display's panel.</summary>
    public static readonly (string id, string objectName)[] Buttons =
    [
        (TABLET, "ButtonShowTablet"), (MINIMAP, "ButtonShowMinimap"), (MISSION_INFO, "ButtonMissionInfo"),
        (VEHICLE_MODE, "ButtonMode"), (SPECIAL_FUNCTION, "ButtonSpecialFunction"), (NEXT_CAMERA, "ButtonNextCamera"),
        (RESET_VEHICLE, "ButtonResetVehicle"), (VEHICLE_SELECTION, "ButtonVehicleSelection"), (ACCELERATE, "ButtonAccelerate"),
        (BRAKE, "ButtonBrake"),
    ];
}

/*
 * Builds the table of general inputs that DemoStage.MachineManagers hands to its TzInputManager.
 * Each entry pairs an input name with a keyboard key, and all but two add a joystick button.
 */
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The start scene's own inputs and their default keys; vehicles add theirs when they assemble.</summary>
public static class StartSceneInputs
{
    /// <summary>
    /// A new array with new definitions comes back from each call, so callers share none.
    /// </summary>
    public static TzInputGroup[] Groups() =>
    [
        new TzInputGroup("input_group_general",
            new TzInputDefinition("showTablet", KeyCode.Tab, KeyCode.JoystickButton7),
            new TzInputDefinition("showVehicleSelection", KeyCode.V),
            new TzInputDefinition("switchVehicleMode", KeyCode.M, KeyCode.JoystickButton3),
            new TzInputDefinition("resetVehicle", KeyCode.R),
            new TzInputDefinition("nextCamera", KeyCode.C, KeyCode.JoystickButton5),
            new TzInputDefinition("previousCamera", KeyCode.X, KeyCode.JoystickButton4),
            new TzInputDefinition("specialVehicleFunction", KeyCode.Space, KeyCode.JoystickButton0)),
    ];
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The excavators' two lever patterns on the keyboard. The default keys are grouped by lever as the standard
/// control panel shows them; with the euro controls option on, the parts of <see cref="leverA"/> and
/// <see cref="leverB"/> trade their default keys, so the keys follow the euro panel. Keys the player bound
/// himself stay as they are. Runs while its mode is current, before the parts read their inputs.
/// </summary>
public class TzEuroLeverKeys : TzVehicleComponent
{
    /// <summary>Input ids on one lever in the standard pattern (for example the stick's pair).</summary>
    public string[] leverA = [];
    /// <summary>The ids that take their keys in the euro pattern, entry by entry (for example the boom's pair).</summary>
    public string[] leverB = [];
    /// <summary>The pattern the input definitions carry now.</summary>
    public bool euroApplied;

    public override void updateComponent() => apply(TzVehicleManager.drivingOptions.use().getEuroControls());

    /// <summary>Brings the default keys to the pattern asked for; swapping twice gives the standard keys back.</summary>
    public void apply(bool euro)
    {
        if (euro == euroApplied) return;
        int n = Math.Min(leverA.Length, leverB.Length);
        for (int i = 0; i < n; i++)
        {
            var a = TzInputManager.getInputDefinition(leverA[i]);
            var b = TzInputManager.getInputDefinition(leverB[i]);
            if (a == null || b == null)
            {
                Log.Warning($"TzEuroLeverKeys: input \"{leverA[i]}\" or \"{leverB[i]}\" is not registered");
                continue;
            }
            (a.defaultKeyCode, b.defaultKeyCode) = (b.defaultKeyCode, a.defaultKeyCode);
            (a.defaultAltKeyCode, b.defaultAltKeyCode) = (b.defaultAltKeyCode, a.defaultAltKeyCode);
        }
        euroApplied = euro;
    }

    // Leaving the mode puts the standard keys back, so the shared ids of another machine start from them.
    public override void switchVehicleMode(bool enabled)
    {
        if (!enabled) apply(false);
    }

    public override void enableComponent(bool enable)
    {
        if (!enable) apply(false);
    }
}

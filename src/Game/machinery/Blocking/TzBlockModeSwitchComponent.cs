/*
 * Answers whether the vehicle may leave the current mode by comparing the listed parts with their
 * expected states. The component registers itself with the vehicle when its mode starts and
 * removes itself when the mode ends; isModeSwitchPossible then reads the parts afresh on each
 * call, so no result is kept between calls.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Refuses to leave its mode while listed parts are away from their start (or end) state or the shovel is
/// under earth. Registered with the vehicle exactly while its mode is current.
/// </summary>
public class TzBlockModeSwitchComponent : TzVehicleComponent, ITzModeSwitchBlocker
{
    [TzTextId] public string message = "outriggersNotInStartState";
    public bool useEndPosition;
    public List<TzBlockModeSwitchObject> components = new();
    public TzDiggingComponent3? diggingComponent;

    string ITzModeSwitchBlocker.message => message;

    public override void enableComponent(bool enable)
    {
        // Enabling the vehicle registers the blocker only if its own mode is the current one;
        // otherwise switchVehicleMode does so later.
        if (vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup) switchVehicleMode(enable);
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (vehicle == null) return;
        if (enabled) vehicle.setBlockModeSwitchComponent(this);
        else vehicle.removeBlockModeSwitchComponent(this);
    }

    /// <summary>
    /// The first part out of range refuses the switch. Empty entries are skipped, and the types are
    /// compared exactly, so a part of another type, even a derived one, does not hold the switch
    /// back.
    /// </summary>
    public bool isModeSwitchPossible()
    {
        foreach (var entry in components)
        {
            var part = entry.blockComponent;
            if (part == null) continue;
            float t = entry.stateThreshold;
            if (part.GetType() == typeof(TzRotationLimitComponent))
            {
                var r = (TzRotationLimitComponent)part;
                // The end state mirrors the start state in the range 0 to 1: with a start of 0,
                // useEndPosition and a threshold of 0.05, the centre is 1 and states from 0.95 to
                // 1.05 pass.
                float c = useEndPosition ? 1 - r.startRotationState : r.startRotationState;
                if (!(c - t <= r.rotationState && r.rotationState <= c + t)) return false;
            }
            else if (part.GetType() == typeof(TzTranslationComponent))
            {
                var tr = (TzTranslationComponent)part;
                float c = useEndPosition ? 1 - tr.startTranslationState : tr.startTranslationState;
                if (!(c - t <= tr.translationState && tr.translationState <= c + t)) return false;
            }
            else if (part.GetType() == typeof(TzRotationFreeComponent))
            {
                var f = (TzRotationFreeComponent)part;
                // A free rotation has no 0 to 1 state, so the angle from its start rotation
                // counts, whatever useEndPosition says; a threshold of 0.05 allows 18 degrees.
                if (Quat.Angle(f.transform.localRotation, f.getStartRotation()) > t * 360) return false;
            }
        }
        return !(diggingComponent != null && diggingComponent.underEarth);
    }
}

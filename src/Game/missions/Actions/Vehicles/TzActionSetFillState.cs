/*
 * Sets the load once in initAction, on the vehicle itself or on its locked copy. lockedVehicle has
 * to match the unlock status: the copy is filled only while the vehicle is still locked, the
 * vehicle only once it is unlocked, and otherwise nothing changes.
 */
namespace Brumhall.Game;

/// <summary>Sets a vehicle's load (0 to 1), or that of its locked copy; saves nothing, so a load finds it waiting again.</summary>
public class TzActionSetFillState : TzMissionAction
{
    public string vehicleId = "";
    public bool lockedVehicle;
    public float fillState;

    bool isDone;

    public override void initAction()
    {
        // Set before the checks, so the action ends on each early return too.
        isDone = true;
        if (TzVehicleManager.getVehicle(vehicleId) == null) { TzMissionActionLinks.report(this, $"no vehicle \"{vehicleId}\""); return; }
        bool unlocked = TzVehicleManager.isVehicleUnlocked(vehicleId);
        if (lockedVehicle)
        {
            var copy = TzVehicleManager.getLockedVehicle(vehicleId);
            if (!unlocked && copy != null) copy!.SetFillState(fillState, false);
            return;
        }
        if (!unlocked) return;
        var v = TzVehicleManager.getVehicle(vehicleId)!;
        var current = TzVehicleManager.getCurrentVehicle();
        // The second argument is true only for the vehicle that is current now.
        v.SetFillState(fillState, current != null && current == v);
    }

    public override bool doAction() => isDone;

    public override void onStore() { }

    public override void onRestore() { }
}

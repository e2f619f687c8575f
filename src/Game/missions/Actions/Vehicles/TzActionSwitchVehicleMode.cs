using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Brings the current vehicle into a mode by one mode switch when it is in another, then fixes its concrete pumps
/// so their special function shows as off; ends at once.
/// </summary>
public class TzActionSwitchVehicleMode : TzMissionAction
{
    public const string CONCRETE_PUMP_CLASS = "TzConcretePumpComponent";

    public string vehicleId = "";
    public string mode = "drive";

    bool isDone;

    public override void initAction()
    {
        if (TzVehicleManager.getVehicle(vehicleId) == null) TzMissionActionLinks.report(this, $"no vehicle \"{vehicleId}\"");
        var v = TzVehicleManager.getCurrentVehicle();
        if (v != null && v!.vehicleID == vehicleId)
        {
            if (v!.getCurrentComponentGroupName() != mode) v!.SwitchVehicleMode(false);
            fixPumps(v!);
        }
        isDone = true;
    }

    // The pump lives with the concrete machines; it is found by its class name so this action does not depend on them.
    static void fixPumps(TzVehicle v)
    {
        foreach (var c in v.GetComponentsInChildren<TzVehicleComponent>(true))
        {
            if (c.GetType().Name != CONCRETE_PUMP_CLASS) continue;
            var fix = c.GetType().GetMethod("fix", Type.EmptyTypes);
            if (fix != null) fix.Invoke(c, null);
            c.updateComponent();
        }
    }

    public override bool doAction() => isDone;

    public override void onRestore()
    {
        base.onRestore();
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        if (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)) initAction();
    }
}

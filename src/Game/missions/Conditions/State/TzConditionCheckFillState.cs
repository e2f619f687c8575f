/*
 * Compares a vehicle's fill state with a limit at each check and can feed the progress bar on the
 * way. The result is not latched: if the fill moves back across the limit, the condition stops
 * holding.
 */
namespace Brumhall.Game;

/// <summary>Holds once the vehicle's fill state has reached the limit: filled up to it, or with <see cref="checkIfLesser"/> emptied down to it.</summary>
public class TzConditionCheckFillState : TzMissionCondition
{
    public string vehicleId = "";
    public bool isVehicleLocked;
    public float minProgress;
    public bool checkIfLesser;
    public bool updateMissionProgress = true;

    public override void initCondition()
    {
        if (TzVehicleManager.getVehicle(vehicleId) == null) logProblem($"no vehicle \"{vehicleId}\"");
        showProgressBar(true);
    }

    /// <summary>
    /// Looked up anew at each check, so a vehicle unlocked during the task is picked up then; until
    /// that, null keeps the condition unmet.
    /// </summary>
    TzVehicle? watched()
    {
        if (isVehicleLocked) return TzVehicleManager.getLockedVehicle(vehicleId);
        return TzVehicleManager.isVehicleUnlocked(vehicleId) ? TzVehicleManager.getVehicle(vehicleId) : null;
    }

    public override bool checkCondition()
    {
        var v = watched();
        if (v == null) return false;
        float fill = v!.GetFillState();
        if (checkIfLesser)
        {
            // Emptying swaps the arguments: with limit 0.2 and fill 0.8, fraction receives 0.2
            // first and 0.8 second.
            if (updateMissionProgress) setMissionProgress(fraction(minProgress, fill));
            return fill <= minProgress;
        }
        if (updateMissionProgress) setMissionProgress(fraction(fill, minProgress));
        return fill >= minProgress;
    }

    public override void onEndSubMission() => showProgressBar(false);
}

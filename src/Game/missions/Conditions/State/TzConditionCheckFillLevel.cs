namespace Brumhall.Game;

/// <summary>Holds once the oldest load of the cargo id is filled to the limit (a skip or a mould filled with concrete).</summary>
public class TzConditionCheckFillLevel : TzMissionCondition
{
    public string cargoObjectId = "";
    public float minProgress;

    public override void initCondition()
    {
        if (!TzConditionCargo.isKnownCargo(cargoObjectId)) logProblem($"no load or cargo template \"{cargoObjectId}\"");
        showProgressBar(true);
    }

    public override bool checkCondition()
    {
        TzCargoObject? load = null;
        foreach (var c in TzCargoObject.cargoObjects)
            if (c != null && c.cargoId == cargoObjectId && !leavesWithEndedTask(c))
            {
                load = c;
                break;
            }
        if (load == null) return false;
        setMissionProgress(fraction(load!.fillLevel, minProgress));
        return load!.fillLevel >= minProgress;
    }

    /// <summary>
    /// A load that an ended task brought is taken away only once the fade after that task is up, while the next task
    /// already runs: filled as it is, it would finish that task before the player has touched the task's own load.
    /// </summary>
    static bool leavesWithEndedTask(TzCargoObject load)
    {
        var task = load.GetComponentInParent<TzSubMission>(true);
        return task != null && task.state is TzMissionState.Done or TzMissionState.Aborted;
    }

    public override void onEndSubMission() => showProgressBar(false);
}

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
            if (c != null && c.cargoId == cargoObjectId)
            {
                load = c;
                break;
            }
        if (load == null) return false;
        setMissionProgress(fraction(load!.fillLevel, minProgress));
        return load!.fillLevel >= minProgress;
    }

    public override void onEndSubMission() => showProgressBar(false);
}

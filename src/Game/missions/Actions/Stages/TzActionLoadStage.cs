namespace Brumhall.Game;

/// <summary>Replaces the mission's current stage by the stage of this step.</summary>
public class TzActionLoadStage : TzActionStageBase
{
    public string stageNr = "";

    public override void initAction()
    {
        var stage = loadStage(stagePath(stageNr + "-Stage"));
        if (stage == null) return;
        if (mission!.currentStage != null) Destroy(mission!.currentStage!);
        mission!.currentStage = stage;
    }
}

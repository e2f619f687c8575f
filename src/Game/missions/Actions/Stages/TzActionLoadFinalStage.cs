namespace Brumhall.Game;

/// <summary>Replaces the mission's current stage by its finished building.</summary>
public class TzActionLoadFinalStage : TzActionStageBase
{
    public override void initAction()
    {
        var stage = loadStage(stagePath("99-StageFinal"));
        if (stage == null) return;
        if (mission!.currentStage != null) Destroy(mission!.currentStage!);
        mission!.currentStage = stage;
    }
}

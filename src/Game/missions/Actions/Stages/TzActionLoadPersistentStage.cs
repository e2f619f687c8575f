namespace Brumhall.Game;

/// <summary>Loads the stage that stays for the whole mission, once.</summary>
public class TzActionLoadPersistentStage : TzActionStageBase
{
    public override void initAction()
    {
        if (mission == null || mission!.persistentStage != null) return;
        mission!.persistentStage = loadStage(stagePath("00-StagePersistent"));
    }
}

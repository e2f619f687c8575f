namespace Brumhall.Game;

/// <summary>Lets its mission finish without the results window; ends at once.</summary>
public class TzActionEndMission : TzMissionAction
{
    bool done;

    public override void initAction()
    {
        if (state == TzMissionActionState.Started && mission != null) mission!.showMissionResultsWindow = false;
        done = true;
    }

    public override bool doAction() => done;

    public override void onRestore()
    {
        base.onRestore();
        if (state == TzMissionActionState.Started) initAction();
    }
}

/*
 * Checks that the generator knows the mission id before chaining it, and reports a missing
 * generator or id instead of failing.
 */
namespace Brumhall.Game;

/// <summary>Chains a mission to the end of the running one, by default without the results window; ends at once.</summary>
public class TzActionStartMission : TzMissionAction
{
    public string missionId = "";
    public bool showMissionResultsWindow;

    bool done;

    public override void initAction()
    {
        if (state == TzMissionActionState.Started)
        {
            if (TzMissionGenerator.instance == null) TzMissionActionLinks.report(this, "no mission generator to chain the mission to");
            else if (!TzMissionGenerator.instance!.completeData.ContainsKey(missionId)) TzMissionActionLinks.report(this, $"no mission \"{missionId}\" to chain");
            else TzMissionGenerator.initNextMission(missionId);
            // Applied even when nothing was chained, so the running mission follows this flag
            // either way.
            if (mission != null) mission!.showMissionResultsWindow = showMissionResultsWindow;
        }
        // Set on each path, so a bad id does not hold up the task.
        done = true;
    }

    public override bool doAction() => done;

    public override void onRestore()
    {
        base.onRestore();
        if (state == TzMissionActionState.Started) initAction();
    }
}

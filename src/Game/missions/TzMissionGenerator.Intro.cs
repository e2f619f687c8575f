namespace Brumhall.Game;

public partial class TzMissionGenerator : ITzIntroSetUp
{
    /// <summary>
    /// Before the intro flight, the running task's trailers and vehicles (not the locked copies), its site state and
    /// its stages are set up ahead of the task's own start and count as done, so the flight ends on the set-up scene.
    /// </summary>
    public void runSetUpActions()
    {
        var sub = currentMission != null ? currentMission!.currentSubMission() : null;
        if (sub == null || sub!.state != TzMissionState.Active) return;
        foreach (var a in sub!.GetComponentsInChildren<TzMissionAction>(true))
        {
            if (a.state == TzMissionActionState.Ended) continue;
            bool setUp = a is TzActionSetTrailer or TzActionSetSiteState or TzActionLoadPersistentStage or TzActionLoadStage
                || (a is TzActionSetVehicle v && !v.setLockedVehicle);
            if (!setUp) continue;
            a.startAction();
            a.state = TzMissionActionState.Ended;
        }
    }
}

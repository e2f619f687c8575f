namespace Brumhall.Game;

public partial class TzDialogueManager : ITzRunningMission
{
    static TzMission? runningMission() => TzMissionGenerator.instance != null ? TzMissionGenerator.instance!.currentMission : null;

    float? ITzRunningMission.currentMissionProgress()
    {
        var m = runningMission();
        return m != null ? m!.getCurrentMissionProgress() : null;
    }

    /// <summary>The heads-up display's info button shows the running task's briefing again; false without one.</summary>
    bool ITzRunningMission.showCurrentMissionInfo()
    {
        var m = runningMission();
        if (m == null || m!.missionInfoData is not TzMissionStartWindowData briefing) return false;
        showMissionStartWindow(briefing);
        return true;
    }
}

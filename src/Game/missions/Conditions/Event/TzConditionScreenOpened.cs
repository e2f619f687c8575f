using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Holds while the tablet page registered under the id is shown (or, with <see cref="opened"/> false, not shown).
/// It drives its own task every frame, so a task that waits for a page goes on while the open tablet pauses the game.
/// </summary>
public class TzConditionScreenOpened : TzMissionCondition
{
    public string id = "";
    public bool opened = true;
    public bool closeExplanationWindow;

    [NonSerialized] bool reported;

    public override bool checkCondition()
    {
        var screen = TzConditionGUIHelper.getScreen(id);
        if (screen == null && !reported)
        {
            reported = true;
            logProblem($"no page \"{id}\"; it counts as not shown");
        }
        bool shown = screen != null && screen!.activeInHierarchy;
        if (!opened) return !shown;
        if (shown && closeExplanationWindow) TzConditionLinks.windows.use().closeExplanationWindow();
        return shown;
    }

    protected override void Update()
    {
        if (state != TzMissionConditionState.Active || subMission == null) return;
        var sub = subMission!;
        if (sub.state != TzMissionState.Active) return;
        sub.updateSubMission();
        // Only the update that finished the task moves the mission on, and only while it is the mission's current task.
        if (sub.state == TzMissionState.Done && mission != null && mission!.currentSubMission() == sub) mission!.startNextSubmission();
    }
}

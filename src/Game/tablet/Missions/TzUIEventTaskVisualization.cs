using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A task row of the older event list: number, headline, a mark for a task done or waiting, and restart on the task
/// in progress (after a question). There is no skip here.
/// </summary>
public class TzUIEventTaskVisualization : Behaviour
{
    public TzUILabel? labelSubMissionIndex, labelSubMissionName;
    public GameObject? spriteSubMissionComplete, spriteSubMissionIncomplete;
    public UIButton? buttonRestartSubMission;
    public TzSubMission? subMission;
    public TzEventOverviewScreen? eventsOverviewScreen;

    /// <summary>What a row shows for a task state; null for a state that keeps the template's look (aborted among them).</summary>
    public readonly record struct Marks(bool complete, bool incomplete, bool restart);

    public static Marks? marksFor(TzMissionState state) => state switch
    {
        TzMissionState.Inactive => new Marks(false, true, false),
        TzMissionState.Active => new Marks(false, false, true),
        TzMissionState.Done => new Marks(true, false, false),
        _ => null,
    };

    public void init(TzSubMission task, int taskIndex, TzEventOverviewScreen overviewScreen)
    {
        eventsOverviewScreen = overviewScreen;
        subMission = task;
        if (labelSubMissionIndex != null) labelSubMissionIndex.setText(TzUIEventSubMissionVisualization.indexText(taskIndex));
        if (labelSubMissionName != null) labelSubMissionName.setText(TzTextManager.GetText(task.headline));
        var marks = marksFor(task.state);
        if (marks == null) return;
        var m = marks.Value;
        if (spriteSubMissionComplete != null) spriteSubMissionComplete.SetActive(m.complete);
        if (spriteSubMissionIncomplete != null) spriteSubMissionIncomplete.SetActive(m.incomplete);
        if (buttonRestartSubMission == null) return;
        buttonRestartSubMission.gameObject.SetActive(m.restart);
        if (m.restart) UIEventListener.Get(buttonRestartSubMission.gameObject).onClick += onRestartSubMission;
    }

    public void onRestartSubMission(GameObject _) =>
        TzDialogueManager.showConfirmWindow("restartSubMission", "restartSubMissionConfirmText", restartSubMission, null, false, 0.5f, false,
            null, null);

    public void restartSubMission()
    {
        if (subMission != null) TzEventOverviewScreen.RestartSubMission(subMission);
    }
}

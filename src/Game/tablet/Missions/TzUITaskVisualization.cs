using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A task row of the running mission on the older contract list: its place in the whole mission, headline, a mark
/// for a task over or waiting, and skip and restart on the task in progress (each after a question).
/// </summary>
public class TzUITaskVisualization : Behaviour
{
    public TzUILabel? labelSubMissionIndex, labelSubMissionName;
    public GameObject? spriteSubMissionComplete, spriteSubMissionIncomplete;
    public UIButton? buttonRestartSubMission, buttonSkipSubMission;
    public TzSubMission? subMission;
    public TzContractOverviewScreen? contractsOverviewScreen;

    /// <summary>The 1-based place as it stands: "01.", "03." …</summary>
    public static string indexText(int position) => string.Format("{0:00}", position) + ".";

    public void init(TzSubMission task, int taskIndex, TzContractOverviewScreen overviewScreen)
    {
        contractsOverviewScreen = overviewScreen;
        subMission = task;
        if (labelSubMissionIndex != null) labelSubMissionIndex.setText(indexText(taskIndex));
        if (!string.IsNullOrEmpty(task.headline) && labelSubMissionName != null) labelSubMissionName.setText(TzTextManager.GetText(task.headline));
        // Done and aborted tasks are both over here; other states keep the template's look.
        var marks = TzUITaskInfo.marksFor(task.state);
        if (marks == null) return;
        var m = marks.Value;
        if (spriteSubMissionComplete != null) spriteSubMissionComplete.SetActive(m.complete);
        if (spriteSubMissionIncomplete != null) spriteSubMissionIncomplete.SetActive(m.incomplete);
        show(buttonSkipSubMission, m.buttons, onSkipSubMission);
        show(buttonRestartSubMission, m.buttons, onRestartSubMission);
    }

    static void show(UIButton? button, bool on, Action<GameObject> handler)
    {
        if (button == null) return;
        button.gameObject.SetActive(on);
        if (on) UIEventListener.Get(button.gameObject).onClick += handler;
    }

    public void onSkipSubMission(GameObject _) =>
        TzDialogueManager.showConfirmWindow("skipSubMission", "skipSubMissionConfirmText", skipSubMission, null, false, 0.5f, false, null, null);

    public void onRestartSubMission(GameObject _) =>
        TzDialogueManager.showConfirmWindow("restartSubMission", "restartSubMissionConfirmText", restartSubMission, null, false, 0.5f, false,
            null, null);

    public void skipSubMission()
    {
        if (contractsOverviewScreen != null && subMission != null) contractsOverviewScreen.skipSubMission(subMission);
    }

    public void restartSubMission()
    {
        if (contractsOverviewScreen != null && subMission != null) contractsOverviewScreen.restartSubMission(subMission);
    }
}

using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A task row of the running mission on the older contract list: its place in the whole mission, headline, a mark
/// for a task over or waiting, and skip and restart on the task in progress (each after a question).
/// </summary>
public class TzUITaskVisualization : TzUITaskRow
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
        showState(task.state, spriteSubMissionComplete, spriteSubMissionIncomplete, buttonSkipSubMission, buttonRestartSubMission);
    }

    public override void skipSubMission()
    {
        if (contractsOverviewScreen != null && subMission != null) contractsOverviewScreen.skipSubMission(subMission);
    }

    public override void restartSubMission()
    {
        if (contractsOverviewScreen != null && subMission != null) contractsOverviewScreen.restartSubMission(subMission);
    }
}

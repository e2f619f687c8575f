using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// One task row of a details page: its number, headline and pay, the vehicles it needs, and, for a running
/// mission, its state: a mark for a task done or waiting, skip and restart on the task in progress. Both actions
/// ask first and are carried out by the owning page.
/// </summary>
public class TzUITaskInfo : TzUITaskRow
{
    public const float DARK_ALPHA = 0.1875f, LIGHT_ALPHA = 0.09375f;

    public TzUILabel? labelTaskIndex, labelTaskName, labelTaskVehicles;
    public UISprite? spriteBackground;
    public GameObject? spriteTaskComplete, spriteTaskIncomplete;
    public UIButton? buttonRestartTask, buttonSkipTask;
    public TzSubMission? currentSubMission;
    public TzSubMissionData? currentSubMissionData;
    public ITzMissionDetailsOwner? owner;

    public static string indexText(int taskIndex) => string.Format("{0:00}", taskIndex + 1);
    public static float backgroundAlpha(int taskIndex) => taskIndex % 2 == 0 ? DARK_ALPHA : LIGHT_ALPHA;

    /// <summary>A progress row of a running task.</summary>
    public void init(TzSubMission subMission, int taskIndex, ITzMissionDetailsOwner? detailsScreen)
    {
        owner = detailsScreen;
        currentSubMission = subMission;
        fill(subMission.headline, subMission.profit, taskIndex, subMission.subMissionData);
        showState(subMission.state, spriteTaskComplete, spriteTaskIncomplete, buttonSkipTask, buttonRestartTask);
    }

    /// <summary>A preview row of a task not started yet; marks and buttons stay as the template has them.</summary>
    public void init(TzSubMissionData subMissionData, int taskIndex, ITzMissionDetailsOwner? detailsScreen)
    {
        owner = detailsScreen;
        currentSubMissionData = subMissionData;
        fill(subMissionData.getHeadline() ?? "", subMissionData.getProfit(), taskIndex, subMissionData);
    }

    void fill(string headlineId, int profit, int taskIndex, TzSubMissionData? data)
    {
        if (labelTaskIndex != null) labelTaskIndex.setText(indexText(taskIndex));
        if (labelTaskName != null) labelTaskName.setText(TzTextManager.GetText(headlineId) + "\n(" + TzUtility.getMoneyString(profit) + ")");
        if (spriteBackground != null) spriteBackground.color = new Color(0f, 0f, 0f, backgroundAlpha(taskIndex));
        if (labelTaskVehicles != null) labelTaskVehicles.setText(data == null ? "" : vehicleNames(data.getRequiredVehicleList(false)));
    }

    /// <summary>The names of the vehicles a task needs; an id the fleet does not know is logged and left out.</summary>
    public static string vehicleNames(IEnumerable<string> vehicleIds)
    {
        var names = new List<string>();
        foreach (var id in vehicleIds)
        {
            var v = TzVehicleManager.getVehicle(id);
            if (v == null) { Log.Warning("TzUITaskInfo: unknown vehicle \"" + id + "\" in a task; it is not shown"); continue; }
            names.Add(TzTextManager.GetText(v.getVehicleName()));
        }
        return string.Join(", ", names);
    }

    public override void skipSubMission()
    {
        if (owner != null && currentSubMission != null) owner.skipSubMission(currentSubMission);
    }

    public override void restartSubMission()
    {
        if (owner != null && currentSubMission != null) owner.restartSubMission(currentSubMission);
    }
}

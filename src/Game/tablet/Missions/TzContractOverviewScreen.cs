using System.Globalization;
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The older contract list. While a mission runs it shows that mission: picture, headline, finished tasks, pay so
/// far, bonus and total, its tasks with skip and restart on the one in progress, and Abort. While none runs it lists
/// the construction and public contracts the owned vehicles can do (each opening the older details page with its
/// ticks) and the builder group: the licence to buy, or the builder plots by type. The page rebuilds on every
/// showing and clears when hidden; skip, restart and abort run once the tablet has closed.
/// </summary>
public partial class TzContractOverviewScreen : TzScreen, ITzMissionDetailsOwner
{
    public const float TASK_PITCH = 60f, MISSION_PITCH = 112f;

    public TzContractDetailsScreenOld? contractDetailsScreen;
    public TzBuilderMissionSelectionScreen? builderSelectionScreen;
    public TzScreen? shopScreen;
    public GameObject? groupSelectMission, groupActiveMission;
    public TzUITaskVisualization? taskVisualizationPrefab;
    public UIDraggablePanel? subPanel;
    public Transform? taskParent;
    public List<TzUITaskVisualization> taskVisualList = new();
    public TzUILabel? labelMissionHeadline, labelSubmissionCount, labelRevenues, labelSubmissionBonusAmount, labelTotal;
    public UIButton? buttonAbortMission;
    public UITexture? textureBuildingRendering;
    public TzUILabel? labelNoAvailableConstructionMissions;
    public GameObject? constructionMissionSelectionFrame;
    public UIDraggablePanel? constructionMissionPanel;
    public Transform? constructionMissionParent;
    public TzUIMissionVisualization? missionVisualizationPrefab;
    public List<TzUIMissionVisualization> missionVisualList = new();
    public TzUIBuilderSiteTypeVisualization?[] availableBuilderSiteTypes = [];
    public GameObject? builderMissionGroupSelectSite, builderMissionGroupBuyLicense, builderLicenseSubGroupBuyLicense, builderLicenseSubGroupBuyCoins;
    public UIButton? buttonBuyBuilderLicense, buttonBuyCoins;
    public TzUILabel? labelPlayerBalance, labelBuilderLicenseCost;

    public override void initScreen()
    {
        if (buttonAbortMission != null) UIEventListener.Get(buttonAbortMission.gameObject).onClick += onAbortMission;
        if (buttonBuyBuilderLicense != null) UIEventListener.Get(buttonBuyBuilderLicense.gameObject).onClick += onBuyBuilderLicense;
        if (buttonBuyCoins != null) UIEventListener.Get(buttonBuyCoins.gameObject).onClick += onBuyCoins;
    }

    public override void enableScreen() => updateScreen();
    public override void disableScreen() => clearScreen();

    /// <summary>The whole tablet is hidden here, so the page's own flag says whether it was the page shown.</summary>
    public override void onTabletClose()
    {
        if (gameObject.activeSelf) clearScreen();
    }

    public override void updateScreen()
    {
        clearScreen();
        var g = TzMissionGenerator.instance;
        var running = g != null ? g.currentMission : null;
        if (groupActiveMission != null) groupActiveMission.SetActive(running != null);
        if (groupSelectMission != null) groupSelectMission.SetActive(running == null);
        if (running != null)
        {
            initMissionDetails(running);
            return;
        }
        initConstructionMissionSelection();
        initBuilderMissionSelection();
    }

    public void clearScreen()
    {
        clearMissionTaskList();
        clearConstructionMissionsList();
        clearBuildingTexture();
    }

    /// <summary>The running mission; each task row keeps its place in the whole mission ("01.", "03." when the second was left out).</summary>
    public void initMissionDetails(TzMission mission)
    {
        if (labelMissionHeadline != null) labelMissionHeadline.setText(mission.getMissionHeadline());
        if (mission.missionData != null) changeBuildingTexture(mission.missionData!);
        updateMissionBreakdown(mission);
        for (int p = 1; p <= mission.subMissions.Count; p++)
        {
            var sub = mission.subMissions[p - 1];
            if (sub.state == TzMissionState.NotChoosen) continue;
            var row = place(taskVisualizationPrefab, taskParent, TASK_PITCH, taskVisualList.Count, "Task");
            if (row == null) break;
            row.init(sub, p, this);
            taskVisualList.Add(row);
        }
    }

    /// <summary>The bonus in the device's own number text, without fixed decimals: "X1", "X1.25".</summary>
    public static string bonusText(float factor) => "X" + factor.ToString(CultureInfo.CurrentCulture);

    public void updateMissionBreakdown(TzMission mission)
    {
        int revenue = mission.getRevenueAmount();
        float bonus = mission.getBonusMultiplier();
        if (labelSubmissionCount != null) labelSubmissionCount.setText(mission.getCompletedSubMissions(false) + " #");
        if (labelRevenues != null) labelRevenues.setText(TzUtility.getMoneyString(revenue));
        if (labelSubmissionBonusAmount != null) labelSubmissionBonusAmount.setText(bonusText(bonus));
        if (labelTotal != null) labelTotal.setText(TzUtility.getMoneyString(bonus * revenue));
    }

    T? place<T>(T? template, Transform? parent, float pitch, int k, string what) where T : Behaviour
    {
        if (template == null || parent == null)
        {
            Log.Error("TzContractOverviewScreen: no " + what.ToLowerInvariant() + " row template or parent; the rows are not shown");
            return null;
        }
        var row = Instantiate(template!, parent);
        row.gameObject.name = what + k;
        row.transform.localScale = Vector3.One;
        row.transform.localPosition = new Vector3(0f, -pitch * k, 0f);
        row.gameObject.SetActive(true);
        return row;
    }

    public void clearMissionTaskList()
    {
        foreach (var row in taskVisualList)
            if (row != null) Destroy(row.gameObject);
        taskVisualList.Clear();
        if (subPanel != null) subPanel.ResetPosition();
    }

    public void clearConstructionMissionsList()
    {
        foreach (var row in missionVisualList)
            if (row != null) Destroy(row.gameObject);
        missionVisualList.Clear();
        if (constructionMissionPanel != null) constructionMissionPanel.ResetPosition();
    }

    /// <summary>The mission's preview picture at 0.4, drawn the first time it is asked for; none leaves the picture empty.</summary>
    public void changeBuildingTexture(TzMissionData data) => TzMissionPreviews.show(textureBuildingRendering, data, 0.4f);

    public void clearBuildingTexture() => TzMissionPreviews.clear(textureBuildingRendering);
}

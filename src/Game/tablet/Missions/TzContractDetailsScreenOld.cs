using System.Globalization;
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The older contract details: every task of a mission with a tick (or a padlock when a vehicle is missing); the
/// count, pay, bonus and total follow the ticks, and Accept needs at least one. A public contract runs every task
/// whatever is ticked, so its ticks are fixed and its figures count them all. Closing the tablet on this page hands
/// back to the older contract list.
/// </summary>
public class TzContractDetailsScreenOld : TzScreen
{
    public const float ROW_PITCH = 60f;

    public TzContractOverviewScreen? contractsOverviewScreen;
    public TzUILabel? labelContractHeadline, labelSubmissionCount, labelRevenues, labelSubmissionBonusAmount, labelTotal;
    public UITexture? textureBuildingRendering;
    public UIButton? buttonAcceptContract;
    public UIDraggablePanel? subPanel;
    public Transform? subMissionParent;
    public TzUISubMissionVisualization? subMissionVisualPrefab;
    public TzConstructionSite? builderSite;
    public TzMissionData? currentMissionData;
    public List<TzUISubMissionVisualization> subMissionVisualList = new();

    public override void initScreen()
    {
        if (buttonAcceptContract != null) UIEventListener.Get(buttonAcceptContract.gameObject).onClick += acceptContract;
    }

    public override void enableScreen() { }

    public override void disableScreen()
    {
        clearBuildingTexture();
        clearSubMissionList();
    }

    /// <summary>The whole tablet is hidden here, so the page's own flag says whether it was the page shown.</summary>
    public override void onTabletClose()
    {
        if (!gameObject.activeSelf) return;
        clearBuildingTexture();
        clearSubMissionList();
        if (contractsOverviewScreen != null) contractsOverviewScreen.gameObject.SetActive(true);
        gameObject.SetActive(false);
    }

    public void initContractDetails(TzMissionData missionData, TzConstructionSite? constructionSite)
    {
        currentMissionData = missionData;
        builderSite = constructionSite;
        if (labelContractHeadline != null) labelContractHeadline.setText(TzTextManager.GetText(missionData.getHeadline() ?? ""));
        changeBuildingTexture(missionData);
        clearSubMissionList();
        bool fixedTicks = missionData.missionType == TzMissionType.Hero;
        foreach (var sub in missionData.subMissions) sub.activateSubMission = fixedTicks;
        for (int j = 0; j < missionData.subMissions.Count; j++)
        {
            if (subMissionVisualPrefab == null || subMissionParent == null)
            {
                Log.Error("TzContractDetailsScreenOld: no task row template or parent; the tasks are not listed");
                break;
            }
            var row = Instantiate(subMissionVisualPrefab!, subMissionParent);
            row.gameObject.name = "SubMission" + j;
            row.transform.localScale = Vector3.One;
            row.transform.localPosition = new Vector3(0f, -ROW_PITCH * j, 0f);
            row.gameObject.SetActive(true);
            row.init(this, missionData.subMissions[j], j, fixedTicks);
            subMissionVisualList.Add(row);
        }
        updateBreakdown();
    }

    public void enableSubMission(int subMissionIndex, bool enable)
    {
        var data = currentMissionData;
        if (data == null || subMissionIndex < 0 || subMissionIndex >= data.subMissions.Count) return;
        if (data.missionType == TzMissionType.Hero) enable = true;
        data.subMissions[subMissionIndex].activateSubMission = enable;
        updateBreakdown();
    }

    /// <summary>What the ticks add up to: tasks taken on, their pay, the bonus for that share, and the total.</summary>
    public readonly record struct Breakdown(int count, int pay, float factor)
    {
        public string countText => count + " #";
        public string bonusText => "x " + factor.ToString("F2", CultureInfo.CurrentCulture);
        public float total => factor * pay;
        public bool canAccept => count > 0;
    }

    public static Breakdown breakdownOf(TzMissionData data)
    {
        int n = data.subMissions.Count(s => s.activateSubMission);
        int pay = data.subMissions.Where(s => s.activateSubMission).Sum(s => s.getProfit());
        return new Breakdown(n, pay, TzBonusFactor.olderContract(data.missionType == TzMissionType.Builder, n, data.subMissions.Count));
    }

    public void updateBreakdown()
    {
        if (currentMissionData == null) return;
        var b = breakdownOf(currentMissionData!);
        if (labelSubmissionCount != null) labelSubmissionCount.setText(b.countText);
        if (labelRevenues != null) labelRevenues.setText(TzUtility.getMoneyString(b.pay));
        if (labelSubmissionBonusAmount != null) labelSubmissionBonusAmount.setText(b.bonusText);
        if (labelTotal != null) labelTotal.setText(TzUtility.getMoneyString(b.total));
        if (buttonAcceptContract != null) buttonAcceptContract.isEnabled = b.canAccept;
    }

    /// <summary>The mission's preview picture at 0.4, drawn the first time it is asked for; none leaves the picture empty.</summary>
    public void changeBuildingTexture(TzMissionData data) => TzMissionPreviews.show(textureBuildingRendering, data, 0.4f);

    public void clearBuildingTexture() => TzMissionPreviews.clear(textureBuildingRendering);

    public void clearSubMissionList()
    {
        foreach (var row in subMissionVisualList)
            if (row != null) Destroy(row.gameObject);
        subMissionVisualList.Clear();
        if (subPanel != null) subPanel.ResetPosition();
    }

    /// <summary>Binds the chosen plot, starts the mission with the ticked tasks and closes the tablet.</summary>
    public void acceptContract(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || currentMissionData == null) { Log.Error("TzContractDetailsScreenOld: no generator or contract to start"); return; }
        if (builderSite != null) currentMissionData.constructionSite = builderSite;
        g.startMission(currentMissionData, null);
        TzGUIManager.showTablet();
    }
}

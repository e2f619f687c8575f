using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzContractOverviewScreen
{
    /// <summary>The construction, then the public contracts, that have at least one task the owned vehicles can do.</summary>
    public static List<TzMissionData> listedMissions(TzMissionManager generator)
    {
        var result = new List<TzMissionData>();
        foreach (var type in new[] { TzMissionType.Construction, TzMissionType.Hero })
            result.AddRange(generator.getAvailableMissions(type).Where(d => d.getAvailableSubMissionCount() > 0));
        return result;
    }

    public void initConstructionMissionSelection()
    {
        var g = TzMissionGenerator.instance;
        if (g == null) Log.Error("TzContractOverviewScreen: no mission generator; no contracts to list");
        else
            foreach (var data in listedMissions(g))
            {
                var row = place(missionVisualizationPrefab, constructionMissionParent, MISSION_PITCH, missionVisualList.Count, "Mission");
                if (row == null) break;
                row.init(data, this);
                missionVisualList.Add(row);
            }
        bool any = missionVisualList.Count > 0;
        if (constructionMissionSelectionFrame != null) constructionMissionSelectionFrame.SetActive(any);
        if (labelNoAvailableConstructionMissions != null) labelNoAvailableConstructionMissions.gameObject.SetActive(!any);
    }

    /// <summary>Which part of the builder group shows: the plots by type with the licence, else the licence offer or, short of money, the coins.</summary>
    public readonly record struct BuilderLook(bool selectSite, bool buyLicense, bool buyCoins);

    public static BuilderLook builderLook(bool licence, int money, int cost) =>
        licence ? new(true, false, false) : money < cost ? new(false, false, true) : new(false, true, false);

    public void initBuilderMissionSelection()
    {
        var g = TzMissionGenerator.instance;
        bool licence = g != null && g.isBuilderLicenseAvailable();
        int cost = g != null ? g.builderLicenseCost : 0, money = TzPlayerManager.getPlayerMoney();
        var look = builderLook(licence, money, cost);
        if (builderMissionGroupSelectSite != null) builderMissionGroupSelectSite.SetActive(look.selectSite);
        if (builderMissionGroupBuyLicense != null) builderMissionGroupBuyLicense.SetActive(!look.selectSite);
        if (look.selectSite)
        {
            foreach (var row in availableBuilderSiteTypes)
                if (row != null) row.updateVisualization();
            return;
        }
        if (labelBuilderLicenseCost != null) labelBuilderLicenseCost.setText(TzUtility.getMoneyString(cost));
        if (labelPlayerBalance != null) labelPlayerBalance.setText(TzUtility.getMoneyString(money));
        if (builderLicenseSubGroupBuyLicense != null) builderLicenseSubGroupBuyLicense.SetActive(look.buyLicense);
        if (builderLicenseSubGroupBuyCoins != null) builderLicenseSubGroupBuyCoins.SetActive(look.buyCoins);
    }

    /// <summary>Opens the older details for a contract; nothing while a mission runs or without data.</summary>
    public void selectMission(TzMissionData? missionData)
    {
        var g = TzMissionGenerator.instance;
        if (missionData == null || g == null || g.currentMission != null) return;
        if (contractDetailsScreen == null) { Log.Error("TzContractOverviewScreen: no older contract details page"); return; }
        gameObject.SetActive(false);
        contractDetailsScreen.gameObject.SetActive(true);
        contractDetailsScreen.initContractDetails(missionData, null);
    }

    /// <summary>Opens the builder selection for a plot; nothing while a mission runs or without a plot.</summary>
    public void selectBuilderSite(TzConstructionSite? constructionSite)
    {
        var g = TzMissionGenerator.instance;
        if (constructionSite == null || g == null || g.currentMission != null || builderSelectionScreen == null) return;
        gameObject.SetActive(false);
        builderSelectionScreen.gameObject.SetActive(true);
        builderSelectionScreen.initBuilderSelection(constructionSite);
    }

    /// <summary>The builder plots of a type are counted here only; a builder mission is chosen on the builder map.</summary>
    public void selectBuilderSiteType(TzSiteType siteType, List<TzConstructionSite> constructionSites) { }

    /// <summary>The confirm text names the price, as the licence page's does.</summary>
    public void onBuyBuilderLicense(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        if (g == null) return;
        TzDialogueManager.showConfirmWindow(TzTextManager.GetText("buyBuilderLicense"),
            TzTextManager.GetText("buyBuilderLicenseConfirmText") + " " + TzUtility.getMoneyString(g.builderLicenseCost), buyBuilderLicense, null,
            false, 0.5f, true, null, null);
    }

    public void buyBuilderLicense()
    {
        var g = TzMissionGenerator.instance;
        if (g != null) g.buyBuilderLicense();
        updateScreen();
    }

    public void onBuyCoins(GameObject _) => TzDialogueManager.showShopPopup();

    public void onAbortMission(GameObject _) => TzRunningMissionActions.askAbort(false);

    public void skipSubMission(TzSubMission subMission) => TzRunningMissionActions.skip(subMission);
    public void restartSubMission(TzSubMission subMission) => TzRunningMissionActions.restart(subMission);
}

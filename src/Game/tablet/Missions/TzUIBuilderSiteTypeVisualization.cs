/*
 * Shows one builder plot type with a count of its plots, and hands those plots to the contract
 * screen on a tap. updateVisualization drives it: it runs init the first time, rebuilds
 * constructionSites and rewrites the count. A tap sends the list left by the latest refresh and
 * does not search again.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A builder plot type on the older contract list: its name and how many builder plots of it have a builder mission on offer.</summary>
public class TzUIBuilderSiteTypeVisualization : Behaviour
{
    public TzSiteType siteType;
    public TzUILabel? labelSiteTypeName, labelAvailableSites;
    public UIButton? buttonSelectType;
    public TzContractOverviewScreen? contractsOverviewScreen;
    public List<TzConstructionSite> constructionSites = new();
    public bool initialized;

    public void init()
    {
        if (buttonSelectType != null) UIEventListener.Get(buttonSelectType.gameObject).onClick += onSelectType;
        if (labelSiteTypeName != null) labelSiteTypeName.setText(TzTextManager.GetText(siteType.ToString()));
        initialized = true;
    }

    public void updateVisualization()
    {
        if (!initialized) init();
        var g = TzMissionGenerator.instance;
        // The mission test looks only at the type, which is the same for every plot that reaches
        // it, so the list holds either all plots of this type or none.
        constructionSites = g == null ? new List<TzConstructionSite>()
            : g.getBuilderConstructionSites().Where(s => s != null && s.type == siteType
                && g.getAvailableMissions(TzMissionType.Builder, s.type).Count > 0).ToList();
        if (labelAvailableSites != null) labelAvailableSites.setText(TzTextManager.GetText("availableSites") + ": " + constructionSites.Count);
    }

    public void onSelectType(GameObject _)
    {
        if (contractsOverviewScreen != null) contractsOverviewScreen.selectBuilderSiteType(siteType, constructionSites);
    }
}

namespace Brumhall.Game;

public partial class TzUITabletController
{
    /// <summary>The building selection for a plot; without one, the building shown last (or the district map).</summary>
    public static void openBuilderMissionSelectionScreen(TzConstructionSite? constructionSite)
    {
        openScreen(TzScreenType.BuilderMissionSelection);
        if (getScreen(TzScreenType.BuilderMissionSelection) is not TzBuilderMissionSelectionScreen page) return;
        if (constructionSite != null) page.initBuilderSelection(constructionSite);
        else page.initBuilderSelection();
    }

    public static void openBuilderMissionDetailsScreen(TzMissionData missionData, TzConstructionSite constructionSite)
    {
        openScreen(TzScreenType.BuilderMissionDetails);
        if (getScreen(TzScreenType.BuilderMissionDetails) is TzBuilderMissionDetailsScreen page)
            page.initBuilderMissionDetails(missionData, constructionSite);
    }

    /// <summary>The running builder mission's progress on the details page.</summary>
    public static void openBuilderMissionProgressScreen(TzMission mission)
    {
        openScreen(TzScreenType.BuilderMissionDetails);
        if (getScreen(TzScreenType.BuilderMissionDetails) is TzBuilderMissionDetailsScreen page) page.initBuilderMissionDetails(mission);
    }

    /// <summary>The hub's builder entry: the district map with the licence, the licence page without.</summary>
    public static void openBuilderGame()
    {
        bool licence = TzMissionGenerator.instance != null && TzMissionGenerator.instance.isBuilderLicenseAvailable();
        openScreen(licence ? TzScreenType.BuilderMissionMap : TzScreenType.BuilderMissionLicense);
    }
}

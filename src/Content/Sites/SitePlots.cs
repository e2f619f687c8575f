using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// What each building plot of the town is for: its site type and which shape of that type its finished building
/// takes. Houses and industry come in several shapes, so the builder pages can offer a choice.
/// </summary>
public static class SitePlots
{
    public sealed record Plot(string id, TzSiteType type, int variant);

    public static readonly Plot[] All =
    [
        new("constructionSite01", TzSiteType.ResidentialBuilding, 0),
        new("constructionSite02", TzSiteType.ResidentialBuilding, 1),
        new("constructionSite03", TzSiteType.ResidentialBuilding, 2),
        new("constructionSite04", TzSiteType.TownHall, 0),
        new("constructionSite05", TzSiteType.BigResidentialBuilding, 0),
        new("constructionSite06", TzSiteType.IndustryLittle, 0),
        new("constructionSite07", TzSiteType.School, 0),
        new("constructionSite08", TzSiteType.IndustryBig, 0),
        new("constructionSite09", TzSiteType.WindGenerator, 0),
        new("constructionSite10", TzSiteType.ResidentialBuilding, 0),
        new("constructionSite11", TzSiteType.SportsField, 0),
        new("constructionSite12", TzSiteType.BigResidentialBuilding, 1),
        new("constructionSite13", TzSiteType.SwimmingPool, 0),
        new("constructionSite14", TzSiteType.ResidentialBuilding, 1),
        new("constructionSite15", TzSiteType.IndustryBig, 1),
        new("constructionSite16", TzSiteType.WindGenerator, 1),
        new("constructionSite17", TzSiteType.IndustryLittle, 1),
        new("constructionSite18", TzSiteType.IndustryBig, 0),
        new("constructionSite19", TzSiteType.IndustryLittle, 0),
        new("constructionSite20", TzSiteType.BigResidentialBuilding, 0),
        new("constructionSite21", TzSiteType.ResidentialBuilding, 2),
        new("constructionSite22", TzSiteType.TownHall, 1),
        new("constructionSite23", TzSiteType.School, 1),
        new("constructionSite24", TzSiteType.BigResidentialBuilding, 1),
    ];

    public static Plot? Find(string id) => Array.Find(All, p => p.id == id);
}

using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The districts the player unlocks on the tablet, with the building plots that lie in each.</summary>
public static class TownDistricts
{
    public sealed record District(string id, int unlockCost, bool unlocked, string[] siteIds);

    /// <summary>
    /// The home quarter around the yard and south of the main street is open from the start; the north-east and
    /// north-west beyond the main street, the sawmill's west side and the harbour's east side are bought.
    /// </summary>
    public static readonly District[] All =
    [
        new("mapDistrict00", 0, true, ["constructionSite03", "constructionSite06", "constructionSite20", "constructionSite21", "constructionSite22"]),
        new("mapDistrict01", 40000, false, ["constructionSite01", "constructionSite04", "constructionSite07", "constructionSite11", "constructionSite13", "constructionSite24"]),
        new("mapDistrict02", 60000, false, ["constructionSite02", "constructionSite05", "constructionSite10", "constructionSite12", "constructionSite14", "constructionSite23"]),
        new("mapDistrict03", 80000, false, ["constructionSite08", "constructionSite15", "constructionSite16", "constructionSite19"]),
        new("mapDistrict04", 100000, false, ["constructionSite09", "constructionSite17", "constructionSite18"]),
    ];

    /// <summary>One district object per entry below the map manager; each registers with it when it starts.</summary>
    public static void Build(GameObject mapManager)
    {
        foreach (var d in All)
        {
            var district = mapManager.CreateChild(d.id).AddComponent<TzMapDistrict>();
            district.restorableObjectId = d.id;
            district.districtName = d.id;
            district.unlockCost = d.unlockCost;
            district.isUnlocked = d.unlocked;
            district.constructionSiteIDs = new List<string>(d.siteIds);
        }
    }
}

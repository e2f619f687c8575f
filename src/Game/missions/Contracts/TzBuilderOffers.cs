using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The plots offered to builders, kept by the contract generator (and by the older manager).</summary>
public static class TzBuilderOffers
{
    /// <summary>Youngest and oldest age (s) at which an offer is replaced; drawn anew for each offer at each request.</summary>
    public const float MIN_AGE = 60f, MAX_AGE = 120f;

    /// <summary>
    /// Offers older than a random 60 to 120 s leave, then the list is topped up to one more than
    /// <paramref name="maxSites"/> distinct plots: empty plots first, then plots not held by a builder mission,
    /// then any. A list already longer than the limit is returned as it is.
    /// </summary>
    public static List<TzConstructionSite> refresh(List<TzConstructionSite> offers, int maxSites)
    {
        float now = Time.time;
        offers.RemoveAll(s => s == null || now - s.startTime > TzMissionRandom.Range(MIN_AGE, MAX_AGE));
        var others = TzConstructionSite.constructionSites.Values.Where(s => s != null && !offers.Contains(s)).ToList();
        var freeOthers = others.Where(s => s.state == TzSiteState.Pre).ToList();
        if (offers.Count > maxSites) return offers;
        int passes = maxSites + 1 - offers.Count;
        for (int i = 0; i < passes; i++)
        {
            if (freeOthers.Count > 0)
            {
                var pick = TzMissionRandom.Pick(freeOthers)!;
                offers.Add(pick);
                freeOthers.Remove(pick);
                others.Remove(pick);
            }
            else if (others.Count > 0)
            {
                var clear = others.Where(s => !s.isBuilderMission).ToList();
                var pick = TzMissionRandom.Pick(clear.Count > 0 ? clear : others)!;
                offers.Add(pick);
                others.Remove(pick);
            }
        }
        return offers;
    }

    /// <summary>Buys a builder licence for <paramref name="cost"/> when the player has the money; false otherwise.</summary>
    public static bool buyLicense(int cost)
    {
        if (TzPlayerManager.getPlayerMoney() < cost) return false;
        TzPlayerManager.increaseAchievementQuantity("builderLicense");
        TzPlayerManager.addPlayerMoney(-cost, true, "builderLicense", false);
        return true;
    }
}

using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionGenerator
{
    public bool isBuilderLicenseAvailable() => builderLicense;

    /// <summary>Buys the builder licence when the player has the money; nothing happens otherwise.</summary>
    public void buyBuilderLicense()
    {
        if (!TzBuilderOffers.buyLicense(builderLicenseCost)) return;
        builderLicense = true;
        TzProfileManager.saveProfile();
    }

    /// <summary>The plots a builder can build houses and industry on, in registry order.</summary>
    public List<TzConstructionSite> getAllBuilderConstructionSites() =>
        TzConstructionSite.constructionSites.Values.Where(s => s != null && s.type is >= TzSiteType.ResidentialBuilding and <= TzSiteType.IndustryLittle).ToList();

    /// <summary>The builder offers, refreshed: aged offers leave and the list is topped up to nine distinct plots.</summary>
    public List<TzConstructionSite> getBuilderConstructionSites() => TzBuilderOffers.refresh(builderConstructionSites, MAX_NR_OF_BUILDER_SITES);
}

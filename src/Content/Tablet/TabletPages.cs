using Brumhall.Content.TabletBuilder;
using Brumhall.Content.TabletPages;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.Tablet;

/// <summary>Every page of the tablet, in the order the controller registers them (the first page of a type wins).</summary>
public static class TabletPages
{
    public static void Build(Transform screens)
    {
        TabletHomePage.Build(screens);
        TabletVehiclePages.Build(screens);
        TabletMapPage.Build(screens);
        ProfilePageLayout.Build(screens);
        OptionsPageLayout.Build(screens);
        SupportPageLayout.Build(screens);
        var shop = ShopPageLayout.Build(screens);
        SettingsPageLayout.Build(screens);
        InputPageLayout.Build(screens);
        var builderSelection = MissionPages(screens);
        OlderContractPages(screens, builderSelection, shop);
    }

    /// <summary>
    /// The missions hub, the contract and tutorial pages and the builder game's pages it leads to; the hub drills
    /// down to the contract details and, for a running builder mission, to the builder details; an event's card
    /// drills down to the event details.
    /// </summary>
    static TzBuilderMissionSelectionScreen MissionPages(Transform screens)
    {
        var hub = MissionHubLayout.Build(screens);
        var details = ContractDetailsLayout.Build(screens);
        var selection = ContractSelectionLayout.Build(screens, details);
        var eventDetails = EventDetailsLayout.Build(screens);
        selection.eventDetailsScreen = eventDetails;
        eventDetails.eventsOverviewScreen = EventOverviewLayout.Build(screens, eventDetails);
        TutorialSelectionLayout.Build(screens);
        hub.contractDetailsScreen = details;
        BuilderLicencePageLayout.Build(screens);
        BuilderMapPageLayout.Build(screens);
        var builderSelection = BuilderSelectionPageLayout.Build(screens);
        hub.builderMissionDetailsScreen = BuilderDetailsPageLayout.Build(screens);
        return builderSelection;
    }

    /// <summary>The older contract list and its details with the ticks, reached from the options page.</summary>
    static void OlderContractPages(Transform screens, TzBuilderMissionSelectionScreen builderSelection, TzScreen shop)
    {
        var overview = ContractOverviewOldLayout.Build(screens, builderSelection);
        overview.shopScreen = shop;
        ContractDetailsOldLayout.Build(screens, overview);
    }
}

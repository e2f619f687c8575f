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
        ShopPageLayout.Build(screens);
        SettingsPageLayout.Build(screens);
        InputPageLayout.Build(screens);
        MissionPages(screens);
    }

    /// <summary>
    /// The missions hub, the contract and tutorial pages and the builder game's pages it leads to; the hub drills
    /// down to the contract details and, for a running builder mission, to the builder details; an event's card
    /// drills down to the event details.
    /// </summary>
    static void MissionPages(Transform screens)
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
        BuilderSelectionPageLayout.Build(screens);
        hub.builderMissionDetailsScreen = BuilderDetailsPageLayout.Build(screens);
    }
}

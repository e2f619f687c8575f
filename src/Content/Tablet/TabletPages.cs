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
        // The builder game.
        BuilderLicencePageLayout.Build(screens);
        BuilderMapPageLayout.Build(screens);
        BuilderSelectionPageLayout.Build(screens);
        BuilderDetailsPageLayout.Build(screens);
    }
}

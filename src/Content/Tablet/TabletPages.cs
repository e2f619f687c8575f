using Brumhall.Content.TabletPages;
using Brumhall.Engine;

namespace Brumhall.Content.Tablet;

/// <summary>Every page of the tablet, in the order the controller registers them (the first page of a type wins).</summary>
public static class TabletPages
{
    public static void Build(Transform screens)
    {
        ProfilePageLayout.Build(screens);
        OptionsPageLayout.Build(screens);
        SupportPageLayout.Build(screens);
        ShopPageLayout.Build(screens);
        SettingsPageLayout.Build(screens);
        InputPageLayout.Build(screens);
    }
}

/*
 * Checks the support page's external links and its test buttons. A link button queues a confirm
 * window, which Front() returns once it is up; accepting it hands the address to the backend. The
 * backend here is a NullBackend, whose openedUrls list the tests read.
 */
using Brumhall.Content.TabletPages;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet;

public sealed class SupportPageTests
{
    /// <summary>
    /// The type check comes first, so a rig with another backend fails here with a clear message.
    /// </summary>
    static List<string> Opened(PagesRig rig) => Assert.IsType<NullBackend>(rig.host.backend).openedUrls;

    /// <summary>
    /// In these cases German gets the "de" pages, while Russian and French fall back to "en". The
    /// store address depends on the platform, and an unknown platform has none, so accepting then
    /// opens nothing.
    /// </summary>
    [Theory]
    // button, system language, platform, address opened ("" for none)
    [InlineData("ButtonInfoHomepage", SystemLanguage.German, TzPlatformMain.Android, "https://www.brumhall.org/de/news/")]
    [InlineData("ButtonInfoHomepage", SystemLanguage.Russian, TzPlatformMain.Android, "https://www.brumhall.org/en/news/")]
    [InlineData("ButtonInfoForum", SystemLanguage.French, TzPlatformMain.Android, "https://forum.brumhall.org/en/")]
    [InlineData("ButtonInfoFAQ", SystemLanguage.German, TzPlatformMain.Android, "https://www.brumhall.org/de/faq/")]
    [InlineData("ButtonInfoAppStore", SystemLanguage.English, TzPlatformMain.Android, "https://play.google.com/store/apps/details?id=org.brumhall.game")]
    [InlineData("ButtonInfoAppStore", SystemLanguage.English, TzPlatformMain.IOS, "https://apps.apple.com/app/id1000000001")]
    [InlineData("ButtonInfoAppStore", SystemLanguage.English, TzPlatformMain.Unknown, "")]
    [InlineData("ButtonInfoFacebook", SystemLanguage.German, TzPlatformMain.Android, "https://www.facebook.com/brumhallgame/")]
    public void A_link_opens_after_the_confirmation_and_only_then(string button, SystemLanguage language, TzPlatformMain platform, string url)
    {
        using var rig = new PagesRig();
        // Language and platform are set before the page is built and shown, so whichever moment
        // the page reads them it finds the case's values.
        TzSystemSettings.systemLanguage = language;
        TzSystemSettings.tzPlatform.platformMain = platform;
        var page = rig.Show(SupportPageLayout.Build(rig.tablet));
        rig.hud.Click(button, page);
        var confirm = Assert.IsType<TzUIConfirmWindow>(rig.Front());
        Assert.Equal(TzTextManager.GetText("openExternalLinkConfirmHeader"), confirm.labelHeader!.text);
        // The window is up but unanswered, and nothing may have been opened yet.
        Assert.Empty(Opened(rig));
        confirm.onAccept();
        Assert.Equal(url == "" ? [] : [url], Opened(rig));
    }

    [Fact]
    public void Declining_opens_nothing_and_an_address_that_is_no_web_page_is_refused()
    {
        using var rig = new PagesRig();
        var page = rig.Show(SupportPageLayout.Build(rig.tablet));
        rig.hud.Click("ButtonInfoForum", page);
        Assert.IsType<TzUIConfirmWindow>(rig.Front()).onDecline();
        page.facebookUrl = "file:///etc/passwd";
        // Called directly, past the button. The refusal is logged at once, without any
        // confirmation being accepted, so the scheme is checked ahead of the answer.
        page.openLinkInfoFacebook();
        Assert.Empty(Opened(rig));
        Assert.True(rig.hud.game.Logged("only http, https and mailto addresses are opened", LogLevel.Warning));
    }

    /// <summary>
    /// Visibility follows the debug flag alone, while the effect needs the development build too:
    /// the third case shows the buttons, yet the money stays 0.
    /// </summary>
    [Theory]
    // debug flag, development build, debug group shown, money after "get rich"
    [InlineData(false, false, false, 0)]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, true, 500000)]
    public void The_test_buttons_show_with_the_debug_flag_and_act_only_in_a_development_build(bool debug, bool development, bool shown, int money)
    {
        using var rig = new PagesRig(debugBuild: development);
        TzSystemSettings.isDebug = debug;
        var page = rig.Show(SupportPageLayout.Build(rig.tablet));
        Assert.Equal(shown, page.groupDebug!.activeSelf);
        // The two groups share the place: exactly one of them is active.
        Assert.Equal(!shown, page.groupCredits!.activeSelf);
        // The handlers are called directly so that they are also tried when their buttons are
        // hidden, which proves the check sits in the handlers and not just in the visibility.
        page.onGetRich(page.gameObject);
        page.onSetPlayerLevel3(page.gameObject);
        Assert.Equal(money, TzPlayerManager.getPlayerMoney());
        Assert.Equal(money > 0 ? 3 : 0, TzPlayerManager.getPlayerLevel());
    }
}

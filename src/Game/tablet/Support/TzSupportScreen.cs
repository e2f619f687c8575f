/*
 * Wires its buttons once in initScreen and has nothing to do when it is shown or hidden. A link
 * button runs in three steps: its onOpen handler asks for confirmation, the matching openLink
 * method picks the address, and open passes it to the system. The test buttons get handlers only
 * when the debug flag is set, and each of their actions checks debugActions again at the moment of
 * the tap.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Links to the game's web pages, each opened after a confirmation through the system opener (which takes only
/// http, https and mailto addresses). Debug builds show a group of test buttons in place of the credits; those act
/// only in a development build.
/// </summary>
public class TzSupportScreen : TzScreen
{
    public TzUIButton? buttonInfoHomepage, buttonInfoForum, buttonInfoFAQ, buttonInfoAppStore, buttonInfoFacebook;
    public GameObject? groupCredits, groupDebug;
    public TzUIButton? buttonUnlockAllAchievements, buttonGetRich, buttonCrashGame;
    public TzUIButton? buttonSetPlayerLevel0, buttonSetPlayerLevel1, buttonSetPlayerLevel2, buttonSetPlayerLevel3, buttonSetPlayerLevel4;

    /// <summary>The addresses, German and English where the site has both.</summary>
    public string homepageUrlDe = "https://www.brumhall.org/de/news/";
    public string homepageUrlEn = "https://www.brumhall.org/en/news/";
    public string forumUrlDe = "https://forum.brumhall.org/de/";
    public string forumUrlEn = "https://forum.brumhall.org/en/";
    public string faqUrlDe = "https://www.brumhall.org/de/faq/";
    public string faqUrlEn = "https://www.brumhall.org/en/faq/";
    /// <summary>
    /// Both store addresses are completed with ids kept in TzReviewReminder, so an id is changed
    /// there and not here.
    /// </summary>
    public string androidStoreUrl = "https://play.google.com/store/apps/details?id=" + TzReviewReminder.ANDROID_PACKAGE_ID;
    public string iosStoreUrl = "https://apps.apple.com/app/id" + TzReviewReminder.IOS_STORE_ID;
    public string facebookUrl = "https://www.facebook.com/brumhallgame/";

    public override void initScreen()
    {
        click(buttonInfoHomepage, onOpenInfoHomepage);
        click(buttonInfoForum, onOpenInfoForum);
        click(buttonInfoFAQ, onOpenInfoFAQ);
        click(buttonInfoAppStore, onOpenInfoAppStore);
        click(buttonInfoFacebook, onOpenInfoFacebook);
        // Read once for the whole set-up, so the visible group and the attached handlers agree; a
        // later change of the flag does not swap the groups.
        bool debug = TzSystemSettings.isDebug;
        if (groupCredits != null) groupCredits.SetActive(!debug);
        if (groupDebug != null) groupDebug.SetActive(debug);
        // Without the flag the test buttons stay without handlers, besides being in the hidden
        // group.
        if (!debug) return;
        click(buttonUnlockAllAchievements, onUnlockAllAchievements);
        click(buttonGetRich, onGetRich);
        click(buttonCrashGame, onCrashGame);
        click(buttonSetPlayerLevel0, onSetPlayerLevel0);
        click(buttonSetPlayerLevel1, onSetPlayerLevel1);
        click(buttonSetPlayerLevel2, onSetPlayerLevel2);
        click(buttonSetPlayerLevel3, onSetPlayerLevel3);
        click(buttonSetPlayerLevel4, onSetPlayerLevel4);
    }

    /// <summary>
    /// Lets a layout leave out a button: null is skipped and the other buttons are still wired.
    /// </summary>
    static void click(TzUIButton? button, Action<GameObject> handler)
    {
        if (button != null) button.addClickHandler(handler);
    }

    public override void enableScreen() { }
    public override void disableScreen() { }
    public override void onTabletClose() { }

    /// <summary>
    /// Passes the opening method, not an address, so the language and the platform are read when
    /// the player accepts and nothing is opened before that.
    /// </summary>
    public void onOpenInfoHomepage(GameObject _) => confirm(openLinkInfoHomepage);
    public void onOpenInfoForum(GameObject _) => confirm(openLinkInfoForum);
    public void onOpenInfoFAQ(GameObject _) => confirm(openLinkInfoFAQ);
    public void onOpenInfoAppStore(GameObject _) => confirm(openLinkInfoAppStore);
    public void onOpenInfoFacebook(GameObject _) => confirm(openLinkInfoFacebook);

    /// <summary>
    /// Shared by the five links, so they all show the same header and text; the one thing that
    /// differs is the callback run on acceptance.
    /// </summary>
    static void confirm(TzDialogueManager.TzAcceptCallback open) =>
        TzDialogueManager.showConfirmWindow("openExternalLinkConfirmHeader", "openExternalLinkConfirmText", open, null, false, 0.5f, false, null, null);

    /// <summary>
    /// Evaluated at each use, so a language switched while the game runs counts for the next link.
    /// Any language other than German gets the English page.
    /// </summary>
    static bool german => TzSystemSettings.systemLanguage == SystemLanguage.German;

    public void openLinkInfoHomepage() => open(german ? homepageUrlDe : homepageUrlEn);
    public void openLinkInfoForum() => open(german ? forumUrlDe : forumUrlEn);
    public void openLinkInfoFAQ() => open(german ? faqUrlDe : faqUrlEn);
    /// <summary>
    /// On a platform other than Android and iOS storeUrl gives null, and open then does nothing.
    /// </summary>
    public void openLinkInfoAppStore() => open(storeUrl(TzSystemSettings.tzPlatform.platformMain));
    public void openLinkInfoFacebook() => open(facebookUrl);

    /// <summary>The game's page in the platform's store; none on other platforms.</summary>
    public string? storeUrl(TzPlatformMain platform) => platform switch
    {
        TzPlatformMain.Android => androidStoreUrl,
        TzPlatformMain.IOS => iosStoreUrl,
        _ => null,
    };

    /// <summary>
    /// Takes null as "no page for this platform" and returns quietly, so callers need no check of
    /// their own.
    /// </summary>
    static void open(string? url)
    {
        if (url != null) Application.OpenURL(url);
    }

    /// <summary>The test buttons act only in a development build, whatever the debug flag says.</summary>
    static bool debugActions => TzSystemSettings.isDebug && Application.isDebugBuild;

    public void onUnlockAllAchievements(GameObject _)
    {
        // The debug flag was enough to attach this handler; the check here adds the need for a
        // development build, so a release build with the flag set shows the button but ignores the
        // tap.
        if (debugActions) TzAchievementManager.unlockAllAchievements();
    }

    public void onGetRich(GameObject _)
    {
        if (debugActions) TzPlayerManager.addPlayerMoney(500000, true, "", true);
    }

    /// <summary>A deliberate fault for testing the crash reports: it is logged, nothing stops.</summary>
    public void onCrashGame(GameObject _)
    {
        if (debugActions) Log.Error("TzSupportScreen: test fault requested from the debug buttons");
    }

    /// <summary>
    /// The level is fixed by the button, 0 to 4; a further level needs a button field, a handler
    /// here and a click line in initScreen.
    /// </summary>
    public void onSetPlayerLevel0(GameObject _) => setLevel(0);
    public void onSetPlayerLevel1(GameObject _) => setLevel(1);
    public void onSetPlayerLevel2(GameObject _) => setLevel(2);
    public void onSetPlayerLevel3(GameObject _) => setLevel(3);
    public void onSetPlayerLevel4(GameObject _) => setLevel(4);

    /// <summary>
    /// Holds the debug check for the five level buttons in one place and passes the level on
    /// without a range check.
    /// </summary>
    static void setLevel(int level)
    {
        if (debugActions) TzPlayerManager.setPlayerLevel(level);
    }
}

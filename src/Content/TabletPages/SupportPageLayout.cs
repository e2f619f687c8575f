/*
 * Builds the support page with a column of link buttons on the left and two groups sharing the
 * place on the right. The credits group starts active and the debug group switched off; the page
 * receives both so that it can swap them. Heights are stepped inside the argument lists, so the
 * order of the statements decides where each button lands. DebugButton makes the test buttons with
 * literal captions, where the rest of the page uses text ids.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>The support page: five link buttons on the left; the credits on the right, or in debug builds the test buttons.</summary>
public static class SupportPageLayout
{
    const float BUTTON_WIDTH = 300f;
    /// <summary>
    /// Buttons are placed by their centre; half a width more than LEFT puts their left edge on the
    /// margin.
    /// </summary>
    const float COLUMN_X = LEFT + BUTTON_WIDTH / 2f;
    const float RIGHT_X = -40f;

    public static TzSupportScreen Build(Transform screens)
    {
        var (page, t) = Page<TzSupportScreen>(screens, "SupportScreen", TzScreenType.Support, "pageSupportTitle");
        float y = 170f;
        page.buttonInfoHomepage = PageButton(t, "ButtonInfoHomepage", "supportHomepage", COLUMN_X, y, BUTTON_WIDTH);
        // The subtraction takes effect before the value is passed, so the buttons stand at 170,
        // 100, 30, -40 and -110.
        page.buttonInfoForum = PageButton(t, "ButtonInfoForum", "supportForum", COLUMN_X, y -= 70f, BUTTON_WIDTH);
        page.buttonInfoFAQ = PageButton(t, "ButtonInfoFAQ", "supportFAQ", COLUMN_X, y -= 70f, BUTTON_WIDTH);
        page.buttonInfoAppStore = PageButton(t, "ButtonInfoAppStore", "supportAppStore", COLUMN_X, y -= 70f, BUTTON_WIDTH);
        page.buttonInfoFacebook = PageButton(t, "ButtonInfoFacebook", "supportFacebook", COLUMN_X, y -= 70f, BUTTON_WIDTH);

        var credits = UIBuild.Child(t, "GroupCredits", RIGHT_X, 0f);
        page.groupCredits = credits;
        Caption(credits.transform, "LabelCreditsHeader", "supportCreditsHeader", 0f, 170f, 22f, bold: true);
        Text(credits.transform, "LabelCreditsText", "supportCreditsText", 18f, 0f, 140f, DEPTH + 2, inkMuted, UIPivot.TopLeft, lineWidth: 420f);

        var debug = UIBuild.Child(t, "GroupDebug", RIGHT_X, 0f);
        debug.SetActive(false);
        page.groupDebug = debug;
        Label(debug.transform, "LabelDebug", "Debug", 22f, 0f, 170f, DEPTH + 2, ink, UIPivot.Left, bold: true);
        float dy = 110f;
        page.buttonUnlockAllAchievements = DebugButton(debug.transform, "ButtonUnlockAllAchievements", "Unlock all achievements", 170f, dy, 340f);
        // This steps dy from 110 to 48, and the next button reuses 48 to share the line. The two
        // span 0 to 160 and 180 to 340, together as wide as the button above, so they must stay in
        // this order.
        page.buttonGetRich = DebugButton(debug.transform, "ButtonGetRich", "+500,000", 80f, dy -= 62f, 160f);
        page.buttonCrashGame = DebugButton(debug.transform, "ButtonCrashGame", "Test fault", 260f, dy, 160f);
        dy -= 56f;
        Label(debug.transform, "LabelLevels", "Level", 18f, 0f, dy, DEPTH + 2, ink, UIPivot.Left);
        dy -= 46f;
        var levels = new TzUIButton[5];
        // Buttons 56 wide at steps of 70 leave gaps of 14, and the first starts at 0, in line with
        // the label above. The index serves as name suffix, caption and field number, so the
        // captions run from 0 to 4.
        for (int i = 0; i < 5; i++)
            levels[i] = DebugButton(debug.transform, "ButtonSetPlayerLevel" + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture), 28f + i * 70f, dy, 56f);
        (page.buttonSetPlayerLevel0, page.buttonSetPlayerLevel1, page.buttonSetPlayerLevel2, page.buttonSetPlayerLevel3, page.buttonSetPlayerLevel4) =
            (levels[0], levels[1], levels[2], levels[3], levels[4]);
        return page;
    }

    /// <summary>Debug buttons carry fixed English captions: only developers see them.</summary>
    static TzUIButton DebugButton(Transform parent, string name, string caption, float x, float y, float w)
    {
        // No caption id is passed, so the button comes without a text of its own and the label is
        // laid over its face, two depths higher.
        var b = InterfaceKit.Button(parent, name, w, 46f, x, y, DEPTH + 2, InterfacePalette.grey);
        Label(b.transform, "Label", caption, 17f, 0f, 1f, DEPTH + 4, InterfacePalette.text, bold: true);
        return b;
    }
}

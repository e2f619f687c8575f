/*
 * Lays out the tablet's home page and hands its changeable parts to the page component. Build gets
 * the page and its body from TabletKit, fills two cards side by side in the upper half and places
 * eight buttons in two rows below. The labels for level, money, vehicles and tip are created empty
 * and stored in the page's fields, so this code decides only where and how they appear. Positions
 * are relative to the centre of the body or of the enclosing group.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Tablet;

/// <summary>
/// The home page: the player's standing on the left card (level badge, level name, progress, money, vehicles
/// owned), the advisor with his tip on the right card, and below them the buttons to the other pages and to the
/// title screen, in two rows of four.
/// </summary>
public static class TabletHomePage
{
    /// <summary>
    /// The cards are centred at x = -205 and 205, which leaves a gap of 14 between them and puts
    /// their outer edges at -403 and 403. Vertically they run from 30 to 226, inside the body's
    /// upper limit of 230.
    /// </summary>
    const float CARD_W = 396f, CARD_H = 196f, CARD_Y = 128f;
    /// <summary>
    /// These must equal the width and height fixed inside TabletKit.AppButton. They only space the
    /// columns and place the badge here, so changing them does not resize a button.
    /// </summary>
    const float APP_W = 192f, APP_H = 94f;

    public static TzHomeScreen Build(Transform screens)
    {
        var (page, body) = TabletKit.Page<TzHomeScreen>(screens, "HomeScreen", TzScreenType.Home, "tabletHome");
        Standing(page, body);
        Advisor(page, body);
        var apps = Group(body, "Apps");
        // The object names given here are the ones TabletIds looks up to register the buttons for
        // missions; a button renamed only here is no longer found. The rows, centred at -48 and
        // -166, are 94 high and so lie 24 apart.
        page.tzButtonMissions = TabletKit.AppButton(apps.transform, "ButtonMissions", Column(0), -48f, "HudIcons_MissionInfo", "tabletMissions");
        page.tzButtonMap = TabletKit.AppButton(apps.transform, "ButtonMap", Column(1), -48f, "HudIcons_Minimap", "tabletMap");
        page.tzButtonVehicles = TabletKit.AppButton(apps.transform, "ButtonVehicles", Column(2), -48f, "IconTruck", "tabletVehicles");
        page.tzButtonProfile = TabletKit.AppButton(apps.transform, "ButtonProfile", Column(3), -48f, "Hud_IconUser", "tabletProfile");
        page.tzButtonOptions = TabletKit.AppButton(apps.transform, "ButtonOptions", Column(0), -166f, "IconGear", "tabletOptions");
        page.tzButtonShop = TabletKit.AppButton(apps.transform, "ButtonShop", Column(1), -166f, "Hud_IconShop", "tabletShop");
        page.tzButtonSupport = TabletKit.AppButton(apps.transform, "ButtonSupport", Column(2), -166f, "IconInfo", "tabletSupport");
        page.tzButtonExitToTitle = TabletKit.AppButton(apps.transform, "ButtonExitToTitle", Column(3), -166f, "IconClose", "exitToTitle",
            InterfacePalette.red);
        // Needs the vehicles button to exist already, since the badge becomes its child.
        Badge(page.tzButtonVehicles);
        page.groupDebugApps = Group(body, "DebugApps");
        return page;
    }

    /// <summary>
    /// Centres four columns around x = 0 with gaps of 14: a step of 206 gives -309, -103, 103 and
    /// 309, so the row reaches from -405 to 405.
    /// </summary>
    static float Column(int i) => (i - 1.5f) * (APP_W + 14f);

    static void Standing(TzHomeScreen page, Transform body)
    {
        var card = Group(body, "Standing", -(CARD_W / 2f + 7f), CARD_Y);
        var t = card.transform;
        Frame(t, "Card", "Tablet_Tile", CARD_W, CARD_H, 0f, 0f, TabletKit.CONTENT_DEPTH, InterfacePalette.cardTop);
        Sprite(t, "LevelBadge", "Hud_LevelBadge", 84f, 84f, -138f, 36f, TabletKit.CONTENT_DEPTH + 1);
        // Sits one depth above the badge sprite and uses dark text, as the number is drawn on the
        // badge itself.
        page.labelPlayerLevelIndex = Text(t, "LabelLevelIndex", "", 34f, -138f, 34f, TabletKit.CONTENT_DEPTH + 2, InterfacePalette.textDark, bold: true);
        page.labelPlayerLevel = Text(t, "LabelLevel", "", 24f, -82f, 52f, TabletKit.CONTENT_DEPTH + 2, InterfacePalette.text, UIPivot.Left, bold: true,
            lineWidth: 260f);
        page.sliderPlayerLevelProgress = Gauge(t, "LevelProgress", 256f, 14f, -82f, 18f, TabletKit.CONTENT_DEPTH + 1, InterfacePalette.displayGreen);
        Sprite(t, "Coin", "HudIcons_Coin", 30f, 30f, -160f, -36f, TabletKit.CONTENT_DEPTH + 1);
        page.labelPlayerMoney = Text(t, "LabelMoney", "", 24f, -136f, -36f, TabletKit.CONTENT_DEPTH + 2, InterfacePalette.text, UIPivot.Left, bold: true,
            lineWidth: 320f);
        Sprite(t, "Truck", "IconTruck", 30f, 30f, -160f, -74f, TabletKit.CONTENT_DEPTH + 1, color: InterfacePalette.yellow);
        page.labelVehicleAmount = Text(t, "LabelVehicleAmount", "", 22f, -136f, -74f, TabletKit.CONTENT_DEPTH + 2, InterfacePalette.text, UIPivot.Left,
            lineWidth: 320f);
    }

    /// <summary>Mavo beside a speech bubble that is the tip button: a tap draws another tip.</summary>
    static void Advisor(TzHomeScreen page, Transform body)
    {
        var card = Group(body, "Advisor", CARD_W / 2f + 7f, CARD_Y);
        var t = card.transform;
        Frame(t, "Card", "Tablet_Tile", CARD_W, CARD_H, 0f, 0f, TabletKit.CONTENT_DEPTH, InterfacePalette.cardTop);
        Sprite(t, "Mavo", AdvisorFigure.SpriteName, AdvisorFigure.Width * 0.56f, AdvisorFigure.Height * 0.56f, -142f, -8f, TabletKit.CONTENT_DEPTH + 1);
        // TabletIds finds the tip button by this name. At x = 52 the 280-wide bubble runs from -88
        // to 192, just inside the card's edge at 198.
        var tip = Group(t, "ButtonMavoTips", 52f, 0f);
        var face = Face(tip, "Hud_Bubble", 280f, 170f, TabletKit.CONTENT_DEPTH + 1, Color.white, new Color(0.94f, 0.96f, 1f), new Color(0.85f, 0.87f, 0.9f));
        var button = tip.AddComponent<TzUIButton>();
        button.button = face;
        // A line width of 248 in a bubble of 280 leaves 16 units free on either side.
        button.label = Text(tip.transform, "LabelTip", "", 18f, 0f, 0f, TabletKit.CONTENT_DEPTH + 3, InterfacePalette.bubbleText, lineWidth: 248f);
        page.tzButtonMavoTips = button;
    }

    /// <summary>The vehicles button's badge: a yellow dot with a coin, shown while a vehicle can be bought.</summary>
    static void Badge(TzUIButton button)
    {
        // The centre is at (78, 31) from the button's own centre, so the 30-unit dot ends 3 units
        // inside the right edge and 1 inside the top. Its depths lie above the button's face, icon
        // and caption, which use CONTENT_DEPTH to CONTENT_DEPTH + 2.
        var group = Group(button.transform, "Indicator", APP_W / 2f - 18f, APP_H / 2f - 16f);
        button.indicatorIcon = Sprite(group.transform, "Dot", "Circle", 30f, 30f, 0f, 0f, TabletKit.CONTENT_DEPTH + 4, color: InterfacePalette.yellow);
        Sprite(group.transform, "Coin", "HudIcons_Coin", 20f, 20f, 0f, 0f, TabletKit.CONTENT_DEPTH + 5);
        button.indicatorGroup = group;
        group.SetActive(false);
    }
}

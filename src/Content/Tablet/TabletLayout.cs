using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Tablet;

/// <summary>
/// The tablet on the heads-up display's tablet panel: a dimmed town behind it, the device's dark body with rounded
/// corners around a lit screen, the page controller, the tablet's own button at the title bar's right end, the
/// clip "Tablet_fadeIn" (a short fade and grow on real time) and the pages. The screen is sized so that the phone
/// layout, which draws the tablet 1.46 times larger without its body, still fits a 1280 x 800 window.
/// </summary>
public static class TabletLayout
{
    /// <summary>The screen's page area in the tablet's units.</summary>
    public const float SCREEN_W = 860f, SCREEN_H = 540f;
    const float BEZEL = 34f;
    public const float FADE_SECONDS = 0.3f;
    /// <summary>Above every page, so the tablet's button stays on top of a page's title bar.</summary>
    public const int BUTTON_DEPTH = 80;

    public static TzUITabletController Build(TzGUIManager gui)
    {
        var panel = gui.tabletPanel!;
        var t = panel.transform;
        var clip = new UIAnimationClip(TzGUIManager.TABLET_CLIP)
            .Alpha(0f, 0f).Alpha(FADE_SECONDS, 1f)
            .Scale(0f, new Vector3(0.94f)).Scale(FADE_SECONDS, Vector3.One);
        panel.gameObject.AddComponent<UIAnimation>().Add(clip);
        Dimmer(t, "Dimmer", 0.55f, -20);

        var anchor = Group(t, "TabletAnchor");
        gui.tabletAnchor = anchor;
        var body = Group(anchor.transform, "TabletBackground");
        Frame(body.transform, "Body", "Tablet_Body", SCREEN_W + 2f * BEZEL + 20f, SCREEN_H + 2f * BEZEL + 20f, 0f, 0f, -10);
        Sprite(body.transform, "Camera", "Tablet_Camera", 12f, 12f, 0f, SCREEN_H / 2f + BEZEL / 2f, -9);
        gui.tabletBackground = body;
        // The phone draws the screen alone, edge to edge.
        var simple = Frame(anchor.transform, "TabletBackgroundSimple", "Tablet_Screen", SCREEN_W + 12f, SCREEN_H + 12f, 0f, 0f, -10).gameObject;
        simple.SetActive(false);
        gui.tabletBackgroundSimple = simple;
        Frame(anchor.transform, "Screen", "Tablet_Screen", SCREEN_W, SCREEN_H, 0f, 0f, -8);

        var controller = panel.gameObject.AddComponent<TzUITabletController>();
        var corner = TabletKit.TopBarCorner;
        controller.tabletButton = IconButton(anchor.transform, "ButtonTablet", 44f, corner.X, corner.Y, BUTTON_DEPTH, "HudIcons_Tablet", 30f,
            InterfacePalette.textDark);
        var screens = Group(anchor.transform, "Screens");
        TabletPages.Build(screens.transform);
        // On the display's object, which is up before the home page first asks for a tip.
        TabletTips.Build(gui.gameObject);
        return controller;
    }
}

using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Tablet;

/// <summary>
/// What every tablet page is built from: the page object with its component, type and title bar, and the body
/// area below the bar where the page's own content goes. A page builder calls <see cref="Page{T}"/> and lays its
/// content out under the returned body, inside <see cref="BODY_W"/> x <see cref="BODY_H"/> around (0, 0).
/// </summary>
public static class TabletKit
{
    public const float BAR_H = 56f;
    public const float BODY_W = TabletLayout.SCREEN_W - 40f;
    public const float BODY_H = TabletLayout.SCREEN_H - BAR_H - 24f;
    /// <summary>Depths of a page: the title bar over the content.</summary>
    public const int CONTENT_DEPTH = 10, BAR_DEPTH = 60;

    /// <summary>Where the title bar's right-hand button sits (the phone's exit button and, elsewhere, the tablet's own).</summary>
    public static Vector2 TopBarCorner => new(TabletLayout.SCREEN_W / 2f - 34f, TabletLayout.SCREEN_H / 2f - BAR_H / 2f);

    /// <summary>
    /// A page of <paramref name="type"/> named <paramref name="name"/> under the screens, with a title bar showing
    /// <paramref name="titleTextId"/> and, unless it is the home page, a back button that opens <paramref name="back"/>.
    /// Returns the page and the group its content goes into.
    /// </summary>
    public static (T page, Transform body) Page<T>(Transform screens, string name, TzScreenType type, string titleTextId,
        TzScreenType back = TzScreenType.Home) where T : TzScreen, new()
    {
        var go = Group(screens, name);
        var page = go.AddComponent<T>();
        page.screenType = type;
        page.topBar = TopBar(go.transform, titleTextId, type == TzScreenType.Home ? null : back);
        var body = Group(go.transform, "Body", 0f, -BAR_H / 2f);
        return (page, body.transform);
    }

    /// <summary>The title bar: the page's title, a back button on the left, the phone's exit button on the right.</summary>
    public static TzUITopBar TopBar(Transform page, string titleTextId, TzScreenType? back)
    {
        float y = TabletLayout.SCREEN_H / 2f - BAR_H / 2f;
        var go = Group(page, "TopBar", 0f, y);
        var bar = go.AddComponent<TzUITopBar>();
        Frame(go.transform, "Bar", "Tablet_TopBar", TabletLayout.SCREEN_W, BAR_H, 0f, 0f, BAR_DEPTH);
        Text(go.transform, "LabelTitle", titleTextId, 26f, 0f, 0f, BAR_DEPTH + 2, InterfacePalette.textDark, bold: true,
            lineWidth: TabletLayout.SCREEN_W - 240f);
        if (back is { } backType)
        {
            var b = IconButton(go.transform, "ButtonBack", 44f, -TopBarCorner.X, 0f, BAR_DEPTH + 1, "HudArrowLeft", 30f, InterfacePalette.textDark);
            b.gameObject.AddComponent<TzUIButtonActivate>().screenToOpen = backType;
        }
        bar.buttonExitTablet = IconButton(go.transform, "ButtonExitTablet", 44f, TopBarCorner.X, 0f, BAR_DEPTH + 1, "Hud_IconCross", 26f,
            InterfacePalette.textDark);
        return bar;
    }

    /// <summary>A page button of the home page: an icon above its caption on a tinted face.</summary>
    public static TzUIButton AppButton(Transform parent, string name, float x, float y, string icon, string captionTextId, Color? face = null)
    {
        const float w = 192f, h = 94f;
        var go = Group(parent, name, x, y);
        var tint = face ?? InterfacePalette.secondary;
        var b = Face(go, "Hud_Button", w, h, CONTENT_DEPTH, tint, Color.Lerp(tint, Color.white, 0.2f), Color.Lerp(tint, Color.black, 0.25f));
        var tz = go.AddComponent<TzUIButton>();
        tz.button = b;
        tz.spriteBackground = (UISprite)b.tweenTarget!;
        tz.spriteIcon = Sprite(go.transform, "Icon", icon, 38f, 38f, 0f, 16f, CONTENT_DEPTH + 1, color: InterfacePalette.yellow);
        tz.label = Text(go.transform, "Label", captionTextId, 18f, 0f, -24f, CONTENT_DEPTH + 2, InterfacePalette.text, bold: true, lineWidth: w - 16f);
        return tz;
    }
}

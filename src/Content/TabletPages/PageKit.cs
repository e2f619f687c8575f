using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Content.Tablet;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// What the coin shop, options, settings, key-binding, profile and support pages share on the tablet's slate
/// screen: white captions, check boxes, sliders, round help buttons, blue buttons to other pages, and scrolling
/// lists, inside the body area of <see cref="TabletKit"/> (<see cref="W"/> x <see cref="H"/> around its centre).
/// </summary>
public static class PageKit
{
    public const float W = TabletKit.BODY_W;
    public const float H = TabletKit.BODY_H;
    public const float LEFT = -W / 2f + 12f;
    public const int DEPTH = TabletKit.CONTENT_DEPTH;
    /// <summary>Scrolling lists are panels of their own, just above the tablet's.</summary>
    public const int LIST_DEPTH = Hud.HudDisplayLayout.TABLET_DEPTH + 1;

    public static readonly Color ink = InterfacePalette.text;
    public static readonly Color inkMuted = InterfacePalette.textMuted;
    /// <summary>Dark text on the light tiles.</summary>
    public static readonly Color tileInk = InterfacePalette.textDark;

    public static (T page, Transform body) Page<T>(Transform screens, string name, TzScreenType type, string titleTextId,
        TzScreenType back = TzScreenType.Home) where T : TzScreen, new() => TabletKit.Page<T>(screens, name, type, titleTextId, back);

    public static TzUILabel Caption(Transform parent, string name, string textId, float x, float y, float size = 20f, float lineWidth = 0f,
        Color? color = null, bool bold = false) =>
        Text(parent, name, textId, size, x, y, DEPTH + 2, color ?? ink, UIPivot.Left, bold, lineWidth);

    /// <summary>A label for values the page writes.</summary>
    public static TzUILabel Value(Transform parent, string name, float x, float y, float size = 20f, bool bold = true,
        UIPivot pivot = UIPivot.Left, Color? color = null) =>
        Text(parent, name, "", size, x, y, DEPTH + 2, color ?? ink, pivot, bold: bold);

    /// <summary>A check box without a caption of its own (the row's caption sits on the left).</summary>
    public static UICheckbox CheckBox(Transform parent, string name, float x, float y)
    {
        var cb = Checkbox(parent, name, "", x, y, DEPTH + 2);
        UIBuild.Collider(cb.gameObject, 44f, 44f);
        return cb;
    }

    /// <summary>A slider whose track starts at <paramref name="left"/>.</summary>
    public static UISlider Slider(Transform parent, string name, float left, float y, float w, int steps = 0) =>
        InterfaceKit.Slider(parent, name, left + w / 2f, y, w, DEPTH + 2, 1f, steps);

    /// <summary>The round "?" beside an option.</summary>
    public static TzUIButton HelpButton(Transform parent, string name, float x, float y) =>
        Button(parent, name, 40f, 40f, x, y, DEPTH + 2, InterfacePalette.blue, "IconInfo", 28f);

    /// <summary>A button with a caption, blue unless another face is given.</summary>
    public static TzUIButton PageButton(Transform parent, string name, string textId, float x, float y, float w, Color? face = null,
        float h = 48f, float captionSize = 18f) =>
        Button(parent, name, w, h, x, y, DEPTH + 2, face ?? InterfacePalette.blue, captionTextId: textId, captionSize: captionSize);

    /// <summary>A button that opens another page of the tablet.</summary>
    public static TzUIButton LinkButton(Transform parent, string name, string textId, float x, float y, float w, TzScreenType page)
    {
        var b = PageButton(parent, name, textId, x, y, w);
        b.gameObject.AddComponent<TzUIButtonActivate>().screenToOpen = page;
        return b;
    }

    /// <summary>
    /// A clipped list that scrolls up and down on a window of its own (a light tile when <paramref name="light"/>),
    /// and the anchor its rows go under, at the window's top left.
    /// </summary>
    public static (UIPanel panel, Transform anchor) ScrollList(Transform parent, string name, float x, float y, float w, float h, bool light)
    {
        var holder = UIBuild.Child(parent, name, x, y);
        Frame(holder.transform, "Window", light ? "Tablet_Tile" : "Panel", w + 12f, h + 12f, 0f, 0f, DEPTH,
            light ? Color.white : new Color(0f, 0f, 0f, 0.22f));
        var panel = UIBuild.ClippedPanel(holder.transform, "List", LIST_DEPTH, 0f, 0f, w, h);
        var drag = panel.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(0f, 1f, 0f);
        // The window takes drags and the wheel between rows too; it stays put while the list moves.
        UIBuild.Collider(holder, w, h);
        holder.AddComponent<UIDragPanelContents>().draggablePanel = drag;
        var anchor = UIBuild.Child(panel.transform, "Rows", -w / 2f, h / 2f);
        return (panel, anchor.transform);
    }
}

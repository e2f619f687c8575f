using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The look the tablet's pages share: a light sheet of the tablet's screen size with the page's title at the top
/// left, dark captions, check boxes, sliders, round help buttons and blue buttons that lead to other pages.
/// </summary>
public static class PageKit
{
    public const float PAGE_WIDTH = 980f;
    public const float PAGE_HEIGHT = 600f;
    public const float LEFT = -PAGE_WIDTH / 2f + 40f;
    public const float TITLE_Y = PAGE_HEIGHT / 2f - 38f;
    public const int DEPTH = 1;
    /// <summary>Scrolling lists are panels of their own, just above the tablet's.</summary>
    public const int LIST_DEPTH = Hud.HudDisplayLayout.TABLET_DEPTH + 1;

    public static readonly Color sheet = new(0.93f, 0.94f, 0.95f);
    public static readonly Color ink = InterfacePalette.textDark;
    public static readonly Color inkMuted = new(0.36f, 0.39f, 0.45f);

    /// <summary>A page object with its page component, the sheet and the title; inactive until the tablet shows it.</summary>
    public static T Page<T>(Transform parent, string name, string titleTextId, TzScreenType type) where T : TzScreen, new()
    {
        var go = UIBuild.Child(parent, name);
        go.SetActive(false);
        var page = go.AddComponent<T>();
        page.screenType = type;
        Frame(go.transform, "Sheet", "Panel", PAGE_WIDTH, PAGE_HEIGHT, 0f, 0f, DEPTH - 1, sheet);
        Text(go.transform, "LabelTitle", titleTextId, 32f, LEFT, TITLE_Y, DEPTH + 2, ink, UIPivot.Left, bold: true);
        Sprite(go.transform, "TitleLine", "White", PAGE_WIDTH - 80f, 3f, 0f, TITLE_Y - 28f, DEPTH, color: InterfacePalette.yellow);
        return page;
    }

    public static TzUILabel Caption(Transform parent, string name, string textId, float x, float y, float size = 22f, float lineWidth = 0f) =>
        Text(parent, name, textId, size, x, y, DEPTH + 2, ink, UIPivot.Left, lineWidth: lineWidth);

    /// <summary>A label for values the page writes (fixed text until then).</summary>
    public static TzUILabel Value(Transform parent, string name, float x, float y, float size = 22f, bool bold = true, UIPivot pivot = UIPivot.Left) =>
        Text(parent, name, "", size, x, y, DEPTH + 2, ink, pivot, bold: bold);

    /// <summary>A check box without a caption of its own (the row's caption sits on the left).</summary>
    public static UICheckbox CheckBox(Transform parent, string name, float x, float y)
    {
        var cb = Checkbox(parent, name, "", x, y, DEPTH + 2);
        UIBuild.Collider(cb.gameObject, 44f, 44f);
        return cb;
    }

    public static UISlider Slider(Transform parent, string name, float x, float y, float w, int steps = 0) =>
        InterfaceKit.Slider(parent, name, x, y, w, DEPTH + 2, 1f, steps);

    /// <summary>The round "?" beside an option.</summary>
    public static TzUIButton HelpButton(Transform parent, string name, float x, float y)
    {
        var b = Button(parent, name, 44f, 44f, x, y, DEPTH + 2, InterfacePalette.blue, "IconInfo", 30f);
        return b;
    }

    /// <summary>A button with a caption, blue unless another face is given.</summary>
    public static TzUIButton PageButton(Transform parent, string name, string textId, float x, float y, float w, Color? face = null, float h = 54f) =>
        Button(parent, name, w, h, x, y, DEPTH + 2, face ?? InterfacePalette.blue, captionTextId: textId, captionSize: 20f);

    /// <summary>A clipped list that scrolls up and down, and the anchor its rows go under (at its top left).</summary>
    public static (UIPanel panel, Transform anchor) ScrollList(Transform parent, string name, float x, float y, float w, float h, int depth)
    {
        var holder = UIBuild.Child(parent, name, x, y);
        var panel = UIBuild.ClippedPanel(holder.transform, "List", depth, 0f, 0f, w, h);
        var drag = panel.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(0f, 1f, 0f);
        // The window takes drags and the wheel between rows too; it stays put while the list moves.
        Frame(holder.transform, "Window", "Panel", w + 8f, h + 8f, 0f, 0f, DEPTH, new Color(0f, 0f, 0f, 0.04f));
        UIBuild.Collider(holder, w, h);
        holder.AddComponent<UIDragPanelContents>().draggablePanel = drag;
        var anchor = UIBuild.Child(panel.transform, "Rows", -w / 2f, h / 2f);
        return (panel, anchor.transform);
    }
}

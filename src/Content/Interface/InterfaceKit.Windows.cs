using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Interface;

public static partial class InterfaceKit
{
    /// <summary>A game window's body with a yellow header strip carrying its title.</summary>
    public static (UISprite body, TzUILabel header) Window(Transform parent, float w, float h, string headerTextId, int depth)
    {
        var body = Frame(parent, "Window", "Hud_Window", w, h, 0f, 0f, depth);
        Frame(parent, "HeaderStrip", "Hud_Header", w - 28f, 56f, 0f, h / 2f - 44f, depth + 1);
        var header = Text(parent, "LabelHeader", headerTextId, 28f, 0f, h / 2f - 43f, depth + 2, InterfacePalette.textDark, bold: true, lineWidth: w - 80f);
        return (body, header);
    }

    /// <summary>A toolkit window: soft shadow, sliced body, header strip with its title. Content goes below the returned object.</summary>
    public static Transform FramedWindow(Transform parent, string name, float x, float y, float w, float h, string title, int depth = 0)
    {
        var win = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(win.transform, "Shadow", "Shadow", w + 48, h + 48, depth, UISpriteType.Sliced, new Color(1, 1, 1, 0.9f));
        Frame(win.transform, "Frame", "Panel", w, h, 0f, 0f, depth + 1, InterfacePalette.toolkitPanel);
        Frame(win.transform, "Header", "PanelTop", w, 52, 0f, h * 0.5f, depth + 2, InterfacePalette.toolkitHeader, UIPivot.Top);
        Sprite(win.transform, "HeaderLine", "White", w - 2, 2, 0f, h * 0.5f - 51, depth + 3, color: InterfacePalette.accent.WithAlpha(0.9f), pivot: UIPivot.Top);
        Label(win.transform, "Title", title, 20, -w * 0.5f + 20, h * 0.5f - 26, depth + 4, InterfacePalette.toolkitText, UIPivot.Left, bold: true);
        UIBuild.Collider(win, w, h); // blocks clicks to whatever lies behind the window
        return win.transform;
    }

    /// <summary>
    /// A row of a toolkit list: an icon on a round back, a title with a line below it, and a value on the right.
    /// It forwards drags to the list it sits in, so a drag scrolls instead of clicking.
    /// </summary>
    public static UIButton Row(Transform parent, string name, float y, float w, float h, int depth, string icon, string title, string subtitle, string value)
    {
        var go = UIBuild.Child(parent, name, 0, y);
        var b = Face(go, "ButtonFlat", w, h, depth, InterfacePalette.toolkitRow, InterfacePalette.toolkitRowHover, InterfacePalette.toolkitRowPressed);
        var iconBack = Sprite(go.transform, "IconBack", "Circle", 40, 40, -w * 0.5f + 32, 0, depth + 1, color: InterfacePalette.secondary);
        UIBuild.Sprite(iconBack.transform, "Icon", icon, 0.75f, 0.75f, depth + 2, color: InterfacePalette.accent);
        Label(go.transform, "Name", title, 17, -w * 0.5f + 62, 9, depth + 2, InterfacePalette.toolkitText, UIPivot.Left, bold: true);
        Label(go.transform, "Kind", subtitle, 14, -w * 0.5f + 62, -11, depth + 2, InterfacePalette.toolkitTextDim, UIPivot.Left);
        Label(go.transform, "Price", value, 16, w * 0.5f - 16, 0, depth + 2, InterfacePalette.accent, UIPivot.Right, bold: true);
        go.AddComponent<UIDragPanelContents>();
        return b;
    }
}

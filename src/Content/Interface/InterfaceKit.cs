using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Interface;

/// <summary>
/// The interface's builders, all on the one atlas and palette: groups, sprites, frames, plates and labels here;
/// buttons, windows and rows, controls and input bindings in the other files of this class.
/// </summary>
public static partial class InterfaceKit
{
    public static GameObject Group(Transform parent, string name, float x = 0f, float y = 0f) => UIBuild.Child(parent, name, x, y);

    /// <summary>
    /// A group at a screen corner or side, its content placed at (x, y) from there. The offset lives in the
    /// display's own units, so a scaled display (the phone layout) grows from the corner and stays on screen.
    /// </summary>
    public static GameObject Anchored(Transform parent, string name, UIAnchorSide side, float x, float y)
    {
        var corner = UIBuild.Child(parent, name + "Anchor");
        corner.AddComponent<UIAnchor>().side = side;
        return UIBuild.Child(corner.transform, name, x, y);
    }

    /// <summary>A group kept at a screen corner or side, (x, y) screen pixels in from there.</summary>
    public static GameObject Pinned(Transform parent, string name, UIAnchorSide side, float x, float y)
    {
        var go = UIBuild.Child(parent, name);
        var anchor = go.AddComponent<UIAnchor>();
        anchor.side = side;
        anchor.pixelOffset = new Vector2(x, y);
        return go;
    }

    public static UISprite Sprite(Transform parent, string name, string sprite, float w, float h, float x, float y, int depth,
        UISpriteType type = UISpriteType.Simple, Color? color = null, UIPivot pivot = UIPivot.Center)
    {
        var s = UIBuild.Sprite(parent, name, sprite, w, h, depth, type, color, pivot, InterfaceAtlas.Name);
        s.transform.localPosition = new Vector3(x, y, 0f);
        return s;
    }

    public static UISprite Frame(Transform parent, string name, string sprite, float w, float h, float x, float y, int depth,
        Color? color = null, UIPivot pivot = UIPivot.Center) =>
        Sprite(parent, name, sprite, w, h, x, y, depth, UISpriteType.Sliced, color, pivot);

    /// <summary>A dark translucent plate of the heads-up display.</summary>
    public static UISprite Plate(Transform parent, string name, float w, float h, float x, float y, int depth, UIPivot pivot = UIPivot.Center) =>
        Frame(parent, name, "HudPlate", w, h, x, y, depth, null, pivot);

    /// <summary>A label with a fixed text.</summary>
    public static UILabel Label(Transform parent, string name, string text, float size, float x, float y, int depth, Color color,
        UIPivot pivot = UIPivot.Center, bool bold = false, float lineWidth = 0f)
    {
        var l = UIBuild.Label(parent, name, text, size, depth, color, pivot, bold, lineWidth);
        l.transform.localPosition = new Vector3(x, y, 0f);
        return l;
    }

    /// <summary>A label that shows the text of its id in the current language; without an id it keeps the fixed text.</summary>
    public static TzUILabel Text(Transform parent, string name, string textId, float size, float x, float y, int depth, Color color,
        UIPivot pivot = UIPivot.Center, bool bold = false, float lineWidth = 0f, string fixedText = "")
    {
        var tz = Label(parent, name, fixedText, size, x, y, depth, color, pivot, bold, lineWidth).gameObject.AddComponent<TzUILabel>();
        tz.textId = textId;
        return tz;
    }

    /// <summary>The small bold caption of a display control, in the current language.</summary>
    public static TzUILabel Caption(Transform parent, string name, string textId, float x, float y) =>
        Text(parent, name, textId, 17f, x, y, 4, InterfacePalette.displayText, bold: true);

    /// <summary>A full-screen layer that also takes every click meant for what lies below.</summary>
    public static UISprite Blocker(Transform parent, string name, string sprite, Color color, int depth, UISpriteType type = UISpriteType.Sliced)
    {
        var s = Sprite(parent, name, sprite, 1f, 1f, 0f, 0f, depth, type, color);
        s.gameObject.AddComponent<UIStretch>().style = UIStretchStyle.Both;
        // The collider is in the sprite's local units, and the sprite's scale is the screen size.
        UIBuild.Collider(s.gameObject, 1f, 1f);
        return s;
    }

    /// <summary>A dark full-screen layer under a window, taking the clicks meant for the screen below.</summary>
    public static UISprite Dimmer(Transform parent, string name, float alpha, int depth) =>
        Blocker(parent, name, "Hud_White", new Color(0.02f, 0.03f, 0.05f, alpha), depth);
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>Short-hands for the interface's own pieces: sprites of the interface atlas, localised labels, composite buttons.</summary>
public static class HudBuild
{
    public static GameObject Group(Transform parent, string name, float x = 0f, float y = 0f) => UIBuild.Child(parent, name, x, y);

    public static UISprite Sprite(Transform parent, string name, string sprite, float w, float h, float x, float y, int depth,
        UISpriteType type = UISpriteType.Simple, Color? color = null, UIPivot pivot = UIPivot.Center)
    {
        var s = UIBuild.Sprite(parent, name, sprite, w, h, depth, type, color, pivot, HudSprites.Atlas);
        s.transform.localPosition = new Vector3(x, y, 0f);
        return s;
    }

    public static UISprite Frame(Transform parent, string name, string sprite, float w, float h, float x, float y, int depth, Color? color = null) =>
        Sprite(parent, name, sprite, w, h, x, y, depth, UISpriteType.Sliced, color);

    /// <summary>A label; with a text id it shows that text in the current language, otherwise the fixed text.</summary>
    public static TzUILabel Label(Transform parent, string name, string textId, float size, float x, float y, int depth,
        Color? color = null, UIPivot pivot = UIPivot.Center, bool bold = false, float lineWidth = 0f, string fixedText = "")
    {
        var l = UIBuild.Label(parent, name, fixedText, size, depth, color ?? HudPalette.text, pivot, bold, lineWidth);
        l.transform.localPosition = new Vector3(x, y, 0f);
        var tz = l.gameObject.AddComponent<TzUILabel>();
        tz.textId = textId;
        return tz;
    }

    /// <summary>A composite button: a tinted face, an optional icon and caption; the click goes to the button's own object.</summary>
    public static TzUIButton Button(Transform parent, string name, float w, float h, float x, float y, int depth, Color face,
        string? icon = null, float iconSize = 36f, string? captionTextId = null, float captionSize = 24f)
    {
        var go = Group(parent, name, x, y);
        UIBuild.Collider(go, w, h);
        var bg = Frame(go.transform, "Background", "Hud_Button", w, h, 0f, 0f, depth, face);
        var button = go.AddComponent<UIButton>();
        button.tweenTarget = bg;
        button.hover = Color.Lerp(face, Color.white, 0.25f);
        button.pressed = Color.Lerp(face, Color.black, 0.25f);
        var tz = go.AddComponent<TzUIButton>();
        tz.button = button;
        tz.spriteBackground = bg;
        bool both = icon != null && captionTextId != null;
        if (icon != null)
        {
            float ix = both ? -w / 2f + 18f + iconSize / 2f : 0f;
            tz.spriteIcon = Sprite(go.transform, "Icon", icon, iconSize, iconSize, ix, 1f, depth + 1);
        }
        if (captionTextId != null)
        {
            float lx = both ? (iconSize + 10f) / 2f : 0f;
            tz.label = Label(go.transform, "Label", captionTextId, captionSize, lx, 1f, depth + 2, HudPalette.text, bold: true);
        }
        return tz;
    }

    /// <summary>A full-screen dark layer that also takes every click meant for what lies below.</summary>
    public static UISprite Blocker(Transform parent, string name, float alpha, int depth)
    {
        var s = Sprite(parent, name, "Hud_White", 1f, 1f, 0f, 0f, depth, UISpriteType.Sliced, new Color(0.02f, 0.03f, 0.05f, alpha));
        s.gameObject.AddComponent<UIStretch>().style = UIStretchStyle.Both;
        // The collider is in the sprite's local units, and the sprite's scale is the screen size.
        UIBuild.Collider(s.gameObject, 1f, 1f);
        return s;
    }

    /// <summary>A window body with a yellow header strip carrying its title.</summary>
    public static (UISprite body, TzUILabel header) Window(Transform parent, float w, float h, string headerTextId, int depth)
    {
        var body = Frame(parent, "Window", "Hud_Window", w, h, 0f, 0f, depth);
        Frame(parent, "HeaderStrip", "Hud_Header", w - 28f, 56f, 0f, h / 2f - 44f, depth + 1);
        var header = Label(parent, "LabelHeader", headerTextId, 28f, 0f, h / 2f - 43f, depth + 2, HudPalette.textDark, bold: true, lineWidth: w - 80f);
        return (body, header);
    }
}

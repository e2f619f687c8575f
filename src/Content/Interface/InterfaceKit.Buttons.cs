using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Interface;

public static partial class InterfaceKit
{
    /// <summary>
    /// What every button is made of: a collider of its size, a face sprite, and the button that tints the face
    /// on hover and press. Icons and captions go on top.
    /// </summary>
    public static UIButton Face(GameObject go, string sprite, float w, float h, int depth, Color face, Color? hover, Color pressed,
        UISpriteType type = UISpriteType.Sliced, string spriteName = "Background")
    {
        UIBuild.Collider(go, w, h);
        var bg = Sprite(go.transform, spriteName, sprite, w, h, 0f, 0f, depth, type, face);
        var b = go.AddComponent<UIButton>();
        b.tweenTarget = bg;
        if (hover is { } over) b.hover = over;
        b.pressed = pressed;
        return b;
    }

    /// <summary>A window's button: a tinted face, an optional icon and caption; the click goes to the button's own object.</summary>
    public static TzUIButton Button(Transform parent, string name, float w, float h, float x, float y, int depth, Color face,
        string? icon = null, float iconSize = 36f, string? captionTextId = null, float captionSize = 24f)
    {
        var go = Group(parent, name, x, y);
        var button = Face(go, "Hud_Button", w, h, depth, face, Color.Lerp(face, Color.white, 0.25f), Color.Lerp(face, Color.black, 0.25f));
        var tz = go.AddComponent<TzUIButton>();
        tz.button = button;
        tz.spriteBackground = (UISprite)button.tweenTarget!;
        bool both = icon != null && captionTextId != null;
        if (icon != null)
        {
            float ix = both ? -w / 2f + 18f + iconSize / 2f : 0f;
            tz.spriteIcon = Sprite(go.transform, "Icon", icon, iconSize, iconSize, ix, 1f, depth + 1);
        }
        if (captionTextId != null)
        {
            float lx = both ? (iconSize + 10f) / 2f : 0f;
            tz.label = Text(go.transform, "Label", captionTextId, captionSize, lx, 1f, depth + 2, InterfacePalette.text, bold: true);
        }
        return tz;
    }

    /// <summary>A square display button with a tinted face and an icon authored at twice its size, driving an input when given one.</summary>
    public static UIButton IconButton(Transform parent, string name, float size, float x, float y, int depth, string? icon, float iconSize,
        Color? face = null, string inputId = "")
    {
        var go = UIBuild.Child(parent, name, x, y);
        var tint = face ?? InterfacePalette.displayButton;
        var b = Face(go, "HudButton", size, size, depth, tint, Color.Lerp(tint, Color.white, 0.25f), Color.Lerp(tint, Color.black, 0.3f));
        if (icon != null) Sprite(go.transform, "Icon", icon, iconSize, iconSize, 0f, 0f, depth + 1);
        BindInput(go, inputId);
        return b;
    }

    /// <summary>A toolkit button with a label (and optionally an icon); primary buttons are amber with dark text.</summary>
    public static UIButton TextButton(Transform parent, string name, string text, float x, float y, float w, float h, int depth,
        bool primary = false, string? icon = null)
    {
        var go = UIBuild.Child(parent, name, x, y);
        var b = Face(go, "Button", w, h, depth, primary ? InterfacePalette.accent : InterfacePalette.secondary,
            primary ? InterfacePalette.accentHover : InterfacePalette.secondaryHover,
            primary ? InterfacePalette.accentPressed : InterfacePalette.secondaryPressed);
        b.disabledColor = new Color(0.3f, 0.32f, 0.35f, 0.7f);
        var ink = primary ? InterfacePalette.toolkitTextDark : InterfacePalette.toolkitText;
        float textX = 0f;
        if (icon is not null)
        {
            var ic = UIBuild.Sprite(go.transform, "Icon", icon, 64, 64, depth + 1, color: ink);
            ic.MakePixelPerfect();
            ic.transform.localScale *= 0.5f * (h / 48f);
            ic.transform.localPosition = new Vector3(text.Length == 0 ? 0 : -w * 0.5f + h * 0.55f, 0, 0);
            textX = text.Length == 0 ? 0 : h * 0.3f;
        }
        if (text.Length > 0)
            Label(go.transform, "Label", text, MathF.Round(MathF.Min(20f, h * 0.42f)), textX, 1, depth + 2, ink, bold: primary);
        return b;
    }
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.HudLayout;

/// <summary>Short-hands for the display's pieces: anchored groups, plates, labels, gauges and buttons on the display's atlas.</summary>
public static class HudWidgets
{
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

    public static UISprite Sprite(Transform parent, string name, string sprite, float w, float h, float x, float y, int depth,
        Color? color = null, UIPivot pivot = UIPivot.Center, UISpriteType type = UISpriteType.Simple)
    {
        var s = UIBuild.Sprite(parent, name, sprite, w, h, depth, type, color, pivot, HudIconAtlas.Atlas);
        s.transform.localPosition = new Vector3(x, y, 0f);
        return s;
    }

    public static UISprite Plate(Transform parent, string name, float w, float h, float x, float y, int depth, UIPivot pivot = UIPivot.Center) =>
        Sprite(parent, name, "HudPlate", w, h, x, y, depth, null, pivot, UISpriteType.Sliced);

    public static UILabel Label(Transform parent, string name, string text, float size, float x, float y, int depth,
        Color? color = null, UIPivot pivot = UIPivot.Center, bool bold = false)
    {
        var l = UIBuild.Label(parent, name, text, size, depth, color ?? HudColors.text, pivot, bold);
        l.transform.localPosition = new Vector3(x, y, 0f);
        return l;
    }

    /// <summary>A display-only bar: a dark back and a filled foreground that the slider's value fills from the left.</summary>
    public static UISlider Gauge(Transform parent, string name, float w, float h, float x, float y, int depth, Color fill)
    {
        var go = UIBuild.Child(parent, name, x, y);
        Sprite(go.transform, "Back", "HudGaugeBack", w, h, 0f, 0f, depth, null, UIPivot.Left, UISpriteType.Sliced);
        var fg = Sprite(go.transform, "Fill", "HudGaugeFill", w, h, 0f, 0f, depth + 1, fill, UIPivot.Left, UISpriteType.Filled);
        fg.fillDirection = UIFillDirection.Horizontal;
        var slider = go.AddComponent<UISlider>();
        slider.foreground = fg;
        slider.startValue = 0.11f;
        return slider;
    }

    /// <summary>A square button with a tinted face and an icon authored at twice its size.</summary>
    public static UIButton IconButton(Transform parent, string name, float size, float x, float y, int depth, string? icon, float iconSize,
        Color? face = null, string inputId = "")
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Collider(go, size, size);
        var bg = Sprite(go.transform, "Background", "HudButton", size, size, 0f, 0f, depth, face ?? HudColors.button, type: UISpriteType.Sliced);
        var b = go.AddComponent<UIButton>();
        b.tweenTarget = bg;
        b.hover = Color.Lerp(face ?? HudColors.button, Color.white, 0.25f);
        b.pressed = Color.Lerp(face ?? HudColors.button, Color.black, 0.3f);
        if (icon != null) Sprite(go.transform, "Icon", icon, iconSize, iconSize, 0f, 0f, depth + 1);
        HudBinding.Bind(go, inputId);
        return b;
    }
}

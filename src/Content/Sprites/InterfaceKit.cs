/*
 * Builds interface widgets in code and holds the palette they are coloured from. Each builder
 * creates a child object at (x, y), stacks sprites and labels on it at rising depths and gives it
 * a collider sized to what is drawn. The control builders then add the component, hand it the
 * sprites it has to change and return it, so those parts must exist before the component is wired.
 * Nothing is remembered between calls; the caller picks a depth that leaves room for the layers
 * above it.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content;

/// <summary>The interface's look: colours and builders for windows, buttons, check boxes, sliders and text fields.</summary>
public static class InterfaceKit
{
    public static readonly Color PanelColor = new(0.105f, 0.13f, 0.17f, 0.96f);
    public static readonly Color HeaderColor = new(0.15f, 0.185f, 0.235f, 1f);
    public static readonly Color RowColor = new(0.17f, 0.205f, 0.255f, 1f);
    /// <summary>
    /// Accent and Secondary each have a hover and a pressed shade, lighter and darker in all three
    /// channels. Button takes one whole set, so change the three together.
    /// </summary>
    public static readonly Color Accent = new(0.96f, 0.66f, 0.13f);
    public static readonly Color AccentHover = new(1f, 0.76f, 0.3f);
    public static readonly Color AccentPressed = new(0.82f, 0.53f, 0.08f);
    public static readonly Color Secondary = new(0.22f, 0.265f, 0.33f);
    public static readonly Color SecondaryHover = new(0.29f, 0.345f, 0.42f);
    public static readonly Color SecondaryPressed = new(0.17f, 0.2f, 0.25f);
    public static readonly Color Text = new(0.94f, 0.95f, 0.97f);
    public static readonly Color TextDim = new(0.62f, 0.68f, 0.75f);
    public static readonly Color TextDark = new(0.1f, 0.11f, 0.13f);
    public static readonly Color Track = new(0.07f, 0.09f, 0.12f);

    /// <summary>A framed window: soft shadow, sliced body, header strip with its title. Content goes below the returned object.</summary>
    public static Transform Window(Transform parent, string name, float x, float y, float w, float h, string title, int depth = 0)
    {
        // The origin is the window's centre, so edges lie at half of w and h. With h = 300 the
        // header's top is at y = 150, the title at 124 and the accent line at 99. The layers take
        // depth to depth + 4, so content needs a higher depth to show above them.
        var win = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(win.transform, "Shadow", "Shadow", w + 48, h + 48, depth, UISpriteType.Sliced, new Color(1, 1, 1, 0.9f));
        var body = UIBuild.Sprite(win.transform, "Frame", "Panel", w, h, depth + 1, UISpriteType.Sliced, PanelColor);
        body.transform.localPosition = Vector3.Zero;
        var header = UIBuild.Sprite(win.transform, "Header", "PanelTop", w, 52, depth + 2, UISpriteType.Sliced, HeaderColor, UIPivot.Top);
        header.transform.localPosition = new Vector3(0, h * 0.5f, 0);
        var accent = UIBuild.Sprite(win.transform, "HeaderLine", "White", w - 2, 2, depth + 3, color: Accent.WithAlpha(0.9f), pivot: UIPivot.Top);
        // With its top pivot and height of 2, the line covers 51 to 53 units below the top edge
        // and so straddles the bottom of the 52-unit header.
        accent.transform.localPosition = new Vector3(0, h * 0.5f - 51, 0);
        var t = UIBuild.Label(win.transform, "Title", title, 20, depth + 4, Text, UIPivot.Left, bold: true);
        t.transform.localPosition = new Vector3(-w * 0.5f + 20, h * 0.5f - 26, 0);
        UIBuild.Collider(win, w, h); // blocks clicks to whatever lies behind the window
        return win.transform;
    }

    /// <summary>A button with a label (and optionally an icon); primary buttons are amber with dark text.</summary>
    public static UIButton Button(Transform parent, string name, string text, float x, float y, float w, float h, int depth, bool primary = false, string? icon = null)
    {
        var go = UIBuild.Child(parent, name, x, y);
        var bg = UIBuild.Sprite(go.transform, "Background", "Button", w, h, depth, UISpriteType.Sliced, primary ? Accent : Secondary);
        float textX = 0f;
        if (icon is not null)
        {
            var ic = UIBuild.Sprite(go.transform, "Icon", icon, 64, 64, depth + 1, color: primary ? TextDark : Text);
            ic.MakePixelPerfect();
            // Multiplies the size MakePixelPerfect leaves, so it must come after it: the factor is
            // 0.5 at h = 48 and 1 at h = 96.
            ic.transform.localScale *= 0.5f * (h / 48f);
            // An icon without text sits in the centre. Beside text it keeps to the left: for w =
            // 200 and h = 48 it is at -100 + 26.4 = -73.6, and the label shifts 14.4 to the right.
            ic.transform.localPosition = new Vector3(text.Length == 0 ? 0 : -w * 0.5f + h * 0.55f, 0, 0);
            textX = text.Length == 0 ? 0 : h * 0.3f;
        }
        if (text.Length > 0)
        {
            // The font grows with the button up to 20: h = 40 gives 16.8, rounded to 17, while h =
            // 48 gives 20.16 and is capped.
            var l = UIBuild.Label(go.transform, "Label", text, MathF.Round(MathF.Min(20f, h * 0.42f)), depth + 2, primary ? TextDark : Text, bold: primary);
            l.transform.localPosition = new Vector3(textX, 1, 0);
        }
        UIBuild.Collider(go, w, h);
        var b = go.AddComponent<UIButton>();
        b.tweenTarget = bg;
        b.hover = primary ? AccentHover : SecondaryHover;
        b.pressed = primary ? AccentPressed : SecondaryPressed;
        b.disabledColor = new Color(0.3f, 0.32f, 0.35f, 0.7f);
        return b;
    }

    public static UICheckbox Checkbox(Transform parent, string name, string text, float x, float y, int depth, bool startsChecked = false)
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(go.transform, "Box", "CheckFill", 28, 28, depth, UISpriteType.Sliced, Track);
        UIBuild.Sprite(go.transform, "Frame", "CheckFrame", 28, 28, depth + 1, UISpriteType.Sliced, TextDim.WithAlpha(0.8f));
        var fill = UIBuild.Sprite(go.transform, "Mark", "CheckFill", 28, 28, depth + 2, UISpriteType.Sliced, Accent);
        // As a child of the fill, whose scale is its size, the tick is sized as a share of 28: 0.8
        // makes it 22.4 units across.
        var mark = UIBuild.Sprite(fill.transform, "Tick", "Checkmark", 0.8f, 0.8f, depth + 3, color: TextDark);
        _ = mark;
        var l = UIBuild.Label(go.transform, "Label", text, 18, depth + 2, Text, UIPivot.Left);
        l.transform.localPosition = new Vector3(26, 1, 0);
        // The clickable area spans box and label, measured from the text just built. A label 100
        // wide gives right = 132, so the collider is 148 wide and centred at x = 58. This is
        // worked out once, so it does not follow a later change of text.
        float left = -16f, right = 26f + l.printedSize.X + 6f;
        UIBuild.Collider(go, right - left, 34, (left + right) * 0.5f, 0);
        var cb = go.AddComponent<UICheckbox>();
        cb.checkSprite = fill;
        cb.startsChecked = startsChecked;
        // The tick follows the fill's alpha.
        cb.onStateChange += v => mark.alpha = v ? 1f : 0f;
        // Set directly too, so the tick matches the starting state without waiting for a state
        // change.
        mark.alpha = startsChecked ? 1f : 0f;
        return cb;
    }

    public static UISlider Slider(Transform parent, string name, float x, float y, float w, int depth, float value = 1f, int steps = 0)
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(go.transform, "Track", "Track", w, 10, depth, UISpriteType.Sliced, Track);
        var fill = UIBuild.Sprite(go.transform, "Fill", "Track", w, 10, depth + 1, UISpriteType.Sliced, Accent, UIPivot.Left);
        // Pivot and position pin the fill to the track's left end, so a change of width moves only
        // its right end.
        fill.transform.localPosition = new Vector3(-w * 0.5f, 0, 0);
        var knob = UIBuild.Sprite(go.transform, "Thumb", "Knob", 44, 44, depth + 2);
        // The knob's scale is its size, so its collider is given in units of it.
        UIBuild.Collider(knob.gameObject, 30f / 44f, 30f / 44f);
        // The track is only 10 high; this area also reaches 10 units past either end and 17 above
        // and below the middle.
        UIBuild.Collider(go, w + 20, 34);
        var s = go.AddComponent<UISlider>();
        s.foreground = fill;
        s.thumb = knob.transform;
        s.fullSize = new Vector2(w, 10);
        s.numberOfSteps = steps;
        s.startValue = value;
        s.value = value;
        return s;
    }

    public static UIInput Input(Transform parent, string name, float x, float y, float w, string placeholder, int depth, int maxChars = 24)
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(go.transform, "Background", "Field", w, 40, depth, UISpriteType.Sliced, Track);
        // Built in the same colour the handler below returns to when the focus goes; keep the two
        // alphas equal, or the frame looks different after its first use.
        var frame = UIBuild.Sprite(go.transform, "Frame", "FieldOutline", w, 40, depth + 1, UISpriteType.Sliced, TextDim.WithAlpha(0.45f));
        var l = UIBuild.Label(go.transform, "Text", "", 18, depth + 2, Text, UIPivot.Left);
        l.transform.localPosition = new Vector3(-w * 0.5f + 14, 1, 0);
        UIBuild.Collider(go, w, 40);
        var input = go.AddComponent<UIInput>();
        input.label = l;
        input.defaultText = placeholder;
        input.maxChars = maxChars;
        input.placeholderColor = TextDim.WithAlpha(0.7f);
        // The frame lights up while the field has the focus.
        UIEventListener.Get(go).onSelect += (_, sel) => TweenColor.Begin(frame.gameObject, 0.15f, sel ? Accent : TextDim.WithAlpha(0.45f));
        return input;
    }
}

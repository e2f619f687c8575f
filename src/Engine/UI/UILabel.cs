using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// Text in the TTF label font. The font size is the local x scale; <see cref="lineWidth"/> (pixels, 0 = none) wraps words;
/// "\n" breaks lines; with <see cref="supportEncoding"/> "[rrggbb]" colours the text until "[-]". The text aligns to the pivot's side.
/// </summary>
public sealed class UILabel : UIWidget
{
    string textValue = "";
    public float lineWidth;
    public bool supportEncoding = true;
    public bool bold;
    /// <summary>Extra pixels between lines.</summary>
    public float spacingY;

    [NonSerialized] UITextLayout? layout;
    [NonSerialized] LayoutKey? layoutKey;

    /// <summary>Raised after the text changed (by code, the text input or an append).</summary>
    public event Action<UILabel>? onChange;

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (value == textValue) return;
            textValue = value;
            onChange?.Invoke(this);
        }
    }

    public void Append(string more) => text = textValue + more;

    public float fontSize => transform.localScale.X;

    /// <summary>The laid-out text size in pixels at the font size.</summary>
    public Vector2 printedSize => Layout().size;

    public override Vector2 localSize
    {
        get
        {
            float fs = MathF.Max(fontSize, 1e-3f);
            var s = Layout().size;
            return new Vector2(s.X / fs, s.Y / fs);
        }
    }

    /// <summary>The laid-out glyphs (pixels from the block's top-left), refreshed when text, size or width changed.</summary>
    public UITextLayout Layout()
    {
        float fs = MathF.Max(fontSize, 1e-3f);
        var font = EngineHost.CurrentOrNull is null ? UIFont.shared : system.GetFont(bold);
        var key = new LayoutKey(textValue, fs, lineWidth, supportEncoding, pivot, spacingY, font);
        if (layout is not null && key == layoutKey) return layout;
        layout ??= new UITextLayout();
        layout.Build(font, textValue, fs, lineWidth, supportEncoding, UIPivotUtil.Column(pivot), spacingY);
        layoutKey = key;
        return layout;
    }

    readonly record struct LayoutKey(string text, float size, float width, bool encoding, UIPivot pivot, float spacing, UIFont font);

    /// <summary>Font size rounded to a whole pixel and the position to whole pixels.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        var s = transform.localScale;
        float fs = MathF.Max(1f, MathF.Round(s.X));
        transform.localScale = new Vector3(fs, fs, s.Z);
    }

    public override void Fill(ref UIDrawContext ctx)
    {
        if (textValue.Length == 0) return;
        var lay = Layout();
        float fs = MathF.Max(fontSize, 1e-3f);
        var r = localRect;
        // The label's scale is its font size, so its world scale is the size in screen pixels.
        float pixelSize = ctx.pixelScale.X;
        if (pixelSize < 1f) return;
        foreach (var g in lay.glyphs)
        {
            if (g.codepoint == ' ') continue;
            var p = ctx.ToScreen(r.xMin + g.x / fs, r.yMax - g.y / fs);
            var c = ctx.Tint(g.marked ? new Color(g.color.r, g.color.g, g.color.b, color.a) : color);
            ctx.AddGlyph(g.codepoint, new Vector2(MathF.Round(p.X), MathF.Round(p.Y)), pixelSize, c, bold);
        }
    }
}

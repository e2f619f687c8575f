using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UISpriteType { Simple, Sliced, Filled }
public enum UIFillDirection { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite from an atlas, by name. Simple stretches the picture over the widget, sliced keeps the 9-slice borders at their
/// pixel size, filled shows <see cref="fillAmount"/> of it (horizontal, vertical or radial). An unknown name draws nothing.
/// </summary>
public sealed partial class UISprite : UIWidget
{
    public string atlasName = "Interface";
    string spriteNameValue = "";
    public UISpriteType type = UISpriteType.Simple;
    public UIFillDirection fillDirection = UIFillDirection.Horizontal;
    float fillAmountValue = 1f;
    /// <summary>Fill from the right (horizontal), the top (vertical) or counter-clockwise (radial).</summary>
    public bool invert;
    public bool fillCenter = true;

    public string spriteName
    {
        get => spriteNameValue;
        set => spriteNameValue = value ?? "";
    }

    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = MathUtil.Clamp01(value);
    }

    /// <summary>The sprite's data, or null when the atlas or the name is unknown.</summary>
    public UISpriteData? sprite => string.IsNullOrEmpty(spriteNameValue) ? null : system.FindSprite(atlasName, spriteNameValue);

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        var data = sprite;
        if (data is null) return;
        var s = transform.localScale;
        if (type == UISpriteType.Sliced)
        {
            // A sliced sprite keeps its size; it only grows to fit its borders, in whole pixels.
            float w = MathF.Max(MathF.Round(s.X), data.borderLeft + data.borderRight);
            float h = MathF.Max(MathF.Round(s.Y), data.borderTop + data.borderBottom);
            transform.localScale = new Vector3(w, h, s.Z);
        }
        else transform.localScale = new Vector3(data.width, data.height, s.Z);
    }

    public override void Fill(ref UIDrawContext ctx)
    {
        var data = spriteNameValue.Length == 0 ? null : ctx.system.FindSprite(atlasName, spriteNameValue);
        if (data is null) return;
        var atlas = ctx.system.GetAtlas(atlasName)!;
        var col = ctx.Tint(color);
        var r = localRect;
        switch (type)
        {
            case UISpriteType.Sliced when data.hasBorder:
                FillSliced(ref ctx, data, atlas.id, r, col);
                break;
            case UISpriteType.Filled:
                FillFilled(ref ctx, data, atlas.id, r, col);
                break;
            default:
                ctx.AddRect(r.xMin, r.yMin, r.xMax, r.yMax, data.x, data.y, data.x + data.width, data.y + data.height, col, atlas.id);
                break;
        }
    }

    void FillSliced(ref UIDrawContext ctx, UISpriteData d, int tex, UIRect r, Color col)
    {
        var px = ctx.pixelScale;
        float sx = MathF.Max(px.X, 1e-6f), sy = MathF.Max(px.Y, 1e-6f);
        // Borders in local units; shrunk together when the widget is smaller than both borders.
        float bl = d.borderLeft / sx, br = d.borderRight / sx, bt = d.borderTop / sy, bb = d.borderBottom / sy;
        float fx = bl + br > r.width ? r.width / (bl + br) : 1f;
        float fy = bt + bb > r.height ? r.height / (bt + bb) : 1f;
        bl *= fx; br *= fx; bt *= fy; bb *= fy;
        Span<float> xs = [r.xMin, r.xMin + bl, r.xMax - br, r.xMax];
        Span<float> ys = [r.yMax, r.yMax - bt, r.yMin + bb, r.yMin];
        Span<float> us = [d.x, d.x + d.borderLeft, d.x + d.width - d.borderRight, d.x + d.width];
        Span<float> vs = [d.y, d.y + d.borderTop, d.y + d.height - d.borderBottom, d.y + d.height];
        for (int row = 0; row < 3; row++)
        {
            if (ys[row] - ys[row + 1] <= 1e-6f) continue;
            for (int c = 0; c < 3; c++)
            {
                if (row == 1 && c == 1 && !fillCenter) continue;
                if (xs[c + 1] - xs[c] <= 1e-6f) continue;
                ctx.AddRect(xs[c], ys[row + 1], xs[c + 1], ys[row], us[c], vs[row], us[c + 1], vs[row + 1], col, tex);
            }
        }
    }
}

/*
 * Draws a filled sprite by cutting the widget's rectangle and its atlas rectangle by the same
 * fraction, so the picture is cropped and not squeezed. Straight fills emit one rectangle; radial
 * ones emit a triangle fan whose rim points Edge finds on a -1..1 square, later scaled to widget
 * and atlas.
 */
using System.Numerics;

namespace Brumhall.Engine.UI;

public sealed partial class UISprite
{
    void FillFilled(ref UIDrawContext ctx, UISpriteData d, int tex, UIRect r, Color col)
    {
        float f = fillAmountValue;
        if (f <= 0f) return;
        float u0 = d.x, u1 = d.x + d.width, v0 = d.y, v1 = d.y + d.height;
        if (fillDirection == UIFillDirection.Horizontal)
        {
            if (!invert) ctx.AddRect(r.xMin, r.yMin, r.xMin + r.width * f, r.yMax, u0, v0, u0 + d.width * f, v1, col, tex);
            else ctx.AddRect(r.xMax - r.width * f, r.yMin, r.xMax, r.yMax, u1 - d.width * f, v0, u1, v1, col, tex);
            return;
        }
        if (fillDirection == UIFillDirection.Vertical)
        {
            // Atlas v grows downward while y grows upward, so the bottom quarter of a 40 pixel
            // high sprite takes v0 + 30 to v1.
            if (!invert) ctx.AddRect(r.xMin, r.yMin, r.xMax, r.yMin + r.height * f, u0, v1 - d.height * f, u1, v1, col, tex);
            else ctx.AddRect(r.xMin, r.yMax - r.height * f, r.xMax, r.yMax, u0, v0, u1, v0 + d.height * f, col, tex);
            return;
        }
        FillRadial(ref ctx, d, tex, r, col, f);
    }

    /// <summary>A sector from twelve o'clock, clockwise (counter-clockwise when inverted), as a fan of triangles.</summary>
    void FillRadial(ref UIDrawContext ctx, UISpriteData d, int tex, UIRect r, Color col, float f)
    {
        var c = r.center;
        var half = new Vector2(r.width, r.height) * 0.5f;
        float sweep = f * MathF.Tau;
        float dir = invert ? 1f : -1f;
        // Break at the square's corners so every piece of the fan is a straight edge.
        Span<float> breaks = stackalloc float[8];
        // At most five entries, in rising order: a fill of 0.5 gives 45, 135 and 180 degrees.
        int n = 0;
        for (int k = 0; k < 4; k++)
        {
            float corner = MathF.PI / 4f + k * MathF.PI / 2f;
            if (corner < sweep) breaks[n++] = corner;
        }
        breaks[n++] = sweep;
        float prev = 0f;
        var pPrev = Edge(prev, dir);
        for (int i = 0; i < n; i++)
        {
            var p = Edge(breaks[i], dir);
            Vector2 L(Vector2 unit) => c + unit * half;
            Vector2 UV(Vector2 unit) => new(d.x + (unit.X * 0.5f + 0.5f) * d.width, d.y + (0.5f - unit.Y * 0.5f) * d.height);
            // Repeating the third point folds the quad into a triangle.
            ctx.AddQuad(L(Vector2.Zero), L(pPrev), L(p), L(p), UV(Vector2.Zero), UV(pPrev), UV(p), UV(p), col, tex);
            pPrev = p;
            prev = breaks[i];
        }
    }

    /// <summary>Where the ray at the angle (0 = up) leaves the square -1..1.</summary>
    static Vector2 Edge(float angle, float dir)
    {
        // Dividing by the larger component, which is at least about 0.7, moves the point onto the
        // rim: 45 degrees clockwise becomes (1, 1).
        var v = new Vector2(-dir * MathF.Sin(angle), MathF.Cos(angle));
        float m = MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
        return v / m;
    }
}

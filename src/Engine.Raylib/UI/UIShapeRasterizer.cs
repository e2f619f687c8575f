/*
 * Turns each sprite's list of vector shapes into pixels of one shared atlas buffer. For each
 * sprite with a definition, the shapes are painted in list order: a bounding box limits the pixels
 * visited, a signed distance (negative inside) becomes coverage, and the coverage blends in a
 * colour or erases alpha. Shape coordinates are local to the sprite, and its atlas position is
 * added only when indexing the buffer. Once its shapes are done, colour is spread into its
 * unpainted pixels. The work stays in floats until the final conversion to bytes.
 */
using System.Numerics;
using Brumhall.Engine.UI;
using EColor = Brumhall.Engine.Color;

namespace Brumhall.Engine.Raylib.UI;

/// <summary>
/// Paints the vector layers of an atlas's sprites into RGBA pixels (straight alpha, rows from the top) with
/// distance-field anti-aliasing, then bleeds edge colours into transparent pixels so filtering leaves no dark fringes.
/// </summary>
public static class UIShapeRasterizer
{
    public static byte[] Rasterize(UIAtlas atlas)
    {
        var px = new float[atlas.width * atlas.height * 4];
        foreach (var s in atlas.spriteList)
        {
            // A sprite without a definition has no shapes to paint, so its area stays transparent
            // black.
            if (s.definition is null) continue;
            PaintSprite(px, atlas.width, s);
            Bleed(px, atlas.width, s);
        }
        var bytes = new byte[px.Length];
        // Converting only here keeps rounding errors from building up across layers.
        for (int i = 0; i < px.Length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(px[i] * 255f), 0, 255);
        return bytes;
    }

    static void PaintSprite(float[] px, int stride, UISpriteData s)
    {
        foreach (var shape in s.definition!.shapes)
        {
            // Only the pixels the shape can reach, its softness included.
            var (x0, y0, x1, y1) = Reach(shape, s.width, s.height);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    // Sampling at the pixel centre keeps coverage symmetric about an edge.
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float d = Distance(shape, p);
                    float soft = MathF.Max(shape.softness, 0.5f);
                    // The edge itself gets half coverage and the fade spans soft pixels around it.
                    // With softness 2, d = -1 gives 1, d = 0 gives 0.5 and d = 1 gives 0.
                    float cov = Math.Clamp(0.5f - d / soft, 0f, 1f);
                    if (cov <= 0f) continue;
                    // Erasing scales down only what earlier shapes left, so shape order matters.
                    // The colour channels stay as they were.
                    if (shape.erase) { px[((s.y + y) * stride + s.x + x) * 4 + 3] *= 1f - cov; continue; }
                    var c = ColourAt(shape, p);
                    Blend(px, ((s.y + y) * stride + s.x + x) * 4, c, cov);
                }
            }
        }
    }

    static (int, int, int, int) Reach(UIShape sh, int w, int h)
    {
        float pad = sh.softness + 2f + sh.thickness;
        float minX, minY, maxX, maxY;
        switch (sh.kind)
        {
            case UIShapeKind.Circle or UIShapeKind.Ring:
                minX = sh.a.X - sh.radius; maxX = sh.a.X + sh.radius; minY = sh.a.Y - sh.radius; maxY = sh.a.Y + sh.radius;
                break;
            case UIShapeKind.Polygon:
                minX = minY = float.MaxValue; maxX = maxY = float.MinValue;
                foreach (var q in sh.points) { minX = MathF.Min(minX, q.X); maxX = MathF.Max(maxX, q.X); minY = MathF.Min(minY, q.Y); maxY = MathF.Max(maxY, q.Y); }
                break;
            default:
                minX = MathF.Min(sh.a.X, sh.b.X); maxX = MathF.Max(sh.a.X, sh.b.X); minY = MathF.Min(sh.a.Y, sh.b.Y); maxY = MathF.Max(sh.a.Y, sh.b.Y);
                break;
        }
        // The upper bounds are exclusive. Clamping to the sprite's size cuts off overhanging
        // shapes, which would otherwise paint into neighbouring sprites.
        return (Math.Clamp((int)MathF.Floor(minX - pad), 0, w), Math.Clamp((int)MathF.Floor(minY - pad), 0, h),
            Math.Clamp((int)MathF.Ceiling(maxX + pad), 0, w), Math.Clamp((int)MathF.Ceiling(maxY + pad), 0, h));
    }

    static float Distance(UIShape sh, Vector2 p)
    {
        switch (sh.kind)
        {
            case UIShapeKind.RoundedRect: return Box(sh, p);
            // The band runs inward from the box edge: with thickness 4, box distances 0 and -4
            // both give 0, and -2 gives -2. A ring's band is centred on its radius instead.
            case UIShapeKind.RoundedRectOutline: return MathF.Abs(Box(sh, p) + sh.thickness * 0.5f) - sh.thickness * 0.5f;
            case UIShapeKind.Circle: return Vector2.Distance(p, sh.a) - sh.radius;
            case UIShapeKind.Ring: return MathF.Abs(Vector2.Distance(p, sh.a) - sh.radius) - sh.thickness * 0.5f;
            case UIShapeKind.Line:
            {
                var ab = sh.b - sh.a;
                // Clamping t gives the line round ends; a zero-length line becomes a dot.
                float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - sh.a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
                return Vector2.Distance(p, sh.a + ab * t) - sh.thickness * 0.5f;
            }
            default: return Polygon(sh.points, p);
        }
    }

    static float Box(UIShape sh, Vector2 p)
    {
        var c = (sh.a + sh.b) * 0.5f;
        var half = Vector2.Abs(sh.b - sh.a) * 0.5f;
        // Capping the radius at half the shorter side keeps the corner arcs from overlapping.
        float r = MathF.Min(sh.radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - c) - half + new Vector2(r);
        // The first term measures outside the inner corner box, the second inside it. For corners
        // (0,0) and (10,6) with radius 2, the centre has q = (-3,-1), giving 0 - 1 - 2 = -3.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>Signed distance to a simple polygon (negative inside), by edge distance and crossing parity.</summary>
    static float Polygon(Vector2[] v, Vector2 p)
    {
        // Too few points enclose no area; the huge distance yields zero coverage.
        if (v.Length < 3) return float.MaxValue;
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The tiny floor avoids dividing by zero when two successive points coincide.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // The first test passes only if the edge's ends lie on different sides of p.Y, so the
            // division is never by zero and a shared vertex is not counted twice.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    static EColor ColourAt(UIShape sh, Vector2 p)
    {
        if (sh.bottomColor is not { } bottom) return sh.color;
        // Shapes other than circles and rings, polygons included, take the gradient's span from a
        // and b.
        float top = sh.kind is UIShapeKind.Circle or UIShapeKind.Ring ? sh.a.Y - sh.radius : MathF.Min(sh.a.Y, sh.b.Y);
        float bot = sh.kind is UIShapeKind.Circle or UIShapeKind.Ring ? sh.a.Y + sh.radius : MathF.Max(sh.a.Y, sh.b.Y);
        float t = bot > top ? (p.Y - top) / (bot - top) : 0f;
        return EColor.Lerp(sh.color, bottom, t);
    }

    static void Blend(float[] px, int i, EColor c, float cov)
    {
        float sa = c.a * cov, da = px[i + 3];
        float oa = sa + da * (1f - sa);
        if (oa <= 0f) return;
        // Dividing by the resulting alpha keeps the colour straight: half coverage of an opaque
        // colour over an empty pixel stores the full colour with alpha 0.5.
        px[i] = (c.r * sa + px[i] * da * (1f - sa)) / oa;
        px[i + 1] = (c.g * sa + px[i + 1] * da * (1f - sa)) / oa;
        px[i + 2] = (c.b * sa + px[i + 2] * da * (1f - sa)) / oa;
        px[i + 3] = oa;
    }

    /// <summary>Gives fully transparent pixels the colour of a painted neighbour (two passes).</summary>
    static void Bleed(float[] px, int stride, UISpriteData s)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var copy = new List<(int idx, float r, float g, float b)>();
            for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
            {
                int i = ((s.y + y) * stride + s.x + x) * 4;
                // Fully erased pixels that still hold a colour keep it.
                if (px[i + 3] > 0f || px[i] + px[i + 1] + px[i + 2] > 0f) continue;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    // Staying within the sprite keeps a neighbouring sprite's colours out.
                    if (nx < 0 || ny < 0 || nx >= s.width || ny >= s.height) continue;
                    int j = ((s.y + ny) * stride + s.x + nx) * 4;
                    if (px[j + 3] <= 0f) continue;
                    copy.Add((i, px[j], px[j + 1], px[j + 2]));
                    // Leaves both neighbour loops, so the first painted neighbour in row order
                    // wins.
                    goto next;
                }
                next:;
            }
            foreach (var (i, r, g, b) in copy) { px[i] = r; px[i + 1] = g; px[i + 2] = b; }
        }
    }
}

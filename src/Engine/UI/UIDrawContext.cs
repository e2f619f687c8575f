using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>What a widget needs to emit its geometry: its local-to-root matrix, the screen, its clip and panel alpha.</summary>
public ref struct UIDrawContext
{
    public readonly UISystem system;
    readonly UIDrawList list;
    readonly Matrix4x4 m;
    readonly Vector2 half;
    public readonly int clip;
    public readonly float panelAlpha;

    internal UIDrawContext(UISystem system, UIDrawList list, in Matrix4x4 rootMatrix, Vector2 screen, int clip, float panelAlpha)
    {
        this.system = system;
        this.list = list;
        m = rootMatrix;
        half = screen * 0.5f;
        this.clip = clip;
        this.panelAlpha = panelAlpha;
    }

    /// <summary>Pixels per local unit along x and y (the widget's world scale in UI units).</summary>
    public Vector2 pixelScale => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    public Vector2 ToScreen(float lx, float ly)
    {
        var p = UIPanel.Transform2(m, lx, ly);
        return new Vector2(p.X + half.X, half.Y - p.Y);
    }

    public Color Tint(Color c) => new(c.r, c.g, c.b, c.a * panelAlpha);

    /// <summary>Adds a local-space axis-aligned rectangle (y up) with its atlas rectangle (pixels, y down).</summary>
    public void AddRect(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color color, int texture)
    {
        list.items.Add(new UIDrawItem
        {
            kind = UIDrawKind.Quad, texture = texture, clip = clip, color = color,
            p0 = ToScreen(x0, y1), p1 = ToScreen(x1, y1), p2 = ToScreen(x1, y0), p3 = ToScreen(x0, y0),
            uv0 = new(u0, v0), uv1 = new(u1, v0), uv2 = new(u1, v1), uv3 = new(u0, v1),
        });
    }

    /// <summary>Adds a local-space quad (corners top-left, top-right, bottom-right, bottom-left) with per-corner atlas coordinates.</summary>
    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud, Color color, int texture)
    {
        list.items.Add(new UIDrawItem
        {
            kind = UIDrawKind.Quad, texture = texture, clip = clip, color = color,
            p0 = ToScreen(a.X, a.Y), p1 = ToScreen(b.X, b.Y), p2 = ToScreen(c.X, c.Y), p3 = ToScreen(d.X, d.Y),
            uv0 = ua, uv1 = ub, uv2 = uc, uv3 = ud,
        });
    }

    /// <summary>Adds a local-space rectangle showing a part (pixels, y down) of an engine texture.</summary>
    public void AddImage(Texture2D image, UIRect r, float u0, float v0, float u1, float v1, Color color)
    {
        list.items.Add(new UIDrawItem
        {
            kind = UIDrawKind.Quad, texture = -2, image = image, clip = clip, color = color,
            p0 = ToScreen(r.xMin, r.yMax), p1 = ToScreen(r.xMax, r.yMax), p2 = ToScreen(r.xMax, r.yMin), p3 = ToScreen(r.xMin, r.yMin),
            uv0 = new(u0, v0), uv1 = new(u1, v0), uv2 = new(u1, v1), uv3 = new(u0, v1),
        });
    }

    public void AddGlyph(int codepoint, Vector2 screenTopLeft, float pixelSize, Color color, bool bold)
    {
        list.items.Add(new UIDrawItem
        {
            kind = UIDrawKind.Glyph, texture = -1, clip = clip, color = color, codepoint = codepoint,
            p0 = screenTopLeft, fontSize = pixelSize, bold = bold,
        });
    }
}

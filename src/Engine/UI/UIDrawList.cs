using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UIDrawKind : byte { Quad, Glyph }

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down). A quad has four corners in order
/// top-left, top-right, bottom-right, bottom-left with texture coordinates in atlas pixels (texture -1 is plain colour,
/// -2 an engine texture in <see cref="image"/>, its coordinates in its pixels);
/// a glyph is a code point of the label font at a pixel size, placed by the top-left of its line box.
/// </summary>
public struct UIDrawItem
{
    public UIDrawKind kind;
    public int texture;
    public int clip;
    public Vector2 p0, p1, p2, p3;
    public Vector2 uv0, uv1, uv2, uv3;
    public Color color;
    public int codepoint;
    public float fontSize;
    public bool bold;
    public Texture2D? image;
}

/// <summary>The frame's UI in draw order, with the scissor rectangles it uses; the backend only has to replay it.</summary>
public sealed class UIDrawList
{
    public readonly List<UIDrawItem> items = new(1024);
    /// <summary>Scissor rectangles in screen pixels: x, y (top), width, height.</summary>
    public readonly List<(int x, int y, int w, int h)> clips = new();
    public int screenWidth, screenHeight;

    public void Clear()
    {
        items.Clear();
        clips.Clear();
    }

    internal int AddClip(UIRect rootRect, Vector2 screen)
    {
        int x0 = (int)MathF.Floor(rootRect.xMin + screen.X * 0.5f);
        int x1 = (int)MathF.Ceiling(rootRect.xMax + screen.X * 0.5f);
        int y0 = (int)MathF.Floor(screen.Y * 0.5f - rootRect.yMax);
        int y1 = (int)MathF.Ceiling(screen.Y * 0.5f - rootRect.yMin);
        var c = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        if (clips.Count > 0 && clips[^1] == c) return clips.Count - 1;
        clips.Add(c);
        return clips.Count - 1;
    }

    public int quadCount { get { int n = 0; foreach (var i in items) if (i.kind == UIDrawKind.Quad) n++; return n; } }
    public int glyphCount => items.Count - quadCount;
}

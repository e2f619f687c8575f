using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// Lays out label text in pixels (origin at the top-left of the text block, y down): "\n" breaks lines, words wrap at
/// the maximum line width (a word longer than a line is split), and "[rrggbb]" pushes a colour that "[-]" pops.
/// </summary>
public sealed class UITextLayout
{
    public struct Glyph
    {
        public int codepoint;
        public float x, y;
        public Color color;
        /// <summary>Coloured by mark-up; otherwise the label's own colour applies.</summary>
        public bool marked;
    }

    public readonly List<Glyph> glyphs = new();
    public readonly List<float> lineWidths = new();
    public Vector2 size;
    public float lineHeight;
    /// <summary>The mark-up's colours in force; kept between builds, so a label whose text changes lays out without garbage.</summary>
    readonly List<Color> stack = new();

    /// <summary>The text without colour mark-up.</summary>
    public static string StripEncoding(string text)
    {
        var sb = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            int skip = MarkupLength(text, i, out _);
            if (skip > 0) { i += skip - 1; continue; }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>Length of a mark-up tag at <paramref name="i"/> (0 if none); a colour tag sets the colour, "[-]" gives null.</summary>
    internal static int MarkupLength(string s, int i, out Color? color)
    {
        color = null;
        if (s[i] != '[') return 0;
        if (i + 2 < s.Length && s[i + 1] == '-' && s[i + 2] == ']') return 3;
        if (i + 7 < s.Length && s[i + 7] == ']' && Color.TryParseHex(s.AsSpan(i + 1, 6), out var c)) { color = c; return 8; }
        return 0;
    }

    public void Build(UIFont font, string text, float fontSize, float maxWidth, bool encoding, int alignColumn, float spacingY = 0f)
    {
        glyphs.Clear();
        lineWidths.Clear();
        lineHeight = font.LineHeight(fontSize) + spacingY;
        stack.Clear();
        float x = 0f;
        int line = 0, lineStart = 0;
        int lastSpaceGlyph = -1;
        bool wrap = maxWidth > 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (encoding && ch == '[')
            {
                int n = MarkupLength(text, i, out var c);
                if (n > 0)
                {
                    if (c is { } push) stack.Add(push);
                    else if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
                    i += n - 1;
                    continue;
                }
            }
            if (ch == '\r') continue;
            if (ch == '\n')
            {
                lineWidths.Add(x);
                line++; x = 0f; lineStart = glyphs.Count; lastSpaceGlyph = -1;
                continue;
            }
            int cp = char.IsSurrogate(ch) ? '?' : ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length) i++;
            if (!UIFont.IsSupported(cp)) cp = cp == '\t' ? ' ' : '?';
            float adv = font.Advance(cp, fontSize);
            if (wrap && x + adv > maxWidth && cp != ' ' && glyphs.Count > lineStart)
            {
                if (lastSpaceGlyph >= lineStart)
                {
                    // Move the word after the last space to a new line.
                    lineWidths.Add(glyphs[lastSpaceGlyph].x);
                    float shift = glyphs[lastSpaceGlyph].x + font.Advance(' ', fontSize);
                    line++;
                    for (int g = lastSpaceGlyph + 1; g < glyphs.Count; g++)
                    {
                        var gl = glyphs[g];
                        gl.x -= shift;
                        gl.y = line * lineHeight;
                        glyphs[g] = gl;
                    }
                    glyphs.RemoveAt(lastSpaceGlyph);
                    x -= shift;
                    lineStart = lastSpaceGlyph;
                }
                else
                {
                    lineWidths.Add(x);
                    line++; x = 0f; lineStart = glyphs.Count;
                }
                lastSpaceGlyph = -1;
            }
            if (cp == ' ' && wrap && x + adv > maxWidth && glyphs.Count > lineStart)
            {
                // A space at the end of a full line becomes the break.
                lineWidths.Add(x);
                line++; x = 0f; lineStart = glyphs.Count; lastSpaceGlyph = -1;
                continue;
            }
            if (cp == ' ') lastSpaceGlyph = glyphs.Count;
            glyphs.Add(new Glyph { codepoint = cp, x = x, y = line * lineHeight, color = stack.Count > 0 ? stack[^1] : Color.white, marked = stack.Count > 0 });
            x += adv;
        }
        lineWidths.Add(x);
        float w = 0f;
        foreach (var lw in lineWidths) w = MathF.Max(w, lw);
        size = new Vector2(w, lineWidths.Count * lineHeight - spacingY);
        if (alignColumn != -1) Align(alignColumn, w);
    }

    void Align(int column, float blockWidth)
    {
        for (int g = 0; g < glyphs.Count; g++)
        {
            var gl = glyphs[g];
            int line = (int)MathF.Round(gl.y / MathF.Max(lineHeight, 1e-6f));
            float lw = line < lineWidths.Count ? lineWidths[line] : blockWidth;
            gl.x += column == 0 ? (blockWidth - lw) * 0.5f : blockWidth - lw;
            glyphs[g] = gl;
        }
    }
}

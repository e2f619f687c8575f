using Brumhall.Engine.UI;
using Raylib_cs;

namespace Brumhall.Engine.Raylib.UI;

/// <summary>
/// The label font rasterised by Raylib at each whole pixel size in use (every code point labels can show), loaded on demand,
/// with each glyph's source rectangle and offset looked up once so that drawing a glyph is a plain textured quad.
/// </summary>
public sealed class UIFontCache : IDisposable
{
    static readonly int[] codepoints = UIFont.SupportedCodepoints().ToArray();

    /// <summary>A glyph's place in the font texture and its offset from the line's top-left, in pixels.</summary>
    public readonly record struct Glyph(float sx, float sy, float w, float h, float ox, float oy);

    public sealed class Face
    {
        public Font font;
        /// <summary>By <see cref="UIFont.SlotOf"/>. A zero width means "no glyph".</summary>
        public readonly Glyph[] glyphs = new Glyph[UIFont.SupportedCount];
        public float texWidth, texHeight;
    }

    readonly Dictionary<(bool bold, int size), Face> faces = new();
    readonly HashSet<string> failed = new();

    public int loadedCount => faces.Count;

    public static int Slot(int cp) => UIFont.SlotOf(cp);

    public Face? Get(UISystem sys, bool bold, int size)
    {
        size = Math.Clamp(size, 4, 160);
        if (faces.TryGetValue((bold, size), out var face)) return face;
        var path = sys.GetFont(bold).path;
        if (path is null || failed.Contains(path)) return null;
        var font = Raylib_cs.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            failed.Add(path);
            Log.Error($"UIFontCache: Raylib could not load \"{path}\"");
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        face = new Face { font = font, texWidth = font.Texture.Width, texHeight = font.Texture.Height };
        Fill(face);
        faces[(bold, size)] = face;
        return face;
    }

    static unsafe void Fill(Face face)
    {
        var f = face.font;
        float pad = f.GlyphPadding;
        for (int i = 0; i < f.GlyphCount; i++)
        {
            var info = f.Glyphs[i];
            var rec = f.Recs[i];
            if (!UIFont.IsSupported(info.Value)) continue;
            int slot = UIFont.SlotOf(info.Value);
            face.glyphs[slot] = new Glyph(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad, info.OffsetX - pad, info.OffsetY - pad);
        }
    }

    public void Dispose()
    {
        foreach (var f in faces.Values) Raylib_cs.Raylib.UnloadFont(f.font);
        faces.Clear();
    }
}

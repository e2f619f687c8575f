using Brumhall.Engine.UI;
using Raylib_cs;

namespace Brumhall.Engine.Raylib.UI;

/// <summary>The label font rasterised by Raylib at each whole pixel size in use (Latin-1 and the euro sign), loaded on demand.</summary>
public sealed class UIFontCache : IDisposable
{
    static readonly int[] codepoints = UIFont.SupportedCodepoints().ToArray();
    readonly Dictionary<(bool bold, int size), Font> fonts = new();
    readonly HashSet<string> failed = new();

    public int loadedCount => fonts.Count;

    public bool TryGet(UISystem sys, bool bold, int size, out Font font)
    {
        size = Math.Clamp(size, 4, 160);
        if (fonts.TryGetValue((bold, size), out font)) return true;
        var path = sys.GetFont(bold).path;
        if (path is null || failed.Contains(path)) return false;
        font = Raylib_cs.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            failed.Add(path);
            Log.Error($"UIFontCache: Raylib could not load \"{path}\"");
            return false;
        }
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(bold, size)] = font;
        return true;
    }

    public void Dispose()
    {
        foreach (var f in fonts.Values) Raylib_cs.Raylib.UnloadFont(f);
        fonts.Clear();
    }
}

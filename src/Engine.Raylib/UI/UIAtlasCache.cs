using System.Security.Cryptography;
using System.Text;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Raylib.UI;

/// <summary>
/// Rasterised atlases kept in the data folder, so the pictures are painted once and not at every start. A file is
/// named after its atlas and a digest of the atlas's whole description (placement and every layer of every sprite,
/// with the rasteriser's version): a changed description finds no file, is painted again and replaces the old one.
/// A file that can't be read or has the wrong size is ignored (and painted over).
/// </summary>
public static class UIAtlasCache
{
    /// <summary>Raise when the rasteriser paints differently, so old pictures are not taken for new ones.</summary>
    public const int RasterizerVersion = 1;
    const string Folder = "Cache";
    const string Extension = ".rgba";

    /// <summary>The atlas's pixels: from the cache when there, else rasterised and stored; null folder = no cache.</summary>
    public static byte[] Pixels(UIAtlas atlas, string? dataFolder, out bool fromCache)
    {
        fromCache = false;
        if (dataFolder is null) return UIShapeRasterizer.Rasterize(atlas);
        var dir = Path.Combine(dataFolder, Folder);
        var prefix = "atlas-" + Safe(atlas.name) + "-";
        var file = Path.Combine(dir, prefix + Digest(atlas) + Extension);
        int expected = atlas.width * atlas.height * 4;
        try
        {
            if (File.Exists(file))
            {
                var bytes = File.ReadAllBytes(file);
                if (bytes.Length == expected) { fromCache = true; return bytes; }
                Log.Warning($"UIAtlasCache: \"{file}\" has {bytes.Length} bytes, not {expected}; painting the atlas again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"UIAtlasCache: can't read \"{file}\" ({e.Message}); painting the atlas again");
        }
        var pixels = UIShapeRasterizer.Rasterize(atlas);
        Store(dir, prefix, file, pixels);
        return pixels;
    }

    static void Store(string dir, string prefix, string file, byte[] pixels)
    {
        try
        {
            Directory.CreateDirectory(dir);
            // Pictures of an earlier description of this atlas go; the new one is written whole before it counts.
            foreach (var old in Directory.GetFiles(dir, prefix + "*" + Extension))
                if (old != file) File.Delete(old);
            var temp = file + ".tmp";
            File.WriteAllBytes(temp, pixels);
            File.Move(temp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"UIAtlasCache: can't keep the atlas picture in \"{dir}\" ({e.Message}); it is painted at every start");
        }
    }

    static string Safe(string name)
    {
        var sb = new StringBuilder(name.Length);
        foreach (char c in name) sb.Append(char.IsAsciiLetterOrDigit(c) ? c : '_');
        return sb.ToString();
    }

    /// <summary>
    /// A digest of everything the painted pixels depend on. The values go into the hash as their bits (names with
    /// their length, lists with their count), not as text: the atlas has thousands of numbers and formatting them
    /// took longer than reading the cached picture.
    /// </summary>
    public static string Digest(UIAtlas atlas)
    {
        using var bytes = new MemoryStream();
        using var w = new BinaryWriter(bytes, Encoding.UTF8);
        void Int(int v) => w.Write(v);
        void Float(float v) => w.Write(v);
        void Text(string v) => w.Write(v);
        void Colour(Color c) { w.Write(c.r); w.Write(c.g); w.Write(c.b); w.Write(c.a); }

        Int(RasterizerVersion);
        Text(atlas.name);
        Int(atlas.width);
        Int(atlas.height);
        Int(atlas.spriteList.Count);
        foreach (var s in atlas.spriteList)
        {
            Text(s.name);
            Int(s.x); Int(s.y); Int(s.width); Int(s.height);
            Int(s.definition is null ? -1 : s.definition.shapes.Count);
            if (s.definition is null) continue;
            foreach (var sh in s.definition.shapes)
            {
                Int((int)sh.kind);
                Colour(sh.color);
                Float(sh.a.X); Float(sh.a.Y); Float(sh.b.X); Float(sh.b.Y);
                Float(sh.radius); Float(sh.thickness); Float(sh.softness);
                Int(sh.erase ? 1 : 0);
                Int(sh.bottomColor is null ? 0 : 1);
                if (sh.bottomColor is { } bottom) Colour(bottom);
                Int(sh.points.Length);
                foreach (var p in sh.points) { Float(p.X); Float(p.Y); }
            }
        }
        w.Flush();
        return Convert.ToHexString(SHA256.HashData(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)), 0, 12).ToLowerInvariant();
    }
}

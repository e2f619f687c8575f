using System.Globalization;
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

    /// <summary>A digest of everything the painted pixels depend on.</summary>
    public static string Digest(UIAtlas atlas)
    {
        var sb = new StringBuilder();
        var ci = CultureInfo.InvariantCulture;
        sb.Append(ci, $"v{RasterizerVersion} {atlas.name} {atlas.width}x{atlas.height}\n");
        foreach (var s in atlas.spriteList)
        {
            sb.Append(ci, $"{s.name} {s.x} {s.y} {s.width} {s.height}\n");
            if (s.definition is null) continue;
            foreach (var sh in s.definition.shapes)
            {
                sb.Append(ci, $"{sh.kind} {C(sh.color)} {sh.a.X:R} {sh.a.Y:R} {sh.b.X:R} {sh.b.Y:R} {sh.radius:R} {sh.thickness:R} {sh.softness:R} {sh.erase}");
                sb.Append(sh.bottomColor is { } bottom ? " " + C(bottom) : " -");
                foreach (var p in sh.points) sb.Append(ci, $" {p.X:R},{p.Y:R}");
                sb.Append('\n');
            }
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString()));
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }

    static string C(Color c) => string.Create(CultureInfo.InvariantCulture, $"{c.r:R},{c.g:R},{c.b:R},{c.a:R}");
}

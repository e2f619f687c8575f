/*
 * Exercises UIAtlasCache.Pixels on a temporary folder, using its cached flag to tell a picture
 * read back from one painted anew. Expected pixels come from UIShapeRasterizer directly, so a
 * wrong picture can't pass just because the cache agrees with itself. One test follows a changed
 * description, the other damages the stored file between two calls.
 */
using Brumhall.Engine;
using Brumhall.Engine.Raylib.UI;
using Brumhall.Engine.UI;

namespace Brumhall.Smoke.Tests;

/// <summary>Painted atlases kept in the data folder: read back when the description is the same, painted anew when it changed.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each data row, so every case starts with an
    /// empty cache.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "brumhall-atlas-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Only the button's corner radius varies, and the name stays the same, so atlas(5f) is a new
    /// description of the same atlas.
    /// </summary>
    static UIAtlas atlas(float radius) => UIAtlas.Build("Test Atlas", [
        new UISpriteDefinition("Button", 24, 16).Add(UIShape.Rect(1, 1, 22, 14, radius, Color.white)),
        new UISpriteDefinition("Dot", 8, 8).Add(UIShape.Circle(4, 4, 3, Color.red)),
    ]);

    [Fact]
    public void TheSameDescriptionIsReadBack_AChangedOneIsPaintedAndReplacesTheOldFile()
    {
        var first = UIAtlasCache.Pixels(atlas(4f), folder, out bool cached);
        Assert.False(cached);
        Assert.Equal(UIShapeRasterizer.Rasterize(atlas(4f)), first);
        var again = UIAtlasCache.Pixels(atlas(4f), folder, out cached);
        Assert.True(cached);
        Assert.Equal(first, again);

        Assert.NotEqual(UIAtlasCache.Digest(atlas(4f)), UIAtlasCache.Digest(atlas(5f)));
        var changed = UIAtlasCache.Pixels(atlas(5f), folder, out cached);
        Assert.False(cached);
        Assert.Equal(UIShapeRasterizer.Rasterize(atlas(5f)), changed);
        // One file left means the picture for radius 4 went when the one for radius 5 was written.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "Cache"), "*.rgba"));
    }

    /// <summary>A damaged picture in the cache: logged, painted again with the right pixels, never a crash.</summary>
    [Theory]
    [InlineData("short", true)]
    [InlineData("empty", true)]
    [InlineData("longer", true)]
    [InlineData("folder", false)]
    public void ADamagedFileIsLoggedAndPaintedAgain(string damage, bool keptAfterwards)
    {
        UIAtlasCache.Pixels(atlas(4f), folder, out _);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(folder, "Cache"), "*.rgba"));
        // The healthy length is taken before the damage, to compare with the repaired file.
        int size = (int)new FileInfo(file).Length;
        switch (damage)
        {
            case "short": File.WriteAllBytes(file, [1, 2, 3]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            // Four extra bytes make a file that holds enough data but has the wrong length.
            case "longer": File.WriteAllBytes(file, new byte[size + 4]); break;
            // A folder under the file's name can be neither read nor overwritten as a file, so
            // this case expects no kept picture.
            default: File.Delete(file); Directory.CreateDirectory(file); break;
        }

        var paths = AppPaths.ForTests(Path.Combine(folder, "host"));
        // The host becomes current only after the first painting, so the warning looked for below
        // belongs to the damaged read.
        using var host = new EngineHost(new EngineHostOptions { paths = paths, echoLogToConsole = false }).MakeCurrent();
        var pixels = UIAtlasCache.Pixels(atlas(4f), folder, out bool cached);
        Assert.False(cached);
        Assert.Equal(UIShapeRasterizer.Rasterize(atlas(4f)), pixels);
        Assert.True(host.log.Contains("UIAtlasCache: ", LogLevel.Warning), $"nothing logged for the {damage} file");
        if (keptAfterwards)
        {
            Assert.Equal(size, new FileInfo(file).Length);
            UIAtlasCache.Pixels(atlas(4f), folder, out cached);
            Assert.True(cached, "the picture painted again was not kept");
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}

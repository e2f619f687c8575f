using Brumhall.Engine;
using Brumhall.Engine.Raylib.UI;
using Brumhall.Engine.UI;

namespace Brumhall.Smoke.Tests;

/// <summary>Painted atlases kept in the data folder: read back when the description is the same, painted anew when it changed.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brumhall-atlas-" + Guid.NewGuid().ToString("N"));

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
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "Cache"), "*.rgba"));
    }

    [Fact]
    public void AFileOfTheWrongSizeIsPaintedOver()
    {
        UIAtlasCache.Pixels(atlas(4f), folder, out _);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(folder, "Cache"), "*.rgba"));
        File.WriteAllBytes(file, [1, 2, 3]);
        var pixels = UIAtlasCache.Pixels(atlas(4f), folder, out bool cached);
        Assert.False(cached);
        Assert.Equal(UIShapeRasterizer.Rasterize(atlas(4f)), pixels);
        Assert.Equal(pixels.Length, new FileInfo(file).Length);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}

using Brumhall.Content.Interface;

namespace Brumhall.Content.Tests.Interface;

public sealed class InterfaceAtlasTests
{
    /// <summary>The atlas keeps the first of two sprites with one name, so a second drawing would silently never show.</summary>
    [Fact]
    public void EverySpriteNameIsDrawnOnce()
    {
        var twice = InterfaceAtlas.All().GroupBy(d => d.name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(twice.Count == 0, "sprites drawn more than once: " + string.Join(", ", twice));
    }
}

/*
 * Checks that Resolution.Supported offers only modes that fit the display, includes the display's
 * own size and sorts by width.
 */
namespace Brumhall.Engine.Tests.Rendering;

public sealed class ResolutionTests
{
    [Theory]
    [InlineData(1280, 800, 5, true)]
    [InlineData(1920, 1080, 10, true)]
    [InlineData(1300, 700, 2, false)]
    [InlineData(0, 0, 14, false)]
    public void ModesFitTheDisplayAndIncludeIt(int w, int h, int expectedCount, bool displayIsCommon)
    {
        var modes = Resolution.Supported(w, h);
        // A display size outside the common list adds one mode of its own: 1300 × 700 gives 2 + 1.
        // A size of 0 × 0 filters nothing.
        int extra = w > 0 && !displayIsCommon ? 1 : 0;
        Assert.Equal(expectedCount + extra, modes.Length);
        Assert.All(modes, m => Assert.True(w == 0 || (m.width <= w && m.height <= h)));
        if (w > 0) Assert.Contains(modes, m => m.width == w && m.height == h);
        for (int i = 1; i < modes.Length; i++) Assert.True(modes[i - 1].width <= modes[i].width);
    }
}

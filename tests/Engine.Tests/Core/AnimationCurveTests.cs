/*
 * Pins the values AnimationCurve gives between, at and beyond its keys, and for no keys at all.
 */
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Expected values follow 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. NaN must give
    /// the first key's value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void AnEaseInOutCurveIsSmoothAndHeldFlatOutsideItsKeys(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    /// <summary>
    /// The slope is (6 - 2) / 2 = 2, so 1.5 gives 2 + 3 = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 4f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2f, 6f)]
    public void ALinearCurveIsAStraightLine(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 2f, 6f).Evaluate(t), 4);

    [Fact]
    public void KeysAreSortedByTime_AndAnEmptyCurveGivesZero()
    {
        var c = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(0f, c.keys[0].time);
        Assert.Equal(10f, c.Evaluate(5f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }
}

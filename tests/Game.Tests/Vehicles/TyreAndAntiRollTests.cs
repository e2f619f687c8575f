/*
 * Checks the numeric side of the wheel code: tyre friction curves, the anti-roll bar, slip ratios
 * and brake torque. The friction cases read the tables of the class under test, so their expected
 * numbers hold for those table contents and must be worked out again if the tables change. No game
 * world is built here; inputs go straight into the calculations.
 */
using System.Numerics;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class TyreAndAntiRollTests
{
    static readonly float[] F = TzVehicleWheelFriction.mcForward;

    [Theory]
    [InlineData(25f, 2f, 0.561f)]
    [InlineData(3000f, 2f, 40.206f)]
    [InlineData(800f, 1f, 8.062f)]
    [InlineData(825f, 1f, 8.2855f)]
    [InlineData(0f, 1f, 0f)]
    public void FrictionValuesAreLinearBetweenTableRows(float slope, float slip, float value) =>
        Assert.Equal(value, TzVehicleWheelFriction.getValue(F, slope, slip), 3);

    /// <summary>
    /// Round trip: the value looked up for a slope at slip 3 must lead back to that slope at the
    /// same slip, to one decimal place.
    /// </summary>
    [Theory]
    [InlineData(800f)]
    [InlineData(825f)]
    [InlineData(25f)]
    [InlineData(2500f)]
    public void TheSlopeInvertsTheValue(float slope)
    {
        float v = TzVehicleWheelFriction.getValue(F, slope, 3f);
        Assert.Equal(slope, TzVehicleWheelFriction.getSlope(F, 3f, v), 1);
    }

    /// <summary>
    /// The count has a floor of 10: a range of 0.5 would give 5 samples but expects 10, while 5
    /// gives 50. An infinite range also falls back to 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10)]
    [InlineData(5f, 50)]
    [InlineData(float.PositiveInfinity, 10)]
    public void TheCurveIsSampledTenTimesPerUnitOfRange(float range, int samples) =>
        Assert.Equal(samples, TzVehicleWheelFriction.sampleCount(range));

    [Fact]
    public void DefaultRecordsPeakWhereTheTyreModelSays()
    {
        var f = TzVehicleWheelFriction.getPeakValue(TzVehicleWheelFriction.mcForward, 800f, 5f, 150f);
        var s = TzVehicleWheelFriction.getPeakValue(TzVehicleWheelFriction.mcSideways, 800f, 5f, 150f);
        Assert.Equal(3.1548f, f.X, 3);
        Assert.Equal(18.43f, f.Y, 1);
        Assert.Equal(3.1548f, s.X, 3);
        Assert.Equal(16.99f, s.Y, 1);
    }

    [Fact]
    public void ACurveThatOnlyFallsReturnsItsStart() =>
        Assert.Equal(new Vector2(1f, -1f), TzVehicleWheelFriction.getSpLineMax(1f, -1f, 6f, -100f));

    [Fact]
    public void TheTablesRiseEverLessSteeplyEnough()
    {
        foreach (var t in new[] { TzVehicleWheelFriction.mcForward, TzVehicleWheelFriction.mcSideways })
            for (int k = 1; k < 50; k++) Assert.True(t[k] > t[k - 1]);
    }

    /// <summary>
    /// With factor 1 the force is 12000 times the ratio: 0.8 against 0.3 at bias 0.5 gives 0.5 and
    /// 6000. Bias 0.25 turns the same difference into 0.25, and a larger right side makes both
    /// results negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0.3f, 0.5f, 6000f)]
    [InlineData(0.25f, 0.8f, 0.3f, 0.25f, 3000f)]
    [InlineData(0.5f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.2f, 0.8f, 9600f)]
    [InlineData(0.5f, 0.3f, 0.8f, -0.5f, -6000f)]
    [InlineData(0.75f, 0.8f, 0.3f, 0.75f, 9000f)]
    public void AntiRollForceFollowsTheBiasedDifference(float bias, float left, float right, float ratio, float force)
    {
        var bar = new TzVehicleAntiRollBar { antiRollBias = bias, antiRollFactor = 1f };
        bar.computeForce(left, right);
        Assert.Equal(ratio, bar.getAntiRollRatio(), 4);
        Assert.Equal(force, bar.getAntiRollForce(), 1);
        // A repeated call with the same travel must give the same ratio, so nothing may add up
        // between calls.
        bar.computeForce(left, right);
        Assert.Equal(ratio, bar.getAntiRollRatio(), 4);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.99f, 0f, 0f)]
    [InlineData(0.01f, 1f, 1f)]
    [InlineData(1.5f, 0.25f, 1f)]
    public void TheRawBiasHandlesItsEdges(float x, float b, float expected) =>
        Assert.Equal(expected, new TzVehicleAntiRollBar().biasRaw(x, b), 4);

    /// <summary>
    /// Up to the peak the ratio is slip / peak. Between peak and maximum it climbs from 1 to 2, so
    /// 3 gives 1 + (3 - 2) / (6 - 2) = 1.25. Past the maximum the rows fit 2 + (slip - max), so 8
    /// gives 4. Equal peak and maximum must not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 6f, 1.25f)]
    [InlineData(1f, 2f, 6f, 0.5f)]
    [InlineData(4f, 2f, 6f, 1.5f)]
    [InlineData(-4f, 2f, 6f, -1.5f)]
    [InlineData(8f, 2f, 6f, 4f)]
    [InlineData(3f, 2f, 2f, 3f)]
    public void SlipRatiosMapPeakAndMaximum(float slip, float peak, float max, float ratio) =>
        Assert.Equal(ratio, TzVehicleWheel.getWheelSlipRatio(slip, peak, max), 4);

    [Theory]
    [InlineData(0f, false, 500f)]
    [InlineData(0.5f, false, 500f)]
    [InlineData(0f, true, 500f)]
    [InlineData(0.5f, true, 0f)]
    public void ADrivenTrackIsNeverBraked(float motor, bool track, float torque) =>
        Assert.Equal(torque, TzVehicleWheel.brakeTorqueFor(500f, motor, track));
}

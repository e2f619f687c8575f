/*
 * Checks the wheel arithmetic of TzVehicleVisuals against numbers that can be worked out by hand.
 * Each test calls static functions with plain values, so no scene or vehicle is needed.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class WheelVisualsTests
{
    /// <summary>
    /// Below the peak the ground speed shows unchanged. Drive 3 over peak 2 lifts 1 to 2; brake 3,
    /// halfway from 2 to 4, halves 5 to 2.5.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 2f, 4f, 1f, 2f)]
    [InlineData(-3f, 0f, 2f, 4f, -1f, -2f)]
    [InlineData(1f, 0f, 2f, 4f, 1f, 1f)]
    [InlineData(0f, 4f, 2f, 4f, 5f, 0f)]
    [InlineData(0f, 3f, 2f, 4f, 5f, 2.5f)]
    [InlineData(0f, 2f, 2f, 4f, 5f, 5f)]
    [InlineData(0f, 6f, 2f, 4f, 5f, 0f)]
    [InlineData(0f, 1f, 3f, 3f, 5f, 0f)]
    public void TheShownRollingSpeedSpinsPastThePeakSlipAndLocksAtTheMaximum(float motor, float brake, float peak, float max, float ground, float shown)
    {
        Assert.Equal(shown, TzVehicleVisuals.rollingSpeed(motor, brake, peak, max, ground), 4);
    }

    /// <summary>
    /// A wheel at 22.5 of 45 degrees turns half the travel, 260 of 520. A zero maximum must give 0,
    /// not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(45f, 520f, 45f, 520f)]
    [InlineData(22.5f, 520f, 45f, 260f)]
    [InlineData(-30f, 540f, 30f, -540f)]
    [InlineData(10f, 520f, 0f, 0f)]
    public void TheCabSteeringWheelTurnsItsFullTravelAtTheLargestWheelAngle(float wheel, float travel, float steerMax, float expected)
    {
        Assert.Equal(expected, TzVehicleVisuals.steeringWheelAngle(wheel, travel, steerMax), 3);
    }

    [Theory]
    [InlineData(1f, 0.5f, 1.5708f)]
    [InlineData(60f, 0.5f, 3.1416f)]
    public void RpmAndSpeedConvertBothWays(float rpm, float radius, float _)
    {
        float ms = TzVehicleVisuals.rpmToMs(rpm, radius);
        Assert.Equal(rpm, TzVehicleVisuals.msToRpm(ms, radius), 3);
        // At 60 rpm the wheel turns once a second, so radius 0.5 gives its circumference, 3.1416.
        Assert.Equal(radius * MathF.PI * rpm / 30f, ms, 4);
    }
}

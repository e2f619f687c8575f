/*
 * Checks the static driving formulas of TzVehicleControl by feeding them numbers directly, with no
 * world, vehicle or ticking. The rows cover steering angles, the speed limits, the split between
 * axles, motor slip, the traction demand of one wheel and the ESP steering limit. Results are
 * compared to two, three or four decimals, so the expected values are rounded.
 */
using System.Numerics;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class DrivingMathTests
{
    /// <summary>
    /// Steering limits in degrees; the 85 shows up only in the forklift rows, on one wheel per
    /// direction.
    /// </summary>
    const float M = 45f, M2 = 85f;

    /// <summary>
    /// For a truck the inner wheel takes the full angle and the outer one turns about the same
    /// centre. At 45 degrees the inner wheel is 4 / tan 45° = 4 m from that centre, the outer 6 m,
    /// so it gets atan(4/6) = 33.69 degrees; steering left mirrors this. Roller wheels share one
    /// angle and the forklift's signs are inverted. Track drives go by the lever difference: 1
    /// against 0.5 gives 0.5 · 45 = 22.5, equal levers give 0, and opposed levers give 45 and -45.
    /// </summary>
    [Theory]
    [InlineData(TzVehicleType.Truck, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(TzVehicleType.Roller, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(TzVehicleType.Forklift, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(TzVehicleType.Truck, 1f, 0f, 0f, 33.69f, 45f)]
    [InlineData(TzVehicleType.Truck, -1f, 0f, 0f, -45f, -33.69f)]
    [InlineData(TzVehicleType.Static, 1f, 0f, 0f, 33.69f, 45f)]
    [InlineData(TzVehicleType.Roller, 0.5f, 0f, 0f, 22.5f, 22.5f)]
    [InlineData(TzVehicleType.Roller, -1f, 0f, 0f, -45f, -45f)]
    [InlineData(TzVehicleType.Forklift, 1f, 0f, 0f, -85f, -45f)]
    [InlineData(TzVehicleType.Forklift, -1f, 0f, 0f, 45f, 85f)]
    [InlineData(TzVehicleType.TrackDrive, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(TzVehicleType.TrackDrive, 0f, 1f, -1f, 45f, -45f)]
    [InlineData(TzVehicleType.TrackDrive, 0f, 1f, 0.5f, 22.5f, 22.5f)]
    [InlineData(TzVehicleType.TrackDrive, 0f, 0f, 0f, 0f, 0f)]
    public void SteeringAnglesFollowTheVehicleType(TzVehicleType type, float steer, float leverL, float leverR, float left, float right)
    {
        // track 2 m, wheelbase 4 m
        var (l, r) = TzVehicleControl.steerAngles(type, steer, M, M, M2, 2f, 4f, leverL, leverR);
        Assert.Equal(left, l, 2);
        Assert.Equal(right, r, 2);
    }

    [Fact]
    public void TheSteeringLimitClampsTheInnerWheelOfATruck()
    {
        // Steering right makes the right wheel the inner one, so it meets the lowered limit of 30
        // first; the outer wheel must still stay below it and point the same way.
        var (l, r) = TzVehicleControl.steerAngles(TzVehicleType.Truck, 1f, M, 30f, M2, 2f, 4f, 0f, 0f);
        Assert.Equal(30f, r, 3);
        Assert.True(l < r && l > 0f);
    }

    /// <summary>
    /// The limits are 120.5 km/h forward and 15.5 backward, and exactly 120.5 still gives full
    /// drive. For a truck the gear picks the limit, so 200 km/h in gear 0 and -16 km/h in gear 1
    /// pass unreduced. For a track drive the direction of travel picks it, whatever the gear.
    /// </summary>
    [Theory]
    [InlineData(TzVehicleType.Truck, 120.5f, 1, 1f)]
    [InlineData(TzVehicleType.Truck, 120.6f, 1, 0.1f)]
    [InlineData(TzVehicleType.Truck, 200f, 0, 1f)]
    [InlineData(TzVehicleType.Truck, -15.4f, -1, 1f)]
    [InlineData(TzVehicleType.Truck, -16f, -1, 0.1f)]
    [InlineData(TzVehicleType.Truck, -16f, 1, 1f)]
    [InlineData(TzVehicleType.TrackDrive, 121f, 0, 0.1f)]
    [InlineData(TzVehicleType.TrackDrive, -16f, 1, 0.1f)]
    [InlineData(TzVehicleType.TrackDrive, -15f, 1, 1f)]
    public void TheSpeedModifierDropsStrictlyAboveTheLimit(TzVehicleType type, float kmh, int gear, float expected) =>
        Assert.Equal(expected, TzVehicleControl.speedModifier(type, kmh / 3.6f, gear, 120.5f, 15.5f), 4);

    /// <summary>
    /// The shares need not add up to one: at 0.5 both axles get the whole demand, and moving the
    /// balance to one side only weakens the other. At 0.25 a demand of 2 becomes 2 in front and 1
    /// at the rear.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.25f, 1f, 0.5f)]
    [InlineData(0.75f, 0.5f, 1f)]
    public void ADemandIsSplitBetweenTheAxlesByBalance(float balance, float front, float rear)
    {
        var (f, r) = TzVehicleControl.split(2f, balance);
        Assert.Equal(front * 2f, f, 4);
        Assert.Equal(rear * 2f, r, 4);
    }

    /// <summary>
    /// The gear supplies the sign: 0.8 · 2 · -1 = -1.6 in reverse, and gear 0 gives nothing even at
    /// full accelerator.
    /// </summary>
    [Theory]
    [InlineData(1, 0.8f, 1.6f)]
    [InlineData(-1, 0.8f, -1.6f)]
    [InlineData(0, 1f, 0f)]
    public void GearZeroGivesNoMotorSlip(int gear, float accelerator, float slip) =>
        Assert.Equal(slip, TzVehicleControl.motorSlipFor(accelerator, 2f, gear), 4);

    // peak 3, max 6, motorMax 2, brake factor 2, rolling 0.075
    [Theory]
    [InlineData(2f, 0f, 0f, true, 0f, false, 3f, 0f)]         // full demand on the ground asks for the peak slip
    [InlineData(2f, 0f, 0f, false, 0f, false, 2f, 0f)]        // in the air the demand is unscaled
    [InlineData(0f, 5f, 0f, true, 0f, false, 0f, 3f)]         // ABS caps the brake at the peak
    [InlineData(0f, 2f, 0f, true, 0f, false, 0f, 2f)]         // below the peak the brake is kept
    [InlineData(0f, 0f, 1f, true, 0f, false, 0f, 6f)]         // the handbrake asks for the maximum slip
    [InlineData(0f, 0f, 0f, true, 0f, true, 0f, 0.0375f)]     // released accelerator: rolling friction
    [InlineData(0f, 0f, 0f, false, 100f, false, 0f, 0.12185f)] // spinning in the air: (100·π/180)²·0.08/2
    public void TractionDemandOfOneWheel(float m, float b, float h, bool grounded, float rpm, bool released, float motor, float brake)
    {
        // Motor and brake slip come back together, and both are checked, so a demand leaking into
        // the wrong one fails the row. Full motor demand scales as 2 / 2 · 3 = 3, and released
        // rolling friction as 0.075 / 2 = 0.0375.
        var (mo, br) = TzVehicleControl.tractionDemand(m, b, h, 3f, 6f, grounded, rpm, released, 2f, true, 0.075f, 2f);
        Assert.Equal(motor, mo, 4);
        Assert.Equal(brake, br, 4);
    }

    /// <summary>
    /// The row's speed is doubled before the call. Row one passes 4 against a peak of 2 and drops
    /// to 30 degrees; row two passes exactly the peak and keeps 45; row three is far above it, but
    /// level 0 leaves the limit alone.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 1f, 30f)]
    [InlineData(2f, 1f, 1f, 45f)]
    [InlineData(2f, 100f, 0f, 45f)]
    public void EspReducesTheSteeringLimitAboveThePeak(float peak, float speed, float level, float limit) =>
        Assert.Equal(limit, TzVehicleControl.espLimit(peak, speed * 2f, level, 45f), 3);
}

/*
 * Drives the fleet's tipper in a simulated world and measures time, distance and signed speed. A
 * test builds its own VehicleWorld, sets the truck down with FleetDrivingTests.onGround, brings it
 * up to speed with accelerateTo and only then starts measuring. Inputs are names in the held set:
 * they act while the host ticks and stay down until removed, so changes made between two ticks
 * reach the truck together.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>How the fleet's tipper feels to a player: coasting, the two brakes, a mode switch while rolling.</summary>
public sealed class DrivingFeelTests
{
    /// <summary>
    /// Projecting the velocity on the truck's own forward axis gives m/s with a sign: reversing
    /// reads negative, and sideways sliding drops out.
    /// </summary>
    static float forwardSpeed(TzVehicle v) => Vector3.Dot(v.rb!.velocity, v.transform.forward);

    /// <summary>
    /// Returns with the truck still rolling at or just above the wanted speed and the accelerator
    /// up. The failure message is built after the ticking, so it reports the speed finally reached.
    /// </summary>
    static void accelerateTo(VehicleWorld w, TzVehicle truck, float kmh)
    {
        w.services.held.Add("accelerate");
        Assert.True(w.host.TickUntil(() => forwardSpeed(truck) * 3.6f >= kmh, 3000), $"reached only {forwardSpeed(truck) * 3.6f} km/h");
        w.services.held.Remove("accelerate");
    }

    [Fact]
    public void ATruckReleasedAt50KmhCoastsDownTo10KmhInTheTimeALoadedTruckTakes()
    {
        using var w = new VehicleWorld();
        var truck = FleetDrivingTests.onGround(w, FleetTrucks.DepositTipper());
        accelerateTo(w, truck, 50f);
        // Taken after the run-up, so only coasting counts. Losing 40 km/h (11.1 m/s) in 15 to 30 s
        // means an average deceleration of about 0.74 to 0.37 m/s².
        float start = w.host.time.time;
        Assert.True(w.host.TickUntil(() => forwardSpeed(truck) * 3.6f <= 10f, 3000), $"still at {forwardSpeed(truck) * 3.6f} km/h");
        Assert.InRange(w.host.time.time - start, 15f, 30f);
    }

    /// <summary>The pedal ("handbrake" on the pedal buttons, S) and the service brake ("brake", B) both stop the truck hard.</summary>
    [Theory]
    [InlineData("handbrake")]
    [InlineData("brake")]
    public void EitherBrakeStopsTheTruckFrom50KmhWithinALorryLengthOrThree(string input)
    {
        using var w = new VehicleWorld();
        var truck = FleetDrivingTests.onGround(w, FleetTrucks.DepositTipper());
        accelerateTo(w, truck, 50f);
        var from = truck.transform.position;
        w.services.held.Add(input);
        Assert.True(w.host.TickUntil(() => forwardSpeed(truck) < 0.1f, 600), $"{input}: still at {forwardSpeed(truck) * 3.6f} km/h");
        float stopping = Vector3.Distance(from, truck.transform.position);
        // 50 km/h is 13.9 m/s: at 4 to 6 m/s² a truck stands after 16 to 24 m.
        Assert.InRange(stopping, 14f, 26f);
        // The input is still held here, so these two seconds show that holding a brake neither
        // lets the truck creep nor sends it backwards.
        w.host.Simulate(2f);
        Assert.True(MathF.Abs(forwardSpeed(truck)) < 0.1f, $"{input}: held after the stop, the truck moves at {forwardSpeed(truck)} m/s");
    }

    [Fact]
    public void TheServiceBrakeNeverSelectsReverseAndThePedalDoesSoOnlyWhenPressedAgain()
    {
        using var w = new VehicleWorld();
        var truck = FleetDrivingTests.onGround(w, FleetTrucks.DepositTipper());
        accelerateTo(w, truck, 20f);
        w.services.held.Add("brake");
        // From 20 km/h (5.6 m/s) a stop at 4 m/s² takes 1.4 s, which leaves over four seconds in
        // which a wrongly selected reverse would show.
        w.host.Simulate(6f);
        Assert.True(MathF.Abs(forwardSpeed(truck)) < 0.1f, $"held service brake: {forwardSpeed(truck)} m/s");
        w.services.held.Remove("brake");
        w.services.held.Add("handbrake");
        w.host.Simulate(3f);
        Assert.True(MathF.Abs(forwardSpeed(truck)) < 0.1f, "the pedal held on from the service brake reversed at once");
        w.services.held.Remove("handbrake");
        // The ticks between release and press matter: without them the pedal would leave and
        // re-enter the held set unseen, and the second press would look like one long hold.
        w.host.Simulate(0.5f);
        w.services.held.Add("handbrake");
        w.host.Simulate(3f);
        Assert.True(forwardSpeed(truck) < -1f, $"pressed again, the pedal does not reverse: {forwardSpeed(truck)} m/s");
    }

    [Fact]
    public void SwitchedToItsWorkingModeWhileRollingDownhillTheTipperStopsAndStands()
    {
        using var w = new VehicleWorld();
        var truck = FleetDrivingTests.onGround(w, FleetTrucks.DepositTipper(), -5f);
        accelerateTo(w, truck, 7f);
        truck.SwitchVehicleMode(false);
        // Guards the rest of the test: had the mode not changed, the distances below would say
        // nothing about the working mode.
        Assert.NotEqual(TzVehicle.DEFAULT_VEHICLE_MODE, truck.getCurrentComponentGroupName());
        var switched = truck.transform.position;
        w.host.Simulate(2f);
        var stood = truck.transform.position;
        // Two limits are kept apart: up to 2 m for stopping from 7 km/h (1.9 m/s), then 1 cm over
        // ten seconds for standing on the 5 degree slope.
        w.host.Simulate(10f);
        Assert.True(Vector3.Distance(switched, stood) < 2f, $"rolled {Vector3.Distance(switched, stood)} m after the switch");
        Assert.True(Vector3.Distance(stood, truck.transform.position) < 0.01f, $"crept {Vector3.Distance(stood, truck.transform.position)} m in the working mode");
    }
}

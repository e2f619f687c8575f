/*
 * Drives a road roller in a simulated world and measures two things between its frames: the bend
 * in heading and the gap at the joint. Both tests put the machine on the ground, feed it inputs
 * through the recording services and let simulated seconds pass before measuring. One steers and
 * releases while driving, the other moves the bent machine to a new place and heading.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>The road roller bends at its articulation joint: the front frame with the drum turns against the rear.</summary>
public sealed class RollerArticulationTests
{
    static Transform frontFrame(TzVehicle roller) => roller.transform.Find(RollerArticulation.FrontFrame)!;

    /// <summary>The front frame's heading against the rear frame's, degrees to the right.</summary>
    static float bend(TzVehicle roller) =>
        MathUtil.DeltaAngle(roller.transform.eulerAngles.Y, frontFrame(roller).eulerAngles.Y);

    /// <summary>How far the front frame's joint point lies from the rear frame's.</summary>
    static float jointGap(TzVehicle roller)
    {
        // The anchor is local to the rear frame and the connected anchor to the front one, so both
        // go to world space before the distance is taken; a closed joint gives about 0.
        var joint = roller.vehicleControl!.configJoint!;
        return Vector3.Distance(roller.transform.TransformPoint(joint.anchor), frontFrame(roller).TransformPoint(joint.connectedAnchor));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheFrontFrameSwingsToTheSideSteeredAndBackWhenTheSteeringIsReleased(float steer)
    {
        using var w = new VehicleWorld();
        var roller = FleetDrivingTests.onGround(w, FleetMachines.Plattmaker());
        // Stays held to the end, so the roller is still driving while it straightens.
        w.services.held.Add("accelerate");
        w.host.Simulate(2f);
        string side = steer > 0f ? "steerRight" : "steerLeft";
        w.services.analog[side] = 1f;
        w.host.Simulate(4f);
        float steered = bend(roller);
        // Multiplying by the sign lets one limit serve both sides: -20 degrees steered left times
        // -1 is 20, which passes.
        Assert.True(steered * steer > 15f, $"bent only {steered} degrees");
        Assert.True(MathF.Abs(steered) < FleetMachines.Plattmaker().steerMax + 5.5f, $"bent past the lock: {steered} degrees");
        w.services.analog[side] = 0.5f;
        w.host.Simulate(6f);
        Assert.True(MathF.Abs(bend(roller)) < 3f, $"still bent {bend(roller)} degrees with the steering released");
        Assert.True(jointGap(roller) < 0.01f, $"the joint opened by {jointGap(roller)} m");
    }

    [Fact]
    public void ABentRollerSentElsewhereArrivesInOnePieceAndStands()
    {
        using var w = new VehicleWorld();
        var roller = FleetDrivingTests.onGround(w, FleetMachines.Plattmaker());
        w.services.held.Add("accelerate");
        w.services.analog["steerRight"] = 1f;
        w.host.Simulate(4f);
        // Clear releases only the held ids. The analog steering value outlives it and has to be
        // put back to rest by itself.
        w.services.held.Clear();
        w.services.analog["steerRight"] = 0.5f;
        var target = roller.transform.position + new Vector3(40f, 0.2f, 60f);
        roller.SetVehicle(target, Quat.Euler(0f, 90f, 0f), false);
        w.host.Simulate(3f);
        Assert.True(Vector3.Distance(target, roller.transform.position) < 0.5f, $"the rear frame is at {roller.transform.position}");
        Assert.True(jointGap(roller) < 0.01f, $"the front frame was left {jointGap(roller)} m from the joint");
        // Taken after the three seconds of settling, so the next check sees only movement that
        // goes on afterwards.
        var front = frontFrame(roller).position;
        w.host.Simulate(2f);
        Assert.True(Vector3.Distance(front, frontFrame(roller).position) < 0.02f, "the front frame moves on its own after the jump");
    }
}

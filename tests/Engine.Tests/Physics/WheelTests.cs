/*
 * Runs a four-wheeled truck through the simulation and checks what the wheel colliders make of it:
 * suspension, load sharing, drive, braking, steering and sleep. A test usually sets the truck down
 * just above the ground, lets it settle, then changes an input, the ground or a wheel and measures
 * again. The settling time matters where later readings are compared with the rest state. A
 * separate small theory checks the friction curve by itself, without a scene.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class WheelTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    [InlineData(0.8f)]
    public void The_suspension_settles_at_its_target_and_the_parked_truck_sleeps(float target)
    {
        using var s = new PhysicsScene();
        // At 1.3 m the extended wheels hang 5 cm above the floor: 1.3 less 0.3 for the mount, 0.45
        // of travel and 0.5 of radius.
        var t = new TestTruck(new Vector3(0f, 1.3f, 0f), Quaternion.Identity, target: target);
        s.Seconds(4f);
        Assert.True(t.body.IsSleeping(), "a parked truck falls asleep");
        foreach (var w in t.wheels)
        {
            Assert.True(w.GetGroundHit(out var hit));
            Assert.Same(s.floor, hit.collider);
            // A quarter of the weight is 8000 · 9.81 / 4 = 19620 N, and the 30 % margin leaves
            // room for unequal shares between wheels.
            Assert.InRange(hit.force, 8000f * 9.81f / 4f * 0.7f, 8000f * 9.81f / 4f * 1.3f);
            // Centre height above the ground: the travel used is target·distance from the bottom.
            w.GetWorldPose(out var centre, out _);
            // Compression counts up from full extension. At target 0.5 the wheel centre sits 0.225
            // m below its mount, which gives 0.45 - 0.225 = 0.225.
            float compression = 0.45f - (w.transform.position.Y - centre.Y);
            Assert.InRange(compression, target * 0.45f - 0.03f, target * 0.45f + 0.03f);
            Assert.Equal(0.5f, centre.Y, 1);
        }
        var rest = t.body.position;
        s.Seconds(2f);
        Assert.True(Vector3.Distance(rest, t.body.position) < 1e-4f, "no creep while parked");
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(-1.2f)]
    public void An_off_centre_load_still_rests_level_at_the_target(float comZ)
    {
        using var s = new PhysicsScene();
        var t = new TestTruck(new Vector3(0f, 1.3f, 0f), Quaternion.Identity);
        // This moves the centre of mass after the wheels are attached, so the suspension has to
        // follow the new load. With axles at 2.6 and -2.4, a centre at 1.5 puts (1.5 + 2.4) / 5 =
        // 78 % on the front, and one at -1.2 puts 24 % there.
        t.body.centerOfMass = new Vector3(0f, -0.35f, comZ);
        s.Seconds(4f);
        Assert.True(MathF.Abs(t.body.transform.forward.Y) < 0.01f, $"pitched: forward {t.body.transform.forward}");
        t.wheels[0].GetGroundHit(out var front);
        t.wheels[2].GetGroundHit(out var rear);
        // The axle nearer the load carries more.
        Assert.Equal(comZ > 0f, front.force > rear.force);
        // Wheels 0 and 2 form one side, which carries half the weight, 39240 N, however it splits
        // between the axles.
        Assert.InRange(front.force + rear.force, 8000f * 9.81f / 2f * 0.95f, 8000f * 9.81f / 2f * 1.05f);
    }

    [Fact]
    public void Throttle_drives_forward_brake_stops_and_input_wakes()
    {
        using var s = new PhysicsScene();
        var t = new TestTruck(new Vector3(0f, 1.3f, 0f), Quaternion.Identity);
        s.Seconds(4f);
        Assert.True(t.body.IsSleeping());
        t.Drive(6000f);
        s.Steps(1);
        Assert.False(t.body.IsSleeping(), "throttle wakes the truck");
        s.Seconds(5f);
        Assert.InRange(t.forwardSpeed, 5f, 30f);
        Assert.True(MathF.Abs(t.body.velocity.X) < 0.05f * t.forwardSpeed, "little side slip going straight");
        // Speed over the 0.5 m radius, turned from rad/s into rpm: 10 m/s gives 20 rad/s, about
        // 191 rpm. The free front wheel should match it, while a driven wheel may turn faster,
        // since it needs slip to pull.
        float rolling = t.forwardSpeed / 0.5f * 60f / (2f * MathF.PI);
        Assert.True(MathF.Abs(t.wheels[0].rpm - rolling) < 0.05f * rolling, $"free wheel rpm {t.wheels[0].rpm}, rolling {rolling}");
        Assert.True(t.wheels[2].rpm >= rolling * 0.99f, $"driven wheel rpm {t.wheels[2].rpm}, rolling {rolling}");
        t.Drive(0f, brake: 16000f);
        s.Seconds(4f);
        Assert.True(MathF.Abs(t.forwardSpeed) < 0.05f, "the brake stops it");
        Assert.Equal(0f, t.wheels[0].rpm, 1);
        s.Seconds(2f);
        Assert.True(t.body.IsSleeping(), "and it sleeps");
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(16000f)]
    public void Braked_on_a_15_percent_slope_it_holds_without_creeping(float brake)
    {
        using var s = new PhysicsScene(withFloor: false);
        // The negative angle about X tips forward upwards by about 8.5°, so the truck faces uphill
        // and rolling back shows as a negative forward speed.
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan(0.15f));
        var slope = s.StaticBox("Slope", new Vector3(0f, -1f, 0f), new Vector3(60f, 2f, 200f));
        slope.transform.rotation = rot;
        var t = new TestTruck(Vector3.Transform(Vector3.UnitY, rot) * 1.3f, rot);
        // Gravity pulls about 11.6 kN down the slope, some 1455 N·m per wheel. The row with 20
        // therefore expects even a weak brake to hold a standing truck.
        t.Drive(0f, brake);
        s.Seconds(3f);
        var held = t.body.position;
        s.Seconds(10f);
        Assert.True(Vector3.Distance(held, t.body.position) < 0.005f, $"crept {Vector3.Distance(held, t.body.position)} m");
        Assert.True(t.body.IsSleeping());
        // Released, it rolls back down.
        t.Drive(0f, 0f);
        // The truck was asleep until now, so releasing the brake also has to wake it.
        s.Seconds(3f);
        Assert.True(t.forwardSpeed < -0.5f);
    }

    [Fact]
    public void Steering_turns_the_truck_to_the_right_for_a_positive_angle()
    {
        using var s = new PhysicsScene();
        var t = new TestTruck(new Vector3(0f, 1.3f, 0f), Quaternion.Identity);
        s.Seconds(1f);
        t.Drive(3000f, 0f, 30f);
        s.Seconds(4f);
        Assert.True(t.body.angularVelocity.Y > 0.05f, "yaw to the right (clockwise seen from above)");
        Assert.True(t.body.position.X > 0.5f);
        // Rolling turns the wheel about its own X axis and leaves that axis in place, so this
        // vector shows the steering alone; its dot with forward should be -sin 30° = -0.5.
        t.wheels[0].GetWorldPose(out _, out var rot);
        // The axle turns with the steering: 30° to the right.
        Assert.InRange(Vector3.Dot(Vector3.Transform(Vector3.UnitX, rot), t.body.transform.forward), -0.6f, -0.4f);
    }

    [Fact]
    public void Ground_raised_under_a_sleeping_truck_wakes_and_lifts_it_without_a_launch()
    {
        using var s = new PhysicsScene(withFloor: false);
        var go = new GameObject("Ground");
        go.transform.position = new Vector3(-20f, 0f, -20f);
        var g = go.AddComponent<HeightfieldCollider>();
        g.Initialize(41, 41, 1f);
        var t = new TestTruck(new Vector3(0.3f, 1.3f, 0.4f), Quaternion.Identity);
        s.Seconds(4f);
        Assert.True(t.body.IsSleeping());
        // At rest about 0.225 m of travel is left and the hull's underside is some 0.425 m up, so
        // a sudden 0.5 m rise exceeds both.
        float y0 = t.body.position.Y;
        for (int z = 0; z < 41; z++)
            for (int x = 0; x < 41; x++)
                g.SetHeight(x, z, 0.5f);
        float peak = float.MinValue;
        for (int i = 0; i < 150; i++)
        {
            s.Steps(1);
            peak = MathF.Max(peak, t.body.position.Y);
        }
        Assert.True(peak < y0 + 1.2f, $"lifted to {peak - y0} m above the old rest: launched");
        Assert.InRange(t.body.position.Y, y0 + 0.45f, y0 + 0.55f);
        s.Seconds(3f);
        Assert.True(t.body.IsSleeping(), "it settles and sleeps again");
    }

    [Fact]
    public void A_slalom_at_speed_stays_under_control_and_a_strong_launch_does_not_spin_the_wheels()
    {
        using var s = new PhysicsScene();
        s.floor.size = new Vector3(2000f, 1f, 2000f);
        var t = new TestTruck(new Vector3(0f, 1.3f, -900f), Quaternion.Identity);
        s.Seconds(1f);
        // 7 kN·m per rear wheel is below the tyres' peak grip: the wheels roll, they do not spin up.
        t.Drive(7000f);
        s.Seconds(2f);
        float rolling = t.forwardSpeed / 0.5f * 60f / (2f * MathF.PI);
        Assert.True(t.wheels[2].rpm < rolling * 1.1f, $"driven wheel {t.wheels[2].rpm} rpm against {rolling} rolling");
        while (t.forwardSpeed < 30f && s.host.time.fixedTime < 60f) s.Steps(10);
        // The speed-up loop also ends at 60 s of fixed time, so a truck that never reaches 30 m/s
        // fails an assertion instead of hanging the run.
        float maxYaw = 0f;
        for (int k = 0; k < 8; k++)
        {
            // Throttle and steering are set once per leg of 75 steps, while the yaw rate is
            // sampled at every step to catch its peak.
            t.Drive(t.forwardSpeed < 30f ? 3000f : 0f, 0f, k % 2 == 0 ? 2f : -2f);
            for (int i = 0; i < 75; i++)
            {
                s.Steps(1);
                maxYaw = MathF.Max(maxYaw, MathF.Abs(t.body.angularVelocity.Y));
            }
        }
        Assert.True(maxYaw < 0.5f, $"yaw rate reached {maxYaw} rad/s");
        Assert.True(t.forwardSpeed > 25f, "still driving forward");
        Assert.True(t.body.transform.up.Y > 0.99f);
    }

    [Fact]
    public void A_disabled_or_airborne_wheel_pushes_nothing()
    {
        using var s = new PhysicsScene();
        var t = new TestTruck(new Vector3(0f, 5f, 0f), Quaternion.Identity);
        s.Steps(3);
        Assert.All(t.wheels, w => Assert.False(w.isGrounded));
        Assert.All(t.wheels, w => Assert.False(w.GetGroundHit(out _)));
        s.Seconds(3f);
        t.wheels[0].enabled = false;
        // The disabled wheel must read as off the ground at once, before another step runs.
        Assert.False(t.wheels[0].isGrounded);
        s.Seconds(2f);
        // With one corner gone it tips onto that corner.
        Assert.True(t.body.transform.up.X < 0f || t.body.transform.up.Z > 0f);
    }
}

public sealed class FrictionCurveTests
{
    /// <summary>
    /// The rows trace the default curve: a peak of 1 at slip 0.4, then down through 0.75 at 0.6 to
    /// 0.5 at 0.8, and flat beyond. The sign of the slip does not matter, so -0.4 also gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 1f)]
    [InlineData(-0.4f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.6f, 0.75f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(5f, 0.5f)]
    public void The_curve_rises_to_its_extremum_and_settles_on_its_asymptote(float slip, float expected)
    {
        var c = WheelFrictionCurve.DefaultForward;
        Assert.Equal(expected, c.Evaluate(slip), 3);
        c.stiffness = 2f;
        Assert.Equal(expected * 2f, c.Evaluate(slip), 3);
    }
}

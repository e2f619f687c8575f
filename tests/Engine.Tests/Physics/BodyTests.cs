/*
 * Checks how rigid bodies fall, rest, take forces, teleport and obey their constraints, and which
 * collision filters let them pass through a floor. Each test builds a PhysicsScene, with or
 * without the floor, adds boxes and advances it by seconds, by fixed steps or by frames. Poses are
 * read from the transform and speeds from the Rigidbody, so the tests also cover the exchange
 * between simulation and game objects. The expected numbers rest on a step of 0.02 s.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class BodyTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1000f, 1.5f)]
    [InlineData(8000f, 2.5f)]
    public void A_box_falls_and_rests_on_the_floor(float massKg, float size)
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Box", new Vector3(0f, 3f, 0f), new Vector3(size), massKg);
        s.Seconds(0.3f);
        // Free fall at 9.81 m/s² covers about 0.44 m in 0.3 s, so a drop of 0.2 m leaves a wide
        // margin.
        Assert.True(rb.transform.position.Y < 3f - 0.2f, "it falls");
        s.Seconds(4f);
        float y = rb.transform.position.Y;
        // A resting box has its centre half its size above the floor: for size 1.5 that is 0.75,
        // accepted from 0.72 to 0.76. The range allows more sinking in than hovering.
        Assert.InRange(y, size / 2f - 0.03f, size / 2f + 0.01f);
        Assert.True(rb.velocity.Length() < 0.05f);
        Assert.True(rb.IsSleeping(), "a resting box falls asleep");
    }

    [Fact]
    public void A_stack_stands_and_sleeps()
    {
        using var s = new PhysicsScene();
        var boxes = new List<Rigidbody>();
        // Each box starts 0.01 m clear of the one below, so the stack has to settle; the top box
        // starts at 4.54 and should end near 4.5.
        for (int i = 0; i < 5; i++) boxes.Add(s.Box("B" + i, new Vector3(0f, 0.5f + i * 1.01f, 0f), Vector3.One, 500f));
        s.Seconds(6f);
        for (int i = 0; i < 5; i++)
        {
            var p = boxes[i].transform.position;
            // The lower margin of 0.08 is wider than for a single box because small penetrations
            // add up towards the top.
            Assert.InRange(p.Y, 0.5f + i - 0.08f, 0.5f + i + 0.02f);
            Assert.True(MathF.Abs(p.X) < 0.1f && MathF.Abs(p.Z) < 0.1f, $"box {i} drifted to {p}");
            Assert.True(boxes[i].IsSleeping(), $"box {i} sleeps");
        }
    }

    [Fact]
    public void Setting_the_transform_teleports_and_keeps_the_velocity()
    {
        using var s = new PhysicsScene(withFloor: false);
        var rb = s.Box("Box", Vector3.Zero, Vector3.One);
        rb.useGravity = false;
        rb.velocity = new Vector3(2f, 0f, 0f);
        s.Steps(5);
        rb.transform.position = new Vector3(100f, 5f, 0f);
        s.Steps(1);
        // One step at 2 m/s adds 0.04 m, so 100.04 shows that the teleport was taken over and the
        // motion went on from there.
        Assert.InRange(rb.transform.position.X, 100.03f, 100.05f);
        Assert.Equal(2f, rb.velocity.X, 3);
    }

    /// <summary>
    /// A parent moved by the simulation must not drag the child's body along, while a parent moved
    /// by code must take it with it. Interpolation is tested both ways because it writes transforms
    /// between steps as well.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyInterpolation.None)]
    [InlineData(RigidbodyInterpolation.Interpolate)]
    public void A_dynamic_body_on_a_child_object_moves_in_world_space_and_follows_a_teleport_of_its_parent(RigidbodyInterpolation interpolation)
    {
        using var s = new PhysicsScene();
        // The parent slides away on the floor while the child lies still beside it.
        var parent = s.Box("Parent", new Vector3(0f, 0.5f, 0f), Vector3.One, 1000f);
        var child = s.Box("Child", new Vector3(5f, 0.5f, 0f), Vector3.One, 1000f, parent.transform);
        parent.interpolation = child.interpolation = interpolation;
        s.Seconds(1f);
        var lying = child.transform.position;
        parent.velocity = new Vector3(-6f, 0f, 0f);
        for (int i = 0; i < 20; i++)
        {
            // Frames of a third of a step apart, so interpolated poses lie between steps.
            s.host.Tick(1);
            Assert.True(Vector3.Distance(lying, child.transform.position) < 0.002f, $"frame {i}: the child moved to {child.transform.position}");
        }
        // This guards the loop above: if the parent had stuck to the floor, a still child would
        // prove nothing.
        Assert.True(parent.transform.position.X < -0.5f, $"the parent did not slide: {parent.transform.position}");
        var before = child.transform.position;
        // Assigning the parent's transform is a teleport, so the child is expected 40 m further
        // along Z as well.
        parent.transform.position += new Vector3(0f, 0f, 40f);
        s.Steps(2);
        Assert.True(Vector3.Distance(before + new Vector3(0f, 0f, 40f), child.transform.position) < 0.05f, $"the child stayed behind the teleport at {child.transform.position}");
    }

    [Theory]
    [InlineData(RigidbodyInterpolation.None)]
    [InlineData(RigidbodyInterpolation.Interpolate)]
    public void A_pose_set_in_a_frame_without_a_physics_step_is_kept(RigidbodyInterpolation interpolation)
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One, 1000f);
        rb.interpolation = interpolation;
        s.Seconds(1f);
        // With game time stopped, frames run but no physics step does, so the new pose has to
        // survive without the simulation picking it up.
        Time.timeScale = 0f;
        var target = new Vector3(30f, 0.5f, 7f);
        rb.transform.position = target;
        s.host.Tick(3);
        Assert.Equal(target, rb.transform.position);
        Time.timeScale = 1f;
        // Once steps run again the body must continue from the new place; an old simulated pose
        // written back would put it about 30 m away.
        s.Seconds(0.5f);
        Assert.True(Vector3.Distance(target, rb.transform.position) < 0.05f, $"the body went back to {rb.transform.position}");
    }

    /// <summary>
    /// With 1000 kg and a 0.02 s step, a force of 1000 gives 1000 / 1000 * 0.02 = 0.02 m/s and an
    /// impulse of 1000 gives 1 m/s. The last two modes ignore mass: 1 * 0.02 = 0.02, and 1
    /// directly.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1000f, 0.02f)]
    [InlineData(ForceMode.Impulse, 1000f, 1f)]
    [InlineData(ForceMode.Acceleration, 1f, 0.02f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    public void Forces_change_the_velocity_in_the_same_step(ForceMode mode, float amount, float expectedDv)
    {
        using var s = new PhysicsScene(withFloor: false);
        var rb = s.Box("Box", Vector3.Zero, Vector3.One, 1000f);
        rb.useGravity = false;
        s.Steps(1);
        rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        s.Steps(1);
        Assert.Equal(expectedDv, rb.velocity.X, 3);
    }

    [Fact]
    public void Centre_of_mass_is_kept_apart_from_the_object_origin()
    {
        using var s = new PhysicsScene(withFloor: false);
        var rb = s.Box("Box", new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 4f));
        rb.useGravity = false;
        rb.centerOfMass = new Vector3(0f, -0.3f, 0.5f);
        // The offset is added to the origin: 2 - 0.3 = 1.7 and 3 + 0.5 = 3.5.
        Assert.Equal(new Vector3(1f, 1.7f, 3.5f), rb.worldCenterOfMass);
        s.Steps(10);
        // The transform must show the object's origin; mixing it up with the centre of mass would
        // shift the box by the offset.
        Assert.Equal(new Vector3(1f, 2f, 3f), rb.transform.position);
        // A push at the centre of mass does not turn it.
        rb.AddForceAtPosition(new Vector3(0f, 0f, 500f), rb.worldCenterOfMass, ForceMode.Impulse);
        s.Steps(5);
        Assert.True(rb.angularVelocity.Length() < 1e-4f);
        // An impulse of 500 gives 0.5 m/s, which matches a default box mass of 1000 kg.
        Assert.Equal(0.5f, rb.velocity.Z, 3);
        // The velocity of a point is the linear velocity plus the spin crossed with the arm from
        // the centre of mass, here one unit up.
        Assert.Equal(rb.velocity + Vector3.Cross(rb.angularVelocity, new Vector3(0, 1, 0)), rb.GetPointVelocity(rb.worldCenterOfMass + Vector3.UnitY));
    }

    [Fact]
    public void Kinematic_bodies_stay_put_and_move_by_code()
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Lift", new Vector3(0f, 2f, 0f), Vector3.One);
        rb.isKinematic = true;
        s.Seconds(1f);
        Assert.Equal(2f, rb.transform.position.Y, 4);
        rb.MovePosition(new Vector3(0f, 3f, 0f));
        s.Steps(1);
        Assert.Equal(3f, rb.transform.position.Y, 3);
        // Further steps show that the body stops at the target and does not coast on with the
        // speed of the move.
        s.Steps(3);
        Assert.Equal(3f, rb.transform.position.Y, 3);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotation, true, false)]
    [InlineData(RigidbodyConstraints.FreezePositionX, false, true)]
    [InlineData(RigidbodyConstraints.None, false, false)]
    public void Frozen_axes_do_not_move(RigidbodyConstraints freeze, bool noTurn, bool noSlideX)
    {
        using var s = new PhysicsScene(withFloor: false);
        var rb = s.Box("Box", Vector3.Zero, Vector3.One, 100f);
        rb.useGravity = false;
        rb.constraints = freeze;
        // The push acts 0.5 m above the centre, so a free body both slides and turns. With 100 kg
        // it gains 2 m/s, or 0.4 m in ten steps, far above the limit used for "did not move".
        rb.AddForceAtPosition(new Vector3(200f, 0f, 0f), new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        s.Steps(10);
        Assert.Equal(noTurn, rb.angularVelocity.Length() < 1e-4f);
        Assert.Equal(noSlideX, MathF.Abs(rb.transform.position.X) < 1e-4f);
    }

    [Fact]
    public void Max_angular_velocity_caps_the_spin()
    {
        using var s = new PhysicsScene(withFloor: false);
        var rb = s.Box("Spinner", Vector3.Zero, Vector3.One);
        rb.useGravity = false;
        rb.maxAngularVelocity = 10f;
        rb.angularVelocity = new Vector3(0f, 50f, 0f);
        s.Steps(1);
        // The lower bound matters too: the spin has to be cut to the cap, not stopped.
        Assert.InRange(rb.angularVelocity.Length(), 9.9f, 10.01f);
    }
}

public sealed class CollisionFilterTests
{
    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible.
    /// </summary>
    public enum Rule { None, IgnoreLayers, IgnorePair, TriggerFloor }

    [Theory]
    [InlineData(Rule.None, false)]
    [InlineData(Rule.IgnoreLayers, true)]
    [InlineData(Rule.IgnorePair, true)]
    [InlineData(Rule.TriggerFloor, true)]
    public void Filters_decide_what_collides(Rule rule, bool fallsThrough)
    {
        using var s = new PhysicsScene();
        // Floor and crate get layers of their own, so the layer rule touches this pair alone.
        s.floor.gameObject.layer = 8;
        var box = s.Box("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        box.gameObject.layer = 9;
        switch (rule)
        {
            case Rule.IgnoreLayers: Physics.IgnoreLayerCollision(8, 9); break;
            case Rule.IgnorePair: Physics.IgnoreCollision(s.floor, box.GetComponent<BoxCollider>()!); break;
            case Rule.TriggerFloor: s.floor.isTrigger = true; break;
        }
        s.Seconds(2f);
        Assert.Equal(fallsThrough, box.transform.position.Y < -1f);
        // The pair was set as (8, 9) and is asked for as (9, 8), so the order must not matter. The
        // other rules have to leave the layer table untouched.
        Assert.Equal(rule == Rule.IgnoreLayers, Physics.GetIgnoreLayerCollision(9, 8));
    }
}

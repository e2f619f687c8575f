/*
 * Checks that joints hold, limit and drive bodies under realistic vehicle and crane loads. Each
 * test builds boxes in a PhysicsScene, adds a joint component to one of them, sets its anchors,
 * limits or drives, and runs simulated time before it measures angles, distances or positions. A
 * joint without a connected body ties its box to the world. Most tests leave out the floor, and
 * several switch gravity off, so that the joint alone decides the result.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class JointTests
{
    /// <summary>A boom of the given mass hinged to the world at its left end, lying along +x.</summary>
    static (Rigidbody boom, HingeJoint hinge) Boom(PhysicsScene s, float massKg)
    {
        // The 4 m boom is centred at x = 2, so an anchor 2 m to its left puts the pivot at (0, 5,
        // 0). About +z a positive angle lifts the free end: gravity drives the boom toward -30°, a
        // positive motor speed toward 60°.
        var boom = s.Box("Boom", new Vector3(2f, 5f, 0f), new Vector3(4f, 0.4f, 0.4f), massKg);
        var hinge = boom.gameObject.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(-2f, 0f, 0f);
        hinge.axis = Vector3.UnitZ;
        hinge.limits = new JointLimits(-30f, 60f);
        hinge.useLimits = true;
        return (boom, hinge);
    }

    [Theory]
    [InlineData(500f)]
    [InlineData(2000f)]
    [InlineData(8000f)]
    public void Hinge_limits_hold_masses_of_tonnes(float massKg)
    {
        using var s = new PhysicsScene(withFloor: false);
        var (boom, hinge) = Boom(s, massKg);
        s.Seconds(3f);
        // With no motor the boom falls onto its lower limit. The band of ±1.5° is the same for
        // each mass, so a limit that gives way as the load grows fails here.
        Assert.InRange(hinge.angle, -31.5f, -28.5f);
        // The pivot stays where it was.
        Assert.True(Vector3.Distance(boom.transform.TransformPoint(new Vector3(-2f, 0f, 0f)), new Vector3(0f, 5f, 0f)) < 0.02f);
    }

    [Theory]
    [InlineData(500f)]
    [InlineData(8000f)]
    public void Hinge_motor_drives_to_the_limit_and_holds_against_gravity(float massKg)
    {
        using var s = new PhysicsScene(withFloor: false);
        var (boom, hinge) = Boom(s, massKg);
        // Enough torque to lift the boom: m·g·2 m plus margin.
        float torque = massKg * 9.81f * 2f * 3f;
        // For 500 kg the level boom needs 9,810 N·m to stay up, and the motor may use up to 29,430
        // N·m.
        hinge.motor = new JointMotor(30f, torque);
        hinge.useMotor = true;
        s.Seconds(5f);
        Assert.InRange(hinge.angle, 58f, 61.5f);
        // A target speed of zero makes the motor a brake. The first 3 s let the boom settle, and
        // only its drift over the next 2 s is judged.
        hinge.motor = new JointMotor(0f, torque);
        s.Seconds(3f);
        float held = hinge.angle;
        s.Seconds(2f);
        Assert.True(MathF.Abs(hinge.angle - held) < 1f, $"the motor holds the boom ({held} -> {hinge.angle})");
        _ = boom;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_joint_holds_its_bodies_together_after_their_centres_of_mass_are_moved(bool onChildObject)
    {
        using var s = new PhysicsScene(withFloor: false);
        // The boxes are 2.8 m long with centres 3 m apart, which leaves a 0.2 m gap. The rear's
        // anchor at z = 1.5 lies in the middle of it, at world (0, 1.5, 0).
        var rear = s.Box("Rear", new Vector3(0f, 1.5f, -1.5f), new Vector3(2f, 1f, 2.8f), 6000f);
        var front = s.Box("Front", new Vector3(0f, 1.5f, 1.5f), new Vector3(2f, 1f, 2.8f), 4000f, onChildObject ? rear.transform : null);
        rear.useGravity = front.useGravity = false;
        var j = rear.gameObject.AddComponent<ConfigurableJoint>();
        j.anchor = new Vector3(0f, 0f, 1.5f);
        j.axis = Vector3.UnitY;
        j.xMotion = j.yMotion = j.zMotion = ConfigurableJointMotion.Locked;
        j.angularXMotion = j.angularYMotion = j.angularZMotion = ConfigurableJointMotion.Locked;
        j.connectedBody = front;
        // Without these steps the centres of mass might change before the joint has taken up its
        // bodies, and the case under test would not arise.
        s.Steps(2);
        // Set after connection, as a vehicle does when it is set up.
        rear.centerOfMass = new Vector3(0f, -0.5f, -0.3f);
        front.centerOfMass = new Vector3(0f, -0.5f, 0.4f);
        // Only the rear gets a speed. Shared through the joint, its momentum gives 6000·5 / 10000
        // = 3 m/s for both, hence the check for more than 2 m/s on the front.
        rear.velocity = new Vector3(0f, 0f, 5f);
        s.Seconds(1f);
        // The test never assigns connectedAnchor, so it relies on the joint to fill in the
        // matching point on the front body. Each anchor is local to its own body, and the
        // difference in world space is the opening.
        var gap = rear.transform.TransformPoint(j.anchor) - front.transform.TransformPoint(j.connectedAnchor);
        Assert.True(gap.Length() < 0.01f, $"the joint opened by {gap}");
        Assert.True(front.velocity.Z > 2f, $"the front was not pulled along: {front.velocity}");
    }

    [Fact]
    public void Hinge_spring_pulls_toward_its_target()
    {
        using var s = new PhysicsScene(withFloor: false);
        var (boom, hinge) = Boom(s, 1000f);
        boom.useGravity = false;
        // The target of 20° lies inside the hinge limits of -30° to 60°. With gravity off no
        // weight pulls the boom away from it, so it should come to rest there.
        hinge.spring = new JointSpring(200000f, 40000f, 20f);
        hinge.useSpring = true;
        s.Seconds(4f);
        Assert.InRange(hinge.angle, 19f, 21f);
    }

    [Theory]
    [InlineData(100f, 5f)]
    [InlineData(2000f, 5f)]
    [InlineData(2000f, 12f)]
    public void A_rope_hangs_at_its_length_and_winches(float massKg, float length)
    {
        using var s = new PhysicsScene(withFloor: false);
        var load = s.Box("Load", new Vector3(0f, 18f, 0f), Vector3.One, massKg);
        var rope = load.gameObject.AddComponent<DistanceJoint>();
        rope.anchor = new Vector3(0f, 0.5f, 0f);
        rope.connectedAnchor = new Vector3(0f, 20f, 0f);
        // The load's anchor starts at y = 18.5, only 1.5 m below the fixed point, so the rope is
        // slack and the load drops until it tightens. At length 5 the centre then hangs at 20 - 5
        // - 0.5 = 14.5.
        rope.maxDistance = length;
        s.Seconds(4f);
        Assert.InRange(rope.distance, length - 0.02f, length + 0.02f);
        Assert.InRange(load.transform.position.Y, 20f - length - 0.5f - 0.03f, 20f - length - 0.5f + 0.03f);
        // The length shrinks by 1 m in one assignment, and the joint has to haul the hanging load
        // up to match.
        rope.maxDistance = length - 1f;
        s.Seconds(4f);
        Assert.InRange(rope.distance, length - 1f - 0.02f, length - 1f + 0.02f);
    }

    [Fact]
    public void A_configurable_joint_keeps_its_locked_axes_and_limits()
    {
        using var s = new PhysicsScene(withFloor: false);
        var body = s.Box("Trailer", new Vector3(0f, 5f, 0f), new Vector3(1f, 1f, 3f), 2000f);
        body.useGravity = false;
        var j = body.gameObject.AddComponent<ConfigurableJoint>();
        // The body starts unrotated, so these two axes line the joint's X, Y and Z up with the
        // world's. That is why each world torque below tests one angular axis. The linear motions
        // are not set, and the distance check relies on them being locked.
        j.axis = Vector3.UnitX;
        j.secondaryAxis = Vector3.UnitY;
        j.angularXMotion = ConfigurableJointMotion.Limited;
        j.lowAngularXLimit = new SoftJointLimit(-10f);
        j.highAngularXLimit = new SoftJointLimit(20f);
        j.angularYMotion = ConfigurableJointMotion.Limited;
        j.angularYLimit = new SoftJointLimit(15f);
        j.angularZMotion = ConfigurableJointMotion.Locked;
        var start = body.transform.position;
        (Vector3 torque, float maxAngleFromStart)[] pushes =
        [
            (new Vector3(0f, 0f, 40000f), 1.5f),     // about Z: locked
            (new Vector3(40000f, 0f, 0f), 21.5f),    // about X: up to the high limit
            (new Vector3(-40000f, 0f, 0f), 11.5f),   // about X: down to the low limit
            (new Vector3(0f, 40000f, 0f), 16.5f),    // about Y: the swing limit
        ];
        foreach (var (torque, max) in pushes)
        {
            // The torque is added again before each step, which keeps up the push for 2 s and
            // presses the body against its limit.
            for (int i = 0; i < 100; i++) { body.AddTorque(torque); s.Steps(1); }
            float ang = Quat.Angle(Quaternion.Identity, body.transform.rotation);
            Assert.True(ang <= max, $"torque {torque}: {ang}° > {max}°");
            // Each maximum is the limit plus 1.5°, and the body must also come within 6° of it:
            // for the 20° limit, between 15.5° and 21.5°. The locked axis, with its maximum of
            // 1.5°, has no lower bound.
            Assert.True(ang >= max - 6f || max < 2f, $"torque {torque}: only {ang}°, the joint is stiffer than its limit");
            Assert.True(Vector3.Distance(start, body.transform.position) < 0.02f, "the linear axes are locked");
            // Back to the start pose and at rest, so that one push does not carry over into the
            // next.
            body.transform.rotation = Quaternion.Identity;
            body.angularVelocity = Vector3.Zero;
            s.Steps(1);
        }
    }

    [Fact]
    public void Jointed_bodies_do_not_collide_and_joints_come_and_go_at_run_time()
    {
        using var s = new PhysicsScene();
        var a = s.Box("A", new Vector3(0f, 3f, 0f), Vector3.One);
        // Unit cubes 0.6 m apart overlap by 0.4 m. If the pair still collided, the contact would
        // push B out of its place.
        var b = s.Box("B", new Vector3(0.6f, 3f, 0f), Vector3.One);
        a.isKinematic = true;
        var weld = b.gameObject.AddComponent<FixedJoint>();
        weld.connectedBody = a;
        s.Seconds(1f);
        Assert.True(Vector3.Distance(b.transform.position, new Vector3(0.6f, 3f, 0f)) < 0.02f, $"overlapping jointed bodies stay put: {b.transform.position}");
        EngineObject.Destroy(weld);
        // The fall to the floor takes about 0.7 s, after which B's centre rests near 0.5, well
        // under the 1 m checked.
        s.Seconds(1.5f);
        Assert.True(b.transform.position.Y < 1f, "without the joint the body falls");
    }
}

public sealed class ConfigurableDriveTests
{
    [Fact]
    public void A_slack_link_keeps_its_load_within_the_linear_limit()
    {
        using var s = new PhysicsScene(withFloor: false);
        var hook = s.Box("Hook", new Vector3(0f, 10f, 0f), new Vector3(0.3f), 200f);
        hook.isKinematic = true;
        var load = s.Box("Load", new Vector3(0f, 9f, 0f), new Vector3(1f, 1f, 1f), 1500f);
        var link = load.gameObject.AddComponent<ConfigurableJoint>();
        link.anchor = new Vector3(0f, 0.5f, 0f);
        link.xMotion = link.yMotion = link.zMotion = ConfigurableJointMotion.Limited;
        link.angularXMotion = link.angularYMotion = link.angularZMotion = ConfigurableJointMotion.Free;
        link.linearLimit = new SoftJointLimit(0.25f);
        link.connectedBody = hook;
        // The limit is measured from where the load's anchor was when the link was made, (0, 9.5,
        // 0), and not from the hook's centre. The hook is kinematic, so this point stays fixed in
        // the world.
        var anchorAtConnection = load.transform.TransformPoint(new Vector3(0f, 0.5f, 0f));
        s.Seconds(3f);
        float d = Vector3.Distance(load.transform.TransformPoint(new Vector3(0f, 0.5f, 0f)), anchorAtConnection);
        Assert.InRange(d, 0.23f, 0.27f);
        Assert.True(float.IsFinite(load.position.X));
        // Swung sideways it stays on the 0.25 m sphere.
        load.AddForce(new Vector3(3000f, 0f, 0f), ForceMode.Impulse);
        // The impulse gives 3000 / 1500 = 2 m/s. Checking after each step also catches a short
        // overshoot that the final position would hide.
        for (int i = 0; i < 100; i++)
        {
            s.Steps(1);
            d = Vector3.Distance(load.transform.TransformPoint(new Vector3(0f, 0.5f, 0f)), anchorAtConnection);
            Assert.True(d < 0.28f, $"step {i}: {d}");
        }
    }

    [Theory]
    [InlineData(RotationDriveMode.Slerp, 30f, 0f)]
    [InlineData(RotationDriveMode.XYAndZ, 0f, 25f)]
    public void The_angular_drive_turns_the_body_to_its_target_rotation(RotationDriveMode mode, float aboutX, float aboutY)
    {
        using var s = new PhysicsScene(withFloor: false);
        var front = s.Box("RollerFront", new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 2f), 3000f);
        front.useGravity = false;
        var j = front.gameObject.AddComponent<ConfigurableJoint>();
        j.angularXMotion = j.angularYMotion = j.angularZMotion = ConfigurableJointMotion.Free;
        var drive = new JointDrive(400000f, 60000f, 0f);
        // All three drives get the same spring and damper, so either mode works with equal
        // strength.
        j.slerpDrive = drive;
        j.angularXDrive = drive;
        j.angularYZDrive = drive;
        j.rotationDriveMode = mode;
        // One of the two angles is zero in each row, so that factor is the identity and the order
        // of the product does not matter. The body starts unrotated, which lets the target be
        // compared with its world rotation.
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, aboutX * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, aboutY * MathUtil.Deg2Rad);
        j.targetRotation = target;
        s.Seconds(4f);
        Assert.True(Quat.Angle(target, front.transform.rotation) < 1.5f, $"{Quat.Angle(target, front.transform.rotation)}° off");
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), front.position) < 0.01f);
    }
}

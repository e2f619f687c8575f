/*
 * Checks how colliders attach to bodies, follow their objects and answer rays, and how bodies,
 * joints and triggers behave once assembled. A collider belongs to the Rigidbody found on its own
 * object or above it; without one it is static. The tests change the hierarchy or a local pose,
 * run a step so that the simulation takes the change over, and then look with Physics.Raycast or
 * attachedRigidbody. The last tests cover template clones, repeatable results, a trigger carried
 * by a truck and drawn poses between steps.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class ColliderTests
{
    [Fact]
    public void Colliders_on_children_make_one_compound_body_and_follow_their_objects()
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Cart", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 1f), 400f);
        var arm = rb.gameObject.CreateChild("Arm");
        arm.transform.localPosition = new Vector3(0f, 1f, 0f);
        arm.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1.5f, 0.2f);
        var armCollider = arm.GetComponent<BoxCollider>()!;
        Assert.Same(rb, armCollider.attachedRigidbody);
        Assert.Same(rb, rb.GetComponent<BoxCollider>()!.attachedRigidbody);
        s.Seconds(3f);
        // The cart is 0.5 high, so its centre rests near 0.25; the arm above it must not disturb
        // that.
        Assert.InRange(rb.transform.position.Y, 0.22f, 0.26f);
        // The arm's collider is part of the body: a ray finds it, and it moves with its object.
        Assert.True(Physics.Raycast(new Vector3(-5f, rb.transform.position.Y + 1.5f, 0f), Vector3.UnitX, out var hit, 10f));
        Assert.Same(armCollider, hit.collider);
        Assert.Same(rb, hit.rigidbody);
        arm.transform.localPosition = new Vector3(0.8f, 1f, 0f);
        s.Steps(1);
        Assert.True(Physics.Raycast(new Vector3(-5f, rb.transform.position.Y + 1.5f, 0f), Vector3.UnitX, out hit, 10f));
        // The arm is 0.2 wide and now centred at 0.8, so the ray coming from the left meets its
        // face at 0.8 - 0.1 = 0.7.
        Assert.Equal(0.7f, hit.point.X, 2);
        // Removing the body leaves the colliders static where they are.
        EngineObject.DestroyImmediate(rb);
        Assert.Null(armCollider.attachedRigidbody);
        // The height 1.75 is the resting height of 0.25 plus the same 1.5; the body can no longer
        // be asked for its position.
        Assert.True(Physics.Raycast(new Vector3(-5f, 1.75f, 0f), Vector3.UnitX, out hit, 10f));
        Assert.Same(armCollider, hit.collider);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_on_a_grandchild_follows_when_its_parent_moves(bool parentReadFirst)
    {
        // A trailer's foot sits on the legs object: raising the legs must raise the foot's shape too, even when
        // nothing has read the legs' world pose since the body last moved them.
        using var s = new PhysicsScene();
        var rb = s.Box("Cart", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 1f), 400f);
        s.Seconds(2f);
        var legs = rb.gameObject.CreateChild("Legs");
        var foot = legs.CreateChild("Foot");
        foot.transform.localPosition = new Vector3(0f, 1f, 0f);
        var ball = foot.AddComponent<SphereCollider>();
        ball.radius = 0.2f;
        s.Steps(2);
        float y = rb.transform.position.Y + 1f;
        Assert.True(Physics.Raycast(new Vector3(-5f, y, 0f), Vector3.UnitX, out var hit, 10f));
        Assert.Same(ball, hit.collider);
        s.Steps(1);
        // Reading the world pose may refresh a cached value, so the test runs with and without the
        // read and expects the same result.
        if (parentReadFirst) _ = legs.transform.position;
        legs.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        s.Steps(1);
        y = rb.transform.position.Y;
        // The old place of the foot is checked as well as the new one; another collider may be hit
        // here, but not the ball.
        Assert.False(Physics.Raycast(new Vector3(-5f, y + 1f, 0f), Vector3.UnitX, out hit, 10f) && hit.collider == ball, "the foot's shape stayed behind");
        // The foot's height is the sum of both local offsets, 1.5 + 1 = 2.5 above the cart.
        Assert.True(Physics.Raycast(new Vector3(-5f, y + 2.5f, 0f), Vector3.UnitX, out hit, 10f));
        Assert.Same(ball, hit.collider);
    }

    [Fact]
    public void A_collider_moved_under_another_body_joins_it()
    {
        using var s = new PhysicsScene(withFloor: false);
        var a = s.Box("A", new Vector3(0f, 0f, 0f), Vector3.One);
        var b = s.Box("B", new Vector3(5f, 0f, 0f), Vector3.One);
        a.useGravity = b.useGravity = false;
        var plate = new GameObject("Plate");
        plate.transform.position = new Vector3(0f, 3f, 0f);
        var c = plate.AddComponent<BoxCollider>();
        // With no body above it the collider is static from the start.
        Assert.Null(c.attachedRigidbody);
        plate.transform.SetParent(a.transform);
        // A step follows each change of parent before the attachment is read, so that the
        // simulation has taken the new hierarchy over.
        s.Steps(1);
        Assert.Same(a, c.attachedRigidbody);
        plate.transform.SetParent(b.transform);
        s.Steps(1);
        Assert.Same(b, c.attachedRigidbody);
        // The old body has to let go of the collider, or the shape would count for both.
        Assert.DoesNotContain(c, a.colliders);
        plate.transform.SetParent(null);
        s.Steps(1);
        Assert.Null(c.attachedRigidbody);
    }

    [Fact]
    public void A_box_rests_on_a_mesh_collider_and_rays_hit_it()
    {
        using var s = new PhysicsScene(withFloor: false);
        var go = new GameObject("Street");
        go.transform.position = new Vector3(0f, 1f, 0f);
        var mesh = go.AddComponent<MeshCollider>();
        // Two triangles, 20 m square, facing up.
        mesh.SetMesh([new(-10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, -10f), new(10f, 0f, 10f)], [0, 1, 2, 2, 1, 3]);
        var box = s.Box("Crate", new Vector3(0.5f, 3f, 0.5f), Vector3.One, 300f);
        s.Seconds(3f);
        // The mesh lies at height 1 and the box is half a unit to its centre, so it rests near
        // 1.5.
        Assert.InRange(box.transform.position.Y, 1.47f, 1.51f);
        Assert.True(box.IsSleeping());
        Assert.True(Physics.Raycast(new Vector3(5f, 5f, 5f), -Vector3.UnitY, out var hit));
        Assert.Same(mesh, hit.collider);
        Assert.Equal(1f, hit.point.Y, 3);
        // Index 5 points past the single vertex. Such a mesh is not taken over, and the ray still
        // hits the earlier surface.
        mesh.SetMesh([new Vector3(0f, 0f, 0f)], [0, 0, 5]);
        Assert.Same(mesh, Physics.RaycastAll(new Vector3(5f, 5f, 5f), -Vector3.UnitY)[0].collider);
    }

    [Fact]
    public void Templates_instantiate_bodies_colliders_and_joints()
    {
        using var s = new PhysicsScene();
        var t = GameObject.CreateTemplate("Pendulum");
        var bob = t.CreateChild("Bob");
        bob.transform.localPosition = new Vector3(0f, 5f, 0f);
        bob.AddComponent<SphereCollider>().radius = 0.3f;
        bob.AddComponent<Rigidbody>().mass = 50f;
        var rope = bob.AddComponent<DistanceJoint>();
        // No connected body is set, so the anchor is a point in the world and is not moved along
        // with each clone.
        rope.connectedAnchor = new Vector3(0f, 8f, 0f);
        rope.maxDistance = 2f;
        var a = EngineObject.Instantiate(t, new Vector3(0f, 0f, 0f), Quaternion.Identity);
        var b = EngineObject.Instantiate(t, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        s.Seconds(3f);
        var ja = a.transform.Find("Bob")!.GetComponent<DistanceJoint>()!;
        var jb = b.transform.Find("Bob")!.GetComponent<DistanceJoint>()!;
        // The bob starts 3 m below the anchor and the rope allows 2 m, so the joint lifts it to a
        // height of about 6.
        Assert.InRange(ja.distance, 1.98f, 2.02f);
        Assert.InRange(jb.distance, 1.98f, 2.02f);
        Assert.InRange(ja.transform.position.Y, 5.9f, 6.3f);
        // Both hang from the world anchor given in the template, the second swinging toward it.
        Assert.True(jb.transform.position.X < 10f);
    }

    /// <summary>
    /// Both runs start from a scene of their own and must agree exactly, without tolerance.
    /// Anything that carries over from the first run or depends on unordered data could break this.
    /// </summary>
    [Fact]
    public void The_simulation_repeats_exactly()
    {
        static Vector3[] Run()
        {
            using var s = new PhysicsScene();
            var list = new List<Rigidbody>();
            for (int i = 0; i < 12; i++)
                list.Add(s.Box("B" + i, new Vector3((i % 3) * 0.3f, 1f + i * 1.2f, (i % 2) * 0.2f), Vector3.One, 100f + i * 50f));
            var t = new TestTruck(new Vector3(8f, 1.3f, 0f), Quaternion.Identity);
            t.Drive(4000f, 0f, 10f);
            s.Seconds(4f);
            // The truck's position is added to those of the boxes, so one comparison covers both.
            return list.Select(b => b.position).Append(t.body.position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_kinematic_trigger_on_a_moving_vehicle_follows_it()
    {
        using var s = new PhysicsScene();
        var t = new TestTruck(new Vector3(0f, 1.3f, 0f), Quaternion.Identity);
        var blocker = t.body.gameObject.CreateChild("Blocker");
        blocker.transform.localPosition = new Vector3(0f, 0f, 5f);
        blocker.AddComponent<BoxCollider>().isTrigger = true;
        // The blocker has a body of its own although it is a child of the truck, so its pose must
        // be carried along by the hierarchy.
        var kin = blocker.AddComponent<Rigidbody>();
        kin.isKinematic = true;
        var wall = s.StaticBox("Wall", new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 0.5f));
        var log = blocker.AddComponent<ReportLog>();
        s.Seconds(1f);
        // Nothing may be reported while the truck stands still, or the later count would not prove
        // contact with the wall.
        Assert.Empty(log.journal);
        t.Drive(5000f);
        Assert.True(s.host.TickUntil(() => log.Count("TriggerEnter:Wall") == 1, 400), "the blocker reached the wall with the truck");
        // The simulated position of the trigger is compared with the point 5 m ahead of the truck,
        // so a trigger that trails behind would be noticed.
        Assert.True(Vector3.Distance(kin.position, t.body.transform.TransformPoint(new Vector3(0f, 0f, 5f))) < 0.05f);
        _ = wall;
    }

    [Fact]
    public void Interpolated_bodies_are_drawn_between_steps()
    {
        using var s = new PhysicsScene(withFloor: false);
        var rb = s.Box("Box", Vector3.Zero, Vector3.One);
        rb.useGravity = false;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        rb.velocity = new Vector3(10f, 0f, 0f);
        for (int i = 0; i < 30; i++)
        {
            s.host.RunFrame();
            // The drawn pose lags the simulated one by less than a step, and never leads it.
            float lag = rb.position.X - rb.transform.position.X;
            // At 10 m/s a 0.02 s step covers 0.2 m, which is the upper limit; the small extra on
            // both sides absorbs rounding.
            Assert.InRange(lag, -1e-4f, 10f * 0.02f + 1e-4f);
        }
    }
}

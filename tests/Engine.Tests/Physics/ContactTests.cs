/*
 * Checks the contact reports and bounds of box colliders in a headless physics scene. Each test
 * builds its bodies through PhysicsScene and moves time on with Steps or Seconds. A ContactProbe
 * on an object collects the reports that arrive during those steps, and the asserts read its lists
 * afterwards, so a probe must be in place before the steps it is to record.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class ContactTests
{
    sealed class ContactProbe : Behaviour
    {
        public readonly List<Collision> enters = new(), stays = new(), exits = new();
        protected internal override void OnCollisionEnter(Collision c) => enters.Add(c);
        protected internal override void OnCollisionStay(Collision c) => stays.Add(c);
        protected internal override void OnCollisionExit(Collision c) => exits.Add(c);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landing_box_reports_enter_stay_and_exit_with_points_normal_and_impulse(bool disableInstead)
    {
        using var s = new PhysicsScene();
        // The crate's underside starts 1.5 m up, so it lands at about √(2·9.81·1.5) ≈ 5.4 m/s
        // after some 0.55 s. The rest of the 2 s lets it settle and fall asleep.
        var box = s.Box("Crate", new Vector3(0f, 2f, 0f), Vector3.One, 200f);
        var probe = box.gameObject.AddComponent<ContactProbe>();
        var floorProbe = s.floor.gameObject.AddComponent<ContactProbe>();
        s.Seconds(2f);
        var enter = Assert.Single(probe.enters);
        Assert.Same(s.floor, enter.collider);
        // The floor has a collider but no Rigidbody.
        Assert.Null(enter.rigidbody);
        Assert.NotEmpty(enter.contacts);
        Assert.All(enter.contacts, c => Assert.True(c.normal.Y > 0.9f, $"the box sees the floor pushing up: {c.normal}"));
        Assert.All(enter.contacts, c => Assert.InRange(c.point.Y, -0.05f, 0.05f));
        Assert.True(enter.impulse.Length() > 0f);
        Assert.True(enter.relativeVelocity.Y > 4f, $"seen from the falling box the floor comes up at the impact speed: {enter.relativeVelocity}");
        var floorEnter = Assert.Single(floorProbe.enters);
        Assert.Same(box, floorEnter.rigidbody);
        Assert.All(floorEnter.contacts, c => Assert.True(c.normal.Y < -0.9f));
        Assert.True(probe.stays.Count > 5);
        Assert.Empty(probe.exits);
        // Asleep, the pair stands without stays; nothing leaves or re-enters.
        Assert.True(box.IsSleeping());
        int stays = probe.stays.Count;
        s.Steps(20);
        Assert.Equal(stays, probe.stays.Count);
        Assert.Single(probe.enters);

        // Either way of ending the contact, switching the collider off or teleporting the crate,
        // must give one exit on each side.
        if (disableInstead) box.GetComponent<BoxCollider>()!.enabled = false;
        else box.transform.position = new Vector3(0f, 10f, 0f);
        s.Steps(2);
        Assert.Same(s.floor, Assert.Single(probe.exits).collider);
        Assert.Single(floorProbe.exits);
    }

    [Fact]
    public void A_box_landing_again_and_again_reports_every_time_without_garbage()
    {
        using var s = new PhysicsScene();
        var box = s.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One, 200f);
        var probe = box.gameObject.AddComponent<ContactProbe>();
        void drop()
        {
            // Lifting the box ends any earlier contact, so each drop brings one new enter. Tilted
            // by 12°, its lowest edge starts about 0.6 m up and lands after some 18 of the 40
            // steps.
            box.transform.position = new Vector3(0f, 1.2f, 0f);
            box.transform.rotation = Quat.Euler(0f, 0f, 12f);
            box.velocity = Vector3.Zero;
            box.angularVelocity = Vector3.Zero;
            box.WakeUp();
            // Lands on one edge, then tips onto its face: the number of contact points changes on the way.
            s.Steps(40);
        }
        // The first landings make the reports and their point arrays of each length that later ones reuse.
        for (int i = 0; i < 5; i++) drop();
        int enters = probe.enters.Count;
        // Room made beforehand keeps the growth of the probe's own lists out of the measured
        // bytes. Five drops take only 200 steps, far below 4096.
        probe.enters.Capacity = probe.stays.Capacity = probe.exits.Capacity = 4096;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) drop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(enters + 5, probe.enters.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Disabled_colliders_report_empty_bounds()
    {
        using var s = new PhysicsScene(withFloor: false);
        var c = s.StaticBox("Area", new Vector3(5f, 1f, 5f), new Vector3(2f, 2f, 2f));
        Assert.Equal(new Vector3(5f, 1f, 5f), c.bounds.center);
        Assert.Equal(new Vector3(2f, 2f, 2f), c.bounds.size);
        // No step runs before the next read, so the bounds must empty at once.
        c.enabled = false;
        Assert.Equal(Vector3.Zero, c.bounds.size);
    }
}

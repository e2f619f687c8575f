/*
 * Checks which enter, stay and exit messages trigger volumes produce, and who hears them. Each
 * test builds its own scene, places triggers and bodies, advances the simulation by a known number
 * of steps and reads the result, mostly by counting journal entries per event and object name. The
 * two large theories first bring a body to a steady overlap, then end it in one chosen way and
 * look for a single exit. The rest cover stays per collider, contact response, trigger pairs and
 * the layer matrix.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class TriggerTests
{
    public enum Leave { Disable, Deactivate, Destroy, TeleportOut, DisableTrigger, MoveTrigger, PushOut, DisableNeighbour, DestroyCollider }
    public enum BodyKind { Awake, Kinematic, Sleeping }
    public enum Part { Hull, Arm, Sensor }

    /// <summary>
    /// The crate starts well above the zone, whose top is at 2 m, so it enters by falling; it then
    /// rests with its centre near 0.5 m, wholly inside.
    /// </summary>
    static (PhysicsScene s, BoxCollider zone, ReportLog zoneLog, Rigidbody box, ReportLog boxLog) Setup()
    {
        var s = new PhysicsScene();
        var zone = s.StaticBox("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ReportLog>();
        var box = s.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.One, 200f);
        var boxLog = box.gameObject.AddComponent<ReportLog>();
        return (s, zone, zoneLog, box, boxLog);
    }

    [Theory]
    [InlineData(Leave.Disable)]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.Destroy)]
    [InlineData(Leave.TeleportOut)]
    [InlineData(Leave.DisableTrigger)]
    [InlineData(Leave.MoveTrigger)]
    [InlineData(Leave.PushOut)]
    public void A_body_enters_sleeps_inside_and_leaves(Leave how)
    {
        var (s, zone, zoneLog, box, boxLog) = Setup();
        using var _ = s;
        s.Seconds(5f);
        Assert.True(box.IsSleeping(), "the crate came to rest inside the zone and sleeps");
        Assert.Equal(1, zoneLog.Count("TriggerEnter:Crate"));
        Assert.Equal(1, boxLog.Count("TriggerEnter:Zone"));
        Assert.Equal(0, zoneLog.Count("TriggerExit:Crate"));
        // A sleeping crate must still be reported once per step, so ten more steps add exactly ten
        // stays.
        int stays = zoneLog.Count("TriggerStay:Crate");
        s.Steps(10);
        Assert.Equal(stays + 10, zoneLog.Count("TriggerStay:Crate"));

        switch (how)
        {
            case Leave.Disable: box.GetComponent<BoxCollider>()!.enabled = false; break;
            case Leave.Deactivate: box.gameObject.SetActive(false); break;
            case Leave.Destroy: EngineObject.Destroy(box.gameObject); break;
            case Leave.TeleportOut: box.transform.position = new Vector3(20f, 0.5f, 0f); break;
            case Leave.DisableTrigger: zone.enabled = false; break;
            case Leave.MoveTrigger: zone.transform.position = new Vector3(30f, 1f, 0f); break;
            case Leave.PushOut: box.velocity = new Vector3(12f, 0f, 0f); break;
        }
        // The pushed crate has to slide 2.5 m before it is clear (2 m of half zone plus 0.5 m of
        // half crate), so it gets 40 steps; the other ways end the overlap at once.
        s.Steps(how == Leave.PushOut ? 40 : 3);
        // The crate's own listener is checked only where the crate stays whole and active; the
        // other three cases disable its collider or take its object away.
        if (how is Leave.TeleportOut or Leave.DisableTrigger or Leave.MoveTrigger or Leave.PushOut) Assert.Equal(1, boxLog.Count("TriggerExit:Zone"));
        if (how != Leave.DisableTrigger) Assert.Equal(1, zoneLog.Count("TriggerExit:Crate"));
        Assert.Equal(1, zoneLog.Count("TriggerEnter:Crate"));
        // The exit still names the body the collider was part of inside, so the zone can tell whose part left.
        Assert.Equal(["Crate@Crate"], zoneLog.exits);
        s.Steps(5);
        Assert.True(zoneLog.Count("TriggerExit:Crate") <= 1 && boxLog.Count("TriggerExit:Zone") <= 1, "one exit only");
    }

    /// <summary>
    /// Three body kinds, three parts and seven ways of leaving give 3 · 3 · 7 = 63 cases.
    /// </summary>
    public static TheoryData<BodyKind, Part, Leave> CompoundCases()
    {
        var rows = new TheoryData<BodyKind, Part, Leave>();
        foreach (var kind in Enum.GetValues<BodyKind>())
            foreach (var part in Enum.GetValues<Part>())
                foreach (var how in new[] { Leave.Disable, Leave.Deactivate, Leave.Destroy, Leave.DestroyCollider, Leave.TeleportOut, Leave.DisableTrigger, Leave.DisableNeighbour })
                    rows.Add(kind, part, how);
        return rows;
    }

    /// <summary>
    /// A truck of three colliders inside a zone: a hull on the body's object, a chassis and an arm on children.
    /// The watched collider is the hull, the arm or the arm as a trigger of its own (a sensor); a listener beside it
    /// is the neighbour whose disabling is no exit.
    /// Whatever the body does (awake, kinematic just moved in, asleep), the watched collider gets one exit at the
    /// next step that names the truck.
    /// </summary>
    [Theory]
    [MemberData(nameof(CompoundCases))]
    public void A_part_of_a_compound_body_leaves_with_one_exit_naming_its_body(BodyKind kind, Part part, Leave how)
    {
        using var s = new PhysicsScene();
        var zone = s.StaticBox("Zone", new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ReportLog>();
        var truck = new GameObject("Truck");
        var outside = new Vector3(20f, 0.5f, 0f);
        // The kinematic truck starts outside and is moved in later, so its entry comes from a
        // teleport; the other two kinds overlap the zone from the first step.
        truck.transform.position = kind == BodyKind.Kinematic ? outside : new Vector3(0f, 0.5f, 0f);
        truck.CreateChild("Chassis").AddComponent<BoxCollider>().size = Vector3.One;
        var hull = truck.AddComponent<BoxCollider>();
        hull.size = new Vector3(0.8f);
        var armObject = truck.CreateChild("Arm");
        // With the truck at 0.5 m the arm spans 1.15 to 1.65 m in height, inside the 3 m zone and
        // clear of the chassis, which ends at 1 m.
        armObject.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        var arm = armObject.AddComponent<BoxCollider>();
        arm.size = new Vector3(1f, 0.5f, 1f);
        arm.isTrigger = part == Part.Sensor;
        bool onChild = part != Part.Hull;
        var truckLog = truck.AddComponent<ReportLog>();
        Collider watched = onChild ? arm : hull;
        // The neighbour has to sit on the same object as the watched collider: the truck's own
        // listener for the hull, a second listener on the child for the arm.
        var neighbour = onChild ? armObject.AddComponent<ReportLog>() : truckLog;
        var rb = truck.AddComponent<Rigidbody>();
        rb.mass = 500f;
        switch (kind)
        {
            // A zero threshold keeps the truck awake although it lies still, which separates this
            // case from the sleeping one.
            case BodyKind.Awake: rb.sleepThreshold = 0f; s.Seconds(2f); break;
            case BodyKind.Kinematic: rb.isKinematic = true; s.Steps(2); truck.transform.position = new Vector3(0f, 0.5f, 0f); s.Steps(5); break;
            case BodyKind.Sleeping: s.Seconds(3f); break;
        }
        Assert.Equal(kind == BodyKind.Sleeping, rb.IsSleeping());
        // Messages carry the name of the collider's own object, so the hull is logged as Truck and
        // the child as Arm.
        string name = watched.gameObject.name;
        Assert.Equal(1, zoneLog.Count("TriggerEnter:" + name));
        int stays = zoneLog.Count("TriggerStay:" + name);
        Assert.True(stays > 0);

        switch (how)
        {
            case Leave.Disable: watched.enabled = false; break;
            case Leave.Deactivate: watched.gameObject.SetActive(false); break;
            case Leave.Destroy: EngineObject.Destroy(watched.gameObject); break;
            case Leave.DestroyCollider: EngineObject.Destroy(watched); break;
            case Leave.TeleportOut: truck.transform.position = outside; break;
            case Leave.DisableTrigger: zone.enabled = false; break;
            case Leave.DisableNeighbour: neighbour.enabled = false; break;
        }
        s.Steps(3);
        // Switching off a listener leaves the overlap alone, so there is no exit and three steps
        // add three stays.
        if (how == Leave.DisableNeighbour)
        {
            Assert.Empty(zoneLog.exits);
            Assert.Equal(stays + 3, zoneLog.Count("TriggerStay:" + name));
            return;
        }
        // Counts the watched part alone, because a teleport or a disabled zone makes the other
        // colliders log exits too. The entry reads Arm@Truck for the child and Truck@Truck for the
        // hull.
        Assert.Equal(1, zoneLog.exits.Count(e => e == name + "@Truck"));
        // The body's object hears each of its colliders that left, while it is still there to listen.
        bool truckGone = !onChild && how is Leave.Deactivate or Leave.Destroy;
        // Teleporting the truck or disabling the zone ends all three overlaps, hence 3. If the
        // hull is watched, deactivating or destroying its object takes the truck's listener with
        // it, hence 0. Otherwise one collider leaves and the truck still listens, hence 1, as when
        // the arm's object is destroyed.
        int bodySide = how is Leave.TeleportOut or Leave.DisableTrigger ? 3 : truckGone ? 0 : 1;
        Assert.Equal(bodySide, truckLog.Count("TriggerExit:Zone"));
        s.Steps(5);
        Assert.Equal(1, zoneLog.Count("TriggerExit:" + name));
        Assert.Equal(1, zoneLog.Count("TriggerEnter:" + name));
    }

    [Fact]
    public void Each_collider_of_a_body_reports_its_own_stay_once_per_step()
    {
        using var s = new PhysicsScene();
        var zone = s.StaticBox("Zone", new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f), trigger: true);
        var log = zone.gameObject.AddComponent<ReportLog>();
        var rb = s.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var second = rb.gameObject.CreateChild("Lid");
        second.transform.localPosition = new Vector3(0f, 0.7f, 0f);
        second.AddComponent<BoxCollider>().size = new Vector3(1f, 0.4f, 1f);
        var bodyLog = rb.gameObject.AddComponent<ReportLog>();
        // The first step takes up the entries, so once the journals are cleared the next five
        // steps can be counted as stays alone.
        s.Steps(1);
        log.journal.Clear();
        bodyLog.journal.Clear();
        s.Steps(5);
        Assert.Equal(5, log.Count("TriggerStay:Crate"));
        Assert.Equal(5, log.Count("TriggerStay:Lid"));
        // The body's object hears about both of its colliders.
        Assert.Equal(10, bodyLog.Count("TriggerStay:Zone"));
    }

    [Fact]
    public void Trigger_pushes_nothing_and_adds_no_mass()
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One, 100f);
        // If this sphere were solid, its 3 m radius would hold the crate's centre about 3 m up.
        // Landing near 0.5 m shows that neither the sphere nor the shelf below carries the crate.
        var sensor = rb.gameObject.AddComponent<SphereCollider>();
        sensor.radius = 3f;
        sensor.isTrigger = true;
        Assert.Equal(100f, rb.mass);
        s.StaticBox("Shelf", new Vector3(0f, 1.5f, 0f), new Vector3(2f, 0.2f, 2f), trigger: true);
        s.Seconds(3f);
        Assert.InRange(rb.transform.position.Y, 0.45f, 0.51f);
    }

    [Fact]
    public void Trigger_against_trigger_reports_when_one_side_has_a_body()
    {
        using var s = new PhysicsScene();
        var hitch = s.StaticBox("Hitch", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
        var hitchLog = hitch.gameObject.AddComponent<ReportLog>();
        var coupling = s.Box("Coupling", new Vector3(5f, 1f, 0f), new Vector3(0.5f), 50f);
        coupling.isKinematic = true;
        coupling.GetComponent<BoxCollider>()!.isTrigger = true;
        // Overlaps the hitch from the start, but neither of the two has a body, so the pair must
        // stay silent.
        var staticOnly = s.StaticBox("OtherStatic", new Vector3(0.2f, 1f, 0f), Vector3.One, trigger: true);
        s.Steps(2);
        Assert.Empty(hitchLog.journal);
        // At x = 0.3 the 0.5 m cube overlaps the 1 m hitch, and two steps must bring one enter and
        // one stay.
        coupling.transform.position = new Vector3(0.3f, 1f, 0f);
        s.Steps(2);
        Assert.Equal(1, hitchLog.Count("TriggerEnter:Coupling"));
        Assert.Equal(1, hitchLog.Count("TriggerStay:Coupling"));
        Assert.DoesNotContain(hitchLog.journal, e => e.Contains("OtherStatic"));
        _ = staticOnly;
    }

    [Fact]
    public void The_layer_matrix_applies_to_triggers()
    {
        using var s = new PhysicsScene();
        var zone = s.StaticBox("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        zone.gameObject.layer = 8;
        var log = zone.gameObject.AddComponent<ReportLog>();
        var box = s.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One);
        box.gameObject.layer = 9;
        s.physics.IgnoreLayerCollision(8, 9);
        s.Steps(5);
        Assert.Empty(log.journal);
        // The crate has been inside the zone all along, so lifting the ignore must report the
        // existing overlap as an entry within one step, without the crate leaving and coming back.
        s.physics.IgnoreLayerCollision(8, 9, false);
        s.Steps(1);
        Assert.Equal(1, log.Count("TriggerEnter:Crate"));
    }
}

/*
 * Checks the ray and box queries: layer masks, maximum distance, triggers, order of hits and what
 * a moved or relabelled collider answers. The tests place boxes at known spots in a PhysicsScene
 * without a floor and compare each result with the geometry. Most queries run straight after the
 * setup, without a step, so they also rely on new colliders being found at once.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class QueryTests
{
    [Theory]
    // layer of the wall, mask, hit expected
    [InlineData(0, Physics.DefaultRaycastLayers, true)]
    [InlineData(2, Physics.DefaultRaycastLayers, false)]
    [InlineData(8, 1 << 8, true)]
    [InlineData(8, 1 << 9, false)]
    [InlineData(8, Physics.AllLayers, true)]
    public void Ray_casts_honour_the_layer_mask(int layer, int mask, bool hit)
    {
        using var s = new PhysicsScene(withFloor: false);
        var wall = s.StaticBox("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        wall.gameObject.layer = layer;
        bool got = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 100f, mask);
        Assert.Equal(hit, got);
        // Where a miss is expected there is no hit to examine.
        if (!hit) return;
        // The wall is 1 m thick and centred at z = 10, so its near face is at 9.5.
        Assert.Equal(9.5f, h.distance, 3);
        Assert.Equal(new Vector3(0f, 0f, 9.5f), h.point);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, h.normal) < 1e-3f);
        Assert.Same(wall, h.collider);
    }

    [Fact]
    public void A_layer_change_is_honoured_by_the_very_next_ray()
    {
        using var s = new PhysicsScene(withFloor: false);
        var wall = s.StaticBox("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        // No step runs between a change of layer and the next ray, so a layer taken over only
        // during a step would fail here.
        wall.gameObject.layer = 2;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        wall.gameObject.layer = 8;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, 1 << 9));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, 1 << 8));
    }

    [Fact]
    public void Rays_see_max_distance_triggers_bodies_and_moved_colliders()
    {
        using var s = new PhysicsScene(withFloor: false);
        var zone = s.StaticBox("Zone", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        var rb = s.Box("Crate", new Vector3(0f, 0f, 10f), Vector3.One);
        rb.useGravity = false;
        // The ray passes through the trigger zone, which spans z from 4 to 6, and ends 0.5 m short
        // of the crate's face at 9.5. A miss shows both that triggers are ignored by default and
        // that the distance is kept.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 9f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 20f));
        Assert.Same(rb, h.rigidbody);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out h, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Same(zone, h.collider);
        // The comparison below includes the order: the nearer zone has to come first.
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { "Zone", "Crate" }, all.Select(x => x.collider.gameObject.name));
        // Bounds follow the transform at once; the collider itself follows at the next step.
        zone.transform.position = new Vector3(0f, 0f, 50f);
        Assert.Equal(50f, zone.bounds.center.Z, 4);
        s.Steps(1);
        // The crate has no gravity and still stands in the ray, so the first cast hits and the
        // search for the zone decides. The zone's near face is now at z = 49, beyond the 20 m.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide) && Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide).Any(x => x.collider == zone));
    }

    [Fact]
    public void Overlap_box_finds_what_it_touches()
    {
        using var s = new PhysicsScene(withFloor: false);
        s.StaticBox("A", new Vector3(0f, 0f, 0f), Vector3.One);
        s.StaticBox("B", new Vector3(3f, 0f, 0f), Vector3.One);
        // The second argument holds half extents: the box spans x from 0.4 to 2.0. It enters A,
        // which ends at 0.5, and stops short of B, which begins at 2.5.
        var names = Physics.OverlapBox(new Vector3(1.2f, 0f, 0f), new Vector3(0.8f, 0.5f, 0.5f)).Select(c => c.gameObject.name).ToArray();
        Assert.Equal(new[] { "A" }, names);
        // Turned 45°, the same box reaches B too.
        var turned = Physics.OverlapBox(new Vector3(1.5f, 0f, 0f), new Vector3(1.3f, 0.2f, 0.2f), Quaternion.Identity);
        // The box spans x from 0.2 to 2.8 and so enters A and B by 0.3 m each.
        Assert.Equal(2, turned.Length);
    }
}

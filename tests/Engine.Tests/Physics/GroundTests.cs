using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

public sealed class GroundTests
{
    static HeightfieldCollider Ground(PhysicsScene s, int n = 33, float spacing = 1f)
    {
        var go = new GameObject("Ground");
        go.transform.position = new Vector3(-16f, 0f, -16f);
        go.layer = 9;
        var g = go.AddComponent<HeightfieldCollider>();
        g.Initialize(n, n, spacing);
        return g;
    }

    [Fact]
    public void Ground_edits_wake_a_sleeping_body_that_then_settles()
    {
        using var s = new PhysicsScene(withFloor: false);
        var g = Ground(s);
        var box = s.Box("Crate", new Vector3(0.3f, 1f, 0.2f), Vector3.One, 1500f);
        s.Seconds(4f);
        Assert.True(box.IsSleeping());
        Assert.InRange(box.transform.position.Y, 0.47f, 0.51f);

        // Raise a 5×5 patch under the crate by 0.5 m, sample by sample, as a digging tool would.
        for (int z = 14; z <= 18; z++)
            for (int x = 14; x <= 18; x++)
                g.SetHeight(x, z, 0.5f);
        s.Steps(1);
        Assert.False(box.IsSleeping(), "the edit wakes the body");
        s.Seconds(4f);
        Assert.InRange(box.transform.position.Y, 0.97f, 1.01f);
        Assert.True(box.IsSleeping(), "it settles and sleeps again");

        // Lowering it lets the crate drop back.
        for (int z = 14; z <= 18; z++)
            for (int x = 14; x <= 18; x++)
                g.heights[z * g.samplesX + x] = -0.5f;
        g.MarkChanged(14, 14, 18, 18);
        s.Seconds(4f);
        Assert.InRange(box.transform.position.Y, -0.03f, 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 0.25f, 10f, 1f, 0.0f)]     // straight down onto flat ground
    [InlineData(3.3f, 4.7f, 10f, 1f, 2.0f)]       // onto the raised patch
    public void Rays_hit_the_ground_surface(float x, float z, float fromY, float dirY, float expectedY)
    {
        using var s = new PhysicsScene(withFloor: false);
        var g = Ground(s);
        for (int j = 19; j <= 22; j++)
            for (int i = 18; i <= 21; i++)
                g.SetHeight(i, j, 2f);
        s.Steps(1);
        Assert.True(Physics.Raycast(new Vector3(x, fromY, z), new Vector3(0f, -dirY, 0f), out var hit, 50f, 1 << 9));
        Assert.Same(g, hit.collider);
        Assert.Equal(expectedY, hit.point.Y, 3);
        Assert.Equal(expectedY, g.SampleHeight(hit.point), 3);
        Assert.False(Physics.Raycast(new Vector3(x, fromY, z), new Vector3(0f, -dirY, 0f), 50f, 1 << 8), "other layers only");
        // A slanted ray finds the near side of the patch.
        Assert.True(Physics.Raycast(new Vector3(-10f, 1f, 4.5f), Vector3.UnitX, out hit, 50f));
        Assert.InRange(hit.point.X, 1.4f, 2.1f);
    }

    /// <summary>A body of two colliders (a vehicle, say) on a ground: raised under it, it rides up; removed, it falls.</summary>
    [Fact]
    public void A_body_of_two_colliders_rides_a_raised_ground_and_falls_when_it_goes()
    {
        using var s = new PhysicsScene(withFloor: false);
        var g = Ground(s);
        var box = s.Box("Cart", new Vector3(0.3f, 1f, 0.2f), new Vector3(1f, 0.5f, 1f), 800f);
        var second = box.gameObject.AddComponent<BoxCollider>();
        second.center = new Vector3(1.2f, 0f, 0f);
        second.size = new Vector3(1f, 0.5f, 1f);
        s.Seconds(2f);
        // Raised under it, as a tool edits the ground: the stale contacts of both colliders go, once each.
        for (int z = 12; z <= 20; z++)
            for (int x = 12; x <= 22; x++)
                g.SetHeight(x, z, 0.3f);
        s.Seconds(2f);
        float resting = box.transform.position.Y;
        Assert.InRange(resting, 0.5f, 0.6f);
        EngineObject.DestroyImmediate(g.gameObject);
        s.Seconds(0.5f);
        Assert.True(box.transform.position.Y < resting - 0.5f, $"the body stayed on a ground that is gone: {resting} -> {box.transform.position.Y}, sleeping {box.IsSleeping()}");
    }

    [Fact]
    public void A_kinematic_trigger_reports_the_ground()
    {
        using var s = new PhysicsScene(withFloor: false);
        Ground(s);
        var blocker = s.Box("Blocker", new Vector3(0f, 2f, 0f), new Vector3(1f, 0.5f, 1f));
        blocker.isKinematic = true;
        blocker.GetComponent<BoxCollider>()!.isTrigger = true;
        var log = blocker.gameObject.AddComponent<ReportLog>();
        s.Steps(2);
        Assert.Empty(log.journal);
        blocker.transform.position = new Vector3(0f, 0.1f, 0f);
        s.Steps(2);
        Assert.Equal(1, log.Count("TriggerEnter:Ground"));
        Assert.Equal(1, log.Count("TriggerStay:Ground"));
    }
}

public sealed class GroundWriteTests
{
    [Fact]
    public void Rewriting_the_same_heights_wakes_nothing()
    {
        using var s = new PhysicsScene(withFloor: false);
        var go = new GameObject("Tile");
        var g = go.AddComponent<HeightfieldCollider>();
        g.Initialize(11, 11, 1f);
        var box = s.Box("Crate", new Vector3(5.2f, 1f, 5.3f), Vector3.One, 500f);
        s.Seconds(3f);
        Assert.True(box.IsSleeping());
        // A collider push of the whole tile every few frames, with nothing changed.
        for (int i = 0; i < 10; i++)
        {
            g.MarkChanged(0, 0, 10, 10);
            s.Steps(7);
            Assert.True(box.IsSleeping(), $"push {i} woke the crate");
        }
        // A change far from the crate does not wake it either.
        g.SetHeight(0, 0, -1f);
        s.Steps(1);
        Assert.True(box.IsSleeping());
        g.SetHeight(5, 5, 0.3f);
        s.Steps(1);
        Assert.False(box.IsSleeping());
    }
}

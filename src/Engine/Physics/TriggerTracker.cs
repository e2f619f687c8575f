using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

/// <summary>
/// Trigger reports by query: each step every trigger's shapes are tested against what overlaps their boxes, so
/// a body asleep inside stays inside. A pair needs a body on at least one side. A collider that was disabled,
/// deactivated, destroyed or moved out is simply missing from this step's set and gets its exit.
/// </summary>
internal sealed class TriggerTracker
{
    readonly PhysicsWorld physics;
    // Sized for a busy scene up front: growing them while play goes on would allocate in the step.
    Dictionary<(int, int), TriggerPair> current = new(256), previous = new(256);
    readonly List<IDynamicTreeProxy> hits = new(64);
    readonly List<Collider> work = new(256);

    public TriggerTracker(PhysicsWorld physics) => this.physics = physics;

    public void Update()
    {
        (previous, current) = (current, previous);
        current.Clear();
        // Static triggers are found from the awake bodies' side (few), not by querying every trigger each step;
        // a body asleep inside one keeps its pair. A static trigger that appeared or moved queries once itself.
        foreach (var (key, pair) in previous)
            if (StaticHold(pair.a, pair.b) || StaticHold(pair.b, pair.a)) current[key] = pair;
        work.Clear();
        work.AddRange(physics.triggers);
        foreach (var t in work)
        {
            if (t.owner is not null || t.queryAll) Collect(t, staticOnly: false);
            t.queryAll = false;
        }
        var bodies = physics.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.body is not { IsActive: true }) continue;
            foreach (var c in rb.colliders) Collect(c, staticOnly: true);
        }
        foreach (var (key, pair) in current)
        {
            if (previous.ContainsKey(key)) Reports.Trigger(pair, Reports.Kind.Stay);
            else Reports.Trigger(pair, Reports.Kind.Enter);
        }
        foreach (var (key, pair) in previous)
            if (!current.ContainsKey(key)) Reports.Trigger(pair, Reports.Kind.Exit);
        work.Clear();
    }

    /// <summary>A pair of a static trigger and a sleeping body's collider that stands as it was.</summary>
    static bool StaticHold(Collider trigger, Collider other) =>
        trigger.isTrigger && trigger.owner is null && trigger.registered && !trigger.queryAll
        && other.registered && other.owner is { } rb && rb.body is { IsActive: false };

    /// <summary>
    /// Pairs of <paramref name="t"/> with what overlaps it. With <paramref name="staticOnly"/>, <paramref name="t"/> is
    /// a collider of an awake body looking for static triggers only.
    /// </summary>
    void Collect(Collider t, bool staticOnly)
    {
        if (!t.registered || t.jitterBody is not { } tb) return;
        var w = physics.world;
        foreach (var st in t.shapes)
        {
            st.CalculateBoundingBox(tb.Orientation, tb.Position, out JBoundingBox box);
            hits.Clear();
            w.DynamicTree.Query(hits, box);
            foreach (var p in hits)
            {
                var other = PhysicsWorld.OwnerOf(p);
                if (other is null || ReferenceEquals(other, t) || !other.registered) continue;
                if (staticOnly && (!other.isTrigger || other.owner is not null)) continue;
                if (t.owner is null && other.owner is null) continue;
                if (t.owner is not null && ReferenceEquals(t.owner, other.owner)) continue;
                var key = t.instanceId < other.instanceId ? (t.instanceId, other.instanceId) : (other.instanceId, t.instanceId);
                if (current.ContainsKey(key) || physics.PairIgnored(t, other)) continue;
                bool overlap = p switch
                {
                    RigidBodyShape s => NarrowPhase.Overlap(st, s, tb.Orientation, s.RigidBody.Orientation, tb.Position, s.RigidBody.Position),
                    GroundProxy g => g.Overlaps(st, box, tb.Orientation, tb.Position),
                    _ => false,
                };
                if (overlap) current[key] = new TriggerPair(t, t.owner, other, other.owner);
            }
        }
        hits.Clear();
    }
}

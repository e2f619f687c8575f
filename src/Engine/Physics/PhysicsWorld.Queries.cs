/*
 * Answers ray casts and overlap queries, and wakes bodies in a region whose surroundings changed.
 * A query first stores its mask and trigger choice in fields, then takes candidates from Jitter2's
 * dynamic tree, drops those Accept refuses and tests the rest exactly. The fields and lists are
 * shared by all queries of one world, so one query must finish before the next starts, and nothing
 * here may run on two threads at once.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch lists, reused so that queries don't allocate new ones; callers get array copies.
    /// queryHits is also emptied after use, so it keeps no proxies alive.
    /// </summary>
    readonly List<IDynamicTreeProxy> queryHits = new();
    readonly List<RaycastHit> rayHits = new();
    readonly List<Collider> overlapHits = new();
    int queryMask;
    bool queryTriggers;
    RigidBody? queryIgnoreBody;
    /// <summary>
    /// Caches the delegate for Accept, as converting the method anew would allocate on each cast.
    /// </summary>
    DynamicTree.RayCastFilterPre? rayPre;

    /// <summary>
    /// Maps a tree proxy back to its collider. Null means a proxy of another kind: queries skip it,
    /// while PhysicsFilter lets such a pair through.
    /// </summary>
    internal static Collider? OwnerOf(IDynamicTreeProxy p) => p switch
    {
        ColliderShape cs => cs.collider,
        ColliderTriangle ct => ct.collider,
        GroundProxy g => g.ground,
        _ => null,
    };

    /// <summary>
    /// Reads the query fields, so they must be set before the tree is asked.
    /// </summary>
    bool Accept(IDynamicTreeProxy p)
    {
        var c = OwnerOf(p);
        if (c is null || !c.registered) return false;
        // With the default ray mask, layer 2 gives ~4 & 4 = 0 and is refused, while layer 3 gives
        // ~4 & 8 = 8 and passes.
        if ((queryMask & (1 << c.gameObject.layer)) == 0) return false;
        if (c.isTrigger && !queryTriggers) return false;
        // Only body shapes can match the ignored body, so a ground proxy is never left out this
        // way.
        if (queryIgnoreBody is not null && p is RigidBodyShape s && ReferenceEquals(s.RigidBody, queryIgnoreBody)) return false;
        return true;
    }

    /// <summary>The closest hit along a ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastIgnoring(origin, direction, out hit, maxDistance, layerMask, triggers, null);

    internal bool RaycastIgnoring(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, RigidBody? ignore)
    {
        hit = default;
        float len = direction.Length();
        // Written as negated comparisons so that NaN, for which each comparison is false, is
        // refused along with zero and negative values.
        if (!(len > 1e-9f) || !Finite(origin) || !(maxDistance > 0f)) return false;
        // With a unit direction lambda is the distance itself: for (0, -2, 0) and a surface 5 m
        // below, lambda is 5 and not 2.5.
        var dir = direction / len;
        queryMask = layerMask;
        queryTriggers = HitsTriggers(triggers);
        queryIgnoreBody = ignore;
        rayPre ??= Accept;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin, dir, rayPre, null, out var proxy, out var normal, out float lambda)
            : world.DynamicTree.RayCast(origin, dir, maxDistance, rayPre, null, out proxy, out normal, out lambda);
        // Must be reset here, because RaycastAll and Overlap use Accept without setting this field
        // and would go on skipping the body.
        queryIgnoreBody = null;
        if (!found || OwnerOf(proxy!) is not { } c) return false;
        hit = new RaycastHit { point = origin + dir * lambda, normal = Vector3.Normalize(normal), distance = lambda, collider = c };
        return true;
    }

    /// <summary>Every hit along the ray, nearest first (one per collider).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        float len = direction.Length();
        if (!(len > 1e-9f) || !Finite(origin) || !(maxDistance > 0f)) return [];
        JVector o = origin, dir = direction / len;
        queryMask = layerMask;
        queryTriggers = HitsTriggers(triggers);
        queryHits.Clear();
        // The tree yields only candidates, in no useful order and with no length limit; the exact
        // test, maxDistance and the sort follow below.
        world.DynamicTree.Query(queryHits, o, dir);
        rayHits.Clear();
        foreach (var p in queryHits)
        {
            if (!Accept(p) || p is not IRayCastable rc) continue;
            if (!rc.RayCast(o, dir, out var n, out float lambda) || lambda > maxDistance) continue;
            var c = OwnerOf(p)!;
            // A mesh collider has a shape per triangle and may be struck several times. Hits at 6
            // m and then 4 m leave one entry, at 4 m.
            int existing = rayHits.FindIndex(h => ReferenceEquals(h.collider, c));
            var h = new RaycastHit { point = o + dir * lambda, normal = Vector3.Normalize(n), distance = lambda, collider = c };
            if (existing < 0) rayHits.Add(h);
            else if (lambda < rayHits[existing].distance) rayHits[existing] = h;
        }
        queryHits.Clear();
        rayHits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return rayHits.ToArray();
    }

    /// <summary>The colliders overlapping an oriented box (half extents in metres).</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var half = Vector3.Abs(halfExtents);
        var box = SupportPrimitives.CreateBox(half);
        // Bounds takes a full size, so half extents (1, 2, 3) become (2, 4, 6). The box is turned
        // about its own centre first and then moved; the other order would swing it around the
        // world origin.
        var b = new Bounds(Vector3.Zero, half * 2f).Transformed(Matrix4x4.CreateFromQuaternion(orientation) * Matrix4x4.CreateTranslation(center));
        return Overlap(box, b, orientation, center, layerMask, triggers);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // A negative radius becomes zero, so the sphere shrinks to a point.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(0f, radius));
        return Overlap(sphere, new Bounds(center, new Vector3(radius * 2f)), Quaternion.Identity, center, layerMask, triggers);
    }

    /// <summary>
    /// Shared by the box and sphere queries. b must enclose the support shape in world space, since
    /// whatever lies outside it is not tested.
    /// </summary>
    Collider[] Overlap<T>(in T support, Bounds b, Quaternion orientation, Vector3 center, int layerMask, QueryTriggerInteraction triggers)
        where T : ISupportMappable
    {
        if (!Finite(center)) return [];
        queryMask = layerMask;
        queryTriggers = HitsTriggers(triggers);
        var jb = new JBoundingBox(b.min, b.max);
        queryHits.Clear();
        world.DynamicTree.Query(queryHits, jb);
        overlapHits.Clear();
        JQuaternion q = orientation;
        JVector pos = center;
        foreach (var p in queryHits)
        {
            if (!Accept(p)) continue;
            var c = OwnerOf(p)!;
            // Skips further shapes of a collider already found. One that missed is not in the
            // list, so its other triangles still get their test.
            if (overlapHits.Contains(c)) continue;
            bool hit = p switch
            {
                RigidBodyShape s => NarrowPhase.Overlap(support, s, q, s.RigidBody.Orientation, pos, s.RigidBody.Position),
                GroundProxy g => g.Overlaps(support, jb, q, pos),
                _ => false,
            };
            if (hit) overlapHits.Add(c);
        }
        queryHits.Clear();
        return overlapHits.ToArray();
    }

    /// <summary>
    /// Filled and emptied within WakeBodiesIn, and kept as a field only to be reused.
    /// </summary>
    readonly List<Arbiter> staleArbiters = new();

    /// <summary>
    /// Wakes every body with a shape in the box (ground edits, moved statics). With <paramref name="ground"/>,
    /// its cached contacts go too: they hold world points of the old surface and would keep a body floating.
    /// </summary>
    internal void WakeBodiesIn(Bounds b, GroundProxy? ground = null)
    {
        queryHits.Clear();
        world.DynamicTree.Query(queryHits, new JBoundingBox(b.min, b.max));
        foreach (var p in queryHits)
        {
            if (p is not RigidBodyShape s || s.RigidBody is not { } rb || rb.MotionType == MotionType.Static) continue;
            // Comes before the IsActive check, so a body that is still awake has its quiet time
            // restarted too.
            if (rb.Tag is Rigidbody owner) owner.quietTime = 0f;
            if (!rb.IsActive) rb.SetActivationState(true);
            if (ground is null) continue;
            // A body of several shapes is met once per shape; each of its contacts is dropped once.
            foreach (var arb in rb.Contacts)
            {
                ref var cd = ref arb.Handle.Data;
                if ((ground.OwnsId(cd.Key.Key1) || ground.OwnsId(cd.Key.Key2)) && !staleArbiters.Contains(arb)) staleArbiters.Add(arb);
            }
        }
        queryHits.Clear();
        // Removal waits until the walks over rb.Contacts are done, as it changes those
        // collections. The list is cleared even if a removal throws, so the next call doesn't meet
        // old arbiters.
        try
        {
            foreach (var arb in staleArbiters) world.Remove(arb);
        }
        finally
        {
            staleArbiters.Clear();
        }
    }

    bool HitsTriggers(QueryTriggerInteraction t) => t switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => queriesHitTriggers,
    };

    /// <summary>
    /// One NaN or infinite component is enough to refuse the vector, which keeps such values out of
    /// the tree query.
    /// </summary>
    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

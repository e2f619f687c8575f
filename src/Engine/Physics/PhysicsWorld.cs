using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Brumhall.Engine;

/// <summary>
/// The physics of one host over Jitter2: bodies, colliders, wheels, joints, grounds, the layer matrix and the
/// step. Single-threaded and deterministic. Inside, masses are tonnes and forces kN, because Jitter2's
/// constraint softness is tuned for masses near 1; the components convert at their API (kg, N).
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>kg to t and N to kN.</summary>
    internal const float Scale = 0.001f;
    internal const float KgPerUnit = 1000f;

    internal readonly World world;
    internal readonly List<Rigidbody> bodies = new();
    internal readonly List<Collider> staticColliders = new();
    internal readonly List<Collider> triggers = new();
    internal readonly List<WheelCollider> wheels = new();
    internal readonly List<Joint> joints = new();
    internal readonly List<HeightfieldCollider> grounds = new();
    readonly Dictionary<(ulong, ulong), int> ignoredBodyPairs = new();
    readonly HashSet<(int, int)> ignoredColliderPairs = new();
    readonly uint[] layerCollides = new uint[32];
    readonly TriggerTracker triggerTracker;
    readonly ContactTracker contactTracker;
    bool bodiesOrderDirty;

    /// <summary>Whether ray casts and overlap queries report trigger colliders unless told otherwise.</summary>
    public bool queriesHitTriggers;
    /// <summary>Steps run so far and the time they took in milliseconds (benchmarks read them).</summary>
    public int stepCount { get; private set; }
    public double lastStepMs { get; private set; }
    public double totalStepMs { get; private set; }
    public float fixedDeltaTime { get; private set; } = 0.02f;

    public PhysicsWorld()
    {
        world = new World();
        world.SubstepCount = 2;
        world.Gravity = new Vector3(0f, -9.81f, 0f);
        world.BroadPhaseFilter = new PhysicsFilter(this);
        world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        for (int i = 0; i < 32; i++) layerCollides[i] = uint.MaxValue;
        triggerTracker = new TriggerTracker(this);
        contactTracker = new ContactTracker(this);
    }

    public override int order => -100;

    public Vector3 gravity
    {
        get => world.Gravity;
        set
        {
            world.Gravity = value;
            WakeAll();
        }
    }

    public void WakeAll()
    {
        foreach (var b in bodies) b.WakeUp();
    }

    // --- layer matrix and ignore rules ---

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31) return;
        if (ignore)
        {
            layerCollides[a] &= ~(1u << b);
            layerCollides[b] &= ~(1u << a);
        }
        else
        {
            layerCollides[a] |= 1u << b;
            layerCollides[b] |= 1u << a;
        }
        WakeAll();
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        a is >= 0 and < 32 && b is >= 0 and < 32 && (layerCollides[a] & (1u << b)) == 0;

    internal bool LayersCollide(int a, int b) => (layerCollides[a] & (1u << b)) != 0;

    /// <summary>The mask of layers that collide with <paramref name="layer"/>.</summary>
    internal uint CollidesWithMask(int layer) => layerCollides[layer & 31];

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null) return;
        var key = PairKey(a, b);
        if (ignore) ignoredColliderPairs.Add(key);
        else ignoredColliderPairs.Remove(key);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => a != null && b != null && ignoredColliderPairs.Contains(PairKey(a, b));

    static (int, int) PairKey(Collider a, Collider b) =>
        a.instanceId < b.instanceId ? (a.instanceId, b.instanceId) : (b.instanceId, a.instanceId);

    internal void IgnoreBodyPair(RigidBody a, RigidBody b, bool add)
    {
        var key = a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
        ignoredBodyPairs.TryGetValue(key, out int n);
        n += add ? 1 : -1;
        if (n <= 0) ignoredBodyPairs.Remove(key);
        else ignoredBodyPairs[key] = n;
    }

    internal bool PairIgnored(Collider a, Collider b)
    {
        if (!LayersCollide(a.gameObject.layer, b.gameObject.layer)) return true;
        if (ignoredColliderPairs.Count > 0 && ignoredColliderPairs.Contains(PairKey(a, b))) return true;
        if (ignoredBodyPairs.Count > 0 && a.jitterBody is { } ja && b.jitterBody is { } jb)
        {
            var key = ja.RigidBodyId < jb.RigidBodyId ? (ja.RigidBodyId, jb.RigidBodyId) : (jb.RigidBodyId, ja.RigidBodyId);
            if (ignoredBodyPairs.ContainsKey(key)) return true;
        }
        return false;
    }

    // --- registration (called by the components) ---

    internal void AddBody(Rigidbody b)
    {
        if (bodies.Contains(b)) return;
        bodies.Add(b);
        bodiesOrderDirty = true;
    }

    internal void RemoveBody(Rigidbody b)
    {
        bodies.Remove(b);
        bodiesOrderDirty = true;
    }

    /// <summary>Parents are written before children, so a child body's world pose is not moved after it was set.</summary>
    void SortBodies()
    {
        bodiesOrderDirty = false;
        bodies.Sort(static (x, y) =>
        {
            int c = Depth(x.transform).CompareTo(Depth(y.transform));
            return c != 0 ? c : x.instanceId.CompareTo(y.instanceId);
        });
        foreach (var b in bodies) b.childBodies?.Clear();
        foreach (var b in bodies)
        {
            var parent = ParentBody(b);
            if (parent is not null) (parent.childBodies ??= new()).Add(b);
        }
    }

    /// <summary>The nearest simulated body on an object above this body's object, if any.</summary>
    static Rigidbody? ParentBody(Rigidbody b)
    {
        for (var p = b.transform.parent; p is not null; p = p.parent)
            if (p.GetComponent<Rigidbody>() is { body: not null } rb) return rb;
        return null;
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parent; p is not null; p = p.parent) d++;
        return d;
    }

    /// <summary>A body appeared or went away: joints that use it rebuild their constraints.</summary>
    internal void JointsChanged(Rigidbody rb)
    {
        // Rebuilding a joint leaves the list as it is, so it is walked in place (a copy would allocate each time).
        for (int i = 0; i < joints.Count; i++) joints[i].BodyChanged(rb);
    }

    // --- the step ---

    public override void FixedStep(float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        fixedDeltaTime = dt;
        // Objects can be re-parented at any time; re-check the parent-first order now and then.
        if (bodiesOrderDirty || stepCount % 50 == 0) SortBodies();

        // Poses set by code since the last step (teleports, moved statics, moved child colliders).
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncIn(dt);
        for (int i = 0; i < staticColliders.Count; i++) staticColliders[i].SyncStatic();
        for (int i = 0; i < grounds.Count; i++) grounds[i].WakeEdited();

        for (int i = 0; i < bodies.Count; i++) { bodies[i].groundedWheels = 0; bodies[i].wheelDriving = false; }
        for (int i = 0; i < wheels.Count; i++) wheels[i].Cast(dt);
        for (int i = 0; i < wheels.Count; i++) wheels[i].Simulate(dt);
        for (int i = 0; i < wheels.Count; i++) wheels[i].Apply();
        for (int i = 0; i < joints.Count; i++) joints[i].Drive(dt);
        for (int i = 0; i < bodies.Count; i++) bodies[i].ApplyPending(dt);

        world.Step(dt, false);

        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncOut(dt);
        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterSync();
        for (int i = 0; i < wheels.Count; i++) wheels[i].AfterStep(dt);
        for (int i = 0; i < bodies.Count; i++) if (bodies[i].wheelCount > 0) bodies[i].VehicleSleep(dt);

        triggerTracker.Update();
        contactTracker.Update();
        stepCount++;
        lastStepMs = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
        totalStepMs += lastStepMs;
    }

    /// <summary>After the frame's steps, before any per-frame call: interpolated bodies take their drawn pose, so
    /// Update, LateUpdate and the cameras all see the same one.</summary>
    public override void EarlyUpdate()
    {
        float alpha = host.time.fixedDeltaTime > 0f ? MathUtil.Clamp01(host.time.accumulator / host.time.fixedDeltaTime) : 1f;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Interpolate(alpha);
    }

    public override void Dispose()
    {
        world.Dispose();
        bodies.Clear();
        staticColliders.Clear();
        triggers.Clear();
        wheels.Clear();
        joints.Clear();
        grounds.Clear();
    }

    /// <summary>The physics of the current host, created on first use.</summary>
    internal static PhysicsWorld Current => EngineHost.Current.GetSystem<PhysicsWorld>();
}

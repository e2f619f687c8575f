using System.Numerics;
using Jitter2.Dynamics;

namespace Brumhall.Engine;

/// <summary>
/// Contact reports after each step from Jitter2's arbiters: enter, one stay per collider pair per step, exit.
/// Pairs where neither side has a listener are skipped. Entries, their contact arrays and their reports are
/// reused from step to step and from contact to contact, so neither steady contact nor bodies bumping again and
/// again allocate anything; a report is valid during its call only.
/// </summary>
internal sealed class ContactTracker
{
    readonly PhysicsWorld physics;
    Dictionary<(int, int), Entry> current = new(), previous = new();
    readonly List<ContactPoint> points = new();
    readonly Stack<Entry> spare = new();

    sealed class Entry
    {
        public Collider a = null!, b = null!;
        public Rigidbody? bodyA, bodyB;
        public ContactPoint[] contacts = [];
        public ContactPoint[]?[]? contactsBySize;
        public Vector3 impulse, relativeVelocity;
        public readonly Collision forA = new(), forB = new();
        // Enter and exit get reports apart from the stays', so a stay does not rewrite the enter of the step before.
        public readonly Collision onceA = new(), onceB = new();
    }

    public ContactTracker(PhysicsWorld physics) => this.physics = physics;

    public void Update()
    {
        (previous, current) = (current, previous);
        current.Clear();
        // Pairs whose bodies all sleep stand as they were and send no stay (nothing changes there).
        foreach (var (key, e) in previous)
            if (Asleep(e)) current[key] = e;
        var bodies = physics.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].body;
            if (body is null || !body.IsActive || body.Contacts.Count == 0) continue;
            foreach (var arb in body.Contacts) Collect(body, arb);
        }
        foreach (var (key, e) in current)
        {
            if (!previous.ContainsKey(key)) Send(e, Reports.Kind.Enter);
            else if (!Asleep(e)) Send(e, Reports.Kind.Stay);
        }
        foreach (var (key, e) in previous)
            if (!current.ContainsKey(key)) Send(e, Reports.Kind.Exit);
        // Entries of the last step that no longer stand (ended or collected anew) go back to the spares.
        foreach (var (key, e) in previous)
            if (!current.TryGetValue(key, out var now) || !ReferenceEquals(now, e)) Release(e);
    }

    void Release(Entry e)
    {
        e.a = null!; e.b = null!; e.bodyA = null; e.bodyB = null;
        e.forA.collider = e.forB.collider = null;
        e.forA.rigidbody = e.forB.rigidbody = null;
        spare.Push(e);
    }

    /// <summary>
    /// An array of the given length for points that are rewritten at every step: a pair whose number of points
    /// changes from step to step (a body rocking on an edge) takes the array of that length it made before.
    /// </summary>
    static ContactPoint[] Sized(ref ContactPoint[]?[]? bySize, ContactPoint[] array, int length)
    {
        if (array.Length == length) return array;
        bySize ??= new ContactPoint[]?[MaxPoints + 1];
        return bySize[length] ??= new ContactPoint[length];
    }

    /// <summary>The most points one arbiter holds.</summary>
    const int MaxPoints = 4;

    static bool Asleep(Entry e) =>
        e.a.registered && e.b.registered && Sleeping(e.a.attachedRigidbody) && Sleeping(e.b.attachedRigidbody)
        && ReferenceEquals(e.a.attachedRigidbody, e.bodyA) && ReferenceEquals(e.b.attachedRigidbody, e.bodyB);

    static bool Sleeping(Rigidbody? rb) => rb is null || (rb.body is { } b && !b.IsActive);

    void Collect(RigidBody from, Arbiter arb)
    {
        var b1 = arb.Body1;
        var b2 = arb.Body2;
        // Each arbiter is listed by both bodies; take it from the first awake registered one.
        if (!ReferenceEquals(from, b1) && b1.Tag is Rigidbody && b1.IsActive) return;
        ref var cd = ref arb.Handle.Data;
        var c1 = ColliderOf(b1, cd.Key.Key1) ?? ColliderOf(b1, cd.Key.Key2);
        var c2 = ColliderOf(b2, cd.Key.Key2) ?? ColliderOf(b2, cd.Key.Key1);
        if (c1 is null || c2 is null || ReferenceEquals(c1, c2)) return;
        if (!Reports.WantsContacts(c1) && !Reports.WantsContacts(c2)) return;
        var key = c1.instanceId < c2.instanceId ? (c1.instanceId, c2.instanceId) : (c2.instanceId, c1.instanceId);
        if (current.ContainsKey(key)) return;
        points.Clear();
        var impulse = Vector3.Zero;
        AddPoint(ref cd.Contact0, cd.UsageMask & ContactData.MaskContact0, b1, c1, c2, ref impulse);
        AddPoint(ref cd.Contact1, cd.UsageMask & ContactData.MaskContact1, b1, c1, c2, ref impulse);
        AddPoint(ref cd.Contact2, cd.UsageMask & ContactData.MaskContact2, b1, c1, c2, ref impulse);
        AddPoint(ref cd.Contact3, cd.UsageMask & ContactData.MaskContact3, b1, c1, c2, ref impulse);
        if (points.Count == 0) return;
        var p0 = points[0].point;
        var v1 = ImpactVelocity(b1, p0);
        var v2 = ImpactVelocity(b2, p0);
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        e.a = c1; e.b = c2; e.bodyA = c1.attachedRigidbody; e.bodyB = c2.attachedRigidbody;
        e.contacts = Sized(ref e.contactsBySize, e.contacts, points.Count);
        points.CopyTo(e.contacts);
        e.impulse = impulse;
        e.relativeVelocity = v2 - v1;
        current[key] = e;
    }

    /// <summary>A body's point velocity as it went into the step (before the contact stopped it).</summary>
    static Vector3 ImpactVelocity(RigidBody b, Vector3 p)
    {
        if (b.Tag is Rigidbody rb) return rb.preStepVelocity + Vector3.Cross(rb.preStepAngular, p - (Vector3)b.Position);
        return (Vector3)b.Velocity + Vector3.Cross(b.AngularVelocity, p - (Vector3)b.Position);
    }

    void AddPoint(ref ContactData.Contact c, uint used, RigidBody b1, Collider c1, Collider c2, ref Vector3 impulse)
    {
        if (used == 0) return;
        var n = (Vector3)c.Normal;
        float imp = c.Impulse * PhysicsWorld.KgPerUnit;
        impulse += n * imp;
        // The normal points from body 1 to body 2.
        var p = (Vector3)b1.Position + (Vector3)c.RelativePosition1;
        points.Add(new ContactPoint { point = p, normal = n, impulse = imp, thisCollider = c1, otherCollider = c2 });
    }

    Collider? ColliderOf(RigidBody b, ulong shapeId)
    {
        if (ReferenceEquals(b, physics.world.NullBody))
        {
            foreach (var g in physics.grounds)
                if (g.proxy is not null && g.proxy.OwnsId(shapeId)) return g;
            return null;
        }
        if (b.Tag is Collider holderOwner) return holderOwner;
        foreach (var s in b.Shapes)
            if (s.ShapeId == shapeId) return PhysicsWorld.OwnerOf(s);
        return null;
    }

    void Send(Entry e, Reports.Kind kind)
    {
        // Side a sees b; normals in the entry point from a (body 1) to b, so a's view flips them.
        bool stay = kind == Reports.Kind.Stay;
        var forA = stay ? e.forA : e.onceA;
        var forB = stay ? e.forB : e.onceB;
        Fill(forA, e.b, e.bodyB, e.impulse, e.relativeVelocity, e.contacts, e.a, -1f);
        Fill(forB, e.a, e.bodyA, e.impulse, -e.relativeVelocity, e.contacts, e.b, 1f);
        Reports.Contact(e.a, e.bodyA, forA, kind);
        Reports.Contact(e.b, e.bodyB, forB, kind);
    }

    static void Fill(Collision c, Collider other, Rigidbody? otherBody, Vector3 impulse, Vector3 relative, ContactPoint[] src, Collider self, float sign)
    {
        c.collider = other;
        c.rigidbody = otherBody;
        c.impulse = impulse;
        c.relativeVelocity = relative;
        var r = c.contacts = Sized(ref c.contactsBySize, c.contacts, src.Length);
        for (int i = 0; i < src.Length; i++)
            r[i] = src[i] with { normal = src[i].normal * sign, thisCollider = self, otherCollider = other };
    }
}

using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

/// <summary>
/// Base of every collider. A collider belongs to the nearest body on its object or above it (its shapes join
/// that body; several colliders make a compound) or, without one, is static. A trigger reports overlaps and
/// never pushes anything; it adds no mass. Changing the layer takes effect at the very next query or step.
/// </summary>
public abstract partial class Collider : Behaviour
{
    bool trigger;

    [NonSerialized] internal bool registered;
    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal Rigidbody? owner;
    [NonSerialized] internal RigidBody? holder;
    /// <summary>The body a collider that left it had inside a trigger; answered only while that exit is reported.</summary>
    [NonSerialized] internal Rigidbody? exitBody;
    /// <summary>
    /// The shapes built for the collider. They are kept while it is switched off or its body regroups, and put
    /// back at the new pose when it returns, so toggling a collider builds nothing; a change of its shape data or
    /// scale builds them anew.
    /// </summary>
    [NonSerialized] internal readonly List<RigidBodyShape> shapes = new();
    [NonSerialized] int shapeVersion, builtVersion = -1;
    [NonSerialized] Vector3 builtScale;
    [NonSerialized] internal int lastVersion = -1;
    /// <summary>Set when the collider appeared or a static one moved: the trigger pass queries around it once.</summary>
    [NonSerialized] internal bool queryAll = true;
    [NonSerialized] Vector3 relPos;
    [NonSerialized] Quaternion relRot = Quaternion.Identity;
    [NonSerialized] Vector3 relScale = Vector3.One;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            if (!registered) return;
            if (value) world!.triggers.Add(this);
            else world!.triggers.Remove(this);
            Rebind();
        }
    }

    /// <summary>
    /// The body this collider is part of, or null for a static collider. In a trigger exit of a collider that was
    /// disabled, deactivated or destroyed inside, the body it had there, so the listener can tell whose part left.
    /// </summary>
    public Rigidbody? attachedRigidbody => owner ?? exitBody;

    /// <summary>
    /// The world box around the collider at its transform's current pose (valid right after moving it by code);
    /// an empty box at the origin while the collider is disabled or inactive, as the game's code expects.
    /// </summary>
    public Bounds bounds => isActiveAndEnabled ? ShapeBounds() : default;

    internal Bounds ShapeBounds() => LocalBounds().Transformed(transform.localToWorldMatrix);

    /// <summary>The collider's own axis-aligned box in its object's unscaled local space.</summary>
    internal abstract Bounds LocalBounds();

    /// <summary>Adds the Jitter2 shapes for the collider placed at <paramref name="pos"/>/<paramref name="rot"/> in the body's frame.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 pos, Quaternion rot, Vector3 scale);

    /// <summary>The centre of the collider's volume in the owner object's frame and the volume (for the automatic centre of mass).</summary>
    internal virtual (Vector3 center, float volume) LocalMassCenter()
    {
        var b = LocalBounds();
        var s = b.size * relScale;
        return (relPos + Vector3.Transform(b.center * relScale, relRot), MathF.Max(1e-6f, MathF.Abs(s.X * s.Y * s.Z)));
    }

    internal RigidBody? jitterBody => owner is not null ? owner.body : holder;

    protected internal override void OnEnable() => Register();
    protected internal override void OnDisable() => Unregister();
    internal override void OnRemoved() => Unregister();

    void Register()
    {
        if (registered) return;
        world = PhysicsWorld.Current;
        registered = true;
        if (trigger) world.triggers.Add(this);
        Bind();
    }

    void Unregister()
    {
        if (!registered) return;
        Unbind();
        registered = false;
        world!.triggers.Remove(this);
    }

    /// <summary>Re-attaches after a body appeared or went away, or after a shape setting changed.</summary>
    internal void Rebind()
    {
        if (!registered) return;
        Unbind();
        Bind();
    }

    /// <summary>Shape data changed (size, radius, centre, mesh).</summary>
    protected void ShapeChanged()
    {
        shapeVersion++;
        if (!registered) return;
        if (owner is not null && owner.body is not null) owner.RebuildShapes();
        else Rebind();
    }

    internal Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.body is not null) return rb;
        }
        return null;
    }

    internal virtual void Bind()
    {
        var w = world!;
        var rb = FindBody();
        if (rb is not null)
        {
            owner = rb;
            rb.colliders.Add(this);
            rb.RebuildShapes();
        }
        else
        {
            holder = w.world.CreateRigidBody();
            holder.Tag = this;
            holder.Friction = 0.6f;
            holder.MotionType = MotionType.Static;
            holder.Position = transform.position;
            holder.Orientation = transform.rotation;
            relScale = transform.lossyScale;
            PrepareShapes(Vector3.Zero, Quaternion.Identity);
            foreach (var s in shapes) holder.AddShape(s, MassInertiaUpdateMode.Preserve);
            w.staticColliders.Add(this);
            WakeAround();
        }
        lastVersion = transform.version;
        queryAll = true;
    }

    internal virtual void Unbind()
    {
        var w = world!;
        if (owner is not null)
        {
            var rb = owner;
            owner = null;
            if (rb.colliders.Remove(this) && rb.body is not null) rb.RebuildShapes();
        }
        if (holder is not null)
        {
            WakeAround();
            w.world.Remove(holder);
            holder = null;
            w.staticColliders.Remove(this);
        }
    }

    /// <summary>Bodies resting on or inside a static collider that appears, moves or goes away must notice.</summary>
    internal void WakeAround()
    {
        if (world is null) return;
        var b = ShapeBounds();
        b.Expand(0.1f);
        world.WakeBodiesIn(b);
    }

    internal void ComputeRelativePose(Rigidbody rb)
    {
        var inv = Quaternion.Inverse(rb.transform.rotation);
        relRot = Quaternion.Normalize(inv * transform.rotation);
        relPos = Vector3.Transform(transform.position - rb.transform.position, inv);
        relScale = transform.lossyScale;
    }

    internal void AddShapesTo(Rigidbody rb)
    {
        PrepareShapes(relPos - rb.centerOfMass, relRot);
        foreach (var s in shapes) rb.body!.AddShape(s, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Makes <see cref="shapes"/> ready to add at pos/rot: the kept ones moved there when they still fit, else new ones.</summary>
    void PrepareShapes(Vector3 pos, Quaternion rot)
    {
        if (ShapesReusable())
        {
            foreach (var s in shapes) ((ColliderShape)s).Place(pos, rot);
            return;
        }
        shapes.Clear();
        BuildShapes(shapes, pos, rot, relScale);
        builtVersion = shapeVersion;
        builtScale = relScale;
    }

    /// <summary>Kept shapes are reused when the shape data and scale are as they were built and none still sits on a body.</summary>
    bool ShapesReusable()
    {
        if (shapes.Count == 0 || builtVersion != shapeVersion || Vector3.DistanceSquared(builtScale, relScale) > 1e-10f) return false;
        foreach (var s in shapes)
            if (s is not ColliderShape || s.RigidBody is not null) return false;
        return true;
    }

    /// <summary>A child collider moved against its body: move its shapes; true when they must be rebuilt (scale changed).</summary>
    internal bool UpdateRelativePose(Rigidbody rb)
    {
        var oldPos = relPos; var oldRot = relRot; var oldScale = relScale;
        ComputeRelativePose(rb);
        if (Vector3.DistanceSquared(oldScale, relScale) > 1e-10f) return true;
        if (Vector3.DistanceSquared(oldPos, relPos) < 1e-12f && MathF.Abs(Quaternion.Dot(oldRot, relRot)) > 0.9999999f) return false;
        foreach (var s in shapes)
        {
            if (s is not ColliderShape cs) return true;
            cs.Place(relPos - rb.centerOfMass, relRot);
        }
        rb.body?.SetActivationState(true);
        return false;
    }

    /// <summary>A static collider moved by code: move its holder.</summary>
    internal void SyncStatic()
    {
        if (holder is null || transform.version == lastVersion) return;
        lastVersion = transform.version;
        if (Vector3.DistanceSquared(transform.lossyScale, relScale) > 1e-10f || FindBody() is not null) { Rebind(); return; }
        WakeAround();
        holder.Position = transform.position;
        holder.Orientation = transform.rotation;
        WakeAround();
        queryAll = true;
    }
}

using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Brumhall.Engine;

/// <summary>
/// Base of the joints: ties the body on this object to <see cref="connectedBody"/> (or to the world when null)
/// at <see cref="anchor"/> (local to this object). The constraints are made from the pose at connection, so
/// angles are measured from it. Jointed bodies do not collide with each other unless <see cref="enableCollision"/>.
/// Changing a setting rebuilds the joint; the joint can be added, changed and destroyed at run time.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? connected;
    Vector3 anchorValue;
    Vector3 axisValue = Vector3.UnitX;
    Vector3 connectedAnchorValue;
    bool autoConnected = true;
    bool collide;

    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal readonly List<Constraint> parts = new();
    [NonSerialized] internal RigidBody? b1, b2;
    [NonSerialized] internal Rigidbody? own;
    [NonSerialized] bool live;

    public Rigidbody? connectedBody { get => connected; set { connected = value; Rebuild(); } }
    public Vector3 anchor { get => anchorValue; set { anchorValue = value; Rebuild(); } }
    /// <summary>The joint's main axis in this object's local axes.</summary>
    public Vector3 axis { get => axisValue; set { axisValue = MathUtil.SafeNormalize(value); Rebuild(); } }
    public bool autoConfigureConnectedAnchor { get => autoConnected; set { autoConnected = value; Rebuild(); } }
    public bool enableCollision { get => collide; set { collide = value; Rebuild(); } }

    /// <summary>The anchor on the connected body (its local axes), or in the world without one; set on connection when automatic.</summary>
    public Vector3 connectedAnchor { get => connectedAnchorValue; set { connectedAnchorValue = value; autoConnected = false; Rebuild(); } }

    protected void SetAutoConnected(bool value) => autoConnected = value;

    /// <summary>True while the joint's constraints exist (both bodies are simulated).</summary>
    public bool isConnected => parts.Count > 0;

    internal override void OnActiveChanged(bool active)
    {
        live = active;
        if (active)
        {
            world = PhysicsWorld.Current;
            if (!world.joints.Contains(this)) world.joints.Add(this);
            Rebuild();
        }
        else
        {
            Teardown();
            world?.joints.Remove(this);
        }
    }

    internal override void OnRemoved()
    {
        live = false;
        Teardown();
        world?.joints.Remove(this);
    }

    internal void BodyChanged(Rigidbody rb)
    {
        if (ReferenceEquals(rb, own) || ReferenceEquals(rb, connected) || ReferenceEquals(rb, GetComponent<Rigidbody>())) Rebuild();
    }

    /// <summary>Removes and re-creates the constraints from the present pose.</summary>
    protected void Rebuild()
    {
        Teardown();
        if (!live || world is null) return;
        own = GetComponent<Rigidbody>();
        if (own is null || own.body is null) return;
        RigidBody other;
        if (connected is not null)
        {
            if (connected.destroyed || connected.body is null) return;
            other = connected.body;
        }
        else other = world.world.NullBody;
        if (ReferenceEquals(other, own.body)) { Log.Warning($"Joint: \"{name}\" is connected to its own body"); return; }
        b1 = own.body;
        b2 = other;
        var worldAnchor = transform.TransformPoint(anchorValue);
        if (autoConnected)
            connectedAnchorValue = connected is not null ? connected.transform.InverseTransformPoint(worldAnchor) : worldAnchor;
        var worldAxis = MathUtil.SafeNormalize(transform.TransformDirection(axisValue));
        try
        {
            Build(world.world, b1, b2, worldAnchor, worldAxis);
        }
        catch (Exception e)
        {
            Log.Error($"Joint: \"{name}\" could not be built: {e.Message}");
            Teardown();
            return;
        }
        if (!collide) world.IgnoreBodyPair(b1, b2, true);
        foreach (var c in parts) c.Tag = this;
        b1.SetActivationState(true);
        if (!ReferenceEquals(b2, world.world.NullBody)) b2.SetActivationState(true);
    }

    void Teardown()
    {
        if (world is not null)
        {
            foreach (var c in parts)
                if (c.IsValid) world.world.Remove(c);
            if (b1 is not null && b2 is not null && !collide) world.IgnoreBodyPair(b1, b2, false);
        }
        parts.Clear();
        b1 = b2 = null;
    }

    /// <summary>Makes the Jitter2 constraints between the bodies; add each to <see cref="parts"/>.</summary>
    internal abstract void Build(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 worldAnchor, Vector3 worldAxis);

    /// <summary>Per-step drive forces (springs), before the simulation.</summary>
    internal virtual void Drive(float dt) { }

    /// <summary>The world anchor on the connected side, from <see cref="connectedAnchor"/>.</summary>
    internal Vector3 ConnectedWorldAnchor() => connected is not null ? connected.transform.TransformPoint(connectedAnchorValue) : connectedAnchorValue;

    internal T Add<T>(T c) where T : Constraint
    {
        parts.Add(c);
        return c;
    }

    internal void AddAll(Jitter2.Dynamics.Constraints.Joint j)
    {
        foreach (var c in j.Constraints) parts.Add(c);
    }

    /// <summary>A ball socket at the anchor; a connected anchor set by hand is honoured (the bodies are pulled together).</summary>
    internal BallSocket Socket(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 worldAnchor)
    {
        var bs = Add(w.CreateConstraint<BallSocket>(body1, body2));
        bs.Initialize(worldAnchor);
        if (!autoConnected) bs.Anchor2 = ConnectedWorldAnchor();
        return bs;
    }

    internal void Wake()
    {
        b1?.SetActivationState(true);
        if (b2 is not null && world is not null && !ReferenceEquals(b2, world.world.NullBody)) b2.SetActivationState(true);
    }

    /// <summary>
    /// A spring about a world axis, integrated implicitly (stable at any stiffness): angular impulses on both bodies
    /// that move the relative angle by <paramref name="error"/> (rad) toward 0 with the given stiffness (N·m/rad) and damping (N·m·s/rad).
    /// </summary>
    internal void AngularSpring(Vector3 worldAxis, float error, float stiffness, float damping, float maxTorque, float dt)
    {
        if (b1 is null || b2 is null || own is null) return;
        if (stiffness <= 0f && damping <= 0f) return;
        var a = worldAxis;
        float inv = Vector3.Dot(a, Rigidbody.Mul(b1.Data.InverseInertiaWorld, a));
        if (!ReferenceEquals(b2, world!.world.NullBody) && b2.MotionType == MotionType.Dynamic) inv += Vector3.Dot(a, Rigidbody.Mul(b2.Data.InverseInertiaWorld, a));
        inv *= PhysicsWorld.Scale;
        if (!(inv > 0f)) return;
        float rel = Vector3.Dot((Vector3)b1.AngularVelocity - (Vector3)b2.AngularVelocity, a);
        float impulse = (stiffness * error * dt - damping * rel * dt) / (1f + inv * (damping * dt + stiffness * dt * dt));
        float cap = maxTorque * dt;
        impulse = MathUtil.Clamp(impulse, -cap, cap);
        if (MathF.Abs(impulse) < 1e-7f) return;
        if (!b1.IsActive && MathF.Abs(error) < 1e-3f && MathF.Abs(rel) < 1e-3f) return;
        own.AddAngularImpulse(a * impulse);
        if (connected is not null && connected.body is not null) connected.AddAngularImpulse(-a * impulse);
    }
}

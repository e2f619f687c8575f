using Jitter2.Dynamics;

namespace Brumhall.Engine;

public sealed partial class Rigidbody
{
    /// <summary>
    /// The Jitter2 body kept, without shapes and asleep, while the object is inactive: activating the object again
    /// takes it back instead of creating another, so switching an object off and on builds nothing.
    /// </summary>
    [NonSerialized] RigidBody? parked;
    /// <summary>Colliders detached when the body goes away (reused, so deactivating allocates nothing).</summary>
    [ThreadStatic] static List<Collider>? detached;

    internal override void OnActiveChanged(bool active)
    {
        if (active) Register();
        else Unregister(keep: true);
    }

    internal override void OnRemoved()
    {
        Unregister(keep: false);
        if (parked is not null && world is not null && ReferenceEquals(parked.World, world.world)) world.world.Remove(parked);
        parked = null;
    }

    void Register()
    {
        if (body is not null) return;
        world = PhysicsWorld.Current;
        if (parked is not null && ReferenceEquals(parked.World, world.world)) body = parked;
        else
        {
            body = world.world.CreateRigidBody();
            body.Tag = this;
            body.Friction = 0.6f;
        }
        parked = null;
        body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = gravityOn;
        body.AllowedMotion = ToAxes(freeze);
        body.DeactivationTime = TimeSpan.FromSeconds(MathF.Max(0.05f, sleepTime));
        body.DeactivationThreshold = (sleepThreshold, sleepThreshold);
        ApplyDamping();
        world.AddBody(this);
        // Colliders that were registered before this body existed become its shapes.
        AdoptColliders(transform);
        RebuildShapes();
        if (hasPendingVelocity && !kinematic) body.Velocity = pendingVelocity;
        if (hasPendingAngular && !kinematic) body.AngularVelocity = pendingAngular;
        hasPendingVelocity = hasPendingAngular = false;
        prevPos = curPos = transform.position;
        prevRot = curRot = transform.rotation;
        lastVersion = transform.version;
        world.JointsChanged(this);
    }

    /// <summary>The registered colliders on active objects at and below <paramref name="t"/> whose nearest body is this one.</summary>
    void AdoptColliders(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c && !c.destroyed && c.registered && c.FindBody() == this) c.Rebind();
        for (int i = 0; i < t.children.Count; i++) AdoptColliders(t.children[i]);
    }

    /// <param name="keep">The object is going inactive: the Jitter2 body is parked for its return rather than removed.</param>
    void Unregister(bool keep)
    {
        if (body is null || world is null) return;
        var w = world;
        var b = body;
        pendingVelocity = b.Velocity;
        pendingAngular = b.AngularVelocity;
        w.RemoveBody(this);
        body = null;
        if (keep) Park(b);
        else w.world.Remove(b);
        var list = detached ??= new List<Collider>();
        int from = list.Count;
        list.AddRange(colliders);
        colliders.Clear();
        // A collider going inactive with the object is switched off right after; only the others need a new home.
        for (int i = from; i < list.Count; i++)
        {
            var c = list[i];
            if (GoingInactive(c)) c.owner = null;
            else c.Rebind();
        }
        list.RemoveRange(from, list.Count - from);
        w.JointsChanged(this);
    }

    static bool GoingInactive(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
            if (!t.gameObject.activeInHierarchyFlag) return true;
        return false;
    }

    /// <summary>Leaves the body in the world with no shapes, still and asleep, so nothing meets it until it is taken back.</summary>
    void Park(RigidBody b)
    {
        DetachShapes(b);
        b.Velocity = default;
        b.AngularVelocity = default;
        b.AffectedByGravity = false;
        b.SetActivationState(false);
        parked = b;
    }
}

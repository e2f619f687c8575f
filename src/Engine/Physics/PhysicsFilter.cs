using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brumhall.Engine;

/// <summary>
/// The world's single broad-phase filter: the ground makes its own contacts, triggers never collide, then the
/// layer matrix, ignored collider pairs and jointed body pairs. Read each step, so changes act at once.
/// </summary>
internal sealed class PhysicsFilter : IBroadPhaseFilter
{
    readonly PhysicsWorld physics;

    public PhysicsFilter(PhysicsWorld physics) => this.physics = physics;

    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is GroundProxy ga) return Ground(ga, b);
        if (b is GroundProxy gb) return Ground(gb, a);
        var ca = PhysicsWorld.OwnerOf(a);
        var cb = PhysicsWorld.OwnerOf(b);
        if (ca is null || cb is null) return true;
        if (ca.isTrigger || cb.isTrigger) return false;
        return !physics.PairIgnored(ca, cb);
    }

    bool Ground(GroundProxy g, IDynamicTreeProxy other)
    {
        if (other is not RigidBodyShape s) return false;
        var rb = s.RigidBody;
        if (rb is null || rb.MotionType != MotionType.Dynamic || !rb.IsActive) return false;
        var c = PhysicsWorld.OwnerOf(s);
        if (c is null || c.isTrigger || physics.PairIgnored(g.ground, c)) return false;
        g.Collide(physics.world, s);
        return false;
    }
}

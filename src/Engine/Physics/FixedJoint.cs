using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Brumhall.Engine;

/// <summary>Holds the two bodies in the relative pose they had at connection.</summary>
public sealed class FixedJoint : Joint
{
    internal override void Build(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 worldAnchor, Vector3 worldAxis) =>
        AddAll(new WeldJoint(w, body1, body2, worldAnchor));
}

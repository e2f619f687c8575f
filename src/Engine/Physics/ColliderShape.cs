using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

/// <summary>A Jitter2 shape placed in its body's frame that knows its collider (queries and reports map back through it).</summary>
internal sealed class ColliderShape : TransformedShape
{
    internal readonly Collider collider;
    readonly Vector3 localOffset;
    readonly Quaternion localRot;

    ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix m, Vector3 localOffset, Quaternion localRot)
        : base(inner, translation, m)
    {
        this.collider = collider;
        this.localOffset = localOffset;
        this.localRot = localRot;
    }

    /// <summary>The shape <paramref name="inner"/>, offset and turned inside the collider, with the collider at pos/rot in the body's frame.</summary>
    internal static ColliderShape Create(Collider collider, RigidBodyShape inner, Vector3 pos, Quaternion rot, Vector3 localOffset, Quaternion localRot)
    {
        var t = pos + Vector3.Transform(localOffset, rot);
        var m = JMatrix.CreateFromQuaternion(Quaternion.Normalize(rot * localRot));
        return new ColliderShape(collider, inner, t, m, localOffset, localRot);
    }

    internal void Place(Vector3 pos, Quaternion rot)
    {
        Translation = pos + Vector3.Transform(localOffset, rot);
        Transformation = JMatrix.CreateFromQuaternion(Quaternion.Normalize(rot * localRot));
    }
}

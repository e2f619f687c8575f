/*
 * Keeps a box's centre and size and turns them into one Jitter2 box with the object's scale baked
 * into its dimensions; each setter ends in ShapeChanged, so a registered collider is built anew.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brumhall.Engine;

/// <summary>A box given by its centre and full size in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 centerValue;
    Vector3 sizeValue = Vector3.One;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = Vector3.Max(value, new Vector3(1e-4f)); ShapeChanged(); }
    }

    internal override Bounds LocalBounds() => new(centerValue, sizeValue);

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        // Abs keeps a mirrored scale such as -2 from giving a negative size, and the floor of
        // 0.001 keeps a flattened axis above zero.
        var s = Vector3.Max(Vector3.Abs(sizeValue * scale), new Vector3(1e-3f));
        into.Add(ColliderShape.Create(this, new BoxShape(s.X, s.Y, s.Z), pos, rot, centerValue * scale, Quaternion.Identity));
    }
}

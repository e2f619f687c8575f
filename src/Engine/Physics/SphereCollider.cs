/*
 * Gives the physics body a sphere's local bounds, volume and Jitter2 shape, keeping centre and
 * radius unscaled and applying the object's scale only when volume or shape is computed.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brumhall.Engine;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public float radius { get => radiusValue; set { radiusValue = MathF.Max(1e-4f, value); ShapeChanged(); } }

    internal override Bounds LocalBounds() => new(centerValue, new Vector3(radiusValue * 2f));

    internal override (Vector3 center, float volume) LocalMassCenter()
    {
        // Only the base centre is kept; the volume, its weight in the body's automatic centre of
        // mass, is the sphere's own.
        var (c, _) = base.LocalMassCenter();
        float r = radiusValue * MaxAbs(transform.lossyScale);
        return (c, 4f / 3f * MathF.PI * r * r * r);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        // Clamped after scaling, so a zero scale still yields a radius of 0.001.
        float r = MathF.Max(1e-3f, radiusValue * MaxAbs(scale));
        into.Add(ColliderShape.Create(this, new SphereShape(r), pos, rot, centerValue * scale, Quaternion.Identity));
    }

    /// <summary>
    /// Signs are dropped so a mirrored scale keeps the radius positive: (-3, 1, 2) gives 3.
    /// </summary>
    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

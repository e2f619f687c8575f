/*
 * Turns radius, height and axis into a Jitter2 capsule, which takes a radius and the length
 * between its caps. The setters clamp each value alone, so height may be less than the diameter;
 * the bounds and the built shape both then fall back to a sphere.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brumhall.Engine;

/// <summary>A capsule along a local axis (<see cref="direction"/> 0 = x, 1 = y, 2 = z); <see cref="height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public float radius { get => radiusValue; set { radiusValue = MathF.Max(1e-4f, value); ShapeChanged(); } }
    public float height { get => heightValue; set { heightValue = MathF.Max(0f, value); ShapeChanged(); } }
    public int direction { get => directionValue; set { directionValue = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    internal override Bounds LocalBounds()
    {
        float h = MathF.Max(heightValue, radiusValue * 2f);
        var size = new Vector3(radiusValue * 2f);
        size[directionValue] = h;
        return new Bounds(centerValue, size);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        float axisScale = a[directionValue];
        // The caps stay round, so the larger cross scale sets the radius: along y, scale (1, 2, 3)
        // turns 0.5 into 1.5.
        float sideScale = directionValue switch { 0 => MathF.Max(a.Y, a.Z), 1 => MathF.Max(a.X, a.Z), _ => MathF.Max(a.X, a.Y) };
        float r = MathF.Max(1e-3f, radiusValue * sideScale);
        // Takes both caps off the full height: 2 - 2 * 0.5 leaves 1 by default, while scale (3, 1,
        // 3) gives 2 - 3, clamped to 0.
        float length = MathF.Max(0f, heightValue * axisScale - 2f * r);
        // Jitter2's capsule runs along y.
        var turn = directionValue switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        into.Add(ColliderShape.Create(this, new CapsuleShape(r, length), pos, rot, centerValue * scale, turn));
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A vehicle's or trailer's outline as an oriented box in the world. The blocked-pose tests compare these rather
/// than axis-aligned boxes, which grow when a vehicle stands at an angle and report neighbours that only stand
/// close beside it as overlapping.
/// </summary>
public readonly struct TzOutlineBox
{
    /// <summary>Boxes that only touch, or press into each other by less than this (m), do not overlap.</summary>
    public const float TOUCH_TOLERANCE = 0.02f;

    public readonly Vector3 centre;
    public readonly Vector3 halfSize;
    public readonly Quaternion rotation;

    public TzOutlineBox(Vector3 centre, Vector3 halfSize, Quaternion rotation)
    {
        this.centre = centre;
        this.halfSize = Vector3.Abs(halfSize);
        this.rotation = Quaternion.Normalize(rotation);
    }

    /// <summary>The box collider's outline where it stands now.</summary>
    public static TzOutlineBox of(BoxCollider box) => placed(box, box.transform.position, box.transform.rotation);

    /// <summary>The box collider's outline with its own object moved to the given world pose.</summary>
    public static TzOutlineBox placed(BoxCollider box, Vector3 position, Quaternion rotation)
    {
        var scale = box.transform.lossyScale;
        return new TzOutlineBox(position + Vector3.Transform(box.center * scale, rotation), box.size * scale * 0.5f, rotation);
    }

    /// <summary>Separating-axis test of two oriented boxes; a gap or a contact within the tolerance keeps them apart.</summary>
    public bool overlaps(TzOutlineBox other)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        Span<Vector3> a = stackalloc Vector3[3];
        Span<Vector3> b = stackalloc Vector3[3];
        localAxes(rotation, a);
        localAxes(other.rotation, b);
        int n = 0;
        for (int i = 0; i < 3; i++) { axes[n++] = a[i]; axes[n++] = b[i]; }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(a[i], b[j]);
                // Parallel edges give no new axis; the face axes already cover them.
                if (c.LengthSquared() > 1e-8f) axes[n++] = Vector3.Normalize(c);
            }
        var d = other.centre - centre;
        for (int k = 0; k < n; k++)
        {
            var axis = axes[k];
            float reach = radius(a, halfSize, axis) + radius(b, other.halfSize, axis);
            if (MathF.Abs(Vector3.Dot(d, axis)) >= reach - TOUCH_TOLERANCE) return false;
        }
        return true;
    }

    static void localAxes(Quaternion q, Span<Vector3> into)
    {
        into[0] = Vector3.Transform(Vector3.UnitX, q);
        into[1] = Vector3.Transform(Vector3.UnitY, q);
        into[2] = Vector3.Transform(Vector3.UnitZ, q);
    }

    static float radius(ReadOnlySpan<Vector3> axes, Vector3 half, Vector3 on) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], on)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], on)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], on));
}

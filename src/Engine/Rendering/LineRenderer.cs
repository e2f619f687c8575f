/*
 * Holds the points, widths and colours of a line. The point array may be longer than the line, so
 * positionCount marks how many entries are live, and the accessors and bounds stay within that
 * count. GetWorldPosition applies the transform when the points are local, and bounds is built
 * from its results.
 */
using System.Numerics;

namespace Brumhall.Engine;

/// <summary>A strip of camera-facing segments through a list of points (cables, ropes, guide lines).</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    int count = 2;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool useWorldSpace = true;
    public bool loop;

    public int positionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            // At least doubles the array, so adding points one by one seldom reallocates: going
            // from 2 to 3 points makes room for 4.
            if (n > points.Length) Array.Resize(ref points, Math.Max(n, points.Length * 2));
            // Shrinking leaves old values in the array, so slots that come back into use are
            // zeroed.
            for (int i = count; i < n; i++) points[i] = default;
            count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison checks both
        // ends.
        if ((uint)index >= (uint)count)
        {
            Log.Error($"LineRenderer: index {index} out of range 0..{count - 1} on \"{name}\"");
            return;
        }
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.Zero;

    public void SetPositions(Vector3[] positions)
    {
        positionCount = positions.Length;
        Array.Copy(positions, points, positions.Length);
    }

    public int GetPositions(Vector3[] target)
    {
        int n = Math.Min(target.Length, count);
        Array.Copy(points, target, n);
        return n;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));

    public float WidthAt(float t) => (startWidth + (endWidth - startWidth) * t) * widthMultiplier;

    public override Bounds bounds
    {
        get
        {
            if (count == 0) return new Bounds(transform.position, Vector3.Zero);
            var b = new Bounds(GetWorldPosition(0), Vector3.Zero);
            for (int i = 1; i < count; i++) b.Encapsulate(GetWorldPosition(i));
            // The points have no thickness, so the box grows by the wider end's width.
            b.Expand(MathF.Max(startWidth, endWidth) * widthMultiplier);
            return b;
        }
    }
}

using System.Numerics;

namespace Brumhall.Content;

/// <summary>A road's sampled centre line, walked by arc length on the ground.</summary>
public sealed class CentreLine
{
    public readonly Vector3[] points;
    readonly float[] distance;
    public readonly float length;

    public CentreLine(Vector3[] points)
    {
        this.points = points;
        distance = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
            distance[i] = distance[i - 1] + Vector2.Distance(new(points[i - 1].X, points[i - 1].Z), new(points[i].X, points[i].Z));
        length = distance[^1];
    }

    /// <summary>The centre point at arc length <paramref name="s"/> (clamped to the line).</summary>
    public Vector3 at(float s)
    {
        s = Math.Clamp(s, 0f, length);
        int i = Array.BinarySearch(distance, s);
        if (i >= 0) return points[i];
        i = ~i;
        float span = distance[i] - distance[i - 1];
        return Vector3.Lerp(points[i - 1], points[i], span <= 0f ? 0f : (s - distance[i - 1]) / span);
    }

    /// <summary>The unit direction of the line at <paramref name="s"/>, averaged over a few metres.</summary>
    public Vector3 tangent(float s)
    {
        var d = at(Math.Min(length, s + 2f)) - at(Math.Max(0f, s - 2f));
        return d.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>The arc length of the point of the line nearest to <paramref name="p"/>, and the distance to it on the ground.</summary>
    public (float s, float distance) project(Vector2 p)
    {
        float bestD = float.MaxValue, bestS = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            var a = new Vector2(points[i - 1].X, points[i - 1].Z); var b = new Vector2(points[i].X, points[i].Z);
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            float d = Vector2.Distance(p, a + ab * t);
            if (d < bestD) { bestD = d; bestS = distance[i - 1] + (distance[i] - distance[i - 1]) * t; }
        }
        return (bestS, bestD);
    }
}

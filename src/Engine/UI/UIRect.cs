/*
 * Does rectangle arithmetic on immutable values, where an inverted rectangle (a maximum below its
 * minimum) stands for "nothing", so a bounding box can start from Empty and grow point by point.
 */
using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>An axis-aligned rectangle in UI coordinates (y up): minimum and maximum corners.</summary>
public readonly record struct UIRect(float xMin, float yMin, float xMax, float yMax)
{
    public static readonly UIRect Empty = new(0, 0, -1, -1);
    public float width => xMax - xMin;
    public float height => yMax - yMin;
    public Vector2 center => new((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f);
    /// <summary>
    /// The comparison is strict, so a zero-size rectangle, such as a single point, is not empty.
    /// </summary>
    public bool isEmpty => xMax < xMin || yMax < yMin;

    public static UIRect FromCenter(float cx, float cy, float w, float h) => new(cx - w * 0.5f, cy - h * 0.5f, cx + w * 0.5f, cy + h * 0.5f);

    public bool Contains(Vector2 p) => p.X >= xMin && p.X <= xMax && p.Y >= yMin && p.Y <= yMax;

    public bool Overlaps(UIRect o) => !isEmpty && !o.isEmpty && o.xMin <= xMax && o.xMax >= xMin && o.yMin <= yMax && o.yMax >= yMin;

    /// <summary>
    /// Disjoint inputs give an inverted result: x 0..10 with 20..30 yields xMin 20, xMax 10, which
    /// contains no point.
    /// </summary>
    public UIRect Intersect(UIRect o) => new(MathF.Max(xMin, o.xMin), MathF.Max(yMin, o.yMin), MathF.Min(xMax, o.xMax), MathF.Min(yMax, o.yMax));

    public UIRect Encapsulate(Vector2 p) => isEmpty ? new(p.X, p.Y, p.X, p.Y) : new(MathF.Min(xMin, p.X), MathF.Min(yMin, p.Y), MathF.Max(xMax, p.X), MathF.Max(yMax, p.Y));

    public UIRect Encapsulate(UIRect r) => r.isEmpty ? this : isEmpty ? r : new(MathF.Min(xMin, r.xMin), MathF.Min(yMin, r.yMin), MathF.Max(xMax, r.xMax), MathF.Max(yMax, r.yMax));

    public static UIRect Bounds(ReadOnlySpan<Vector2> points)
    {
        // Starting from default would pull the origin into the box; without points the result
        // stays Empty.
        var r = Empty;
        foreach (var p in points) r = r.Encapsulate(p);
        return r;
    }
}

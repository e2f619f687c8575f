using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The weighting of a tool over the ground's vertices: two curves across and along the tool's frame, blended by
/// the direction from the tool's contact point to the vertex. A curve value below 0 means outside.
/// </summary>
public struct TzFootprint
{
    Vector3 right, forward, hit, origin;
    TzCurve leftRight, frontBack;

    /// <summary>Frame from the tool's right axis and world up; <paramref name="angleOrigin"/> is where direction angles are measured from.</summary>
    public TzFootprint(Vector3 toolRight, Vector3 hitPoint, Vector3 angleOrigin, TzCurve lr, TzCurve fb)
    {
        right = MathUtil.SafeNormalize(toolRight);
        var up = Vector3.UnitY;
        up = MathUtil.SafeNormalize(up - right * Vector3.Dot(up, right));
        var f = Vector3.Cross(right, up);
        forward = MathUtil.SafeNormalize(f - right * Vector3.Dot(f, right) - up * Vector3.Dot(f, up));
        hit = hitPoint;
        origin = angleOrigin;
        leftRight = lr;
        frontBack = fb;
    }

    /// <summary>
    /// The direction angle of a vertex in degrees (0 ahead of the frame, 180 behind), measured horizontally from
    /// the angle origin; NaN when the vertex sits on the origin and no angle can be formed.
    /// </summary>
    public readonly float angle(Vector3 vertex)
    {
        var p = vertex - origin;
        p.Y = 0;
        float len = p.Length();
        if (len < 1e-15f) return float.NaN;
        return MathF.Acos(MathUtil.Clamp(Vector3.Dot(p, forward) / len, -1, 1)) * MathUtil.Rad2Deg;
    }

    /// <summary>True inside the footprint (both curves at 0 or above), with the left-right value.</summary>
    public readonly bool contains(Vector3 vertex, out float lr)
    {
        var d = hit - vertex;
        lr = leftRight.Evaluate(MathF.Abs(Vector3.Dot(right, d)));
        return lr >= 0 && frontBack.Evaluate(MathF.Abs(Vector3.Dot(forward, d))) >= 0;
    }

    /// <summary>False outside the footprint; otherwise the weight and the left-right value.</summary>
    public readonly bool weigh(Vector3 vertex, out float weight, out float lr)
    {
        var d = hit - vertex;
        lr = leftRight.Evaluate(MathF.Abs(Vector3.Dot(right, d)));
        float fb = frontBack.Evaluate(MathF.Abs(Vector3.Dot(forward, d)));
        weight = 0;
        if (lr < 0 || fb < 0) return false;
        var p = vertex - origin;
        p.Y = 0;
        float len = p.Length();
        if (len < 1e-15f)
        {
            weight = fb;
            return true;
        }
        float cos = MathUtil.Clamp(Vector3.Dot(p, forward) / len, -1, 1);
        float a = MathF.Acos(cos) * MathUtil.Rad2Deg;
        weight = a < 90
            ? fb * MathUtil.Clamp01((90 - a) / 90) + lr * MathUtil.Clamp01(a / 90)
            : fb * MathUtil.Clamp01((a - 90) / 90) + lr * MathUtil.Clamp01((180 - a) / 90);
        return true;
    }
}

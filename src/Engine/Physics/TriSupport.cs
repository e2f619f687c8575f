using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

/// <summary>A world-space triangle of the heightfield as a support shape for Jitter2's narrow phase.</summary>
internal readonly struct TriSupport : ISupportMappable
{
    readonly JVector a, b, c;

    public TriSupport(JVector a, JVector b, JVector c)
    {
        this.a = a;
        this.b = b;
        this.c = c;
    }

    public float MinY => MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
    public float MaxY => MathF.Max(a.Y, MathF.Max(b.Y, c.Y));

    /// <summary>The face normal, (B−A)×(C−A): up for the grid's winding.</summary>
    public JVector Normal => JVector.Normalize((b - a) % (c - a));

    public void SupportMap(in JVector direction, out JVector result)
    {
        float da = a * direction, db = b * direction, dc = c * direction;
        result = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
    }

    public void GetCenter(out JVector point) => point = (a + b + c) * (1f / 3f);

    /// <summary>Ray from above (front face only); lambda in units of the direction's length.</summary>
    public bool Ray(in JVector origin, in JVector dir, out float lambda)
    {
        lambda = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = dir % e2;
        float det = e1 * p;
        // det = −dir·(e1×e2): positive when the ray meets the front face.
        if (det < 1e-12f) return false;
        float inv = 1f / det;
        var tv = origin - a;
        float u = (tv * p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = tv % e1;
        float v = (dir * q) * inv;
        if (v < 0f || u + v > 1f) return false;
        float t = (e2 * q) * inv;
        if (t < 0f) return false;
        lambda = t;
        return true;
    }
}

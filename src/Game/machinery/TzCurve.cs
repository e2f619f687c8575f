namespace Brumhall.Game;

/// <summary>
/// A tuning curve set in a template: a piecewise linear function of one float through its keys, held at the end
/// values outside them. Without keys it is the identity, so a part whose template gives no curve moves linearly.
/// </summary>
[Serializable]
public sealed class TzCurve
{
    /// <summary>Keys as (time, value), sorted by time.</summary>
    public (float time, float value)[] keys = [];

    public TzCurve() { }

    public TzCurve(params (float time, float value)[] keys) => this.keys = keys;

    public static TzCurve Linear(float t0, float v0, float t1, float v1) => new((t0, v0), (t1, v1));

    public float Evaluate(float t)
    {
        var k = keys;
        if (k.Length == 0) return t;
        if (t <= k[0].time) return k[0].value;
        if (t >= k[^1].time) return k[^1].value;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            var (t0, v0) = k[i - 1];
            var (t1, v1) = k[i];
            return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
        }
        return k[^1].value;
    }
}

namespace Brumhall.Game;

/// <summary>A piecewise function of one float set in the scene, evaluated with smooth (Hermite) segments between its keys.</summary>
[Serializable]
public sealed class TzEasingCurve
{
    /// <summary>Keys as (time, value), sorted by time; without keys the curve is the identity on 0..1.</summary>
    public List<(float time, float value)> keys = new();

    public static TzEasingCurve EaseInOut() => new() { keys = { (0f, 0f), (1f, 1f) } };

    public float Evaluate(float t)
    {
        if (keys.Count == 0) return Math.Clamp(t, 0f, 1f);
        if (t <= keys[0].time) return keys[0].value;
        var last = keys[^1];
        if (t >= last.time) return last.value;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (t > t1) continue;
            var (t0, v0) = keys[i - 1];
            float u = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
            float s = u * u * (3f - 2f * u);
            return v0 + (v1 - v0) * s;
        }
        return last.value;
    }
}

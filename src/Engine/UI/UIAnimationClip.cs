using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// A named clip of keyframed curves for one object: local position, local scale and alpha (its panel's or widget's).
/// Values between keys are interpolated with a smooth step; before the first key and after the last the end keys hold.
/// </summary>
public sealed class UIAnimationClip(string name)
{
    public readonly string name = name;
    public readonly List<(float time, Vector3 value)> position = new();
    public readonly List<(float time, Vector3 value)> scale = new();
    public readonly List<(float time, float value)> alpha = new();
    public bool smooth = true;

    public float length
    {
        get
        {
            float l = 0f;
            foreach (var k in position) l = MathF.Max(l, k.time);
            foreach (var k in scale) l = MathF.Max(l, k.time);
            foreach (var k in alpha) l = MathF.Max(l, k.time);
            return l;
        }
    }

    public UIAnimationClip Position(float t, Vector3 v) { Insert(position, t, v); return this; }
    public UIAnimationClip Scale(float t, Vector3 v) { Insert(scale, t, v); return this; }
    public UIAnimationClip Alpha(float t, float v) { Insert(alpha, t, v); return this; }

    static void Insert<T>(List<(float time, T value)> keys, float t, T v)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time <= t) i++;
        keys.Insert(i, (t, v));
    }

    /// <summary>Sets the object's curves to their values at time <paramref name="t"/> (seconds).</summary>
    public void Sample(GameObject go, float t)
    {
        var tr = go.transform;
        if (position.Count > 0) tr.localPosition = Evaluate(position, t, Vector3.Lerp);
        if (scale.Count > 0) tr.localScale = Evaluate(scale, t, Vector3.Lerp);
        if (alpha.Count > 0)
        {
            float a = Evaluate(alpha, t, static (x, y, f) => x + (y - x) * f);
            var p = go.GetComponent<UIPanel>();
            if (p != null) p.alpha = a;
            else
            {
                var w = go.GetComponent<UIWidget>();
                if (w != null) w.alpha = a;
            }
        }
    }

    T Evaluate<T>(List<(float time, T value)> keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            float f = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
            if (smooth) f = f * f * (3f - 2f * f);
            return lerp(v0, v1, f);
        }
        return keys[^1].value;
    }
}

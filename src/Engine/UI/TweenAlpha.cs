/*
 * Fades an object's alpha: Begin takes the current alpha as the start, and OnUpdate then writes
 * each blended step through value, which prefers the panel over the widget.
 */
namespace Brumhall.Engine.UI;

/// <summary>Tweens the alpha of the object's panel, or else of its widget.</summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f, to = 1f;

    public float value
    {
        get
        {
            var p = GetComponent<UIPanel>();
            if (p != null) return p.alpha;
            var w = GetComponent<UIWidget>();
            return w != null ? w.alpha : 1f;
        }
        set
        {
            var p = GetComponent<UIPanel>();
            if (p != null) { p.alpha = value; return; }
            var w = GetComponent<UIWidget>();
            if (w != null) w.alpha = value;
        }
    }

    /// <summary>
    /// The factor is not clamped here: from 1 to 0.2, f = 0.5 gives 0.6 and f = 1.25 gives 0.
    /// </summary>
    protected override void OnUpdate(float f, bool isFinished) => value = from + (to - from) * f;

    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var t = Begin<TweenAlpha>(go, duration);
        t.from = t.value;
        t.to = alpha;
        if (duration <= 0f) { t.Sample(1f, true); t.enabled = false; }
        return t;
    }
}

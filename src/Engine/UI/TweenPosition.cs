/*
 * Moves an object from its local position at the time of Begin to a given one, all in the parent's
 * space.
 */
using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>Tweens the local position.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 from, to;

    public Vector3 value { get => transform.localPosition; set => transform.localPosition = value; }

    /// <summary>
    /// Unclamped, so a factor above 1 overshoots: 0 to 100 at 1.1 gives 110.
    /// </summary>
    protected override void OnUpdate(float f, bool isFinished) => value = from + (to - from) * f;

    public static TweenPosition Begin(GameObject go, float duration, Vector3 position)
    {
        var t = Begin<TweenPosition>(go, duration);
        t.from = t.value;
        t.to = position;
        if (duration <= 0f) { t.Sample(1f, true); t.enabled = false; }
        return t;
    }
}

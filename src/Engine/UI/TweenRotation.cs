using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>Tweens the local rotation between two sets of Euler angles (degrees), so full turns are possible.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 from, to;

    protected override void OnUpdate(float f, bool isFinished) => transform.localEulerAngles = from + (to - from) * f;

    public static TweenRotation Begin(GameObject go, float duration, Vector3 euler)
    {
        var t = Begin<TweenRotation>(go, duration);
        t.from = t.transform.localEulerAngles;
        t.to = euler;
        if (duration <= 0f) { t.Sample(1f, true); t.enabled = false; }
        return t;
    }
}

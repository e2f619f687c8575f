namespace Brumhall.Engine.UI;

public enum UITweenStyle { Once, Loop, PingPong }
public enum UIEase { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }

/// <summary>
/// Animates a value over <see cref="duration"/> seconds after <see cref="delay"/>, forward or in reverse, once, looping or
/// ping-ponging, through an easing method and an optional curve; on real time by default so it runs at time scale 0.
/// The component disables itself when a one-shot tween ends, then raises <see cref="onFinished"/>.
/// </summary>
public abstract class UITweener : Behaviour
{
    public UIEase method = UIEase.Linear;
    /// <summary>Applied to the eased factor (0..1 in, any value out), like an animation curve.</summary>
    public Func<float, float>? curve;
    public UITweenStyle style = UITweenStyle.Once;
    public float duration = 1f;
    public float delay;
    public bool ignoreTimeScale = true;
    public int tweenGroup;

    [NonSerialized] float factor;
    [NonSerialized] float direction = 1f;
    [NonSerialized] bool tweenStarted;
    [NonSerialized] float startTime;

    /// <summary>Raised once each time a one-shot tween reaches its end.</summary>
    public event Action<UITweener>? onFinished;

    public float tweenFactor { get => factor; set => factor = MathUtil.Clamp01(value); }
    public bool isForward => direction > 0f;

    float Now => ignoreTimeScale ? Time.realtimeSinceStartup : Time.time;

    protected internal override void Update()
    {
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (!tweenStarted)
        {
            tweenStarted = true;
            startTime = Now + delay;
        }
        if (Now < startTime) return;
        float step = duration > 0f ? dt / duration : 1000f;
        factor += step * direction;
        switch (style)
        {
            case UITweenStyle.Loop:
                if (factor > 1f) factor -= MathF.Floor(factor);
                else if (factor < 0f) factor += MathF.Ceiling(-factor);
                break;
            case UITweenStyle.PingPong:
                if (factor > 1f) { factor = 1f - (factor - MathF.Floor(factor)); direction = -direction; }
                else if (factor < 0f) { factor = -factor; factor -= MathF.Floor(factor); direction = -direction; }
                break;
        }
        if (style == UITweenStyle.Once && (factor >= 1f || factor <= 0f))
        {
            factor = MathUtil.Clamp01(factor);
            Sample(factor, true);
            enabled = false;
            onFinished?.Invoke(this);
            return;
        }
        Sample(factor, false);
    }

    /// <summary>Applies the value at <paramref name="f"/> (0..1 before easing).</summary>
    public void Sample(float f, bool isFinished)
    {
        float v = Ease(MathUtil.Clamp01(f), method);
        if (curve is not null) v = curve(v);
        OnUpdate(v, isFinished);
    }

    public static float Ease(float t, UIEase m) => m switch
    {
        UIEase.EaseIn => t * t * t,
        UIEase.EaseOut => 1f - (1f - t) * (1f - t) * (1f - t),
        UIEase.EaseInOut => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) * 0.5f,
        UIEase.BounceIn => 1f - Bounce(1f - t),
        UIEase.BounceOut => Bounce(t),
        _ => t,
    };

    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>Plays towards the end (true) or the beginning (false) from where the tween stands.</summary>
    public void Play(bool forward)
    {
        direction = forward ? 1f : -1f;
        if (!enabled) tweenStarted = false;
        enabled = true;
    }

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);
    public void Toggle() => Play(!isForward);

    /// <summary>Back to the start of the current direction, with the delay waited again.</summary>
    public void ResetToBeginning()
    {
        tweenStarted = false;
        factor = direction > 0f ? 0f : 1f;
        Sample(factor, false);
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Adds (or reuses) a tween of the type on the object and starts it from the beginning.</summary>
    public static T Begin<T>(GameObject go, float duration) where T : UITweener, new()
    {
        var t = go.GetComponent<T>() ?? go.AddComponent<T>();
        t.duration = duration;
        t.factor = 0f;
        t.direction = 1f;
        t.style = UITweenStyle.Once;
        t.tweenStarted = false;
        t.enabled = true;
        return t;
    }
}

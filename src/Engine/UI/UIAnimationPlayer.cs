namespace Brumhall.Engine.UI;

public enum UIAnimationDirection { Reverse = -1, Toggle = 0, Forward = 1 }

/// <summary>
/// Plays one clip of a <see cref="UIAnimation"/> forward or backward on real time, and says when it ends; it can activate
/// the object before playing and deactivate it after a reverse play. <see cref="Play"/> returns the running handle.
/// </summary>
public sealed class UIAnimationPlayer : Behaviour
{
    [NonSerialized] UIAnimationClip? clip;
    [NonSerialized] float time;
    [NonSerialized] float direction = 1f;
    [NonSerialized] bool playing;
    [NonSerialized] bool disableAfterReverse;

    /// <summary>Raised when the clip reached its end (or its start, played backward).</summary>
    public Action<UIAnimationPlayer>? onFinished;

    public bool isPlaying => playing;
    public string clipName => clip?.name ?? "";
    public float currentTime => time;
    public bool isForward => direction > 0f;

    /// <summary>
    /// Plays <paramref name="clipName"/> of <paramref name="anim"/>; an inactive object is activated only with
    /// <paramref name="enableIfDisabled"/>, else nothing plays (null). Unknown clips are logged and give null.
    /// </summary>
    public static UIAnimationPlayer? Play(UIAnimation anim, string clipName, UIAnimationDirection playDirection, bool enableIfDisabled, bool disableAfterReverse)
    {
        if (anim == null) return null;
        var c = anim.GetClip(clipName);
        if (c is null)
        {
            Log.Warning($"UIAnimationPlayer: no clip \"{clipName}\" on \"{anim.name}\"");
            return null;
        }
        var go = anim.gameObject;
        if (!go.activeInHierarchy)
        {
            if (!enableIfDisabled) return null;
            go.SetActive(true);
            if (!go.activeInHierarchy) return null;
        }
        var p = go.GetComponent<UIAnimationPlayer>() ?? go.AddComponent<UIAnimationPlayer>();
        float dir = playDirection switch
        {
            UIAnimationDirection.Forward => 1f,
            UIAnimationDirection.Reverse => -1f,
            _ => p.clip == c ? -p.direction : 1f,
        };
        if (p.clip != c) p.time = dir > 0f ? 0f : c.length;
        p.clip = c;
        p.direction = dir;
        p.disableAfterReverse = disableAfterReverse;
        p.playing = true;
        p.enabled = true;
        c.Sample(go, p.time);
        return p;
    }

    /// <summary>Back to the start of the current direction and sampled there.</summary>
    public void Reset()
    {
        if (clip is null) return;
        time = direction > 0f ? 0f : clip.length;
        clip.Sample(gameObject, time);
    }

    protected internal override void Update()
    {
        if (!playing || clip is null) return;
        time += Time.unscaledDeltaTime * direction;
        float len = clip.length;
        bool done = direction > 0f ? time >= len : time <= 0f;
        if (done) time = direction > 0f ? len : 0f;
        clip.Sample(gameObject, time);
        if (!done) return;
        playing = false;
        onFinished?.Invoke(this);
        if (disableAfterReverse && direction < 0f) gameObject.SetActive(false);
    }
}

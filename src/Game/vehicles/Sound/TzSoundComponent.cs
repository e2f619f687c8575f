using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One configurable sound of a working part, played through the shared source of its clip.</summary>
public class TzSoundComponent : Behaviour
{
    public AudioClip? mainAudioClip;
    public AudioClip? precedingAudioClip;
    public AudioClip? endAudioClip;
    public float audioVolume = 1f;
    public float audioPitch = 1f;
    public float audioMinPitch;
    public float audioMaxPitch = 1f;
    public TzAudioType audioType = TzAudioType.SFX;
    public bool audioPaused = true;
    public float audioMaxVolume = 1f;
    public bool audioLoop;
    public float fadeOutSpeed = 1f;
    public bool fadeOut;
    public float pitchSpeed = 1f;
    public float pitchTo = 1f;
    public bool pitchOnEnd;
    public float offsetBetweenSounds;
    public bool componentPitch;
    public bool isAudioRegistred;
    [NonSerialized] public TzAudioSource? audioSource;

    /// <summary>Joins the shared source of the clip as one of its users; a second call changes nothing.</summary>
    public void startAudioLoop()
    {
        if (isAudioRegistred) return;
        if (register()) isAudioRegistred = true;
    }

    /// <summary>Plays the clip once, without becoming a lasting user.</summary>
    public void startMainAudioClipOnce() => register();

    public void endAudio()
    {
        if (!isAudioRegistred) return;
        TzAudioManager.unregisterComponentInTzAudioSource(mainAudioClip, this);
        isAudioRegistred = false;
    }

    public TzAudioSource? getAudioSource() => audioSource;

    bool register()
    {
        var source = TzAudioManager.registerComponentInTzAudioSource(mainAudioClip, this, audioType, audioPaused, audioVolume, audioPitch, audioLoop,
            precedingAudioClip, endAudioClip, true, audioMaxVolume, offsetBetweenSounds, fadeOut, fadeOutSpeed);
        if (source == null) return false;
        audioSource = source;
        source!.pitchDownOnEnd = pitchOnEnd;
        source.pitchTo = pitchTo;
        source.pitchSpeed = pitchSpeed;
        return true;
    }

    /// <summary>
    /// Maps 0..1 onto the pitch range. Alone on its source it sets the pitch; shared, it only raises it, so the
    /// highest request of the frame's users wins.
    /// </summary>
    public void setPitch(float p)
    {
        if (!componentPitch || audioSource == null || audioSource!.source == null) return;
        float pitch = audioMinPitch + MathUtil.Clamp01(p) * (audioMaxPitch - audioMinPitch);
        var engine = audioSource.source!;
        if (audioSource.registredComponents.Count < 2 || pitch > engine.pitch) engine.pitch = pitch;
    }
}

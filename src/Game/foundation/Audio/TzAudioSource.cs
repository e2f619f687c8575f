using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// One playing sound. A shared source sits on its own object below the audio manager, plays one clip for the
/// owners that want it, and ends itself when the last owner has left and its end clip, fade-out or pitch-down
/// has run out. A wrapped source sits beside an engine source that another part owns and plays; it only keeps
/// the volume formula and takes part in pausing.
/// </summary>
public partial class TzAudioSource : Behaviour
{
    public AudioSource? source;
    public AudioClip? mainClip;
    public AudioClip? precedingClip;
    public AudioClip? endClip;
    public TzAudioType type;
    /// <summary>Follows the game's pause and the pause fades.</summary>
    public bool pause = true;
    public float maxVolume = 1f;
    public float currentVolume = 1f;
    public bool loop;
    public float offsetBetweenSoundfiles;
    public bool startPlaying = true;
    public bool fadeOut;
    /// <summary>Volume per second while fading out at the end.</summary>
    public float fadeOutSpeed = 1f;
    public bool pitchDownOnEnd;
    public float pitchTo = 0.5f;
    /// <summary>Pitch per second while pitching down at the end.</summary>
    public float pitchSpeed = 1f;
    public bool precedingClipPlayed;
    public bool followingClipPlayed;
    public float precedingTime;
    public float followingTime;
    public bool audioPlayed;
    /// <summary>Faded out for a pause.</summary>
    public bool isPaused;
    public float prePauseVolume;
    public bool prePauseVolumeSaved;
    public List<object> registredComponents = new();
    /// <summary>True for shared sources, which run the per-frame update; wrapped sources are driven by their owner.</summary>
    public bool hasOwnObject;

    public void registerComponent(object component)
    {
        if (component != null && !registredComponents.Contains(component)) registredComponents.Add(component);
    }

    public void unregisterComponent(object component)
    {
        if (component != null) registredComponents.Remove(component);
    }

    public void setCurrentVolume(float volume)
    {
        currentVolume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        updateVolume();
    }

    /// <summary>Engine volume = current volume x channel volume x maximum volume.</summary>
    public void updateVolume()
    {
        if (source == null) return;
        source!.volume = currentVolume * TzAudioManager.getVolume(type) * maxVolume;
    }

    public void Play() => startPlaying = true;
    public void Stop() => startPlaying = false;

    /// <summary>A source paused with the game counts as playing: it must neither end nor restart from the beginning.</summary>
    bool engineBusy => source != null && (source!.isPlaying || source.isPaused);

    /// <summary>Starts or resumes the engine source, whichever it needs.</summary>
    void ensurePlaying()
    {
        if (source == null || source!.isPlaying || !source.isActiveAndEnabled) return;
        if (source.isPaused) source.UnPause();
        else if (source.clip != null) source.Play();
    }

    /// <summary>Plays a clip from its start, replacing whatever the engine source held.</summary>
    void playClip(AudioClip clip, bool looped)
    {
        var s = source!;
        s.Stop();
        s.clip = clip;
        s.loop = looped;
        s.Play();
    }

    protected override void OnDestroy()
    {
        // Out of both registries before it goes, so a later request for the clip makes a new source.
        TzAudioManager.unregisterAudioSource(this);
    }
}

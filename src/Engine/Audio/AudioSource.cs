namespace Brumhall.Engine;

/// <summary>
/// Plays a clip. The engine keeps the play state (time, playing, paused) itself, advancing it in real time, so
/// headless runs and tests see the same state as the window; the backend's output follows it.
/// Paused sources are not playing; UnPause resumes at the paused time; Stop rewinds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public bool mute;
    /// <summary>0 = flat 2D sound, 1 = fully placed in the world.</summary>
    public float spatialBlend;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    public int priority = 128;
    public bool ignoreListenerPause;

    [NotCloned] float position;
    [NotCloned] bool playing;
    [NotCloned] bool paused;
    [NotCloned] internal int playVersion;
    [NotCloned] internal int audioSlot = -1;
    /// <summary>What the backend keeps for this source; engine code leaves it alone.</summary>
    [NotCloned] public object? backendData;

    public bool isPlaying => playing && !paused;
    public bool isPaused => paused;

    /// <summary>Playback position in seconds.</summary>
    public float time
    {
        get => position;
        set => position = clip == null ? 0f : Math.Clamp(value, 0f, clip!.length);
    }

    public int timeSamples
    {
        get => clip == null ? 0 : (int)(position * clip!.frequency);
        set => time = clip == null ? 0f : value / (float)clip!.frequency;
    }

    public void Play()
    {
        if (clip == null) { Log.Warning($"AudioSource: no clip to play on \"{name}\""); return; }
        position = 0f;
        playing = true;
        paused = false;
        playVersion++;
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0f;
    }

    public void Pause()
    {
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once over whatever plays (a fire-and-forget sound on the same output).</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        EngineHost.Current.GetSystem<AudioSystem>().oneShots.Add(new AudioSystem.OneShot(oneShot!, this, volumeScale));
    }

    protected internal override void OnEnable()
    {
        EngineHost.Current.GetSystem<AudioSystem>().Add(this);
        if (playOnAwake && clip != null && !playing) Play();
    }

    protected internal override void OnDisable()
    {
        // A disabled source stops, as a player would expect when its object goes away.
        Stop();
        EngineHost.Current.GetSystem<AudioSystem>().Remove(this);
    }

    /// <summary>Advances the play position by real seconds; called by the audio system once per frame.</summary>
    internal void Advance(float seconds)
    {
        if (!playing || paused || clip == null) return;
        var len = clip!.length;
        position += seconds * MathF.Max(0f, pitch);
        if (position < len) return;
        if (loop && len > 0f) position %= len;
        else Stop();
    }
}

using System.Numerics;

namespace Brumhall.Engine;

/// <summary>The host's sounds: enabled sources and listeners, one-shot sounds, master volume and pause.</summary>
public sealed class AudioSystem : EngineSystem
{
    public readonly record struct OneShot(AudioClip clip, AudioSource source, float volumeScale);

    public readonly List<AudioSource> sources = new(64);
    public readonly List<AudioListener> listeners = new();
    /// <summary>One-shot sounds asked for this frame; the output starts them and the list is cleared.</summary>
    public readonly List<OneShot> oneShots = new();
    public float masterVolume = 1f;
    public bool listenerPaused;

    public override int order => 900;

    public AudioListener? listener => listeners.Count > 0 ? listeners[0] : null;

    internal void Add(AudioSource s)
    {
        if (s.audioSlot >= 0) return;
        s.audioSlot = sources.Count;
        sources.Add(s);
    }

    internal void Remove(AudioSource s)
    {
        int i = s.audioSlot;
        if (i < 0 || i >= sources.Count || !ReferenceEquals(sources[i], s)) return;
        int last = sources.Count - 1;
        if (i != last)
        {
            sources[i] = sources[last];
            sources[i].audioSlot = i;
        }
        sources.RemoveAt(last);
        s.audioSlot = -1;
    }

    /// <summary>Volume 0..1 and stereo pan -1 (left) .. 1 (right) of a source as the listener hears it.</summary>
    public void Mix(AudioSource s, out float gain, out float pan)
    {
        gain = s.mute ? 0f : Math.Clamp(s.volume, 0f, 1f) * masterVolume;
        pan = 0f;
        float blend = Math.Clamp(s.spatialBlend, 0f, 1f);
        var l = listener;
        if (blend <= 0f || l == null) return;
        var offset = s.transform.position - l!.transform.position;
        float d = offset.Length();
        float min = MathF.Max(0.01f, s.minDistance), max = MathF.Max(min + 0.01f, s.maxDistance);
        // Inverse-distance roll-off from the minimum distance, fading to silence at the maximum.
        float att = d <= min ? 1f : min / d * Math.Clamp((max - d) / (max - min), 0f, 1f);
        gain *= 1f - blend + blend * att;
        if (d > 1e-4f) pan = blend * Vector3.Dot(offset / d, l.transform.right);
    }

    public override void LateFrame()
    {
        float dt = host.time.unscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (listenerPaused && !s.ignoreListenerPause) continue;
            s.Advance(dt);
        }
        if (host.backend is IAudioOutput output) output.Sync(this);
        oneShots.Clear();
    }
}

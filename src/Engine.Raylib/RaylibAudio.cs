/*
 * Turns the state of the game's audio sources into calls on the library's mixer, once per Sync.
 * SyncSource matches each listed source with a Voice kept in its backendData, starts, pauses or
 * stops that voice's alias, and then sends mixed gain, pan and pitch through Apply. Sync next
 * releases voices whose source was not listed, starts the one-shots, and drops those that have
 * finished. SoundOf builds the shared sound behind the aliases on first use and again when the
 * clip's version changes.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Sound output through the library's mixer. Each clip becomes one sound; each playing source an alias of it, so
/// several sources can play one clip. Without a sound device everything stays silent and nothing fails.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    /// <summary>
    /// Cached in the clip's backendData; version records which state of the clip's samples the
    /// sound was built from.
    /// </summary>
    sealed class ClipSound
    {
        public readonly WeakReference<AudioClip> owner;
        public Sound sound;
        public int version;
        public ClipSound(AudioClip c) => owner = new WeakReference<AudioClip>(c);
    }

    /// <summary>
    /// Remembers what was last sent to the device, so that only differences cause calls. The
    /// starting gain, pan and pitch lie outside the usable ranges, which makes the first Apply send
    /// all three.
    /// </summary>
    sealed class Voice
    {
        public AudioSource? source;
        public AudioClip? clip;
        public Sound alias;
        public int playVersion = -1;
        public bool paused;
        public int seenFrame;
        public float gain = -1f, pan = -2f, pitch = -1f;
    }

    readonly List<ClipSound> clips = new();
    readonly List<Voice> voices = new();
    readonly List<Voice> oneShotVoices = new();
    /// <summary>
    /// Sounds replaced by a newer clip version; aliases share their sample data, so unloading one
    /// early would pull it from under a playing voice.
    /// </summary>
    readonly List<Sound> retired = new();
    /// <summary>Names of the clips the device took and started, for the line at shutdown.</summary>
    readonly SortedSet<string> played = new(StringComparer.Ordinal);
    /// <summary>
    /// Counts Sync calls; a voice whose seenFrame lags behind it had no source in the current call.
    /// </summary>
    int frame;
    public bool ready { get; }

    public RaylibAudio()
    {
        InitAudioDevice();
        ready = IsAudioDeviceReady();
    }

    /// <summary>
    /// Returns the cached sound while the versions match, otherwise converts the clip's float
    /// samples to 16-bit and loads a new one.
    /// </summary>
    unsafe Sound SoundOf(AudioClip clip)
    {
        var cs = clip.backendData as ClipSound;
        if (cs is not null && cs.version == clip.version) return cs.sound;
        if (cs is null)
        {
            cs = new ClipSound(clip);
            clip.backendData = cs;
            clips.Add(cs);
        }
        // Aliases may still play the old data: keep it until shutdown.
        else if (cs.sound.FrameCount > 0) retired.Add(cs.sound);
        var data = clip.sampleData;
        var pcm = new short[data.Length];
        // Scales and cuts towards zero: 0.5 becomes 16383, while 1.5 would be 49150 and is held at
        // 32767 instead of wrapping to a negative sample.
        for (int i = 0; i < data.Length; i++) pcm[i] = (short)Math.Clamp((int)(data[i] * 32767f), -32768, 32767);
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = (uint)clip.channels, Data = p };
            // The library copies the samples into its own buffer, so the pinned array is needed
            // only during this call.
            cs.sound = LoadSoundFromWave(wave);
        }
        cs.version = clip.version;
        return cs.sound;
    }

    public void Sync(AudioSystem audio)
    {
        if (!ready) return;
        frame++;
        SetMasterVolume(audio.masterVolume);
        foreach (var s in audio.sources) SyncSource(audio, s);
        // Sources that went away (disabled, destroyed) stop.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.seenFrame == frame) continue;
            Release(v);
            // The last voice fills the gap. Walking backwards means it was already checked, so
            // none is skipped.
            voices[i] = voices[^1];
            voices.RemoveAt(voices.Count - 1);
        }
        foreach (var shot in audio.oneShots) PlayOneShot(audio, shot);
        // Shots have no later owner, so their aliases are freed here once they fall silent.
        for (int i = oneShotVoices.Count - 1; i >= 0; i--)
        {
            if (IsSoundPlaying(oneShotVoices[i].alias)) continue;
            Release(oneShotVoices[i]);
            oneShotVoices.RemoveAt(i);
        }
    }

    void SyncSource(AudioSystem audio, AudioSource s)
    {
        var v = s.backendData as Voice;
        if (v is null || v.source != s)
        {
            v = new Voice { source = s };
            s.backendData = v;
            voices.Add(v);
        }
        // Without this mark the sweep in Sync would release the voice in the same call.
        v.seenFrame = frame;
        if (s.clip != v.clip)
        {
            // Release also resets playVersion to -1, so a source that is playing starts its new
            // clip from the beginning.
            Release(v);
            v.clip = s.clip;
        }
        // A clip that was still loading when it was set gets its sound once it is ready.
        if (v.alias.FrameCount == 0 && v.clip is not null && v.clip.isReady && v.clip.samples > 0) v.alias = LoadSoundAlias(SoundOf(v.clip));
        // No alias yet: leaving before playVersion is recorded lets the start happen in a later
        // Sync, once the clip is ready.
        if (v.alias.FrameCount == 0) return;
        if (s.isPlaying)
        {
            // A changed playVersion means a new start was asked for, even if the alias is still
            // sounding.
            if (v.playVersion != s.playVersion)
            {
                PlaySound(v.alias);
                v.playVersion = s.playVersion;
                v.paused = false;
                if (IsSoundPlaying(v.alias) && v.clip is not null) played.Add(v.clip.name);
            }
            else if (v.paused) { ResumeSound(v.alias); v.paused = false; }
            else if (s.loop && !IsSoundPlaying(v.alias)) PlaySound(v.alias);
            audio.Mix(s, out float gain, out float pan);
            Apply(v, gain, pan, s.pitch);
        }
        else if (s.isPaused)
        {
            if (!v.paused) { PauseSound(v.alias); v.paused = true; }
        }
        else if (IsSoundPlaying(v.alias) || v.paused)
        {
            StopSound(v.alias);
            v.paused = false;
            // Marks this start as handled: with the same playVersion, a source that is not looping
            // will not be started again.
            v.playVersion = s.playVersion;
        }
    }

    void PlayOneShot(AudioSystem audio, AudioSystem.OneShot shot)
    {
        // A shot whose clip is not ready is skipped, not held back as a source's clip is.
        if (!shot.clip.isReady || shot.clip.samples == 0) return;
        var v = new Voice { clip = shot.clip, alias = LoadSoundAlias(SoundOf(shot.clip)) };
        audio.Mix(shot.source, out float gain, out float pan);
        Apply(v, gain * shot.volumeScale, pan, shot.source.pitch);
        PlaySound(v.alias);
        oneShotVoices.Add(v);
    }

    static void Apply(Voice v, float gain, float pan, float pitch)
    {
        if (gain != v.gain) { SetSoundVolume(v.alias, gain); v.gain = gain; }
        // The library pans 0 (left) .. 1 (right), 0.5 centred.
        if (pan != v.pan) { SetSoundPan(v.alias, 0.5f + 0.5f * Math.Clamp(pan, -1f, 1f)); v.pan = pan; }
        // Clamped before the comparison, so a pitch of 0 plays at 0.05 and does not cause a call
        // each frame.
        float p = Math.Clamp(pitch, 0.05f, 4f);
        if (p != v.pitch) { SetSoundPitch(v.alias, p); v.pitch = p; }
    }

    /// <summary>
    /// Frees the alias and forgets the sent values, so the voice's next alias receives all of them
    /// afresh. Does nothing for a voice without an alias.
    /// </summary>
    static void Release(Voice v)
    {
        if (v.alias.FrameCount == 0) return;
        StopSound(v.alias);
        UnloadSoundAlias(v.alias);
        v.alias = default;
        v.gain = -1f; v.pan = -2f; v.pitch = -1f;
        v.playVersion = -1;
        v.paused = false;
    }

    /// <summary>
    /// Aliases go first because they use the sample data of the sounds unloaded after them; the
    /// device closes last.
    /// </summary>
    public void Dispose()
    {
        if (!ready) return;
        // The proof in the log that sound reached the device.
        Log.Info("RaylibAudio: the device played " + string.Join(", ", played));
        foreach (var v in voices) Release(v);
        foreach (var v in oneShotVoices) Release(v);
        foreach (var c in clips) if (c.sound.FrameCount > 0) UnloadSound(c.sound);
        foreach (var r in retired) UnloadSound(r);
        voices.Clear();
        clips.Clear();
        CloseAudioDevice();
    }
}

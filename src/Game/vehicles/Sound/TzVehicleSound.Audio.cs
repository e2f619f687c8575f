using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleSound
{
    /// <summary>Pitch (always) and volume (not during a cut scene or the loading screen) from where the value stands between min and max.</summary>
    public void processContinuousAudio(TzAudioSource? audio, float audioValue, float audioMin, float audioMax, float minPitch, float maxPitch, float minVolume, float maxVolume)
    {
        if (!alive(audio)) return;
        if (TzAudioManager.isPaused && audio!.isPaused) return;
        float f = audioMin == audioMax ? 0f : MathUtil.Clamp01((audioValue - audioMin) / (audioMax - audioMin));
        audio!.source!.pitch = minPitch + f * (maxPitch - minPitch);
        if (!volumeHeld()) audio.setCurrentVolume(minVolume + f * (maxVolume - minVolume));
    }

    public void processContinuousAudio(TzAudioSource? audio, float pitch, float volume) =>
        processContinuousAudio(audio, 1f, 1f, 1f, pitch, pitch, volume, volume);

    /// <summary>
    /// A sound that fades in from silence up to its minimum value, then follows it; it shares the body-drag
    /// registration, so without the drag clip it is not modulated.
    /// </summary>
    public void processSpeedBasedAudio(TzAudioSource? audio, float audioValue, float audioSilent, float audioMin, float audioMax,
        float silentPitch, float minPitch, float maxPitch, float minVolume, float maxVolume)
    {
        if (TzAudioManager.isPaused) return;
        if (audioValue < audioSilent)
        {
            if (alive(tzBodyDragAudio) && audio != null) unregister(audio!.mainClip);
            return;
        }
        if (!alive(tzBodyDragAudio))
        {
            tzBodyDragAudio = register(bodyDragAudio, true, 0.55f, 0.82f, null, null, false);
            if (tzBodyDragAudio != null && !tzAudioSources.Contains(tzBodyDragAudio!)) tzAudioSources.Add(tzBodyDragAudio!);
        }
        if (!alive(tzBodyDragAudio) || !alive(audio)) return;
        float pitch, volume;
        if (audioValue < audioMin)
        {
            float f = audioSilent == audioMin ? 0f : MathUtil.Clamp01((audioValue - audioSilent) / (audioMin - audioSilent));
            pitch = silentPitch + f * (minPitch - silentPitch);
            volume = f * minVolume;
        }
        else
        {
            float f = audioMin == audioMax ? 0f : MathUtil.Clamp01((audioValue - audioMin) / (audioMax - audioMin));
            pitch = minPitch + f * (maxPitch - minPitch);
            volume = minVolume + f * (maxVolume - minVolume);
        }
        audio!.source!.pitch = pitch;
        if (!volumeHeld()) audio.setCurrentVolume(volume);
        if (!audio.source.isPlaying) audio.Play();
    }

    /// <summary>The reversing beep follows the wheels' turning direction, not the selected gear.</summary>
    public void processBackwardsBeepAudio(float volume, float pitch)
    {
        if (TzAudioManager.isPaused) return;
        if (currentGear != -1)
        {
            unregister(backwardsBeepAudio);
            return;
        }
        tzBackwardsBeepAudio = register(backwardsBeepAudio, true, 0.1f, 1f);
        if (!alive(tzBackwardsBeepAudio)) return;
        tzBackwardsBeepAudio!.source!.pitch = pitch;
        tzBackwardsBeepAudio.setCurrentVolume(volume);
    }

    public void processWheelBumpAudio(float suspensionStress, Transform? suspensionPoint)
    {
        if (TzAudioManager.isPaused || bumpMinForce == bumpMaxForce) return;
        float a = (suspensionStress - bumpMinForce) / (bumpMaxForce - bumpMinForce);
        if (a <= 0f) return;
        a = MathF.Min(a, 1f);
        playOneTime(wheelBumpAudioClip, suspensionPoint == null ? transform.position : suspensionPoint!.position, bumpMinVolume + a * (bumpMaxVolume - bumpMinVolume), 1f);
    }

    public void playOneTime(AudioClip? clip, Vector3 position, float volume) => playOneTime(clip, position, volume, 1f);

    /// <summary>A one-off at the effects volume; the sounds are not placed in space.</summary>
    public void playOneTime(AudioClip? clip, Vector3 position, float volume, float pitch)
    {
        _ = position;
        if (clip == null || TzAudioManager.isPaused) return;
        var s = register(clip, false, volume, pitch);
        if (alive(s))
        {
            s!.source!.volume = TzAudioManager.sfxVolume * volume;
            s.source.priority = 72;
        }
        releaseAfter(clip, clip!.length);
    }

    /// <summary>
    /// Clips this vehicle lets go of once they have played, with the game time when; a short list looked at each
    /// frame instead of a coroutine per bump or gear change, which would allocate on every one.
    /// </summary>
    [NonSerialized] readonly List<(AudioClip clip, float at)> pendingReleases = new(8);

    void releaseAfter(AudioClip? clip, float seconds)
    {
        if (clip == null) return;
        float at = Time.time + seconds;
        for (int i = 0; i < pendingReleases.Count; i++)
        {
            if (!ReferenceEquals(pendingReleases[i].clip, clip)) continue;
            if (at > pendingReleases[i].at) pendingReleases[i] = (clip!, at);
            return;
        }
        pendingReleases.Add((clip!, at));
    }

    void releaseDue(float now)
    {
        for (int i = pendingReleases.Count - 1; i >= 0; i--)
        {
            if (now < pendingReleases[i].at) continue;
            var clip = pendingReleases[i].clip;
            pendingReleases.RemoveAt(i);
            unregister(clip);
        }
    }

    /// <summary>A working part's hydraulics raise the engine's pitch while they run.</summary>
    public void processHydraulicEngineAudio(TzAudioSource? audio, float audioValue, float audioMin, float audioMax, float minPitch, float maxPitchAddOn, float minVolume, float maxVolume)
    {
        if (!alive(audio) || (TzAudioManager.isPaused && audio!.pause)) return;
        currentProcessValue = MathF.Max(currentProcessValue, audioValue);
        float f = audioMin == audioMax ? 0f : MathUtil.Clamp01((currentProcessValue - audioMin) / (audioMax - audioMin));
        var engine = audio!.source!;
        if (engine.pitch < minPitch + f * maxPitchAddOn) engine.pitch += 0.1f * Time.deltaTime;
        if (!volumeHeld()) audio.setCurrentVolume(minVolume + f * (maxVolume - minVolume));
        hydraulicEnginePitch = true;
    }

    /// <summary>Seven seconds after the hydraulics stop at a standstill, the engine settles back to its idle pitch and volume.</summary>
    public void resetHydraulicEngineAudio(TzAudioSource? audio, float startPitch, float startVolume)
    {
        if (!alive(audio) || audio!.registredComponents.Count != 1 || vehicle == null || vehicle!.GetVehicleDisplaySpeed() != 0f)
        {
            hydraulicTimer = 0f;
            return;
        }
        if (hydraulicTimer < hydraulicTurnDownTime)
        {
            hydraulicTimer += Time.deltaTime;
            return;
        }
        hydraulicEnginePitch = false;
        var engine = audio.source!;
        float dt = Time.deltaTime;
        if (engine.pitch > startPitch)
        {
            engine.pitch -= dt * startPitch * 0.1f;
            audio.setCurrentVolume(audio.currentVolume - dt * startVolume * 0.1f);
            currentProcessValue = engine.pitch;
            return;
        }
        audio.setCurrentVolume(startVolume);
        engine.pitch = startPitch;
        currentProcessValue = 0f;
        hydraulicTimer = 0f;
    }
}

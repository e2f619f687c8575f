/*
 * Carries a shared source from its first sound to its end, one step per frame. Update refreshes
 * the volume, starts the pause fades and drops destroyed owners, then takes one of two paths:
 * updateWanted while an owner remains and startPlaying is set, otherwise updateEnding. Each path
 * clears the other's progress, so an owner returning during the ending gets the intro again. Both
 * finish in endSource, whose ended flag halts Update until resetForReuse clears it.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzAudioSource
{
    bool ended;

    protected override void Update()
    {
        if (!hasOwnObject || ended || mainClip == null || source == null) return;
        updateVolume();
        if (pause) updatePauseFades();
        // An owner that was destroyed without letting go would keep a looped sound alive for good.
        registredComponents.RemoveAll(o => o is EngineObject e && e == null);
        if (registredComponents.Count > 0 && startPlaying) updateWanted();
        else updateEnding();
    }

    void updatePauseFades()
    {
        bool silenced = TzAudioManager.isPaused || TzAudioManager.cutscenePlaying || TzLoadingScreen.isActive();
        if (silenced)
        {
            // Another routine starts each frame until the volume is zero, and each takes off 0.01
            // a frame, so the fade speeds up: from 1 it lasts roughly 14 frames, not 100.
            if (currentVolume > 0f) StartCoroutine(fadeOutRoutine());
        }
        else if (isPaused && !TzAdministration.gamePaused)
        {
            StartCoroutine(fadeInRoutine());
        }
    }

    /// <summary>At least one owner wants the sound.</summary>
    void updateWanted()
    {
        followingClipPlayed = false;
        followingTime = 0f;
        var s = source!;
        if (loop && precedingClip == null)
        {
            startMainLoop();
        }
        else if (loop)
        {
            if (!precedingClipPlayed && precedingTime == 0f)
            {
                playClip(precedingClip!, false);
                precedingClipPlayed = true;
                // A 2 s intro started at 10 gives 12 here; with an offset of 0.5 the main loop
                // starts at 12.5.
                precedingTime = Time.time + precedingClip!.length;
            }
            else if (Time.time >= precedingTime + offsetBetweenSoundfiles)
            {
                startMainLoop();
            }
        }
        else
        {
            if (!ReferenceEquals(s.clip, mainClip)) { s.Stop(); s.clip = mainClip; s.loop = false; }
            if (!audioPlayed)
            {
                s.Play();
                audioPlayed = true;
            }
            else if (!engineBusy)
            {
                endSource();
            }
        }
    }

    void startMainLoop()
    {
        var s = source!;
        // The loop flag counts too, as the same clip may be loaded unlooped.
        if (!ReferenceEquals(s.clip, mainClip) || !s.loop)
        {
            s.Stop();
            s.clip = mainClip;
            s.loop = true;
        }
        if (!engineBusy) s.Play();
    }

    /// <summary>Nobody wants the sound any more: end clip, fade-out or pitch-down, then the source ends.</summary>
    void updateEnding()
    {
        precedingClipPlayed = false;
        precedingTime = 0f;
        var s = source!;
        // A source already silent ends here without playing its end clip.
        if (!engineBusy) { endSource(); return; }
        if (endClip != null)
        {
            if (!followingClipPlayed)
            {
                playClip(endClip!, false);
                followingTime = Time.time + endClip!.length;
                followingClipPlayed = true;
            }
            else if (fadeOut)
            {
                // This branch never ends the source itself; the engineBusy check above does, once
                // the end clip runs out.
                setCurrentVolume(currentVolume - Time.deltaTime * fadeOutSpeed);
            }
            else if (s.volume <= 0f || Time.time >= followingTime)
            {
                endSource();
            }
            return;
        }
        if (fadeOut && !isPaused) setCurrentVolume(currentVolume - Time.deltaTime * fadeOutSpeed);
        if (pitchDownOnEnd && s.pitch > pitchTo) s.pitch -= Time.deltaTime * pitchSpeed;
        // With neither effect set, the sound stops at once; with both, whichever finishes first
        // ends it. A muted channel also makes the engine volume zero.
        bool done = (!fadeOut && !pitchDownOnEnd) || s.volume <= 0f || (pitchDownOnEnd && s.pitch <= pitchTo);
        if (!done) return;
        s.Stop();
        endSource();
    }

    void endSource()
    {
        ended = true;
        if (TzAudioManager.parkOneShot(this)) return;
        TzAudioManager.unregisterAudioSource(this);
        Destroy(gameObject);
    }

    /// <summary>Back to a fresh source's state, for a parked one-shot that will play another clip.</summary>
    internal void resetForReuse()
    {
        if (source != null) source.Stop();
        // Clips, volume and pitch keep their old values, so the next user must set them.
        ended = audioPlayed = isPaused = prePauseVolumeSaved = false;
        precedingClipPlayed = followingClipPlayed = false;
        precedingTime = followingTime = 0f;
        fadeOut = pitchDownOnEnd = false;
        startPlaying = true;
        registredComponents.Clear();
    }
}

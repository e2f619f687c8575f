using System.Collections;

namespace Brumhall.Game;

public partial class TzAudioSource
{
    const float FADE_STEP = 0.01f;
    const float FADED_OUT = 0.02f;

    /// <summary>Lowers the volume by one step a frame to silence, keeping the volume to come back to.</summary>
    IEnumerator fadeOutRoutine()
    {
        if (!prePauseVolumeSaved)
        {
            prePauseVolume = currentVolume;
            prePauseVolumeSaved = true;
        }
        while (source != null && source!.volume > 0f)
        {
            ensurePlaying();
            setCurrentVolume(currentVolume - FADE_STEP);
            if (currentVolume <= FADED_OUT) isPaused = true;
            yield return null;
        }
        yield return null;
    }

    /// <summary>Raises the volume by one step a frame back to the volume saved before the pause.</summary>
    IEnumerator fadeInRoutine()
    {
        if (!isPaused) yield return null;
        if (!prePauseVolumeSaved) yield break;
        if (currentVolume >= prePauseVolume)
        {
            prePauseVolumeSaved = false;
            yield break;
        }
        while (prePauseVolumeSaved && currentVolume < prePauseVolume)
        {
            ensurePlaying();
            // Stops at the saved volume: several routines run at once and would otherwise overshoot it.
            setCurrentVolume(MathF.Min(prePauseVolume, currentVolume + FADE_STEP));
            if (currentVolume >= prePauseVolume)
            {
                isPaused = false;
                prePauseVolumeSaved = false;
            }
            yield return null;
        }
    }
}

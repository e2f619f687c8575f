using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzAudioManager
{
    const int ParkedOneShotsMax = 8;

    /// <summary>
    /// Plain one-shot sources that have played out, switched off below the manager for the next one-shot: wheel
    /// bumps, knocks and gear clunks come many a minute, and each would otherwise build and drop an object.
    /// </summary>
    readonly List<TzAudioSource> parkedOneShots = new(ParkedOneShotsMax);

    /// <summary>Parks a played-out one-shot instead of destroying it; false when it is not a plain one-shot or the park is full.</summary>
    internal static bool parkOneShot(TzAudioSource source)
    {
        var m = instance;
        if (m == null || source.loop || source.precedingClip != null || source.endClip != null || source.source == null) return false;
        if (m.parkedOneShots.Count >= ParkedOneShotsMax || source.transform.parent != m.transform) return false;
        unregisterAudioSource(source);
        source.resetForReuse();
        source.gameObject.SetActive(false);
        m.parkedOneShots.Add(source);
        return true;
    }

    /// <summary>A parked one-shot switched back on, or null when none is left.</summary>
    static TzAudioSource? takeParkedOneShot()
    {
        var m = instance;
        if (m == null) return null;
        while (m.parkedOneShots.Count > 0)
        {
            int last = m.parkedOneShots.Count - 1;
            var s = m.parkedOneShots[last];
            m.parkedOneShots.RemoveAt(last);
            if (s == null || s.source == null) continue;
            s.gameObject.SetActive(true);
            return s;
        }
        return null;
    }
}

/*
 * Wraps the mixer's optional particle stream so that the pouring code can call it without checking
 * whether one is assigned.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzConcreteFlowComponent
{
    /// <summary>The concrete stream from the chute; may be absent.</summary>
    public ParticleSystem? particles;

    void showStream(bool show)
    {
        if (particles != null) particles.gameObject.SetActive(show);
    }

    void stopStream()
    {
        if (particles != null) particles.Stop();
    }

    void playStream()
    {
        if (particles == null) return;
        // The object is activated first because showStream may have left it inactive.
        particles.gameObject.SetActive(true);
        particles.Play();
    }
}

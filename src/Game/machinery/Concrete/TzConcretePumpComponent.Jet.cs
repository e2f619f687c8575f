/*
 * Wraps the pump's optional particle jet. Without one, the commands do nothing, the rate reads 0
 * and the position falls back to the component's own, so callers need no null checks.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzConcretePumpComponent
{
    /// <summary>The concrete jet.</summary>
    public ParticleSystem? particles;

    bool hasJet => particles != null;

    float jetRate
    {
        get => particles == null ? 0 : particles.emissionRate;
        set
        {
            if (particles != null) particles.emissionRate = value;
        }
    }

    Vector3 jetPosition => particles == null ? transform.position : particles.transform.position;

    void showJet(bool show)
    {
        if (particles != null) particles.gameObject.SetActive(show);
    }

    void startJet()
    {
        if (particles == null) return;
        particles.gameObject.SetActive(true);
        // Called on every pouring frame, so a jet already playing is left to run on.
        if (!particles.isPlaying) particles.Play();
    }

    void stopJet()
    {
        if (particles != null) particles.Stop();
    }

    /// <summary>The particles live long enough to reach the ground; close to it they are smaller.</summary>
    void aimJet(float distance)
    {
        if (particles == null) return;
        // The curve maps the distance to the landing point to a lifetime, so it must be set up to
        // match the particles' speed.
        particles.startLifetime = particleHeightImpact.Evaluate(distance);
        particles.startSize = distance < 1 ? 0.3f : 0.5f;
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Falling fresh concrete: the pump's jet, the mixer's chute and the plant's chute, as particle emitters pointing down.</summary>
public static class ConcreteStreams
{
    static readonly Color wet = new(0.55f, 0.55f, 0.53f), drop = new(0.45f, 0.45f, 0.43f, 0.85f);

    /// <summary>An emitter below <paramref name="parent"/> at <paramref name="local"/>, its forward axis straight down the parent's down axis.</summary>
    public static ParticleSystem Make(Transform parent, Vector3 local, string name, float rate, float size, float lifetime, float spread)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        go.transform.localRotation = Quat.Euler(90f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.looping = true;
        p.emissionRate = rate;
        p.startLifetime = lifetime;
        p.startSpeed = 2.5f;
        p.speedVariation = 0.2f;
        p.startSize = size;
        p.endSizeFactor = 1.4f;
        p.startColor = wet;
        p.endColor = drop;
        p.gravityModifier = 1f;
        p.shapeAngle = spread;
        p.shapeRadius = size * 0.3f;
        p.maxParticles = 600;
        return p;
    }
}

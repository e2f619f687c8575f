using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The particle emitters of the working machines: falling earth, a tipper's stream, sand and dust.</summary>
public static class MachineryEffects
{
    static readonly Color earth = new(0.42f, 0.31f, 0.19f);
    static readonly Color sand = new(0.86f, 0.74f, 0.5f);

    /// <summary>Clods falling out of a bucket: off until the shovel starts it, pointed down by the shovel.</summary>
    public static ParticleSystem FallingEarth(Transform parent, Vector3 localPosition, float scale)
    {
        var ps = emitter("FallingEarth", parent, localPosition);
        ps.emissionRate = 120f;
        ps.startLifetime = 1.1f;
        ps.startSpeed = 0.6f;
        ps.speedVariation = 0.5f;
        ps.startSize = 0.28f * scale;
        ps.endSizeFactor = 1.4f;
        ps.gravityModifier = 1f;
        ps.shapeAngle = 12f;
        ps.shapeRadius = 0.45f * scale;
        ps.startColor = earth;
        ps.endColor = earth.WithAlpha(0.2f);
        ps.maxParticles = 300;
        return ps;
    }

    /// <summary>The broad stream off a tipped body's rear edge; shown by the flow while it pours.</summary>
    public static ParticleSystem TipperStream(Transform parent, Vector3 localPosition, bool ofSand = false)
    {
        var ps = emitter(ofSand ? "SandStream" : "TipperStream", parent, localPosition);
        // Off the rear edge and down; a half-pipe's long body tips its rear edge far down, so its sand leaves the
        // edge nearly along the floor and still falls behind the wheels.
        ps.transform.localRotation = Quat.Euler(ofSand ? -5f : 60f, 180f, 0f);
        ps.emissionRate = 260f;
        ps.startLifetime = 1.0f;
        ps.startSpeed = ofSand ? 4.5f : 1.8f;
        ps.speedVariation = ofSand ? 0.15f : 0.3f;
        ps.startSize = 0.4f;
        ps.endSizeFactor = 1.6f;
        ps.gravityModifier = 1f;
        ps.shapeAngle = 15f;
        ps.shapeRadius = 0.9f;
        var c = ofSand ? sand : earth;
        ps.startColor = c;
        ps.endColor = c.WithAlpha(0.15f);
        ps.maxParticles = 600;
        ps.gameObject.SetActive(false);
        return ps;
    }

    /// <summary>Dust thrown up behind a wheel on dirt: a slow rising puff that fades.</summary>
    public static ParticleSystem Dust(Transform parent, Vector3 localPosition)
    {
        var ps = emitter("Dust", parent, localPosition);
        ps.transform.localRotation = Quat.Euler(-60f, 180f, 0f);
        ps.emissionRate = 25f;
        ps.startLifetime = 1.6f;
        ps.startSpeed = 1.2f;
        ps.speedVariation = 0.4f;
        ps.startSize = 0.6f;
        ps.endSizeFactor = 3f;
        ps.gravityModifier = -0.03f;
        ps.shapeAngle = 30f;
        ps.shapeRadius = 0.3f;
        ps.startColor = new Color(0.62f, 0.52f, 0.38f, 0.45f);
        ps.endColor = new Color(0.7f, 0.62f, 0.5f, 0f);
        ps.maxParticles = 100;
        return ps;
    }

    /// <summary>Dust behind both rear wheels (or track ends), puffing while the machine drives over earth.</summary>
    public static void WheelDust(GameObject vehicle, float halfTrack, float rearZ, float wheelRadius)
    {
        var trail = vehicle.AddComponent<Brumhall.Game.TzWheelDust>();
        trail.alwaysUpdate = true;
        trail.componentPriority = 60;
        trail.emitters = [Dust(vehicle.transform, new Vector3(-halfTrack, 0.25f, rearZ - wheelRadius)), Dust(vehicle.transform, new Vector3(halfTrack, 0.25f, rearZ - wheelRadius))];
    }

    static ParticleSystem emitter(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        return ps;
    }
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game;

/// <summary>
/// Dust thrown up behind a machine driving over earth (a digging ground: the sandbox, a site's pit, the practice
/// yard): its emitters puff harder the faster it goes, and stop on the road or at walking pace.
/// </summary>
public class TzWheelDust : TzVehicleComponent
{
    public ParticleSystem[] emitters = [];
    /// <summary>Display speeds (km/h): no dust below the first, the full rate from the second.</summary>
    public float minSpeed = 6f, fullSpeed = 30f;
    public float maxRate = 40f;
    /// <summary>How far below each emitter earth is looked for.</summary>
    public float groundDistance = 1.5f;

    public override void updateComponent()
    {
        float speed = vehicle == null ? 0f : MathF.Abs(vehicle.GetVehicleDisplaySpeed());
        float share = speed < minSpeed ? 0f : MathUtil.Clamp01((speed - minSpeed) / MathF.Max(0.01f, fullSpeed - minSpeed));
        int earth = 1 << TzDiggingTerrain.groundLayer();
        foreach (var e in emitters)
        {
            if (e == null) continue;
            bool puff = share > 0f && Physics.Raycast(e.transform.position + Vector3.UnitY * 0.5f, -Vector3.UnitY, groundDistance + 0.5f, earth);
            e.emissionRate = maxRate * MathF.Max(share, 0.25f);
            if (puff && !e.isPlaying) e.Play();
            else if (!puff && e.isPlaying) e.Stop();
        }
    }

    public override void enableComponent(bool enable)
    {
        if (enable) return;
        foreach (var e in emitters) if (e != null && e.isPlaying) e.Stop();
    }
}

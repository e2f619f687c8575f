using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Drives the demo's cart to and fro along two lanes: through the gate, then through the barrier, waiting outside each time.</summary>
public sealed class TownObjectsDemoCart : Behaviour
{
    const float Reach = 40f, Speed = 6f, Wait = 6f;
    float clock;

    protected override void FixedUpdate()
    {
        clock += Time.fixedDeltaTime;
        float leg = 2f * Reach / Speed + Wait;
        int lap = (int)(clock / leg);
        float t = clock - lap * leg;
        // Every lap crosses once: out through the gate, back through the barrier's lane, and so on.
        float lane = lap % 2 == 0 ? 0f : TownObjectsDemoScene.BarrierX - TownGates.BoomLength * 0.5f;
        float dir = (lap / 2) % 2 == 0 ? 1f : -1f;
        float z = t < Wait ? -Reach * dir : -Reach * dir + dir * MathF.Min(2f * Reach, (t - Wait) * Speed);
        GetComponent<Rigidbody>()!.MovePosition(new Vector3(lane, 1.05f, z));
    }
}

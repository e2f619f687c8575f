using System.Diagnostics;
using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// The host's enabled particle emitters: simulated together after the late per-frame calls on game time, and
/// gathered into one vertex batch per camera for the backend to draw in a single call.
/// </summary>
public sealed class ParticleWorld : EngineSystem
{
    readonly List<ParticleSystem> systems = new(64);

    /// <summary>Milliseconds the last simulation pass took (for benchmarks).</summary>
    public double lastSimulationMs { get; private set; }
    /// <summary>Live particles over every enabled emitter after the last pass.</summary>
    public int liveParticles { get; private set; }
    public int emitterCount => systems.Count;

    public override int order => 900;

    internal void Add(ParticleSystem s)
    {
        if (s.worldSlot >= 0) return;
        s.worldSlot = systems.Count;
        systems.Add(s);
    }

    internal void Remove(ParticleSystem s)
    {
        int i = s.worldSlot;
        if (i < 0 || i >= systems.Count || !ReferenceEquals(systems[i], s)) return;
        int last = systems.Count - 1;
        if (i != last)
        {
            systems[i] = systems[last];
            systems[i].worldSlot = i;
        }
        systems.RemoveAt(last);
        s.worldSlot = -1;
    }

    public override void LateFrame()
    {
        long start = Stopwatch.GetTimestamp();
        float dt = host.time.deltaTime;
        int total = 0;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            s.Step(dt);
            total += s.live;
        }
        liveParticles = total;
        lastSimulationMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Fills <paramref name="batch"/> with a quad facing the camera for every live particle that the camera's
    /// culling mask and view volume let through; returns the number of quads.
    /// </summary>
    public int Gather(Camera camera, ParticleBatch batch)
    {
        batch.count = 0;
        var frustum = Frustum.FromViewProjection(camera.worldToCameraMatrix * camera.projectionMatrix);
        var ct = camera.transform;
        var right = ct.right;
        var up = ct.up;
        int mask = camera.cullingMask;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.live == 0 || (mask & (1 << s.gameObject.layer)) == 0) continue;
            if (!frustum.Intersects(s.particleBounds)) continue;
            bool local = s.simulationSpace == ParticleSimulationSpace.Local;
            var m = local ? s.transform.localToWorldMatrix : Matrix4x4.Identity;
            for (int k = 0; k < s.live; k++)
            {
                if (batch.count == batch.capacity) return batch.count;
                var p = s.particles[k].position;
                if (local) p = Vector3.Transform(p, m);
                s.Look(k, out var colour, out float size);
                batch.Add(p, right * (size * 0.5f), up * (size * 0.5f), colour);
            }
        }
        return batch.count;
    }
}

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
            var c0 = s.startColor;
            var c1 = s.endColor;
            float half = s.startSize * 0.5f, grow = s.endSizeFactor - 1f;
            var list = s.particles;
            int n = Math.Min(s.live, batch.capacity - batch.count);
            for (int k = 0; k < n; k++)
            {
                ref readonly var q = ref list[k];
                var p = local ? Vector3.Transform(q.position, m) : q.position;
                float t = q.age / q.lifetime;
                float h = half * (1f + grow * t);
                batch.Add(p, right * h, up * h, c0.r + (c1.r - c0.r) * t, c0.g + (c1.g - c0.g) * t, c0.b + (c1.b - c0.b) * t, c0.a + (c1.a - c0.a) * t);
            }
            if (batch.count == batch.capacity) return batch.count;
        }
        return batch.count;
    }
}

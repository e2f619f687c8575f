using System.Numerics;

namespace Brumhall.Engine;

/// <summary>The particles themselves: birth, motion and death in fixed arrays.</summary>
public sealed partial class ParticleSystem
{
    internal struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float age;
        public float lifetime;
    }

    const float Gravity = 9.81f;

    [NotCloned] internal Particle[] particles = [];
    [NotCloned] internal int live;
    [NotCloned] uint seed;
    /// <summary>World-space box around the live particles after the last step (sizes included).</summary>
    [NotCloned] internal Bounds particleBounds;

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not (as many as there is room for).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity();
        var t = transform;
        var origin = t.position;
        var forward = t.forward;
        var right = t.right;
        var up = t.up;
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        float tanCone = MathF.Tan(MathUtil.Clamp(shapeAngle, 0f, 89f) * MathF.PI / 180f);
        for (int n = 0; n < count && live < particles.Length; n++)
        {
            // A direction within the cone: forward tilted by a random offset on a disc of radius tan(angle).
            var (dx, dy) = RandomInDisc();
            var dir = Vector3.Normalize(forward + (right * dx + up * dy) * tanCone);
            var (rx, ry) = RandomInDisc();
            var at = origin + (right * rx + up * ry) * shapeRadius;
            float speed = startSpeed * (1f + speedVariation * (Random01() * 2f - 1f));
            ref var p = ref particles[live++];
            p.position = local ? t.InverseTransformPoint(at) : at;
            p.velocity = local ? t.InverseTransformDirection(dir) * speed : dir * speed;
            p.age = 0f;
            p.lifetime = MathF.Max(1e-3f, startLifetime);
        }
    }

    void EnsureCapacity()
    {
        int cap = Math.Max(1, maxParticles);
        if (particles.Length == cap) return;
        var fresh = new Particle[cap];
        live = Math.Min(live, cap);
        Array.Copy(particles, fresh, live);
        particles = fresh;
        if (seed == 0) seed = (uint)(GetHashCode() | 1);
    }

    /// <summary>One step of <paramref name="dt"/> seconds: ageing, motion, then this step's new particles.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        Advance(dt);
        if (playing && emitting)
        {
            playTime += dt;
            float emitFor = dt;
            if (!looping && playTime >= duration)
            {
                emitFor = MathF.Max(0f, dt - (playTime - duration));
                emitting = false;
            }
            emitCarry += MathF.Max(0f, emissionRate) * emitFor;
            int n = (int)emitCarry;
            if (n > 0)
            {
                emitCarry -= n;
                int first = live;
                Emit(n);
                for (int i = first; i < live; i++) Grow(particles[i].position);
            }
        }
        UpdateBounds();
    }

    Vector3 boundsMin, boundsMax;

    void Grow(Vector3 p)
    {
        boundsMin = Vector3.Min(boundsMin, p);
        boundsMax = Vector3.Max(boundsMax, p);
    }

    /// <summary>Ages and moves the particles, dropping the dead, and measures the box around the rest in the same pass.</summary>
    void Advance(float dt)
    {
        var g = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        if (simulationSpace == ParticleSimulationSpace.Local) g = transform.InverseTransformDirection(g);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var list = particles;
        int i = 0;
        while (i < live)
        {
            ref var p = ref list[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Dead: the last live particle takes its place (order does not matter for unsorted quads).
                p = list[--live];
                continue;
            }
            p.velocity += g;
            p.position += p.velocity * dt;
            min = Vector3.Min(min, p.position);
            max = Vector3.Max(max, p.position);
            i++;
        }
        boundsMin = min;
        boundsMax = max;
    }

    void UpdateBounds()
    {
        if (live == 0) { particleBounds = new Bounds(transform.position, Vector3.Zero); return; }
        var min = boundsMin;
        var max = boundsMax;
        float pad = MathF.Max(startSize, startSize * endSizeFactor) * 0.75f;
        var b = new Bounds((min + max) * 0.5f, max - min + new Vector3(pad * 2f));
        particleBounds = simulationSpace == ParticleSimulationSpace.Local ? b.Transformed(transform.localToWorldMatrix) : b;
    }

    /// <summary>Colour and edge length of particle <paramref name="i"/> at its present age.</summary>
    internal void Look(int i, out Color colour, out float size)
    {
        float t = particles[i].age / particles[i].lifetime;
        colour = Color.Lerp(startColor, endColor, t);
        size = startSize * MathUtil.LerpUnclamped(1f, endSizeFactor, t);
    }

    float Random01()
    {
        // xorshift32: cheap, allocation-free and repeatable for a given seed.
        uint x = seed == 0 ? 0x9E3779B9u : seed;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        seed = x;
        return (x & 0xFFFFFF) / 16777216f;
    }

    (float x, float y) RandomInDisc()
    {
        float a = Random01() * MathF.PI * 2f;
        float r = MathF.Sqrt(Random01());
        return (MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}

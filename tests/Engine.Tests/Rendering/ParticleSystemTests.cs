/*
 * Drives particle emitters through a test host and checks emission, ageing, motion, freezing,
 * drawing and copying. Make builds an emitter whose settings are in place before it wakes. Tests
 * then advance time with the host's Simulate or Tick, or step one emitter directly with its own
 * Simulate. ParticleWorld is the host system that counts live particles and gathers the visible
 * ones into a ParticleBatch. Counts that depend on frame steps are checked as ranges, not exact
 * numbers.
 */
using System.Numerics;
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The object is inactive while the component is added and configured, so activation, and with
    /// it playOnAwake, sees the final settings. The setup callback runs last and can override the
    /// values set here.
    /// </summary>
    ParticleSystem Make(float rate, float lifetime, bool play = true, Action<ParticleSystem>? setup = null)
    {
        var go = new GameObject("Emitter");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.emissionRate = rate;
        ps.startLifetime = lifetime;
        ps.playOnAwake = play;
        setup?.Invoke(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>
    /// The expected count is the rate times the shorter of lifetime and elapsed time: 100 × 0.5 =
    /// 50 in the second case, 30 × 1 = 30 in the third. The margin of 4 absorbs births and deaths
    /// that fall on a step's edge.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 1f, 100)]
    [InlineData(100f, 0.5f, 1f, 50)]
    [InlineData(30f, 2f, 1f, 30)]
    [InlineData(10f, 1f, 3f, 10)]
    public void LiveParticlesFollowRateTimesLifetime(float rate, float lifetime, float seconds, int expected)
    {
        var ps = Make(rate, lifetime);
        t.host.Simulate(seconds);
        Assert.InRange(ps.particleCount, expected - 4, expected + 4);
    }

    [Fact]
    public void NoneLeftOnceTheirLifetimeIsOverAfterAStop()
    {
        var ps = Make(100f, 1f);
        t.host.Simulate(1f);
        ps.Stop();
        // Stop ends playing at once but leaves living particles to age; isStopped is checked only
        // after the last one has gone.
        Assert.False(ps.isPlaying);
        Assert.True(ps.particleCount > 90);
        t.host.Simulate(0.5f);
        // Only particles born in the last half second before the stop are left, about 50. The next
        // 0.55 s takes the time since the stop to 1.05 s, beyond the 1 s lifetime of the youngest.
        Assert.InRange(ps.particleCount, 1, 60);
        t.host.Simulate(0.55f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void BurstOnPlayClearAndCapacity()
    {
        var ps = Make(0f, 5f, false, p => { p.burstCount = 40; p.maxParticles = 50; });
        Assert.Equal(0, ps.particleCount);
        ps.Play();
        // The burst appears within Play itself, without a tick.
        Assert.Equal(40, ps.particleCount);
        ps.Emit(30);
        // 40 + 30 would be 70, so maxParticles cuts the second batch to 10.
        Assert.Equal(50, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);
        // Playing again while playing starts nothing new.
        ps.Play();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void GravitySpeedAndColourOverLife()
    {
        var ps = Make(0f, 2f, false, p =>
        {
            p.startSpeed = 0f;
            p.gravityModifier = 1f;
            p.startColor = new Color(1f, 0f, 0f, 1f);
            p.endColor = new Color(0f, 0f, 1f, 0f);
            p.startSize = 1f;
            p.endSizeFactor = 3f;
        });
        ps.transform.position = new Vector3(0f, 10f, 0f);
        ps.Emit(1);
        // One step of a full second would give y = 10 - 9.81 = 0.19 and very small steps approach
        // 5.1, so the range below holds for either.
        ps.Simulate(1f);
        // Explicit Euler on velocity first: y = 10 - g·t² within one step's error.
        Assert.InRange(ps.GetParticlePosition(0).Y, 10f - 9.81f - 0.1f, 10f - 4.9f + 0.1f);
        ps.Look(0, out var colour, out float size);
        // Age 1 of 2 is halfway: red falls from 1 to 0.5, blue rises to 0.5, and the size factor
        // is midway between 1 and 3, hence 2.
        Assert.Equal(0.5f, colour.r, 1e-3f);
        Assert.Equal(0.5f, colour.b, 1e-3f);
        Assert.Equal(0.5f, colour.a, 1e-3f);
        Assert.Equal(2f, size, 1e-3f);
    }

    [Fact]
    public void ParticlesLeaveAlongForwardWithinTheCone()
    {
        var ps = Make(200f, 1f, true, p => { p.startSpeed = 5f; p.shapeAngle = 10f; });
        ps.transform.rotation = Quat.Euler(90f, 0f, 0f);
        t.host.Simulate(0.5f);
        var origin = ps.transform.position;
        var down = ps.transform.forward;
        Assert.True(down.Y < -0.99f);
        for (int i = 0; i < ps.particleCount; i++)
        {
            var d = ps.GetParticlePosition(i) - origin;
            // A particle within 1 cm of the origin has no reliable direction to measure.
            if (d.LengthSquared() < 1e-4f) continue;
            // Rounding can push the dot product just past 1, where Acos returns NaN, hence the
            // clamp.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(d), down), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 10.5f);
        }
    }

    [Fact]
    public void NonLoopingStopsEmittingAfterItsDuration()
    {
        // The 10 s lifetime outlasts the test, so no particle dies and the count equals what was
        // emitted: 100 × 0.5 = 50.
        var ps = Make(100f, 10f, true, p => { p.looping = false; p.duration = 0.5f; });
        t.host.Simulate(1.5f);
        Assert.False(ps.isEmitting);
        Assert.InRange(ps.particleCount, 46, 54);
    }

    [Fact]
    public void PausedGameAndInactiveObjectFreezeTheParticles()
    {
        var ps = Make(100f, 1f);
        t.host.Simulate(0.5f);
        int before = ps.particleCount;
        t.host.time.timeScale = 0f;
        t.host.Tick(20);
        Assert.Equal(before, ps.particleCount);
        t.host.time.timeScale = 1f;
        ps.gameObject.SetActive(false);
        t.host.Simulate(2f);
        // The inactive emitter keeps its own particles, yet they no longer count in the world's
        // live total.
        Assert.Equal(before, ps.particleCount);
        Assert.Equal(0, t.host.GetSystem<ParticleWorld>().liveParticles);
    }

    [Fact]
    public void LocalSpaceParticlesMoveWithTheEmitter()
    {
        // With no start speed, the only thing that can move the particle is the emitter's
        // transform. GetParticlePosition reports world space, so x follows to 3.
        var ps = Make(0f, 5f, false, p => { p.simulationSpace = ParticleSimulationSpace.Local; p.startSpeed = 0f; });
        ps.Emit(1);
        ps.transform.position = new Vector3(3f, 0f, 0f);
        Assert.Equal(3f, ps.GetParticlePosition(0).X, 1e-4f);
    }

    [Fact]
    public void GatherFacesTheCameraCullsByMaskAndView()
    {
        var camGo = new GameObject("Camera");
        var cam = camGo.AddComponent<Camera>();
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        var ps = Make(0f, 5f, false, p => { p.startSpeed = 0f; p.startSize = 2f; });
        ps.Emit(3);
        t.host.Tick();
        var batch = new ParticleBatch(2);
        var world = t.host.GetSystem<ParticleWorld>();
        // Three particles are alive, but the batch holds two, so Gather stops at its capacity.
        Assert.Equal(2, world.Gather(cam, batch));
        // Bottom left and top right corners of a 2 m quad facing -z.
        Assert.Equal(new Vector3(-1f, -1f, 0f), new Vector3(batch.positions[0], batch.positions[1], batch.positions[2]));
        // Each corner takes three floats, so 6 to 8 are the first quad's third corner, diagonally
        // opposite the first.
        Assert.Equal(new Vector3(1f, 1f, 0f), new Vector3(batch.positions[6], batch.positions[7], batch.positions[8]));
        cam.cullingMask = ~(1 << ps.gameObject.layer);
        Assert.Equal(0, world.Gather(cam, batch));
        // All layers are restored before the camera turns away, so the second zero comes from the
        // view and not from the mask.
        cam.cullingMask = ~0;
        camGo.transform.rotation = Quat.Euler(0f, 180f, 0f);
        Assert.Equal(0, world.Gather(cam, batch));
    }

    [Fact]
    public void SteadyStateAllocatesNothing()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -20f);
        for (int i = 0; i < 4; i++) Make(500f, 1f);
        var batch = new ParticleBatch(4096);
        var world = t.host.GetSystem<ParticleWorld>();
        // Running past the 1 s lifetime brings births and deaths into balance, at about 4 × 500 =
        // 2000 particles.
        t.host.Simulate(1.5f);
        // One round first, so every pool has reached its size whatever the machine's pace.
        long bytes = 0;
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 30; f++)
            {
                world.LateFrame();
                world.Gather(cam, batch);
            }
            // Overwritten each round, so only the second, warmed-up round is asserted.
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.InRange(world.liveParticles, 1900, 2100);
    }

    [Fact]
    public void TemplateCopiesKeepSettingsNotParticles()
    {
        var template = GameObject.CreateTemplate("Dust");
        var ps = template.AddComponent<ParticleSystem>();
        ps.emissionRate = 42f;
        ps.playOnAwake = false;
        var copy = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        Assert.Equal(42f, copy.emissionRate);
        Assert.Equal(0, copy.particleCount);
        Assert.False(copy.isPlaying);
    }
}

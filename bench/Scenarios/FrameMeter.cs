/*
 * Drives the host frame by frame in the static Run, which reads time and allocation counters
 * around each frame and around the gathering of particle quads, and returns a meter holding the
 * samples. Print turns them into medians and per-frame averages, and particlesReached tells the
 * scenario whether enough particles were alive throughout.
 */
using System.Diagnostics;
using System.Globalization;
using Brumhall.Engine;

namespace Brumhall.Bench;

/// <summary>Frame figures of a scenario: the whole logic frame, the particles' share, and what each allocates.</summary>
public sealed class FrameMeter
{
    readonly List<double> logic = new(), particles = new();
    long frameBytes, particleBytes;
    int frames, minLive = int.MaxValue;

    /// <summary>
    /// Multiplies first because 9 / 10 alone is 0 in integers; a Target of 2000 would need 1800
    /// alive in the leanest frame.
    /// </summary>
    public bool particlesReached => minLive >= SiteParticles.Target * 9 / 10;

    public static FrameMeter Run(EngineHost host, int frames, SiteParticles site)
    {
        var m = new FrameMeter { frames = frames };
        for (int i = 0; i < frames; i++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame();
            long t1 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            // The backend's half of the particles' cost: each frame's quads gathered for the camera.
            long g0 = Stopwatch.GetTimestamp();
            site.world.Gather(site.camera, site.batch);
            long g1 = Stopwatch.GetTimestamp();
            // Read before the samples are stored, so growth of the two lists is charged to neither
            // figure.
            long a2 = GC.GetAllocatedBytesForCurrentThread();
            m.logic.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
            m.particles.Add(site.world.lastSimulationMs + (g1 - g0) * 1000.0 / Stopwatch.Frequency);
            m.frameBytes += a1 - a0;
            m.particleBytes += a2 - a1;
            m.minLive = Math.Min(m.minLive, site.world.liveParticles);
        }
        return m;
    }

    static string f(double v, string format = "F4") => v.ToString(format, CultureInfo.InvariantCulture);

    static double median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        // Takes the upper middle value for an even count; an empty list throws, so Print needs at
        // least one measured frame.
        return s[s.Count / 2];
    }

    public void Print()
    {
        Console.WriteLine($"logic_ms_median: {f(median(logic))}");
        Console.WriteLine($"alloc_bytes_per_frame: {f(frameBytes / (double)frames, "F1")}");
        Console.WriteLine($"particles_live_min: {minLive}");
        Console.WriteLine($"particles_ms_median: {f(median(particles))}");
        Console.WriteLine($"particles_alloc_bytes_per_frame: {f(particleBytes / (double)frames, "F1")}");
    }
}

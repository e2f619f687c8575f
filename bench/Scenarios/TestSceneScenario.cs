/*
 * Opens a host, loads the scene and runs warm-up frames that are not recorded, then samples the
 * host's own timings after each measured frame. Sorting and printing wait until the loop is over,
 * so their cost stays out of the elapsed time and the allocation count. A host that fails to open
 * ends the run with exit code 1.
 */
using System.Diagnostics;
using System.Globalization;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Engine.Raylib;

namespace Brumhall.Bench;

/// <summary>
/// The test scene, headless (deterministic steps) or in the window (real time, no frame cap): per-phase frame times,
/// frames per second in the window, and bytes allocated per frame in the steady state. <c>--no-shadows</c> turns the sun's shadows off.
/// </summary>
public sealed class TestSceneScenario : IBenchScenario
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    public string name => "test-scene";

    public int Run(BenchArgs args)
    {
        using var host = BenchHost.Open(args);
        if (host is null) return 1;
        ContentScenes.RegisterAll();
        SceneManager.LoadNow("TestScene");
        // Set before the warm-up, so the measured frames start with the setting already in effect.
        if (args.rest.Contains("--no-shadows")) QualitySettings.shadows = ShadowQuality.Disable;
        host.Tick(WarmUpFrames);

        // One row per phase, one column per frame; the row order must match the names array used
        // for printing.
        var phases = new double[5][];
        for (int i = 0; i < phases.Length; i++) phases[i] = new double[MeasuredFrames];
        // Counts this thread's allocations only; the sample arrays already exist, so they are not
        // included.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < MeasuredFrames; f++)
        {
            host.RunFrame();
            var t = host.timings;
            phases[0][f] = t.physicsMs;
            phases[1][f] = t.updateMs;
            phases[2][f] = t.lateMs;
            phases[3][f] = t.drawMs;
            phases[4][f] = t.totalMs;
        }
        double seconds = clock.Elapsed.TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;

        string[] names = ["physics", "update", "late", "draw", "frame"];
        for (int p = 0; p < names.Length; p++)
        {
            // Sorts in place, losing frame order; Percentile and the maximum taken from the last
            // element both need ascending values.
            Array.Sort(phases[p]);
            Print($"{names[p]}_median_ms", Percentile(phases[p], 0.5));
            Print($"{names[p]}_p95_ms", Percentile(phases[p], 0.95));
            Print($"{names[p]}_max_ms", phases[p][^1]);
        }
        if (args.window) Print("fps", MeasuredFrames / seconds);
        if (host.backend is RaylibBackend rb)
        {
            Console.WriteLine($"surfaces_drawn: {rb.drawnSurfaces}");
            Console.WriteLine($"renderers_culled: {rb.culledRenderers}");
        }
        Console.WriteLine($"objects: {host.objectCount}");
        Print("alloc_bytes_per_frame", allocated / (double)MeasuredFrames);
        BenchHost.Cleanup(host);
        return 0;
    }

    /// <summary>
    /// Nearest rank without interpolation: with 600 samples, 0.95 gives index 569 and 0.5 gives
    /// 299, the lower middle value.
    /// </summary>
    static double Percentile(double[] sorted, double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}

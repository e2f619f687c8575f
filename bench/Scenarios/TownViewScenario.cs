using System.Diagnostics;
using System.Globalization;
using Brumhall.Engine;
using Brumhall.Engine.Raylib;
using Brumhall.Engine.Raylib.UI;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The town as a player sees it after the fly-in, in the window: the heads-up display and the minimap, traffic at
/// its cap, every construction site in its construction state, the camera following the tipper along the
/// town-drive lap. Prints frames per second, the 95th percentile frame time, the scene's draw calls and triangles
/// per frame, and bytes allocated per frame. <c>--threads N</c> runs it with N raster threads, <c>--no-combine</c>
/// without mesh combining, <c>--no-culling</c> without the culling camera, <c>--no-submit</c> with each frame handed
/// to the driver whole (<c>--submit N</c>: in parts of N triangles), <c>--shots PREFIX</c> writes screenshots at
/// fixed points of the drive (PREFIX-N.png), stepping every frame by the same time so that runs show the same views.
/// </summary>
public sealed class TownViewScenario : IBenchScenario
{
    public string name => "town-view";

    const int WarmUpFrames = 120;
    const int MeasuredFrames = 900;
    const string ThreadsVariable = RasterThreads.Variable;

    public int Run(BenchArgs args)
    {
        // The raster threads are read when the GL context is made; a process started with the variable set gets them.
        string? threads = Option(args.rest, "--threads");
        if (threads is not null && Environment.GetEnvironmentVariable(ThreadsVariable) != threads) return RunWithThreads(args, threads);
        if (!args.window) { Console.Error.WriteLine("bench: town-view draws the town; run it with --window"); return 2; }
        string? shots = Option(args.rest, "--shots");
        if (args.rest.Contains("--no-combine")) CombineChildrenIOSBuild.combiningSwitchedOff = true;
        // The heads-up display and the minimap are drawn by the interface overlay, as in the game.
        // Screenshots to compare want the same views: the frames then step by a fixed time, as headless runs do.
        using var host = BenchHost.Open(args, window => { if (!args.rest.Contains("--no-hud")) UIRaylibOverlay.Attach(window); }, fixedSteps: shots is not null);
        if (host is null) return 1;
        try
        {
            if (!BenchHost.PlayTown(host)) return 1;
            if (args.rest.Contains("--no-shadows")) QualitySettings.shadows = ShadowQuality.Disable;
            if (args.rest.Contains("--no-culling"))
                foreach (var c in EngineObject.FindObjectsOfType<TzCullingCamera_Auto>()) c.disableCullingForTest = true;
            foreach (var site in TzConstructionSite.constructionSites.Values)
                if (site != null) site.setState(TzSiteState.Construction, null, true);
            TzGUIManager.toggleMinimap(!args.rest.Contains("--no-minimap"));
            var spawner = TzCarSpawner.instance;
            if (spawner == null) { Console.Error.WriteLine("bench: no car spawner"); return 1; }
            BenchHost.FillTraffic(host);
            BenchHost.WaitForNotices(host);
            ((RaylibBackend)host.backend).fogCulling = !args.rest.Contains("--no-fog-cull");
            if (args.rest.Contains("--no-submit")) ((RaylibBackend)host.backend).submitTriangles = 0;
            string? submit = Option(args.rest, "--submit");
            if (submit is not null)
            {
                if (!int.TryParse(submit, NumberStyles.None, CultureInfo.InvariantCulture, out int every))
                {
                    Console.Error.WriteLine($"bench: --submit wants a whole number of triangles, not '{submit}'");
                    return 2;
                }
                ((RaylibBackend)host.backend).submitTriangles = every;
            }
            string? from = Option(args.rest, "--from");
            if (from is not null)
            {
                // A standing view from a given place (x,z,yaw), for pictures of far corners: no drive.
                var f = from.Split(',').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
                var v = TzVehicleManager.getCurrentVehicle()!;
                float ground = Brumhall.Content.TownTerrain.HeightAt(Brumhall.Content.TownTerrain.Heights(new Brumhall.Content.TownRoads()), f[0], f[1]);
                v.SetVehicle(new System.Numerics.Vector3(f[0], ground + 0.5f, f[1]), Quat.Euler(0f, f[2], 0f), false);
            }
            else new GameObject("BenchDriver").AddComponent<TownDriveScenario.Driver>();
            host.Tick(WarmUpFrames);
            if (args.rest.Contains("--census")) Census(host);

            var rb = (RaylibBackend)host.backend;
            var frame = new double[MeasuredFrames];
            var draw = new double[MeasuredFrames];
            long draws = 0, triangles = 0;
            int shot = 0;
            long allocBefore = GC.GetAllocatedBytesForCurrentThread();
            var process = Process.GetCurrentProcess();
            var cpuBefore = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            long last = Stopwatch.GetTimestamp();
            for (int f = 0; f < MeasuredFrames; f++)
            {
                host.RunFrame();
                long now = Stopwatch.GetTimestamp();
                frame[f] = (now - last) * 1000.0 / Stopwatch.Frequency;
                last = now;
                draw[f] = host.timings.drawMs;
                draws += rb.drawnSurfaces + rb.shadowDraws;
                triangles += rb.drawnTriangles;
                if (shots is not null && f % 150 == 75) rb.Screenshot($"{shots}-{shot++}.png");
            }
            double seconds = clock.Elapsed.TotalSeconds;
            process.Refresh();
            double cpuMs = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
            Array.Sort(frame);
            Array.Sort(draw);
            Console.WriteLine($"cars: {spawner.spawnedCars.Count}");
            Console.WriteLine($"construction_sites: {TzConstructionSite.constructionSites.Count}");
            Console.WriteLine($"combining: {(CombineChildrenIOSBuild.combiningSwitchedOff ? "off" : "on")}");
            Console.WriteLine($"raster_threads: {Environment.GetEnvironmentVariable(ThreadsVariable) ?? "default"}");
            Print("fps", MeasuredFrames / seconds);
            Print("frame_ms_p95", frame[(int)(frame.Length * 0.95)]);
            Print("draw_ms_median", draw[draw.Length / 2]);
            // Processor time of every thread (the raster threads included) per frame: the work, whatever else runs.
            Print("cpu_ms_per_frame", cpuMs / MeasuredFrames);
            Print("draw_calls", draws / (double)MeasuredFrames);
            Print("triangles", triangles / (double)MeasuredFrames);
            Print("alloc_bytes_per_frame", allocated / (double)MeasuredFrames);
            return 0;
        }
        finally { BenchHost.Cleanup(host); }
    }

    /// <summary>The enabled renderers by top-level object, most first: where the draw calls come from.</summary>
    static void Census(EngineHost host)
    {
        var world = host.GetSystem<RenderWorld>();
        foreach (var g in world.renderers.GroupBy(r => r.transform.root.gameObject.name).OrderByDescending(g => g.Count()).Take(20))
            Console.WriteLine($"renderers_under {g.Key}: {g.Count()}");
    }

    static string? Option(string[] rest, string name)
    {
        int i = Array.IndexOf(rest, name);
        return i >= 0 && i + 1 < rest.Length ? rest[i + 1] : null;
    }

    /// <summary>Runs this scenario again in a child process with the raster threads set; its output is passed on.</summary>
    static int RunWithThreads(BenchArgs args, string threads)
    {
        if (!int.TryParse(threads, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
        {
            Console.Error.WriteLine($"bench: --threads wants a whole number of at least 1, not '{threads}'");
            return 2;
        }
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        start.ArgumentList.Add("town-view");
        foreach (var a in args.rest) start.ArgumentList.Add(a);
        start.Environment[ThreadsVariable] = n.ToString(CultureInfo.InvariantCulture);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}

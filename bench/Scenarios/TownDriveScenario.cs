using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Engine.Raylib;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The town with the whole fleet parked at the home base and the tipper driving a lap of the town's roads, by a
/// driver that follows the road centre lines, the minimap open. Measures game logic plus physics per frame (headless,
/// fixed steps), the minimap's part of it, and frames per second and draw calls in the window. With
/// <c>--sites-working</c> every building plot stands as a working site (fences, hut, scaffolding, piles) first.
/// </summary>
public sealed class TownDriveScenario : IBenchScenario
{
    public string name => "town-drive";

    const int WarmUpFrames = 90;
    const int MeasuredFrames = 900;

    /// <summary>Out of the gate, north, west along the ring, back east on the main street and north again.</summary>
    static readonly Vector2[] Lap =
    [
        new(0f, -20f), new(0f, 215f), new(-20f, 230f), new(-140f, 230f), new(-215f, 160f), new(-220f, 20f),
        new(-200f, 0f), new(-15f, 0f), new(0f, 20f), new(0f, 215f),
    ];

    internal sealed class Driver : Behaviour
    {
        public int next = 1;
        public float targetKmh = 40f;
        public float distance;
        Vector3 last;

        protected internal override void Update()
        {
            // Buying the fleet earns points and achievements and offers the machines' tutorials, in windows that pause
            // the game as they would for a player; the driver clicks them away (declining the offers) as he would.
            BenchHost.CloseWindow();
            var v = TzVehicleManager.getCurrentVehicle();
            if (v == null || v!.vehicleControl == null) return;
            var t = v.transform;
            var p = new Vector2(t.position.X, t.position.Z);
            if (last != Vector3.Zero) distance += Vector3.Distance(last, t.position);
            last = t.position;
            if (next < Lap.Length && Vector2.Distance(p, Lap[next]) < 14f) next = Math.Min(next + 1, Lap.Length - 1);
            var aim = Lap[next] - p;
            var forward = new Vector2(t.forward.X, t.forward.Z);
            float angle = MathF.Atan2(forward.X * aim.Y - forward.Y * aim.X, Vector2.Dot(forward, aim));
            // Tilt to the side of the aim point (positive x steers right).
            float steer = Math.Clamp(-angle * 1.2f, -1f, 1f);
            var host = EngineHost.Current;
            host.input.acceleration = new Vector3(steer * 0.4f, 0f, -MathF.Sqrt(1f - steer * steer * 0.16f));
            float kmh = v.GetVehicleSpeed() * 3.6f;
            set("accelerate", kmh < targetKmh ? 1f : 0f);
            set("handbrake", kmh > targetKmh + 8f ? 1f : 0f);
        }

        static void set(string id, float value)
        {
            var d = TzInputManager.getInputDefinition(id);
            if (d != null && d.uiValue != value) d.setValue(value);
        }
    }

    public int Run(BenchArgs args)
    {
        using var host = BenchHost.Open(args);
        if (host is null) return 1;
        if (!BenchHost.PlayTown(host)) return 1;
        // The whole fleet, bought and parked at the home base.
        int purse = TzPlayerManager.getPlayerMoney();
        TzPlayerManager.setPlayerMoney(int.MaxValue);
        foreach (var v in TzVehicleManager.getVehiclesAvailable()) TzVehicleManager.purchaseVehicle(v.vehicleID);
        TzPlayerManager.setPlayerMoney(purse);
        int owned = TzVehicleManager.purchasedVehicles.Count;
        int working = 0;
        if (args.rest.Contains("--sites-working"))
            foreach (var site in TzConstructionSite.constructionSites.Values)
            {
                site.setState(TzSiteState.Construction, "", true);
                working++;
            }
        // The lap is driven with the roads full of traffic, as in steady play: the cars that fill them are built first.
        int cars = BenchHost.FillTraffic(host);
        BenchHost.WaitForNotices(host);
        var driver = new GameObject("BenchDriver").AddComponent<Driver>();
        // The minimap open all the way; the bench runs its frame update itself, to time it alone.
        TzGUIManager.toggleMinimap(true);
        var minimap = TzGUIManager.instance == null ? null : TzGUIManager.instance!.minimapComponent();
        if (minimap == null) { Console.Error.WriteLine("bench: no minimap"); return 1; }
        minimap.enabled = false;
        host.Tick(WarmUpFrames);

        var logic = new double[MeasuredFrames];
        var map = new double[MeasuredFrames];
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        double worst = 0, worstPhysics = 0;
        var worstAt = Vector3.Zero;
        double worstJit = 0;
        int worstGc = 0, gcBefore = GC.CollectionCount(0);
        for (int f = 0; f < MeasuredFrames; f++)
        {
            var jit0 = System.Runtime.JitInfo.GetCompilationTime();
            int gc0 = GC.CollectionCount(0);
            host.RunFrame();
            double jitMs = (System.Runtime.JitInfo.GetCompilationTime() - jit0).TotalMilliseconds;
            var t = host.timings;
            long m0 = Stopwatch.GetTimestamp();
            var v = TzVehicleManager.getCurrentVehicle();
            if (v != null) minimap.updateMinimap(v!.transform.position, v.transform.eulerAngles.Y);
            map[f] = (Stopwatch.GetTimestamp() - m0) * 1000.0 / Stopwatch.Frequency;
            logic[f] = t.physicsMs + t.updateMs + t.lateMs + map[f];
            if (logic[f] > worst)
            {
                worst = logic[f];
                worstPhysics = t.physicsMs;
                worstJit = jitMs;
                worstGc = GC.CollectionCount(0) - gc0;
                if (v != null) worstAt = v!.transform.position;
            }
        }
        double seconds = clock.Elapsed.TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        Array.Sort(logic);
        Array.Sort(map);
        var current = TzVehicleManager.getCurrentVehicle();
        Console.WriteLine($"vehicles_owned: {owned}");
        Console.WriteLine($"cars: {cars}");
        Console.WriteLine($"sites_working: {working}/{TzConstructionSite.constructionSites.Count}");
        Console.WriteLine($"paused_at_end: {(TzAdministration.gamePaused ? "yes" : "no")}");
        Print("logic_ms_median", logic[logic.Length / 2]);
        Print("logic_ms_p95", logic[(int)(logic.Length * 0.95)]);
        Print("logic_ms_max", worst);
        Print("logic_ms_max_physics", worstPhysics);
        // Time the runtime spent compiling code during the worst frame: a first use, not the frame's own work.
        Print("logic_ms_max_jit", worstJit);
        Console.WriteLine($"logic_ms_max_collections: {worstGc}");
        Console.WriteLine($"collections_while_measured: {GC.CollectionCount(0) - gcBefore}");
        Console.WriteLine(FormattableString.Invariant($"logic_ms_max_at: {worstAt.X:0} {worstAt.Z:0}"));
        Console.WriteLine($"frames_over_8ms: {logic.Count(x => x > 8.0)}");
        Print("minimap_ms_median", map[map.Length / 2]);
        if (args.window) Print("fps", MeasuredFrames / seconds);
        if (host.backend is RaylibBackend rb) Console.WriteLine($"draw_calls: {rb.drawnSurfaces}");
        Print("driven_m", driver.distance);
        Console.WriteLine($"lap_point: {driver.next}/{Lap.Length - 1}");
        Console.WriteLine($"upright: {(current != null && current!.transform.up.Y > 0.9f ? "yes" : "no")}");
        // The fleet stands parked through the lap: each parked machine's body should be asleep at the end.
        var parked = TzVehicleManager.purchasedVehicles.Select(TzVehicleManager.getVehicle)
            .Where(p => p != null && p != current).Select(p => p!.GetComponent<Rigidbody>()).Where(b => b != null).ToList();
        Console.WriteLine($"parked_asleep: {parked.Count(b => b!.IsSleeping())}/{parked.Count}");
        Print("alloc_bytes_per_frame", allocated / (double)MeasuredFrames);
        BenchHost.Cleanup(host);
        return 0;
    }

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}

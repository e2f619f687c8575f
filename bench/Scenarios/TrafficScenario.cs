using System.Diagnostics;
using System.Globalization;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The town with the tipper driving its lap while traffic fills the roads to 20 cars and then to 80 (the cap set
/// here). The traffic's cost is the frame's logic and physics with the cars minus the same with the cars hidden,
/// in alternating blocks of the same drive; allocations are counted the same way, in steady traffic at the cap.
/// </summary>
public sealed class TrafficScenario : IBenchScenario
{
    public string name => "traffic";

    const int MeasuredFrames = 600;

    public int Run(BenchArgs args)
    {
        using var host = BenchHost.Open(args);
        if (host is null) return 1;
        ContentScenes.RegisterAll();
        SceneManager.LoadNow("BootScene");
        if (!host.TickUntil(() => TzAdministration.sceneLoaded, 600)) { Console.Error.WriteLine("bench: the town did not load"); return 1; }
        if (TzAdministration.instance != null) TzAdministration.instance!.showCameraMovement = false;
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Bench"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        host.Tick(5);
        var spawner = TzCarSpawner.instance;
        if (spawner == null) { Console.Error.WriteLine("bench: no car spawner"); return 1; }
        new GameObject("BenchDriver").AddComponent<TownDriveScenario.Driver>();

        double t20 = 0;
        foreach (int cars in new[] { 20, 80 })
        {
            spawner.maxCars = cars;
            host.TickUntil(() => spawner.spawnedCars.Count >= cars, 30 * 600);
            host.Tick(60);
            var (with, without, allocWith, allocWithout) = measure(host, spawner);
            double traffic = Math.Max(0.0, with - without);
            Console.WriteLine($"cars_{cars}: {spawner.spawnedCars.Count}");
            // Below the cap the spawner still adds cars while measuring, and its allocations count as traffic's.
            Console.WriteLine($"cap_reached_{cars}: {(spawner.spawnedCars.Count >= cars ? "yes" : "no")}");
            Print($"traffic_ms_median_{cars}", traffic);
            Print($"logic_ms_median_{cars}", with);
            Print($"logic_ms_median_{cars}_cars_hidden", without);
            Print($"traffic_alloc_bytes_per_frame_{cars}", Math.Max(0.0, allocWith - allocWithout));
            if (cars == 20) t20 = traffic;
            else
            {
                Print("traffic_ms_per_car_20", t20 / 20.0);
                Print("traffic_ms_per_car_80", traffic / 80.0);
                Print("traffic_growth_20_to_80", t20 > 0 ? traffic / t20 : 0);
            }
        }
        BenchHost.Cleanup(host);
        return 0;
    }

    const int Rounds = 10;
    const int BlockFrames = 60;
    const int SettleFrames = 5;

    /// <summary>
    /// Alternates blocks of frames with the cars on and with them hidden (inactive: no updates, no colliders), so
    /// both halves see the same drive; gives the medians of logic plus physics (ms) and the bytes allocated per
    /// frame of each half. The first frames after each switch are left out.
    /// </summary>
    static (double with, double without, double allocWith, double allocWithout) measure(EngineHost host, TzCarSpawner spawner)
    {
        var on = new List<double>(); var off = new List<double>();
        long allocOn = 0, allocOff = 0; int framesOn = 0, framesOff = 0;
        for (int r = 0; r < Rounds; r++)
            foreach (bool active in new[] { true, false })
            {
                foreach (var car in spawner.spawnedCars) if (car != null) car.SetActive(active);
                host.Tick(SettleFrames);
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int f = 0; f < BlockFrames; f++)
                {
                    host.RunFrame();
                    var t = host.timings;
                    (active ? on : off).Add(t.physicsMs + t.updateMs + t.lateMs);
                }
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (active) { allocOn += bytes; framesOn += BlockFrames; } else { allocOff += bytes; framesOff += BlockFrames; }
            }
        foreach (var car in spawner.spawnedCars) if (car != null) car.SetActive(true);
        on.Sort(); off.Sort();
        return (on[on.Count / 2], off[off.Count / 2], allocOn / (double)framesOn, allocOff / (double)framesOff);
    }

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}

using System.Diagnostics;
using System.Globalization;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The town with the tipper driving its lap while traffic fills the roads to 20 cars and then to 80 (the cap set
/// here). The traffic's cost is the frame's logic and physics with the cars minus the same without any car;
/// allocations are counted the same way, in steady traffic once the cap is reached.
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

        spawner.maxCars = 0;
        spawner.Reset();
        host.Tick(30);
        var (baseline, baseAlloc) = measure(host);
        Print("logic_ms_median_without_cars", baseline);
        double t20 = 0;
        foreach (int cars in new[] { 20, 80 })
        {
            spawner.maxCars = cars;
            host.TickUntil(() => spawner.spawnedCars.Count >= cars, 30 * 600);
            host.Tick(60);
            var (logic, alloc) = measure(host);
            double traffic = Math.Max(0.0, logic - baseline);
            Console.WriteLine($"cars_{cars}: {spawner.spawnedCars.Count}");
            Print($"traffic_ms_median_{cars}", traffic);
            Print($"logic_ms_median_{cars}", logic);
            Print($"traffic_alloc_bytes_per_frame_{cars}", Math.Max(0.0, alloc - baseAlloc));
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

    /// <summary>The median of logic plus physics per frame (ms) and the bytes allocated per frame.</summary>
    static (double median, double alloc) measure(EngineHost host)
    {
        var logic = new double[MeasuredFrames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < MeasuredFrames; f++)
        {
            host.RunFrame();
            var t = host.timings;
            logic[f] = t.physicsMs + t.updateMs + t.lateMs;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(logic);
        return (logic[MeasuredFrames / 2], allocated / (double)MeasuredFrames);
    }

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}

using System.Globalization;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The town with the tipper driving its lap while traffic fills the roads to 20 cars and then to 80 (the cap set
/// here); each cap is reached before anything is measured. The traffic's cost is the frame's logic and physics
/// with the cars minus the same with the cars hidden, in alternating blocks of the same drive; allocations are
/// counted the same way. Fails when a cap was not reached or did not hold through the measured frames.
/// </summary>
public sealed class TrafficScenario : IBenchScenario
{
    public string name => "traffic";

    public int Run(BenchArgs args)
    {
        using var host = BenchHost.Open(args);
        if (host is null) return 1;
        if (!BenchHost.PlayTown(host)) return 1;
        var spawner = TzCarSpawner.instance;
        if (spawner == null) { Console.Error.WriteLine("bench: no car spawner"); return 1; }
        new GameObject("BenchDriver").AddComponent<TownDriveScenario.Driver>();

        // A full loading screen (the player's vehicle put back, for one) empties the roads; count them.
        int resets = 0;
        TzEventManager.subscribeEvent("loadingScreenShown", _ => resets++);
        double t20 = 0;
        bool sound = true;
        foreach (int cars in new[] { 20, 80 })
        {
            spawner.maxCars = cars;
            bool reached = false, steady = false;
            double with = 0, without = 0, allocWith = 0, allocWithout = 0;
            int attempts = 0;
            // A reset while measuring spoils the figures; the roads are filled again and the blocks run again.
            while (!steady && attempts < MaxAttempts)
            {
                attempts++;
                reached = fillToCap(host, spawner, cars);
                if (!reached) break;
                host.Tick(60);
                (with, without, allocWith, allocWithout, steady) = measure(host, spawner, cars);
            }
            Console.WriteLine($"attempts_{cars}: {attempts}");
            double traffic = Math.Max(0.0, with - without);
            sound &= reached && steady;
            Console.WriteLine($"cars_{cars}: {spawner.spawnedCars.Count}");
            Console.WriteLine($"cap_reached_{cars}: {(reached ? "yes" : "no")}");
            // Steady means every measured frame had the cap of cars on the roads, so no spawning was measured.
            Console.WriteLine($"steady_at_cap_{cars}: {(steady ? "yes" : "no")}");
            Print($"traffic_ms_median_{cars}", traffic);
            Print($"logic_ms_median_{cars}", with);
            Print($"logic_ms_median_{cars}_cars_hidden", without);
            Print($"alloc_bytes_per_frame_{cars}", allocWith);
            Print($"alloc_bytes_per_frame_{cars}_cars_hidden", allocWithout);
            Print($"traffic_alloc_bytes_per_frame_{cars}", Math.Max(0.0, allocWith - allocWithout));
            if (cars == 20) t20 = traffic;
            else
            {
                Print("traffic_ms_per_car_20", t20 / 20.0);
                Print("traffic_ms_per_car_80", traffic / 80.0);
                Print("traffic_growth_20_to_80", t20 > 0 ? traffic / t20 : 0);
            }
        }
        Console.WriteLine($"loading_screens_during_run: {resets}");
        BenchHost.Cleanup(host);
        return sound ? 0 : 1;
    }

    const int Rounds = 10;
    const int BlockFrames = 60;
    const int SettleFrames = 5;
    const int MaxAttempts = 4;
    /// <summary>Game time allowed for filling the roads up to a cap; far more than the half-second rhythm needs.</summary>
    const float FillSeconds = 600f;

    /// <summary>
    /// Fills the roads to <paramref name="cap"/> by asking the spawner for a car every frame rather than every half
    /// second: each attempt still goes through its own placement (a free start node away from the player and from
    /// other cars), so only the waiting is shortened. Gives whether the cap was reached within the bound.
    /// </summary>
    static bool fillToCap(EngineHost host, TzCarSpawner spawner, int cap)
    {
        float end = host.time.time + FillSeconds;
        while (spawner.spawnedCars.Count < cap && host.time.time < end)
        {
            spawner.SpawnCar();
            host.RunFrame();
        }
        return spawner.spawnedCars.Count >= cap;
    }

    /// <summary>
    /// Alternates blocks of frames with the cars on and with them hidden (inactive: no updates, no colliders), so
    /// both halves see the same drive; gives the medians of logic plus physics (ms) and the bytes allocated per
    /// frame of each half, and whether the cap of cars stood through every frame. The first frames after each
    /// switch are left out.
    /// </summary>
    static (double with, double without, double allocWith, double allocWithout, bool steady) measure(EngineHost host, TzCarSpawner spawner, int cap)
    {
        // Sized up front, so the lists do not grow (and allocate) inside the counted blocks.
        var on = new List<double>(Rounds * BlockFrames); var off = new List<double>(Rounds * BlockFrames);
        long allocOn = 0, allocOff = 0; int framesOn = 0, framesOff = 0;
        bool steady = true;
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
                    if (spawner.spawnedCars.Count < cap) steady = false;
                }
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (active) { allocOn += bytes; framesOn += BlockFrames; } else { allocOff += bytes; framesOff += BlockFrames; }
            }
        foreach (var car in spawner.spawnedCars) if (car != null) car.SetActive(true);
        on.Sort(); off.Sort();
        return (on[on.Count / 2], off[off.Count / 2], allocOn / (double)framesOn, allocOff / (double)framesOff, steady);
    }

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}

using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Tests.Shared;

namespace Brumhall.Bench;

/// <summary>
/// The town at its Android cap of cars for ten minutes of game time (or the minutes given), headless: prints
/// the counts of cars off the road, overlapping and standing without a reason; fails when any is above 0.
/// </summary>
public sealed class TrafficSoakScenario : IBenchScenario
{
    public string name => "traffic-soak";

    public int Run(BenchArgs args)
    {
        float minutes = args.rest.Length > 0 && float.TryParse(args.rest[0], System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var m) ? m : 10f;
        using var host = BenchHost.Open(args with { window = false });
        if (host is null) return 1;
        ContentScenes.RegisterAll();
        SceneManager.LoadNow("BootScene");
        if (!host.TickUntil(() => TzAdministration.sceneLoaded, 600)) { Console.Error.WriteLine("bench: the town did not load"); return 1; }
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Soak"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        BenchHost.EndWelcome(host);
        host.TickUntil(() => !TzAdministration.gamePaused, 900);
        var soak = new TrafficSoak();
        float end = host.time.time + minutes * 60f;
        // Game time stands while a window pauses the town; a run whose clock stops for good ends with an error.
        long frames = 0, frameCap = (long)(minutes * 60f * 30f * 3f) + 3000;
        while (host.time.time < end)
        {
            if (TzAdministration.gamePaused) BenchHost.CloseWindow();
            host.Tick();
            soak.check(host.time.time);
            if (++frames > frameCap)
            {
                Console.Error.WriteLine($"bench: game time stood at {host.time.time:0.0} s; the town stayed paused");
                return 1;
            }
        }
        Console.WriteLine("traffic_soak: " + soak.summary());
        foreach (var p in soak.problems) Console.WriteLine("  " + p);
        Console.WriteLine($"traffic_soak_cars_max: {soak.mostCars}");
        Console.WriteLine($"traffic_soak_problems: {soak.offRoad + soak.overlaps + soak.stuck}");
        BenchHost.Cleanup(host);
        return soak.offRoad + soak.overlaps + soak.stuck == 0 ? 0 : 1;
    }
}

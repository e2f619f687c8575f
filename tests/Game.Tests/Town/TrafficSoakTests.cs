/*
 * Waits until the town has its twenty cars, then passes the clock of each further tick to one
 * TrafficSoak for 150 seconds of game time. The soak adds up what it finds, so the verdict comes
 * once at the end, with the collected problems written out first.
 */
using Brumhall.Tests.Shared;
using Xunit.Abstractions;

namespace Brumhall.Game.Tests.Town;

public sealed class TrafficSoakTests(ITestOutputHelper output)
{
    /// <summary>The town at its Android cap for a few minutes of game time (the traffic-soak bench runs ten).</summary>
    [Fact]
    public void The_towns_traffic_keeps_to_the_road_apart_and_moving()
    {
        using var rig = new TownRig();
        Assert.NotNull(TzRoadNetwork.instance);
        Assert.True(TzRoadNetwork.instance!.getEdgeCount() > 100, "the town's road file was not loaded");
        var spawner = TzCarSpawner.instance!;
        Assert.Equal(20, spawner.maxCars);
        // The limit is counted in ticks: 3600 of them, two minutes at 30 a second.
        Assert.True(rig.host.TickUntil(() => spawner.spawnedCars.Count >= 20, 30 * 120), $"only {spawner.spawnedCars.Count} cars after two minutes");
        var soak = new TrafficSoak { allowedStand = 60f };
        float end = rig.host.time.time + 150f;
        while (rig.host.time.time < end)
        {
            rig.host.Tick();
            soak.check(rig.host.time.time);
        }
        output.WriteLine(soak.summary());
        foreach (var p in soak.problems) output.WriteLine(p);
        Assert.True(soak.offRoad + soak.overlaps + soak.stuck == 0, soak.summary() + "\n" + string.Join("\n", soak.problems));
        Assert.Equal(20, soak.mostCars);
    }
}

using System.Numerics;
using Xunit.Abstractions;

namespace Brumhall.Game.Tests.Town;

public sealed class TrafficQueueRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// The truck stands across the main street east of the centre; three cars coming east queue behind it, each
    /// stopped and apart, none past it; when the truck leaves the road they drive on past where it stood.
    /// </summary>
    [Fact]
    public void Cars_queue_behind_the_truck_standing_across_the_road_and_follow_on_when_it_leaves()
    {
        using var rig = new TownRig();
        var spawner = TzCarSpawner.instance!;
        spawner.maxCars = 0;
        spawner.Reset();
        rig.place(new Vector2(100f, 0f), 0f);
        var nodes = TzRoadNetwork.instance!.getNodes();
        // The eastbound lane keeps right of the centre line, on the south side.
        TzRoadNetwork.Node nodeNear(float x) => nodes.Where(n => MathF.Abs(n.position.Z + 2.5f) < 0.3f).MinBy(n => MathF.Abs(n.position.X - x))!;
        var cars = new[] { 60f, 40f, 20f }.Select(x => spawner.spawnCarAt(nodeNear(x))).ToList();
        rig.host.Simulate(25f);
        foreach (var c in cars) output.WriteLine($"car at {c.transform.position}, {c.currentSpeed:0.00} m/s");
        output.WriteLine($"truck at {rig.truck.transform.position}");
        Assert.True(MathF.Abs(rig.truck.transform.position.X - 100f) < 0.5f, "the cars pushed the truck");
        Assert.All(cars, c => Assert.False(c.removed));
        Assert.All(cars, c => Assert.True(c.currentSpeed < 0.3f, $"a car still drives at {c.currentSpeed} m/s"));
        var xs = cars.Select(c => c.transform.position.X).ToList();
        Assert.True(xs[0] < 96.5f, $"the first car stands at x {xs[0]}, into the truck");
        Assert.True(xs[0] > 80f, $"the first car stopped far short of the truck, at x {xs[0]}");
        Assert.True(xs[1] < xs[0] - 5f && xs[2] < xs[1] - 5f, "the cars do not keep their distance: " + string.Join(", ", xs));
        Assert.Same(cars[0], cars[1].proximityObserver!.carInFrontOfMe);

        rig.place(new Vector2(100f, 40f), 0f);
        rig.host.Simulate(20f);
        foreach (var c in cars) output.WriteLine($"then at {(c.removed ? "gone" : c.transform.position.ToString())}");
        Assert.All(cars, c => Assert.True(c.removed || c.transform.position.X > 110f || c.currentEdge!.onCrossing != 0 || c.transform.position.Z > 10f || c.transform.position.Z < -10f,
            $"a car stayed behind at {c.transform.position}"));
    }
}

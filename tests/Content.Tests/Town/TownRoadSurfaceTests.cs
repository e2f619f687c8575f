using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Content.Tests.Town;

/// <summary>The town's ground and road surfaces, built once over a bare host, for rays cast down on them.</summary>
public sealed class TownSurfaceFixture : IDisposable
{
    readonly BareHost bare = new("roads");
    EngineHost host => bare.host;

    public TownSurfaceFixture()
    {
        var material = new Material(Color.white, "TownVertexColour");
        var roads = new TownRoads();
        TownTerrain.Build(TownTerrain.Heights(roads), material);
        roads.Build(material);
        host.Tick(2);
    }

    /// <summary>What a ray cast straight down at (x, z) meets first, and the heights of every road surface there.</summary>
    public (bool onRoad, float top, float[] roads) probe(float x, float z)
    {
        host.MakeCurrent();
        var hits = Physics.RaycastAll(new Vector3(x, 60f, z), -Vector3.UnitY, 120f, TownLayers.staticSceneryMask);
        Assert.NotEmpty(hits);
        var first = hits.MinBy(h => h.distance);
        var roads = hits.Where(h => h.gameObject!.tag == "Street").Select(h => h.point.Y).ToArray();
        return (first.gameObject!.tag == "Street", first.point.Y, roads);
    }

    public void Dispose() => bare.Dispose();
}

/// <summary>A vehicle driving over the town's roads meets paving all the way, without steps where roads meet.</summary>
public sealed class TownRoadSurfaceTests(TownSurfaceFixture town) : IClassFixture<TownSurfaceFixture>
{
    /// <summary>Two paved surfaces laid over each other may stand apart by this much, so their drawing never fights (m).</summary>
    const float Overlap = 0.05f;
    /// <summary>The most the surface may rise or fall between two samples half a metre apart (m): hills, never a step.</summary>
    const float Step = 0.15f;

    /// <summary>Straight drives across the junctions, on the centre lines and on both lanes, from one road onto the other.</summary>
    public static TheoryData<string, float, float, float, float> Drives() => new()
    {
        { "west junction: along the main street", -250f, 0f, -190f, 0f },
        { "west junction: the main street's eastbound lane", -250f, -2.5f, -190f, -2.5f },
        { "west junction: the main street's westbound lane", -250f, 2.5f, -190f, 2.5f },
        { "west junction: from the main street onto the ring road", -220f, -4f, -220f, 40f },
        { "west junction: the ring road's northbound lane", -217.5f, -4f, -217.5f, 40f },
        { "west junction: the ring road's southbound lane", -222.5f, -4f, -222.5f, 40f },
        { "east junction: from the main street onto the ring road", 220f, -4f, 220f, 40f },
        { "east junction: along the main street", 190f, 0f, 250f, 0f },
        { "town centre: from the home base road across the main street", 0f, -30f, 0f, 40f },
        { "north: from the town road onto the ring", 0f, 190f, 0f, 234f },
        { "sandbox street off the ring", -224f, 120f, -180f, 120f },
        { "south-east road past the trader's road", 166f, -125.6f, 184.5f, -155.2f },
        { "the trader's road to the yard", 175f, -140f, 187f, -132.5f },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void Roads_meet_flush(string drive, float x0, float z0, float x1, float z1)
    {
        var from = new Vector2(x0, z0); var to = new Vector2(x1, z1);
        int samples = (int)MathF.Ceiling(Vector2.Distance(from, to) * 2f);
        float? last = null;
        for (int i = 0; i <= samples; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)samples);
            var (onRoad, top, roads) = town.probe(p.X, p.Y);
            Assert.True(onRoad, $"{drive}: at {p} the ground lies over the road (top {top:F2})");
            Assert.True(roads.Max() - roads.Min() <= Overlap, $"{drive}: at {p} the road surfaces lie at {string.Join(", ", roads.Select(h => h.ToString("F2")))}");
            if (last is float before) Assert.True(MathF.Abs(top - before) <= Step, $"{drive}: at {p} the surface steps from {before:F2} to {top:F2}");
            last = top;
        }
    }

    [Fact]
    public void The_traders_yard_is_reached_on_its_own_road()
    {
        var trader = TownLayout.Places.Single(p => p.id == "materialsTrader");
        float yardEdge = trader.centre.X - trader.size.X * 0.5f;
        var road = TownLayout.Roads.Single(r => r[^1].X >= yardEdge && MathF.Abs(r[^1].Y - trader.centre.Y) < trader.size.Y * 0.5f);
        // From the south-east road's centre line to the yard: paving all the way, across the road's width too.
        var line = new CentreLine(road.Select(p => new Vector3(p.X, 0f, p.Y)).ToArray());
        for (float s = 0f; s <= line.length; s += 1f)
        {
            var c = line.at(s);
            var t = line.tangent(s);
            var side = new Vector2(t.Z, -t.X) * 3.5f;
            foreach (var p in new[] { new Vector2(c.X, c.Z), new Vector2(c.X, c.Z) + side, new Vector2(c.X, c.Z) - side })
            {
                var (onRoad, top, _) = town.probe(p.X, p.Y);
                Assert.True(onRoad, $"at {p} ({s:F0} m along the trader's road) a ray meets grass at {top:F2}, not road");
            }
        }
        Assert.True(line.at(line.length).X >= yardEdge, "the trader's road stops short of the yard");
        // The yard lies level with the road's end, so there is no step onto it either.
        var end = line.at(line.length);
        var inYard = town.probe(yardEdge + 4f, end.Z - 8f);
        Assert.True(MathF.Abs(inYard.top - town.probe(end.X, end.Z).top) < 0.3f, $"the yard lies at {inYard.top:F2}, the road's end at {town.probe(end.X, end.Z).top:F2}");
    }
}

using System.Numerics;
using Brumhall.Content;
using Brumhall.Game;

namespace Brumhall.Content.Tests.Town;

public sealed class TownRoadFileTests
{
    static string packagedPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brumhall.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Content", "StreamingAssets", TownRoadGraph.FileName);
    }

    [Fact]
    public void The_packaged_road_file_is_what_the_town_layout_gives()
    {
        // When this fails the roads were changed: run `dotnet run --project tools/RoadNetwork` and check the file in.
        Assert.Equal(TownRoadGraph.FileText(), File.ReadAllText(packagedPath()));
    }

    [Fact]
    public void Every_lane_leads_on_stays_on_the_road_and_is_numbered_as_written()
    {
        var graph = TzRoadGraphFile.read(File.ReadAllText(packagedPath()));
        var roads = new TownRoads();
        Assert.True(graph.nodeList.Count > 50);
        foreach (var node in graph.nodeList) Assert.NotEmpty(graph.GetAdjacentEdges(node));
        float worst = 0f; string where = "";
        for (int i = 0; i < graph.edgeList.Count; i++)
        {
            var e = graph.edgeList[i];
            Assert.Equal(i, e.id);
            Assert.True(e.length > 0f && e.maxSpeed > 0f);
            foreach (var k in e.crossingEdgesIds) Assert.Contains(i, graph.edgeList[k].crossingEdgesIds);
            foreach (var p in Brumhall.Game.TzGraph.BezierTools.calculateOTHERSteps(e.origin!.position, e.bezierOrigin, e.bezierTarget, e.target!.position, 20))
            {
                var (d, h) = roads.nearest(new Vector2(p.X, p.Z));
                // A lane keeps near its own side; a turn through a junction may cut towards the corner, but stays on paving.
                float allowed = e.onCrossing == 0 ? TownRoadGraph.LaneOffset + 1f : TownLayout.RoadWidth * 0.5f - 0.4f;
                if (d - allowed > worst) { worst = d - allowed; where = $"lane {i} ({e.onCrossing}) at {p} lies {d} m from the centre line"; }
                // Junctions lie level, so a lane across one keeps to the road's height as well as any other.
                Assert.True(MathF.Abs(p.Y - h) < 0.5f, $"lane {i} ({e.onCrossing}) at {p} lies {p.Y - h} m off the road height");
            }
        }
        Assert.True(worst <= 0f, where);
    }

    [Fact]
    public void Junction_lanes_carry_their_crossing_and_their_conflicting_lanes()
    {
        var graph = TzRoadGraphFile.read(File.ReadAllText(packagedPath()));
        var onJunction = graph.edgeList.Where(e => e.onCrossing != 0).ToList();
        Assert.Equal(Enumerable.Range(1, onJunction.Max(e => e.onCrossing)), onJunction.Select(e => e.onCrossing).Distinct().Order());
        // A left turn crosses the lanes coming straight the other way.
        Assert.All(onJunction.GroupBy(e => e.onCrossing), g => Assert.Contains(g, e => e.crossingEdgesIds.Count > 0));
        // Lanes away from the junctions cross nothing.
        Assert.All(graph.edgeList.Where(e => e.onCrossing == 0), e => Assert.Empty(e.crossingEdgesIds));
    }
}

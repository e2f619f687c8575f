/*
 * Checks the road network component: loading a file, numbering junctions, finding which lanes
 * cross, saving, and editing nodes through scene objects. Each case loads a small file through
 * RoadRig, and most use the four Cross nodes, where lane 0→1 and lane 2→3 meet near the middle.
 * Crossing lists come either from the file or from the network's own calculation, so a case that
 * wants the calculated ones leaves the file's lists empty. The edit case needs frames to run
 * between its steps, which is why it ticks the host.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game.Tests.Town.Roads;

public sealed class RoadNetworkTests
{
    // Slightly off the axes, so the lanes do not meet exactly at a sample point of both.
    static readonly Vector2[] Cross = [new(-20, 0.03f), new(20, 0.03f), new(0.07f, -20), new(0.07f, 20)];

    [Theory]
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    public void Junctions_run_from_zero_to_the_highest_crossing_number(int highest, int expected)
    {
        using var rig = new RoadRig(RoadRig.file(Cross, (0, 1, 5f, highest, ""), (2, 3, 5f, 1, "")));
        // The second lane lies on crossing 1, so there are at least the junctions 0 and 1. With a
        // highest number of 0 the count is therefore 2, and with 3 it is 4.
        Assert.Equal(Math.Max(expected, 2), rig.network.crossings.Count);
        Assert.Equal(Enumerable.Range(0, rig.network.crossings.Count), rig.network.crossings.Select(c => c.id));
        var lane = rig.network.getEdges()[0];
        Assert.Same(rig.network.getNodes()[0], lane.originNode);
        Assert.Equal(new Vector3(20f, 0f, 0.03f), lane.targetPos);
    }

    [Fact]
    public void Crossing_numbers_name_lanes_by_position_and_numbers_beyond_are_passed_over()
    {
        // With two lanes the valid positions are 0 and 1, so 7 is skipped and does not spoil the 1
        // before it.
        using var rig = new RoadRig(RoadRig.file(Cross, (0, 1, 5f, 1, "1 7 "), (2, 3, 5f, 1, "0 ")));
        var lanes = rig.network.getEdges();
        Assert.Equal([lanes[1]], rig.network.getCrossingEdges(lanes[0]));
        Assert.Equal([lanes[0]], rig.network.getCrossingEdges(lanes[1]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<RoadGraph><Nodes><Node x=\"1\"")]
    [InlineData("<RoadGraph><Nodes><Node/><Node/></Nodes><Connectivity><Edge Origin=\"0\" Target=\"5\" length=\"1\" maxSpeed=\"1\"/></Connectivity></RoadGraph>")]
    public void An_unusable_file_is_logged_and_leaves_no_roads(string text)
    {
        // A good network is loaded first, so the zeros below also show that a failed load clears
        // the roads that were there.
        using var rig = new RoadRig(RoadRig.file(Cross, (0, 1, 5f, 2, "")));
        rig.network.loadGraphText(text, "broken.xml");
        var lines = rig.host.log.Lines.Select(l => l.message).ToList();
        Assert.Equal((0, 0, 0), (rig.network.getNodeCount(), rig.network.getEdgeCount(), rig.network.crossings.Count));
        Assert.Contains(lines, l => l.Contains("broken.xml") && l.StartsWith("TzRoadNetwork:"));
    }

    [Theory]
    [InlineData("", "DefaultRoadNetwork")]
    [InlineData("Town", "Town")]
    public void An_unnamed_network_has_the_default_name(string name, string expected)
    {
        using var rig = new RoadRig(RoadRig.file(Cross));
        rig.network.Name = name;
        Assert.Equal(expected, rig.network.Name);
    }

    [Theory]
    [InlineData(true, TzPlatformDetail.Android, 77f)]
    [InlineData(true, TzPlatformDetail.Unknown, 100f)]
    [InlineData(true, TzPlatformDetail.IPad2, 30f)]
    [InlineData(false, TzPlatformDetail.Android, 90f)]
    public void The_simplification_radius_follows_the_device(bool mobile, TzPlatformDetail detail, float expected)
    {
        using var rig = new RoadRig(RoadRig.file(Cross));
        // The two settings get values of their own, 77 and 90, so the result shows which one was
        // used. The 100 and the 30 are neither, so those devices do not take their radius from
        // these settings.
        rig.network.movementApproximationRadiusDefault = 77f;
        rig.network.movApprRadOthers = 90;
        Assert.Equal(expected, rig.network.radiusFor(mobile, detail));
    }

    /// <summary>Two lanes through a junction: crossing in the middle, sharing only an end, or apart.</summary>
    [Theory]
    [InlineData(0, 1, 2, 3, true)]
    [InlineData(0, 1, 1, 3, false)]
    [InlineData(0, 1, 2, 0, false)]
    [InlineData(0, 2, 1, 3, false)]
    public void Lanes_cross_when_they_meet_midway_not_when_they_share_a_node(int a, int b, int c, int d, bool crossing)
    {
        // The file lists no crossings, so what is found comes from calculateCrossingEdges. It must
        // hold in both directions, as each lane keeps its own list.
        using var rig = new RoadRig(RoadRig.file(Cross, (a, b, 5f, 0, ""), (c, d, 5f, 0, "")));
        rig.network.calculateCrossingEdges();
        var lanes = rig.network.getEdges();
        Assert.Equal(crossing, rig.network.getCrossingEdges(lanes[0]).Contains(lanes[1]));
        Assert.Equal(crossing, rig.network.getCrossingEdges(lanes[1]).Contains(lanes[0]));
    }

    [Fact]
    public void The_box_prefilter_finds_the_same_crossings_as_testing_every_pair()
    {
        // The fixed seed gives the same nodes on each run. Lane i goes from i % 24 to (7i + 3) %
        // 24, so lanes 24 to 39 repeat lanes 0 to 15: lanes 0 and 24 both run 0→3. Parallel lanes
        // are thus among the pairs compared.
        var random = new System.Random(7);
        var nodes = Enumerable.Range(0, 24).Select(_ => new Vector2(random.Next(-60, 60), random.Next(-60, 60))).ToArray();
        var lanes = Enumerable.Range(0, 40).Select(i => (i % 24, (i * 7 + 3) % 24, 5f, 0, "")).Where(l => l.Item1 != l.Item2).ToArray();
        using var rig = new RoadRig(RoadRig.file(nodes, lanes));
        var found = TzRoadNetwork.findCrossingEdges(rig.network.graph);
        var edges = rig.network.getEdges();
        foreach (var e in edges)
            foreach (var o in edges)
            {
                if (ReferenceEquals(e, o)) continue;
                Assert.Equal(everySegment(e, o), found[e].Contains(o));
            }
    }

    /// <summary>
    /// The plain reference for the search: it samples both curves with five steps per metre and
    /// compares each segment with each. It uses the variant that returns its own array, because
    /// both sets of points are needed at once.
    /// </summary>
    static bool everySegment(TzRoadNetwork.Edge e, TzRoadNetwork.Edge o)
    {
        var a = BezierTools.calculateOTHERSteps(e.origin!.position, e.bezierOrigin, e.bezierTarget, e.target!.position, (int)(e.length * 5f));
        var b = BezierTools.calculateOTHERSteps(o.origin!.position, o.bezierOrigin, o.bezierTarget, o.target!.position, (int)(o.length * 5f));
        // Leaves out the first two segments and the last one, so that lanes joined at a node do
        // not count as crossing there. A 10 m lane has 51 points and tests segments 2 to 48; one
        // with fewer than five points tests none.
        for (int s = 2; s < a.Length - 2; s++)
        for (int t = 2; t < b.Length - 2; t++)
            if (TzRoadNetwork.myBoundCalc(a[s], a[s + 1], b[t], b[t + 1])) return true;
        return false;
    }

    [Theory]
    [InlineData(0, 0, 2, 2, 1, 1, 3, 3, true)]
    [InlineData(0, 0, 2, 2, 2, 2, 4, 4, false)]
    [InlineData(0, 0, 2, 0, 1, 5, 1, 6, false)]
    [InlineData(2, 2, 0, 0, 1.5f, 0.5f, 0.5f, 1.5f, true)]
    public void Segment_boxes_overlap_on_the_ground_only(float ax, float az, float bx, float bz, float cx, float cz, float dx, float dz, bool expected)
    {
        // The heights are the same in all cases, so x and z decide. Boxes that merely touch, as at
        // the corner (2, 2), do not overlap, and the end points may come in either order.
        Assert.Equal(expected, TzRoadNetwork.myBoundCalc(new(ax, 100f, az), new(bx, 0f, bz), new(cx, -50f, cz), new(dx, 3f, dz)));
    }

    [Fact]
    public void Saving_writes_fresh_crossing_lists_and_needs_a_file()
    {
        using var rig = new RoadRig(RoadRig.file(Cross, (0, 1, 5f, 1, ""), (2, 3, 5f, 1, ""), (1, 0, 5f, 0, "")));
        // Without a graphDefinition there is nothing to save under, and the result is null.
        Assert.Null(rig.network.saveGraph());
        rig.network.graphDefinition = "Roads/Test.xml";
        var back = TzRoadGraphFile.read(rig.network.saveGraph()!);
        // Lanes lying on one line have boxes without width across it: they do not count as crossing.
        Assert.Equal([[1], [0, 2], [1]], back.edgeList.Select(e => e.crossingEdgesIds.ToArray()));
    }

    [Fact]
    public void Edit_objects_go_without_touching_the_graph_but_deleting_a_node_takes_its_lanes()
    {
        using var rig = new RoadRig(RoadRig.file(Cross, (0, 1, 5f, 0, ""), (2, 0, 5f, 0, ""), (2, 3, 5f, 0, "")));
        var net = rig.network;
        net.createEditNodes();
        rig.host.Tick();
        // Taking the edit objects away in this manner must leave the graph whole, unlike
        // destroying a node's object further down.
        net.deleteEditScripts();
        Assert.Equal((4, 3), (net.getNodeCount(), net.getEdgeCount()));
        net.editScripts.Clear();
        net.createEditNodes();
        rig.host.Tick();
        var first = net.editScripts.OfType<TzRoadNetworkEditNode>().First(n => n.targetNode == net.graph.nodeList[0]);
        // Node 0 is the origin of 0→1 and the target of 2→0, so both lanes go with it and 2→3 is
        // left.
        EngineObject.Destroy(first.gameObject);
        rig.host.Tick();
        Assert.Equal((3, 1), (net.getNodeCount(), net.getEdgeCount()));
        // After the removal the first node is the former node 1, at (20, 0, 0.03).
        net.lastSelectedNode = net.editScripts.OfType<TzRoadNetworkEditNode>().First(n => n != null && n.targetNode == net.graph.nodeList[0]);
        net.createConnectedNodeAtPosition(new Vector3(40f, 0f, 0f));
        Assert.Equal((4, 2), (net.getNodeCount(), net.getEdgeCount()));
        // The new lane's first control point lies a quarter of the way along: x is 20 + 0.25 × 20
        // = 25 and z is 0.03 × 0.75 = 0.0225.
        Assert.True(Vector3.Distance(new Vector3(25f, 0f, 0.0225f), net.graph.edgeList[^1].bezierOrigin) < 1e-4f);
    }
}

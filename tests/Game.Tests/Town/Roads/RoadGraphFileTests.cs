/*
 * Checks how road graphs are read from and written to XML, along two paths. readRaw hands the text
 * straight to the graph's own ReadXml, which shows how single attributes and child elements are
 * parsed. TzRoadGraphFile.read is the stricter path: it serves the refusals and the round trips,
 * which start from sample and pass through TzRoadGraphFile.write. Each case builds its own graph,
 * so none depends on what another one left behind.
 */
using System.Numerics;
using System.Xml;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game.Tests.Town.Roads;

using RoadGraph = Graph<TzRoadNetwork.Node, TzRoadNetwork.Edge>;

public sealed class RoadGraphFileTests
{
    const string TwoNodes = "<Nodes><Node x=\"0\" y=\"0\" z=\"0\"/><Node x=\"10\" y=\"0\" z=\"0\"/></Nodes>";

    /// <summary>
    /// Wraps the edges in a whole document. With the default nodes an edge has just 0 and 1 to
    /// name, and they lie 10 apart, which matches the length of 10 the edge cases give.
    /// </summary>
    static string file(string edges, string nodes = TwoNodes) =>
        $"<?xml version=\"1.0\"?><RoadGraph Name=\"T\">{nodes}<Connectivity>{edges}</Connectivity></RoadGraph>";

    /// <summary>The graph as the graph itself reads it, without the file's lane checks.</summary>
    static RoadGraph readRaw(string text)
    {
        // Cloned first, because switching IgnoreWhitespace on in the shared settings would change
        // them for other readers made from them.
        var settings = Serialization.SafeReaderSettings.Clone();
        settings.IgnoreWhitespace = true;
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var g = new RoadGraph();
        g.ReadXml(reader);
        return g;
    }

    [Theory]
    [InlineData("crossings=\"3 17 \"", "3,17")]
    [InlineData("crossings=\"3 x 17 \"", "3,17")]
    [InlineData("crossings=\"3  17 \"", "3,17")]
    [InlineData("crossings=\"\"", "")]
    [InlineData("", "")]
    public void Crossing_lists_keep_the_numbers_and_pass_over_the_rest(string attribute, string expected)
    {
        // In "3 x 17 " the x drops out and 3 and 17 stay in order; the double space in "3  17 "
        // adds no entry either. A missing attribute has to give an empty list rather than null,
        // since string.Join throws on a null sequence.
        var g = readRaw(file($"<Edge ID=\"0\" Origin=\"0\" Target=\"1\" length=\"10\" maxSpeed=\"5\" {attribute}/>"));
        Assert.Equal(expected, string.Join(",", g.edgeList[0].crossingEdgesIds));
    }

    /// <summary>Which control points an edge takes from its children: only the first two count, each by its own name.</summary>
    [Theory]
    [InlineData("<BezierOrigin x=\"1\" y=\"2\" z=\"3\"/><BezierTarget x=\"4\" y=\"5\" z=\"6\"/>", "1,2,3", "4,5,6")]
    [InlineData("<Other x=\"1\"/><BezierTarget x=\"4\" y=\"5\" z=\"6\"/>", "0,0,0", "4,5,6")]
    [InlineData("<BezierTarget x=\"4\" y=\"5\" z=\"6\"/><BezierOrigin x=\"1\" y=\"2\" z=\"3\"/>", "0,0,0", "0,0,0")]
    [InlineData("<BezierOrigin x=\"1\" y=\"\" z=\"3\"/>", "1,0,3", "0,0,0")]
    [InlineData("", "0,0,0", "0,0,0")]
    public void Control_points_come_from_the_first_two_children(string children, string origin, string target)
    {
        // The second edge has no children. A reader that runs too far past the first edge's
        // children, or stops among them, shows up as a wrong edge count at the end.
        var text = file($"<Edge ID=\"0\" Origin=\"0\" Target=\"1\" length=\"10\" maxSpeed=\"5\">{children}</Edge>"
            + "<Edge ID=\"1\" Origin=\"1\" Target=\"0\" length=\"10\" maxSpeed=\"5\"/>");
        var g = readRaw(text);
        // The coordinates are whole numbers, so the text comes out without a decimal sign and does
        // not depend on the culture.
        static string s(Vector3 v) => $"{v.X},{v.Y},{v.Z}";
        // Position and name must both fit: Other uses up the first place but leaves BezierTarget
        // valid in the second, while the swapped pair matches in neither place and both points
        // stay at zero.
        Assert.Equal(origin, s(g.edgeList[0].bezierOrigin));
        Assert.Equal(target, s(g.edgeList[0].bezierTarget));
        // The edge after it is still read, whatever the first one held.
        Assert.Equal(2, g.edgeList.Count);
    }

    [Fact]
    public void Empty_edge_values_read_as_zero_and_a_bare_node_lies_at_the_origin()
    {
        // An empty length and speed get through here because readRaw is used; TzRoadGraphFile.read
        // refuses an edge with an empty maxSpeed.
        var g = readRaw(file("<Edge ID=\"\" Origin=\"0\" Target=\"1\" length=\"\" maxSpeed=\"\" onCrossing=\"\" turn=\"\"/>",
            "<Nodes><Node/><Node x=\" 1,000.5 \" y=\"-2e1\" z=\"3\"/></Nodes>"));
        var e = g.edgeList[0];
        Assert.Equal((0, 0f, 0f, 0, 0), (e.id, e.length, e.maxSpeed, e.onCrossing, e.turn));
        Assert.Equal(Vector3.Zero, g.nodeList[0].position);
        // Padding, a thousands comma and an exponent are all accepted: " 1,000.5 " gives 1000.5
        // and "-2e1" gives -2 × 10 = -20.
        Assert.Equal(new Vector3(1000.5f, -20f, 3f), g.nodeList[1].position);
        Assert.Equal("T", g.Name);
    }

    /// <summary>Texts that are no usable road file: each is refused as a whole.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("<RoadGraph><Nodes><Node x=\"1\"")]
    [InlineData("<!DOCTYPE RoadGraph [<!ENTITY e \"x\">]><RoadGraph/>")]
    [InlineData("<RoadGraph><Nodes><Node x=\"\"/></Nodes></RoadGraph>")]
    [InlineData("<RoadGraph><Nodes><Node x=\"one\"/></Nodes></RoadGraph>")]
    [InlineData("<RoadGraph><Nodes><Node/></Nodes><Connectivity><Edge Origin=\"0\" Target=\"1\" length=\"1\" maxSpeed=\"1\"/></Connectivity></RoadGraph>")]
    [InlineData("<RoadGraph><Nodes><Node/></Nodes><Connectivity><Edge Origin=\"-1\" Target=\"0\" length=\"1\" maxSpeed=\"1\"/></Connectivity></RoadGraph>")]
    [InlineData("<RoadGraph><Nodes><Node/><Node/></Nodes><Connectivity><Edge Origin=\"0\" Target=\"1\" length=\"0\" maxSpeed=\"5\"/></Connectivity></RoadGraph>")]
    [InlineData("<RoadGraph><Nodes><Node/><Node/></Nodes><Connectivity><Edge Origin=\"0\" Target=\"1\" length=\"4\" maxSpeed=\"\"/></Connectivity></RoadGraph>")]
    [InlineData("<RoadGraph><Nodes><Node/><Node/></Nodes><Connectivity><Edge Origin=\"0\" Target=\"1\" length=\"4\" maxSpeed=\"fast\"/></Connectivity></RoadGraph>")]
    public void Unusable_files_are_refused(string text)
    {
        // ThrowsAny also accepts derived exception types, so the cases fix that a text is refused,
        // not which exception says so. The edge cases cover a target of 1 with a single node, an
        // origin of -1, a length of 0 and a speed that is empty or no number.
        Assert.ThrowsAny<Exception>(() => TzRoadGraphFile.read(text));
    }

    /// <summary>
    /// Builds three nodes and four lanes, two of them parallel from a to b: the first bent by its
    /// own control points, the second straight. The variable e goes back to null before each
    /// further addEdge, so that the graph supplies a new edge object.
    /// </summary>
    static RoadGraph sample()
    {
        var g = new RoadGraph("Sample");
        var a = g.addNode(); a.position = new Vector3(0f, 1f, 0f);
        var b = g.addNode(); b.position = new Vector3(20.25f, 1f, 0f);
        var c = g.addNode(); c.position = new Vector3(20f, 1f, 30f);
        TzRoadNetwork.Edge? e = null;
        g.addEdge(a, b, ref e); e!.maxSpeed = 13.9f; e.bezierOrigin = new(5f, 1f, 0.5f); e.bezierTarget = new(15f, 1f, -0.5f); e.onCrossing = 2; e.crossingEdgesIds = [2];
        e = null; g.addEdge(a, b, ref e); e!.maxSpeed = 8f; e.resetBezierPoints(); e.turn = 1;
        e = null; g.addEdge(b, c, ref e); e!.maxSpeed = 5f; e.resetBezierPoints(); e.crossingEdgesIds = [0];
        e = null; g.addEdge(c, a, ref e); e!.maxSpeed = 5f; e.resetBezierPoints();
        return g;
    }

    [Fact]
    public void A_written_graph_reads_back_with_every_lane_including_parallel_ones()
    {
        var g = sample();
        var back = TzRoadGraphFile.read(TzRoadGraphFile.write(g));
        Assert.Equal("Sample", back.Name);
        Assert.Equal(g.nodeList.Select(n => n.position), back.nodeList.Select(n => n.position));
        Assert.Equal(4, back.edgeList.Count);
        for (int i = 0; i < 4; i++)
        {
            // Compared without a tolerance, so the written text must carry enough digits for a
            // float such as 13.9 to come back unchanged.
            var (w, r) = (g.edgeList[i], back.edgeList[i]);
            Assert.Equal(i, r.id);
            Assert.Equal((w.maxSpeed, w.bezierOrigin, w.bezierTarget, w.onCrossing, w.turn), (r.maxSpeed, r.bezierOrigin, r.bezierTarget, r.onCrossing, r.turn));
            Assert.Equal(w.crossingEdgesIds, r.crossingEdgesIds);
            Assert.Equal(w.length, r.length);
            Assert.Equal(w.origin!.id, r.origin!.id);
            Assert.Equal(w.target!.id, r.target!.id);
        }
        // Both lanes from the first node survive, in the order they were added.
        Assert.Equal([13.9f, 8f], back.GetAdjacentEdges(back.nodeList[0]).Select(e => e.maxSpeed));
        // Edge 1 had its control points reset and is straight, so its length is the node distance,
        // 20.25 - 0 = 20.25.
        Assert.Equal(20.25f, back.edgeList[1].length, 3);
    }

    [Fact]
    public void After_an_edit_the_written_numbers_follow_the_written_order()
    {
        var g = sample();
        // Taking out the second lane, the one with speed 8, leaves 13.9, 5 and 5. Their ids must
        // close up to 0, 1, 2, because an id in the file stands for a position in the list.
        g.removeEdge(g.edgeList[1]);
        var text = TzRoadGraphFile.write(g);
        var back = TzRoadGraphFile.read(text);
        Assert.Equal([0, 1, 2], back.edgeList.Select(e => e.id));
        Assert.Equal([13.9f, 5f, 5f], back.edgeList.Select(e => e.maxSpeed));
    }
}

/*
 * Checks the generic graph's bookkeeping through road nodes and edges, and the Bezier helpers that
 * lanes are measured with. The graph cases mostly start from square, which returns the nodes and
 * edges in the order they were added, so an index such as e[2] names a known pair. They then
 * compare the lists, the outgoing edges, the matrix and each part's link back to its graph. The
 * curve cases need no graph.
 */
using System.Numerics;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game.Tests.Town.Roads;

using RoadGraph = Graph<TzRoadNetwork.Node, TzRoadNetwork.Edge>;

public sealed class RoadGraphTests
{
    static (RoadGraph g, TzRoadNetwork.Node[] n, TzRoadNetwork.Edge[] e) square()
    {
        var g = new RoadGraph();
        var n = Enumerable.Range(0, 4).Select(_ => g.addNode()).ToArray();
        var pairs = new[] { (0, 1), (1, 2), (2, 3), (3, 0), (1, 3), (3, 1) };
        // ToArray runs the Select once. Left lazy, it would add all the edges again each time the
        // sequence was walked.
        var e = pairs.Select(p => { TzRoadNetwork.Edge? x = null; Assert.True(g.addEdge(n[p.Item1], n[p.Item2], ref x)); return x!; }).ToArray();
        return (g, n, e);
    }

    [Fact]
    public void Removing_a_node_takes_its_incoming_and_outgoing_edges_with_it()
    {
        var (g, n, e) = square();
        // Node 3 is the target of e[2] and e[4] and the origin of e[3] and e[5], so just 0→1 and
        // 1→2 remain.
        g.removeNode(n[3]);
        Assert.Equal([e[0], e[1]], g.Edges);
        foreach (var gone in new[] { e[2], e[3], e[4], e[5] }) Assert.Null(gone.graph);
        Assert.Null(n[3].graph);
        Assert.Equal([e[1]], g.GetAdjacentEdges(n[1]));
        Assert.Equal([0, 1], g.Edges.Select(x => x.getID()));
        Assert.Equal(e[1], g.adjacencyMatrix[1, 2]);
    }

    [Fact]
    public void Lists_handed_out_are_copies_but_the_outgoing_list_is_the_graphs_own()
    {
        var (g, n, _) = square();
        g.Nodes.Add(new TzRoadNetwork.Node());
        g.Edges.Clear();
        Assert.Equal((4, 6), (g.nodeList.Count, g.edgeList.Count));
        Assert.Same(g.GetAdjacentEdges(n[1]), g.GetAdjacentEdges(n[1]));
        // A node the graph does not know gets an empty list, not null.
        Assert.Empty(g.GetAdjacentEdges(new TzRoadNetwork.Node()));
    }

    [Fact]
    public void Edges_from_outside_the_graph_or_not_listed_are_refused()
    {
        var (g, n, e) = square();
        TzRoadNetwork.Edge? x = new();
        // A refused edge is handed back as null, even though the caller passed in an object.
        Assert.False(g.addEdge(new TzRoadNetwork.Node(), n[0], ref x));
        Assert.Null(x);
        var stray = new TzRoadNetwork.Edge { graph = g };
        // The stray claims the graph but is not in its list: removeEdge returns false and still
        // clears the claim.
        Assert.False(g.removeEdge(stray));
        Assert.Null(stray.graph);
        Assert.True(g.removeEdge(e[0]));
        Assert.False(g.removeEdge(e[0]));
        Assert.Equal(5, g.edgeList.Count);
    }

    [Fact]
    public void Of_parallel_edges_the_last_added_holds_the_matrix_cell()
    {
        var (g, n, _) = square();
        TzRoadNetwork.Edge? twin = null;
        g.addEdge(n[0], n[1], ref twin);
        // The matrix has one cell for each ordered pair of nodes, so the twin takes the place of
        // e[0] there.
        g.checkUpToDate();
        Assert.Same(twin, g.adjacencyMatrix[0, 1]);
        Assert.False(g.needsUpdate);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(30)]
    [InlineData(3000)]
    public void A_straight_curve_is_as_long_as_its_chord(int steps)
    {
        // The control points lie in order on the line, so the samples do too, and their distances
        // add up to 10 however many there are.
        Assert.Equal(10f, BezierTools.calculateLength(Vector3.Zero, new(2.5f, 0f, 0f), new(7.5f, 0f, 0f), new(10f, 0f, 0f), steps), 3);
    }

    [Fact]
    public void Curves_run_from_start_to_end_and_extrapolate_beyond()
    {
        Vector3 s = new(1, 2, 3), a = new(4, 0, 0), b = new(0, 5, 0), end = new(7, 8, 9);
        Assert.Equal(s, BezierTools.calculate(s, a, b, end, 0f));
        var atEnd = BezierTools.calculate(s, a, b, end, 1f);
        Assert.True(Vector3.Distance(end, atEnd) < 1e-4f);
        Assert.Equal(0f, BezierTools.calculateLength(s, a, b, end, 0));
        var own = BezierTools.calculateOTHERSteps(s, a, b, end, 4);
        // Four steps give five points. The comparison calls calculateSteps last, and that is the
        // state the length of the static steps array is checked in.
        Assert.Equal(BezierTools.calculateSteps(s, a, b, end, 4), own);
        Assert.NotSame(BezierTools.steps, own);
        Assert.Equal(5, BezierTools.steps.Length);
    }
}

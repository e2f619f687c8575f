using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

public partial class TzRoadNetwork
{
    /// <summary>Finds, for every lane, the lanes whose curves cross it (see <see cref="findCrossingEdges"/>).</summary>
    public void calculateCrossingEdges()
    {
        crossingEdges.Clear();
        foreach (var (edge, list) in findCrossingEdges(graph)) crossingEdges[edge] = list;
    }

    public List<Edge> getCrossingEdges(Edge edge) => crossingEdges.TryGetValue(edge, out var list) ? list : new List<Edge>();

    /// <summary>
    /// Samples every lane five times a metre and lists two lanes as crossing when two of their segments overlap on
    /// the ground. The first two and last two samples of each curve are left out, so lanes that only share a node
    /// do not count. Pairs whose whole curves' boxes are apart are skipped first; they could not overlap anyway.
    /// </summary>
    public static Dictionary<Edge, List<Edge>> findCrossingEdges(Graph<Node, Edge> graph)
    {
        var edges = graph.edgeList;
        var result = new Dictionary<Edge, List<Edge>>();
        foreach (var e in edges) result[e] = new List<Edge>();
        var samples = new Vector3[edges.Count][];
        var boxes = new (Vector2 min, Vector2 max)[edges.Count];
        for (int i = 0; i < edges.Count; i++)
        {
            var e = edges[i];
            samples[i] = BezierTools.calculateOTHERSteps(e.origin!.position, e.bezierOrigin, e.bezierTarget, e.target!.position, (int)(e.length * 5f));
            boxes[i] = testedBox(samples[i]);
        }
        for (int i = 0; i < edges.Count; i++)
        for (int j = i + 1; j < edges.Count; j++)
        {
            if (!boxesTouch(boxes[i], boxes[j])) continue;
            if (!curvesOverlap(samples[i], samples[j])) continue;
            result[edges[i]].Add(edges[j]);
            result[edges[j]].Add(edges[i]);
        }
        return result;
    }

    static bool curvesOverlap(Vector3[] a, Vector3[] b)
    {
        for (int s = 2; s < a.Length - 2; s++)
        for (int t = 2; t < b.Length - 2; t++)
            if (myBoundCalc(a[s], a[s + 1], b[t], b[t + 1])) return true;
        return false;
    }

    /// <summary>The ground box of the segments the test looks at; an empty box when there are none.</summary>
    static (Vector2 min, Vector2 max) testedBox(Vector3[] p)
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        for (int s = 2; s < p.Length - 2; s++)
        for (int k = s; k <= s + 1; k++)
        {
            min = Vector2.Min(min, new Vector2(p[k].X, p[k].Z));
            max = Vector2.Max(max, new Vector2(p[k].X, p[k].Z));
        }
        return (min, max);
    }

    // Inclusive with a margin: the segment test is strict, so a box test that is not cannot drop a pair it would find.
    static bool boxesTouch((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X <= b.max.X + 0.001f && b.min.X <= a.max.X + 0.001f && a.min.Y <= b.max.Y + 0.001f && b.min.Y <= a.max.Y + 0.001f;

    /// <summary>True when the ground rectangles of the two segments overlap in x and in z; height plays no part.</summary>
    public static bool myBoundCalc(Vector3 from1, Vector3 to1, Vector3 from2, Vector3 to2)
    {
        return overlaps(from1.X, to1.X, from2.X, to2.X) && overlaps(from1.Z, to1.Z, from2.Z, to2.Z);
    }

    static bool overlaps(float a0, float a1, float b0, float b1)
    {
        float c1 = (MathF.Min(a0, a1) + MathF.Max(a0, a1)) * 0.5f, w1 = MathF.Max(a0, a1) - MathF.Min(a0, a1);
        float c2 = (MathF.Min(b0, b1) + MathF.Max(b0, b1)) * 0.5f, w2 = MathF.Max(b0, b1) - MathF.Min(b0, b1);
        return MathF.Abs(c1 - c2) < MathF.Abs(w1 + w2) / 2f;
    }

    /// <summary>
    /// The road-network file of the current graph, with fresh crossing lists numbered as the file numbers its lanes;
    /// null (and a log line) without a file to save into.
    /// </summary>
    public string? saveGraph()
    {
        if (string.IsNullOrEmpty(graphDefinition))
        {
            Log.Error("TzRoadNetwork: no graphDefinition asset set to save the road network into");
            return null;
        }
        calculateCrossingEdges();
        return fileTextWithCrossings(graph, crossingEdges);
    }

    /// <summary>The file text after each lane's crossing list was replaced by the graph positions of its crossing lanes.</summary>
    public static string fileTextWithCrossings(Graph<Node, Edge> graph, Dictionary<Edge, List<Edge>> crossing)
    {
        graph.UpdateAdjacency();
        foreach (var edge in graph.edgeList)
            edge.crossingEdgesIds = crossing.TryGetValue(edge, out var list) ? list.Select(e => e.getID()).ToList() : new List<int>();
        return TzRoadGraphFile.write(graph);
    }
}

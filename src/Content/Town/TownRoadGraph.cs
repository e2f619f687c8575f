using System.Numerics;
using Brumhall.Game;
using Brumhall.Game.TzGraph;

namespace Brumhall.Content;

using RoadGraph = Graph<TzRoadNetwork.Node, TzRoadNetwork.Edge>;

/// <summary>
/// Builds the town's road graph from its road centre lines: two lanes per road, kept right of the centre line,
/// nodes at road height every few dozen metres and curves that follow the bends; at every junction each arriving
/// lane is joined to every leaving lane of the other arms, and a road that ends turns its lane back on itself, so
/// no lane leads nowhere.
/// </summary>
public static class TownRoadGraph
{
    public const string GraphName = "TownRoads";
    /// <summary>The road-network file, relative to the packaged assets folder.</summary>
    public const string FileName = "Roads/TownRoads.xml";
    /// <summary>Distance of a lane's centre from the road's centre line (m).</summary>
    public const float LaneOffset = 2.5f;
    /// <summary>How far before a junction's centre the lanes stop (m).</summary>
    public const float JunctionGap = 7f;
    /// <summary>How far before a road's end its lanes turn back (m).</summary>
    public const float EndGap = 6f;
    const float NodeSpacing = 12f;
    const float Lift = 0.1f;
    public const float StraightSpeed = 13.9f;
    public const float BendSpeed = 8f;
    public const float ThroughSpeed = 8f;
    public const float TurnSpeed = 5f;
    public const float TurnBackSpeed = 3f;

    /// <summary>A junction's arm: the node a lane arrives at and the node a lane leaves from, with their directions of travel.</summary>
    sealed record Arm(TzRoadNetwork.Node arrive, Vector3 arriveDir, TzRoadNetwork.Node leave, Vector3 leaveDir);

    /// <summary>The file text the town's road layout gives.</summary>
    public static string FileText()
    {
        Build(out var g);
        var crossing = TzRoadNetwork.findCrossingEdges(g);
        addNearMisses(g, crossing);
        return TzRoadNetwork.fileTextWithCrossings(g, crossing);
    }

    /// <summary>Closest two lanes of one junction may come (m) without counting as crossing: cars are about two metres wide.</summary>
    public const float CarClearance = 2.6f;

    /// <summary>
    /// Lanes of one junction whose curves do not touch but pass closer than a car's width (opposite left turns)
    /// are listed as crossing too, so their cars take turns instead of scraping past each other.
    /// </summary>
    static void addNearMisses(RoadGraph g, Dictionary<TzRoadNetwork.Edge, List<TzRoadNetwork.Edge>> crossing)
    {
        var lanes = g.edgeList.Where(e => e.onCrossing != 0).ToList();
        var samples = lanes.ToDictionary(e => e, e => BezierTools.calculateOTHERSteps(e.origin!.position, e.bezierOrigin, e.bezierTarget, e.target!.position, 40));
        foreach (var a in lanes)
            foreach (var b in lanes)
            {
                if (a.getID() >= b.getID() || a.onCrossing != b.onCrossing || crossing[a].Contains(b)) continue;
                if (ReferenceEquals(a.origin, b.origin) || ReferenceEquals(a.target, b.target)) continue;
                if (!passClose(samples[a], samples[b])) continue;
                crossing[a].Add(b);
                crossing[b].Add(a);
            }
    }

    static bool passClose(Vector3[] a, Vector3[] b)
    {
        // The ends stand at the junction's mouths, where lanes of neighbouring arms are apart anyway.
        for (int i = 4; i < a.Length - 4; i++)
            for (int k = 4; k < b.Length - 4; k++)
                if (Vector2.Distance(new(a[i].X, a[i].Z), new(b[k].X, b[k].Z)) < CarClearance) return true;
        return false;
    }

    public static RoadGraph Build(out RoadGraph graph)
    {
        graph = new RoadGraph(GraphName);
        var roads = new TownRoads();
        var lines = roads.centreLines.Select(l => new CentreLine(l)).ToList();
        var junctions = TownJunctions.Find(lines);
        var arms = junctions.Select(_ => new List<Arm>()).ToList();
        for (int r = 0; r < lines.Count; r++) buildRoad(graph, roads, lines[r], junctions.Select(j => j.stations(r)).ToList(), arms);
        for (int j = 0; j < junctions.Count; j++) joinArms(graph, arms[j], j + 1);
        // Control points sit on the road surface too, so every curve keeps to the road's height.
        foreach (var e in graph.edgeList)
        {
            e.bezierOrigin = onRoad(roads, e.bezierOrigin);
            e.bezierTarget = onRoad(roads, e.bezierTarget);
            e.refreshLength();
        }
        return graph;
    }

    static void buildRoad(RoadGraph graph, TownRoads roads, CentreLine line, List<float?> stations, List<List<Arm>> arms)
    {
        // The stretches of the road between junctions (and its ends), each with what closes it at either side.
        var cuts = new List<(float s, int junction)>();
        for (int j = 0; j < stations.Count; j++)
            if (stations[j] is float s) cuts.Add((s, j));
        cuts.Sort((a, b) => a.s.CompareTo(b.s));
        var bounds = new List<(float from, int fromJunction, float to, int toJunction)>();
        float start = EndGap; int startJunction = -1;
        if (cuts.Count > 0 && cuts[0].s < 0.5f)
        {
            start = JunctionGap; startJunction = cuts[0].junction;
            cuts.RemoveAt(0);
        }
        bool ended = false;
        foreach (var (s, j) in cuts)
        {
            bounds.Add((start, startJunction, s - JunctionGap, j));
            if (s > line.length - 0.5f) { ended = true; break; }
            start = s + JunctionGap; startJunction = j;
        }
        if (!ended) bounds.Add((start, startJunction, line.length - EndGap, -1));
        foreach (var b in bounds)
        {
            if (b.to - b.from < 4f) throw new InvalidOperationException($"TownRoadGraph: a stretch of {b.to - b.from} m between junctions is too short");
            int count = Math.Max(1, (int)MathF.Ceiling((b.to - b.from) / NodeSpacing));
            var forward = lane(graph, roads, line, b.from, b.to, count, +1);
            var backward = lane(graph, roads, line, b.to, b.from, count, -1);
            var fwdDirStart = line.tangent(b.from); var fwdDirEnd = line.tangent(b.to);
            if (b.fromJunction >= 0) arms[b.fromJunction].Add(new Arm(backward[^1], -fwdDirStart, forward[0], fwdDirStart));
            else turnBack(graph, backward[^1], -fwdDirStart, forward[0]);
            if (b.toJunction >= 0) arms[b.toJunction].Add(new Arm(forward[^1], fwdDirEnd, backward[0], -fwdDirEnd));
            else turnBack(graph, forward[^1], fwdDirEnd, backward[0]);
        }
    }

    /// <summary>The nodes and lanes of one direction from arc length <paramref name="from"/> to <paramref name="to"/>.</summary>
    static List<TzRoadNetwork.Node> lane(RoadGraph graph, TownRoads roads, CentreLine line, float from, float to, int count, int side)
    {
        var nodes = new List<TzRoadNetwork.Node>();
        var dirs = new List<Vector3>();
        for (int i = 0; i <= count; i++)
        {
            float s = from + (to - from) * i / count;
            var t = line.tangent(s) * side;
            var right = flat(new Vector3(t.Z, 0f, -t.X));
            var n = graph.addNode();
            n.position = onRoad(roads, line.at(s) + right * LaneOffset);
            nodes.Add(n);
            dirs.Add(t);
        }
        for (int i = 0; i < count; i++)
        {
            var a = nodes[i].position; var b = nodes[i + 1].position;
            float third = Vector3.Distance(a, b) / 3f;
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(flat(dirs[i]), flat(dirs[i + 1])), -1f, 1f)) * 180f / MathF.PI;
            connect(graph, nodes[i], nodes[i + 1], a + dirs[i] * third, b - dirs[i + 1] * third, turn > 12f ? BendSpeed : StraightSpeed, 0);
        }
        return nodes;
    }

    static void turnBack(RoadGraph graph, TzRoadNetwork.Node arrive, Vector3 dir, TzRoadNetwork.Node leave)
    {
        var d = flat(dir) * (LaneOffset * 2.4f);
        connect(graph, arrive, leave, arrive.position + d, leave.position + d, TurnBackSpeed, 0);
    }

    /// <summary>Every arriving lane to every leaving lane of the other arms, all over the junction's crossing.</summary>
    static void joinArms(RoadGraph graph, List<Arm> arms, int crossing)
    {
        foreach (var a in arms)
            foreach (var b in arms)
            {
                if (ReferenceEquals(a, b)) continue;
                float reach = Vector3.Distance(a.arrive.position, b.leave.position) * 0.4f;
                bool through = Vector3.Dot(flat(a.arriveDir), flat(b.leaveDir)) > 0.85f;
                connect(graph, a.arrive, b.leave, a.arrive.position + flat(a.arriveDir) * reach, b.leave.position - flat(b.leaveDir) * reach,
                    through ? ThroughSpeed : TurnSpeed, crossing);
            }
    }

    static void connect(RoadGraph graph, TzRoadNetwork.Node from, TzRoadNetwork.Node to, Vector3 controlA, Vector3 controlB, float speed, int crossing)
    {
        TzRoadNetwork.Edge? e = null;
        graph.addEdge(from, to, ref e);
        e!.bezierOrigin = controlA;
        e.bezierTarget = controlB;
        e.maxSpeed = speed;
        e.onCrossing = crossing;
        e.refreshLength();
    }

    /// <summary>The point lifted onto the road surface that shapes the ground there.</summary>
    static Vector3 onRoad(TownRoads roads, Vector3 p) => new(p.X, roads.nearest(new Vector2(p.X, p.Z)).height + Lift, p.Z);

    static Vector3 flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(f);
    }
}

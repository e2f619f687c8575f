using Brumhall.Engine;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

public partial class TzRoadNetwork
{
    /// <summary>Reads the road-network file; a missing or unusable file is logged and leaves an empty graph, so the town plays without traffic.</summary>
    public void loadGraph()
    {
        if (string.IsNullOrEmpty(graphDefinition))
        {
            Log.Warning("No text asset set to load graph from");
            return;
        }
        var path = assetPath(graphDefinition);
        if (path == null)
        {
            Log.Error($"TzRoadNetwork: the road-network file \"{graphDefinition}\" lies outside the packaged assets; no traffic");
            return;
        }
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e)
        {
            Log.Error($"TzRoadNetwork: can't read the road-network file {graphDefinition}: {e.Message}; no traffic");
            return;
        }
        loadGraphText(text, graphDefinition);
    }

    /// <summary>The file under the packaged assets folder; a rooted name or one that climbs out with ".." gives null.</summary>
    static string? assetPath(string name)
    {
        if (Path.IsPathRooted(name) || name.Split('/', '\\').Contains("..")) return null;
        return Path.Combine(TzSystemSettings.dataPath, name);
    }

    /// <summary>Takes the graph of the text and prepares the lanes and junctions; a bad text is logged and keeps an empty graph.</summary>
    public void loadGraphText(string text, string source)
    {
        crossingEdges.Clear();
        crossings.Clear();
        try { graph = TzRoadGraphFile.read(text); }
        catch (Exception e)
        {
            graph = new Graph<Node, Edge>();
            Log.Error($"TzRoadNetwork: the road-network file {source} is unusable ({e.Message}); the town has no traffic");
            return;
        }
        int highest = 0;
        var edges = graph.edgeList;
        foreach (var edge in edges)
        {
            edge.originNode = edge.origin;
            edge.targetNode = edge.target;
            edge.originPos = edge.origin!.position;
            edge.targetPos = edge.target!.position;
            var list = new List<Edge>();
            foreach (var k in edge.crossingEdgesIds)
                if (k >= 0 && k < edges.Count) list.Add(edges[k]);
            crossingEdges[edge] = list;
            if (edge.onCrossing > highest) highest = edge.onCrossing;
        }
        for (int k = 0; k <= highest; k++) crossings.Insert(k, new Crossing(k));
        reserveCarLists();
    }

    /// <summary>
    /// Sizes the per-lane and per-junction car lists for a full queue up front, so that a lane taking more cars
    /// than it ever had before does not grow its list while traffic drives.
    /// </summary>
    void reserveCarLists()
    {
        float spacing = carStoppingDistance > 1f ? carStoppingDistance : 1f;
        var lanesOn = new int[crossings.Count];
        foreach (var edge in graph.edgeList)
        {
            edge.carsOnEdge.Capacity = Math.Max(edge.carsOnEdge.Count, (int)MathF.Min(edge.length / spacing, 64f) + 2);
            if (edge.onCrossing > 0 && edge.onCrossing < lanesOn.Length) lanesOn[edge.onCrossing]++;
        }
        for (int k = 1; k < crossings.Count; k++) crossings[k].carsNextToCrossing.Capacity = Math.Max(4, lanesOn[k]);
    }
}

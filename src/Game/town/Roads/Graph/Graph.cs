using System.Xml.Serialization;
using Brumhall.Engine;

namespace Brumhall.Game.TzGraph;

/// <summary>
/// A directed graph that owns its nodes and edges. Every node has an outgoing list in the order its edges were
/// added; the node-by-node matrix and the ids are rebuilt lazily after changes.
/// </summary>
public partial class Graph<TNode, TEdge> : IXmlSerializable
    where TNode : Graph<TNode, TEdge>.Component, INode, new()
    where TEdge : Edge<TNode, TEdge>, new()
{
    public string? Name { get; set; }
    public readonly List<TNode> nodeList = new();
    public readonly List<TEdge> edgeList = new();
    public readonly Dictionary<TNode, List<TEdge>> adjacencyLists = new();
    public TEdge?[,] adjacencyMatrix = new TEdge?[0, 0];
    public bool needsUpdate;

    public Graph() { }
    public Graph(string name) => Name = name;

    /// <summary>A copy of the node list.</summary>
    public List<TNode> Nodes => new(nodeList);
    /// <summary>A copy of the edge list.</summary>
    public List<TEdge> Edges => new(edgeList);

    public TNode addNode()
    {
        needsUpdate = true;
        var node = new TNode { id = nodeList.Count, graph = this };
        nodeList.Add(node);
        adjacencyLists[node] = new List<TEdge>();
        return node;
    }

    /// <summary>Adds an edge from <paramref name="from"/>, which must be a node of this graph; creates the edge when none is given.</summary>
    public bool addEdge(TNode from, TNode to, ref TEdge? edge)
    {
        needsUpdate = true;
        if (!adjacencyLists.TryGetValue(from, out var outgoing))
        {
            edge = null;
            return false;
        }
        edge ??= new TEdge();
        edge.graph = this;
        edge.setOrigin(from);
        edge.setTarget(to);
        outgoing.Add(edge);
        edge.id = edgeList.Count;
        edgeList.Add(edge);
        return true;
    }

    public bool removeEdge(TEdge edge)
    {
        needsUpdate = true;
        edge.graph = null;
        var origin = edge.getOrigin();
        if (origin == null || !adjacencyLists.TryGetValue(origin, out var outgoing) || !outgoing.Remove(edge)) return false;
        edgeList.Remove(edge);
        return true;
    }

    /// <summary>Removes the node with its outgoing edges and every edge that ends at it.</summary>
    public void removeNode(TNode node)
    {
        needsUpdate = true;
        node.graph = null;
        nodeList.Remove(node);
        var gone = new List<TEdge>();
        if (adjacencyLists.Remove(node, out var outgoing)) gone.AddRange(outgoing);
        foreach (var list in adjacencyLists.Values)
            for (int i = list.Count - 1; i >= 0; i--)
                if (ReferenceEquals(list[i].getTarget(), node))
                {
                    gone.Add(list[i]);
                    list.RemoveAt(i);
                }
        foreach (var e in gone)
        {
            edgeList.Remove(e);
            e.graph = null;
        }
    }

    public void checkUpToDate()
    {
        if (!needsUpdate) return;
        UpdateAdjacency();
        needsUpdate = false;
    }

    /// <summary>Renumbers nodes and edges by list position and rebuilds the matrix; of parallel edges the last added holds the cell.</summary>
    public void UpdateAdjacency()
    {
        int n = nodeList.Count;
        adjacencyMatrix = new TEdge?[n, n];
        for (int i = 0; i < n; i++) nodeList[i].id = i;
        for (int i = 0; i < edgeList.Count; i++) edgeList[i].id = i;
        foreach (var (node, list) in adjacencyLists)
            foreach (var e in list)
            {
                var target = e.getTarget();
                if (target == null || !ReferenceEquals(target.graph, this)) continue;
                adjacencyMatrix[node.id, target.id] = e;
            }
    }

    /// <summary>The node's own outgoing list (not a copy).</summary>
    public List<TEdge> GetAdjacentEdges(TNode node)
    {
        checkUpToDate();
        if (adjacencyLists.TryGetValue(node, out var list)) return list;
        Log.Warning("No adjacent edges - should never happen");
        return new List<TEdge>();
    }
}

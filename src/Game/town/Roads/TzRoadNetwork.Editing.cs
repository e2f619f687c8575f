/*
 * Builds edit objects that stand in the scene for the graph's nodes and lanes, and extends the
 * graph through them. Each object is a child of the network and refers to its node or lane;
 * editScripts is the shared list that the closest-node search and the deletion walk. New lanes
 * start at lastSelectedNode, so without a selection no lane is made.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzRoadNetwork
{
    /// <summary>The edit objects made for the graph's nodes and lanes.</summary>
    public readonly List<TzRoadNetworkComponent> editScripts = new();
    public TzRoadNetworkEditNode? lastSelectedNode { get; set; }
    public bool editMode { get; set; }
    public bool showBezier { get; set; }

    public TzRoadNetworkEditNode createEditNode(Node node)
    {
        var go = new GameObject("EditNode");
        go.transform.SetParent(transform, false);
        go.transform.position = node.position;
        var edit = go.AddComponent<TzRoadNetworkEditNode>();
        edit.targetNode = node;
        editScripts.Add(edit);
        return edit;
    }

    /// <summary>An edit object for the lane at the middle between its nodes; the caller lists it.</summary>
    public TzRoadNetworkEditEdge createEditEdge(Edge edge)
    {
        var go = new GameObject("EditEdge");
        go.transform.SetParent(transform, false);
        // Halfway along the straight line, not the curve: nodes at x 0 and 10 give x 5. Both ends
        // must be set.
        go.transform.position = (edge.origin!.position + edge.target!.position) * 0.5f;
        var edit = go.AddComponent<TzRoadNetworkEditEdge>();
        edit.network = this;
        edit.targetEdge = edge;
        edit.maxSpeed = edge.maxSpeed;
        edit.onCrossing = edge.onCrossing;
        edit.turn = edge.turn;
        return edit;
    }

    public void createEditNodes()
    {
        foreach (var node in graph.Nodes) editScripts.Add(createEditNode(node));
        foreach (var edge in graph.Edges) editScripts.Add(createEditEdge(edge));
    }

    /// <summary>Destroys the edit objects without touching the graph.</summary>
    public void deleteEditScripts()
    {
        foreach (var edit in editScripts)
        {
            if (edit == null) continue;
            // Must come before DestroyImmediate, which destroys at once and leaves no later moment
            // to set it.
            edit.removeOnDestroy = false;
            DestroyImmediate(edit.gameObject);
        }
    }

    public void createConnectedNodeAtPosition(Vector3 position)
    {
        var node = graph.addNode();
        node.position = position;
        var edit = createEditNode(node);
        var from = lastSelectedNode;
        // loadGraphText replaces the graph, so a node selected earlier may belong to the old one;
        // the new node then stays unconnected.
        if (from != null && from.targetNode != null && ReferenceEquals(from.targetNode.graph, graph))
        {
            Edge? edge = null;
            if (graph.addEdge(from.targetNode, node, ref edge))
            {
                // Needs the node's position set above: nodes at x 0 and 8 put the control points
                // at x 2 and 6.
                edge!.resetBezierPoints();
                editScripts.Add(createEditEdge(edge));
            }
        }
        // Selecting the new node lets repeated calls build a chain, each node joined from the one
        // before.
        lastSelectedNode = edit;
    }

    public void createNewEdgeForClosestNode(Vector3 position)
    {
        TzRoadNetworkEditNode? closest = null;
        float best = float.MaxValue;
        foreach (var s in editScripts)
            if (s is TzRoadNetworkEditNode n && n != null)
            {
                float d = Vector3.Distance(n.transform.position, position);
                // The strict comparison keeps the earlier listed node on a tie; no distance is too
                // far.
                if (d < best) { best = d; closest = n; }
            }
        var from = lastSelectedNode;
        if (closest == null || from == null || from.targetNode == null || closest.targetNode == null) return;
        Edge? edge = null;
        if (graph.addEdge(from.targetNode, closest.targetNode, ref edge)) editScripts.Add(createEditEdge(edge!));
    }
}

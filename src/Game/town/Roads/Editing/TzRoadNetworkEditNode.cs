namespace Brumhall.Game;

/// <summary>The edit object of one road node.</summary>
public class TzRoadNetworkEditNode : TzRoadNetworkComponent
{
    public TzRoadNetwork.Node? targetNode;

    public override void removeGraphComponent()
    {
        if (targetNode != null && targetNode.graph != null) targetNode.graph.removeNode(targetNode);
    }
}

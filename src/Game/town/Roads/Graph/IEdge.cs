using System.Xml.Serialization;

namespace Brumhall.Game.TzGraph;

/// <summary>A directed connection between two nodes that reads and writes itself as XML.</summary>
public interface IEdge<TNode> : IXmlSerializable
{
    bool connectsNode(TNode node);
    void setOrigin(TNode node);
    void setTarget(TNode node);
    TNode? getOrigin();
    TNode? getTarget();
}

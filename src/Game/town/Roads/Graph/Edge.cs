/*
 * Holds the two ends of a directed connection and writes them as node ids. Ids are list positions,
 * so Graph.WriteXml renumbers them before it calls WriteXml here.
 */
using System.Globalization;
using System.Xml;

namespace Brumhall.Game.TzGraph;

/// <summary>A one-way connection of a graph; the concrete edge reads its own attributes.</summary>
public abstract class Edge<TNode, TEdge> : Graph<TNode, TEdge>.Component, IEdge<TNode>
    where TNode : Graph<TNode, TEdge>.Component, INode, new()
    where TEdge : Edge<TNode, TEdge>, new()
{
    public TNode? origin;
    public TNode? target;

    public virtual bool connectsNode(TNode node) => ReferenceEquals(origin, node) || ReferenceEquals(target, node);
    public virtual void setOrigin(TNode node) => origin = node;
    public virtual void setTarget(TNode node) => target = node;
    public virtual TNode? getOrigin() => origin;
    public virtual TNode? getTarget() => target;
    /// <summary>
    /// Graph.ReadXml resolves Origin and Target itself and calls this before addEdge, so both ends
    /// are still null while an override reads its attributes.
    /// </summary>
    public virtual void ReadXml(XmlReader reader) { }

    /// <summary>The component ids of the edge and its two nodes.</summary>
    public virtual void WriteXml(XmlWriter writer)
    {
        writer.WriteAttributeString("ID", id.ToString(CultureInfo.InvariantCulture));
        // A missing end is written as -1, which Graph.ReadXml rejects as out of range.
        writer.WriteAttributeString("Origin", (origin == null ? -1 : origin.id).ToString(CultureInfo.InvariantCulture));
        writer.WriteAttributeString("Target", (target == null ? -1 : target.id).ToString(CultureInfo.InvariantCulture));
    }
}

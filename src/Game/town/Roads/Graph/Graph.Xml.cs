using System.Xml;

namespace Brumhall.Game.TzGraph;

public partial class Graph<TNode, TEdge>
{
    public static void SetIntAttribute(out int value, XmlReader reader, string attributeId) =>
        value = XmlNumbers.readInt(reader, attributeId);

    /// <summary>
    /// Reads a whole document from its root element: every "Node" element adds a node, every "Edge" an edge
    /// between nodes read before it. A bad number or a node index out of range throws a FormatException.
    /// </summary>
    public void ReadXml(XmlReader reader)
    {
        reader.MoveToContent();
        Name = reader.GetAttribute("Name");
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.Name == "Node")
            {
                addNode().ReadXml(reader);
            }
            else if (reader.Name == "Edge")
            {
                var edge = new TEdge();
                SetIntAttribute(out int origin, reader, "Origin");
                SetIntAttribute(out int target, reader, "Target");
                if (origin < 0 || origin >= nodeList.Count || target < 0 || target >= nodeList.Count)
                    throw new FormatException($"edge {edgeList.Count} runs from node {origin} to node {target}, but only {nodeList.Count} nodes stand before it");
                edge.ReadXml(reader);
                addEdge(nodeList[origin], nodeList[target], ref edge!);
            }
        }
    }

    /// <summary>
    /// Writes the nodes and then every edge in edge-list order, numbered by that order, so parallel lanes survive
    /// and the numbers in crossing lists name the edges as a reader will number them.
    /// </summary>
    public void WriteXml(XmlWriter writer)
    {
        UpdateAdjacency();
        writer.WriteAttributeString("Name", Name ?? "");
        writer.WriteStartElement("Nodes");
        foreach (var node in nodeList)
        {
            writer.WriteStartElement("Node");
            node.WriteXml(writer);
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
        writer.WriteStartElement("Connectivity");
        foreach (var edge in edgeList)
        {
            var target = edge.getTarget();
            if (edge.getOrigin() == null || target == null || !ReferenceEquals(target.graph, this)) continue;
            writer.WriteStartElement("Edge");
            edge.WriteXml(writer);
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
    }

    public System.Xml.Schema.XmlSchema? GetSchema() => null;
}

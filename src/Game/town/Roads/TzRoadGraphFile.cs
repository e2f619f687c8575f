using System.Text;
using System.Xml;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

/// <summary>
/// The road-network file as text: read with DTD processing prohibited and no external resolver, written with the
/// invariant culture. Reading also refuses lanes no car could drive: a length or speed that is not above zero.
/// </summary>
public static class TzRoadGraphFile
{
    public const string RootName = "RoadGraph";

    /// <summary>The graph of the text; throws on a text that is not a readable road-network file.</summary>
    public static Graph<TzRoadNetwork.Node, TzRoadNetwork.Edge> read(string text)
    {
        var settings = Serialization.SafeReaderSettings.Clone();
        settings.IgnoreWhitespace = true;
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var graph = new Graph<TzRoadNetwork.Node, TzRoadNetwork.Edge>();
        graph.ReadXml(reader);
        for (int i = 0; i < graph.edgeList.Count; i++)
        {
            var e = graph.edgeList[i];
            if (!(e.length > 0f) || float.IsInfinity(e.length))
                throw new FormatException($"edge {i} (ID {e.id}) has the length {e.length}; every lane needs a length above 0");
            if (!(e.maxSpeed > 0f) || float.IsInfinity(e.maxSpeed))
                throw new FormatException($"edge {i} (ID {e.id}) has the speed limit {e.maxSpeed}; every lane needs a limit above 0");
        }
        return graph;
    }

    /// <summary>The graph as an indented UTF-8 document without a byte-order mark.</summary>
    public static string write(Graph<TzRoadNetwork.Node, TzRoadNetwork.Edge> graph)
    {
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true, IndentChars = "  " };
        using var ms = new MemoryStream();
        using (var w = XmlWriter.Create(ms, settings))
        {
            w.WriteStartDocument();
            w.WriteStartElement(RootName);
            graph.WriteXml(w);
            w.WriteEndElement();
            w.WriteEndDocument();
        }
        return Serialization.UTF8ByteArrayToString(ms.ToArray()).Replace("\r\n", "\n") + "\n";
    }
}

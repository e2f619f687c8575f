using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Brumhall.Game;

/// <summary>A map that writes itself into an XML element as key and value element pairs, in the map's order.</summary>
public class TzSerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable where TKey : notnull
{
    [TzFixedStatic("a serializer keeps no game state")]
    static readonly XmlSerializer KeySerializer = new(typeof(TKey));
    [TzFixedStatic("a serializer keeps no game state")]
    static readonly XmlSerializer ValueSerializer = new(typeof(TValue));

    public XmlSchema? GetSchema() => null;

    /// <summary>Reads key and value pairs up to the closing element; a key that occurs twice throws.</summary>
    public void ReadXml(XmlReader reader)
    {
        bool empty = reader.IsEmptyElement;
        reader.Read();
        if (empty) return;
        reader.MoveToContent();
        while (reader.NodeType != XmlNodeType.EndElement && reader.NodeType != XmlNodeType.None)
        {
            reader.ReadStartElement("key");
            var key = (TKey)KeySerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            reader.ReadStartElement("value");
            var value = (TValue)ValueSerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            Add(key, value);
            reader.MoveToContent();
        }
        reader.ReadEndElement();
    }

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("key");
            KeySerializer.Serialize(writer, key);
            writer.WriteEndElement();
            writer.WriteStartElement("value");
            ValueSerializer.Serialize(writer, value);
            writer.WriteEndElement();
        }
    }
}

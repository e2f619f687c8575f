using System.Xml.Serialization;

namespace Brumhall.Game;

/// <summary>The language table document: a <c>text</c> root of <c>entry</c> elements.</summary>
[XmlRoot("text")]
public class TzTextData
{
    [XmlElement("entry")] public List<TzTextDataEntries> entries = new();
}

using System.Xml.Serialization;

namespace Brumhall.Game;

/// <summary>The saved state of one restorable object.</summary>
public class TzRestorableXmlObject
{
    [XmlAttribute("id")] public string id = "";
    [XmlElement("parameter")] public List<TzRestorableXmlParameter> parameter = new();
}

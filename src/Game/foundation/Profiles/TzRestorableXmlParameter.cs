using System.Xml.Serialization;

namespace Brumhall.Game;

/// <summary>One saved value: the parameter's key and its value text.</summary>
public class TzRestorableXmlParameter
{
    [XmlAttribute("id")] public string id = "";
    [XmlText] public string value = "";

    public TzRestorableXmlParameter() { }

    public TzRestorableXmlParameter(string id, string value)
    {
        this.id = id;
        this.value = value;
    }
}

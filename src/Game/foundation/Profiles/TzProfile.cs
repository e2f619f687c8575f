using System.Globalization;
using System.Text;
using System.Xml.Serialization;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One save game: the player's name, the slot, the saved objects, and the objects registered in this run.</summary>
[XmlRoot("profile")]
public class TzProfile
{
    /// <summary>The name of a profile nobody named ("Player").</summary>
    public const string DEFAULT_PROFILE_NAME = "#80#108#97#121#101#114#";

    [XmlElement("name")] public string profileName = DEFAULT_PROFILE_NAME;
    [XmlElement("slot")] public int profileSlot;
    [XmlElement("object")] public List<TzRestorableXmlObject> xmlData = new();
    [XmlIgnore] public Dictionary<string, TzRestorableObject> restorableObjects = new(StringComparer.Ordinal);

    /// <summary>The saved list for the object's id, or null when the id is taken in this run or nothing was saved.</summary>
    public List<TzRestorableXmlParameter>? registerRestorableObject(TzRestorableObject obj)
    {
        if (obj == null) return null;
        var id = obj.restorableObjectId ?? "";
        if (restorableObjects.ContainsKey(id)) return null;
        restorableObjects[id] = obj;
        return xmlData.Find(x => x.id == id)?.parameter;
    }

    public void removeRestorableObject(string id)
    {
        if (id != null) restorableObjects.Remove(id);
    }

    /// <summary>Rebuilds the saved data from the live objects; ids that did not register in this run are dropped.</summary>
    public void storeData()
    {
        xmlData = new List<TzRestorableXmlObject>();
        foreach (var (id, obj) in restorableObjects)
        {
            if (obj == null) continue;
            List<TzRestorableXmlParameter> values;
            try { values = obj.storeObject(); }
            catch (Exception e)
            {
                Log.Error($"TzProfile: store of \"{id}\" failed: {e.Message}");
                continue;
            }
            xmlData.Add(new TzRestorableXmlObject { id = id, parameter = values });
        }
    }

    public string getProfileName() => decodeName(profileName);

    /// <summary>"#" then each UTF-16 code unit as a decimal followed by "#": Ab is #65#98#.</summary>
    public static string encodeName(string name)
    {
        var sb = new StringBuilder("#");
        foreach (char c in name ?? "") sb.Append(((int)c).ToString(CultureInfo.InvariantCulture)).Append('#');
        return sb.ToString();
    }

    public static string decodeName(string code)
    {
        var sb = new StringBuilder();
        foreach (var piece in (code ?? "").Split('#'))
        {
            if (piece.Trim().Length == 0) continue;
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v is >= 0 and <= 0xFFFF)
                sb.Append((char)v);
        }
        return sb.ToString();
    }
}

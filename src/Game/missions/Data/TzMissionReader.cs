/*
 * Turns mission XML into nested data records: readFile opens the file and calls read, which walks
 * the start condition, tasks and conditions with small parsing helpers. Parameter values stay
 * plain text here and are converted when TzMissionParameterData reads or applies them. The lists
 * keep the file's order, and the later build makes object ids from those positions, so moving an
 * element changes ids.
 */
using System.Xml;
using System.Xml.Linq;

namespace Brumhall.Game;

/// <summary>
/// Reads one mission file into its records. Names are case-sensitive, unknown elements and attributes are ignored,
/// an enumeration attribute must be an exact member name. Every fault throws a <see cref="FormatException"/> or an
/// XML/IO exception that names the file, for the manager to log.
/// </summary>
public static class TzMissionReader
{
    public static TzMissionData readFile(string folder, string fileName)
    {
        // Plain joining, so the folder has to end with its separator.
        var path = folder + fileName;
        try
        {
            using var stream = File.OpenRead(path);
            var data = read(stream);
            data.missionId = Path.GetFileNameWithoutExtension(fileName);
            // Builder missions drop the last character of the id, so "house1" and "house2" share
            // the name "house" and with it one preview image folder. The length test keeps the
            // slice from failing on an empty id.
            data.missionName = data.missionType == TzMissionType.Builder && data.missionId.Length > 0
                ? data.missionId[..^1] : data.missionId;
            return data;
        }
        catch (Exception e) when (e is XmlException or FormatException or IOException or UnauthorizedAccessException)
        {
            // The stream has no file name, so it is added here, and callers get one exception type
            // with the cause kept inside.
            throw new FormatException($"{fileName}: {e.Message}", e);
        }
    }

    public static TzMissionData read(Stream stream)
    {
        // A file with a DOCTYPE is rejected with an XmlException, and no external resource is
        // resolved.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(stream, settings);
        var root = XDocument.Load(reader).Root;
        if (root == null || root.Name.LocalName != "mission" || root.Name.NamespaceName != "")
            throw new FormatException("the root element is not \"mission\"");
        var data = new TzMissionData
        {
            missionType = enumAttr(root, "missionType", TzMissionType.Construction),
            siteType = enumAttr(root, "siteType", TzSiteType.ResidentialBuilding),
            parameter = parameters(root),
        };
        var site = root.Element("connectedSiteId");
        if (site != null) data.connectedSiteId = site.Value;
        var start = root.Element("startCondition");
        // Without this element the record stays null, and Init then makes an Unavailable mission
        // New at once.
        if (start != null) data.startCondition = new TzStartConditionData { parameter = parameters(start) };
        foreach (var s in root.Elements("subMission"))
        {
            var sub = new TzSubMissionData { parameter = parameters(s), displaySubMission = boolAttr(s, "displaySubMission", true) };
            foreach (var c in s.Elements("condition")) sub.conditions.Add(condition(c));
            data.subMissions.Add(sub);
        }
        return data;
    }

    static TzMissionConditionData condition(XElement e)
    {
        var c = new TzMissionConditionData
        {
            type = (string?)e.Attribute("type") ?? "",
            priority = enumAttr(e, "priority", TzMissionConditionPriority.Important),
            parameter = parameters(e),
        };
        foreach (var a in e.Elements("action")) c.actions.Add(new TzMissionActionData { type = (string?)a.Attribute("type") ?? "", parameter = parameters(a) });
        // Recursion lets conditions nest to the depth the file has.
        foreach (var child in e.Elements("condition")) c.conditions.Add(condition(child));
        return c;
    }

    /// <summary>
    /// Takes direct children only, so a task's parameters do not reach its mission. Repeated keys
    /// are kept: getParameter reads the first, while applying them to an object leaves the last.
    /// </summary>
    static List<TzMissionParameterData> parameters(XElement e) =>
        e.Elements("parameter").Select(p => new TzMissionParameterData { key = (string?)p.Attribute("key") ?? "", value = p.Value }).ToList();

    static T enumAttr<T>(XElement e, string name, T fallback) where T : struct, Enum
    {
        var a = e.Attribute(name);
        if (a == null) return fallback;
        // The name test comes first because Enum.Parse would also accept numbers such as "3".
        if (Enum.GetNames<T>().Contains(a.Value)) return Enum.Parse<T>(a.Value);
        throw new FormatException($"\"{a.Value}\" is not a {typeof(T).Name} ({name} of <{e.Name.LocalName}>)");
    }

    static bool boolAttr(XElement e, string name, bool fallback)
    {
        var a = e.Attribute(name);
        if (a == null) return fallback;
        // Accepts "true", "false", "1" and "0" in lower case; "True" is a fault.
        try { return XmlConvert.ToBoolean(a.Value); }
        catch (FormatException) { throw new FormatException($"\"{a.Value}\" is not a boolean ({name} of <{e.Name.LocalName}>)"); }
    }
}

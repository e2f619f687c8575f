using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brumhall.Game.Tests.Missions;

/// <summary>
/// Checks the mission files of the five folders with the game's own reader: each listed file parses, each type names
/// a built kind, each text id is translated in every language, each position marker and vehicle id exists in the town, a task's
/// own marker does not take the id of a town marker, and the runtime tree builds.
/// Every problem is one line naming the file.
/// </summary>
public sealed class MissionLint
{
    /// <summary>Condition names that may appear although they create the plain base kind: every condition kind is built.</summary>
    public static readonly string[] allowedUnbuiltConditions = [];

    /// <summary>Action names that may appear although they create the plain base kind; keep it short.</summary>
    public static readonly string[] allowedUnbuiltActions = ["TzActionStartCutscene"];

    public static readonly string[] languages = ["en", "us", "de", "fr", "es", "it", "pt", "nl", "tr", "ru"];

    static readonly Regex textKey = new("^(headline|subHeadline|description|endStatement|title|header|info|startText|text[A-Z0-9]?.*|item[ABC]itemText)$");
    static readonly string[] transformKeys = ["position", "rotation", "scale"];
    static readonly string[] vehicleKeys = ["requiredVehicle", "requiredVehicleA", "requiredVehicleB", "requiredVehicleC", "vehicleId", "vehicleIds", "trailerID"];
    static readonly Regex vectorText = new(@"^\s*-?[\d.,]+(\s*/\s*-?[\d.,]+){1,3}\s*$");

    public readonly List<string> problems = new();
    /// <summary>Builds the mission's runtime tree, so that a value that does not fit its field is found; null when it can't.</summary>
    public Func<TzMissionData, string?>? build;
    /// <summary>Whether a template path (of an object to load) is registered; null skips the check.</summary>
    public Func<string, bool>? templateExists;
    readonly Dictionary<string, HashSet<string>> texts;
    readonly ISet<string> markers, vehicles;

    public MissionLint(string languageFile, ISet<string> markers, ISet<string> vehicles)
    {
        this.markers = markers;
        this.vehicles = vehicles;
        texts = XDocument.Load(languageFile).Root!.Elements("entry")
            .ToDictionary(e => (string)e.Attribute("key")!, e => e.Elements().Where(l => l.Value.Trim().Length > 0).Select(l => l.Name.LocalName).ToHashSet());
    }

    public static IEnumerable<(string folder, string[] ids)> folders =>
    [
        ("Missions", TzMissionGenerator.missionFiles), ("Events", TzMissionGenerator.eventFiles), ("HeroMissions", TzMissionGenerator.heroMissionFiles),
        ("Tutorials", TzMissionGenerator.tutorialFiles), ("BuilderMissions", TzMissionGenerator.builderMissionFiles),
    ];

    public void checkAll(string dataPath)
    {
        foreach (var (folder, ids) in folders)
            foreach (var id in ids) checkFile(dataPath + folder + "/", id + ".xml");
    }

    public void checkFile(string folder, string file)
    {
        TzMissionData data;
        try { data = TzMissionReader.readFile(folder, file); }
        catch (FormatException e) { problems.Add(e.Message); return; }
        checkParameters(file, data.parameter);
        if (data.startCondition != null) checkParameters(file, data.startCondition.parameter);
        foreach (var s in data.subMissions)
        {
            checkParameters(file, s.parameter);
            foreach (var c in s.conditions) checkCondition(file, c);
        }
        if (build != null && build(data) is { } fault) problems.Add($"{file}: {fault}");
    }

    void checkCondition(string file, TzMissionConditionData c)
    {
        if (!MissionConditionFactory.hasKind(c.type) && !allowedUnbuiltConditions.Contains(c.type)) problems.Add($"{file}: no condition kind \"{c.type}\"");
        checkParameters(file, c.parameter);
        foreach (var a in c.actions)
        {
            if (!MissionActionFactory.hasKind(a.type) && !allowedUnbuiltActions.Contains(a.type)) problems.Add($"{file}: no action kind \"{a.type}\"");
            checkParameters(file, a.parameter);
        }
        foreach (var child in c.conditions) checkCondition(file, child);
    }

    void checkParameters(string file, List<TzMissionParameterData> parameter)
    {
        foreach (var p in parameter)
        {
            if (textKey.IsMatch(p.key) && p.value.Length > 0)
            {
                if (!texts.TryGetValue(p.value, out var langs)) problems.Add($"{file}: the text \"{p.value}\" of \"{p.key}\" is not in the language table");
                else foreach (var l in languages.Where(l => !langs.Contains(l))) problems.Add($"{file}: the text \"{p.value}\" has no \"{l}\"");
            }
            if (transformKeys.Contains(p.key) && !vectorText.IsMatch(p.value) && !markers.Contains(p.value))
                problems.Add($"{file}: \"{p.value}\" of \"{p.key}\" is neither a vector nor a marker of the town");
            // A mission's marker is made under its own id and removed with it at the task's end, so an id the town
            // already uses would take the town's own marker away.
            if (p.key == "markerId" && markers.Contains(p.value)) problems.Add($"{file}: the mission marker \"{p.value}\" has the id of a town marker");
            if (p.key == "markerId" && p.value.Length == 0) problems.Add($"{file}: a marker without an id");
            if (p.key == "path" && templateExists != null && !templateExists(p.value)) problems.Add($"{file}: no template \"{p.value}\" to load");
            if (vehicleKeys.Contains(p.key))
            {
                var ids = TzSubMissionData.splitIds(p.value);
                foreach (var id in ids.Where(id => !vehicles.Contains(id))) problems.Add($"{file}: no vehicle \"{id}\" in the fleet ({p.key})");
                foreach (var id in ids.GroupBy(i => i).Where(g => g.Count() > 1)) problems.Add($"{file}: the vehicle \"{id.Key}\" is listed twice in \"{p.key}\"");
            }
        }
    }

    /// <summary>The condition kinds a stand-in task waits on: none of them asks anything of the player.</summary>
    static readonly string[] standInConditions = [nameof(TzConditionOnStart), nameof(TzConditionTimeout)];

    /// <summary>
    /// Why the mission is a placeholder, or null for a real one: it has no task, it waits for a mission that never
    /// ends ("IsMissionFinished" of "never"), or none of its tasks waits on anything but time (log and timeout stand-ins).
    /// </summary>
    public static string? placeholderReason(TzMissionData data)
    {
        var start = data.startCondition;
        if (start != null && TzMissionParameterData.getParameter<TzStartConditionType>(start.parameter, "conditionType") == TzStartConditionType.IsMissionFinished
            && TzMissionParameterData.getParameter<string>(start.parameter, "missionId") == "never")
            return "its start condition waits for the mission \"never\"";
        if (data.subMissions.Count == 0) return "it has no task";
        static IEnumerable<TzMissionConditionData> tree(TzMissionConditionData c) => c.conditions.SelectMany(tree).Prepend(c);
        if (data.subMissions.SelectMany(s => s.conditions).SelectMany(tree).All(c => standInConditions.Contains(c.type)))
            return "its tasks only wait out timeouts";
        return null;
    }

    public static bool isPlaceholder(TzMissionData data) => placeholderReason(data) != null;

    /// <summary>The placeholder files of the five folders, each with its folder and why it counts as one; a file that does not read is left to the other checks.</summary>
    public static List<(string folder, string id, string reason)> placeholderFiles(string dataPath)
    {
        var result = new List<(string, string, string)>();
        foreach (var (folder, ids) in folders)
            foreach (var id in ids)
            {
                TzMissionData data;
                try { data = TzMissionReader.readFile(dataPath + folder + "/", id + ".xml"); }
                catch (FormatException) { continue; }
                if (placeholderReason(data) is { } why) result.Add((folder, id, why));
            }
        return result;
    }
}

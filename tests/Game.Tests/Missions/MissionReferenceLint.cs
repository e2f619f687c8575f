using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions;

/// <summary>
/// Checks what a mission file loads against the templates the town registers: the stages its stage actions load by
/// mission number, the objects and cargo rows it sets out, and the cargo ids its conditions wait for. Each broken
/// reference is named with its file.
/// </summary>
public sealed class MissionReferenceLint
{
    public readonly List<string> problems = new();

    static readonly string[] cargoConditions = ["TzConditionUnloadCargoTrigger", "TzConditionCargoTrigger", "TzConditionCargoHookTrigger", "TzConditionCargoParentTrigger"];

    public void checkAll(string dataPath)
    {
        foreach (var (folder, ids) in MissionLint.folders)
            foreach (var id in ids) checkFile(dataPath + folder + "/", id + ".xml");
    }

    public void checkFile(string folder, string file)
    {
        TzMissionData data;
        try { data = TzMissionReader.readFile(folder, file); }
        catch (FormatException) { return; } // a file that does not read is the other lint's to name
        foreach (var s in data.subMissions)
            foreach (var c in s.conditions) checkCondition(file, c);
    }

    static string? value(List<TzMissionParameterData> parameter, string key) => parameter.FirstOrDefault(p => p.key == key)?.value;

    void checkCondition(string file, TzMissionConditionData c)
    {
        if (cargoConditions.Contains(c.type)) cargo(file, c.type, value(c.parameter, "cargoId"));
        if (c.type == "TzConditionCheckFillLevel") cargo(file, c.type, value(c.parameter, "cargoObjectId"));
        foreach (var a in c.actions) checkAction(file, a);
        foreach (var child in c.conditions) checkCondition(file, child);
    }

    void checkAction(string file, TzMissionActionData a)
    {
        string nr = value(a.parameter, "missionNr") ?? "";
        string root = (bool.TryParse(value(a.parameter, "eventMission"), out var ev) && ev ? TzActionStageBase.EVENT_RESOURCES_PATH : TzActionStageBase.MISSION_RESOURCES_PATH) + nr + "/";
        switch (a.type)
        {
            case "TzActionLoadStage": template(file, a.type, root + (value(a.parameter, "stageNr") ?? "") + "-Stage"); break;
            case "TzActionLoadPersistentStage": template(file, a.type, root + "00-StagePersistent"); break;
            case "TzActionLoadFinalStage": template(file, a.type, root + "99-StageFinal"); break;
            case "TzActionLoadObject": template(file, a.type, value(a.parameter, "path") ?? ""); break;
            case "TzActionLoadCargoObject": template(file, a.type, TzActionLoadCargoObject.RESOURCES_PATH + (value(a.parameter, "name") ?? "")); break;
        }
    }

    void template(string file, string kind, string path)
    {
        if (!Resources.Contains(path)) problems.Add($"{file}: {kind} loads \"{path}\", which is no template of the town");
    }

    void cargo(string file, string kind, string? id)
    {
        if (!TzConditionCargo.isKnownCargo(id ?? "")) problems.Add($"{file}: {kind} waits for the cargo \"{id}\", which no cargo template carries");
    }
}

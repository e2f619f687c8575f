using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Base of the live mission manager: the records of the five mission folders in six insertion-ordered registries,
/// their availabilities in the profile, the start conditions of tutorials and builder missions, and the running mission.
/// </summary>
public abstract partial class TzMissionManager : TzRestorableObject
{
    /// <summary>The display the running mission and the offers talk to (the GUI manager registers it).</summary>
    public static readonly TzLink<ITzMissionDisplay> missionDisplay = new("TzMissionManager", "mission display", new TzQuietMissionDisplay());

    public OrderedDictionary<string, TzMissionData> completeData = new(StringComparer.Ordinal);
    public OrderedDictionary<string, TzMissionData> missionData = new(StringComparer.Ordinal);
    public OrderedDictionary<string, TzMissionData> eventData = new(StringComparer.Ordinal);
    public OrderedDictionary<string, TzMissionData> heroMissionData = new(StringComparer.Ordinal);
    public OrderedDictionary<string, TzMissionData> tutorialData = new(StringComparer.Ordinal);
    public OrderedDictionary<string, TzMissionData> builderMissionData = new(StringComparer.Ordinal);

    /// <summary>The running mission, or null when none runs.</summary>
    public TzMission? currentMission { get; set; }

    OrderedDictionary<string, TzMissionData>[] folderMaps => [missionData, eventData, heroMissionData, tutorialData, builderMissionData];

    /// <summary>
    /// Reads the named files of one folder. Any fault ends the folder: it is logged and the folder comes back empty,
    /// while the records read before it stay known to the complete registry.
    /// </summary>
    public OrderedDictionary<string, TzMissionData> loadMissions(string path, string[] f)
    {
        var result = new OrderedDictionary<string, TzMissionData>(StringComparer.Ordinal);
        try
        {
            foreach (var name in f)
            {
                var data = TzMissionReader.readFile(path, name);
                if (!data.isRepeatable() && TzPlayerManager.getTutorialsPlayed().Contains(data.missionId)) continue;
                if (completeData.ContainsKey(data.missionId)) throw new FormatException($"{name}: a mission with the id \"{data.missionId}\" is already loaded");
                result.Add(data.missionId, data);
                completeData.Add(data.missionId, data);
            }
        }
        catch (Exception e)
        {
            Log.Error("Error while loading missions: " + e.Message);
            Log.Error(e.ToString());
            return new OrderedDictionary<string, TzMissionData>(StringComparer.Ordinal);
        }
        return result;
    }

    /// <summary>
    /// The start conditions of tutorials and builder missions; of the tutorials met in one frame only the last is offered.
    /// A condition whose data is faulty is logged and the record stays Unavailable.
    /// </summary>
    protected void checkStartConditions()
    {
        TzMissionData? newTutorial = null;
        foreach (var data in tutorialData.Values)
            if (data.availability == TzMissionAvailability.Unavailable && data.startCondition != null && check(data)) newTutorial = data;
        foreach (var data in builderMissionData.Values)
            if (data.availability == TzMissionAvailability.Unavailable && data.startCondition != null) check(data);
        if (newTutorial != null) unlockNewMission(newTutorial);
    }

    protected static bool check(TzMissionData data)
    {
        try { return data.startCondition!.checkStartCondition(); }
        catch (FormatException e)
        {
            Log.Error($"TzMissionManager: the start condition of {data.missionId} is faulty: {e.Message}");
            data.startCondition = null;
            return false;
        }
    }

    /// <summary>
    /// Offers a newly available tutorial; accepting opens the tablet on the tutorial page. Not while a mission runs:
    /// the question would stand over that mission's own windows and hold its tasks; the tutorial shows as new on its page.
    /// </summary>
    public void unlockNewMission(TzMissionData newMissionData)
    {
        if (newMissionData.missionType != TzMissionType.Tutorial || currentMission != null) return;
        var display = missionDisplay.use();
        display.showConfirmWindow("newTutorialAvailableHeader", "newTutorialAvailableText", display.openTutorialScreen);
    }

    /// <summary>Removes a record from every registry, so a mission that is not repeatable is not offered again in this run.</summary>
    public void removeMission(string missionId)
    {
        completeData.Remove(missionId);
        foreach (var map in folderMaps) map.Remove(missionId);
    }

    /// <summary>Saved availabilities of missions not loaded in this run (a folder that failed), written back unchanged.</summary>
    readonly List<TzRestorableXmlParameter> keptAvailabilities = new();

    public override void onStore()
    {
        var stored = new HashSet<string>(StringComparer.Ordinal);
        foreach (var map in folderMaps)
            foreach (var data in map.Values)
            {
                addParameter(data.missionId + "-availability", data.availability);
                stored.Add(data.missionId + "-availability");
            }
        // A file that could not be read this time must not cost the player the mission's state.
        foreach (var kept in keptAvailabilities)
            if (!stored.Contains(kept.id) && !completeData.ContainsKey(kept.id[..^"-availability".Length])) addParameter(kept.id, kept.value);
    }

    public override void onRestore()
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var map in folderMaps)
            foreach (var data in map.Values)
            {
                data.availability = GetParameter<TzMissionAvailability>(data.missionId + "-availability");
                known.Add(data.missionId + "-availability");
            }
        keptAvailabilities.Clear();
        foreach (var p in parameter)
            if (p.id.EndsWith("-availability", StringComparison.Ordinal) && !known.Contains(p.id)) keptAvailabilities.Add(new TzRestorableXmlParameter(p.id, p.value));
    }
}

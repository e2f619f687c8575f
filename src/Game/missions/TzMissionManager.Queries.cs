using Brumhall.Engine;

namespace Brumhall.Game;

public abstract partial class TzMissionManager
{
    public List<TzMissionData> getAllMissions(TzMissionType missionType) =>
        completeData.Values.Where(d => d.missionType == missionType).ToList();

    /// <summary>Refreshes every start condition first, then lists the offered records of the type.</summary>
    public List<TzMissionData> getAvailableMissions(TzMissionType missionType)
    {
        foreach (var d in completeData.Values.ToList())
            if (d.availability == TzMissionAvailability.Unavailable && d.startCondition != null) check(d);
        return completeData.Values.Where(d => d.missionType == missionType && d.availability != TzMissionAvailability.Unavailable).ToList();
    }

    /// <summary>The offered records of the type and site type, without refreshing start conditions.</summary>
    public List<TzMissionData> getAvailableMissions(TzMissionType missionType, TzSiteType siteType) =>
        completeData.Values.Where(d => d.availability != TzMissionAvailability.Unavailable && d.missionType == missionType && d.siteType == siteType).ToList();

    public List<TzMissionData> getAllMissions(TzMissionType missionType, TzSiteType siteType) =>
        completeData.Values.Where(d => d.missionType == missionType && d.siteType == siteType).ToList();

    /// <summary>Hero missions offered at the player's level now, or those of the next level.</summary>
    public List<TzMissionData> getHeroMissions(bool available)
    {
        int level = TzPlayerManager.getPlayerLevel();
        var result = new List<TzMissionData>();
        foreach (var d in heroMissionData.Values.ToList())
        {
            if (d.availability == TzMissionAvailability.Unavailable && d.startCondition != null) check(d);
            int need = d.getLevelRequirement();
            if (available ? level >= need || d.availability != TzMissionAvailability.Unavailable : need == level + 1) result.Add(d);
        }
        return result;
    }

    public int getNewMissionCount(TzMissionType missionType) =>
        completeData.Values.Count(d => d.availability == TzMissionAvailability.New && d.missionType == missionType);

    /// <summary>The running mission's briefing, or null while none runs.</summary>
    public object? getMissionInfo() => currentMission != null ? currentMission!.missionInfoData : null;

    /// <summary>
    /// Rebuilds the mission that ran when the profile was saved; it restores its own state and is not started again.
    /// A saved id whose record is missing (a file dropped or no longer loaded) is logged and nothing runs.
    /// </summary>
    public void restoreCurrentMission(string? missionId, string? generatedMissionId)
    {
        TzGeneratedMission? contract = null;
        string? id = missionId;
        if (!string.IsNullOrEmpty(generatedMissionId))
        {
            contract = findGeneratedMission(generatedMissionId!);
            if (contract == null || contract!.missionData == null) { Log.Error("couldn't restore generated mission"); return; }
            id = contract!.missionData!.missionId;
        }
        if (string.IsNullOrEmpty(id)) return;
        if (!completeData.TryGetValue(id!, out var data))
        {
            Log.Warning($"TzMissionManager: the running mission \"{id}\" has no data any more and is dropped");
            return;
        }
        currentMission = data.createMission(this, contract);
    }

    /// <summary>The contract with the saved id; none while no contracts are kept.</summary>
    protected virtual TzGeneratedMission? findGeneratedMission(string generatedMissionId) => null;
}

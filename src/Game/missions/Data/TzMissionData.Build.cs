using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionData
{
    /// <summary>
    /// Builds the runtime tree: the mission, then each task with its conditions and actions. A value that does not fit
    /// its field is a fault in the file: it is logged, the half-built tree is removed from the profile and the scene,
    /// and null comes back.
    /// </summary>
    public TzMission? createMission(TzMissionManager missionManager, TzGeneratedMission? generatedMission)
    {
        var go = new GameObject("Mission");
        try { return build(go, missionManager, generatedMission); }
        catch (FormatException e)
        {
            Log.Error($"TzMissionData: the mission {missionId} can't be built: {e.Message}");
            foreach (var r in go.GetComponentsInChildren<TzRestorableObject>(true)) r.unregisterObject();
            EngineObject.Destroy(go);
            if (generatedMission != null) generatedMission!.mission = null;
            return null;
        }
    }

    TzMission build(GameObject go, TzMissionManager missionManager, TzGeneratedMission? generatedMission)
    {
        var mission = go.AddComponent<TzMission>();
        mission.missionManager = missionManager;
        mission.missionData = this;
        mission.restorableObjectId = missionId;
        if (generatedMission != null)
        {
            mission.generatedMission = generatedMission;
            generatedMission!.mission = mission;
            generatedMission!.missionData = this;
        }
        mission.type = missionType;
        go.transform.SetParent(missionManager.transform, false);
        foreach (var p in parameter) p.init(mission);
        mission.registerObject();
        if (!string.IsNullOrEmpty(connectedSiteId) && TzConstructionSite.constructionSites.TryGetValue(connectedSiteId, out var site) && site != null)
            constructionSite = site;
        for (int i = 0; i < subMissions.Count; i++) subMissions[i].init(mission, missionId + "-sub" + i);
        // A tutorial saved in the middle of a task starts that task afresh.
        if (missionType == TzMissionType.Tutorial && mission.currentSubMissionIndex >= 0 && mission.currentSubMissionIndex < mission.subMissions.Count)
            mission.subMissions[mission.currentSubMissionIndex].restartSubMission();
        return mission;
    }
}

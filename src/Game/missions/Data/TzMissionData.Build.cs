using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionData
{
    /// <summary>Builds the runtime tree: the mission, then each task with its conditions and actions.</summary>
    public TzMission createMission(TzMissionManager missionManager, TzGeneratedMission? generatedMission)
    {
        var go = new GameObject("Mission");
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

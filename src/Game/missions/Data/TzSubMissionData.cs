using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One task of a mission with its top conditions and its three vehicle groups.</summary>
public class TzSubMissionData
{
    public bool displaySubMission = true;
    public List<TzMissionConditionData> conditions = new();
    public List<TzMissionParameterData> parameter = new();
    /// <summary>Chosen by the player for this run; a task not chosen is skipped.</summary>
    public bool activateSubMission;

    [TzFixedStatic("the three group keys are only read")]
    static readonly string[] groups = ["requiredVehicleA", "requiredVehicleB", "requiredVehicleC"];

    public string? getHeadline() => TzMissionParameterData.getParameter<string>(parameter, "headline");
    public TzSubmissionCategory getSubmissionCategory() => TzMissionParameterData.getParameter<TzSubmissionCategory>(parameter, "submissionCategory");
    public int getProfit() => TzMissionParameterData.getParameter<int>(parameter, "profit");

    /// <summary>Builds the task under the mission's object and appends it to the mission's list.</summary>
    public void init(TzMission mission, string id)
    {
        var sub = build(mission, id);
        mission.subMissions.Add(sub);
        sub.registerObject();
        buildConditions(sub, id);
    }

    TzSubMission build(TzMission mission, string id)
    {
        var go = new GameObject("SubMission");
        go.transform.SetParent(mission.transform, false);
        var sub = go.AddComponent<TzSubMission>();
        sub.subMissionData = this;
        sub.displaySubMission = displaySubMission;
        sub.mission = mission;
        sub.restorableObjectId = id;
        foreach (var p in parameter) p.init(sub);
        return sub;
    }

    void buildConditions(TzSubMission sub, string id)
    {
        for (int j = 0; j < conditions.Count; j++) conditions[j].init(sub, id + "-condition" + j);
    }

    /// <summary>Replaces the old task by a fresh one under the same id and starts it; the old saved state is dropped first.</summary>
    public void restartSubMission(TzSubMission oldSubMission)
    {
        var mission = oldSubMission.mission;
        if (mission == null) return;
        int index = mission!.subMissions.IndexOf(oldSubMission);
        string id = oldSubMission.restorableObjectId;
        foreach (var r in oldSubMission.GetComponentsInChildren<TzRestorableObject>(true))
        {
            r.unregisterObject();
            r.restorableObjectId = "";
        }
        oldSubMission.retired = true;
        EngineObject.Destroy(oldSubMission.gameObject);
        TzProfileManager.saveProfile();
        var sub = build(mission, id);
        if (index >= 0) mission.subMissions[index] = sub; else mission.subMissions.Add(sub);
        sub.registerObject();
        buildConditions(sub, id);
        sub.startSubMission();
    }

    /// <summary>A task can be offered when each of its groups is absent, empty, or has an owned vehicle.</summary>
    public bool isSubMissionAvailable()
    {
        foreach (var g in groups) if (getSubMissionVehicle(g, false) != null) return false;
        return true;
    }

    /// <summary>The group's ids; none when the group is empty, or (unless all are asked) when one of it is owned.</summary>
    public List<string>? getSubMissionVehicle(string vehicle, bool returnAll)
    {
        var text = TzMissionParameterData.getParameter<string>(parameter, vehicle);
        if (string.IsNullOrWhiteSpace(text)) return null;
        var ids = splitIds(text!);
        if (ids.Count == 0) return null;
        if (!returnAll && ids.Exists(TzVehicleManager.isVehicleUnlocked)) return null;
        return ids;
    }

    public List<string> getRequiredVehicleList(bool returnAll)
    {
        var result = new List<string>();
        foreach (var g in groups)
        {
            var ids = getSubMissionVehicle(g, returnAll);
            if (ids != null) result.AddRange(ids);
        }
        return result;
    }

    public List<List<string>> getRequiredVehicles()
    {
        var result = new List<List<string>>();
        foreach (var g in groups)
        {
            var ids = getSubMissionVehicle(g, false);
            if (ids != null) result.Add(ids);
        }
        return result;
    }

    public static List<string> splitIds(string text)
    {
        var ids = new List<string>();
        foreach (var part in text.Split(',')) { var id = part.Trim(); if (id.Length > 0) ids.Add(id); }
        return ids;
    }
}

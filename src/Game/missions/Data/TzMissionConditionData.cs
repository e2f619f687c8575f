using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One condition with its actions and child conditions, as the mission file gives it.</summary>
public class TzMissionConditionData
{
    public string type = "";
    public TzMissionConditionPriority priority = TzMissionConditionPriority.Important;
    public List<TzMissionParameterData> parameter = new();
    public List<TzMissionActionData> actions = new();
    public List<TzMissionConditionData> conditions = new();

    /// <summary>Builds a top condition of the sub-mission.</summary>
    public void init(TzSubMission subMission, string id)
    {
        var condition = build(subMission.transform, subMission.mission, subMission);
        subMission.conditions.Add(condition);
        finish(condition, id);
    }

    /// <summary>Builds a child condition under its parent condition.</summary>
    public void initChildCondition(TzMissionCondition parent, string id)
    {
        var condition = build(parent.transform, parent.mission, parent.subMission);
        parent.childConditions.Add(condition);
        finish(condition, id);
    }

    TzMissionCondition build(Transform parent, TzMission? mission, TzSubMission? subMission)
    {
        var go = new GameObject("Condition - " + type);
        go.transform.SetParent(parent, false);
        var condition = MissionConditionFactory.GetCondition(go, type);
        if (!MissionConditionFactory.hasKind(type))
            Log.Warning($"TzMissionConditionData: {(mission != null ? mission!.restorableObjectId : "")}: no condition kind \"{type}\", a plain condition that never holds is used");
        condition.priority = priority;
        condition.mission = mission;
        condition.subMission = subMission;
        return condition;
    }

    // Parameters first, then registration, so a saved state overrides the file; children come after their parent.
    void finish(TzMissionCondition condition, string id)
    {
        condition.restorableObjectId = id;
        foreach (var p in parameter)
        {
            p.init(condition);
            // A marker that the town does not have spoils only this condition, which then never holds.
            if (p.namesMissingMarker())
                condition.markDataFault($"\"{p.value}\" of \"{p.key}\" is neither a vector nor a marker of the town; the condition never holds");
        }
        if (condition.mission != null && condition.mission!.type != TzMissionType.Tutorial) condition.registerObject();
        for (int k = 0; k < actions.Count; k++) actions[k].init(condition, id + "-action" + k);
        for (int m = 0; m < conditions.Count; m++) conditions[m].initChildCondition(condition, id + "-condition" + m);
        condition.onChildrenBuilt();
    }
}

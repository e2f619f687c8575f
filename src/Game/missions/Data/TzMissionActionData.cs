namespace Brumhall.Game;

/// <summary>One action of a condition, as the mission file gives it.</summary>
public class TzMissionActionData
{
    public string type = "";
    public List<TzMissionParameterData> parameter = new();

    /// <summary>Builds the action under its condition's object; tutorial actions are never saved.</summary>
    public void init(TzMissionCondition condition, string id)
    {
        var go = new Brumhall.Engine.GameObject("Action - " + type);
        go.transform.SetParent(condition.transform, false);
        var action = MissionActionFactory.GetAction(go, type);
        if (!MissionActionFactory.hasKind(type))
            Brumhall.Engine.Log.Warning($"TzMissionActionData: {(condition.mission != null ? condition.mission!.restorableObjectId : "")}: no action kind \"{type}\", a plain action that never ends is used");
        condition.actions.Add(action);
        action.mission = condition.mission;
        action.subMission = condition.subMission;
        action.restorableObjectId = id;
        foreach (var p in parameter) p.init(action);
        if (condition.mission != null && condition.mission!.type != TzMissionType.Tutorial) action.registerObject();
    }
}

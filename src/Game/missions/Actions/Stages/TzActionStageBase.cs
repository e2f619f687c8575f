using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the stage actions share: the stage path of a mission or event number, and placing a stage under the action
/// at the site's pose. Each loads again when the profile comes back while its task runs.
/// </summary>
public abstract class TzActionStageBase : TzMissionAction
{
    public const string MISSION_RESOURCES_PATH = "Missions/Mission";
    public const string EVENT_RESOURCES_PATH = "Events/Event";

    public string missionNr = "";
    public bool eventMission;

    protected string stagePath(string rest) => (eventMission ? EVENT_RESOURCES_PATH : MISSION_RESOURCES_PATH) + missionNr + "/" + rest;

    /// <summary>A new stage at the site's pose below this action; null (logged) without a mission or template.</summary>
    protected GameObject? loadStage(string path)
    {
        if (mission == null) { TzMissionActionLinks.report(this, "no mission to load a stage for"); return null; }
        var template = TzMissionActionLinks.template(this, path);
        if (template == null) return null;
        var stage = Instantiate(template!, transform);
        stage.SetActive(true);
        stage.transform.position = mission!.getSitePosition();
        stage.transform.eulerAngles = mission!.getSiteRotation();
        return stage;
    }

    public override bool doAction() => true;

    public override void onRestore()
    {
        base.onRestore();
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        if (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)) initAction();
    }
}

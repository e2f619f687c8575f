using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Hides (or shows) a heads-up button for the task; at the task's end the button is shown again whatever was asked.</summary>
public class TzActionHideButton : TzMissionAction
{
    public string id = "";
    public bool show;

    GameObject? button;

    public override void initAction()
    {
        if (string.IsNullOrEmpty(id)) return;
        button = TzConditionGUIHelper.getButton(id);
        if (button == null) { TzMissionActionLinks.report(this, $"no button \"{id}\""); return; }
        button!.SetActive(show);
    }

    public override bool doAction() => true;

    public override void onEndSubMission()
    {
        if (button != null) button!.SetActive(true);
        button = null;
    }

    /// <summary>A mission removed before its last task heard of its end shows the button again too.</summary>
    protected override void OnDestroy()
    {
        onEndSubMission();
        base.OnDestroy();
    }
}

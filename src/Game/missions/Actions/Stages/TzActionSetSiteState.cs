namespace Brumhall.Game;

/// <summary>Switches the mission's construction site to a state, with an optional extra object; ends at once.</summary>
public class TzActionSetSiteState : TzMissionAction
{
    public TzSiteState siteState = TzSiteState.Pre;
    public string additionalObject = "";

    public override void initAction()
    {
        if (mission == null || mission!.connectedSite == null) { TzMissionActionLinks.report(this, "the mission has no construction site"); return; }
        // A named extra object that can't be loaded leaves the site as it is.
        if (!string.IsNullOrEmpty(additionalObject) && TzMissionActionLinks.template(this, additionalObject) == null) return;
        mission!.connectedSite!.setState(siteState, string.IsNullOrEmpty(additionalObject) ? null : additionalObject, true);
    }

    public override bool doAction() => true;
}

using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Puts a demo plot into its state once play runs, from the stages of a plot of the town.</summary>
public sealed class SitesDemoStage : Behaviour
{
    public string stagesOf = "";
    public TzSiteState state;

    public void show(string plotId, TzSiteState siteState)
    {
        stagesOf = plotId;
        state = siteState;
    }

    protected override void Start()
    {
        var site = GetComponent<TzConstructionSite>();
        if (site == null) return;
        // The demo plots borrow one town plot's stage templates under their own ids.
        var own = site!.siteId;
        foreach (var s in new[] { TzSiteState.Pre, TzSiteState.Construction, TzSiteState.Final })
        {
            var template = Resources.Load<GameObject>(TzConstructionSite.RESOURCES_PATH + stagesOf + "/" + TzConstructionSite.stageName(s));
            if (template != null) Resources.Register(site!.stagePath(s), template!);
        }
        if (state == TzSiteState.Final)
        {
            // Finished as a builder's house, in the colours a builder might choose.
            site!.isBuilderMission = true;
            site!.setColorWalls(new Color(0.55f, 0.75f, 0.90f));
            site!.setColorRoof(new Color(0.20f, 0.45f, 0.30f));
            site!.setState(state, "Missions/mission11/" + MissionFinalStages.Stage, false);
        }
        else site!.setState(state, "", false);
        Log.Info($"SitesDemoStage: {own} shows {state}");
    }
}

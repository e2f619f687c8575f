using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Puts a demo plot into its state once play runs: the stages of a town plot of its type, a contract's stages or extras on it.</summary>
public sealed class ContractsDemoPlot : Behaviour
{
    public string stagesOf = "", extra = "";
    public TzSiteState state;
    public bool builder;
    /// <summary>Contract stages stood on the plot at its pose, as the stage actions place them.</summary>
    public string[] stages = [];

    protected override void Start()
    {
        var site = GetComponent<TzConstructionSite>();
        if (site == null) return;
        foreach (var s in new[] { TzSiteState.Pre, TzSiteState.Construction, TzSiteState.Final })
        {
            var template = Resources.Load<GameObject>(TzConstructionSite.RESOURCES_PATH + stagesOf + "/" + TzConstructionSite.stageName(s));
            if (template != null) Resources.Register(site!.stagePath(s), template!);
        }
        if (builder)
        {
            site!.isBuilderMission = true;
            site!.setColorWalls(ContractsDemoScene.Walls);
            site!.setColorRoof(ContractsDemoScene.Roof);
        }
        site!.setState(state, extra, false);
        foreach (var path in stages)
        {
            var template = Resources.Load<GameObject>(path);
            if (template == null) continue;
            var stage = Instantiate(template!);
            stage.SetActive(true);
            stage.transform.SetPositionAndRotation(transform.position, transform.rotation);
        }
    }
}

using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>Puts a demo plot into its state once play runs: the stages of a town plot of its type, a contract's stages or extras on it.</summary>
public sealed class ContractsDemoPlot : Behaviour
{
    public string stagesOf = "", extra = "";
    public TzSiteState state;
    public bool builder;
    /// <summary>Digs the stages' earth grounds half-way to their goal once they have loaded, to show a pit at work.</summary>
    public bool digHalf;
    /// <summary>Contract stages stood on the plot at its pose, as the stage actions place them.</summary>
    public string[] stages = [];
    [NonSerialized] readonly List<GameObject> shown = new();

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
            // Beside the plot, not below it: a plot at work is ten times as tall, and the stage keeps its own scale.
            var stage = Instantiate(template!);
            stage.SetActive(true);
            stage.transform.SetPositionAndRotation(transform.position, transform.rotation);
            shown.Add(stage);
        }
    }

    protected override void Update()
    {
        if (!digHalf) return;
        var grounds = shown.SelectMany(s => s.GetComponentsInChildren<TzDiggingTerrainParent>()).ToArray();
        if (grounds.Length == 0 || grounds.Any(g => !g.isLoaded)) return;
        digHalf = false;
        foreach (var g in grounds.Where(g => !g.concreteTerrain && !g.plattmakerTerrain))
        {
            for (int i = 0; i < g.vertices.Count; i++)
            {
                var v = g.vertices[i];
                if (!v.includedInProgress) continue;
                g.setHeight(i, (v.worldPosition.Y + v.targetheight) * 0.5f);
                g.changeColor(i, DiggingColors.earth);
            }
            g.updateColors();
            g.updateChangedChildrenVertices();
            g.updateChangedChildrenCollider(-1);
            g.updateChangedChildrenNormals();
            g.clearChangedChildren();
        }
    }
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The contracts 11 to 17 on a field, one row each: the plot at work with the stage of its middle task, and the
/// plot finished with the contract's extras. The last row shows two builder's buildings in chosen colours. Keys 1
/// to 8 move the camera to each row. Opened with --scene ContractsDemo.
/// </summary>
public sealed class ContractsDemoScene : ISceneDefinition
{
    public string sceneName => "ContractsDemo";
    public int buildIndex => 183;
    public const float RowSpacing = 70f, FinalX = 60f;
    /// <summary>The colours a builder might choose for the last row.</summary>
    public static readonly Color Walls = new(0.85f, 0.55f, 0.35f), Roof = new(0.20f, 0.30f, 0.55f);

    public static Vector3 rowOrigin(int row) => new(0f, 0f, row * RowSpacing);

    public void Build(Scene scene)
    {
        OutdoorLight.Apply(120f, 420f);
        var material = new Material(Color.white, "ContractsVertexColour");
        var field = MeshBuilder.CreateObject("Field", MeshBuilder.Box(new Vector3(300, 1, 700), new Color(0.36f, 0.53f, 0.24f)), material);
        field.transform.position = new Vector3(30f, -0.5f, 250f);
        field.layer = TownLayers.staticScenery;
        field.AddComponent<BoxCollider>().size = new Vector3(300, 1, 700);
        CargoTemplates.RegisterAll(material);
        MissionStages.RegisterAll(material);
        var root = new GameObject("Contracts");
        for (int row = 0; row < ContractPlans.All.Length; row++)
        {
            var plan = ContractPlans.All[row];
            int middle = plan.tasks.Length / 2;
            plot(root, material, $"Contract{plan.nr}-Stage{middle + 1:00}", plan.type, rowOrigin(row), TzSiteState.Construction, "", false)
                .stages = [ContractPlans.PersistentPath(plan.nr), ContractPlans.StagePath(plan.nr, middle)];
            plot(root, material, $"Contract{plan.nr}-Final", plan.type, rowOrigin(row) + new Vector3(FinalX, 0f, 0f), TzSiteState.Final, ContractPlans.FinalPath(plan.nr), false);
        }
        int last = ContractPlans.All.Length;
        plot(root, material, "Builder11-Final", TzSiteType.ResidentialBuilding, rowOrigin(last), TzSiteState.Final, ContractPlans.FinalPath(11), true);
        plot(root, material, "Builder17-Final", TzSiteType.BigResidentialBuilding, rowOrigin(last) + new Vector3(FinalX, 0f, 0f), TzSiteState.Final, ContractPlans.FinalPath(17), true);

        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.farClipPlane = 1200f;
        cam.backgroundColor = RenderSettings.fogColor;
        camGo.AddComponent<AudioListener>();
        camGo.AddComponent<ContractsDemoCamera>().view(1);
        TownSky.Build(camGo.transform);
    }

    static ContractsDemoPlot plot(GameObject root, Material material, string name, TzSiteType type, Vector3 at, TzSiteState state, string extra, bool builder)
    {
        var sample = Array.Find(SitePlots.All, p => p.type == type)!;
        SiteStages.Register(sample, material);
        var go = new GameObject(name, root.transform);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(StageKit.PlotWidth, 4f, StageKit.PlotDepth);
        var site = go.AddComponent<TzConstructionSite>();
        site.siteId = name;
        site.type = type;
        site.activateSiteCollider = false;
        var shown = go.AddComponent<ContractsDemoPlot>();
        shown.stagesOf = sample.id;
        shown.state = state;
        shown.extra = extra;
        shown.builder = builder;
        return shown;
    }
}

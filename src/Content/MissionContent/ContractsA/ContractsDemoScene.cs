using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The contracts 11 to 17 on a field, one row each: the plot at work with the stage of its middle task, and the
/// plot finished with the contract's extras. Then two builder's buildings in chosen colours, and the first pits of
/// contracts 11 and 14 half dug into the ground. Keys 1 to 9 move the camera to each row. Opened with --scene ContractsDemo.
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
        ground(material);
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
        foreach (var (nr, x) in new[] { (11, 0f), (14, FinalX) })
        {
            var pit = plot(root, material, $"Contract{nr}-Stage01", ContractPlans.Find(nr)!.type, rowOrigin(last + 1) + new Vector3(x, 0f, 0f), TzSiteState.Construction, "", false);
            pit.stages = [ContractPlans.PersistentPath(nr), ContractPlans.StagePath(nr, 0)];
            pit.digHalf = true;
        }

        var camGo = DemoStage.Camera(1200f);
        camGo.AddComponent<ContractsDemoCamera>().view(1);
        TownSky.Build(camGo.transform);
    }

    /// <summary>A flat ground named as the town's, so the pits let it down as they do in the town.</summary>
    static void ground(Material material)
    {
        const float spacing = 4f;
        var size = new Vector2(320f, 840f);
        int nx = (int)(size.X / spacing), nz = (int)(size.Y / spacing);
        var go = new GameObject("Terrain") { layer = TownLayers.staticScenery };
        go.transform.position = new Vector3(-130f, 0f, -60f);
        go.AddComponent<HeightfieldCollider>().Initialize(nx + 1, nz + 1, spacing, new float[(nx + 1) * (nz + 1)]);
        var b = new MeshBuilder();
        b.AddPlaneGrid(new Vector3(size.X * 0.5f, 0f, size.Y * 0.5f), size, nx, nz, new Color(0.36f, 0.53f, 0.24f));
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("ContractsDemoGround");
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    static ContractsDemoPlot plot(GameObject root, Material material, string name, TzSiteType type, Vector3 at, TzSiteState state, string extra, bool builder)
    {
        var sample = Array.Find(SitePlots.All, p => p.type == type)!;
        SiteStages.Register(sample, material);
        var go = new GameObject(name, root.transform);
        // Turned by a half turn, as the town's plots are: the way out faces the camera.
        go.transform.SetPositionAndRotation(at, Quat.Euler(0f, 180f, 0f));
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

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The construction sites and loads on a field: one plot in each of its three states (finished as a builder's house in chosen colours), the finished building of
/// every site type in a row, every load template lined up, and a pallet lying on its side with its reset button.
/// Keys 1 to 5 move the camera to each group. Opened with --scene SitesDemo.
/// </summary>
public sealed class SitesDemoScene : ISceneDefinition
{
    public string sceneName => "SitesDemo";
    public int buildIndex => 180;
    public const float RowSpacing = 48f, StatesZ = -90f, BuildingsZ = 0f, CargoZ = 80f;
    public static readonly Vector3 ToppledAt = new(60f, 0f, CargoZ);

    /// <summary>One plot of each site type, the first of its type in the town's list.</summary>
    public static IEnumerable<SitePlots.Plot> OnePerType() =>
        Enum.GetValues<TzSiteType>().Where(t => t != TzSiteType.None).Select(t => Array.Find(SitePlots.All, p => p.type == t)!).Where(p => p != null);

    public void Build(Scene scene)
    {
        OutdoorLight.Apply(120f, 420f);
        var material = new Material(Color.white, "SitesVertexColour");
        var field = MeshBuilder.CreateObject("Field", MeshBuilder.Box(new Vector3(600, 1, 400), new Color(0.36f, 0.53f, 0.24f)), material);
        field.transform.position = new Vector3(150f, -0.5f, 0f);
        field.layer = TownLayers.staticScenery;
        field.AddComponent<BoxCollider>().size = new Vector3(600, 1, 400);
        CargoTemplates.RegisterAll(material);
        MissionFinalStages.RegisterAll(material);

        var root = new GameObject("Sites");
        var states = new[] { TzSiteState.Pre, TzSiteState.Construction, TzSiteState.Final };
        var sample = SitePlots.All[0];
        SiteStages.Register(sample, material);
        for (int i = 0; i < states.Length; i++)
        {
            var go = new GameObject("Plot-" + states[i], root.transform);
            go.transform.position = new Vector3(i * RowSpacing, 0f, StatesZ);
            go.AddComponent<BoxCollider>().size = new Vector3(StageKit.PlotWidth, 4f, StageKit.PlotDepth);
            var site = go.AddComponent<TzConstructionSite>();
            site.siteId = sample.id + "-" + states[i];
            site.activateSiteCollider = false;
            go.AddComponent<SitesDemoStage>().show(sample.id, states[i]);
        }
        int n = 0;
        foreach (var plot in OnePerType())
        {
            SiteStages.Register(plot, material);
            var building = EngineObject.Instantiate(Resources.Load<GameObject>(TzConstructionSite.RESOURCES_PATH + plot.id + "/" + TzConstructionSite.FINAL_STATE)!);
            building.name = plot.type.ToString();
            building.transform.position = new Vector3(n++ * RowSpacing, 0f, BuildingsZ);
        }
        float x = 0f;
        foreach (var load in CargoTemplates.All)
        {
            var go = EngineObject.Instantiate(Resources.Load<GameObject>(CargoTemplates.Folder + load.name)!);
            go.name = load.name;
            go.transform.position = new Vector3(x + load.size.X * 0.5f, 0.02f, CargoZ);
            x += load.size.X + 2.5f;
        }
        var toppled = EngineObject.Instantiate(Resources.Load<GameObject>(CargoTemplates.Folder + "PalletBricks")!);
        toppled.name = "ToppledPallet";
        toppled.transform.SetPositionAndRotation(ToppledAt + new Vector3(0f, 0.6f, 0f), Quat.Euler(0f, 20f, 90f));

        var camGo = DemoStage.Camera(1200f);
        camGo.AddComponent<SitesDemoCamera>().view(1);
        TownSky.Build(camGo.transform);
    }
}

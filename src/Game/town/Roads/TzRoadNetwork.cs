using Brumhall.Engine;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

/// <summary>
/// The town's road traffic data: the road graph read from the road-network file, its junctions, the areas closed
/// to traffic, and the tuning the cars read.
/// </summary>
public partial class TzRoadNetwork : Behaviour
{
    public Graph<Node, Edge> graph = new();
    public readonly Dictionary<Edge, List<Edge>> crossingEdges = new();
    /// <summary>Crossing k stands at position k; crossing 0 stands for "on no crossing".</summary>
    public readonly List<Crossing> crossings = new();
    /// <summary>The road-network file, relative to the packaged assets folder.</summary>
    public string? graphDefinition;
    public Color color = new(1f, 0f, 0f, 1f);
    public static TzRoadNetwork? instance;
    /// <summary>Areas in which no car starts and into which no car turns (construction sites add theirs).</summary>
    public readonly List<BoxCollider> blockedAreas = new();
    public float minSpawningPlayerDistance = 100f;
    public float carPufferDistance = 25f;
    public float carStoppingDistance = 7f;
    public float positiveCarSpeedAdjustment = 0.1f;
    public float negativeCarSpeedAdjustment = -0.3f;
    public int movApprRadIPAD2 = 30;
    public int movApprRadIPAD3 = 50;
    public int movApprRadIPAD4 = 100;
    public int movApprRadIPHONE4 = 20;
    public int movApprRadIPHONE4S = 50;
    public int movApprRadIPHONE5 = 60;
    public int movApprRadOthers = 100;
    /// <summary>Beyond this distance (m) from the camera a car slides straight along its lane without turning.</summary>
    public float movementApproximationRadiusDefault = 100f;

    static TzRoadNetwork() => TzGameStatics.register(typeof(TzRoadNetwork), TzStaticScope.Session, () => instance = null);

    protected override void Awake()
    {
        movementApproximationRadiusDefault = radiusFor(TzPlatform.isMobile, TzSystemSettings.tzPlatform.platformDetail);
        instance = this;
        editMode = false;
        loadGraph();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The simplification radius the device model picks; models without a row keep the scene's value.</summary>
    public float radiusFor(bool mobile, TzPlatformDetail detail)
    {
        if (!mobile) return movApprRadOthers;
        return detail switch
        {
            TzPlatformDetail.IPad2 => movApprRadIPAD2,
            TzPlatformDetail.IPad3 or TzPlatformDetail.IPadMini => movApprRadIPAD3,
            TzPlatformDetail.IPad4 or TzPlatformDetail.Unknown => movApprRadIPAD4,
            TzPlatformDetail.IPhone4 => movApprRadIPHONE4,
            TzPlatformDetail.IPhone4S => movApprRadIPHONE4S,
            TzPlatformDetail.IPhone5 => movApprRadIPHONE5,
            _ => movementApproximationRadiusDefault,
        };
    }

    public int getNodeCount() => graph.nodeList.Count;
    public int getEdgeCount() => graph.edgeList.Count;
    public List<Node> getNodes() => graph.Nodes;
    public List<Edge> getEdges() => graph.Edges;
    public List<Edge> getAdjacentEdges(Node node) => graph.GetAdjacentEdges(node);
    public Color getColor() => color;

    public string Name
    {
        get => string.IsNullOrEmpty(graph.Name) ? "DefaultRoadNetwork" : graph.Name;
        set => graph.Name = value;
    }
}

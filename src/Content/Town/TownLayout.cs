using System.Numerics;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The first town's plan: its size, the road centre lines (kept as data until the road network file exists),
/// and the named places with the flat ground each stands on.
/// </summary>
public static class TownLayout
{
    /// <summary>Edge length of the square terrain (m), centred on the origin.</summary>
    public const float Size = 640f;
    public const float RoadWidth = 10f;

    public sealed record Place(string id, string nameId, TzMapMarkerType type, Vector2 centre, Vector2 size, float yaw);

    /// <summary>A flat yard without a marker of its own, beside the place it belongs to.</summary>
    public sealed record Yard(string id, Vector2 centre, Vector2 size);

    /// <summary>The concrete plant east of the materials trader, and the practice yard south of the sandbox between two plots.</summary>
    public static readonly Yard ConcretePlant = new("concretePlant", new(288f, -132f), new(30f, 36f));
    public static readonly Yard PracticeYard = new("practiceYard", new(-115f, 62f), new(40f, 36f));
    public static readonly Yard[] Yards = [ConcretePlant, PracticeYard];

    public static readonly Vector2 HomeBase = new(0f, -60f);
    public static readonly Vector2 HomeBaseSize = new(128f, 56f);

    /// <summary>Road centre lines on the x-z plane; each is a polyline whose corners are rounded when built.</summary>
    public static readonly Vector2[][] Roads =
    [
        // Main street across the town, west to east.
        [new(-290f, 0f), new(-150f, 0f), new(0f, 0f), new(150f, 0f), new(290f, 0f)],
        // From the home base gate north through the town to the foundry road.
        [new(0f, -32f), new(0f, 0f), new(0f, 120f), new(0f, 230f)],
        // The ring: west, north and east sides.
        [new(-220f, 0f), new(-220f, 150f), new(-150f, 230f), new(0f, 230f), new(150f, 230f), new(220f, 150f), new(220f, 0f)],
        // South-east to the harbour.
        [new(150f, 0f), new(150f, -100f), new(200f, -180f), new(250f, -220f)],
        // South-west to the sawmill.
        [new(-150f, 0f), new(-150f, -90f), new(-200f, -160f)],
        // A side street to the sandbox.
        [new(-220f, 120f), new(-150f, 120f)],
        // The materials trader's access road: square off the south-east road, then east into the yard's west side.
        [new(175f, -140f), new(187f, -132.5f), new(218f, -132.5f)],
    ];

    /// <summary>
    /// The named places; <c>yaw</c> is the way out of the place, which its parking slots face. The materials
    /// trader's yard holds the point at which loads bought there are set down (244, −136).
    /// A building plot's marker is of no kind of its own until a mission takes the plot and marks it as its site.
    /// </summary>
    public static readonly Place[] Places =
    [
        new("sandbox", "mapMarker_sandbox", TzMapMarkerType.Sandbox, new(-120f, 125f), new(60f, 50f), 0f),
        new("ironFoundry", "mapMarker_ironFoundry", TzMapMarkerType.IronFoundry, new(160f, 145f), new(56f, 44f), 0f),
        new("harbour", "mapMarker_harbour", TzMapMarkerType.Harbour, new(262f, -250f), new(70f, 50f), 0f),
        new("sawmill", "mapMarker_sawmill", TzMapMarkerType.Sawmill, new(-215f, -190f), new(56f, 46f), 0f),
        new("materialsTrader", "mapMarker_materialsTrader", TzMapMarkerType.MaterialsTrader, new(240f, -132f), new(44f, 36f), 0f),
        new("constructionSite01", "mapMarker_constructionSite01", TzMapMarkerType.Unknown, new(60f, 120f), new(46f, 40f), 180f),
        new("constructionSite02", "mapMarker_constructionSite02", TzMapMarkerType.Unknown, new(-80f, 190f), new(46f, 40f), 180f),
        new("constructionSite03", "mapMarker_constructionSite03", TzMapMarkerType.Unknown, new(-70f, -130f), new(46f, 40f), 180f),
        new("constructionSite04", "mapMarker_constructionSite04", TzMapMarkerType.Unknown, new(60f, 60f), new(46f, 40f), 180f),
        new("constructionSite05", "mapMarker_constructionSite05", TzMapMarkerType.Unknown, new(-70f, 60f), new(46f, 40f), 180f),
        new("constructionSite06", "mapMarker_constructionSite06", TzMapMarkerType.Unknown, new(100f, -130f), new(46f, 40f), 180f),
        new("constructionSite07", "mapMarker_constructionSite07", TzMapMarkerType.Unknown, new(80f, 190f), new(46f, 40f), 180f),
        new("constructionSite08", "mapMarker_constructionSite08", TzMapMarkerType.Unknown, new(-110f, -60f), new(46f, 40f), 180f),
        new("constructionSite09", "mapMarker_constructionSite09", TzMapMarkerType.Unknown, new(280f, -60f), new(46f, 40f), 180f),
        new("constructionSite10", "mapMarker_constructionSite10", TzMapMarkerType.Unknown, new(-50f, 125f), new(46f, 40f), 180f),
        new("constructionSite11", "mapMarker_constructionSite11", TzMapMarkerType.Unknown, new(60f, 262f), new(46f, 40f), 180f),
        new("constructionSite12", "mapMarker_constructionSite12", TzMapMarkerType.Unknown, new(-60f, 262f), new(46f, 40f), 180f),
        new("constructionSite13", "mapMarker_constructionSite13", TzMapMarkerType.Unknown, new(160f, 262f), new(46f, 40f), 180f),
        new("constructionSite14", "mapMarker_constructionSite14", TzMapMarkerType.Unknown, new(-160f, 262f), new(46f, 40f), 180f),
        new("constructionSite15", "mapMarker_constructionSite15", TzMapMarkerType.Unknown, new(-260f, 60f), new(46f, 40f), 180f),
        new("constructionSite16", "mapMarker_constructionSite16", TzMapMarkerType.Unknown, new(-260f, 150f), new(46f, 40f), 180f),
        new("constructionSite17", "mapMarker_constructionSite17", TzMapMarkerType.Unknown, new(260f, 60f), new(46f, 40f), 180f),
        new("constructionSite18", "mapMarker_constructionSite18", TzMapMarkerType.Unknown, new(260f, 150f), new(46f, 40f), 180f),
        new("constructionSite19", "mapMarker_constructionSite19", TzMapMarkerType.Unknown, new(-260f, -60f), new(46f, 40f), 180f),
        new("constructionSite20", "mapMarker_constructionSite20", TzMapMarkerType.Unknown, new(100f, -200f), new(46f, 40f), 180f),
        new("constructionSite21", "mapMarker_constructionSite21", TzMapMarkerType.Unknown, new(-70f, -200f), new(46f, 40f), 180f),
        new("constructionSite22", "mapMarker_constructionSite22", TzMapMarkerType.Unknown, new(0f, -160f), new(46f, 40f), 180f),
        new("constructionSite23", "mapMarker_constructionSite23", TzMapMarkerType.Unknown, new(-160f, 60f), new(46f, 40f), 180f),
        new("constructionSite24", "mapMarker_constructionSite24", TzMapMarkerType.Unknown, new(140f, 60f), new(46f, 40f), 180f),
    ];
}

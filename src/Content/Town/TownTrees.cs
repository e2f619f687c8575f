using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The town's trees, scattered off the roads and places: a trunk and a canopy as one static item, each with
/// its solid shape, so vehicles stop at the trunk and the leaves and the camera keeps out of them.
/// </summary>
public sealed class TownTrees
{
    public const int Count = 260;
    public const float TrunkRadius = 0.25f;

    readonly float[] heights;
    readonly TownRoads roads;
    readonly TownStatics statics;
    readonly SceneryColliders solids;

    public TownTrees(float[] heights, TownRoads roads, TownStatics statics, SceneryColliders solids)
    {
        this.heights = heights;
        this.roads = roads;
        this.statics = statics;
        this.solids = solids;
    }

    /// <summary>One tree: where it stands (on the ground), its height, and its canopy's colour blend.</summary>
    public readonly record struct Tree(Vector3 basePoint, float height, float shade)
    {
        public float canopyRadius => height * 0.28f;
        public float canopyBottom => height * 0.35f;
        public float canopyHeight => height * 0.7f;
    }

    /// <summary>The same trees every time: a fixed seed, kept off the roads, the places and the town's rim.</summary>
    public static IEnumerable<Tree> Plan(float[] heights, TownRoads roads)
    {
        var rng = new Random(7);
        int placed = 0;
        float reach = TownRim.InnerHalf - 6f;
        for (int attempt = 0; attempt < 2000 && placed < Count; attempt++)
        {
            float x = (float)(rng.NextDouble() - 0.5) * 2f * reach, z = (float)(rng.NextDouble() - 0.5) * 2f * reach;
            if (roads.nearest(new Vector2(x, z), false).distance < 10f || nearPlace(x, z)) continue;
            float h = 4f + (float)rng.NextDouble() * 4f;
            float shade = (float)rng.NextDouble();
            placed++;
            yield return new Tree(new Vector3(x, TownTerrain.HeightAt(heights, x, z), z), h, shade);
        }
    }

    public void Scatter()
    {
        foreach (var t in Plan(heights, roads)) Add(statics, solids, t);
    }

    /// <summary>One tree as a static item: the trees of a culling cell are one stand, combined into one mesh.</summary>
    public static void Add(TownStatics statics, SceneryColliders solids, Tree t)
    {
        {
            var b = t.basePoint;
            var props = statics.Item("Trees", "Tree", new Vector2(b.X, b.Z));
            props.AddCylinder(b, TrunkRadius, t.height * 0.45f, 6, new Color(0.40f, 0.28f, 0.18f));
            var leaves = Color.Lerp(new Color(0.18f, 0.38f, 0.16f), new Color(0.30f, 0.50f, 0.20f), t.shade);
            props.AddCylinder(b + new Vector3(0f, t.canopyBottom, 0f), t.canopyRadius, t.canopyHeight, 7, leaves);
            solids.upright("Trunk", b - new Vector3(0f, 0.3f, 0f), TrunkRadius + 0.05f, t.canopyBottom + 0.6f);
            // The seven-sided canopy's flats lie at 0.9 of its radius.
            float side = t.canopyRadius * 1.8f;
            solids.box("Canopy", b + new Vector3(0f, t.canopyBottom + t.canopyHeight * 0.5f, 0f), new Vector3(side, t.canopyHeight, side));
        }
    }

    static bool nearPlace(float x, float z)
    {
        bool inside(Vector2 c, Vector2 size) => MathF.Abs(x - c.X) < size.X * 0.5f + 10f && MathF.Abs(z - c.Y) < size.Y * 0.5f + 10f;
        if (inside(TownLayout.HomeBase, TownLayout.HomeBaseSize)) return true;
        foreach (var p in TownLayout.Places) if (inside(p.centre, p.size)) return true;
        foreach (var y in TownLayout.Yards) if (inside(y.centre, y.size)) return true;
        return false;
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The edge of the town: the ground rises into a wooded bank all round, a stone wall with its collider runs along
/// the crest, and hills drawn beyond the terrain carry the countryside to the horizon. No vehicle drives or is
/// pushed past the wall.
/// </summary>
public static class TownRim
{
    /// <summary>Half the edge of the square inside which the ground is not lifted (m).</summary>
    public const float InnerHalf = 298f;
    /// <summary>Half the edge of the square the wall runs along (m).</summary>
    public const float WallHalf = 313f;
    /// <summary>How far the ground rises from the inner square to the wall (m).</summary>
    public const float Rise = 8f;
    public const float WallHeight = 2.4f, WallThickness = 1.2f;
    /// <summary>The wall's collider reaches this far above the ground, above the stones, for a vehicle thrown against it.</summary>
    public const float WallReach = 4.5f;
    const float SegmentLength = 8f;

    /// <summary>How much the rim lifts the ground at a point: nothing inside, a smooth bank up to the wall, and a little more beyond.</summary>
    public static float Lift(float x, float z)
    {
        float d = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        float t = (d - InnerHalf) / (WallHalf - InnerHalf);
        if (t <= 0f) return 0f;
        float s = MathUtil.Clamp01(t);
        return Rise * (s * s * (3f - 2f * s)) + Rise * 0.25f * MathF.Max(0f, t - 1f);
    }

    public static void Build(float[] heights, Material material)
    {
        var solids = new SceneryColliders("RimColliders");
        var stones = new MeshBuilder();
        var stone = new Color(0.52f, 0.50f, 0.46f);
        foreach (var (a, b) in wallLine())
        {
            float ya = TownTerrain.HeightAt(heights, a.X, a.Y), yb = TownTerrain.HeightAt(heights, b.X, b.Y);
            wallSegment(stones, a, ya, b, yb, stone);
            // The collider is a plain box from below the lower end to above the higher one.
            var mid = (a + b) * 0.5f;
            float yaw = MathF.Atan2(b.X - a.X, b.Y - a.Y) * MathUtil.Rad2Deg;
            float bottom = MathF.Min(ya, yb) - 1f, reach = MathF.Max(ya, yb) + WallReach;
            solids.box("Wall", new Vector3(mid.X, (bottom + reach) * 0.5f, mid.Y), new Vector3(WallThickness, reach - bottom, Vector2.Distance(a, b) + 0.3f), yaw);
        }
        MeshBuilder.CreateObject("TownWall", stones.ToMesh("TownWall"), material).layer = TownLayers.staticScenery;
        TownCountryside.Build(heights, material);
    }

    /// <summary>One length of wall whose foot and crest follow the ground from end to end, sunk a metre into it.</summary>
    static void wallSegment(MeshBuilder b, Vector2 a2, float ya, Vector2 b2, float yb, Color stone)
    {
        var along = Vector2.Normalize(b2 - a2);
        var side = new Vector3(-along.Y, 0f, along.X) * (WallThickness * 0.5f);
        Vector3 footA = new(a2.X, ya - 1f, a2.Y), footB = new(b2.X, yb - 1f, b2.Y);
        Vector3 topA = new(a2.X, ya + WallHeight, a2.Y), topB = new(b2.X, yb + WallHeight, b2.Y);
        var crest = new Color(stone.r * 0.85f, stone.g * 0.85f, stone.b * 0.85f);
        b.AddQuad(footA + side, footB + side, topB + side, topA + side, Vector3.Normalize(side), stone);
        b.AddQuad(footB - side, footA - side, topA - side, topB - side, -Vector3.Normalize(side), stone);
        b.AddQuad(topA + side, topB + side, topB - side, topA - side, Vector3.UnitY, crest);
    }

    /// <summary>The wall's segments, round the square, each about <see cref="SegmentLength"/> long.</summary>
    static IEnumerable<(Vector2 a, Vector2 b)> wallLine()
    {
        Vector2[] corners = [new(-WallHalf, -WallHalf), new(WallHalf, -WallHalf), new(WallHalf, WallHalf), new(-WallHalf, WallHalf)];
        for (int c = 0; c < 4; c++)
        {
            var from = corners[c];
            var to = corners[(c + 1) % 4];
            int n = (int)MathF.Ceiling(Vector2.Distance(from, to) / SegmentLength);
            // The end segments of a side reach half the wall's thickness past the corner, closing it.
            var overlap = Vector2.Normalize(to - from) * (WallThickness * 0.5f);
            for (int i = 0; i < n; i++)
            {
                var a = Vector2.Lerp(from, to, i / (float)n);
                var b = Vector2.Lerp(from, to, (i + 1) / (float)n);
                yield return (i == 0 ? a - overlap : a, i == n - 1 ? b + overlap : b);
            }
        }
    }

    /// <summary>A belt of trees on the bank inside the wall, the same every time.</summary>
    public static IEnumerable<TownTrees.Tree> Belt(float[] heights)
    {
        var rng = new Random(11);
        const float spacing = 9f;
        for (int side = 0; side < 4; side++)
        for (float u = -WallHalf + 6f; u < WallHalf - 6f; u += spacing)
        {
            float inward = 4f + (float)rng.NextDouble() * 6f;
            float along = u + ((float)rng.NextDouble() - 0.5f) * spacing * 0.6f;
            float across = WallHalf - inward;
            var p = side switch
            {
                0 => new Vector2(along, -across),
                1 => new Vector2(across, along),
                2 => new Vector2(-along, across),
                _ => new Vector2(-across, -along),
            };
            float h = 5f + (float)rng.NextDouble() * 4f;
            float shade = (float)rng.NextDouble();
            yield return new TownTrees.Tree(new Vector3(p.X, TownTerrain.HeightAt(heights, p.X, p.Y), p.Y), h, shade);
        }
    }
}

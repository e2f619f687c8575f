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
            var mid = (a + b) * 0.5f;
            float len = Vector2.Distance(a, b);
            float yaw = MathF.Atan2(b.X - a.X, b.Y - a.Y) * MathUtil.Rad2Deg;
            // The segment stands on the lowest ground under it, sunk a metre so no gap opens on a slope.
            float y = MathF.Min(TownTerrain.HeightAt(heights, a.X, a.Y), TownTerrain.HeightAt(heights, b.X, b.Y)) - 1f;
            float top = MathF.Max(TownTerrain.HeightAt(heights, a.X, a.Y), TownTerrain.HeightAt(heights, b.X, b.Y)) + WallHeight;
            stones.AddBox(new Vector3(mid.X, (y + top) * 0.5f, mid.Y), new Vector3(WallThickness, top - y, len + 0.3f), stone, Quat.Euler(0f, yaw, 0f));
            float reach = top - WallHeight + WallReach;
            solids.box("Wall", new Vector3(mid.X, (y + reach) * 0.5f, mid.Y), new Vector3(WallThickness, reach - y, len + 0.3f), yaw);
        }
        MeshBuilder.CreateObject("TownWall", stones.ToMesh("TownWall"), material).layer = TownLayers.staticScenery;
        TownCountryside.Build(heights, material);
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
            for (int i = 0; i < n; i++) yield return (Vector2.Lerp(from, to, i / (float)n), Vector2.Lerp(from, to, (i + 1) / (float)n));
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

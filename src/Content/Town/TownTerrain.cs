using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The town's ground: gentle hills, flattened under the roads and the named places and rising into the bank at the
/// rim, as a height grid and a coloured mesh on the scenery layer.
/// </summary>
public static class TownTerrain
{
    public const float Spacing = 4f;
    public static int Samples => (int)(TownLayout.Size / Spacing) + 1;
    static float Origin => -TownLayout.Size * 0.5f;

    /// <summary>The natural hills before flattening.</summary>
    public static float Hills(float x, float z) =>
        5.5f * MathF.Sin(x / 95f + 0.6f) * MathF.Cos(z / 120f - 0.3f)
        + 2.5f * MathF.Sin((x + 2f * z) / 70f)
        + 1.2f * MathF.Cos((3f * x - z) / 45f)
        + 4f;

    /// <summary>The height of every sample: roads take the height of their centre across their width, places lie flat.</summary>
    public static float[] Heights(TownRoads roads)
    {
        int n = Samples;
        var h = new float[n * n];
        var areas = flatAreas().Select(a => (a.centre, a.size, level: plateau(a.centre, roads))).ToArray();
        for (int iz = 0; iz < n; iz++)
        for (int ix = 0; ix < n; ix++)
        {
            float x = Origin + ix * Spacing, z = Origin + iz * Spacing;
            float height = Hills(x, z);
            var (dist, centre) = roads.nearest(new Vector2(x, z), false);
            float roadBlend = 1f - MathUtil.Clamp01((dist - TownLayout.RoadWidth * 0.5f - 2f) / 10f);
            height = MathUtil.LerpUnclamped(height, centre, roadBlend);
            foreach (var (c, size, level) in areas)
            {
                float dx = MathF.Max(0f, MathF.Abs(x - c.X) - size.X * 0.5f), dz = MathF.Max(0f, MathF.Abs(z - c.Y) - size.Y * 0.5f);
                float blend = 1f - MathUtil.Clamp01(MathF.Sqrt(dx * dx + dz * dz) / 14f);
                height = MathUtil.LerpUnclamped(height, level, blend);
            }
            // Under the paving and a few metres beside it the road's height holds, whatever place lies next to it.
            height = MathUtil.LerpUnclamped(height, centre, 1f - MathUtil.Clamp01((dist - TownLayout.RoadWidth * 0.5f - 3f) / 4f));
            h[iz * n + ix] = height + TownRim.Lift(x, z);
        }
        return h;
    }

    static IEnumerable<(Vector2 centre, Vector2 size)> flatAreas()
    {
        yield return (TownLayout.HomeBase, TownLayout.HomeBaseSize + new Vector2(8f, 8f));
        foreach (var p in TownLayout.Places) yield return (p.centre, p.size);
        foreach (var y in TownLayout.Yards) yield return (y.centre, y.size);
    }

    /// <summary>A place lies at the height of the road nearest to it, so its entrance meets the road.</summary>
    public static float plateau(Vector2 centre, TownRoads roads) => roads.nearest(centre).height;

    public static GameObject Build(float[] heights, Material material)
    {
        int n = Samples;
        var go = new GameObject("Terrain") { layer = TownLayers.staticScenery };
        go.transform.position = new Vector3(Origin, 0f, Origin);
        go.AddComponent<Terrain>().size = new Vector3(TownLayout.Size, 60f, TownLayout.Size);
        var ground = go.AddComponent<HeightfieldCollider>();
        ground.Initialize(n, n, Spacing, heights);
        var b = new MeshBuilder();
        b.AddPlaneGrid(new Vector3(TownLayout.Size * 0.5f, 0f, TownLayout.Size * 0.5f), new Vector2(TownLayout.Size, TownLayout.Size), n - 1, n - 1, Color.white);
        var mesh = b.ToMesh("TerrainMesh");
        var v = mesh.vertices;
        var colors = new Color[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            int ix = i % n, iz = i / n;
            float height = heights[iz * n + ix];
            v[i].Y = height;
            float x = Origin + ix * Spacing, z = Origin + iz * Spacing;
            float noise = 0.5f + 0.25f * MathF.Sin(x * 0.13f) * MathF.Cos(z * 0.11f) + 0.25f * MathF.Sin((x - z) * 0.031f);
            var grass = Color.Lerp(new Color(0.33f, 0.50f, 0.22f), new Color(0.47f, 0.60f, 0.29f), noise);
            colors[i] = Color.Lerp(grass, new Color(0.62f, 0.58f, 0.40f), MathUtil.Clamp01((height - 11f) / 6f) * 0.5f);
        }
        mesh.vertices = v;
        mesh.colors = colors;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        // The grid stays on this object, where ground edits go; what is drawn is its tiles.
        go.AddComponent<TownGroundTiles>().build(mesh, n, n, material);
        return go;
    }

    /// <summary>The ground height at a world point, from the grid (bilinear).</summary>
    public static float HeightAt(float[] heights, float x, float z)
    {
        int n = Samples;
        float fx = MathUtil.Clamp((x - Origin) / Spacing, 0f, n - 1.001f), fz = MathUtil.Clamp((z - Origin) / Spacing, 0f, n - 1.001f);
        int ix = (int)fx, iz = (int)fz;
        float tx = fx - ix, tz = fz - iz;
        float a = heights[iz * n + ix], b = heights[iz * n + ix + 1], c = heights[(iz + 1) * n + ix], d = heights[(iz + 1) * n + ix + 1];
        return MathUtil.LerpUnclamped(MathUtil.LerpUnclamped(a, b, tx), MathUtil.LerpUnclamped(c, d, tx), tz);
    }
}

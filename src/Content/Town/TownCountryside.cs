using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// Hills drawn round the terrain out to the fog, so the town does not end at a cliff. They start on the terrain's
/// own edge heights and lie beyond the wall, where no vehicle goes: drawn only, without a collider.
/// </summary>
public static class TownCountryside
{
    /// <summary>How far each ring of the hills lies beyond the terrain's edge (m), and how much higher than the bank it stands.</summary>
    static readonly float[] ringOut = [0f, 24f, 70f, 160f, 320f];
    static readonly float[] ringRise = [0f, 6f, 16f, 26f, 18f];

    public static GameObject Build(float[] heights, Material material)
    {
        var edge = edgePoints(heights);
        int m = edge.Count;
        var verts = new List<Vector3>();
        var colors = new List<Color>();
        float half = TownLayout.Size * 0.5f;
        for (int r = 0; r < ringOut.Length; r++)
        {
            float scale = (half + ringOut[r]) / half;
            float blend = r == 0 ? 0f : 1f;
            foreach (var p in edge)
            {
                float x = p.X * scale, z = p.Z * scale;
                float far = TownTerrain.Hills(x * 0.6f, z * 0.6f) + TownRim.Lift(half, 0f) + ringRise[r];
                verts.Add(new Vector3(x, MathUtil.LerpUnclamped(p.Y, far, blend), z));
                float noise = 0.5f + 0.25f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f);
                colors.Add(Color.Lerp(new Color(0.31f, 0.48f, 0.22f), new Color(0.42f, 0.56f, 0.27f), noise));
            }
        }
        var tris = new List<int>();
        for (int r = 0; r + 1 < ringOut.Length; r++)
        for (int i = 0; i < m; i++)
        {
            int a = r * m + i, b = r * m + (i + 1) % m, c = (r + 1) * m + (i + 1) % m, d = (r + 1) * m + i;
            tris.AddRange([a, b, c, a, c, d]);
        }
        var mesh = new Mesh("Countryside") { vertices = verts.ToArray(), colors = colors.ToArray(), triangles = tris.ToArray() };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var go = new GameObject("Countryside") { layer = TownLayers.staticScenery };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        return go;
    }

    /// <summary>The terrain's outermost samples, once round the square, turning the same way as the rings are joined.</summary>
    static List<Vector3> edgePoints(float[] heights)
    {
        int n = TownTerrain.Samples;
        float origin = -TownLayout.Size * 0.5f;
        var points = new List<Vector3>();
        void add(int ix, int iz) => points.Add(new Vector3(origin + ix * TownTerrain.Spacing, heights[iz * n + ix], origin + iz * TownTerrain.Spacing));
        for (int ix = 0; ix < n - 1; ix++) add(ix, 0);
        for (int iz = 0; iz < n - 1; iz++) add(n - 1, iz);
        for (int ix = n - 1; ix > 0; ix--) add(ix, n - 1);
        for (int iz = n - 1; iz > 0; iz--) add(0, iz);
        return points;
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// Draws the town's ground as square tiles cut from its one grid mesh, so the renderer leaves out the tiles behind
/// the camera and beyond the fog instead of drawing the whole town's ground every frame. The grid mesh on the
/// ground's own object stays the one that is edited (cuts under plots, the sandbox); <see cref="refresh"/> copies
/// it into the tiles. Tiles take their normals from the whole grid, so lighting runs on across tile edges.
/// </summary>
public sealed class TownGroundTiles : Behaviour
{
    /// <summary>Cells along a tile's edge (the last tile of a row may be smaller).</summary>
    public const int TileCells = 40;

    [NonSerialized] Mesh? grid;
    [NonSerialized] int samplesX, samplesZ;
    [NonSerialized] readonly List<(Mesh mesh, int x0, int z0, int w, int h)> tiles = new();

    /// <summary>Cuts the grid (samplesX by samplesZ vertices, row by row in z) into tiles drawn with the material.</summary>
    public void build(Mesh gridMesh, int samplesX, int samplesZ, Material material)
    {
        grid = gridMesh;
        this.samplesX = samplesX;
        this.samplesZ = samplesZ;
        if (gridMesh.vertexCount != samplesX * samplesZ)
        {
            Log.Error($"TownGroundTiles: the ground mesh has {gridMesh.vertexCount} vertices, not {samplesX}x{samplesZ}; not drawn in tiles");
            return;
        }
        for (int z0 = 0; z0 < samplesZ - 1; z0 += TileCells)
            for (int x0 = 0; x0 < samplesX - 1; x0 += TileCells)
            {
                int w = Math.Min(TileCells, samplesX - 1 - x0), h = Math.Min(TileCells, samplesZ - 1 - z0);
                var mesh = new Mesh($"TerrainTile {x0 / TileCells},{z0 / TileCells}");
                mesh.SetTriangles(triangles(w, h), 0, false);
                tiles.Add((mesh, x0, z0, w, h));
                var go = MeshBuilder.CreateObject(mesh.name, mesh, material, transform);
                go.layer = gameObject.layer;
            }
        refresh();
    }

    /// <summary>
    /// Copies the grid into every tile: all attributes the first time, then positions and normals (what an edit of
    /// the ground changes), written into the tiles' own arrays.
    /// </summary>
    public void refresh()
    {
        if (grid == null || grid!.vertexCount != samplesX * samplesZ) return;
        var pos = grid!.vertices;
        var nrm = grid!.normals;
        foreach (var (mesh, x0, z0, w, h) in tiles)
        {
            int n = (w + 1) * (h + 1);
            bool first = mesh.vertexCount != n;
            var p = first ? new Vector3[n] : mesh.vertices;
            var nn = first || mesh.normals.Length != n ? new Vector3[n] : mesh.normals;
            for (int z = 0; z <= h; z++)
                for (int x = 0; x <= w; x++)
                {
                    int src = (z0 + z) * samplesX + x0 + x, dst = z * (w + 1) + x;
                    p[dst] = pos[src];
                    nn[dst] = src < nrm.Length ? nrm[src] : Vector3.UnitY;
                }
            if (first)
            {
                mesh.vertices = p;
                mesh.colors = copy(grid!.colors, x0, z0, w, h, Color.white);
                mesh.uv = copy(grid!.uv, x0, z0, w, h, Vector2.Zero);
            }
            mesh.normals = nn;
            mesh.MarkVerticesDirty(0, n);
            mesh.RecalculateBounds();
        }
    }

    T[] copy<T>(T[] from, int x0, int z0, int w, int h, T missing)
    {
        var to = new T[(w + 1) * (h + 1)];
        for (int z = 0; z <= h; z++)
            for (int x = 0; x <= w; x++)
            {
                int src = (z0 + z) * samplesX + x0 + x;
                to[z * (w + 1) + x] = src < from.Length ? from[src] : missing;
            }
        return to;
    }

    /// <summary>The grid's triangles for a tile of w by h cells, wound as the whole grid's.</summary>
    static int[] triangles(int w, int h)
    {
        var tris = new int[w * h * 6];
        int row = w + 1, k = 0;
        for (int z = 0; z < h; z++)
            for (int x = 0; x < w; x++)
            {
                int i0 = z * row + x, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                tris[k++] = i0; tris[k++] = i2; tris[k++] = i3;
                tris[k++] = i0; tris[k++] = i3; tris[k++] = i1;
            }
        return tris;
    }

    protected override void OnDestroy()
    {
        foreach (var (mesh, _, _, _, _) in tiles) Destroy(mesh);
        tiles.Clear();
    }
}

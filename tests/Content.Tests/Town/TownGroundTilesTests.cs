/*
 * Checks how TownGroundTiles cuts a vertex grid into tile meshes and follows its edits. Each test
 * makes a mesh with grid, hands it to build with the vertex counts per side, and reads the result
 * from the child objects through tileMeshes. Triangles are compared as text made of corner
 * positions, so vertex numbering and tile order don't matter.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Content.Tests.Town;

/// <summary>The ground's grid drawn as tiles: every triangle once, edits followed, a grid of the wrong size refused.</summary>
public sealed class TownGroundTilesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host is current before the material below is
    /// made.
    /// </summary>
    readonly BareHost bare = new("tiles");
    readonly Material material = new(Color.white, "TownVertexColour");
    EngineHost host => bare.host;

    public void Dispose() => bare.Dispose();

    /// <summary>A grid of cellsX by cellsZ cells, 4 m apart, with heights and colours that differ at every vertex.</summary>
    static Mesh grid(int cellsX, int cellsZ)
    {
        var b = new MeshBuilder();
        b.AddPlaneGrid(new Vector3(cellsX * 2f, 0f, cellsZ * 2f), new Vector2(cellsX * 4f, cellsZ * 4f), cellsX, cellsZ, Color.white);
        var mesh = b.ToMesh("Grid");
        var v = mesh.vertices;
        var c = new Color[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            v[i].Y = MathF.Sin(i * 0.37f) * 3f;
            c[i] = new Color(i % 7 / 7f, i % 5 / 5f, i % 3 / 3f);
        }
        mesh.vertices = v;
        mesh.colors = c;
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Corners are written in index order, so a triangle with reversed winding gives a different
    /// string.
    /// </summary>
    static IEnumerable<string> worldTriangles(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3) yield return $"{v[t[i]]}|{v[t[i + 1]]}|{v[t[i + 2]]}";
    }

    /// <summary>
    /// The ground object's own filter can hold the whole grid and must not count as a tile.
    /// </summary>
    static Mesh[] tileMeshes(TownGroundTiles tiles) =>
        tiles.GetComponentsInChildren<MeshFilter>().Where(f => f.gameObject != tiles.gameObject).Select(f => f.sharedMesh!).ToArray();

    /// <summary>Grids smaller than a tile, of whole tiles, and with a part tile at the end of each row and column.</summary>
    [Theory]
    [InlineData(0, 5, 0, 3, 1)]
    [InlineData(2, 0, 1, 0, 2)]
    [InlineData(2, 5, 1, 5, 6)]
    public void TheTiles_DrawEveryTriangleOfTheGridOnce_WithItsColoursAndNormals(int wholeX, int restX, int wholeZ, int restZ, int expectedTiles)
    {
        // For 2 whole tiles and 5 cells along X, and 1 and 5 along Z, 3 by 2 tiles are needed,
        // hence 6.
        int cellsX = wholeX * TownGroundTiles.TileCells + restX, cellsZ = wholeZ * TownGroundTiles.TileCells + restZ;
        var mesh = grid(cellsX, cellsZ);
        var go = new GameObject("Ground");
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var tiles = go.AddComponent<TownGroundTiles>();
        tiles.build(mesh, cellsX + 1, cellsZ + 1, material);

        var meshes = tileMeshes(tiles);
        Assert.Equal(expectedTiles, meshes.Length);
        var drawn = meshes.SelectMany(worldTriangles).ToList();
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.Equal(worldTriangles(mesh).OrderBy(s => s, StringComparer.Ordinal), drawn.OrderBy(s => s, StringComparer.Ordinal));
        // Each tile vertex carries the grid vertex's colour and normal at the same place.
        var byPosition = Enumerable.Range(0, mesh.vertexCount).ToDictionary(i => mesh.vertices[i]);
        foreach (var m in meshes)
            for (int i = 0; i < m.vertexCount; i++)
            {
                int src = byPosition[m.vertices[i]];
                Assert.Equal(mesh.colors[src], m.colors[i]);
                Assert.Equal(mesh.normals[src], m.normals[i]);
            }
    }

    [Fact]
    public void AnEditOfTheGrid_ReachesTheTiles_OnRefresh()
    {
        // Two whole tiles and 3 cells make three tiles a side, so vertex (t, t) touches four of
        // them. Its index is t rows of cells + 1 vertices, plus t.
        int t = TownGroundTiles.TileCells, cells = 2 * t + 3;
        var mesh = grid(cells, cells);
        var go = new GameObject("Ground");
        var tiles = go.AddComponent<TownGroundTiles>();
        tiles.build(mesh, cells + 1, cells + 1, material);
        var v = mesh.vertices;
        // A sample on the corner shared by four tiles goes down 2 m.
        int corner = t * (cells + 1) + t;
        var before = v[corner];
        v[corner].Y -= 2f;
        mesh.vertices = v;
        mesh.RecalculateNormals();
        tiles.refresh();

        // Only Y was edited, so X and Z still match exactly. Each tile has its own copy of the
        // corner, and one left behind would open a crack.
        var moved = tileMeshes(tiles).SelectMany(m => m.vertices).Where(p => p.X == before.X && p.Z == before.Z).ToList();
        Assert.Equal(4, moved.Count);
        Assert.All(moved, p => Assert.Equal(before.Y - 2f, p.Y, 4));
        // Bounds kept from before the edit would be too high for a tile whose lowest vertex is the
        // lowered one.
        Assert.All(tileMeshes(tiles), m => Assert.True(m.bounds.min.Y <= m.vertices.Min(p => p.Y) + 1e-4f));
    }

    [Fact]
    public void AGridOfTheWrongSize_IsLogged_AndNotCut()
    {
        var mesh = grid(8, 8);
        var go = new GameObject("Ground");
        var tiles = go.AddComponent<TownGroundTiles>();
        // 8 by 8 cells have 9 by 9 vertices, 81 and not the 100 asked for.
        tiles.build(mesh, 10, 10, material);
        Assert.Empty(tileMeshes(tiles));
        Assert.True(host.log.Contains("not 10x10", LogLevel.Error));
        // A refresh after a refused build must return without throwing.
        tiles.refresh();
    }
}

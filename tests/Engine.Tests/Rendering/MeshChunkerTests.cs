using System.Numerics;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class MeshChunkerTests
{
    [Theory]
    [InlineData(10, 10, 65536, 1)]
    [InlineData(300, 300, 65536, 2)]
    [InlineData(20, 20, 100, 6)]
    [InlineData(4, 4, 3, 32)]
    public void ChunksStayUnderTheLimitAndKeepEveryTriangle(int cellsX, int cellsZ, int limit, int minChunks)
    {
        var b = new MeshBuilder();
        b.AddPlaneGrid(Vector3.Zero, new Vector2(cellsX, cellsZ), cellsX, cellsZ, Color.white);
        var mesh = b.ToMesh();
        var tris = mesh.triangles;
        var chunks = MeshChunker.Split(tris, mesh.vertexCount, limit);
        Assert.True(chunks.Count >= minChunks, $"{chunks.Count} chunks");
        var rebuilt = new List<int>();
        foreach (var c in chunks)
        {
            Assert.InRange(c.source.Length, 1, limit);
            Assert.Equal(c.source.Length, c.source.Distinct().Count());
            Assert.All(c.indices, i => Assert.InRange(i, 0, c.source.Length - 1));
            rebuilt.AddRange(c.indices.Select(i => c.source[i]));
        }
        // Same triangles, same corners, same order: winding survives the split.
        Assert.Equal(tris, rebuilt);
    }

    [Fact]
    public void TerrainSizedGridSplitsInRowOrder()
    {
        // 300 × 300 cells: 90,601 vertices, more than 16-bit indices reach.
        var b = new MeshBuilder();
        b.AddPlaneGrid(Vector3.Zero, new Vector2(300, 300), 300, 300, Color.white);
        var mesh = b.ToMesh();
        var chunks = MeshChunker.Split(mesh.triangles, mesh.vertexCount);
        Assert.Equal(2, chunks.Count);
        // Grid triangles come row by row, so each chunk covers a band of rows: a dirty row touches few chunks.
        Assert.True(chunks[0].source.Max() < chunks[1].source.Min() + 302);
    }
}

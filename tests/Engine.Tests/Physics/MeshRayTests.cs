/*
 * Checks that rays meet a triangle mesh without gaps along edges and corners, and miss it from the
 * side and from below. Grid builds a flat mesh collider at height 1, and the tests cast vertical
 * rays at it directly, with no physics step in between. The PhysicsScene has to be created before
 * Grid is called, because it makes the host current.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

/// <summary>Rays cast straight down on a mesh collider meet it on its triangles' shared edges and corners too.</summary>
public sealed class MeshRayTests
{
    /// <summary>A flat grid of <paramref name="cells"/> by <paramref name="cells"/> one-metre quads, two triangles each, at height 1.</summary>
    static MeshCollider Grid(int cells)
    {
        var go = new GameObject("Street");
        go.transform.position = new Vector3(0f, 1f, 0f);
        var vertices = new List<Vector3>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++) vertices.Add(new Vector3(x, 0f, z));
        var triangles = new List<int>();
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // Vertices lie row by row along z, cells + 1 to a row. One cell gives a = 0, b =
                // 1, c = 2, d = 3 and the triangles (0, 2, 1) and (1, 2, 3). This winding makes
                // both face up, and they share the diagonal from b to c, where x + z = 1.
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                triangles.AddRange([a, c, b, b, c, d]);
            }
        var mesh = go.AddComponent<MeshCollider>();
        mesh.SetMesh(vertices.ToArray(), triangles.ToArray());
        return mesh;
    }

    public static TheoryData<string, float, float> QuadPoints() => new()
    {
        { "inside the first triangle", 0.25f, 0.25f },
        { "on the shared diagonal", 0.5f, 0.5f },
        { "on the shared diagonal near a corner", 0.999f, 0.001f },
        { "on an outer edge", 0.5f, 0f },
        { "on the far outer edge", 1f, 0.5f },
        { "on a corner both triangles share", 1f, 0f },
        { "on a corner of one triangle", 0f, 0f },
        { "on the far corner", 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(QuadPoints))]
    public void A_ray_down_on_a_quad_hits_its_edges_and_corners(string where, float x, float z)
    {
        using var s = new PhysicsScene(withFloor: false);
        var quad = Grid(1);
        Assert.True(Physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 10f), where);
        Assert.Same(quad, hit.collider);
        // From y = 5 down to the mesh at y = 1.
        Assert.Equal(4f, hit.distance, 3);
        Assert.True(hit.normal.Y > 0.999f, $"{where}: {hit.normal}");
        Assert.NotEmpty(Physics.RaycastAll(new Vector3(x, 5f, z), -Vector3.UnitY, 10f));
    }

    [Theory]
    // just outside the quad, a ray from below (the triangles face up)
    [InlineData(1.01f, 0.5f, 5f)]
    [InlineData(-0.01f, -0.01f, 5f)]
    [InlineData(0.5f, 0.5f, -5f)]
    public void A_ray_beside_or_below_the_quad_misses(float x, float z, float fromY)
    {
        using var s = new PhysicsScene(withFloor: false);
        Grid(1);
        // The ray from y = -5 would reach the mesh after 6 m of its 10, so only the facing of the
        // triangles makes it miss.
        var dir = fromY > 1f ? -Vector3.UnitY : Vector3.UnitY;
        Assert.False(Physics.Raycast(new Vector3(x, fromY, z), dir, 10f));
    }

    [Fact]
    public void Every_ray_down_on_a_grid_of_quads_hits_on_every_vertex_and_edge()
    {
        using var s = new PhysicsScene(withFloor: false);
        var grid = Grid(8);
        var missed = new List<string>();
        // Steps of 0.5 are exact in floating point, so the loops end on 8 and cast 17 × 17 = 289
        // rays, onto vertices, edge midpoints and the middle of each diagonal. Misses are
        // collected so that a failure lists them all.
        for (float z = 0f; z <= 8f; z += 0.5f)
            for (float x = 0f; x <= 8f; x += 0.5f)
                if (!Physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 10f) || !ReferenceEquals(grid, hit.collider)
                    || MathF.Abs(hit.point.Y - 1f) > 1e-3f)
                    missed.Add($"({x}, {z})");
        Assert.Empty(missed);
    }
}

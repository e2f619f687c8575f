/*
 * Checks the geometry MeshBuilder produces: winding, normals, vertex order, submesh indices and
 * recalculated normals. Build turns a shape name into a mesh, so the theories can pass plain
 * strings and name the shape when they fail. Winding is tested twice, against the stored normals
 * and against the middle of the solid, because normals and triangles flipped together would agree
 * with each other and still face inwards. The remaining facts pin the plane's exact layout and the
 * way several parts share one vertex list.
 */
using System.Numerics;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "cylinder", "wedge", "rotated box", "grid" };

    /// <summary>
    /// A shape added to Shapes needs its own arm here, because every unlisted name, "grid"
    /// included, yields the plane.
    /// </summary>
    static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2, 3, 4), Color.red),
        "cylinder" => MeshBuilder.Cylinder(1.5f, 2f, 12, Color.blue),
        "wedge" => MeshBuilder.Wedge(new Vector3(2, 1, 3), Color.yellow),
        "rotated box" => RotatedBox(),
        _ => MeshBuilder.Plane(),
    };

    static Mesh RotatedBox()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1, 2, 3), Color.white, Quat.Euler(30, 45, 10));
        return b.ToMesh();
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesWindClockwiseTowardsTheirNormals(string shape)
    {
        // Front faces wind clockwise seen from the front: Cross(b - a, c - a) points along the vertex normals.
        var m = Build(shape);
        var v = m.vertices;
        var n = m.normals;
        var tris = m.triangles;
        Assert.True(tris.Length >= 3 && tris.Length % 3 == 0);
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, m.colors.Length);
        for (int i = 0; i < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // The cross product's length is twice the triangle's area; near zero it has no usable
            // direction to normalise.
            Assert.True(face.Length() > 1e-6f, $"degenerate triangle {i / 3}");
            var faceN = Vector3.Normalize(face);
            foreach (int k in new[] { a, b, c })
            {
                Assert.Equal(1f, n[k].Length(), 1e-3f);
                // The 0.1 limit accepts a normal up to about 84 degrees off the flat face, so
                // normals need not match the face exactly.
                Assert.True(Vector3.Dot(faceN, n[k]) > 0.1f, $"{shape}: triangle {i / 3} winds against normal {n[k]}");
            }
        }
    }

    /// <summary>
    /// The grid is left out because it is a flat sheet: its vertex mean lies in its own plane, so
    /// the dot product below would be 0.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("wedge")]
    [InlineData("rotated box")]
    public void ClosedShapesFaceOutwards(string shape)
    {
        var m = Build(shape);
        var v = m.vertices;
        // The mean of the vertices lies strictly inside a convex solid (the box centre can lie on a wedge's slope).
        var centre = Vector3.Zero;
        foreach (var p0 in v) centre += p0 / v.Length;
        var tris = m.triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var p = (v[tris[i]] + v[tris[i + 1]] + v[tris[i + 2]]) / 3f;
            var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            Assert.True(Vector3.Dot(face, p - centre) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void PlanePrimitiveHasAFixedGridOrder()
    {
        var m = MeshBuilder.Plane();
        // Ten cells a side give 11 × 11 vertices and 10 × 10 × 2 triangles.
        Assert.Equal(121, m.vertexCount);
        Assert.Equal(200 * 3, m.triangles.Length);
        var v = m.vertices;
        for (int z = 0; z <= 10; z++)
        for (int x = 0; x <= 10; x++)
            Assert.Equal(new Vector3(x - 5f, 0f, z - 5f), v[z * 11 + x]);
        Assert.Equal(new Vector3(10, 0, 10), m.bounds.size);
    }

    [Fact]
    public void SubMeshesKeepTheirTriangles()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Color.red);
        b.SubMesh(1).AddCylinder(Vector3.Zero, 1, 1, 8, Color.blue);
        var m = b.ToMesh();
        Assert.Equal(2, m.subMeshCount);
        // Six faces of two triangles make 36 indices. The box's 24 vertices, four a face, come
        // first in the shared list, so the cylinder's indices start at 24.
        Assert.Equal(36, m.GetTriangles(0).Length);
        Assert.All(m.GetTriangles(1), i => Assert.InRange(i, 24, m.vertexCount - 1));
        Assert.Equal(m.GetTriangles(0).Length + m.GetTriangles(1).Length, m.triangles.Length);
    }

    [Fact]
    public void RecalculatedNormalsOfABentGridFollowTheSurface()
    {
        var m = MeshBuilder.Plane();
        var v = m.vertices;
        // Tilt the grid: y = x, so the normal is (-1, 1, 0) / sqrt 2 everywhere.
        for (int i = 0; i < v.Length; i++) v[i].Y = v[i].X;
        m.vertices = v;
        m.RecalculateNormals();
        var expected = Vector3.Normalize(new Vector3(-1, 1, 0));
        Assert.All(m.normals, n => Assert.True(Vector3.Distance(n, expected) < 1e-4f, n.ToString()));
    }
}

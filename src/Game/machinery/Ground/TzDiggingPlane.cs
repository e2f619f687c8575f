using System.Numerics;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

/// <summary>
/// The flat start mesh of every tile: 10 × 10 m, 11 × 11 vertices 1 m apart, 200 triangles. Saved heights are
/// stored by vertex index, so this order must never change: row by row along +z, each row along +x. The plane
/// starts at the tile's own position (its corner), where the tile's ground collider grid starts too.
/// </summary>
public static class TzDiggingPlane
{
    public const int Side = 11;
    public const int VertexCount = Side * Side;
    public const float Size = 10f;
    public const float Spacing = 1f;

    /// <summary>Triangle list, wound so that the face normal of the flat plane points up.</summary>
    [TzFixedStatic("the index table every ground plane shares, built once and only read")]
    public static readonly int[] triangles = BuildTriangles();

    public static Vector3[] CreateVertices()
    {
        var v = new Vector3[VertexCount];
        for (int row = 0; row < Side; row++)
            for (int col = 0; col < Side; col++)
                v[row * Side + col] = new Vector3(col * Spacing, 0, row * Spacing);
        return v;
    }

    public static Vector2[] CreateUVs()
    {
        var uv = new Vector2[VertexCount];
        for (int row = 0; row < Side; row++)
            for (int col = 0; col < Side; col++)
                uv[row * Side + col] = new Vector2(col / (float)(Side - 1), row / (float)(Side - 1));
        return uv;
    }

    static int[] BuildTriangles()
    {
        var t = new int[(Side - 1) * (Side - 1) * 6];
        int k = 0;
        for (int row = 0; row < Side - 1; row++)
            for (int col = 0; col < Side - 1; col++)
            {
                int a = row * Side + col, b = a + 1, c = a + Side, d = c + 1;
                t[k++] = a; t[k++] = c; t[k++] = b;
                t[k++] = b; t[k++] = c; t[k++] = d;
            }
        return t;
    }

    /// <summary>Area-weighted vertex normals of the triangle list, written into <paramref name="normals"/> without allocating.</summary>
    public static void RecalculateNormals(Vector3[] vertices, Vector3[] normals)
    {
        Array.Clear(normals);
        var t = triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }
    }
}

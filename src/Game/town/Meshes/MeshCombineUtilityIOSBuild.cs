using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Builds one mesh from a list of mesh instances, each placed by its own matrix.</summary>
public static class MeshCombineUtilityIOSBuild
{
    public struct MeshInstance
    {
        public Mesh? mesh;
        public int subMeshIndex;
        public Matrix4x4 transform;
    }

    /// <summary>
    /// One mesh of every instance's vertices (positions through the instance's matrix, normals through its inverse
    /// transpose) and the chosen sub-mesh's triangles. The strip option joins nothing: the engine draws triangle
    /// lists only, so the index lists are always concatenated.
    /// </summary>
    public static Mesh Combine(MeshInstance[] combines, bool generateStrips)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var c in combines)
        {
            if (c.mesh == null) continue;
            vertexCount += c.mesh!.vertexCount;
            indexCount += c.mesh.GetTriangles(c.subMeshIndex).Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var tangents = new Vector4[vertexCount];
        var uv = new Vector2[vertexCount];
        var uv1 = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var triangles = new int[indexCount];

        int offset = 0;
        foreach (var c in combines) if (c.mesh != null) Copy(c.mesh!.vertexCount, c.mesh.vertices, vertices, ref offset, c.transform);
        offset = 0;
        foreach (var c in combines) if (c.mesh != null) CopyNormal(c.mesh!.vertexCount, c.mesh.normals, normals, ref offset, c.transform);
        offset = 0;
        foreach (var c in combines) if (c.mesh != null) CopyTangents(c.mesh!.vertexCount, c.mesh.tangents, tangents, ref offset, c.transform);
        offset = 0;
        foreach (var c in combines) if (c.mesh != null) Copy(c.mesh!.vertexCount, c.mesh.uv, uv, ref offset);
        offset = 0;
        foreach (var c in combines) if (c.mesh != null) Copy(c.mesh!.vertexCount, c.mesh.uv2, uv1, ref offset);
        offset = 0;
        foreach (var c in combines) if (c.mesh != null) CopyColors(c.mesh!.vertexCount, c.mesh.colors, colors, ref offset);

        int at = 0, vertexOffset = 0;
        foreach (var c in combines)
        {
            if (c.mesh == null) continue;
            foreach (int i in c.mesh!.GetTriangles(c.subMeshIndex)) triangles[at++] = i + vertexOffset;
            vertexOffset += c.mesh.vertexCount;
        }

        var mesh = new Mesh("Combined Mesh")
        {
            vertices = vertices,
            normals = normals,
            colors = colors,
            uv = uv,
            uv2 = uv1,
            tangents = tangents,
        };
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>Positions as points through the matrix; a mesh with fewer positions than vertices leaves the rest at zero.</summary>
    public static void Copy(int vertexcount, Vector3[] src, Vector3[] dst, ref int offset, Matrix4x4 transform)
    {
        for (int i = 0; i < src.Length && i < vertexcount; i++) dst[i + offset] = Vector3.Transform(src[i], transform);
        offset += vertexcount;
    }

    /// <summary>Texture coordinates unchanged.</summary>
    public static void Copy(int vertexcount, Vector2[] src, Vector2[] dst, ref int offset)
    {
        for (int i = 0; i < src.Length && i < vertexcount; i++) dst[i + offset] = src[i];
        offset += vertexcount;
    }

    /// <summary>Normals through the inverse transpose, normalised; one too short to have a direction becomes zero.</summary>
    public static void CopyNormal(int vertexcount, Vector3[] src, Vector3[] dst, ref int offset, Matrix4x4 transform)
    {
        var normalMatrix = NormalMatrix(transform);
        for (int i = 0; i < src.Length && i < vertexcount; i++) dst[i + offset] = Direction(src[i], normalMatrix);
        offset += vertexcount;
    }

    /// <summary>Tangents as normals in their first three components, the fourth (handedness) kept.</summary>
    public static void CopyTangents(int vertexcount, Vector4[] src, Vector4[] dst, ref int offset, Matrix4x4 transform)
    {
        var normalMatrix = NormalMatrix(transform);
        for (int i = 0; i < src.Length && i < vertexcount; i++)
        {
            var t = src[i];
            dst[i + offset] = new Vector4(Direction(new Vector3(t.X, t.Y, t.Z), normalMatrix), t.W);
        }
        offset += vertexcount;
    }

    /// <summary>Colours unchanged; a mesh without colours gives white.</summary>
    public static void CopyColors(int vertexcount, Color[] src, Color[] dst, ref int offset)
    {
        for (int i = 0; i < vertexcount; i++) dst[i + offset] = i < src.Length && src.Length > 0 ? src[i] : Color.white;
        offset += vertexcount;
    }

    static Matrix4x4 NormalMatrix(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    static Vector3 Direction(Vector3 v, Matrix4x4 normalMatrix)
    {
        var d = Vector3.TransformNormal(v, normalMatrix);
        float l = d.Length();
        return l > 0.00001f ? d / l : Vector3.Zero;
    }
}

using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// Builds meshes from primitives with vertex colours: boxes, cylinders, wedges, plane grids, quads and triangles.
/// Faces are flat-shaded (own vertices per face, cylinder sides excepted) and wound clockwise seen from the front,
/// the engine's convention. Everything added is moved by <see cref="matrix"/> (identity by default).
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<Vector2> uvs = new();
    readonly List<List<int>> subMeshes = [new()];
    int sub;

    /// <summary>Applied to every position (and the rotation part to normals) as geometry is added.</summary>
    public Matrix4x4 matrix = Matrix4x4.Identity;

    public int vertexCount => positions.Count;

    /// <summary>Further triangles go to this sub-mesh (drawn with the renderer's material of the same index).</summary>
    public MeshBuilder SubMesh(int index)
    {
        sub = Math.Max(0, index);
        while (subMeshes.Count <= sub) subMeshes.Add(new List<int>());
        return this;
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        subMeshes.Clear();
        subMeshes.Add(new List<int>());
        sub = 0;
        matrix = Matrix4x4.Identity;
    }

    int AddVertex(Vector3 p, Vector3 n, Color c, Vector2 uv)
    {
        positions.Add(Vector3.Transform(p, matrix));
        normals.Add(MathUtil.SafeNormalize(Vector3.TransformNormal(n, matrix)));
        colors.Add(c);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    void AddIndices(int a, int b, int c)
    {
        // Wind clockwise seen from the side the normal points to: Cross(b - a, c - a) along the normal.
        var pa = positions[a];
        var face = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        var tris = subMeshes[sub];
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
        tris.Add(a);
        tris.Add(b);
        tris.Add(c);
    }

    /// <summary>A flat triangle facing <paramref name="normal"/>.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        int i0 = AddVertex(a, normal, color, new Vector2(0, 0));
        int i1 = AddVertex(b, normal, color, new Vector2(0, 1));
        int i2 = AddVertex(c, normal, color, new Vector2(1, 1));
        AddIndices(i0, i1, i2);
    }

    /// <summary>A flat quad a-b-c-d (in order round its edge) facing <paramref name="normal"/>.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        int i0 = AddVertex(a, normal, color, new Vector2(0, 0));
        int i1 = AddVertex(b, normal, color, new Vector2(0, 1));
        int i2 = AddVertex(c, normal, color, new Vector2(1, 1));
        int i3 = AddVertex(d, normal, color, new Vector2(1, 0));
        AddIndices(i0, i1, i2);
        AddIndices(i0, i2, i3);
    }

    /// <summary>A rectangle centred on <paramref name="center"/> facing <paramref name="normal"/>, its second axis along <paramref name="upAxis"/>.</summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 upAxis, float halfWidth, float halfHeight, Color color)
    {
        var n = MathUtil.SafeNormalize(normal);
        var u = MathUtil.SafeNormalize(upAxis);
        var r = Vector3.Cross(n, u);
        AddQuad(center - r * halfWidth - u * halfHeight, center - r * halfWidth + u * halfHeight,
            center + r * halfWidth + u * halfHeight, center + r * halfWidth - u * halfHeight, n, color);
    }

    /// <summary>An axis-aligned box (before <paramref name="rotation"/> about its centre).</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var saved = matrix;
        matrix = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center) * saved;
        var h = size * 0.5f;
        AddFace(new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, color);
        AddFace(new Vector3(-h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, color);
        AddFace(new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, color);
        AddFace(new Vector3(0, 0, -h.Z), -Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, color);
        AddFace(new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, color);
        AddFace(new Vector3(0, -h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, color);
        matrix = saved;
    }

    /// <summary>
    /// A cylinder standing on <paramref name="baseCenter"/> along its local +y (after <paramref name="rotation"/>),
    /// smooth sides and flat caps.
    /// </summary>
    public void AddCylinder(Vector3 baseCenter, float radius, float height, int segments, Color color, Quaternion? rotation = null, bool caps = true)
    {
        segments = Math.Clamp(segments, 3, 256);
        var saved = matrix;
        matrix = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(baseCenter) * saved;
        int first = positions.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float u = i / (float)segments;
            AddVertex(dir * radius, dir, color, new Vector2(u, 0));
            AddVertex(dir * radius + new Vector3(0, height, 0), dir, color, new Vector2(u, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int b0 = first + i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            AddIndices(b0, t0, t1);
            AddIndices(b0, t1, b1);
        }
        if (caps)
        {
            AddDisc(height, Vector3.UnitY, radius, segments, color);
            AddDisc(0f, -Vector3.UnitY, radius, segments, color);
        }
        matrix = saved;
    }

    void AddDisc(float y, Vector3 normal, float radius, int segments, Color color)
    {
        int centre = AddVertex(new Vector3(0, y, 0), normal, color, new Vector2(0.5f, 0.5f));
        int ring = positions.Count;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            AddVertex(new Vector3(c * radius, y, s * radius), normal, color, new Vector2(0.5f + 0.5f * c, 0.5f + 0.5f * s));
        }
        for (int i = 0; i < segments; i++)
            AddIndices(centre, ring + i, ring + (i + 1) % segments);
    }

    /// <summary>
    /// A ramp in the box <paramref name="center"/> ± <paramref name="size"/>/2: full height at the back (-z), down to the
    /// floor at the front (+z).
    /// </summary>
    public void AddWedge(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var saved = matrix;
        matrix = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center) * saved;
        var h = size * 0.5f;
        var bbl = new Vector3(-h.X, -h.Y, -h.Z); var bbr = new Vector3(h.X, -h.Y, -h.Z);
        var btl = new Vector3(-h.X, h.Y, -h.Z); var btr = new Vector3(h.X, h.Y, -h.Z);
        var fl = new Vector3(-h.X, -h.Y, h.Z); var fr = new Vector3(h.X, -h.Y, h.Z);
        AddQuad(bbl, btl, btr, bbr, -Vector3.UnitZ, color);
        AddQuad(bbl, bbr, fr, fl, -Vector3.UnitY, color);
        AddQuad(btl, fl, fr, btr, MathUtil.SafeNormalize(new Vector3(0, size.Z, size.Y)), color);
        AddTriangle(bbr, btr, fr, Vector3.UnitX, color);
        AddTriangle(bbl, btl, fl, -Vector3.UnitX, color);
        matrix = saved;
    }

    /// <summary>
    /// A flat grid in the xz plane facing up, centred on <paramref name="center"/>, with (cellsX+1)·(cellsZ+1) shared
    /// vertices in a fixed order: row by row from -z to +z, each row from -x to +x.
    /// </summary>
    public void AddPlaneGrid(Vector3 center, Vector2 size, int cellsX, int cellsZ, Color color)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        int first = positions.Count;
        for (int z = 0; z <= cellsZ; z++)
        for (int x = 0; x <= cellsX; x++)
        {
            float u = x / (float)cellsX, v = z / (float)cellsZ;
            var p = center + new Vector3(x * size.X / cellsX - size.X * 0.5f, 0f, z * size.Y / cellsZ - size.Y * 0.5f);
            AddVertex(p, Vector3.UnitY, color, new Vector2(u, v));
        }
        int row = cellsX + 1;
        for (int z = 0; z < cellsZ; z++)
        for (int x = 0; x < cellsX; x++)
        {
            int i0 = first + z * row + x, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
            AddIndices(i0, i2, i3);
            AddIndices(i0, i3, i1);
        }
    }

    /// <summary>The mesh of everything added so far (bounds computed).</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var m = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            colors = colors.ToArray(),
            uv = uvs.ToArray(),
        };
        m.subMeshCount = subMeshes.Count;
        for (int i = 0; i < subMeshes.Count; i++) m.SetTriangles(subMeshes[i].ToArray(), i, false);
        m.RecalculateBounds();
        return m;
    }
}

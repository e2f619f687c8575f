using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// Triangle geometry as data: vertices, normals, colours, UVs, tangents and one triangle list per sub-mesh.
/// The array getters hand out the mesh's own arrays (no copy): write into them and call
/// <see cref="MarkVerticesDirty"/> for the changed range, or assign a new array. The backend uploads what
/// changed once per frame; a change of vertex count or triangles rebuilds the GPU copy.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    Vector3[] positions = [];
    Vector3[] normalArray = [];
    Color[] colorArray = [];
    Vector2[] uvArray = [];
    Vector2[] uv2Array = [];
    Vector4[] tangentArray = [];
    int[][] subMeshes = [[]];
    BoneWeight[] weightArray = [];
    Matrix4x4[] bindPoseArray = [];
    Bounds localBounds;

    public Mesh() { }
    public Mesh(string name) => this.name = name;

    /// <summary>Whether the mesh is expected to change often (kept for callers; every mesh can change).</summary>
    public bool isDynamic { get; private set; }
    public void MarkDynamic() => isDynamic = true;
    /// <summary>Kept for callers: the data stays readable, uploads happen once per frame anyway.</summary>
    public void UploadMeshData(bool markNoLongerReadable) { }

    public int vertexCount => positions.Length;

    public Vector3[] vertices
    {
        get => positions;
        set
        {
            value ??= [];
            bool resized = value.Length != positions.Length;
            positions = value;
            if (resized) MarkTopologyChanged(); else MarkVerticesDirty(0, value.Length);
        }
    }

    public Vector3[] normals { get => normalArray; set { normalArray = value ?? []; MarkVerticesDirty(0, positions.Length); } }
    public Color[] colors { get => colorArray; set { colorArray = value ?? []; MarkAttributesChanged(); } }
    public Vector2[] uv { get => uvArray; set { uvArray = value ?? []; MarkAttributesChanged(); } }
    public Vector2[] uv2 { get => uv2Array; set { uv2Array = value ?? []; } }
    public Vector4[] tangents { get => tangentArray; set { tangentArray = value ?? []; } }
    /// <summary>The bones that move each vertex (skinned meshes); empty otherwise.</summary>
    public BoneWeight[] boneWeights { get => weightArray; set { weightArray = value ?? []; } }
    /// <summary>Per bone, from the mesh's space into the bone's space at rest.</summary>
    public Matrix4x4[] bindposes { get => bindPoseArray; set { bindPoseArray = value ?? []; } }

    public void SetVertices(List<Vector3> list) => vertices = list.ToArray();
    public void SetNormals(List<Vector3> list) => normals = list.ToArray();
    public void SetColors(List<Color> list) => colors = list.ToArray();
    public void SetUVs(int channel, List<Vector2> list)
    {
        if (channel == 0) uv = list.ToArray();
        else if (channel == 1) uv2 = list.ToArray();
    }

    public int subMeshCount
    {
        get => subMeshes.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == subMeshes.Length) return;
            var next = new int[n][];
            for (int i = 0; i < n; i++) next[i] = i < subMeshes.Length ? subMeshes[i] : [];
            subMeshes = next;
            MarkTopologyChanged();
        }
    }

    /// <summary>All triangles of all sub-meshes; setting it makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            if (subMeshes.Length == 1) return subMeshes[0];
            int total = 0;
            foreach (var s in subMeshes) total += s.Length;
            var all = new int[total];
            int at = 0;
            foreach (var s in subMeshes) { s.CopyTo(all, at); at += s.Length; }
            return all;
        }
        set
        {
            subMeshes = [value ?? []];
            MarkTopologyChanged();
            RecalculateBounds();
        }
    }

    public void SetTriangles(int[] tris, int submesh, bool calculateBounds = true)
    {
        if (submesh < 0) { Log.Error($"Mesh: sub-mesh index {submesh} of \"{name}\" is negative"); return; }
        if (submesh >= subMeshes.Length) subMeshCount = submesh + 1;
        subMeshes[submesh] = tris ?? [];
        MarkTopologyChanged();
        if (calculateBounds) RecalculateBounds();
    }

    public void SetTriangles(List<int> tris, int submesh, bool calculateBounds = true) => SetTriangles(tris.ToArray(), submesh, calculateBounds);

    /// <summary>The triangle list of one sub-mesh (the mesh's own array).</summary>
    public int[] GetTriangles(int submesh) => submesh >= 0 && submesh < subMeshes.Length ? subMeshes[submesh] : [];
    public int[] GetIndices(int submesh) => GetTriangles(submesh);

    public Bounds bounds { get => localBounds; set => localBounds = value; }

    public void Clear()
    {
        positions = [];
        normalArray = [];
        colorArray = [];
        uvArray = [];
        uv2Array = [];
        tangentArray = [];
        weightArray = [];
        bindPoseArray = [];
        subMeshes = [[]];
        localBounds = default;
        MarkTopologyChanged();
    }

    public void RecalculateBounds()
    {
        if (positions.Length == 0) { localBounds = default; return; }
        var mn = positions[0];
        var mx = mn;
        for (int i = 1; i < positions.Length; i++)
        {
            mn = Vector3.Min(mn, positions[i]);
            mx = Vector3.Max(mx, positions[i]);
        }
        var b = new Bounds();
        b.SetMinMax(mn, mx);
        localBounds = b;
    }

    /// <summary>Smooth normals per vertex from the area-weighted normals of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        int n = positions.Length;
        if (normalArray.Length != n) normalArray = new Vector3[n];
        else Array.Clear(normalArray);
        foreach (var tris in subMeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                normalArray[a] += face;
                normalArray[b] += face;
                normalArray[c] += face;
            }
        }
        for (int i = 0; i < n; i++)
        {
            float l = normalArray[i].Length();
            normalArray[i] = l > 1e-12f ? normalArray[i] / l : Vector3.UnitY;
        }
        MarkVerticesDirty(0, n);
    }

    public void RecalculateTangents()
    {
        if (tangentArray.Length != positions.Length) tangentArray = new Vector4[positions.Length];
        for (int i = 0; i < tangentArray.Length; i++)
        {
            var nrm = i < normalArray.Length ? normalArray[i] : Vector3.UnitY;
            var t = Vector3.Cross(nrm, MathF.Abs(nrm.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
            t = MathUtil.SafeNormalize(t);
            tangentArray[i] = new Vector4(t, 1f);
        }
    }

    /// <summary>A deep copy (a private mesh for a tile or an instance).</summary>
    public Mesh Copy(string? copyName = null)
    {
        var m = new Mesh(copyName ?? name)
        {
            positions = (Vector3[])positions.Clone(),
            normalArray = (Vector3[])normalArray.Clone(),
            colorArray = (Color[])colorArray.Clone(),
            uvArray = (Vector2[])uvArray.Clone(),
            uv2Array = (Vector2[])uv2Array.Clone(),
            tangentArray = (Vector4[])tangentArray.Clone(),
            weightArray = (BoneWeight[])weightArray.Clone(),
            bindPoseArray = (Matrix4x4[])bindPoseArray.Clone(),
            localBounds = localBounds,
            isDynamic = isDynamic,
        };
        m.subMeshes = new int[subMeshes.Length][];
        for (int i = 0; i < subMeshes.Length; i++) m.subMeshes[i] = (int[])subMeshes[i].Clone();
        m.MarkTopologyChanged();
        return m;
    }
}

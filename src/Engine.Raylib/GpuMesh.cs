using System.Numerics;
using RMesh = Raylib_cs.Mesh;
using RColor = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// The GPU copy of one engine mesh: per sub-mesh one or more chunks of at most 65,536 vertices (indices are 16 bit).
/// A mesh that fits keeps the engine's vertex numbering in each chunk, so dirty ranges upload as they are; a larger
/// one is split by triangles with a map from chunk vertices back to mesh vertices.
/// </summary>
internal sealed class GpuMesh
{
    internal const int MaxChunkVertices = MeshChunker.MaxVertices;

    internal sealed class Chunk
    {
        public RMesh mesh;
        /// <summary>Mesh vertex of each chunk vertex; null when the chunk holds the mesh's vertices 0..n-1 in order.</summary>
        public int[]? source;
        public int sourceMin, sourceMax;
    }

    readonly WeakReference<Mesh> owner;
    public readonly List<Chunk>[] subMeshes;
    public int topologyVersion;
    public int uploadedFrame = -1;
    public bool broken;

    GpuMesh(Mesh mesh)
    {
        owner = new WeakReference<Mesh>(mesh);
        subMeshes = new List<Chunk>[Math.Max(1, mesh.subMeshCount)];
        for (int i = 0; i < subMeshes.Length; i++) subMeshes[i] = new List<Chunk>(1);
    }

    public bool alive => owner.TryGetTarget(out var m) && !m.isDestroyed;

    /// <summary>The current GPU copy of a mesh: built, rebuilt or brought up to date (at most once per frame).</summary>
    public static GpuMesh? Prepare(Mesh mesh, int frame, List<GpuMesh> registry)
    {
        var gpu = mesh.backendData as GpuMesh;
        if (gpu is null || gpu.topologyVersion != mesh.topologyVersion || gpu.subMeshes.Length != Math.Max(1, mesh.subMeshCount))
        {
            if (gpu is not null) { gpu.Unload(); registry.Remove(gpu); }
            gpu = Build(mesh);
            mesh.backendData = gpu;
            registry.Add(gpu);
            mesh.ClearDirtyRange();
            gpu.uploadedFrame = frame;
        }
        else if (gpu.uploadedFrame != frame && mesh.hasDirtyRange)
        {
            gpu.UploadRange(mesh, mesh.dirtyStart, mesh.dirtyStart + mesh.dirtyCount);
            mesh.ClearDirtyRange();
            gpu.uploadedFrame = frame;
        }
        return gpu.broken ? null : gpu;
    }

    static GpuMesh Build(Mesh mesh)
    {
        var gpu = new GpuMesh(mesh) { topologyVersion = mesh.topologyVersion };
        int n = mesh.vertexCount;
        for (int s = 0; s < gpu.subMeshes.Length; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (tris.Length < 3) continue;
            if (tris.Length % 3 != 0 || !IndicesInRange(tris, n))
            {
                Log.Error($"RaylibBackend: mesh \"{mesh.name}\" has triangles outside its {n} vertices or a partial triangle; not drawn");
                gpu.broken = true;
                return gpu;
            }
            if (n <= MaxChunkVertices) gpu.subMeshes[s].Add(WholeChunk(mesh, tris));
            else SplitIntoChunks(mesh, tris, gpu.subMeshes[s]);
        }
        return gpu;
    }

    static bool IndicesInRange(int[] tris, int n)
    {
        foreach (int i in tris)
            if ((uint)i >= (uint)n) return false;
        return true;
    }

    static Chunk WholeChunk(Mesh mesh, int[] tris)
    {
        int n = mesh.vertexCount;
        var c = new Chunk { sourceMin = 0, sourceMax = n - 1 };
        c.mesh = Allocate(n, tris.Length / 3);
        var idx = c.mesh.IndicesAs<ushort>();
        for (int i = 0; i < tris.Length; i += 3) SetTriangle(idx, i, tris[i], tris[i + 1], tris[i + 2]);
        for (int v = 0; v < n; v++) CopyVertex(mesh, v, ref c.mesh, v);
        UploadMesh(ref c.mesh, true);
        return c;
    }

    static void SplitIntoChunks(Mesh mesh, int[] tris, List<Chunk> into)
    {
        foreach (var part in MeshChunker.Split(tris, mesh.vertexCount, MaxChunkVertices))
        {
            var c = new Chunk { source = part.source, sourceMin = int.MaxValue, sourceMax = -1 };
            c.mesh = Allocate(part.source.Length, part.indices.Length / 3);
            var idx = c.mesh.IndicesAs<ushort>();
            for (int i = 0; i < part.indices.Length; i += 3) SetTriangle(idx, i, part.indices[i], part.indices[i + 1], part.indices[i + 2]);
            for (int v = 0; v < part.source.Length; v++)
            {
                int src = part.source[v];
                c.sourceMin = Math.Min(c.sourceMin, src);
                c.sourceMax = Math.Max(c.sourceMax, src);
                CopyVertex(mesh, src, ref c.mesh, v);
            }
            UploadMesh(ref c.mesh, true);
            into.Add(c);
        }
    }

    /// <summary>
    /// The engine's front faces wind clockwise on screen; mirroring z at the boundary keeps the on-screen order, and
    /// OpenGL's front faces are counter-clockwise: swap two corners.
    /// </summary>
    static void SetTriangle(Span<ushort> idx, int at, int a, int b, int c)
    {
        idx[at] = (ushort)a;
        idx[at + 1] = (ushort)c;
        idx[at + 2] = (ushort)b;
    }

    static RMesh Allocate(int vertices, int triangles)
    {
        var m = new RMesh(vertices, triangles);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocTexCoords();
        m.AllocIndices();
        return m;
    }

    static void CopyVertex(Mesh mesh, int src, ref RMesh m, int dst)
    {
        var pos = mesh.vertices;
        var nrm = mesh.normals;
        var col = mesh.colors;
        var uv = mesh.uv;
        m.VerticesAs<Vector3>()[dst] = pos[src];
        m.NormalsAs<Vector3>()[dst] = src < nrm.Length ? nrm[src] : Vector3.UnitY;
        m.ColorsAs<RColor>()[dst] = src < col.Length ? RaylibConvert.ToRl(col[src]) : new RColor(255, 255, 255, 255);
        m.TexCoordsAs<Vector2>()[dst] = src < uv.Length ? uv[src] : Vector2.Zero;
    }

    /// <summary>Copies mesh vertices [first, end) into the chunks that hold them and uploads only those ranges.</summary>
    unsafe void UploadRange(Mesh mesh, int first, int end)
    {
        foreach (var list in subMeshes)
        foreach (var c in list)
        {
            if (c.sourceMax < first || c.sourceMin >= end) continue;
            int lo, hi;
            if (c.source is null)
            {
                lo = first;
                hi = Math.Min(end, c.mesh.VertexCount);
                for (int v = lo; v < hi; v++) CopyVertex(mesh, v, ref c.mesh, v);
            }
            else
            {
                lo = int.MaxValue;
                hi = -1;
                var src = c.source;
                for (int v = 0; v < src.Length; v++)
                {
                    int s = src[v];
                    if (s < first || s >= end) continue;
                    CopyVertex(mesh, s, ref c.mesh, v);
                    if (v < lo) lo = v;
                    if (v + 1 > hi) hi = v + 1;
                }
            }
            if (hi <= lo) continue;
            int count = hi - lo;
            UpdateMeshBuffer(c.mesh, 0, (float*)c.mesh.Vertices + lo * 3, count * 12, lo * 12);
            UpdateMeshBuffer(c.mesh, 1, (float*)c.mesh.TexCoords + lo * 2, count * 8, lo * 8);
            UpdateMeshBuffer(c.mesh, 2, (float*)c.mesh.Normals + lo * 3, count * 12, lo * 12);
            UpdateMeshBuffer(c.mesh, 3, (byte*)c.mesh.Colors + lo * 4, count * 4, lo * 4);
        }
    }

    public void Unload()
    {
        foreach (var list in subMeshes)
        {
            foreach (var c in list) UnloadMesh(c.mesh);
            list.Clear();
        }
    }
}

namespace Brumhall.Engine;

/// <summary>
/// Splits a triangle list into chunks that each use at most <see cref="MaxVertices"/> vertices, for GPUs drawing with
/// 16-bit indices. Each chunk lists the mesh vertices it uses (in first-use order) and its triangles in chunk numbering.
/// </summary>
public static class MeshChunker
{
    public const int MaxVertices = 65536;

    public sealed class Chunk
    {
        /// <summary>Mesh vertex of each chunk vertex.</summary>
        public int[] source = [];
        /// <summary>Triangles as chunk vertex numbers.</summary>
        public int[] indices = [];
    }

    public static List<Chunk> Split(int[] triangles, int vertexCount, int maxVertices = MaxVertices)
    {
        var chunks = new List<Chunk>();
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices));
        var map = new int[vertexCount];
        Array.Fill(map, -1);
        var local = new List<int>();
        var indices = new List<int>();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            int needed = (map[a] < 0 ? 1 : 0) + (map[b] < 0 && b != a ? 1 : 0) + (map[c] < 0 && c != a && c != b ? 1 : 0);
            if (local.Count + needed > maxVertices)
            {
                chunks.Add(new Chunk { source = local.ToArray(), indices = indices.ToArray() });
                foreach (int v in local) map[v] = -1;
                local.Clear();
                indices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[t + k];
                if (map[v] < 0) { map[v] = local.Count; local.Add(v); }
                indices.Add(map[v]);
            }
        }
        if (indices.Count > 0) chunks.Add(new Chunk { source = local.ToArray(), indices = indices.ToArray() });
        return chunks;
    }
}

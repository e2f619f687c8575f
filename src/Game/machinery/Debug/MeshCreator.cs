/*
 * Builds debug meshes by growing vertex lists and then copying them into a Mesh. CreateCube
 * restarts the lists, lays down six separate faces, splits their triangles through getMiddlePoint
 * and finishes with normals and tangents. CreateSphere takes that cube, moves its vertices to
 * distance 1 from the centre and recomputes both. The lists, the index and the midpoint cache are
 * instance state of one build, so the next build on the same object replaces them and two builds
 * must not overlap.
 */
using System.Numerics;
using Brumhall.Engine;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>Builds the debug cube and sphere: a cube of six faces, subdivided by edge midpoints, optionally pushed onto the unit sphere.</summary>
public class MeshCreator
{
    public List<Vector3> positions = new();
    public List<Vector2> uvs = new();
    /// <summary>
    /// Equals positions.Count as long as vertices enter only through addVertex; CreateCube resets
    /// it together with the lists.
    /// </summary>
    public int index;
    public Dictionary<long, int> middlePointIndexCache = new();

    [TzFixedStatic("the texture corners of a cube face, only read")]
    static readonly Vector2[] faceUv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public int addVertex(Vector3 p, Vector2 uv)
    {
        positions.Add(p);
        uvs.Add(uv);
        return index++;
    }

    /// <summary>The vertex halfway along an edge, made once per edge so the two triangles sharing it share it too.</summary>
    public int getMiddlePoint(int p1, int p2)
    {
        // The smaller index fills the high 32 bits, so edges 3-7 and 7-3 give one key. Faces have
        // their own corner indices, so a cube edge still gets one midpoint per face and the uvs of
        // the two faces stay apart.
        long key = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
        if (middlePointIndexCache.TryGetValue(key, out int v)) return v;
        int made = addVertex((positions[p1] + positions[p2]) * 0.5f, (uvs[p1] + uvs[p2]) * 0.5f);
        middlePointIndexCache[key] = made;
        return made;
    }

    /// <summary>
    /// The cube spans -1 to 1 on each axis. Each subdivision turns a triangle into four: 0 gives 12
    /// triangles on 24 vertices, 3 gives 768 on 486.
    /// </summary>
    public Mesh CreateCube(int subdivisions)
    {
        positions = new List<Vector3>();
        uvs = new List<Vector2>();
        middlePointIndexCache = new Dictionary<long, int>();
        index = 0;
        var tris = new List<int>();
        // Faces z+, x+, z-, x-, y+, y-: each from its outward normal, with two in-plane axes.
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        [
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        ];
        foreach (var (n, u, v) in faces)
        {
            // For all six axis sets v × u equals n, so Cross(b - a, c - a) points outwards.
            // Flipping the sign of one axis alone would turn that face inside out.
            int a = addVertex(n - u - v, faceUv[0]);
            int b = addVertex(n - u + v, faceUv[1]);
            int c = addVertex(n + u + v, faceUv[2]);
            int d = addVertex(n + u - v, faceUv[3]);
            tris.AddRange([a, b, c, a, c, d]);
        }
        for (int s = 0; s < subdivisions; s++)
        {
            var next = new List<int>(tris.Count * 4);
            for (int i = 0; i < tris.Count; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                int ab = getMiddlePoint(a, b), bc = getMiddlePoint(b, c), ca = getMiddlePoint(c, a);
                // Three corner triangles, then the middle one, all wound like their parent.
                next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }
            tris = next;
        }
        var mesh = new Mesh("DebugCube")
        {
            vertices = positions.ToArray(),
            triangles = tris.ToArray(),
            uv = uvs.ToArray(),
        };
        mesh.RecalculateNormals();
        var white = new Color[positions.Count];
        Array.Fill(white, Color.white);
        mesh.colors = white;
        RecalculateTangents(mesh);
        return mesh;
    }

    public Mesh CreateSphere(int subdivisions)
    {
        var mesh = CreateCube(subdivisions);
        var v = mesh.vertices;
        for (int i = 0; i < v.Length; i++)
        {
            float len = v[i].Length();
            // A corner (1, 1, 1) has length 1.732 and moves to 0.577 on each axis; a face centre
            // already lies at 1.
            v[i] = len < 0.00001f ? Vector3.Zero : v[i] / len;
        }
        mesh.vertices = v;
        // The cube's normals no longer fit the moved vertices, and they must be renewed first
        // because the tangents are made perpendicular to them.
        mesh.RecalculateNormals();
        RecalculateTangents(mesh);
        mesh.name = "DebugSphere";
        return mesh;
    }

    public static void RecalculateTangents(Mesh mesh)
    {
        var p = mesh.vertices;
        var uv = mesh.uv;
        var nrm = mesh.normals;
        var t = mesh.triangles;
        var tan = new Vector3[p.Length];
        var bit = new Vector3[p.Length];
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            Vector3 e1 = p[b] - p[a], e2 = p[c] - p[a];
            Vector2 d1 = uv[b] - uv[a], d2 = uv[c] - uv[a];
            // The divisor is twice the signed uv area, so a triangle needs uv area. On an unsplit
            // cube face the uv edges (0, 1) and (1, 1) give -1, which makes sdir c - b and tdir b
            // - a.
            float r = 1f / (d1.X * d2.Y - d2.X * d1.Y);
            var sdir = (e1 * d2.Y - e2 * d1.Y) * r;
            var tdir = (e2 * d1.X - e1 * d2.X) * r;
            tan[a] += sdir; tan[b] += sdir; tan[c] += sdir;
            bit[a] += tdir; bit[b] += tdir; bit[c] += tdir;
        }
        var result = new Vector4[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            var n = i < nrm.Length ? nrm[i] : Vector3.UnitY;
            var d = tan[i] - n * Vector3.Dot(n, tan[i]);
            float len = d.Length();
            // The fourth component is the handedness, -1 on the cube's faces. A tangent that
            // vanishes once its normal part is removed becomes zero instead of being divided by
            // almost nothing.
            result[i] = len <= 0.00001f ? Vector4.Zero
                : new Vector4(d / len, Vector3.Dot(Vector3.Cross(n, tan[i]), bit[i]) < 0 ? -1 : 1);
        }
        mesh.tangents = result;
    }
}

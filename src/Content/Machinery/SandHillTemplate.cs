using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The heap a sand tipper leaves: a round mound as big as a full half-pipe load at scale 1 (the tipper scales it
/// by what has run out), solid so the machines drive up it rather than through it.
/// </summary>
public static class SandHillTemplate
{
    public const string Id = "SandHill";
    public const float Radius = 3.3f;
    public const float Height = 1.6f;
    const int Segments = 16;
    static readonly Color sand = new(0.86f, 0.74f, 0.5f);
    static readonly Color crest = new(0.9f, 0.8f, 0.58f);

    /// <summary>The height of the mound's surface at a share of its radius, from 0 at the top to 1 at its foot.</summary>
    public static float ProfileHeight(float share) => Height * (1f - share * share * (1.6f - 0.6f * share));

    public static GameObject Make(Material material)
    {
        var root = GameObject.CreateTemplate(Id);
        float[] rings = [0f, 0.35f, 0.65f, 0.85f, 1f];
        var points = new Vector3[rings.Length, Segments];
        for (int r = 0; r < rings.Length; r++)
            for (int i = 0; i < Segments; i++)
            {
                float a = MathF.Tau * i / Segments;
                // A little unevenness round the foot so the heap does not look turned on a lathe.
                float wobble = r == 0 ? 0f : 1f + 0.06f * MathF.Sin(3f * a + r) * rings[r];
                points[r, i] = new Vector3(MathF.Cos(a) * Radius * rings[r] * wobble, ProfileHeight(rings[r]), MathF.Sin(a) * Radius * rings[r] * wobble);
            }
        var mesh = new MeshBuilder();
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int r = 0; r + 1 < rings.Length; r++)
            for (int i = 0; i < Segments; i++)
            {
                int j = (i + 1) % Segments;
                Vector3 a = points[r, i], b = points[r, j], c = points[r + 1, j], d = points[r + 1, i];
                // The crest's triangles have a == b (the top point): take their normal from their other two corners.
                var normal = MathUtil.SafeNormalize(r == 0 ? Vector3.Cross(d - a, c - a) : Vector3.Cross(c - a, b - a));
                if (normal.Y < 0) normal = -normal;
                var colour = r == 0 ? crest : sand;
                if (r == 0) mesh.AddTriangle(a, c, d, normal, colour);
                else mesh.AddQuad(a, b, c, d, normal, colour);
                collide(vertices, triangles, a, c, d);
                if (r > 0) collide(vertices, triangles, a, b, c);
            }
        MeshBuilder.CreateObject("Mound", mesh.ToMesh(Id), material, root.transform);
        var collider = root.AddComponent<MeshCollider>();
        collider.SetMesh(vertices.ToArray(), triangles.ToArray());
        return root;
    }

    static void collide(List<Vector3> vertices, List<int> triangles, Vector3 a, Vector3 b, Vector3 c)
    {
        foreach (var p in new[] { a, b, c })
        {
            triangles.Add(vertices.Count);
            vertices.Add(p);
        }
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzSkidmarks
{
    // One quad per ring slot, written in place: the mesh keeps its size and triangles, so adding a mark neither
    // allocates nor rebuilds the GPU copy. A slot without a quad is four vertices at one point (no area, no alpha).
    Vector3[] ringVertices = [];
    Color[] ringColors = [];

    /// <summary>True when the section in the slot links to a predecessor that is still in the ring.</summary>
    bool drawsQuad(TzMarkSection s, int n, int m) => s.lastIndex != -1 && s.lastIndex > n - m && s.lastIndex < n;

    /// <summary>Sizes the mesh to the ring once: four vertices and two triangles per slot.</summary>
    void prepareRing(int m)
    {
        ringVertices = new Vector3[m * 4];
        ringColors = new Color[m * 4];
        var uvs = new Vector2[m * 4];
        var triangles = new int[m * 6];
        for (int k = 0; k < m; k++)
        {
            int v = k * 4, t = k * 6;
            uvs[v] = new Vector2(0f, 0f);
            uvs[v + 1] = new Vector2(1f, 0f);
            uvs[v + 2] = new Vector2(0f, 1f);
            uvs[v + 3] = new Vector2(1f, 1f);
            triangles[t] = v; triangles[t + 1] = v + 2; triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 2; triangles[t + 4] = v + 3; triangles[t + 5] = v + 1;
        }
        mesh!.Clear();
        mesh.vertices = ringVertices;
        mesh.colors = ringColors;
        mesh.uv = uvs;
        mesh.SetTriangles(triangles, 0, false);
    }

    /// <summary>Number of slots that draw a quad (the marks the mesh shows).</summary>
    public int drawnQuads { get; private set; }

    /// <summary>One quad per linked section; the newest half of the ring is opaque, the older half fades to nothing.</summary>
    public void rebuildMesh()
    {
        updated = false;
        if (mesh == null) return;
        int n = numMarks, m = skidmarks.Length;
        if (ringVertices.Length != m * 4 || mesh!.vertices != ringVertices) prepareRing(m);
        int slots = Math.Min(n, m), quads = 0;
        float oldest = n - m, opaqueFrom = n - m / 2f;
        var mn = new Vector3(float.MaxValue);
        var mx = new Vector3(float.MinValue);
        for (int k = 0; k < m; k++)
        {
            int v = k * 4;
            var cur = skidmarks[k];
            if (k >= slots || !drawsQuad(cur, n, m))
            {
                ringVertices[v] = ringVertices[v + 1] = ringVertices[v + 2] = ringVertices[v + 3] = cur.pos;
                ringColors[v] = ringColors[v + 1] = ringColors[v + 2] = ringColors[v + 3] = default;
                continue;
            }
            var prev = skidmarks[cur.lastIndex % m];
            ringVertices[v] = prev.posl;
            ringVertices[v + 1] = prev.posr;
            ringVertices[v + 2] = cur.posl;
            ringVertices[v + 3] = cur.posr;
            for (int i = 0; i < 4; i++) { mn = Vector3.Min(mn, ringVertices[v + i]); mx = Vector3.Max(mx, ringVertices[v + i]); }
            float f = m == 0 ? 0f : MathUtil.Clamp01((cur.lastIndex - oldest) / (opaqueFrom - oldest));
            ringColors[v] = ringColors[v + 1] = new Color(0f, 0f, 0f, f * prev.intensity);
            ringColors[v + 2] = ringColors[v + 3] = new Color(0f, 0f, 0f, f * cur.intensity);
            quads++;
        }
        drawnQuads = quads;
        // The bounds cover the drawn quads only; the empty slots have no area wherever they sit.
        var b = new Bounds();
        if (quads > 0) b.SetMinMax(mn, mx);
        mesh!.bounds = b;
        mesh.MarkVerticesDirty(0, m * 4);
    }

    /// <summary>The material the marks need: black, alpha per vertex, both faces (a turn of handedness flips the winding).</summary>
    public static Material createMaterial()
    {
        var material = new Material(Shader.Find("Unlit/Transparent"), "Skidmarks")
        {
            color = Color.white,
            useVertexColors = true,
            transparent = true,
            doubleSided = true,
            renderQueue = 3000,
        };
        return material;
    }
}

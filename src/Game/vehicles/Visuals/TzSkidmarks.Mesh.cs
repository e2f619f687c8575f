using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzSkidmarks
{
    /// <summary>True when the section in the slot links to a predecessor that is still in the ring.</summary>
    bool drawsQuad(TzMarkSection s, int n, int m) => s.lastIndex != -1 && s.lastIndex > n - m && s.lastIndex < n;

    /// <summary>One quad per linked section; the newest half of the ring is opaque, the older half fades to nothing.</summary>
    public void rebuildMesh()
    {
        updated = false;
        if (mesh == null) return;
        int n = numMarks, m = skidmarks.Length;
        int slots = Math.Min(n, m), quads = 0;
        for (int k = 0; k < slots; k++) if (drawsQuad(skidmarks[k], n, m)) quads++;
        var vertices = new Vector3[quads * 4];
        var colors = new Color[quads * 4];
        var uvs = new Vector2[quads * 4];
        var triangles = new int[quads * 6];
        int q = 0;
        float oldest = n - m, opaqueFrom = n - m / 2f;
        for (int k = 0; k < slots; k++)
        {
            var cur = skidmarks[k];
            if (!drawsQuad(cur, n, m)) continue;
            var prev = skidmarks[cur.lastIndex % m];
            int v = q * 4;
            vertices[v] = prev.posl;
            vertices[v + 1] = prev.posr;
            vertices[v + 2] = cur.posl;
            vertices[v + 3] = cur.posr;
            float f = m == 0 ? 0f : MathUtil.Clamp01((cur.lastIndex - oldest) / (opaqueFrom - oldest));
            colors[v] = colors[v + 1] = new Color(0f, 0f, 0f, f * prev.intensity);
            colors[v + 2] = colors[v + 3] = new Color(0f, 0f, 0f, f * cur.intensity);
            uvs[v] = new Vector2(0f, 0f);
            uvs[v + 1] = new Vector2(1f, 0f);
            uvs[v + 2] = new Vector2(0f, 1f);
            uvs[v + 3] = new Vector2(1f, 1f);
            int t = q * 6;
            triangles[t] = v; triangles[t + 1] = v + 2; triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 2; triangles[t + 4] = v + 3; triangles[t + 5] = v + 1;
            q++;
        }
        mesh!.Clear();
        mesh.vertices = vertices;
        mesh.colors = colors;
        mesh.uv = uvs;
        mesh.SetTriangles(triangles, 0);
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

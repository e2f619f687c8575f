/*
 * Rebuilds a group of movable parts as skinned meshes once, on Awake. merge sorts the filters of
 * the enabled renderers by shared material, and mergeGroup then joins each list into a single
 * mesh. Vertices stay in their source mesh's own space and are tied to the source's transform as a
 * bone, so the source objects must live on after their renderers are switched off.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Merges the meshes below this object into one skinned mesh per material whose bones are the source objects:
/// each part stays where its own transform puts it, so parts that move keep moving, drawn in one call per material.
/// </summary>
public class TzMeshMerger : Behaviour
{
    public Dictionary<Material, List<MeshFilter>> materialToMeshFilterDict = new();

    protected override void Awake() => merge();

    void merge()
    {
        // Materials in the order first met (the dictionary alone keeps no order).
        var order = new List<Material>();
        foreach (var r in GetComponentsInChildren<Renderer>())
        {
            // Skinned meshes are already placed by bones of their own, so they stay as they are.
            if (!r.enabled || r is SkinnedMeshRenderer) continue;
            var filter = r.GetComponent<MeshFilter>();
            var material = r.sharedMaterial;
            if (filter == null || material == null) continue;
            if (!materialToMeshFilterDict.TryGetValue(material!, out var list))
            {
                materialToMeshFilterDict[material!] = list = new List<MeshFilter>();
                order.Add(material!);
            }
            list.Add(filter!);
        }
        var own = GetComponent<MeshFilter>();
        if (own != null && own!.sharedMesh != null)
        {
            var colors = own.sharedMesh!.colors;
            // The array must match the vertex count, or mergeGroup would treat the colours as
            // missing. This runs before the merge because mergeGroup copies the colours.
            if (colors.Length != own.sharedMesh.vertexCount) colors = new Color[own.sharedMesh.vertexCount];
            Array.Fill(colors, Color.white);
            own.sharedMesh.colors = colors;
        }
        foreach (var material in order) mergeGroup(material, materialToMeshFilterDict[material]);
    }

    static void mergeGroup(Material material, List<MeshFilter> filters)
    {
        // The first pass only counts, so that the arrays below can be allocated at their exact
        // size.
        int vertexCount = 0, indexCount = 0;
        foreach (var f in filters)
        {
            if (f.sharedMesh == null) continue;
            vertexCount += f.sharedMesh!.vertexCount;
            indexCount += f.sharedMesh.triangles.Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var tangents = new Vector4[vertexCount];
        var colors = new Color[vertexCount];
        var weights = new BoneWeight[vertexCount];
        var uv = new Vector2[vertexCount];
        var uv2 = new Vector2[vertexCount];
        var triangles = new int[indexCount];
        var bones = new Transform?[filters.Count];
        var bindposes = new Matrix4x4[filters.Count];
        int w = 0, t = 0;
        for (int k = 0; k < filters.Count; k++)
        {
            var f = filters[k];
            // A filter without a mesh still takes its slot, which keeps bone index k equal to the
            // filter's index; no vertex refers to that bone.
            bones[k] = f.transform;
            // An identity bind pose fits because the vertices are copied untransformed: the bone's
            // own matrix alone takes them from mesh space to the world.
            bindposes[k] = Matrix4x4.Identity;
            var mesh = f.sharedMesh;
            var renderer = f.GetComponent<MeshRenderer>();
            if (renderer != null) renderer!.enabled = false;
            if (mesh == null) continue;
            int n = mesh!.vertexCount;
            // w is the number of vertices already written: after a mesh of 24 vertices, index 3 of
            // the next becomes 27. It moves on only at the end of the loop, since the copies below
            // need the same start.
            foreach (int i in mesh.triangles) triangles[t++] = i + w;
            Array.Copy(mesh.vertices, 0, vertices, w, n);
            for (int i = 0; i < n; i++) weights[w + i] = new BoneWeight { boneIndex0 = k, weight0 = 1f };
            // Missing colours become white rather than the zero left for other attributes, which
            // as a colour would be transparent black.
            if (mesh.colors.Length == n) Array.Copy(mesh.colors, 0, colors, w, n);
            else Array.Fill(colors, Color.white, w, n);
            copyIfComplete(mesh.normals, normals, w, n);
            copyIfComplete(mesh.tangents, tangents, w, n);
            copyIfComplete(mesh.uv, uv, w, n);
            copyIfComplete(mesh.uv2, uv2, w, n);
            w += n;
        }
        // A list is created only together with its first entry, so index 0 exists. That source's
        // object also carries the skinned renderer for the whole group.
        var first = filters[0];
        var merged = new Mesh(first.gameObject.name)
        {
            vertices = vertices,
            normals = normals,
            tangents = tangents,
            boneWeights = weights,
            uv = uv,
            uv2 = uv2,
            colors = colors,
            bindposes = bindposes,
        };
        merged.SetTriangles(triangles, 0);
        var skinned = first.gameObject.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = merged;
        skinned.bones = bones;
        skinned.sharedMaterial = material;
    }

    // A missing attribute leaves its range at zero.
    static void copyIfComplete<T>(T[] from, T[] to, int at, int n)
    {
        // An array of any other length counts as missing; nothing is copied in part.
        if (from.Length == n) Array.Copy(from, 0, to, at, n);
    }
}

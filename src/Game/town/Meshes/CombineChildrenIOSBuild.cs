/*
 * Trades many separately drawn static meshes for a few baked ones in this object's space, so the
 * result follows this object but no longer its individual parts. Start or a direct caller runs
 * combine, which records one instance per material slot, lets Chunks cut each material's list by
 * vertex count and has MeshCombineUtilityIOSBuild.Combine build each mesh. The result lands on
 * this object or on new children. The renderers' enabled flags carry the state between calls:
 * combine reads only enabled sources and switches them off, and decombine, which finds the
 * children by CombinedObjectName, switches renderers back on.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Bakes the meshes of the enabled renderers below this object into combined meshes, one per material and per
/// chunk of fewer than 60000 vertices, and switches the sources off: a static group drawn in a few calls.
/// </summary>
public class CombineChildrenIOSBuild : Behaviour
{
    public const string CombinedObjectName = "Combined mesh";
    public const int MaxChunkVertices = 60000;

    /// <summary>
    /// Handed to Combine, which builds the same triangle list for either value.
    /// </summary>
    public bool generateTriangleStrips = true;
    public bool castShadows = true;
    public bool receiveShadows = true;
    public bool combineOnStart;

    /// <summary>Leaves every group as it was built (to compare and measure against the combined town).</summary>
    public static bool combiningSwitchedOff;

    static CombineChildrenIOSBuild() => TzGameStatics.register(typeof(CombineChildrenIOSBuild), TzStaticScope.Process, resetStatics);

    static void resetStatics() => combiningSwitchedOff = false;

    protected override void Start()
    {
        // The static switch stops only this automatic run; a direct call to combine still
        // combines.
        if (combineOnStart && !combiningSwitchedOff) combine();
    }

    static string pathOf(Transform t)
    {
        var names = new List<string>();
        // Climbs from the object to the root, so the names are reversed to read root first, as in
        // "Town / House / Wall".
        for (var at = t; at != null; at = at.parent) names.Add(at.gameObject.name);
        names.Reverse();
        return string.Join(" / ", names);
    }

    /// <summary>Combines; gives the child objects made (empty when the combiner's own object took the mesh).</summary>
    public List<GameObject> combine()
    {
        Log.Info("Combine Object: " + pathOf(transform));
        var worldToLocal = transform.worldToLocalMatrix;
        var groups = new List<(Material? material, List<MeshCombineUtilityIOSBuild.MeshInstance> instances)>();
        foreach (var filter in GetComponentsInChildren<MeshFilter>())
        {
            var renderer = filter.GetComponent<MeshRenderer>();
            var mesh = filter.sharedMesh;
            // A disabled renderer is left out, which keeps sources baked by an earlier call from
            // being baked twice; the name test does the same for the children that call made.
            if (renderer == null || !renderer!.enabled || mesh == null || filter.gameObject.name == CombinedObjectName) continue;
            // Row vectors: the filter's local-to-world first, then into the combiner's space.
            var matrix = filter.transform.localToWorldMatrix * worldToLocal;
            var materials = renderer.sharedMaterials;
            for (int m = 0; m < materials.Length; m++)
            {
                // Surplus materials reuse the last sub-mesh: three materials on a mesh with two
                // sub-meshes give the indices 0, 1 and 1.
                var instance = new MeshCombineUtilityIOSBuild.MeshInstance { mesh = mesh, subMeshIndex = Math.Min(m, mesh!.subMeshCount - 1), transform = matrix };
                // Compared by reference, so equal-looking copies of a material form separate
                // groups, while empty slots share one null group.
                int g = groups.FindIndex(x => ReferenceEquals(x.material, materials[m]));
                if (g < 0) { groups.Add((materials[m], new())); g = groups.Count - 1; }
                groups[g].instances.Add(instance);
            }
            // Switched off only after each material slot has been recorded. Culling areas collect
            // enabled renderers only, so a source that is off by then is not switched on again by
            // them.
            renderer.enabled = false;
        }

        var made = new List<GameObject>();
        var chunked = new List<(Material? material, List<MeshCombineUtilityIOSBuild.MeshInstance> chunk)>();
        foreach (var (material, instances) in groups)
            foreach (var chunk in Chunks(instances)) chunked.Add((material, chunk));
        // Only one material in one chunk fits this object's single filter and renderer; two
        // materials, or one material cut into two chunks, go to children instead.
        bool ownObject = groups.Count == 1 && chunked.Count == 1;
        foreach (var (material, chunk) in chunked)
        {
            var mesh = MeshCombineUtilityIOSBuild.Combine(chunk.ToArray(), generateTriangleStrips);
            if (ownObject)
            {
                var filter = GetComponent<MeshFilter>();
                if (filter == null) filter = gameObject.AddComponent<MeshFilter>();
                var renderer = GetComponent<MeshRenderer>();
                if (renderer == null) renderer = gameObject.AddComponent<MeshRenderer>();
                filter!.sharedMesh = mesh;
                renderer!.sharedMaterial = material;
                // This object's own renderer may have been a source and been switched off above.
                renderer.enabled = true;
                applyShadows(renderer);
                continue;
            }
            var child = new GameObject(CombinedObjectName) { layer = gameObject.layer };
            child.transform.SetParent(transform, false);
            // The vertices are already in this object's space, so the child needs a neutral local
            // pose; any other would displace the mesh.
            child.transform.localPosition = Vector3.Zero;
            child.transform.localRotation = Quaternion.Identity;
            child.transform.localScale = Vector3.One;
            child.AddComponent<MeshFilter>().sharedMesh = mesh;
            var r = child.AddComponent<MeshRenderer>();
            r.sharedMaterial = material;
            applyShadows(r);
            made.Add(child);
        }
        return made;
    }

    void applyShadows(MeshRenderer r)
    {
        r.shadowCastingMode = castShadows ? ShadowCastingMode.On : ShadowCastingMode.Off;
        r.receiveShadows = receiveShadows;
    }

    /// <summary>Instances in order, cut before the one whose vertices would bring a chunk to 60000 or more.</summary>
    public static List<List<MeshCombineUtilityIOSBuild.MeshInstance>> Chunks(List<MeshCombineUtilityIOSBuild.MeshInstance> instances)
    {
        var chunks = new List<List<MeshCombineUtilityIOSBuild.MeshInstance>>();
        var current = new List<MeshCombineUtilityIOSBuild.MeshInstance>();
        int count = 0;
        foreach (var instance in instances)
        {
            int n = instance.mesh == null ? 0 : instance.mesh!.vertexCount;
            count += n;
            // With 30000, 29999 and 1 vertices the first two stay together at 59999, and the third
            // would reach 60000, so it opens a new chunk with a count of 1. An instance of 60000
            // or more gets a chunk to itself, and the emptiness test below avoids an empty chunk
            // before it.
            if (count >= MaxChunkVertices)
            {
                if (current.Count > 0) chunks.Add(current);
                current = new List<MeshCombineUtilityIOSBuild.MeshInstance> { instance };
                count = n;
            }
            else current.Add(instance);
        }
        if (current.Count > 0) chunks.Add(current);
        return chunks;
    }

    /// <summary>Undoes a combination: the own mesh and the combined children go, the sources are switched on again.</summary>
    public void decombine()
    {
        var ownRenderer = GetComponent<MeshRenderer>();
        var ownFilter = GetComponent<MeshFilter>();
        // Immediate destruction matters here: the combined renderers must be gone before the last
        // loop looks for renderers to switch on.
        if (ownRenderer != null) DestroyImmediate(ownRenderer);
        if (ownFilter != null) DestroyImmediate(ownFilter);
        foreach (var t in GetComponentsInChildren<Transform>(true))
            if (t != transform && t.gameObject.name == CombinedObjectName) DestroyImmediate(t.gameObject);
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.enabled = true;
    }
}

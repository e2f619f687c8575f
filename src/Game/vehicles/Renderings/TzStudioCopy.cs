using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A copy of what a template shows and nothing else: its active objects with their meshes and materials, no behaviour, no bodies.</summary>
public static class TzStudioCopy
{
    /// <summary>Copies the visible parts of <paramref name="source"/> under <paramref name="into"/>; returns their world bounds, or null when nothing is drawn.</summary>
    public static Bounds? copy(Transform source, Transform into, int layer)
    {
        Bounds? bounds = null;
        copyChildren(source, into, layer, ref bounds, true);
        return bounds;
    }

    static void copyChildren(Transform source, Transform into, int layer, ref Bounds? bounds, bool root)
    {
        var target = into;
        if (!root)
        {
            var go = new GameObject(source.gameObject.name) { layer = layer };
            target = go.transform;
            target.SetParent(into, false);
            target.localPosition = source.localPosition;
            target.localRotation = source.localRotation;
            target.localScale = source.localScale;
        }
        var filter = source.gameObject.GetComponent<MeshFilter>();
        var renderer = source.gameObject.GetComponent<MeshRenderer>();
        if (filter != null && renderer != null && renderer!.enabled && filter!.sharedMesh != null && filter.sharedMesh!.vertexCount > 0)
        {
            target.gameObject.AddComponent<MeshFilter>().sharedMesh = filter.sharedMesh;
            target.gameObject.AddComponent<MeshRenderer>().sharedMaterials = renderer.sharedMaterials;
            var box = filter.sharedMesh.bounds.Transformed(target.localToWorldMatrix);
            if (bounds == null) bounds = box;
            else
            {
                var b = bounds.Value;
                b.Encapsulate(box);
                bounds = b;
            }
        }
        for (int i = 0; i < source.childCount; i++)
        {
            var child = source.GetChild(i);
            if (child.gameObject.activeSelf) copyChildren(child, target, layer, ref bounds, false);
        }
    }
}

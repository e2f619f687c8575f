using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzConstructionSite
{
    const string LeafPlaneMaterial = "LeavePlanes01Mobile";

    static bool weakDevice => TzSystemSettings.tzPlatform.platformDetail == TzPlatformDetail.IPhone4;

    /// <summary>
    /// The renderers under a root that take part in static drawing. On the weakest device leaf planes are dropped
    /// instead of drawn, and nothing is gathered there.
    /// </summary>
    static List<GameObject> gatherStatic(GameObject root)
    {
        var found = new List<GameObject>();
        foreach (var r in root.GetComponentsInChildren<Renderer>(false))
        {
            if (!r.gameObject.activeInHierarchy) continue;
            if (weakDevice)
            {
                if (r.sharedMaterial != null && r.sharedMaterial!.name == LeafPlaneMaterial) Destroy(r.gameObject);
                continue;
            }
            found.Add(r.gameObject);
        }
        return found;
    }

    /// <summary>
    /// Marks a stage object for static drawing. The stages are built as few merged meshes already, so combining
    /// is nothing more than refreshing the root (off and on again), as the drawing side picks static objects up then.
    /// </summary>
    public static void setStatic(GameObject? root)
    {
        if (root == null) return;
        var found = gatherStatic(root!);
        if (found.Count == 0) return;
        root!.SetActive(false);
        root!.SetActive(true);
    }

    /// <summary>Static drawing of every registered site at the start of play, below the sites' common parent.</summary>
    public static void batchAllSites()
    {
        int renderers = 0;
        foreach (var site in constructionSites.Values)
            if (site != null) renderers += gatherStatic(site.gameObject).Count;
        Log.Info($"TzConstructionSite: {constructionSites.Count} construction sites with {renderers} renderers batched");
        if (rootNode == null || renderers == 0) return;
        rootNode!.SetActive(false);
        rootNode!.SetActive(true);
    }
}

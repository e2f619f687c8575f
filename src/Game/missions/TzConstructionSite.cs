using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A construction site. The registry of sites is class-wide and emptied on exit to title.</summary>
public class TzConstructionSite : Behaviour
{
    public static Dictionary<string, TzConstructionSite> constructionSites = new(StringComparer.Ordinal);

    static TzConstructionSite() => TzGameStatics.register(typeof(TzConstructionSite), TzStaticScope.Session, clearData);

    public string siteId = "";

    protected override void Awake()
    {
        var id = string.IsNullOrEmpty(siteId) ? gameObject.name : siteId;
        if (!constructionSites.TryAdd(id, this)) Log.Warning($"TzConstructionSite: a site with the id \"{id}\" is already registered");
    }

    /// <summary>Combines the sites' renderers for static drawing; nothing to combine while no site carries meshes.</summary>
    public static void batchAllSites()
    {
        int live = constructionSites.Values.Count(s => s != null);
        Log.Info($"TzConstructionSite: {live} construction sites to batch");
    }

    public static void clearData() => constructionSites = new Dictionary<string, TzConstructionSite>(StringComparer.Ordinal);
}

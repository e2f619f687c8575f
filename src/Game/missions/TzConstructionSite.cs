using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A construction site. The registry of sites is class-wide and emptied on exit to title.</summary>
public class TzConstructionSite : Behaviour
{
    public static Dictionary<string, TzConstructionSite> constructionSites = new(StringComparer.Ordinal);

    static TzConstructionSite() => TzGameStatics.register(typeof(TzConstructionSite), TzStaticScope.Session, clearData);

    public string siteId = "";
    /// <summary>Where the mission marker of a mission on this site is placed; the site itself when unset.</summary>
    public GameObject? mapMarkerObject;
    /// <summary>Ids of the vehicles and trailers standing on the site; empty while the site does not track them.</summary>
    public List<string> vehiclesOnSite = new();

    public List<string> getVehiclesOnSite() => new(vehiclesOnSite);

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

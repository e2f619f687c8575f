using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A building plot of the town: an empty plot, a working site or a finished building, each shown by a stage
/// object loaded by path. While under construction it closes its traffic areas, stands as a tall trigger and
/// notes the player's vehicles on it. Its restorable id is the site id; the registry of sites is class-wide and
/// emptied on exit to title.
/// </summary>
public partial class TzConstructionSite : TzRestorableObject
{
    public const string RESOURCES_PATH = "ConstructionSites/";
    public const string PRE_STATE = "01-PreState", CONSTRUCTION_STATE = "02-ConstructionState", FINAL_STATE = "03-FinalState";
    public const string STATIC_LAYER = "StaticSceneObjects", TRIGGER_LAYER = "VehicleAndComponentTrigger", VEHICLE_LAYER = "Vehicle", DEFAULT_LAYER = "Default";
    /// <summary>How much taller the site's collider stands while under construction, so loads lifted high still count as on it.</summary>
    public static readonly Vector3 ConstructionScale = new(1f, 10f, 1f);

    public static Dictionary<string, TzConstructionSite> constructionSites = new(StringComparer.Ordinal);
    public static GameObject? rootNode;

    static TzConstructionSite() => TzGameStatics.register(typeof(TzConstructionSite), TzStaticScope.Session, () =>
    {
        clearData();
        rootNode = null;
    });

    public TzSiteType type = TzSiteType.ResidentialBuilding;
    public TzSiteState state = TzSiteState.Pre;
    public bool activateSiteCollider = true;
    public GameObject? loadedObject;
    public GameObject? additionalLoadedObject;
    public string additionalObjectPath = "";
    /// <summary>Ids of the vehicles and trailers that touched the site during the last physics step.</summary>
    public List<string> vehiclesOnSite = new();
    public List<string> componentsOnSite = new();
    /// <summary>Where the marker of a mission on this site is placed; the site itself when unset.</summary>
    public GameObject? mapMarkerObject;
    public Vector3 cameraPosition;
    public Vector3 cameraRotation;
    public Vector3 finalColorRoof = Vector3.One;
    public Vector3 finalColorWalls = Vector3.One;
    public bool isBuilderMission;
    /// <summary>Areas of the road network closed while the site is under construction.</summary>
    public List<BoxCollider?> lockedTrafficAreas = new();
    public float startTime;
    public int vehicleLayer = -1, componentLayer = -1, defaultLayer = -1;

    [NonSerialized] TzEventManager.TzOnEventTrigger? profileHandler;

    /// <summary>The site id, which is its restorable id.</summary>
    public string siteId
    {
        get => restorableObjectId;
        set => restorableObjectId = value ?? "";
    }

    /// <summary>The site's own collider: the plot's footprint, and its trigger while under construction.</summary>
    public Collider? siteCollider => GetComponent<Collider>();

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(restorableObjectId)) restorableObjectId = gameObject.name;
        if (rootNode == null && transform.parent != null) rootNode = transform.parent!.gameObject;
        profileHandler = onProfileLoaded;
        TzEventManager.subscribeEvent("profileLoaded", profileHandler);
        register();
    }

    protected override void Start()
    {
        register();
        var box = siteCollider;
        if (box != null)
        {
            box!.isTrigger = !activateSiteCollider;
            setLayer(STATIC_LAYER);
        }
        vehicleLayer = Layers.NameToLayer(VEHICLE_LAYER);
        componentLayer = Layers.NameToLayer(TRIGGER_LAYER);
        defaultLayer = Layers.NameToLayer(DEFAULT_LAYER);
        // A site made after the profile was loaded (a town built late) restores at once.
        if (TzAdministration.profileLoaded && loadedObject == null && TzProfileManager.currentProfile != null) onProfileLoaded(new TzEventParameter());
    }

    /// <summary>Enters the site under its id; a later site with an id already taken stays out of the registry.</summary>
    void register()
    {
        if (constructionSites.TryGetValue(siteId, out var known) && known != null)
        {
            if (known != this) Log.Warning($"TzConstructionSite: a site with the id \"{siteId}\" is already registered");
            return;
        }
        constructionSites[siteId] = this;
    }

    protected override void OnDestroy()
    {
        if (profileHandler != null) TzEventManager.unsubscribeEvent("profileLoaded", profileHandler);
        if (constructionSites.TryGetValue(siteId, out var known) && known == this) constructionSites.Remove(siteId);
        unlockTrafficAreas();
    }

    /// <summary>The site with the id, or null with a log line.</summary>
    public static TzConstructionSite? getSite(string? id)
    {
        if (!string.IsNullOrEmpty(id) && constructionSites.TryGetValue(id!, out var site) && site != null) return site;
        Log.Warning($"TzConstructionSite: no construction site with the id \"{id}\"");
        return null;
    }

    public void onProfileLoaded(TzEventParameter parameter)
    {
        if (!registerObject()) setState(TzSiteState.Pre, "", false);
    }

    public void setColorRoof(Color roofColor) => finalColorRoof = new Vector3(roofColor.r, roofColor.g, roofColor.b);
    public void setColorWalls(Color wallsColor) => finalColorWalls = new Vector3(wallsColor.r, wallsColor.g, wallsColor.b);
    public void setBuilderMission(bool value) => isBuilderMission = value;
    public bool getBuilderMission() => isBuilderMission;

    /// <summary>Replaces the registry with an empty one (exit to title).</summary>
    public static void clearData() => constructionSites = new Dictionary<string, TzConstructionSite>(StringComparer.Ordinal);

    void setLayer(string name)
    {
        int layer = Layers.NameToLayer(name);
        if (layer >= 0) gameObject.layer = layer;
    }
}

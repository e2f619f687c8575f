using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The town's registry of map markers by id and of the map districts; it starts the player's jumps.</summary>
public partial class TzMapManager : Behaviour, ITzGameFlowStep, ITzJumpTargets
{
    public static TzMapManager? instance;

    static TzMapManager() => TzGameStatics.register(typeof(TzMapManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    /// <summary>The template of markers made for missions without a scene object of their own.</summary>
    public TzMapMarker? mapMarkerPrefab;
    /// <summary>Kept in the order the markers registered: the minimap walks them in that order.</summary>
    public OrderedDictionary<string, TzMapMarker> mapMarkers = new();
    public Dictionary<TzMapMarkerType, string> markerMapSprites = new();
    public OrderedDictionary<string, TzMapDistrict> mapDistricts = new();

    const string TemplateSprite = "TabletMapMarker01_Template";

    protected override void Awake()
    {
        instance = this;
        init();
        TzAdministration.registerFlowStep(TzGameFlowRole.Town, this);
        TzVehicleManager.jumpTargets.register(this);
    }

    protected override void OnDestroy()
    {
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Town, this);
        TzVehicleManager.jumpTargets.unregister(this);
        if (instance == this) instance = null;
    }

    public void init()
    {
        mapMarkers = new OrderedDictionary<string, TzMapMarker>();
        mapDistricts = new OrderedDictionary<string, TzMapDistrict>();
        markerMapSprites = new Dictionary<TzMapMarkerType, string>
        {
            [TzMapMarkerType.Homebase] = "TabletMapMarker01_Homebase",
            [TzMapMarkerType.Sandbox] = "TabletMapMarker01_Sandbox",
            [TzMapMarkerType.IronFoundry] = "TabletMapMarker01_IronFoundry",
            [TzMapMarkerType.Harbour] = "TabletMapMarker01_Harbour",
            [TzMapMarkerType.Sawmill] = "TabletMapMarker01_Sawmill",
            [TzMapMarkerType.MaterialsTrader] = "TabletMapMarker01_MaterialsTrader",
            [TzMapMarkerType.Mission] = "TabletMapMarker01_ContractIcon",
            [TzMapMarkerType.CurrentMissionTarget] = "HudMinimapMarker01_Event",
            [TzMapMarkerType.Unknown] = TemplateSprite,
        };
    }

    /// <summary>A profile load rebuilds the locations and restores the districts.</summary>
    void ITzGameFlowStep.onProfileLoaded()
    {
        var locations = TzLocationManager.instance;
        if (locations != null) locations!.init();
        else Log.Error("TzMapManager: no location manager in the town; no location is known.");
        initMapDistricts();
    }

    /// <summary>The location manager outlives scene loads; exit to title ends it, so the next town brings its own zones.</summary>
    void ITzGameFlowStep.onExitToTitle()
    {
        var locations = TzLocationManager.instance;
        if (locations != null) Destroy(locations!.gameObject);
    }

    ITzJumpTarget? ITzJumpTargets.getJumpTarget(string locationId) => getMapMarker(locationId);

    /// <summary>The player's jump: counted for the running task even when no slot is free, then handed to the vehicle manager.</summary>
    public void jumpToMarker(TzMapMarker mapMarker)
    {
        TzPlayerManager.setJumpedOnLastSubmission(TzPlayerManager.getJumpedOnLastSubmission() + 1);
        var vehicles = TzVehicleManager.instance;
        if (vehicles == null)
        {
            Log.Error("TzMapManager: no vehicle manager; the jump to " + (mapMarker == null ? "nothing" : mapMarker!.markerId) + " is not made.");
            return;
        }
        vehicles!.initJump(mapMarker!);
    }

    /// <summary>The sprite name of the marker's kind; the template sprite for a kind without one.</summary>
    public string getMarkerSprite(TzMapMarker mapMarker)
    {
        if (mapMarker == null) return TemplateSprite;
        return markerMapSprites.TryGetValue(mapMarker!.markerType, out var sprite) ? sprite : TemplateSprite;
    }
}

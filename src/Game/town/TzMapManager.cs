using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The town's registry of map markers by id.</summary>
public class TzMapManager : Behaviour, ITzGameFlowStep, ITzJumpTargets
{
    public static TzMapManager? instance;

    static TzMapManager() => TzGameStatics.register(typeof(TzMapManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }
    public OrderedDictionary<string, TzMapMarker> mapMarkers = new();
    /// <summary>The map districts, restorable objects set in the scene.</summary>
    public List<TzRestorableObject> mapDistricts = new();

    protected override void Awake()
    {
        instance = this;
        TzAdministration.registerFlowStep(TzGameFlowRole.Town, this);
        TzVehicleManager.jumpTargets.register(this);
    }

    protected override void OnDestroy()
    {
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Town, this);
        TzVehicleManager.jumpTargets.unregister(this);
        if (instance == this) instance = null;
    }

    /// <summary>A profile load rebuilds the locations and restores the districts.</summary>
    void ITzGameFlowStep.onProfileLoaded()
    {
        TzLocationManager.init();
        initMapDistricts();
    }

    ITzJumpTarget? ITzJumpTargets.getJumpTarget(string locationId) => getMapMarker(locationId);

    public void addMapMarker(string markerId, TzMapMarker marker)
    {
        if (marker == null || string.IsNullOrEmpty(markerId) || mapMarkers.ContainsKey(markerId))
        {
            Log.Warning("TzMapManager: Couldn't add MapMarker " + markerId);
            return;
        }
        mapMarkers[markerId] = marker;
    }

    /// <summary>Each district registers with the current profile and restores its saved state at once.</summary>
    public void initMapDistricts()
    {
        foreach (var d in mapDistricts)
            if (d != null) d.registerObject();
    }

    public static TzMapMarker? getMapMarker(string markerID)
    {
        if (instance == null || markerID == null) return null;
        return instance!.mapMarkers.TryGetValue(markerID, out var m) && m != null ? m : null;
    }

    public static void setMapMarkerToActive(TzMapMarkerType markerType, bool activeInMission)
    {
        if (instance == null) return;
        foreach (var m in instance!.mapMarkers.Values)
            if (m != null && m.markerType == markerType) m.activeInMission = activeInMission;
    }

    public static void setAllMapMarkerToInactive()
    {
        if (instance == null) return;
        foreach (var m in instance!.mapMarkers.Values)
            if (m != null) m.activeInMission = false;
    }
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The town's map markers and districts.</summary>
public class TzMapManager : Behaviour
{
    public static TzMapManager? instance;

    /// <summary>Markers by id, in the map's order.</summary>
    public List<KeyValuePair<string, TzMapMarker>> mapMarkers = new();
    /// <summary>The map districts, restorable objects set in the scene.</summary>
    public List<TzRestorableObject> mapDistricts = new();

    protected override void Awake()
    {
        instance = this;
        foreach (var m in GetComponentsInChildren<TzMapMarker>(true))
        {
            var id = string.IsNullOrEmpty(m.markerID) ? m.gameObject.name : m.markerID;
            if (mapMarkers.Exists(kv => kv.Key == id)) { Log.Warning("TzMapManager: Couldn't add MapMarker " + id); continue; }
            mapMarkers.Add(new KeyValuePair<string, TzMapMarker>(id, m));
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Each district registers with the current profile and restores its saved state at once.</summary>
    public void initMapDistricts()
    {
        foreach (var d in mapDistricts)
            if (d != null) d.registerObject();
    }

    public TzMapMarker? getMapMarker(string markerID)
    {
        foreach (var (id, m) in mapMarkers) if (id == markerID) return m;
        return null;
    }

    public void setMapMarkerToActive(TzMapMarkerType markerType, bool activeInMission)
    {
        foreach (var (_, m) in mapMarkers)
            if (m != null && m.markerType == markerType) m.activeInMission = activeInMission;
    }

    public void setAllMapMarkerToInactive()
    {
        foreach (var (_, m) in mapMarkers)
            if (m != null) m.activeInMission = false;
    }
}

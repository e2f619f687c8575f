using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMapManager
{
    /// <summary>
    /// A new marker on the given object (replacing a marker it carries), or a copy of the template below the
    /// manager. The caller sets its id and fields at once; it registers when it starts.
    /// </summary>
    public TzMapMarker? createMapMarker(GameObject? markerObject)
    {
        if (markerObject != null)
        {
            var old = markerObject!.GetComponent<TzMapMarker>();
            if (old != null) removeMapMarker(old!.markerId, true);
            markerObject.SetActive(true);
            return markerObject.AddComponent<TzMapMarker>();
        }
        if (mapMarkerPrefab == null)
        {
            Log.Error("TzMapManager: no marker template set; no marker is made.");
            return null;
        }
        return Instantiate(mapMarkerPrefab!, transform);
    }

    public void addMapMarker(string markerID, TzMapMarker mapMarker)
    {
        if (mapMarker == null || markerID == null || mapMarkers.ContainsKey(markerID))
        {
            Log.Warning("TzMapManager: Couldn't add MapMarker " + markerID + " to the list of markers. ID exists already.");
            return;
        }
        mapMarkers[markerID] = mapMarker!;
    }

    /// <summary>Unregisters the id; the marker's component goes (its object stays, inactive) or its whole object.</summary>
    public void removeMapMarker(string markerID, bool destroyComponentOnly)
    {
        if (markerID == null || !mapMarkers.TryGetValue(markerID, out var marker)) return;
        if (marker != null)
        {
            if (destroyComponentOnly)
            {
                Destroy(marker!);
                marker.gameObject.SetActive(false);
            }
            else Destroy(marker!.gameObject);
        }
        mapMarkers.Remove(markerID);
    }

    public static TzMapMarker? getMapMarker(string markerID)
    {
        if (instance == null || markerID == null) return null;
        return instance!.mapMarkers.TryGetValue(markerID, out var m) && m != null ? m : null;
    }

    /// <summary>The live map itself, in registration order.</summary>
    public OrderedDictionary<string, TzMapMarker> getMapMarkers() => mapMarkers;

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

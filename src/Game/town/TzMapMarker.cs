using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A named place of the town; a jump target owns parking slots in which placed vehicles stand.</summary>
public class TzMapMarker : Behaviour, ITzJumpTarget
{
    public TzMapMarkerType markerType = TzMapMarkerType.Unknown;
    public string markerId = "uniqueID";
    /// <summary>A text id, except on mission markers, whose title is the mission's headline as it stands.</summary>
    [TzTextId] public string markerName = "name";
    [TzTextId] public string markerText = "text";
    public TzTriggerArea[] jumpAreas = [];
    public bool isJumpable;
    public bool isUnlocked = true;
    public bool freeOfCharge;
    public bool isVisible = true;
    public bool activeInMission;

    bool ITzJumpTarget.freeOfCharge => freeOfCharge;

    protected override void Start() => init();

    /// <summary>Collects the active slots below the marker and registers it; calling it again only collects the slots anew.</summary>
    public void init()
    {
        jumpAreas = GetComponentsInChildren<TzTriggerArea>(false);
        var map = TzMapManager.instance;
        if (map == null || TzMapManager.getMapMarker(markerId) == this) return;
        map!.addMapMarker(markerId, this);
    }

    /// <summary>Takes a free slot for the vehicle (trailer slots only when a trailer comes along) and returns where to stand, or none.</summary>
    public Transform? getJumpLocation(string vehicleId, bool trailerLocation)
    {
        if (!isJumpable) return null;
        TzTriggerArea? found = null;
        if (!trailerLocation)
            found = jumpAreas.FirstOrDefault(a => a != null && !a.trailerArea && !refused(a, vehicleId));
        if (found == null)
            found = jumpAreas.FirstOrDefault(a => a != null && (!trailerLocation || a.trailerArea) && !refused(a, vehicleId));
        if (found == null) return null;
        found!.setOccupied(vehicleId);
        updateTriggerAreas(vehicleId, found);
        return found.getLocation();
    }

    /// <summary>A slot held by others, or in which another owned vehicle or trailer stands; the vehicle's own slot counts as free.</summary>
    bool refused(TzTriggerArea area, string vehicleId) =>
        (area.isOccupied && !area.vehicleIds.Contains(vehicleId)) || doubleCheckTriggerArea(area, vehicleId);

    /// <summary>Whether another owned vehicle or trailer physically overlaps the slot (the jumper's own trailer included).</summary>
    public bool doubleCheckTriggerArea(TzTriggerArea triggerArea, string vehicleIdToJump)
    {
        var box = triggerArea.worldBounds();
        foreach (var id in TzVehicleManager.purchasedVehicles)
        {
            if (id == vehicleIdToJump) continue;
            var v = TzVehicleManager.getVehicle(id);
            if (v != null && v!.checkVehicleBounds(box)) return true;
        }
        foreach (var id in TzVehicleManager.purchasedTrailers)
        {
            if (id == vehicleIdToJump) continue;
            var t = TzVehicleManager.getTrailer(id);
            if (t != null && t!.checkTrailerBounds(box)) return true;
        }
        return false;
    }

    /// <summary>Clears the vehicle's id, and that of the trailer coupled to it, from every other occupied slot of every marker.</summary>
    public void updateTriggerAreas(string vehicleId, TzTriggerArea newTriggerArea)
    {
        var v = TzVehicleManager.getVehicle(vehicleId);
        var trailerId = v != null && v!.trailer != null ? v.trailer!.vehicleID : "";
        if (TzMapManager.instance == null) return;
        foreach (var marker in TzMapManager.instance!.mapMarkers.Values)
        {
            if (marker == null) continue;
            foreach (var area in marker.jumpAreas)
            {
                if (area == null || area == newTriggerArea || !area.isOccupied) continue;
                area.setClear(vehicleId);
                if (trailerId.Length > 0) area.setClear(trailerId);
            }
        }
    }

    public TzTriggerArea[] getTriggerAreas() => jumpAreas;
    public void setToActive(bool active) => activeInMission = active;
    public bool isActiveInMission() => activeInMission;
}

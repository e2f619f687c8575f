using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A named place of the town; a jump target owns parking slots in which placed vehicles stand.</summary>
public class TzMapMarker : Behaviour, ITzJumpTarget
{
    public TzMapMarkerType markerType = TzMapMarkerType.Unknown;
    public string markerId = "uniqueID";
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

    bool refused(TzTriggerArea area, string vehicleId) =>
        (area.isOccupied && !area.vehicleIds.Contains(vehicleId)) || doubleCheckTriggerArea(area, vehicleId);

    /// <summary>Whether another owned vehicle physically overlaps the slot.</summary>
    public bool doubleCheckTriggerArea(TzTriggerArea triggerArea, string vehicleIdToJump)
    {
        var box = triggerArea.worldBounds();
        foreach (var id in TzVehicleManager.purchasedVehicles)
        {
            if (id == vehicleIdToJump) continue;
            var v = TzVehicleManager.getVehicle(id);
            if (v != null && v!.checkVehicleBounds(box)) return true;
        }
        return false;
    }

    /// <summary>Clears the vehicle's id from every other occupied slot of every marker.</summary>
    public void updateTriggerAreas(string vehicleId, TzTriggerArea newTriggerArea)
    {
        if (TzMapManager.instance == null) return;
        foreach (var marker in TzMapManager.instance!.mapMarkers.Values)
        {
            if (marker == null) continue;
            foreach (var area in marker.jumpAreas)
                if (area != null && area != newTriggerArea && area.isOccupied) area.setClear(vehicleId);
        }
    }

    public TzTriggerArea[] getTriggerAreas() => jumpAreas;
    public void setToActive(bool active) => activeInMission = active;
    public bool isActiveInMission() => activeInMission;
}

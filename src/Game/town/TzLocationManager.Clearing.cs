using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzLocationManager
{
    /// <summary>
    /// Moves the vehicles and trailers in the zone, all but the ignored one, to the slots of the marker of the
    /// zone's name. A zone that lists nobody is checked by the owned vehicles' and trailers' outlines instead.
    /// </summary>
    public static void clearLocation(string locationId, string ignoreVehicleId)
    {
        var zone = find(locationId);
        if (zone == null)
        {
            Log.Error("Couldn't clear location " + locationId + ". Location does not exist!");
            return;
        }
        var vehicles = TzVehicleManager.instance;
        if (vehicles == null)
        {
            Log.Error("TzLocationManager: no vehicle manager; location " + locationId + " is not cleared.");
            return;
        }
        if (!isLocationEmpty(locationId))
        {
            // A copy: a placement may report exits at once and change the zone's list.
            foreach (var id in zone!.vehicleIds.ToArray())
                if (id != ignoreVehicleId) vehicles!.setToLocation(locationId, id, true, true);
            return;
        }
        var box = zone!.worldBounds();
        foreach (var id in TzVehicleManager.purchasedVehicles.ToArray())
        {
            var v = TzVehicleManager.getVehicle(id);
            if (v != null && v!.checkVehicleBounds(box) && id != ignoreVehicleId) vehicles!.setToLocation(locationId, id, true, true);
        }
        foreach (var id in TzVehicleManager.purchasedTrailers.ToArray())
        {
            var t = TzVehicleManager.getTrailer(id);
            if (t != null && t!.checkTrailerBounds(box) && id != ignoreVehicleId) vehicles!.setToLocation(locationId, id, true, true);
        }
    }
}

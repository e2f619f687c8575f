namespace Brumhall.Game;

public partial class TzTrailer
{
    /// <summary>
    /// A coupled trailer with a mode named as the truck's current one works in it (the half-pipe body tips in the
    /// truck's "tipper" mode); in any other truck mode it keeps its own mode ("drive" when it has one).
    /// </summary>
    public void followTruckMode()
    {
        if (connectedVehicle == null || componentGroups.Count < 2) return;
        int want = componentGroups.IndexOf(connectedVehicle.getCurrentComponentGroupName());
        if (want < 0) want = Math.Max(0, componentGroups.IndexOf(TzVehicle.DEFAULT_VEHICLE_MODE));
        if (want == currentComponentGroupIndex) return;
        var old = getCurrentComponentGroupName();
        currentComponentGroupIndex = want;
        var now = getCurrentComponentGroupName();
        // Driving parts are not told: the chassis and its coupling work the same in every mode of the truck.
        foreach (var c in vehicleComponents.ToList())
        {
            if (c == null || c.functionGroup == TzVehicle.DEFAULT_VEHICLE_MODE) continue;
            if (c.functionGroup == old) c.switchVehicleMode(false);
            else if (c.functionGroup == now) c.switchVehicleMode(true);
        }
    }
}

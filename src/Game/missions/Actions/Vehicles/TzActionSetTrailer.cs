/*
 * initAction finds the trailer by vehicleId, uncouples it when asked and hands over to the
 * inherited startPlacing; placeAt does the move for the pose it is given. Both look the trailer up
 * themselves, so no reference is kept between them.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Parks a trailer for the task at a pose with its working parts set, uncoupled first when asked.</summary>
public class TzActionSetTrailer : TzActionPlaceVehicle
{
    public bool disconnectTrailer;

    public override void initAction()
    {
        isDone = false;
        var trailer = TzVehicleManager.getTrailer(vehicleId);
        if (trailer == null)
        {
            TzMissionActionLinks.report(this, $"no trailer \"{vehicleId}\", nothing is placed");
            isDone = true;
            return;
        }
        // Has to come before startPlacing, or the trailer would be moved while still coupled. The
        // connector is looked for on the towing vehicle, not on the trailer.
        if (disconnectTrailer && trailer!.connectedVehicle != null)
        {
            var connector = trailer!.connectedVehicle!.GetComponentInChildren<TzTruckConnector>(true);
            if (connector != null) connector!.disconnectFromTrailer(false);
        }
        startPlacing();
    }

    protected override void placeAt(Vector3 p, Quaternion r)
    {
        if (!TzVehicleManager.isVehicleUnlocked(vehicleId)) return;
        var trailer = TzVehicleManager.getTrailer(vehicleId);
        if (trailer == null) return;
        trailer!.setTrailer(p, r);
        setComponents(trailer!.gameObject);
        var batch = trailer!.GetComponentInChildren<TzVehicleBatchComponent>(true);
        if (batch != null) batch!.ResetComponent();
    }
}

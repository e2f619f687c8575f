/*
 * The move itself is left to the vehicle manager's resetToHomebase; the action looks the trailer
 * up, uncouples it by default and ends whatever the outcome.
 */
namespace Brumhall.Game;

/// <summary>Sends a trailer back to the home base, uncoupled first unless told otherwise; ends at once.</summary>
public class TzActionSetTrailerToHomebase : TzMissionAction
{
    public string trailerId = "";
    public bool disconnectTrailer = true;

    public override void initAction()
    {
        var trailer = TzVehicleManager.getTrailer(trailerId);
        if (trailer == null)
        {
            TzMissionActionLinks.report(this, $"no trailer \"{trailerId}\"");
            return;
        }
        if (disconnectTrailer && trailer!.connectedVehicle != null)
        {
            var connector = trailer!.connectedVehicle!.GetComponentInChildren<TzTruckConnector>(true);
            if (connector != null) connector!.disconnectFromTrailer(false);
        }
        // Comes last so that an uncoupling asked for precedes the move; without a manager instance
        // the trailer stays where it is.
        if (TzVehicleManager.instance != null) TzVehicleManager.instance!.resetToHomebase(trailerId, true);
    }

    public override bool doAction() => true;
}

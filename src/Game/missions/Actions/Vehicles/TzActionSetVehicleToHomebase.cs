namespace Brumhall.Game;

/// <summary>Sends a vehicle back to the home base without the loading screen; ends at once.</summary>
public class TzActionSetVehicleToHomebase : TzMissionAction
{
    public string vehicleId = "";

    public override void initAction()
    {
        if (TzVehicleManager.getVehicle(vehicleId) == null) TzMissionActionLinks.report(this, $"no vehicle \"{vehicleId}\"");
        else if (TzVehicleManager.instance != null) TzVehicleManager.instance!.resetToHomebase(vehicleId, true);
    }

    public override bool doAction() => true;
}

/*
 * Subscribes to the special-function event and latches a flag when the event's "vehicleId" equals
 * the configured one. An unknown vehicle is logged at the start, but the subscription is still
 * made.
 */
namespace Brumhall.Game;

/// <summary>Holds once the special-function button has been offered for the vehicle of the id.</summary>
public class TzConditionSpecialFunctionActive : TzListeningCondition
{
    public const string SPECIAL_VEHICLE_FUNCTION_ACTIVE_EVENT_NAME = "setSpecialVehicleFunctionActive";

    public string vehicleId = "";
    public bool specialFunctionActive;

    public override void initCondition()
    {
        if (TzVehicleManager.getVehicle(vehicleId) == null) logProblem($"no vehicle \"{vehicleId}\"");
        listen(SPECIAL_VEHICLE_FUNCTION_ACTIVE_EVENT_NAME, onSpecialFunctionActive);
    }

    public void onSpecialFunctionActive(TzEventParameter p)
    {
        // Another vehicle's event changes nothing, so the condition keeps holding once met.
        if (p.getValue<string>("vehicleId") == vehicleId) specialFunctionActive = true;
    }

    public override bool checkCondition() => specialFunctionActive;
}

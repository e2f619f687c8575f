/*
 * Waits for one pairing of truck and trailer. initCondition picks the coupling or the uncoupling
 * event from onConnect, the handler compares both ids, and checkCondition reads the flag it
 * leaves. Missing vehicles are only logged, and the condition listens all the same.
 */
namespace Brumhall.Game;

/// <summary>Holds once the truck of the id couples (or uncouples) the trailer of the id.</summary>
public class TzConditionOnTrailerConnect : TzListeningCondition
{
    public string vehicleId = "lowLoaderTruck_IOS";
    public string trailerId = "lowLoaderTrailer_IOS";
    public bool onConnect = true;
    public bool triggered;

    public override void initCondition()
    {
        // Clearing the flag before subscribing makes a restarted condition wait for a fresh event.
        triggered = false;
        if (TzVehicleManager.getVehicle(vehicleId) == null) logProblem($"no vehicle \"{vehicleId}\"");
        if (TzVehicleManager.getTrailer(trailerId) == null) logProblem($"no trailer \"{trailerId}\"");
        listen(onConnect ? "trailerConnect" : "trailerDisconnect", onTrailerEvent);
    }

    public void onTrailerEvent(TzEventParameter p)
    {
        var truck = p.getValue<TzVehicle>("truckVehicleComponent");
        var connector = p.getValue<TzTrailerConnector>("trailerConnectorComponent");
        if (truck == null || connector == null || connector.trailer == null) return;
        // Both ids must match; an event for another pair leaves a flag already set as it is.
        if (truck.vehicleID == vehicleId && connector.trailer.vehicleID == trailerId) triggered = true;
    }

    public override bool checkCondition() => triggered;
}

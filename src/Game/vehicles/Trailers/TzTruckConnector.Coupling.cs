using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTruckConnector
{
    /// <summary>Couples the coupling point in reach. The event fires on every coupling: mission conditions wait for it.</summary>
    public void connectToTrailer(bool fireEvent)
    {
        _ = fireEvent;
        if (trailerConnector == null || vehicle == null) return;
        var body = GetComponent<Rigidbody>();
        trailerConnector!.connectToTruck(vehicle!, hitchPoint(), body);
        isConnected = true;
        vehicle.trailer = trailerConnector.trailer;
        TzVehicleManager.display.use().setSpecialVehicleFunctionActive(true);
        TzVehicleManager.fireEvent("trailerConnect", eventParameters());
    }

    /// <summary>Uncouples; the player's button and the trailer's own request announce it, a mission's set-up does not.</summary>
    public void disconnectFromTrailer(bool fireEvent)
    {
        if (trailerConnector == null) return;
        trailerConnector!.disconnectFromTruck();
        isConnected = false;
        if (vehicle != null) vehicle!.trailer = null;
        TzVehicleManager.display.use().setSpecialVehicleFunctionActive(false);
        if (fireEvent) TzVehicleManager.fireEvent("trailerDisconnect", eventParameters());
    }

    Dictionary<string, object> eventParameters()
    {
        var p = new Dictionary<string, object>();
        if (vehicle != null) p["truckVehicleComponent"] = vehicle!;
        if (trailerConnector != null) p["trailerConnectorComponent"] = trailerConnector!;
        return p;
    }

    public bool getIsConnected() => isConnected;
    public TzTrailerConnector? getTrailerConnector() => trailerConnector;
}

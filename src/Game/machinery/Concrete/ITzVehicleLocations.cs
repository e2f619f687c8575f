namespace Brumhall.Game;

/// <summary>The town's named locations as the machines ask about them, registered by the location manager.</summary>
public interface ITzVehicleLocations
{
    /// <summary>Whether the vehicle stands in the named location.</summary>
    bool containsVehcile(string vehicleId, string locationName);
}

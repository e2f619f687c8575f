using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A named place of the town with a trigger volume; it keeps the ids of the vehicles inside.</summary>
public class TzLocation : Behaviour
{
    public string locationName = "";
    public bool containsVehicle;
    public List<string> vehicleIds = new();

    public string getName() => string.IsNullOrEmpty(locationName) ? gameObject.name : locationName;

    /// <summary>A vehicle or trailer with this id came in.</summary>
    public void vehicleEntered(string vehicleId)
    {
        containsVehicle = true;
        vehicleIds.Add(vehicleId);
        fire("vehicleEnteredLocation", vehicleId);
    }

    public void vehicleExited(string vehicleId)
    {
        vehicleIds.Remove(vehicleId);
        containsVehicle = vehicleIds.Count > 0;
        fire("vehicleExitedLocation", vehicleId);
    }

    void fire(string eventName, string vehicleId)
    {
        var p = new TzEventParameter();
        p.addParameter("vehicleID", vehicleId);
        p.addParameter("location", this);
        TzEventManager.fireEvent(eventName, p);
    }
}

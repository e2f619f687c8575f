using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A named place of the town with a trigger volume; it keeps the ids of the vehicles inside.</summary>
public class TzLocation : Behaviour
{
    public string locationName = "";
    public bool containsVehicle;
    public List<string> vehicleIds = new();

    public string getName() => string.IsNullOrEmpty(locationName) ? gameObject.name : locationName;

    protected override void OnTriggerEnter(Collider other)
    {
        var id = vehicleIdOf(other);
        if (id.Length > 0) vehicleEntered(id);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var id = vehicleIdOf(other);
        if (id.Length > 0 && vehicleIds.Contains(id)) vehicleExited(id);
    }

    /// <summary>The id of the vehicle whose body the collider belongs to, or empty.</summary>
    static string vehicleIdOf(Collider other)
    {
        if (other == null) return "";
        var body = other.attachedRigidbody;
        if (body == null) return "";
        var vehicle = body!.GetComponent<TzVehicle>();
        return vehicle == null ? "" : vehicle!.vehicleID ?? "";
    }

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

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A named zone of the town, a trigger volume that lists the vehicles and trailers inside, once per collider.</summary>
public class TzLocation : Behaviour
{
    /// <summary>Also the id of the map marker whose slots take the vehicles cleared out of the zone.</summary>
    public string locationName = "";
    public bool containsVehicle;
    public List<string> vehicleIds = new();

    [NonSerialized] public Collider? zoneCollider;

    protected override void Awake() => zoneCollider = GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other) => vehicleEntered(TzTriggerArea.idOfBody(other));

    protected override void OnTriggerExit(Collider other) => vehicleExited(TzTriggerArea.idOfBody(other));

    /// <summary>A collider of the vehicle or trailer with this id came in; an empty id (no vehicle's body) changes nothing.</summary>
    public void vehicleEntered(string vehicleId)
    {
        if (string.IsNullOrEmpty(vehicleId)) return;
        containsVehicle = true;
        vehicleIds.Add(vehicleId);
        fire("vehicleEnteredLocation", vehicleId);
    }

    /// <summary>A collider left: one entry of its id goes; the zone holds the vehicle until its last collider is out.</summary>
    public void vehicleExited(string vehicleId)
    {
        if (string.IsNullOrEmpty(vehicleId))
        {
            if (vehicleIds.Count == 0) containsVehicle = false;
            return;
        }
        vehicleIds.Remove(vehicleId);
        fire("vehicleExitedLocation", vehicleId);
        if (vehicleIds.Count == 0) containsVehicle = false;
    }

    /// <summary>The zone's world box; a zone without a collider has an empty box at its position.</summary>
    public Bounds worldBounds() =>
        zoneCollider != null ? zoneCollider!.bounds : new Bounds(transform.position, System.Numerics.Vector3.Zero);

    void fire(string eventName, string vehicleId)
    {
        var p = new TzEventParameter();
        p.addParameter("vehicleID", vehicleId);
        p.addParameter("location", this);
        TzEventManager.fireEvent(eventName, p);
    }
}

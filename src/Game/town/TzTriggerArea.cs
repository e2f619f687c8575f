using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One parking slot of a map marker: a trigger box in which a placed vehicle stands, with the ids of the vehicles in it.</summary>
public partial class TzTriggerArea : Behaviour
{
    public bool trailerArea;
    public bool isOccupied;
    public Transform? triggerLocation;
    public List<string> vehicleIds = new();

    protected override void Awake() => bindCollider();

    public Transform getLocation() => triggerLocation != null ? triggerLocation! : transform;

    public void setOccupied(string vehicleId)
    {
        if (!vehicleIds.Contains(vehicleId)) vehicleIds.Add(vehicleId);
        isOccupied = true;
    }

    public void setClear(string checkVehicleId)
    {
        if (!vehicleIds.Remove(checkVehicleId)) return;
        if (vehicleIds.Count == 0) isOccupied = false;
    }

    public bool containsVehicle(string vehicleId) => vehicleIds.Contains(vehicleId);

    /// <summary>The slot's world box; without a collider a box of 4 × 3 × 8 m around the slot.</summary>
    public Bounds worldBounds()
    {
        var b = new Bounds(transform.position, new System.Numerics.Vector3(4f, 3f, 8f));
        colliderBounds(ref b);
        return b;
    }

    internal void entered(string id)
    {
        if (id.Length > 0 && !vehicleIds.Contains(id)) vehicleIds.Add(id);
        if (vehicleIds.Count > 0) isOccupied = true;
    }

    internal void exited(string id)
    {
        if (id.Length == 0 || !vehicleIds.Remove(id)) return;
        if (vehicleIds.Count == 0) isOccupied = false;
    }
}

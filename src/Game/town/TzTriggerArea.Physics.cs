using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTriggerArea
{
    /// <summary>The slot's own trigger box, taken from its object at creation.</summary>
    [NonSerialized] public BoxCollider? triggerCollider;

    void bindCollider() => triggerCollider = GetComponent<BoxCollider>();

    void colliderBounds(ref Bounds bounds)
    {
        if (triggerCollider != null) bounds = triggerCollider!.bounds;
    }

    protected override void OnTriggerEnter(Collider other) => entered(idOfBody(other));

    protected override void OnTriggerExit(Collider other) => exited(idOfBody(other));

    static string idOfBody(Collider other)
    {
        if (other == null) return "";
        var body = other.attachedRigidbody;
        if (body == null) return "";
        var vehicle = body!.GetComponent<TzVehicle>();
        return vehicle == null ? "" : vehicle!.vehicleID;
    }
}

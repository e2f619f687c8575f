using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTriggerArea
{
    /// <summary>The slot's own trigger box, taken from its object at creation.</summary>
    [NonSerialized] public BoxCollider? triggerCollider;

    void bindCollider()
    {
        triggerCollider = GetComponent<BoxCollider>();
        if (triggerCollider == null)
            Log.Warning("TzTriggerArea: slot " + gameObject.name + " has no box collider; it is measured as a 4 × 3 × 8 m box and reports no vehicles.");
    }

    void colliderBounds(ref Bounds bounds)
    {
        if (triggerCollider != null) bounds = triggerCollider!.bounds;
    }

    protected override void OnTriggerEnter(Collider other) => entered(idOfBody(other));

    protected override void OnTriggerExit(Collider other) => exited(idOfBody(other));

    /// <summary>The id of the vehicle or trailer whose body the collider belongs to, or empty.</summary>
    /// <remarks>
    /// A part destroyed inside the zone compares equal to null, yet its exit still names the body it left, so the
    /// test here is on the reference alone.
    /// </remarks>
    internal static string idOfBody(Collider other)
    {
        if (ReferenceEquals(other, null)) return "";
        var body = other.attachedRigidbody;
        if (body == null) return "";
        var vehicle = body!.GetComponent<TzVehicle>();
        if (vehicle != null) return vehicle!.vehicleID ?? "";
        var trailer = body.GetComponent<TzTrailer>();
        return trailer == null ? "" : trailer!.vehicleID ?? "";
    }
}

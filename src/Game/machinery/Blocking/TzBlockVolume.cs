using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the blocking volumes share: a body so that the volume reports contacts, and the mode visibility that
/// makes a volume exist only while its mode is current in the player's vehicle.
/// </summary>
public abstract class TzBlockVolume : TzVehicleComponent
{
    protected Rigidbody? rb;

    protected override void Awake()
    {
        // A volume inside a machine's body reports through that body (and ignores the machine's own colliders);
        // only a free-standing volume gets its own kinematic body.
        var own = gameObject.GetComponent<Rigidbody>();
        var collider = gameObject.GetComponent<Collider>();
        if (own == null && (collider == null || collider.attachedRigidbody == null))
        {
            own = gameObject.AddComponent<Rigidbody>();
            own.isKinematic = true;
        }
        rb = own != null ? own : collider == null ? null : collider.attachedRigidbody;
    }

    /// <summary>Solid objects count; other trigger volumes do not.</summary>
    protected static bool isSolid(Collider other) => other != null && !other.isTrigger;

    public override void switchVehicleMode(bool enabled)
    {
        gameObject.SetActive(enabled);
        if (enabled && rb != null && rb.IsSleeping()) rb.WakeUp();
    }

    public override void enableComponent(bool enable)
    {
        if (!enable) switchVehicleMode(false);
        else switchVehicleMode(vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup);
    }
}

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
        // The volume gets its own kinematic body, so that it follows the part it sits on and reports contacts.
        rb = gameObject.GetComponent<Rigidbody>();
        if (rb == null)
        {
            rb = gameObject.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            rb.useGravity = false;
        }
    }

    /// <summary>A volume never blocks on the machine it belongs to.</summary>
    protected override void Start() => ignoreOwnMachine(gameObject);

    internal static void ignoreOwnMachine(GameObject volume)
    {
        var machine = volume.GetComponentInParent<TzVehicle>();
        if (machine == null) return;
        var own = volume.GetComponents<Collider>();
        foreach (var other in machine.GetComponentsInChildren<Collider>(true))
            foreach (var mine in own)
                if (other != mine) Physics.IgnoreCollision(mine, other);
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

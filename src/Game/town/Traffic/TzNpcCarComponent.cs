/*
 * Turns trigger contact with the player's vehicle into a flag on the car's observer, whose
 * checkProximity reads it to brake; without a linked observer, touches are ignored.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Part of every car model: its top speed and colliders, and the touch of the player's vehicle.</summary>
public class TzNpcCarComponent : Behaviour
{
    public float maxSpeed = 4f;
    public TzCarProximityObserver? proximityObserver;
    public Rigidbody? rb;
    public BoxCollider? coll;
    public BoxCollider? trig;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    static bool isPlayerPart(Collider other)
    {
        // The names must match exactly, including case, so renaming one of these objects stops
        // cars from braking for it.
        var name = other.gameObject.name;
        return name == "VehicleTrigger" || name == "VehicleArea" || name == "Body02";
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (proximityObserver != null && isPlayerPart(other)) proximityObserver.hasHitPlayer = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (proximityObserver != null && isPlayerPart(other)) proximityObserver.hasHitPlayer = false;
    }
}

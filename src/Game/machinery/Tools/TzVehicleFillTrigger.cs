using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Marks the collider of a vehicle's loading opening as a fill target and names the vehicle behind it.</summary>
public class TzVehicleFillTrigger : Behaviour
{
    public TzVehicle? vehicle;
    /// <summary>The visible material surface; its scale component follows the fill.</summary>
    public GameObject? fillplane;
    /// <summary>Set on a concrete pump's hopper: the pump that the mixer pours into.</summary>
    public TzConcretePumpComponent? concretePumpComponent;
    /// <summary>On a trailer: a part of it whose vehicle (the pulling truck, none while uncoupled) is the one filled.</summary>
    public TzVehicleComponent? follow;

    protected override void Update()
    {
        if (follow != null) vehicle = follow.vehicle;
    }
}

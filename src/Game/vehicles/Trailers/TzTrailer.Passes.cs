using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTrailer
{
    protected override void Update()
    {
        if (!initialized || !isActive) return;
        followTruckMode();
        components.update();
    }

    protected override void FixedUpdate()
    {
        if (!initialized) return;
        wakeUp(!isActive);
        if (!isActive)
        {
            // Uncoupled, or the player is in another vehicle: it rolls to rest on its brakes, then stays frozen.
            freezeTrailer(true, false);
            return;
        }
        // The chassis steps its own anti-roll bars, with the factor of the step before.
        if (trailerControl != null) components.fixedUpdate(trailerControl!.antiRollFront, trailerControl.antiRollRear);
        else components.fixedUpdate();
    }

    /// <summary>Coupled to the truck the player drives (true) or not (false); a truck given becomes every component's vehicle.</summary>
    public void enableTrailer(bool enable, TzVehicle? vehicle)
    {
        if (enable && !initialized) initTrailer();
        if (vehicle != null) setConnectedVehicle(vehicle, true);
        foreach (var component in vehicleComponents.ToList())
            if (component != null) component.enableComponent(enable);
        if (TzPlatform.isMobile)
        {
            if (enable) TzVehicleManager.display.use().showVehicleControls(vehicleID, getCurrentComponentGroupName(), false);
            else TzVehicleManager.display.use().hideVehicleControls(vehicleID);
        }
        isActive = enable;
    }

    public void setConnectedVehicle(TzVehicle? vehicle, bool updateComponents)
    {
        connectedVehicle = vehicle;
        if (!updateComponents) return;
        foreach (var component in vehicleComponents)
            if (component != null) component.vehicle = vehicle;
    }

    /// <summary>Uncouples from the pulling truck, with the event.</summary>
    public void disconnectTrailer()
    {
        if (connectedVehicle == null) return;
        var hitch = connectedVehicle!.GetComponentInChildren<TzTruckConnector>();
        if (hitch != null) hitch!.disconnectFromTrailer(true);
    }

    /// <summary>Forced: every component but the trailer control; plain: the components of the mode and those that always update.</summary>
    public void resetTrailer(bool forceModeSwitch)
    {
        var mode = getCurrentComponentGroupName();
        foreach (var component in vehicleComponents.ToList())
        {
            if (component == null) continue;
            if (forceModeSwitch ? component.GetType() != typeof(TzTrailerControl) : component.isEligible(mode)) component.ResetComponent();
        }
    }

    /// <summary>Teleport: forced reset, the new pose, then every component hears of it.</summary>
    public void setTrailer(Vector3 position, Quaternion rotation)
    {
        resetTrailer(true);
        foreach (var component in vehicleComponents.ToList())
            if (component != null) component.initSetVehicle();
        placeAt(position, rotation);
        foreach (var component in vehicleComponents.ToList())
            if (component != null) component.setVehicle(position, rotation, false);
    }

    /// <summary>Moves the root, and its body with it at once, so a joint built right after sees the new pose.</summary>
    internal void placeAt(Vector3 position, Quaternion rotation)
    {
        var b = rb;
        if (b != null)
        {
            b!.position = position;
            b.rotation = rotation;
        }
        transform.SetPositionAndRotation(position, rotation);
    }
}

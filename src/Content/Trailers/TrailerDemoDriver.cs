/*
 * Starts the trailer demo and then steers the tractor by script. Start initialises the manager on
 * its own object, looks up the pair by id, enables the truck and couples the trailer; Update then
 * sets the controls from the time since coupling. Without a manager the truck stays null and
 * Update does nothing.
 */
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The demo's driver: makes the fleet from the manager's templates, couples the pair and drives a steady bend.</summary>
public sealed class TrailerDemoDriver : Behaviour
{
    TzVehicle? truck;
    TzTrailer? trailer;
    float started;

    protected override void Start()
    {
        var manager = GetComponent<TzVehicleManager>();
        if (manager == null) return;
        TzProfileManager.currentProfile = new TzProfile();
        manager!.init();
        truck = TzVehicleManager.getVehicle(TrailerHitches.LOW_LOADER_TRUCK_ID);
        trailer = TzVehicleManager.getTrailer(TrailerTemplates.LOW_LOADER_ID);
        if (truck == null || trailer == null) { Log.Warning("TrailerDemoDriver: the demo pair is missing"); return; }
        manager.currentVehicle = truck;
        truck!.EnableVehicle(true);
        // Update writes the control values itself, so the vehicle's own input is turned off.
        if (truck.vehicleInput != null) truck.vehicleInput!.inputEnabled = false;
        var hitch = truck.GetComponent<TzTruckConnector>()!;
        hitch.trailerConnector = trailer!.GetComponent<TzTrailerConnector>();
        hitch.connectToTrailer(false);
        started = Time.time;
    }

    protected override void Update()
    {
        if (truck == null || truck.vehicleControl == null) return;
        var c = truck.vehicleControl!;
        // Half a minute of a slow, wide right-hand curve after a short straight.
        bool driving = Time.time - started > 1f;
        c.gearInput = driving ? 1 : 0;
        // Full throttle below 6 and none from there up keeps the speed hovering near 6 without
        // braking.
        c.motorInput = driving && truck.rb != null && truck.rb!.velocity.Length() < 6f ? 1f : 0f;
        c.brakeInput = 0f;
        c.steerInput = Time.time - started > 5f ? 0.35f : 0f;
    }

    public TzVehicle? getTruck() => truck;
}

using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzConstructionSite
{
    /// <summary>The trigger's list is rebuilt every step, so it holds what touched the site during the last one.</summary>
    protected override void FixedUpdate()
    {
        vehiclesOnSite.Clear();
        componentsOnSite.Clear();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (state != TzSiteState.Construction || other == null) return;
        var id = vehicleIdOf(other);
        if (id != null && !vehiclesOnSite.Contains(id)) vehiclesOnSite.Add(id);
    }

    /// <summary>
    /// The vehicle or trailer a collider belongs to: a body collider (on the vehicle layer, or of a body that is a
    /// vehicle or trailer) names its body's vehicle, any other collider its working part's vehicle. A locked
    /// mission copy never counts.
    /// </summary>
    string? vehicleIdOf(Collider other)
    {
        var body = other.attachedRigidbody;
        bool bodyCollider = other.gameObject.layer == vehicleLayer && vehicleLayer >= 0;
        if (body != null && !bodyCollider) bodyCollider = body!.GetComponent<TzVehicle>() != null || body!.GetComponent<TzTrailer>() != null;
        if (bodyCollider)
        {
            if (body == null) return null;
            var vehicle = body!.GetComponent<TzVehicle>();
            if (vehicle != null) return vehicle!.isLocked ? null : vehicle!.vehicleID;
            var trailer = body!.GetComponent<TzTrailer>();
            return trailer != null ? trailer!.vehicleID : null;
        }
        var part = other.GetComponent<TzVehicleComponent>();
        if (part == null && body != null) part = body!.GetComponent<TzVehicleComponent>();
        if (part == null || part!.vehicle == null || part!.vehicle!.isLocked) return null;
        return part!.vehicle!.vehicleID;
    }

    /// <summary>
    /// Completes the trigger's list with owned vehicles and trailers whose bounds meet the site, a trailer
    /// bringing the vehicle coupled to it. Returns the list itself.
    /// </summary>
    public List<string> getVehiclesOnSite()
    {
        var box = siteCollider;
        if (box == null) return vehiclesOnSite;
        var bounds = box!.bounds;
        foreach (var id in TzVehicleManager.purchasedVehicles.ToList())
        {
            if (vehiclesOnSite.Contains(id)) continue;
            var vehicle = TzVehicleManager.getVehicle(id);
            if (vehicle != null && !vehicle!.isLocked && vehicle!.checkVehicleBounds(bounds)) vehiclesOnSite.Add(id);
        }
        foreach (var id in TzVehicleManager.purchasedTrailers.ToList())
        {
            if (vehiclesOnSite.Contains(id)) continue;
            var trailer = TzVehicleManager.getTrailer(id);
            if (trailer == null || !trailer!.checkTrailerBounds(bounds)) continue;
            vehiclesOnSite.Add(id);
            var puller = trailer!.connectedVehicle;
            if (puller != null && !vehiclesOnSite.Contains(puller!.vehicleID)) vehiclesOnSite.Add(puller!.vehicleID);
        }
        return vehiclesOnSite;
    }

    /// <summary>Forgets what the trigger saw and lets it report afresh.</summary>
    public void resetVehicleCheck()
    {
        var box = siteCollider;
        if (box == null) return;
        vehiclesOnSite.Clear();
        componentsOnSite.Clear();
        box!.enabled = false;
        box!.enabled = true;
    }
}

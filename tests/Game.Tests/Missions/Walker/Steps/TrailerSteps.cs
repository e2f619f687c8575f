using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Trailers: the truck backs its hitch onto the trailer's coupling point in its trailer mode and the player presses
/// the trailer button (<see cref="TzTruckConnector.pressTrailerButton"/>); a trailer to be loaded is parked in its
/// zone, emptied first, with its truck at a standstill.
/// </summary>
public static class TrailerSteps
{
    public static IEnumerable<WalkStep> all =>
    [
        new(nameof(TzConditionOnTrailerConnect), (ctx, b) =>
        {
            var c = (TzConditionOnTrailerConnect)b;
            var truck = TzVehicleManager.getVehicle(c.vehicleId);
            var trailer = TzVehicleManager.getTrailer(c.trailerId);
            if (truck == null || trailer == null || !TzVehicleManager.isVehicleUnlocked(c.vehicleId) || !TzVehicleManager.isTrailerUnlocked(c.trailerId)) return;
            if (c.onConnect) couple(ctx, truck, trailer);
            else uncouple(ctx, truck);
        }, (_, b) =>
        {
            var c = (TzConditionOnTrailerConnect)b;
            var own = VehicleSteps.ownWhy(c.vehicleId) ?? VehicleSteps.ownWhy(c.trailerId);
            if (own != null) return own;
            var trailer = TzVehicleManager.getTrailer(c.trailerId)!;
            var on = trailer.getConnectedVehicle();
            return $"the trailer {c.trailerId} hangs on {MachineHands.vehicleName(on)}; the truck {c.vehicleId} did not {(c.onConnect ? "couple" : "uncouple")} it";
        }),
        new(nameof(TzConditionLoadTrailerTrigger), (ctx, b) => park(ctx, (TzConditionLoadTrailerTrigger)b), (_, b) =>
        {
            var c = (TzConditionLoadTrailerTrigger)b;
            if (VehicleSteps.ownWhy(c.trailerID) is { } own) return own;
            var t = c.trailer;
            if (t == null) return $"no trailer \"{c.trailerID}\"";
            if (t.getHasCargo()) return $"the trailer {c.trailerID} still carries a load";
            return $"the trailer {c.trailerID} stands {Vector3.Distance(t.transform.position, c.transform.position):0.0} m from the zone at {c.transform.position} and is not counted";
        }),
    ];

    static TzTruckConnector? hitch(TzVehicle truck) => truck.GetComponentInChildren<TzTruckConnector>(true);

    /// <summary>Couples the trailer to an owned truck with a hitch: the one whose id shares the trailer's name first, else the first.</summary>
    public static void coupleToAnyTruck(WalkContext ctx, TzTrailer trailer)
    {
        if (!TzVehicleManager.isTrailerUnlocked(trailer.vehicleID)) return;
        string stem = trailer.vehicleID.Replace("Trailer", "").Split('_')[0];
        TzVehicle? truck = null;
        foreach (var (id, v) in TzVehicleManager.vehicleList)
        {
            if (v == null || !TzVehicleManager.isVehicleUnlocked(id) || hitch(v) == null) continue;
            if (truck == null || id.StartsWith(stem, StringComparison.Ordinal)) truck = v;
            if (id.StartsWith(stem, StringComparison.Ordinal)) break;
        }
        if (truck != null) couple(ctx, truck, trailer);
    }

    public static void couple(WalkContext ctx, TzVehicle truck, TzTrailer trailer)
    {
        var connector = hitch(truck);
        if (connector == null || !MachineHands.ready(ctx, truck, connector.functionGroup)) return;
        if (connector.isConnected)
        {
            // Coupled to another trailer: that one is let go first.
            if (connector.trailerConnector != null && connector.trailerConnector.trailer != trailer && ctx.turn(connector, 20)) connector.pressTrailerButton();
            return;
        }
        if (connector.trailerConnector != null && connector.trailerConnector.trailer == trailer)
        {
            connector.pressTrailerButton();
            ctx.note($"press the trailer button of {truck.vehicleID}");
            return;
        }
        if (!ctx.turn(connector, 15)) return;
        var coupling = trailer.GetComponentInChildren<TzTrailerConnector>(true);
        if (coupling == null) return;
        var point = coupling.connectorTrigger != null ? coupling.transform.TransformPoint(coupling.connectorTrigger.center) : coupling.transform.position;
        // The truck stands in line with the trailer, its hitch over the coupling point.
        var rotation = trailer.transform.rotation;
        var hitchOffset = connector.hitchPoint() - truck.transform.position;
        var local = Vector3.Transform(hitchOffset, Quaternion.Inverse(truck.transform.rotation));
        var at = point - Vector3.Transform(local, rotation);
        ctx.place(truck, at, rotation, $"with its hitch at the coupling point of {trailer.vehicleID}");
    }

    static void uncouple(WalkContext ctx, TzVehicle truck)
    {
        var connector = hitch(truck);
        if (connector == null || !connector.isConnected || !MachineHands.ready(ctx, truck, connector.functionGroup)) return;
        if (!ctx.turn(connector, 20)) return;
        connector.pressTrailerButton();
        ctx.note($"press the trailer button of {truck.vehicleID} to uncouple");
    }

    static void park(WalkContext ctx, TzConditionLoadTrailerTrigger c)
    {
        var trailer = c.trailer;
        if (trailer == null || !TzVehicleManager.isTrailerUnlocked(c.trailerID) || c.bc == null) return;
        if (trailer.getHasCargo())
        {
            if (!ctx.turn(c, 20)) return;
            foreach (var cargo in trailer.GetComponentsInChildren<TzCargoObject>(true))
            {
                CargoHands.release(ctx, cargo);
                CargoHands.setDown(ctx, cargo, trailer.transform.position + trailer.transform.right * 6f, "beside the trailer");
            }
            return;
        }
        var truck = trailer.getConnectedVehicle();
        var target = VehicleSteps.ground(c.transform.position);
        if (truck == null && ctx.triesAt(c) < 200)
        {
            // A trailer to be loaded is brought by its truck; one that none can couple is parked by hand.
            coupleToAnyTruck(ctx, trailer);
            if (trailer.getConnectedVehicle() == null) return;
            truck = trailer.getConnectedVehicle();
        }
        if (truck != null)
        {
            if (!MachineHands.ready(ctx, truck, "") || !ctx.turn(c, 20)) return;
            var offset = trailer.transform.position - truck.transform.position;
            ctx.place(truck, target - offset, truck.transform.rotation, $"so that {trailer.vehicleID} stands in the zone");
            truck.StopVehicle();
            return;
        }
        if (!ctx.turn(c, 20)) return;
        trailer.setTrailer(target, trailer.transform.rotation);
        ctx.note($"park {trailer.vehicleID} in the zone at {target}");
    }

    /// <summary>
    /// Stands a rig whose tipping body rides on the trailer (a half-pipe) for a bulk delivery: the tractor in the
    /// zone and the tipping point over earth in it, as the player backs it in along one of the zone's sides. The rig
    /// is first set straight with the heading to try, which gives the tipping point's place behind the tractor;
    /// then it is placed so that both hold, over the earth nearest the zone's middle. False when no heading fits.
    /// </summary>
    public static bool standRigToTip(WalkContext ctx, TzConditionDeliverBulkCargo zone, TzVehicle truck, TzDiggingUnloader unloader)
    {
        if (truck.trailer == null || !ctx.turn(zone, 20)) return true;
        // Each heading gets two turns: set straight with it in the zone's middle, then placed.
        int attempt = ctx.triesAt(zone) / 40;
        if (attempt >= 4) return false;
        var rotation = zone.transform.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, attempt * MathF.PI / 2f);
        bool straight = Vector3.Dot(Vector3.Normalize(truck.trailer.transform.forward), Vector3.Normalize(truck.transform.forward)) > 0.999f;
        if (!straight || Math.Abs(Quaternion.Dot(truck.transform.rotation, rotation)) < 0.999f)
        {
            ctx.place(truck, VehicleSteps.ground(zone.transform.position), rotation, "straight in the zone's middle, to see where it tips");
            truck.StopVehicle();
            return true;
        }
        // Where the tipping point is behind the tractor, flat: the same wherever the straight rig stands so.
        var tip = (FillSteps.rayOrigin(unloader) - truck.transform.position) with { Y = 0f };
        var inverse = Quaternion.Inverse(zone.transform.rotation);
        bool inZone(Vector3 p, float margin)
        {
            var local = Vector3.Transform(p - zone.transform.position, inverse);
            return Math.Abs(local.X) <= zone.scale.X / 2f - margin && Math.Abs(local.Z) <= zone.scale.Z / 2f - margin;
        }
        foreach (var spot in FillSteps.earthByDistance(zone.transform.position))
        {
            if (!inZone(spot, 1f)) continue;
            var at = spot - tip;
            if (!inZone(at, 2.5f)) continue;
            ctx.place(truck, VehicleSteps.ground(at with { Y = spot.Y }), rotation, "with the tractor in the zone and its trailer's tipping point over the earth there");
            truck.StopVehicle();
            return true;
        }
        // This heading leaves the tractor or the tipping point out of the zone: the next is tried.
        return true;
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// The vehicles: the player switches into a vehicle from the tablet, drives it into or out of a zone (the walker
/// jumps it there as the game's own teleport does), and changes its mode with the mode button's operation.
/// </summary>
public static class VehicleSteps
{
    public static IEnumerable<WalkStep> all =>
    [
        new(nameof(TzConditionVehicleEnter), (ctx, b) =>
        {
            var c = (TzConditionVehicleEnter)b;
            var v = WalkContext.vehicle;
            // A switch into the vehicle already driven is what the tablet offers too: it is entered again.
            if (ctx.turn(c, 45)) switchTo(ctx, c.vehicleId, v != null && v.vehicleID == c.vehicleId);
        }, (_, b) => ownWhy(((TzConditionVehicleEnter)b).vehicleId) ?? "the switch into it did not happen"),
        new(nameof(TzConditionVehicleTrigger), (ctx, b) =>
        {
            var c = (TzConditionVehicleTrigger)b;
            driveIntoZone(ctx, c);
        }, (_, b) => zoneWhy((TzConditionVehicleTrigger)b)),
        new(nameof(TzConditionVehicleFunctionGroup), (ctx, b) =>
        {
            var c = (TzConditionVehicleFunctionGroup)b;
            var v = WalkContext.vehicle;
            if (v == null || !ctx.turn(c, 10) || !v.componentGroups.Contains(c.functionGroup)) return;
            v.SwitchVehicleMode(false);
            ctx.note($"switch the mode of {v.vehicleID} to {v.getCurrentComponentGroupName()}");
        }, (_, b) =>
        {
            var c = (TzConditionVehicleFunctionGroup)b;
            var v = WalkContext.vehicle;
            if (v == null) return "the player has no vehicle";
            return v.componentGroups.Contains(c.functionGroup)
                ? $"{v.vehicleID} stays in the mode \"{v.getCurrentComponentGroupName()}\""
                : $"{v.vehicleID} has no mode \"{c.functionGroup}\" (its modes: {string.Join(", ", v.componentGroups)})";
        }),
        new(nameof(TzConditionSpecialFunctionActive), (ctx, b) =>
        {
            var c = (TzConditionSpecialFunctionActive)b;
            var v = WalkContext.vehicle;
            if (!ctx.turn(c, 30)) return;
            if (v == null || v.vehicleID != c.vehicleId) switchTo(ctx, c.vehicleId, false);
            else if (v.componentGroups.Count > 1)
            {
                v.SwitchVehicleMode(false);
                ctx.note($"switch the mode of {v.vehicleID} to {v.getCurrentComponentGroupName()}");
            }
        }, (_, b) => ownWhy(((TzConditionSpecialFunctionActive)b).vehicleId) ?? "its special-function button was never offered"),
    ];

    /// <summary>Why the player cannot use the vehicle, or null when it is owned.</summary>
    public static string? ownWhy(string id)
    {
        if (TzVehicleManager.getVehicle(id) == null && TzVehicleManager.getTrailer(id) == null) return $"there is no vehicle \"{id}\"";
        return TzVehicleManager.isVehicleUnlocked(id) ? null : $"the vehicle \"{id}\" is not owned (the file does not require it)";
    }

    /// <summary>The tablet's switch into an owned vehicle.</summary>
    public static void switchTo(WalkContext ctx, string id, bool again)
    {
        var current = WalkContext.vehicle;
        if ((current != null && current.vehicleID == id && !again) || !TzVehicleManager.isVehicleUnlocked(id) || TzVehicleManager.instance == null) return;
        if (TzVehicleManager.getVehicle(id) == null) return;
        TzVehicleManager.instance.initVehicleSwitch(id);
        ctx.note($"switch to {id}");
    }

    /// <summary>The vehicle that has to reach a zone for the id (the player's own for none) and what it pulls, or none.</summary>
    static (TzVehicle? driven, TzTrailer? trailer) mover(string id)
    {
        if (string.IsNullOrEmpty(id)) return (WalkContext.vehicle, null);
        var trailer = TzVehicleManager.getTrailer(id);
        if (trailer != null) return (trailer.getConnectedVehicle(), trailer);
        return (TzVehicleManager.getVehicle(id), null);
    }

    static void driveIntoZone(WalkContext ctx, TzConditionVehicleTrigger c)
    {
        var (driven, trailer) = mover(c.vehicleId);
        if (trailer != null && driven == null)
        {
            TrailerSteps.coupleToAnyTruck(ctx, trailer);
            return;
        }
        if (driven == null || c.bc == null) return;
        if (!TzVehicleManager.isVehicleUnlocked(driven.vehicleID)) return;
        if (!MachineHands.ready(ctx, driven, "") || !ctx.turn(c, 20)) return;
        var zone = c.transform.position;
        bool exit = c.triggerDirection == TzTriggerDirection.OnExit;
        // To leave a zone the vehicle has to be in it first: in on the even tries, out on the odd ones.
        if (exit && ctx.triesAt(c) / 20 % 2 == 1) zone += new Vector3(c.scale.X + c.scale.Z + 20f, 0f, 0f);
        var offset = trailer != null ? trailer.transform.position - driven.transform.position : Vector3.Zero;
        ctx.place(driven, ground(zone - offset), driven.transform.rotation, exit ? "for the zone's exit" : "into the zone");
    }

    /// <summary>
    /// The ground below a point where a vehicle or load can stand: the highest surface under it that is not more
    /// than 2 m above the point (a roof or a crane's boom overhead is not where it goes); the point itself over nothing.
    /// </summary>
    public static Vector3 ground(Vector3 p)
    {
        var from = new Vector3(p.X, p.Y + 30f, p.Z);
        var hits = Physics.RaycastAll(from, -Vector3.UnitY, 80f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        float best = float.NegativeInfinity;
        foreach (var h in hits)
        {
            if (h.point.Y > p.Y + 2f || h.point.Y <= best) continue;
            if (h.rigidbody != null && (h.rigidbody.GetComponent<TzVehicle>() != null || h.rigidbody.GetComponent<TzTrailer>() != null)) continue;
            best = h.point.Y;
        }
        return float.IsNegativeInfinity(best) ? p : new Vector3(p.X, best + 0.3f, p.Z);
    }

    static string zoneWhy(TzConditionVehicleTrigger c)
    {
        var own = string.IsNullOrEmpty(c.vehicleId) ? null : ownWhy(c.vehicleId);
        if (own != null) return own;
        var (driven, trailer) = mover(c.vehicleId);
        if (driven == null) return trailer != null ? $"the trailer \"{c.vehicleId}\" hangs on no truck, and no owned truck couples it" : "the player has no vehicle";
        if (c.bc == null) return "the zone has no trigger box";
        var who = string.IsNullOrEmpty(c.vehicleId) ? driven.vehicleID : c.vehicleId;
        float d = Vector3.Distance((trailer != null ? trailer.transform.position : driven.transform.position), c.transform.position);
        return $"{who} stands {d:0.0} m from the zone at {c.transform.position} (size {c.scale}) and is not counted";
    }
}

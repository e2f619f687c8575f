using System.Globalization;
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Filling and emptying bodies. A body is filled by what fills it in the town, at that machine's rate: a bucket or
/// shovel that lists it (a digger loads a tipper), the concrete plant's chute (the mixer), the mixer's chute (the
/// pump). It is emptied by its own controls: the tipping key of its unloader, over the ground it tips onto. A bulk
/// delivery drives the filled body into the zone and tips it there.
/// </summary>
public static class FillSteps
{
    public static IEnumerable<WalkStep> all =>
    [
        new(nameof(TzConditionCheckFillState), (ctx, b) => fillState(ctx, (TzConditionCheckFillState)b), (_, b) => fillStateWhy((TzConditionCheckFillState)b)),
        WalkStep.Wait(nameof(TzConditionCheckFillLevel), (_, b) =>
        {
            var c = (TzConditionCheckFillLevel)b;
            var load = TzCargoObject.getCargoObjects(c.cargoObjectId).FirstOrDefault();
            return load == null
                ? $"no load \"{c.cargoObjectId}\" is in the town"
                : string.Create(CultureInfo.InvariantCulture, $"the load \"{c.cargoObjectId}\" is filled to {load.fillLevel:0.00} of {c.minProgress:0.00}, and no machine fills a load");
        }),
        new(nameof(TzConditionDeliverBulkCargo), (ctx, b) => deliver(ctx, (TzConditionDeliverBulkCargo)b), (_, b) => deliverWhy((TzConditionDeliverBulkCargo)b)),
    ];

    static void fillState(WalkContext ctx, TzConditionCheckFillState c)
    {
        if (c.isVehicleLocked) return;
        var v = TzVehicleManager.getVehicle(c.vehicleId);
        if (v == null || !TzVehicleManager.isVehicleUnlocked(c.vehicleId)) return;
        if (c.checkIfLesser) empty(ctx, v);
        else fill(ctx, v, c.minProgress);
    }

    /// <summary>How much a frame of the machine that fills the body adds, and which machine it is; none when nothing in the town fills it.</summary>
    public static (float perFrame, string by)? filler(TzVehicle body)
    {
        float dt = Time.deltaTime;
        foreach (var (id, v) in TzVehicleManager.vehicleList)
        {
            if (v == null || v == body || !TzVehicleManager.isVehicleUnlocked(id)) continue;
            foreach (var bucket in v.GetComponentsInChildren<TzDiggingComponent3>(true))
                if (bucket.objectIDs.Contains(body.vehicleID)) return (dt * 0.8f / Math.Max(1, bucket.shovelsNeededToFillUpHalfpipe), $"the bucket of {id}");
            foreach (var chute in v.GetComponentsInChildren<TzConcreteFlowComponent>(true))
                if (chute.vehicleIDs.Contains(body.vehicleID) && v.fillState > 0.05f) return (dt / chute.unloadTime * chute.fillUpAmount, $"the chute of {id}");
        }
        foreach (var plant in EngineObject.FindObjectsOfType<TzConcreteLoader>())
            if (plant.vehicleIDs.Contains(body.vehicleID)) return (dt / Math.Max(0.1f, plant.fillupTime), "the concrete plant");
        return null;
    }

    static void fill(WalkContext ctx, TzVehicle body, float upTo)
    {
        if (body.fillState >= upTo || filler(body) is not { } f) return;
        if (ctx.turn(body, 120)) ctx.note($"fill {body.vehicleID} by {f.by}");
        body.SetFillState(Math.Min(1f, body.fillState + f.perFrame), true);
    }

    /// <summary>Tips the body with the key of its unloader; the unloader itself decides whether the ground takes the load.</summary>
    static bool empty(WalkContext ctx, TzVehicle body)
    {
        var unloader = body.GetComponentInChildren<TzDiggingUnloader>(true);
        if (unloader == null || !MachineHands.ready(ctx, body, unloader.functionGroup)) return false;
        return ctx.hold(unloader.targetInput, 30, $"tip {body.vehicleID}");
    }

    static string fillStateWhy(TzConditionCheckFillState c)
    {
        var own = VehicleSteps.ownWhy(c.vehicleId);
        if (own != null) return own;
        var v = c.isVehicleLocked ? TzVehicleManager.getLockedVehicle(c.vehicleId) : TzVehicleManager.getVehicle(c.vehicleId);
        if (v == null) return c.isVehicleLocked ? $"no locked copy of \"{c.vehicleId}\" is set" : $"no vehicle \"{c.vehicleId}\"";
        string at = string.Create(CultureInfo.InvariantCulture, $"{c.vehicleId} is filled to {v.fillState:0.00}, the task wants {(c.checkIfLesser ? "at most" : "at least")} {c.minProgress:0.00}");
        if (c.isVehicleLocked) return at + " (a locked copy: only the mission changes it)";
        if (c.checkIfLesser)
            return v.GetComponentInChildren<TzDiggingUnloader>(true) == null ? at + "; it has no tipping body" : at + "; tipping takes nothing off here (no digging ground below it)";
        return filler(v) == null ? at + "; nothing the player owns fills it" : at;
    }

    static void deliver(WalkContext ctx, TzConditionDeliverBulkCargo c)
    {
        var v = TzVehicleManager.getVehicle(c.vehicleId);
        if (v == null || !TzVehicleManager.isVehicleUnlocked(c.vehicleId) || c.bc == null) return;
        bool inZone = c.vehicle == v;
        if (v.fillState <= 0.02f)
        {
            // Loaded outside the zone: loading inside it would raise the amount due.
            if (inZone && ctx.turn(c, 60)) MachineHands.bringPartOver(ctx, v, v.transform, c.transform.position + new Vector3(c.scale.X + 15f, 0f, 0f), "out of the zone to load");
            else if (!inZone) fill(ctx, v, 1f);
            return;
        }
        if (!inZone)
        {
            if (ctx.turn(c, 30) && MachineHands.ready(ctx, v, "")) MachineHands.bringPartOver(ctx, v, v.transform, c.transform.position, "into the delivery zone");
            return;
        }
        empty(ctx, v);
    }

    static string deliverWhy(TzConditionDeliverBulkCargo c)
    {
        var own = VehicleSteps.ownWhy(c.vehicleId);
        if (own != null) return own;
        var v = TzVehicleManager.getVehicle(c.vehicleId)!;
        string left = string.Create(CultureInfo.InvariantCulture, $"{c.amount:0.00} of {c.startAmount:0.00} loads still due");
        if (c.vehicle != v) return $"{left}; {c.vehicleId} is not counted in the zone at {c.transform.position}";
        if (v.fillState <= 0.02f) return $"{left}; {c.vehicleId} is empty and " + (filler(v) == null ? "nothing the player owns fills it" : "is not loaded again");
        return $"{left}; {c.vehicleId} tips nothing off in the zone (no digging ground below it)";
    }
}

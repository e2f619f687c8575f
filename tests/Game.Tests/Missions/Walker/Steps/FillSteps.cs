using System.Globalization;
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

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
        SkipSteps.fillLevel,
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

    /// <summary>What fills the body in the town, for a stuck report; null when nothing the player owns does.</summary>
    public static string? filler(TzVehicle body)
    {
        if (body.GetComponentInChildren<TzDiggingComponent3>(true) != null) return "its own bucket";
        if (plantFor(body) != null) return "the concrete plant";
        if (chuteFor(body).vehicle is { } mixer) return "the chute of " + mixer.vehicleID;
        if (bucketFor(body).vehicle is { } digger) return "the bucket of " + digger.vehicleID;
        return null;
    }

    static TzConcreteLoader? plantFor(TzVehicle body) =>
        EngineObject.FindObjectsOfType<TzConcreteLoader>(true).FirstOrDefault(p => p.vehicleIDs.Contains(body.vehicleID));

    static (TzVehicle? vehicle, TzConcreteFlowComponent? chute) chuteFor(TzVehicle body) =>
        MachineHands.machineWith<TzConcreteFlowComponent>(f => f.vehicle != body && f.vehicleIDs.Contains(body.vehicleID));

    static (TzVehicle? vehicle, TzDiggingComponent3? bucket) bucketFor(TzVehicle body) =>
        MachineHands.machineWith<TzDiggingComponent3>(b => b.vehicle != body && b.objectIDs.Contains(body.vehicleID));

    static TzVehicleFillTrigger? openingOf(TzVehicle body) =>
        EngineObject.FindObjectsOfType<TzVehicleFillTrigger>().FirstOrDefault(t => t.vehicle == body);

    /// <summary>
    /// One frame of filling the body by what fills it: its own bucket digs the nearest earth; the concrete plant
    /// pours into its opening parked under the chute (and charges for it); a mixer, itself filled first, pours
    /// into it from its chute with the pump button; a digger's bucket, filled first, tips into it.
    /// </summary>
    public static void fill(WalkContext ctx, TzVehicle body, float upTo)
    {
        if (body.fillState >= upTo) return;
        var own = body.GetComponentInChildren<TzDiggingComponent3>(true);
        if (own != null) { DigSteps.fillBucket(ctx, body, own); return; }
        var plant = plantFor(body);
        if (plant != null) { underChute(ctx, body, plant); return; }
        var (mixer, chute) = chuteFor(body);
        if (mixer != null && chute != null) { fromMixer(ctx, body, mixer, chute); return; }
        var (digger, bucket) = bucketFor(body);
        if (digger != null && bucket != null) fromBucket(ctx, body, digger, bucket);
    }

    /// <summary>Whether an owned machine stands with its opening under a plant's chute, where the plant fills it for money.</summary>
    public static bool atAnyPlant() =>
        TzVehicleManager.vehicleList.Any(p => p.Value != null && TzVehicleManager.isVehicleUnlocked(p.Key) && p.Value.fillState < 1f && atPlant(p.Value));

    static bool atPlant(TzVehicle body)
    {
        var plant = plantFor(body);
        var opening = openingOf(body);
        if (plant == null || opening == null) return false;
        var chute = plant.transform.position + plant.raycastOffset;
        return Vector2.Distance(new(opening.transform.position.X, opening.transform.position.Z), new(chute.X, chute.Z)) <= 0.6f;
    }

    static void underChute(WalkContext ctx, TzVehicle body, TzConcreteLoader plant)
    {
        var opening = openingOf(body);
        if (opening == null) return;
        ctx.paysForFilling = true;
        var chute = plant.transform.position + plant.raycastOffset;
        if (Vector2.Distance(new(opening.transform.position.X, opening.transform.position.Z), new(chute.X, chute.Z)) > 0.5f && ctx.turn(plant, 30))
        {
            if (!MachineHands.ready(ctx, body, "")) return;
            MachineHands.bringPartOver(ctx, body, opening.transform, chute, "with its opening under the plant's chute");
            body.StopVehicle();
        }
    }

    /// <summary>
    /// The mixer pours into the body: in its mode, once its chute has swung out, the outlet's place on the mixer is
    /// measured; the mixer is then parked so that the outlet stands over the opening, and its button pressed once.
    /// </summary>
    static void fromMixer(WalkContext ctx, TzVehicle body, TzVehicle mixer, TzConcreteFlowComponent chute)
    {
        // Filled up at the plant before it leaves: once under the chute it stays there until full.
        if (!chute.isEnabled && (mixer.fillState <= 0.06f || (atPlant(mixer) && mixer.fillState < 0.99f))) { fill(ctx, mixer, 1f); return; }
        if (!MachineHands.ready(ctx, mixer, chute.functionGroup)) return;
        // Its button switches the pouring on and off: pressed once, then the mixer pours until it is dry.
        if (chute.isEnabled) return;
        var opening = openingOf(body);
        if (opening == null) return;
        // The chute swings out over some frames when the mode is taken.
        if (ctx.turn(chute, 1) && ctx.triesAt(chute) % 40 != 39) return;
        var from = chute.transform.TransformPoint(chute.raycastOffset);
        var direction = Vector3.Normalize(Vector3.Transform(chute.raycastDirection, chute.transform.rotation));
        bool aimed = Physics.Raycast(from, direction, out var hit, chute.raycastLength, chute.fillupLayers, QueryTriggerInteraction.Collide)
            && hit.collider.GetComponent<TzVehicleFillTrigger>() is { } t && t.vehicle == body;
        if (aimed)
        {
            ctx.press(TzConcreteFlowComponent.specialVehicleFunction, $"pour from {mixer.vehicleID} into {body.vehicleID}");
            return;
        }
        var outlet = Vector3.Transform(from - mixer.transform.position, Quaternion.Inverse(mixer.transform.rotation));
        // Parked in line with the opening's machine, the outlet over the opening, on that machine's ground.
        var rotation = mixer.transform.rotation;
        var at = opening.transform.position - Vector3.Transform(outlet, rotation);
        ctx.place(mixer, VehicleSteps.ground(at with { Y = body.transform.position.Y }), rotation, "with its chute over " + body.vehicleID);
    }

    static void fromBucket(WalkContext ctx, TzVehicle body, TzVehicle digger, TzDiggingComponent3 bucket)
    {
        if (digger.fillState <= 0.05f) { DigSteps.fillBucket(ctx, digger, bucket); return; }
        // Swung over the body and tipped: the bucket's own rate of pouring into a body.
        float dt = Time.deltaTime;
        if (ctx.turn(body, 90)) ctx.note($"tip the bucket of {digger.vehicleID} into {body.vehicleID}");
        body.SetFillState(body.fillState + dt * 0.8f / Math.Max(1, bucket.shovelsNeededToFillUpHalfpipe), false);
        digger.SetFillState(Math.Max(0f, digger.fillState - 0.8f * dt), true);
    }

    /// <summary>The tipping body of a vehicle: its own, or the one of the trailer it pulls (a half-pipe).</summary>
    static TzDiggingUnloader? unloaderOf(TzVehicle body) => tippingPart<TzDiggingUnloader>(body);

    /// <summary>The sand body of a vehicle or of the trailer it pulls: it tips anywhere, leaving a hill.</summary>
    static TzHillComponent? hillOf(TzVehicle body) => tippingPart<TzHillComponent>(body);

    static T? tippingPart<T>(TzVehicle body) where T : Component =>
        body.GetComponentInChildren<T>(true) ?? (body.trailer != null ? body.trailer.GetComponentInChildren<T>(true) : null);

    /// <summary>
    /// One frame of emptying the body: a tipping body is tipped with its key over ground it can tip onto (driven
    /// there first unless told otherwise); a mixer pours into the vehicle its chute fills; a bucket tips into a
    /// body it fills, or out beside it.
    /// </summary>
    static bool empty(WalkContext ctx, TzVehicle body, bool moveToGround = true)
    {
        var unloader = unloaderOf(body);
        if (unloader != null)
        {
            if (!MachineHands.ready(ctx, body, unloader.functionGroup)) return false;
            if (moveToGround && !overEarth(unloader))
            {
                if (!ctx.turn(unloader, 60)) return false;
                // Tipping takes only over digging ground: the player drives to the nearest.
                var spot = nearestEarth(unloader.transform.position);
                if (spot != null) MachineHands.bringPartOver(ctx, body, unloader.transform, spot.Value - (rayOrigin(unloader) - unloader.transform.position) with { Y = 0f }, "over ground it can tip onto");
                return false;
            }
            return ctx.hold(unloader.targetInput, 30, $"tip {body.vehicleID}");
        }
        var hill = hillOf(body);
        if (hill != null && hill.rotateObject != null)
        {
            if (!MachineHands.ready(ctx, body, hill.functionGroup)) return false;
            return ctx.hold(hill.rotateObject.buttonLeftName, 30, $"tip {body.vehicleID} into a hill");
        }
        var chute = body.GetComponentInChildren<TzConcreteFlowComponent>(true);
        if (chute != null)
        {
            // The machine it pours into: owned, or the mission's locked copy standing ready for it.
            var target = chute.vehicleIDs.Select(id => TzVehicleManager.getLockedVehicle(id)
                    ?? (TzVehicleManager.isVehicleUnlocked(id) ? TzVehicleManager.getVehicle(id) : null))
                .FirstOrDefault(v => v != null && v.fillState < 1f);
            if (target == null) return false;
            fromMixer(ctx, target, body, chute);
            return true;
        }
        var bucket = body.GetComponentInChildren<TzDiggingComponent3>(true);
        if (bucket == null) return false;
        var into = bucket.objectIDs.Select(TzVehicleManager.getVehicle).FirstOrDefault(v => v != null && TzVehicleManager.isVehicleUnlocked(v.vehicleID) && v.fillState < 1f);
        if (into != null) fromBucket(ctx, into, body, bucket);
        else
        {
            body.SetFillState(0f, true);
            ctx.note($"tip the bucket of {body.vehicleID} out");
        }
        return true;
    }

    /// <summary>Where the body's tipping ray starts, as its own input check casts it.</summary>
    public static Vector3 rayOrigin(TzDiggingUnloader unloader) => unloader.transform.TransformPoint(unloader.transform.localPosition + unloader.raycastOffset + new Vector3(0f, 0f, -0.5f));

    static bool overEarth(TzDiggingUnloader unloader)
    {
        if (!Physics.Raycast(rayOrigin(unloader), unloader.raycastDirection, out var hit, unloader.raycastLength, unloader.layerToCheck)) return false;
        var tile = hit.collider.gameObject.GetComponent<TzDiggingTerrain>();
        return tile != null && tile.parent != null && !tile.parent.concreteTerrain && !tile.parent.isWall;
    }

    /// <summary>The nearest earth ground's vertex to the point, off its border.</summary>
    static Vector3? nearestEarth(Vector3 from)
    {
        foreach (var p in earthByDistance(from)) return p;
        return null;
    }

    /// <summary>The vertices of earth ground (off its border) that a body tips onto, nearest to the point first.</summary>
    public static IEnumerable<Vector3> earthByDistance(Vector3 from)
    {
        var all = new List<Vector3>();
        foreach (var g in EngineObject.FindObjectsOfType<TzDiggingTerrainParent>())
        {
            if (g.concreteTerrain || g.isWall || !g.isLoaded) continue;
            foreach (var v in g.vertices)
                if (!v.isOnBorder) all.Add(v.worldPosition);
        }
        return all.OrderBy(p => Vector3.Distance(p, from));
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
        {
            if (unloaderOf(v) != null) return at + "; tipping takes nothing off here (no digging ground below it)";
            if (hillOf(v) is { } hill) return at + (hill.triggerCounter > 0 ? "; something solid stands where its hill would go" : "; its body does not pour");
            if (v.GetComponentInChildren<TzConcreteFlowComponent>(true) is { } chute)
                return at + (chute.isEnabled ? "; it pours, but its chute's ray finds no opening" : $"; its chute pours into none of {string.Join(", ", chute.vehicleIDs)} (owned or the mission's locked copy) that takes more");
            return v.GetComponentInChildren<TzDiggingComponent3>(true) != null ? at + "; its bucket does not empty" : at + "; it has no tipping body";
        }
        return filler(v) is { } by ? $"{at}; {by} does not fill it" : at + "; nothing the player owns fills it";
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
        var u = unloaderOf(v);
        // A tipping body on the trailer: the rig is stood with its tractor in the zone and the body over earth.
        if (u != null && v.trailer != null && u.GetComponentInParent<TzTrailer>(true) == v.trailer && !(inZone && overEarth(u)))
        {
            if (MachineHands.ready(ctx, v, "") && !TrailerSteps.standRigToTip(ctx, c, v, u) && ctx.turn(c, 30)) ctx.note("no heading stands the rig in the zone with its body over earth");
            return;
        }
        if (!inZone)
        {
            if (!MachineHands.ready(ctx, v, "") || !ctx.turn(c, 30)) return;
            // By turns its tipping point over the middle of the zone (where the ground takes the load) and the
            // truck itself there (a half-pipe's body tips far behind the truck the zone counts).
            var unloader = unloaderOf(v);
            bool tipper = unloader != null && ctx.triesAt(c) / 30 % 2 == 1;
            var part = tipper ? rayOrigin(unloader!) - unloader!.transform.position : Vector3.Zero;
            MachineHands.bringPartOver(ctx, v, tipper ? unloader!.transform : v.transform, c.transform.position - part with { Y = 0f }, "into the delivery zone");
            return;
        }
        if (u != null && !overEarth(u) && ctx.turn(c, 30))
        {
            var part = rayOrigin(u) - u.transform.position;
            MachineHands.bringPartOver(ctx, v, u.transform, c.transform.position - part with { Y = 0f }, "with its tipping point over the zone");
            return;
        }
        empty(ctx, v, moveToGround: false);
    }

    static string deliverWhy(TzConditionDeliverBulkCargo c)
    {
        var own = VehicleSteps.ownWhy(c.vehicleId);
        if (own != null) return own;
        var v = TzVehicleManager.getVehicle(c.vehicleId)!;
        string left = string.Create(CultureInfo.InvariantCulture, $"{c.amount:0.00} of {c.startAmount:0.00} loads still due");
        var u = unloaderOf(v);
        float behind = u != null ? Vector3.Distance(rayOrigin(u) with { Y = 0f }, v.transform.position with { Y = 0f }) : 0f;
        if (c.vehicle != v && u != null && behind > Math.Min(c.scale.X, c.scale.Z) / 2)
            return $"{left}; {c.vehicleId} tips {behind:0.0} m from where it stands, and the zone at {c.transform.position} (size {c.scale}) does not hold the truck with its tipping point over digging ground";
        if (c.vehicle != v) return $"{left}; {c.vehicleId} is not counted in the zone at {c.transform.position}";
        if (v.fillState <= 0.02f) return $"{left}; {c.vehicleId} is empty and " + (filler(v) is { } by ? $"{by} does not load it again" : "nothing the player owns fills it");
        if (u == null && hillOf(v) is { } hill)
            return hill.triggerCounter > 0 ? $"{left}; something solid stands where the hill of {c.vehicleId} would go" : $"{left}; {c.vehicleId} pours nothing in the zone";
        if (u == null) return $"{left}; {c.vehicleId} has no tipping body";
        return overEarth(u) ? $"{left}; {c.vehicleId} tips nothing off in the zone" : $"{left}; there is no digging ground under the zone at {c.transform.position} (size {c.scale}) for {c.vehicleId} to tip onto";
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Loads: set down in a zone (taken off their bed, forks or hook first), put on a bed and strapped by the bed's
/// own switch, hooked and let go by the crane's hook button, and set into the slots of a building with the hook.
/// </summary>
public static class CargoSteps
{
    public static IEnumerable<WalkStep> all =>
    [
        new(nameof(TzConditionUnloadCargoTrigger), (ctx, b) =>
        {
            var c = (TzConditionUnloadCargoTrigger)b;
            if (c.bc != null && ctx.turn(c, 20)) setDownIn(ctx, c.cargoId, c.transform, c.scale, c.count, o => c.activeCargoObjects.Contains(o.gameObject));
        }, (_, b) =>
        {
            var c = (TzConditionUnloadCargoTrigger)b;
            return countWhy(c.cargoId, c.cargoCount, c.count, "set down in the zone", c.transform.position, c.scale);
        }),
        new(nameof(TzConditionCargoTrigger), (ctx, b) =>
        {
            var c = (TzConditionCargoTrigger)b;
            if (c.bc == null || !ctx.turn(c, 20)) return;
            if (c.triggerDirection == TzTriggerDirection.OnEnter) setDownIn(ctx, c.cargoId, c.transform, c.scale, c.count - c.cargoCount, _ => false);
        }, (_, b) =>
        {
            var c = (TzConditionCargoTrigger)b;
            if (c.triggerDirection == TzTriggerDirection.OnExit)
                return $"{c.cargoCount} loads \"{c.cargoId}\" are still in the zone; they count out only carried out on a machine, which the walker does not drive";
            return countWhy(c.cargoId, c.cargoCount, c.count, "brought into the zone", c.transform.position, c.scale);
        }),
        new(nameof(TzConditionCargoParentTrigger), (ctx, b) => ontoBed(ctx, (TzConditionCargoParentTrigger)b), (_, b) => bedWhy((TzConditionCargoParentTrigger)b)),
        new(nameof(TzConditionCargoHookTrigger), (ctx, b) => hookTrigger(ctx, (TzConditionCargoHookTrigger)b), (_, b) =>
        {
            var c = (TzConditionCargoHookTrigger)b;
            if (TzCargoObject.getCargoObjects(c.cargoId).Count == 0) return $"no load \"{c.cargoId}\" is in the town";
            var (v, _) = MachineHands.machineWith<TzSnapConfigurableJointComponent>();
            return v == null ? "no machine with a hook is owned" : $"the hook of {v.vehicleID} does not {(c.hookConnection == TzHookConnection.OnConnect ? "take" : "let go of")} \"{c.cargoId}\"";
        }),
        new(nameof(TzConditionSetElementTrigger), (ctx, b) => setElements(ctx, (TzConditionSetElementTrigger)b), (_, b) =>
        {
            var c = (TzConditionSetElementTrigger)b;
            var open = c.targetObjects.Where(s => s != null).ToList();
            var missing = open.Select(s => s.elementCargoId).Distinct().Where(id => TzCargoObject.getCargoObjects(id).Count == 0).ToList();
            if (missing.Count > 0) return $"{open.Count} of {c.nrOfElements} slots are empty and no load \"{string.Join("\", \"", missing)}\" is in the town";
            var (crane, hook) = MachineHands.machineWith<TzSnapConfigurableJointComponent>();
            if (crane == null || hook == null) return "no machine with a hook is owned";
            var rig = CraneHands.rigOf(crane, hook);
            if (rig == null) return $"{crane.vehicleID} has no slewing part and rope the walker can work";
            if (open.Count > 0 && CraneHands.standFor(crane, rig, [open[0].transform.position]) == null)
                return $"{open.Count} of {c.nrOfElements} slots are still empty, and no clear stand of {crane.vehicleID} reaches the slot at {open[0].transform.position}";
            return $"{open.Count} of {c.nrOfElements} slots are still empty";
        }),
    ];

    static void setDownIn(WalkContext ctx, string cargoId, Transform zone, Vector3 size, int count, Func<TzCargoObject, bool> counted)
    {
        var loads = TzCargoObject.getCargoObjects(cargoId);
        int i = 0;
        foreach (var cargo in loads)
        {
            if (i >= Math.Max(count, 1)) break;
            if (counted(cargo)) { i++; continue; }
            CargoHands.release(ctx, cargo);
            CargoHands.setDown(ctx, cargo, CargoHands.spot(zone, size, i, count), "in the zone");
            i++;
        }
    }

    static string countWhy(string cargoId, int counted, int count, string how, Vector3 at, Vector3 size)
    {
        int there = TzCargoObject.getCargoObjects(cargoId).Count;
        return there == 0 ? $"{counted} of {count} loads \"{cargoId}\" {how}, and no such load is in the town"
            : $"{counted} of {count} loads \"{cargoId}\" {how} at {at} (size {size}); {there} such loads are in the town";
    }

    static void ontoBed(WalkContext ctx, TzConditionCargoParentTrigger c)
    {
        var (v, bed) = MachineHands.machineWith<TzParentComponent>(p =>
            p.vehicle != null && (c.vehicleId.Length == 0 || p.vehicle.vehicleID == c.vehicleId));
        if (v == null || bed == null) return;
        if (c.parentConnection == TzParentConnection.OnDisconnect)
        {
            if (!MachineHands.ready(ctx, v, bed.functionGroup)) return;
            if (ctx.turn(c, 30)) ctx.press(TzRotationAnimationComponent.specialVehicleFunction, "let the bed go");
            return;
        }
        if (WalkContext.vehicle != v) { MachineHands.ready(ctx, v, ""); return; }
        if (!ctx.turn(c, 20)) return;
        var box = bed.GetComponent<BoxCollider>();
        var free = TzCargoObject.getCargoObjects(c.cargoId).Where(o => !o.isConnected).ToList();
        int onBed = TzCargoObject.getCargoObjects(c.cargoId).Count(o => o.isConnected && o.transform.IsChildOf(bed.transform));
        if (free.Count > 0)
        {
            // Set into the bed's volume from its floor up, one after the other along the bed.
            var cargo = free[0];
            float length = box != null ? box.size.Z : 4f;
            float along = (onBed % 3 - 1) * length / 3f;
            var floor = box != null ? box.center - new Vector3(0f, box.size.Y / 2 - 0.15f, -along) : new Vector3(0f, 0.3f, along);
            CargoHands.place(cargo, bed.transform.TransformPoint(floor), bed.transform.rotation);
            ctx.note($"set {cargo.cargoId} on the bed of {v.vehicleID}");
        }
        // The bed straps what lies on it when its mode is taken or its button pressed in it.
        if (v.getCurrentComponentGroupName() != bed.functionGroup) MachineHands.ready(ctx, v, bed.functionGroup);
        else ctx.press(TzRotationAnimationComponent.specialVehicleFunction, "strap the load on the bed");
    }

    static string bedWhy(TzConditionCargoParentTrigger c)
    {
        if (c.vehicleId.Length > 0 && VehicleSteps.ownWhy(c.vehicleId) is { } own) return own;
        var (v, _) = MachineHands.machineWith<TzParentComponent>(p => p.vehicle != null && (c.vehicleId.Length == 0 || p.vehicle.vehicleID == c.vehicleId));
        if (v == null) return "no owned vehicle has a loading bed";
        return $"{c.triggeredObjects} of {c.count} loads \"{c.cargoId}\" {(c.parentConnection == TzParentConnection.OnConnect ? "strapped on" : "taken off")} the bed of {v.vehicleID}";
    }

    static void hookTrigger(WalkContext ctx, TzConditionCargoHookTrigger c)
    {
        var (v, hook) = MachineHands.machineWith<TzSnapConfigurableJointComponent>();
        if (v == null || hook == null || !MachineHands.ready(ctx, v, hook.functionGroup)) return;
        var cargo = TzCargoObject.getCargoObjects(c.cargoId).FirstOrDefault();
        if (cargo == null) return;
        if (c.hookConnection == TzHookConnection.OnConnect) CargoHands.hook(ctx, hook, cargo);
        else if (!hook.isConnected) CargoHands.hook(ctx, hook, cargo);
        else if (ctx.turn(c, 20)) ctx.press(TzRotationAnimationComponent.specialVehicleFunction, $"let {cargo.cargoId} go");
    }

    /// <summary>How much higher the boom tip is kept over a slot for each element given up at it.</summary>
    const float CLIMB_PER_TRY = 1.5f;

    /// <summary>
    /// Building with the crane, slot by slot, by its own keys: the crane is parked at a stand that reaches the
    /// task's slots (a jump resets the crane and would drop a load, so it comes first), the boom is brought round
    /// with the hook high, the element is hooked once the hook hangs clear of the crane, carried over its slot, let
    /// down on the rope until it is within reach of the slot, and the hook button lets it go there. An element that
    /// gets no nearer its slot for a while is let go where it is and tried again from another stand.
    /// </summary>
    static void setElements(WalkContext ctx, TzConditionSetElementTrigger c)
    {
        var (v, hook) = MachineHands.machineWith<TzSnapConfigurableJointComponent>();
        if (v == null || hook == null) return;
        var slots = c.targetObjects.Where(s => s != null).ToList();
        var slot = slots.FirstOrDefault();
        if (slot == null) return;
        var held = hook.isConnected && hook.snapTargetObject != null ? hook.snapTargetObject.GetComponent<TzCargoObject>() : null;
        var rig = CraneHands.rigOf(v, hook);
        if (rig == null) return;
        if (held == null && !CraneHands.stand(ctx, v, rig, slots.Select(s => s.transform.position).ToList())) return;
        if (!MachineHands.ready(ctx, v, hook.functionGroup)) return;
        if (held != null && held.cargoId != slot.elementCargoId)
        {
            if (ctx.turn(hook, 10)) CargoHands.unhook(ctx, hook);
            return;
        }
        var target = slot.transform.position;
        if (held == null)
        {
            // The hook goes up and round towards the slot; the element is hung on it once it hangs clear.
            CraneHands.hoist(ctx, rig, true, 3, "hoist the empty hook");
            CraneHands.steer(ctx, v, rig, target);
            var cargo = TzCargoObject.getCargoObjects(slot.elementCargoId).FirstOrDefault(o => !o.isConnected);
            if (cargo != null && CraneHands.hookClear(v, hook) && (rig.rope!.translationState >= 0.99f || hook.snapTargetObject == cargo.gameObject)) CargoHands.hook(ctx, hook, cargo);
            return;
        }
        // The element hangs where its tie point is (and swings): the hook is steered so that the element comes over the slot.
        var hang = CraneHands.hang(ctx, held, held.transform.position - rig.tip!.position);
        // A load leaning on something hangs far out: the hook is then brought over the slot itself.
        var aim = new Vector2(hang.X, hang.Z).Length() > 2.5f ? target : target - hang with { Y = 0f };
        var off = new Vector2(held.transform.position.X - target.X, held.transform.position.Z - target.Z).Length();
        // On the way the element is carried over the crane's own body; after a try that got no nearer (caught on a
        // wall or a roof), higher still.
        float higher = CLIMB_PER_TRY * CraneWatch.triesAt(ctx, target);
        if (off > 1.2f) higher = MathF.Max(higher, CraneHands.overBody(v, rig, held) - target.Y);
        bool over = CraneHands.steer(ctx, v, rig, aim, 0.6f, higher);
        float d = Vector3.Distance(held.transform.position, target);
        if (off <= 1.2f && d <= TzConditionSetElementTrigger.SNAP_DISTANCE * 0.8f)
        {
            if (ctx.turn(c, 10)) ctx.press(TzRotationAnimationComponent.specialVehicleFunction, $"let {held.cargoId} go over its slot");
            return;
        }
        if (!CraneWatch.nearing(ctx, held, target, d))
        {
            // Set down where it is, the crane moved to another stand, and the element hooked again from there.
            ctx.note($"{held.cargoId} gets no nearer its slot from this stand");
            CargoHands.unhook(ctx, hook);
            CraneHands.leaveStand(ctx, v);
            CraneWatch.giveUp(ctx, target);
            return;
        }
        // Carried high, let down (or up) on the rope towards the slot's height once over it.
        if (!over || off > 1.2f) CraneHands.hoist(ctx, rig, true, 3, $"keep {held.cargoId} high");
        else CraneHands.hoist(ctx, rig, held.transform.position.Y < target.Y, 2, $"let {held.cargoId} down to its slot");
    }
}

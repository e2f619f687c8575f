using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Loads in the player's hands: taken off whatever holds them through that holder's own release (the bed lets go,
/// the forks lower, the hook unhooks), and set down where the player would bring them. Carrying itself is not
/// driven: the load is set down at the place, standing upright, at rest.
/// </summary>
public static class CargoHands
{
    public static void release(WalkContext ctx, TzCargoObject cargo)
    {
        var go = cargo.gameObject;
        for (var t = go.transform.parent; t != null; t = t.parent)
        {
            var bed = t.GetComponent<TzParentComponent>();
            if (bed == null) continue;
            bed.parentObject(false);
            ctx.note($"the bed of {MachineHands.vehicleName(bed.vehicle)} lets go of {cargo.cargoId}");
            break;
        }
        foreach (var forks in EngineObject.FindObjectsOfType<TzForkliftConnectComponent>())
            if (forks.cargoObject == go && forks.isCargoLocked)
            {
                forks.parentCargo(false);
                ctx.note($"the forks set {cargo.cargoId} down");
            }
        foreach (var hook in EngineObject.FindObjectsOfType<TzSnapConfigurableJointComponent>())
            if (hook.isConnected && hook.snapTargetObject == go) unhook(ctx, hook);
    }

    public static void unhook(WalkContext ctx, TzSnapConfigurableJointComponent hook)
    {
        hook.disconnectFromHook(false);
        hook.isConnected = false;
        ctx.note($"the hook of {MachineHands.vehicleName(hook.vehicle)} lets go");
    }

    /// <summary>Sets the load down at the point, upright with its heading kept, at rest.</summary>
    public static void setDown(WalkContext ctx, TzCargoObject cargo, Vector3 point, string what)
    {
        var at = VehicleSteps.ground(point) + new Vector3(0f, 0.2f, 0f);
        var yaw = cargo.transform.eulerAngles.Y;
        var upright = Quat.Euler(0f, yaw, 0f);
        place(cargo, at, upright);
        ctx.note($"set {cargo.cargoId} down {what} at {at}");
    }

    public static void place(TzCargoObject cargo, Vector3 at, Quaternion rotation)
    {
        cargo.transform.position = at;
        cargo.transform.rotation = rotation;
        var body = cargo.GetComponent<Rigidbody>();
        if (body == null) return;
        body.position = at;
        body.rotation = rotation;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        body.WakeUp();
    }

    /// <summary>The i-th spot of a grid over the zone's footprint, so loads set down together do not stand in each other.</summary>
    public static Vector3 spot(Transform zone, Vector3 size, int i, int count)
    {
        int side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, count))));
        float dx = size.X / (side + 1), dz = size.Z / (side + 1);
        float x = -size.X / 2 + dx * (i % side + 1), z = -size.Z / 2 + dz * (i / side + 1);
        return zone.TransformPoint(new Vector3(x, 0f, z));
    }

    /// <summary>Hangs the load on the crane's hook: it is brought under the hook, and the player presses the hook button once the hook has it.</summary>
    public static bool hook(WalkContext ctx, TzSnapConfigurableJointComponent hook, TzCargoObject cargo)
    {
        if (hook.isConnected) return hook.snapTargetObject == cargo.gameObject;
        if (hook.snapTargetObject == cargo.gameObject)
        {
            ctx.press(TzRotationAnimationComponent.specialVehicleFunction, $"hook {cargo.cargoId}");
            return false;
        }
        if (ctx.turn(hook, 10))
        {
            release(ctx, cargo);
            place(cargo, hook.transform.position - new Vector3(0f, 0.6f, 0f), Quat.Euler(0f, cargo.transform.eulerAngles.Y, 0f));
            ctx.note($"bring {cargo.cargoId} under the hook of {MachineHands.vehicleName(hook.vehicle)}");
        }
        return false;
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>What the machine steps share: finding the owned machine with a tool, getting into it and into the tool's mode, and taking it to a place.</summary>
public static class MachineHands
{
    /// <summary>The player's vehicle when it carries the tool, else the first owned vehicle that does; the tool with it.</summary>
    public static (TzVehicle? vehicle, T? tool) machineWith<T>(Func<T, bool>? fits = null) where T : TzVehicleComponent
    {
        var current = WalkContext.vehicle;
        var candidates = new List<TzVehicle>();
        if (current != null) candidates.Add(current);
        foreach (var (id, v) in TzVehicleManager.vehicleList)
            if (v != null && v != current && TzVehicleManager.isVehicleUnlocked(id)) candidates.Add(v);
        foreach (var v in candidates)
            foreach (var t in v.GetComponentsInChildren<T>(true))
                if (fits == null || fits(t)) return (v, t);
        return (null, null);
    }

    /// <summary>
    /// Gets the player into the vehicle and its mode one step a call: false while the switch or the mode change is
    /// still under way.
    /// </summary>
    public static bool ready(WalkContext ctx, TzVehicle vehicle, string mode)
    {
        if (WalkContext.vehicle != vehicle)
        {
            // The switch runs behind the loading screen; it is asked for once.
            if (!TzLoadingScreen.isActive()) VehicleSteps.switchTo(ctx, vehicle.vehicleID, false);
            return false;
        }
        // A tool of no mode of its own works in any.
        if (string.IsNullOrEmpty(mode) || vehicle.getCurrentComponentGroupName() == mode || !vehicle.componentGroups.Contains(mode)) return true;
        vehicle.SwitchVehicleMode(false);
        ctx.note($"switch the mode of {vehicle.vehicleID} to {vehicle.getCurrentComponentGroupName()}");
        return vehicle.getCurrentComponentGroupName() == mode;
    }

    /// <summary>Jumps the vehicle so that its part stands over the point (the vehicle keeps its heading), on the ground there.</summary>
    public static void bringPartOver(WalkContext ctx, TzVehicle vehicle, Transform part, Vector3 point, string what)
    {
        var offset = part.position - vehicle.transform.position;
        var at = VehicleSteps.ground(new Vector3(point.X - offset.X, point.Y, point.Z - offset.Z));
        ctx.place(vehicle, at, vehicle.transform.rotation, what);
    }

    public static string vehicleName(TzVehicle? v) => v == null ? "none" : v.vehicleID;
}

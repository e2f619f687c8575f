using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The fleet's tipper as the player drives it (vehicle manager, driver input, control, wheels) on a long test
/// ground, flat or tilted so that it faces uphill. The pedals are the player's input ids.
/// </summary>
public sealed class FleetTruckRig : IDisposable
{
    const float Dt = 0.02f;

    public readonly EngineHost host;
    public readonly TzVehicle truck;
    readonly TzQuietVehicleDisplay display = new();
    readonly NoAchievements achievements = new();

    /// <summary>The achievement counters the driving reports to; the bench keeps none.</summary>
    sealed class NoAchievements : ITzAchievements
    {
        public void updateAchievementValue(string id, float value, bool replaceValue) { }
        public void increaseAchievementQuantity(string id) { }
    }

    public FleetTruckRig(float slopeDegrees)
    {
        host = EngineHost.CreateHeadless();
        host.MakeCurrent();
        var ground = new GameObject("Ground") { tag = "Street" };
        ground.transform.rotation = Quat.Euler(-slopeDegrees, 0f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(400f, 2f, 1400f);
        box.center = new Vector3(0f, -1f, 0f);
        var blueprint = FleetTrucks.DepositTipper();
        blueprint.unlockedFromStart = true;
        var template = FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0f);
        template.startPosition = Vector3.Transform(new Vector3(0f, 0.2f, -600f), ground.transform.rotation);
        template.startRotation = new Vector3(-slopeDegrees, 0f, 0f);
        new GameObject("InputManager").AddComponent<TzInputManager>();
        TzVehicleManager.display.register(display);
        TzVehicleManager.drivingOptions.register(display);
        TzPlayerManager.achievements.register(achievements);
        var manager = new GameObject("VehicleManager").AddComponent<TzVehicleManager>();
        manager.vehicles = [template];
        manager.currentVehicle = template;
        manager.init();
        truck = TzVehicleManager.getCurrentVehicle()!;
        truck.EnableVehicle(true);
        Seconds(2f);
    }

    /// <summary>Signed forward speed in m/s, from the body (the display reads 0 outside the driving mode).</summary>
    public float speed => Vector3.Dot(truck.rb!.velocity, truck.transform.forward);

    public void Press(string id, bool down)
    {
        var d = TzInputManager.getInputDefinition(id);
        if (d != null) d.setValue(down ? 1f : d.isAnalog ? d.defaultUIValue : 0f);
    }

    public void Seconds(float s)
    {
        float until = host.time.fixedTime + s - 1e-4f;
        while (host.time.fixedTime < until) host.RunFrame();
    }

    /// <summary>Runs until the condition holds or the time is up; the seconds it took, NaN when it never held.</summary>
    public float Until(Func<bool> done, float maxSeconds)
    {
        float start = host.time.fixedTime;
        while (!done())
        {
            if (host.time.fixedTime - start > maxSeconds) return float.NaN;
            host.RunFrame();
        }
        return host.time.fixedTime - start;
    }

    public void Dispose()
    {
        TzVehicleManager.display.unregister(display);
        TzVehicleManager.drivingOptions.unregister(display);
        TzPlayerManager.achievements.unregister(achievements);
        TzVehicleManager.instance = null;
        TzInputManager.instance = null;
        host.Dispose();
    }

    /// <summary>Seconds from releasing the accelerator at 50 km/h on the flat until 10 km/h.</summary>
    public static float CoastFrom50To10()
    {
        using var rig = new FleetTruckRig(0f);
        rig.Press(TzVehicleInput.ACCELERATE, true);
        if (float.IsNaN(rig.Until(() => rig.speed * 3.6f >= 50f, 60f))) return float.NaN;
        rig.Press(TzVehicleInput.ACCELERATE, false);
        return rig.Until(() => rig.speed * 3.6f <= 10f, 120f);
    }

    /// <summary>
    /// Metres the tipper moves during 10 s in its working mode on a 5 degree slope, switched to it while rolling
    /// downhill at walking pace (a mode may be changed up to 9 km/h); counted from a second after it came to
    /// rest, so the stop itself is not part of the creep.
    /// </summary>
    public static float WorkingModeCreep()
    {
        using var rig = new FleetTruckRig(-5f);
        rig.Press(TzVehicleInput.ACCELERATE, true);
        if (float.IsNaN(rig.Until(() => rig.speed * 3.6f >= 7f, 20f))) return float.NaN;
        rig.Press(TzVehicleInput.ACCELERATE, false);
        rig.truck.SwitchVehicleMode(false);
        if (rig.truck.getCurrentComponentGroupName() == TzVehicle.DEFAULT_VEHICLE_MODE) return float.NaN;
        // A truck that stops settles on its springs for a moment; one that never stops is measured as it rolls.
        rig.Until(() => MathF.Abs(rig.speed) < 0.05f, 5f);
        rig.Seconds(1f);
        var from = rig.truck.transform.position;
        rig.Seconds(10f);
        return Vector3.Distance(from, rig.truck.transform.position);
    }
}

using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>
/// The fleet's own machines on a wide flat ground, driven and worked through their inputs as a player would:
/// the runs of the load-handling machines are built on it.
/// </summary>
public sealed class LoadRunRig : IDisposable
{
    public readonly VehicleWorld w = new();
    public EngineHost host => w.host;
    readonly List<TzVehicle> placed = new();

    public LoadRunRig()
    {
        var ground = new GameObject("Ground") { tag = "Street" };
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(600f, 2f, 600f);
        box.center = new Vector3(0f, -1f, 0f);
    }

    public TzVehicle Place(VehicleBlueprint blueprint, Vector3 at, float yaw)
    {
        var template = FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0f);
        var v = EngineObject.Instantiate(template, at + new Vector3(0, 0.2f, 0), Quat.Euler(0, yaw, 0));
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        placed.Add(v);
        return v;
    }

    public TzTrailer PlaceTrailer(TzTrailer template, Vector3 at, float yaw)
    {
        var t = EngineObject.Instantiate(template, at + new Vector3(0, 0.2f, 0), Quat.Euler(0, yaw, 0));
        t.addComponents(t.vehicleID, t.gameObject);
        t.initTrailer();
        return t;
    }

    /// <summary>The player takes the vehicle (leaving the others) and switches to the mode.</summary>
    public void Enter(TzVehicle v, string mode = "drive")
    {
        foreach (var other in placed) if (other != v && other.isActive) other.EnableVehicle(false);
        if (!v.isActive) v.EnableVehicle(true);
        for (int i = 0; i < 4 && v.getCurrentComponentGroupName() != mode; i++) v.SwitchVehicleMode(true);
        Assert.Equal(mode, v.getCurrentComponentGroupName());
    }

    /// <summary>Holds the inputs until the condition holds or the time runs out; true when it held.</summary>
    public bool Hold(float seconds, Func<bool>? until, params string[] inputs)
    {
        foreach (var i in inputs) w.services.held.Add(i);
        bool ok = host.TickUntil(() => until != null && until(), (int)(seconds * 30));
        foreach (var i in inputs) w.services.held.Remove(i);
        return ok;
    }

    /// <summary>Brakes to a stand with the service brake (it never selects reverse) and lets the machine settle.</summary>
    public void Stop(TzVehicle v)
    {
        Hold(8f, () => MathF.Abs(v.GetVehicleSpeed()) < 0.05f, "brake");
        host.Simulate(0.5f);
    }

    public void PressSpecial(bool onDown) => HookAndForkTests.Press(host, onDown);

    /// <summary>
    /// The flatbed's crane slewed round to the truck's side, its boom pushed out and luffed up, each by its input;
    /// gives how far the column has turned from where it stood.
    /// </summary>
    public Func<float> SwingContainerCraneOut(TzVehicle truck)
    {
        var column = truck.GetComponentsInChildren<TzRotationFreeComponent>().Single(r => r.buttonLeftName == "craneSlewLeft").transform;
        float yaw0 = column.localEulerAngles.Y;
        float turned() => MathF.Abs(MathUtil.DeltaAngle(yaw0, column.localEulerAngles.Y));
        Assert.True(Hold(12f, () => turned() >= 90f, "craneSlewLeft"));
        var telescope = truck.GetComponentsInChildren<TzTranslationComponent>().Single(t => t.buttonForwardName == "telescopeOut");
        Assert.True(Hold(12f, () => telescope.translationState >= 0.5f, "telescopeOut"));
        var luff = truck.GetComponentsInChildren<TzRotationLimitComponent>().Single(j => j.buttonLeftName == "craneLuffUp");
        Assert.True(Hold(10f, () => luff.rotationState >= 0.6f, "craneLuffUp"));
        return turned;
    }

    public void Dispose() => w.Dispose();
}

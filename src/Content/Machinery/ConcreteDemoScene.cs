using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The concrete chain and the roller at a glance: the mixer under the plant's chute, the pump pouring a floor
/// with its jet and marker beside a second mixer, the roller on its half-compacted area, with their lamps lit.
/// Opened with --scene ConcreteDemo; the camera moves on to the next view every four seconds.
/// </summary>
public sealed class ConcreteDemoScene : ISceneDefinition
{
    public string sceneName => "ConcreteDemo";
    public int buildIndex => 153;

    public void Build(Scene scene)
    {
        OutdoorLight.Apply(80f, 230f);
        var material = new Material(Color.white, "DemoVertexColour");
        DemoStage.Field(220f, new Color(0.36f, 0.53f, 0.24f), material);

        ConcretePlant.Build(new Vector3(40, 0, 0), material);
        PracticeGrounds.Build(Vector3.Zero, material);
        var vehicles = new Material(Color.white, "DemoVehicleColour");
        TzVehicle place(VehicleBlueprint b, Vector3 at, float yaw)
        {
            var v = EngineObject.Instantiate(FleetBuilder.Build(b, vehicles, Vector3.Zero, 0), at, Quat.Euler(0, yaw, 0));
            if (v.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
            foreach (var r in v.GetComponentsInChildren<Rigidbody>()) r.isKinematic = true;
            return v;
        }
        var filling = place(FleetTrucks.ConcreteMixer(), new Vector3(40, 0, 0) + ConcretePlant.FillOffset, 0);
        // The pump west of the floor, its boom out over it; a mixer at its hopper.
        var pump = place(FleetMachines.ConcretePump(), new Vector3(-21f, 0.05f, -7.8f), 0);
        var feeding = place(FleetTrucks.ConcreteMixer(), pump.transform.TransformPoint(new Vector3(0, 0, -8.5f)), 180);
        var roller = place(FleetMachines.Plattmaker(), new Vector3(-12f, 0.1f, 8f), 90);
        var driver = new GameObject("ConcreteDemoDriver").AddComponent<ConcreteDemoDriver>();
        driver.pump = pump;
        driver.mixers = [filling, feeding];
        driver.roller = roller;
        driver.plant = new Vector3(40, 0, 0);

        var camGo = DemoStage.Camera(500f);
        driver.cameraObject = camGo.transform;
    }
}

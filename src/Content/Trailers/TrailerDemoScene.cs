/*
 * Lays out the demo world, then hands a truck and a trailer template to a vehicle manager. The
 * driver sits on the manager's object because it finds the manager with GetComponent, and the
 * camera script finds the driver in the scene.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The low-loader tractor towing its trailer round a wide bend on a dirt field, laying tyre marks, with the
/// camera following the pair. Opened with --scene TrailerDemo.
/// </summary>
public sealed class TrailerDemoScene : ISceneDefinition
{
    public string sceneName => "TrailerDemo";
    public int buildIndex => 160;

    public void Build(Scene scene)
    {
        OutdoorLight.Apply(90f, 320f);

        var material = new Material(Color.white, "DemoVertexColour");
        DemoStage.Field(400f, new Color(0.55f, 0.45f, 0.3f), material);
        TrailerTemplates.SkidmarkStore();
        new GameObject("AudioManager").AddComponent<TzAudioManager>();
        new GameObject("InputManager").AddComponent<TzInputManager>().inputGroups = StartSceneInputs.Groups();

        var truckTemplate = FleetBuilder.Build(FleetTrucks.LowLoaderTruck(), new Material(Color.white, "DemoVehicleColour"), new Vector3(0f, 0.05f, 0f), 0f);
        truckTemplate.unlockedFromStart = true;
        // All returns the low loader first, the same trailer the driver looks up by id.
        var trailerTemplate = TrailerTemplates.All()[0];
        trailerTemplate.unlockedFromStart = true;
        var hitch = TrailerHitches.hitchPoint(truckTemplate.gameObject);
        // The trailer's origin lies KINGPIN_HEIGHT below its kingpin, so this puts the kingpin
        // 0.05 above the hitch and 0.05 behind it, ready to couple. A hitch at height 1.57 gives a
        // start height of 0.05.
        trailerTemplate.startPosition = new Vector3(0f, hitch.Y - TrailerTemplates.KINGPIN_HEIGHT + 0.05f, hitch.Z - 0.05f);
        trailerTemplate.startRotation = Vector3.Zero;
        var managerGo = new GameObject("VehicleManager");
        var manager = managerGo.AddComponent<TzVehicleManager>();
        manager.vehicles = [truckTemplate];
        manager.trailers = [trailerTemplate];
        manager.currentVehicle = truckTemplate;
        managerGo.AddComponent<TrailerDemoDriver>();

        var camGo = DemoStage.Camera(600f);
        camGo.transform.position = new Vector3(-14f, 9f, -16f);
        camGo.AddComponent<TrailerDemoCamera>();
    }
}

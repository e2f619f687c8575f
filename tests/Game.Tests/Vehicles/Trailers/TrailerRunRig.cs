using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

/// <summary>
/// The fleet's low-loader tractor and its trailer on a flat road, owned by the vehicle manager and driven by
/// keys: W forward, S brake and reverse, A and D steering, Space the trailer button.
/// </summary>
public sealed class TrailerRunRig : IDisposable
{
    public readonly EngineHost host;
    /// <summary>The driving inputs come from the keys through the input manager, as in the game; windows and money are recorded.</summary>
    public readonly RecordingServices services = new(ownInputs: false);
    public TzVehicleManager manager = null!;
    public TzVehicle truck = null!;
    public TzTrailer trailer = null!;

    public static readonly Vector3 TruckStart = new(0f, 0.05f, 0f);
    /// <summary>Where the trailer waits: in line behind the pose the truck reaches by its reversing turn.</summary>
    public static readonly Vector3 TrailerStart = new(-11.35f, 0.05f, -9.25f);
    public const float TrailerYaw = 99.4f;

    /// <summary>With a slope the road rises ahead of the truck (towards +z) by that many degrees.</summary>
    public TrailerRunRig(TzProfile profile, float slopeDegrees = 0f)
    {
        host = EngineHost.CreateHeadless(Path.Combine(Path.GetTempPath(), "brumhall-trailer-run-" + Guid.NewGuid().ToString("N")));
        TzGameStatics.resetAll();
        services.install();
        var road = new GameObject("Road");
        road.tag = "Street";
        var tilt = Quat.Euler(-slopeDegrees, 0f, 0f);
        road.transform.rotation = tilt;
        var box = road.AddComponent<BoxCollider>();
        box.size = new Vector3(600f, 1f, 600f);
        box.center = new Vector3(0f, -0.5f, 0f);
        var inputs = new GameObject("InputManager");
        inputs.SetActive(false);
        inputs.AddComponent<TzInputManager>().inputGroups = StartSceneInputs.Groups();
        inputs.SetActive(true);
        TzProfileManager.currentProfile = profile;
        var truckTemplate = FleetBuilder.Build(FleetTrucks.LowLoaderTruck(), new Material(new Color(0.7f, 0.2f, 0.2f)), TruckStart, 0f);
        var trailerTemplate = TrailerTemplates.All()[0];
        trailerTemplate.startPosition = Vector3.Transform(TrailerStart, tilt);
        trailerTemplate.startRotation = new Vector3(slopeDegrees == 0f ? 0f : -slopeDegrees, slopeDegrees == 0f ? TrailerYaw : 0f, 0f);
        if (slopeDegrees != 0f) truckTemplate.startRotation = new Vector3(-slopeDegrees, 0f, 0f);
        truckTemplate.unlockedFromStart = true;
        trailerTemplate.unlockedFromStart = true;
        var go = new GameObject("VehicleManager");
        manager = go.AddComponent<TzVehicleManager>();
        manager.vehicles = [truckTemplate];
        manager.trailers = [trailerTemplate];
        manager.currentVehicle = truckTemplate;
        manager.init();
        truck = TzVehicleManager.getVehicle(FleetTrucks.LowLoaderTruck().id)!;
        trailer = TzVehicleManager.getTrailer(TrailerTemplates.LOW_LOADER_ID)!;
        manager.currentVehicle = truck;
        truck.EnableVehicle(true);
        host.Simulate(2.5f);
    }

    public TzTruckConnector hitch => truck.GetComponent<TzTruckConnector>()!;
    public float speed => MathF.Abs(truck.GetVehicleSpeed());

    /// <summary>Holds the keys for up to the frames given, or until the condition holds; returns the frames used.</summary>
    public int Hold(KeyCode[] keys, int maxFrames, Func<bool>? until = null)
    {
        foreach (var k in keys) host.input.SetKey(k, true);
        int n = 0;
        for (; n < maxFrames && (until == null || !until()); n++) host.Tick();
        foreach (var k in keys) host.input.SetKey(k, false);
        host.Tick();
        return n;
    }

    /// <summary>Brakes (S) to a standstill without reversing, then waits a moment.</summary>
    public void Stop()
    {
        float dir = MathF.Sign(truck.GetVehicleSpeed());
        if (dir > 0f) Hold([KeyCode.S], 900, () => truck.GetVehicleSpeed() < 0.2f);
        else if (dir < 0f) Hold([KeyCode.W], 900, () => truck.GetVehicleSpeed() > -0.2f);
        host.Tick(45);
    }

    public void Tap(KeyCode key)
    {
        host.input.SetKey(key, true);
        host.Tick();
        host.input.SetKey(key, false);
        host.Tick(2);
    }

    public TzProfile Save()
    {
        var p = new TzProfile { profileSlot = 0 };
        foreach (TzRestorableObject o in new TzRestorableObject[] { manager, truck, trailer })
        {
            var x = new TzRestorableXmlObject { id = o.restorableObjectId };
            x.parameter.AddRange(o.storeObject());
            p.xmlData.Add(x);
        }
        return p;
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
        TzGameStatics.resetAll();
    }
}

using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Town;

/// <summary>The real town, loaded headless through the boot scene, with a new profile playing in its first vehicle.</summary>
public sealed class TownRig : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-town-" + Guid.NewGuid().ToString("N"));
    public readonly EngineHost host;
    public TzVehicle truck;

    public TownRig()
    {
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Edge"));
        TownBoot.Play(host, 0, endWelcome: true);
        truck = TzVehicleManager.getCurrentVehicle()!;
    }

    public static int sceneryMask => TownLayers.staticSceneryMask;

    static float[]? heights;

    /// <summary>The terrain's height grid, as the town is built from it.</summary>
    public static float[] terrainHeights => heights ??= TownTerrain.Heights(new TownRoads());

    /// <summary>The height of the terrain under a point (a road lies a few centimetres above it).</summary>
    public static float groundAt(float x, float z) => TownTerrain.HeightAt(terrainHeights, x, z);

    /// <summary>Puts the truck on the ground at a point, heading <paramref name="yaw"/> degrees, and lets it settle.</summary>
    public void place(Vector2 at, float yaw)
    {
        truck.SetVehicle(new Vector3(at.X, groundAt(at.X, at.Y) + 0.3f, at.Y), Quat.Euler(0f, yaw, 0f), false);
        host.Simulate(1f);
    }

    /// <summary>Buys the tractor and its low loader, takes the wheel, stands the pair coupled in line at a point, heading <paramref name="yaw"/>.</summary>
    public TzTrailer coupledLowLoader(Vector2 at, float yaw)
    {
        TzVehicleManager.purchaseVehicle(TrailerHitches.LOW_LOADER_TRUCK_ID);
        TzVehicleManager.purchaseTrailer(TrailerTemplates.LOW_LOADER_ID);
        TzVehicleManager.instance!.setVehicle(TrailerHitches.LOW_LOADER_TRUCK_ID, true);
        Assert.True(host.TickUntil(() => TzVehicleManager.getCurrentVehicle()!.vehicleID == TrailerHitches.LOW_LOADER_TRUCK_ID, 120), "the tractor was not taken");
        truck = TzVehicleManager.getCurrentVehicle()!;
        place(at, yaw);
        var hitch = truck.GetComponent<TzTruckConnector>()!;
        var trailer = TzVehicleManager.getTrailer(TrailerTemplates.LOW_LOADER_ID)!;
        var coupling = trailer.GetComponent<TzTrailerConnector>()!;
        coupling.jumpWithTruck(hitch.hitchPoint(), truck.transform.rotation, false);
        hitch.trailerConnector = coupling;
        hitch.connectToTrailer(false);
        host.Simulate(1f);
        Assert.True(hitch.isConnected, "the pair did not couple");
        return trailer;
    }

    /// <summary>Holds a key for a time, running a check every frame.</summary>
    public void hold(KeyCode key, float seconds, Action? everyFrame = null)
    {
        host.input.SetKey(key, true);
        float end = host.time.time + seconds;
        while (host.time.time < end)
        {
            host.Tick();
            everyFrame?.Invoke();
        }
        host.input.SetKey(key, false);
    }

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/*
 * Plays one new profile through a single long scenario, then opens the town again over the same
 * folder to see the truck come back where it was parked. start creates the host over root and play
 * enters a profile slot, so both must run before tap or any use of host. stop disposes the host
 * but leaves the folder in place, which the second start relies on. Only Dispose deletes the
 * folder, after stopping the host and resetting the game's statics.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>A new profile plays in the town: drive, switch, reset, quit and come back.</summary>
public sealed class TownDriveTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-drive-" + Guid.NewGuid().ToString("N"));
    EngineHost? host;

    void start()
    {
        host = TownBoot.Open(root);
    }

    void play(int slot)
    {
        TownBoot.Play(host!, slot, endWelcome: true);
    }

    /// <summary>
    /// Other keys keep their state, so a tap of A or D while W is held steers without lifting the
    /// accelerator.
    /// </summary>
    void tap(KeyCode key, float seconds)
    {
        host!.input.SetKey(key, true);
        host.Simulate(seconds);
        host.input.SetKey(key, false);
    }

    void stop()
    {
        host?.Dispose();
        host = null;
    }

    public void Dispose()
    {
        stop();
        TzGameStatics.resetAll();
        // A folder that is missing or still in use throws one of these two, and both are swallowed
        // so that cleaning up can't fail the test.
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void ANewProfileDrivesAlongTheRoadSwitchesResetsAndFindsItsVehicleAgain()
    {
        start();
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        play(0);
        var truck = TzVehicleManager.getCurrentVehicle()!;
        Assert.Equal(TownBuilder.InitialVehicle, truck.vehicleID);
        Assert.Equal(["miniExcavator_IOS", "depositTipper_IOS"], TzVehicleManager.purchasedVehicles);
        var from = truck.transform.position;

        // Ten seconds on the accelerator, with a touch of steering either way on the road north of the yard.
        host!.input.SetKey(KeyCode.W, true);
        host.Simulate(5f);
        tap(KeyCode.A, 0.3f);
        host.Simulate(1.5f);
        tap(KeyCode.D, 0.3f);
        host.Simulate(2.9f);
        host.input.SetKey(KeyCode.W, false);
        float top = truck.GetVehicleSpeed();
        host.input.SetKey(KeyCode.S, true);
        Assert.True(host.TickUntil(() => truck.GetVehicleSpeed() < 0.3f, 300), $"the truck did not stop from {top} m/s");
        host.input.SetKey(KeyCode.S, false);
        host.Simulate(1.5f);

        var at = truck.transform.position;
        // Measured on the ground plane only, so a drop or a bounce does not count as distance
        // driven.
        var travelled = new Vector2(at.X - from.X, at.Z - from.Z).Length();
        Assert.True(travelled > 50f, $"the truck moved {travelled:F1} m from {from} to {at}");
        Assert.True(truck.transform.up.Y > 0.95f, $"the truck is not upright: up {truck.transform.up}");
        Assert.True(MathF.Abs(truck.GetVehicleSpeed()) < 0.5f, $"the truck still rolls at {truck.GetVehicleSpeed()} m/s");

        TzVehicleManager.instance!.initVehicleSwitch("miniExcavator_IOS");
        Assert.True(host.TickUntil(() => TzVehicleManager.getCurrentVehicle()!.vehicleID == "miniExcavator_IOS", 120));
        host.Simulate(1f);
        TzVehicleManager.instance.initVehicleSwitch(TownBuilder.InitialVehicle);
        Assert.True(host.TickUntil(() => TzVehicleManager.getCurrentVehicle() == truck, 120));

        var parked = truck.vehicleControl!.GetResetPosition();
        Assert.True(Vector3.Distance(parked, at) < 25f, $"reset pose {parked} is far from {at}");
        // Since parked is less than 25 m from at, this puts the truck more than 5 m away from
        // parked. The 3 m tolerance below therefore fails if the reset leaves it standing here.
        truck.transform.position = at + new Vector3(30f, 0f, 0f);
        TzVehicleManager.instance.resetVehicle();
        host.Simulate(1f);
        Assert.True(Vector3.Distance(truck.transform.position, parked) < 3f, $"after reset at {truck.transform.position}, expected near {parked}");

        // Saved after the reset and before the host goes, so the restarted game is compared with
        // parked and not with the place the truck was pushed to.
        TzProfileManager.saveProfile();
        stop();

        start();
        play(0);
        var again = TzVehicleManager.getCurrentVehicle()!;
        Assert.Equal(TownBuilder.InitialVehicle, again.vehicleID);
        Assert.True(Vector3.Distance(again.transform.position, parked) < 3f, $"after restart at {again.transform.position}, expected near {parked}");
    }
}

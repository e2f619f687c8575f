using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The front loader in the town pours its bucket into the half-pipe body beside it, by the player's keys.</summary>
public sealed class LoaderPourTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-loader-pour-" + Guid.NewGuid().ToString("N"));
    readonly EngineHost host;

    public LoaderPourTests()
    {
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TownBoot.Play(host, 0);
        // The welcome tutorial and whatever window it brings are put away first: they pause the game.
        var g = TzMissionGenerator.instance!;
        if (g.currentMission != null)
        {
            g.currentMission.showMissionResultsWindow = false;
            g.currentMission.finishMission(true, false);
            Assert.True(host.TickUntil(() => g.currentMission == null && !TzLoadingScreen.isActive(), 600), "the tutorial did not end");
        }
        closeWindows();
    }

    /// <summary>Puts away the windows that come up (they pause the game), until none is left.</summary>
    void closeWindows()
    {
        var windows = TzDialogueManager.instance!;
        for (int i = 0; i < 5; i++)
        {
            host.TickUntil(() => windows.currentWindowBig != null, 30);
            if (windows.currentWindowBig == null) break;
            windows.currentWindowBig.closeWindow();
            host.TickUntil(() => windows.currentWindowBig == null && !TzLoadingScreen.isActive(), 600);
        }
    }

    void hold(KeyCode key, float seconds)
    {
        host.input.SetKey(key, true);
        host.Simulate(seconds);
        host.input.SetKey(key, false);
    }

    [Theory]
    // Tipped right out at the top, a full bucket gives the body half a load (two buckets fill it).
    [InlineData(KeyCode.D, 0.5f)]
    // Curled in, the raised bucket carries its load over the body without spilling it.
    [InlineData(KeyCode.A, 0f)]
    public void TheRaisedBucketEmptiesIntoTheHalfpipeOnlyWhenTippedOut(KeyCode bucketKey, float gained)
    {
        TzVehicleManager.purchaseVehicle(TrailerHitches.HALFPIPE_TRUCK_ID);
        TzVehicleManager.purchaseTrailer(TrailerTemplates.HALFPIPE_ID);
        TzVehicleManager.purchaseVehicle("frontLoader_IOS");
        var truck = TzVehicleManager.getVehicle(TrailerHitches.HALFPIPE_TRUCK_ID)!;
        var hitch = truck.GetComponent<TzTruckConnector>()!;
        var trailer = TzVehicleManager.getTrailer(TrailerTemplates.HALFPIPE_ID)!;
        var coupling = trailer.GetComponent<TzTrailerConnector>()!;
        coupling.jumpWithTruck(hitch.hitchPoint(), truck.transform.rotation, false);
        hitch.trailerConnector = coupling;
        hitch.connectToTrailer(false);
        host.Simulate(1f);
        Assert.True(hitch.isConnected, "the pair did not couple");

        // The loader stands square to the body's side, its arm still low, the bucket full and tipped as it came.
        var loader = TzVehicleManager.getVehicle("frontLoader_IOS")!;
        var side = truck.transform.right;
        var at = trailer.transform.position - truck.transform.forward * 6.2f - side * 5f + new Vector3(0f, 0.3f, 0f);
        loader.SetVehicle(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(side.X, side.Z)), false);
        TzVehicleManager.instance!.setVehicle("frontLoader_IOS", true);
        Assert.True(host.TickUntil(() => TzVehicleManager.getCurrentVehicle() == loader && !TzLoadingScreen.isActive(), 300), "the loader was not taken");
        closeWindows();
        host.Simulate(1f);
        hold(KeyCode.M, 0.05f);
        host.Simulate(0.5f);
        // Curled in first, so nothing runs out on the way up; then up, then the bucket as the row says.
        hold(KeyCode.A, 2.5f);
        truck.SetFillState(0.3f, false);
        loader.SetFillState(1f, true);
        hold(KeyCode.W, 3f);
        Assert.Equal(1f, loader.fillState, 2);
        hold(bucketKey, 3.5f);
        host.Simulate(1f);
        Assert.Equal(0.3f + gained, truck.fillState, 1);
        Assert.Equal(gained > 0 ? 0f : 1f, loader.fillState, 1);
    }

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Machinery;
using Brumhall.Game.Tests.Missions.Actions;

namespace Brumhall.Game.Tests.Missions;

/// <summary>
/// The real town: the delivery events of the flatbeds played through the game's own operations. The truck reaches
/// the yard, is loaded at its bay, straps the load with the special button, rides to the plot and hands the load
/// over there (the flatbed loosens its straps in the crane mode; the little flatbed's load counts as it arrives).
/// </summary>
public sealed class BedEventRunTests
{
    static void press(EngineHost host)
    {
        PartFixture.SetInput("specialVehicleFunction", 1f, false);
        host.Tick();
        PartFixture.SetInput("specialVehicleFunction", 0f, false);
        host.Tick(2);
    }

    /// <summary>The first open condition of the kind in the running task, or none.</summary>
    static T? open<T>(TzMission mission) where T : TzMissionCondition =>
        mission.currentSubMission() is { } sub ? Walker.WalkSteps.openConditions(sub).OfType<T>().FirstOrDefault() : null;

    [Theory]
    [InlineData("event24-FlatbedTruck01", "flatbedTruck_IOS", 3)]
    [InlineData("event27-LittleFlatbedTruck01", "littleFlatbedTruck_IOS", 2)]
    [InlineData("event34-FlatbedTruck02", "flatbedTruck_IOS", 2)]
    [InlineData("event35-FlatbedTruck03", "flatbedTruck_IOS", 1)]
    [InlineData("event40-FlatbedTruck04", "flatbedTruck_IOS", 1)]
    public void TheTruckIsLoadedAtTheYard_StrapsTheLoad_AndHandsItOverOnThePlot(string eventId, string vehicleId, int loads)
    {
        using var town = new TownMissionRig();
        var host = town.host;
        TzPlayerManager.addPlayerMoney(100000, false, "", false);
        TzVehicleManager.purchaseVehicle(vehicleId);
        host.Tick(10);
        var g = TownMissionRig.generator;
        var mission = town.Start(g.completeData[eventId]);
        for (int i = 0; i < 12 && open<TzConditionVehicleTrigger>(mission) == null; i++)
        {
            host.TickUntil(() => TownMissionRig.windows.currentWindowBig != null, 200);
            var w = TownMissionRig.windows.currentWindowBig;
            if (w is TzUIMissionStartWindow start) TownMissionRig.Click(start.buttonCloseWindow);
            else if (w != null) { w.closeWindow(); host.Tick(30); }
            host.TickUntil(() => !TzLoadingScreen.isActive() && !TzCameraManager.cutsceneCameraActive, 600);
        }
        int money = TzPlayerManager.getPlayerMoney();
        TzVehicleManager.instance!.initVehicleSwitch(vehicleId);
        Assert.True(town.TickUntil(() => TzVehicleManager.getCurrentVehicle() is { } v && v.vehicleID == vehicleId && !TzLoadingScreen.isActive(), 900));
        var truck = TzVehicleManager.getCurrentVehicle()!;

        // To the yard: the truck stands at its bay with the load on the bed.
        var yard = open<TzConditionVehicleTrigger>(mission)!;
        truck.SetVehicle(VehicleStepsGround(yard.transform.position), Quaternion.Identity, false);
        Assert.True(town.TickUntil(() => mission.currentSubMissionIndex == 1, 300), "arriving at the yard did not end the first task");
        host.Simulate(1.5f);
        var onBed = TzCargoObject.cargoObjects.Where(c => c != null && c.transform.position.Y > truck.transform.position.Y + 0.8f).ToList();
        Assert.Equal(loads, onBed.Count);
        press(host);
        Assert.True(onBed.All(c => c.isConnected), "the straps did not take the load");

        // To the plot, the load riding along; there it is handed over.
        Assert.True(town.TickUntil(() => open<TzVolumeCondition>(mission) != null, 60), "strapping did not open the delivery");
        var plot = open<TzVolumeCondition>(mission)!;
        var at = plot.transform.position;
        truck.SetVehicle(VehicleStepsGround(at), Quat.Euler(0f, plot.transform.eulerAngles.Y, 0f), false);
        host.Simulate(1f);
        Assert.True(onBed.All(c => c.isConnected), "the load fell off on the way");
        if (truck.getVehicleComponentGroupCount() > 1) truck.SwitchVehicleMode(true);
        Assert.True(town.TickUntil(() => mission.state == TzMissionState.Done || g.currentMission != mission, 600), "handing the load over did not finish the event");
        Assert.True(town.TickUntil(() => TzPlayerManager.getPlayerMoney() > money, 900), "the event paid nothing");
    }

    /// <summary>The ground under a point, a little above it, as the walker's and the game's jumps put a vehicle.</summary>
    static Vector3 VehicleStepsGround(Vector3 p) => Walker.Steps.VehicleSteps.ground(p);
}

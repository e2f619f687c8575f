using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>
/// The game itself: the mixer is filled at the plant for money, pours into the pump at the practice yard, the pump
/// pours the floor until it is finished, and the roller compacts its marked area, all worked by keys.
/// </summary>
public sealed class TownConcreteRunTests
{
    static TzDiggingTerrainParent Ground(string id) =>
        EngineObject.FindObjectsOfType<TzDiggingTerrainParent>(true).Single(g => g.name == id);

    static void Hold(EngineHost host, KeyCode key, float seconds)
    {
        host.input.SetKey(key, true);
        host.Simulate(seconds);
        host.input.SetKey(key, false);
        host.Tick(2);
    }

    static void Tap(EngineHost host, KeyCode key)
    {
        host.input.SetKey(key, true);
        host.Tick();
        host.input.SetKey(key, false);
        host.Tick(2);
    }

    /// <summary>Makes the vehicle the current one and stands it at the pose, as a jump would.</summary>
    static TzVehicle Take(EngineHost host, string id, Vector3 at, float yaw)
    {
        TzVehicleManager.instance!.setVehicle(id, true);
        Assert.True(host.TickUntil(() => TzVehicleManager.getCurrentVehicle()?.vehicleID == id && !TzLoadingScreen.isActive(), 300), "no switch to " + id);
        var v = TzVehicleManager.getCurrentVehicle()!;
        v.SetVehicle(at, Quat.Euler(0, yaw, 0), false);
        host.Simulate(1.5f);
        return v;
    }

    static Vector3 OnGround(Vector2 xz, float lift = 0.3f)
    {
        Physics.Raycast(new Vector3(xz.X, 100, xz.Y), -Vector3.UnitY, out var hit, 200);
        return hit.point + new Vector3(0, lift, 0);
    }

    [Fact]
    public void TheConcreteChainAndTheRollerPlayEndToEnd()
    {
        using var game = new TestGame(registerScenes: true);
        var host = game.host;
        SceneManager.LoadNow("BootScene");
        Assert.True(host.TickUntil(() => TzAdministration.instance != null && TzAdministration.sceneLoaded, 240));
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        Assert.True(host.TickUntil(() => !TzAdministration.gamePaused && Ground(PracticeGrounds.FloorId).isLoaded, 900), "play did not start");
        TzPlayerManager.setPlayerMoney(1_000_000);
        foreach (var id in new[] { MachineryParts.MixerId, MachineryParts.PumpId, "plattmaker_IOS" }) TzVehicleManager.purchaseVehicle(id);
        host.Tick(5);
        TutorialOffer.Decline(host);

        // The mixer rolls slowly into the plant's lane and is set under the chute, which fills it for money.
        var plant = TownLayout.ConcretePlant.centre;
        var mixer = Take(host, MachineryParts.MixerId, OnGround(plant + new Vector2(0, -17)), 0);
        int money = TzPlayerManager.getPlayerMoney();
        Hold(host, KeyCode.W, 1.2f);
        Assert.True(host.TickUntil(() => mixer.fillState > 0, 600), "the mixer was not filled at the plant");
        var fillPose = new Vector3(plant.X, 0, plant.Y) + ConcretePlant.FillOffset;
        Assert.True(Vector2.Distance(new(mixer.transform.position.X, mixer.transform.position.Z), new(fillPose.X, fillPose.Z)) < 0.5f, "the mixer is not under the chute");
        Assert.True(host.TickUntil(() => mixer.fillState >= 1, 600), "the mixer did not fill up");
        Assert.Equal(money - (int)ConcretePlant.LoadCost, TzPlayerManager.getPlayerMoney());

        // The pump stands beside the practice floor with its boom out over it and its pipe levelled.
        var yard = TownLayout.PracticeYard.centre;
        var floor = Ground(PracticeGrounds.FloorId);
        var floorCentre = new Vector2(yard.X, yard.Y) + new Vector2(PracticeGrounds.FloorCorner.X + 5, PracticeGrounds.FloorCorner.Z + 5);
        // Beside the floor's west edge, its turret (2.2 m behind the pump's middle) 2 m from the floor and level with its middle.
        var pump = Take(host, MachineryParts.PumpId, OnGround(floorCentre + new Vector2(-7f, 2.2f)), 0);
        Tap(host, KeyCode.M);
        Assert.Equal("concretePump", pump.getCurrentComponentGroupName());
        Hold(host, KeyCode.I, 1.5f);
        Hold(host, KeyCode.W, 7f);
        Tap(host, KeyCode.Space);
        var pipe = pump.GetComponentInChildren<TzClearRotationWithKeyComponent>()!;
        Assert.True(host.TickUntil(() => pipe.aligned, 400), "the pipe did not level");

        // The mixer backs up to the pump's hopper and pours into it; it goes on pouring when the player leaves it.
        var hopper = pump.transform.FindDeep("Hopper")!.position;
        var behind = pump.transform.TransformPoint(new Vector3(0, 0, -3.8f - 4.7f));
        mixer = Take(host, MachineryParts.MixerId, new Vector3(behind.X, pump.transform.position.Y, behind.Z), 180);
        Tap(host, KeyCode.M);
        Assert.Equal("mixer", mixer.getCurrentComponentGroupName());
        Tap(host, KeyCode.Space);
        var flow = mixer.GetComponentInChildren<TzConcreteFlowComponent>()!;
        Assert.True(flow.isEnabled, "the mixer found no pump at " + hopper);
        host.Simulate(2f);
        Assert.True(pump.fillState > 0.25f);
        Assert.True(mixer.fillState < 0.85f);

        // Back in the pump, the jet is swept over the floor until it is finished.
        TzVehicleManager.instance!.setVehicle(MachineryParts.PumpId, true);
        Assert.True(host.TickUntil(() => TzVehicleManager.getCurrentVehicle() == pump && !TzLoadingScreen.isActive(), 300));
        var pouring = pump.GetComponentInChildren<TzConcretePumpComponent>()!;
        ConcreteSweep.Pour(host, pump, pouring, floor);
        Assert.Equal(1f, floor.getProgress());
        Assert.All(floor.vertices, v => Assert.Equal(DiggingColors.concrete, v.color));

        // The roller compacts its marked area lane by lane with the drum vibrating.
        var area = Ground(PracticeGrounds.RollerId);
        var corner = new Vector2(yard.X + PracticeGrounds.RollerCorner.X, yard.Y + PracticeGrounds.RollerCorner.Z);
        TzVehicle? roller = null;
        foreach (float lane in new[] { 1.9f, 4.9f, 7.9f })
        {
            roller = Take(host, "plattmaker_IOS", OnGround(corner + new Vector2(-3.5f, lane)), 90);
            var drum = roller.GetComponentInChildren<TzPlattMakerComponent>()!;
            if (!drum.isEnabled) Tap(host, KeyCode.Space);
            Assert.True(drum.isEnabled);
            host.input.SetKey(KeyCode.W, true);
            host.TickUntil(() => roller.transform.position.X > corner.X + 20.5f, 1500);
            host.input.SetKey(KeyCode.W, false);
            host.Tick(10);
        }
        var bare = area.vertices.Where(v => !v.isOnBorder && v.diggingTerrain.targetPosition![v.indexInTerrain] != 0 && v.color.g == 0)
            .Select(v => $"{v.worldPosition.X - corner.X:F0},{v.worldPosition.Z - corner.Y:F0}").Distinct().Take(40);
        Assert.True(area.getProgress() == 1, "not compacted: " + string.Join(" ", bare) + " roller at " + roller!.transform.position + " " + roller.transform.eulerAngles);
        foreach (var v in area.vertices.Where(v => !v.isOnBorder && v.diggingTerrain.targetPosition![v.indexInTerrain] != 0))
            Assert.Equal(area.maxPlattmakerStrength, v.color.g);
    }
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Missions.Actions;

namespace Brumhall.Game.Tests.Missions;

/// <summary>
/// The machine tutorials from the half-pipe truck to the excavator, each in the real town: buying the machine offers
/// the tutorial (declined here), it starts with the machine placed for it and the player in it, the advisor's first pages lead to
/// the first control task, and nothing in its tree reports a fault on the way.
/// </summary>
public sealed class MachineTutorialStartTests
{
    [Theory]
    [InlineData("tutorial05-HalfpipeTruck", "halfpipeTruck_IOS", 1500)]
    [InlineData("tutorial06-FrontLoader", "frontLoader_IOS", 1500)]
    [InlineData("tutorial07-concretePump", "concretePump_IOS", 2000)]
    [InlineData("tutorial08-concreteMixer", "concreteMixer_IOS", 2000)]
    [InlineData("tutorial09-TruckCrane", "truckCrane_IOS", 2000)]
    [InlineData("tutorial10-TowerCrane", "towerCrane_IOS", 2000)]
    [InlineData("tutorial11-FlatbedTruck", "flatbedTruck_IOS", 1800)]
    [InlineData("tutorial12-excavator", "excavator_IOS", 1800)]
    public void BuyingTheMachine_OffersItsTutorial_WhichPutsThePlayerInIt_AndTheAdvisorLeadsToTheFirstTask(string id, string vehicle, int pay)
    {
        using var town = new TownMissionRig();
        // Ending the welcome offers the tablet tutorial; that offer is declined before the machine is bought.
        TutorialOffer.Decline(town.host, 120);
        var generator = TownMissionRig.generator;
        var data = generator.tutorialData[id];
        Assert.Equal(TzMissionAvailability.Unavailable, data.availability);
        Assert.Equal(pay, data.subMissions.Sum(s => s.getProfit()));

        TzVehicleManager.purchaseVehicle(vehicle);
        Assert.True(town.TickUntil(() => data.availability == TzMissionAvailability.New, 120), "buying the machine did not offer its tutorial");
        Assert.True(TutorialOffer.Decline(town.host) > 0, "no tutorial was offered");

        int logged = town.host.log.Lines.Count;
        generator.startMission(data, null);
        var mission = generator.currentMission!;
        Assert.True(town.TickUntil(() => TownMissionRig.windows.currentWindowBig is TzUIDialogueWindow, 300), "the advisor did not speak");
        var dialogue = (TzUIDialogueWindow)TownMissionRig.windows.currentWindowBig!;
        Assert.Equal(2, dialogue.currentDialogueList.Count);
        TownMissionRig.Click(dialogue.buttonNextDialogue);
        TownMissionRig.Click(dialogue.buttonNextDialogue);
        Assert.True(town.TickUntil(() => mission.currentSubMissionIndex == 1, 300), "the first task did not follow the advisor's pages");
        town.TickUntil(() => !TzLoadingScreen.isActive(), 300);
        town.host.Tick(30);
        Assert.Equal(vehicle, TzVehicleManager.getCurrentVehicle()!.vehicleID);
        var faults = town.host.log.Lines.Skip(logged).Where(l => l.level >= LogLevel.Warning).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", town.host.log.Lines.Skip(logged).Select(f => f.level + " " + f.message)));
        mission.showMissionResultsWindow = false;
        mission.finishMission(true, false);
        Assert.True(town.TickUntil(() => generator.currentMission == null && !TzLoadingScreen.isActive(), 600), "the tutorial did not go");
        Assert.True(TzVehicleManager.getLockedVehicle("concretePump_IOS") == null, "a display copy was left behind");
    }

    /// <summary>
    /// The mixer tutorial needs no pump of the player's own: it parks a display copy of one at the practice yard, and
    /// the mixer backed up to that copy's hopper pours into it like into a real one.
    /// </summary>
    [Fact]
    public void TheMixerPoursIntoTheDisplayPumpItsTutorialParks()
    {
        using var town = new TownMissionRig();
        var host = town.host;
        TutorialOffer.Decline(host, 120);
        TzVehicleManager.purchaseVehicle("concreteMixer_IOS");
        TutorialOffer.Decline(host);
        TzVehicleManager.initLockedVehicle("concretePump_IOS");
        var pump = TzVehicleManager.getLockedVehicle("concretePump_IOS")!;
        pump.SetVehicle(new Vector3(-98.5f, -0.8f, 70f), Quat.Euler(0, 0, 0), false);
        TzVehicleManager.instance!.setVehicle("concreteMixer_IOS", true);
        Assert.True(town.TickUntil(() => !TzLoadingScreen.isActive(), 300));
        var mixer = TzVehicleManager.getCurrentVehicle()!;
        var behind = pump.transform.TransformPoint(new Vector3(0, 0, -3.8f - 4.7f));
        mixer.SetVehicle(new Vector3(behind.X, pump.transform.position.Y, behind.Z), Quat.Euler(0, 180, 0), false);
        host.Simulate(1.5f);
        mixer.SetFillState(1, true);
        // An offer of another tutorial can come in the meantime and hold the keys; the player declines it.
        TutorialOffer.Decline(host, 60);
        tap(host, KeyCode.M);
        Assert.Equal("mixer", mixer.getCurrentComponentGroupName());
        tap(host, KeyCode.Space);
        host.Simulate(3f);
        Assert.True(pump.fillState > 0.2f && mixer.fillState < 0.9f, $"the mixer poured nothing into the display pump (pump {pump.fillState}, mixer {mixer.fillState})");
        TzVehicleManager.removeLockedVehicle("concretePump_IOS");
    }

    static void tap(EngineHost host, KeyCode key)
    {
        host.input.SetKey(key, true);
        host.Tick(2);
        host.input.SetKey(key, false);
        host.Tick(2);
    }
}

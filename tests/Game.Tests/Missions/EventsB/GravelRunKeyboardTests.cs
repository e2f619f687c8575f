using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Tablet.Missions;

namespace Brumhall.Game.Tests.Missions.EventsB;

using Rig = Brumhall.Game.Tests.Missions.Actions.TownMissionRig;

/// <summary>
/// A profile with the half-pipe truck plays the gravel run to the iron foundry in the real town, by keys and clicks
/// only: the event's card on the contract page, the briefings, the jumps from the map and the tipping.
/// </summary>
public sealed class GravelRunKeyboardTests() : TabletTownRun("gravel-run")
{
    const string EventId = "event21-HalfpipeTruck01";

    [Fact]
    public void TheGravelRunIsStartedOnTheTabletAndPlayedToItsPayByKeysAndClicks()
    {
        var g = playWithoutWelcome();

        // The profile: the half-pipe tractor with its trailer coupled behind it at the home base, and the gravel
        // run as the event on offer.
        TzPlayerManager.addPlayerMoney(500000, false, "", false);
        TzVehicleManager.purchaseVehicle(TrailerHitches.HALFPIPE_TRUCK_ID);
        TzVehicleManager.purchaseTrailer(TrailerTemplates.HALFPIPE_ID);
        var truck = TzVehicleManager.getVehicle(TrailerHitches.HALFPIPE_TRUCK_ID)!;
        var hitch = truck.GetComponent<TzTruckConnector>()!;
        var trailer = TzVehicleManager.getTrailer(TrailerTemplates.HALFPIPE_ID)!;
        trailer.GetComponent<TzTrailerConnector>()!.jumpWithTruck(hitch.hitchPoint(), truck.transform.rotation, false);
        hitch.trailerConnector = trailer.GetComponent<TzTrailerConnector>();
        hitch.connectToTrailer(false);
        host.Simulate(1f);
        Assert.True(hitch.isConnected, "the pair did not couple");
        var offer = g.currentMissions.First(c => c.missionType == TzGeneratedMissionType.EventMission);
        offer.missionData = g.completeData[EventId];
        offer.missionID = EventId;
        offer.submissionIndicies = [0, 1];
        offer.requiredVehicles = [TrailerHitches.HALFPIPE_TRUCK_ID];
        // First in the pager, so its card is the one in view when the page opens.
        g.currentMissions.Remove(offer);
        g.currentMissions.Insert(0, offer);
        int card = 0;
        closeWindows();
        host.Tick(10);

        run($"""
            key tap Tab
            frames 15
            click ButtonVehicles
            frames 3
            click Vehicle_{TrailerHitches.HALFPIPE_TRUCK_ID}
            frames 3
            click ButtonSwitchToVehicle
            """);
        Assert.True(host.TickUntil(() => TzVehicleManager.getCurrentVehicle() == truck && !TzLoadingScreen.isActive(), 600), "the half-pipe truck was not taken");
        run($"""
            frames 10
            key tap Tab
            frames 15
            click ButtonMissions
            frames 3
            click ButtonContracts
            frames 3
            click Contract{card}
            frames 3
            """);
        var details = (TzEventDetailsScreen)TzUITabletController.getScreen(TzScreenType.OldEventDetails)!;
        Assert.True(details.gameObject.activeInHierarchy, $"the event's card did not open its details ({offer.missionAvailabilty})");
        run("click ButtonAcceptEvent\nframes 5");
        var mission = g.currentMission;
        Assert.True(mission != null && mission.missionData!.missionId == EventId, "the gravel run did not start");

        // The briefing, then the jump into the gravel pit, where the pit's loader fills the trailer.
        closeBriefing();
        jumpTo("ev21Pit");
        Assert.True(host.TickUntil(() => mission!.currentSubMissionIndex == 1, 600), $"the trailer was not loaded at the pit (fill {truck.fillState})");
        Assert.True(truck.fillState > 0.99f, $"the truck holds {truck.fillState}");
        closeBriefing();

        // At the foundry's bay: the tipper mode and the body raised until the load has run out.
        jumpTo("ev21Bay");
        int beforeTip = TzPlayerManager.getPlayerMoney();
        run("key tap M\nframes 30\nkey down W");
        bool tipped = host.TickUntil(() => mission!.state != TzMissionState.Active, 60 * 60);
        run("key up W");
        Assert.True(tipped, $"the gravel was not tipped: the truck still holds {truck.fillState}, the bay wants {mission!.subMissions[1].subMissionProgress}");
        Assert.Equal(TzMissionState.Done, mission!.state);
        closeWindows();
        // The pay of both tasks comes at the end, without a bonus as for every event (the jumps were paid on the way).
        Assert.Equal(beforeTip + 300 + 1200, TzPlayerManager.getPlayerMoney());
        Assert.Null(g.currentMission);
    }

    void closeBriefing()
    {
        var windows = TzDialogueManager.instance!;
        Assert.True(host!.TickUntil(() => windows.currentWindowBig is TzUIMissionStartWindow, 600), "no briefing came up");
        run("click ButtonClose\nframes 5");
        Assert.True(host.TickUntil(() => windows.currentWindowBig == null && !TzLoadingScreen.isActive(), 600), "the briefing did not close");
    }

    void jumpTo(string marker)
    {
        run($"""
            key tap Tab
            frames 15
            click ButtonMap
            frames 3
            click Marker_{marker}
            frames 3
            click ButtonJump
            frames 3
            click ButtonAccept
            frames 5
            """);
        Assert.True(host!.TickUntil(() => !TzLoadingScreen.isActive() && !TzGUIManager.isTabletActive(), 600), "the jump did not land");
        host.Simulate(1f);
    }
}

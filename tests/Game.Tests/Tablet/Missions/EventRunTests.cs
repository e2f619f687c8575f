/*
 * Plays a fixture event through the tablet of the booted town, once from a contract card and once
 * from the older event list under the options. Both tests start with boot, which puts the event on
 * offer, and drive the tablet with text scripts passed to run, leaving frames between clicks.
 * Results are read from the screens and from the generator's currentMission. A mission started
 * from a card keeps its contract in generatedMission; one started from the list has none there.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet.Missions;

/// <summary>The real town, headless: an event's contract card opens the event details, whose Start runs the event with its contract.</summary>
public sealed class EventRunTests() : TabletTownRun("events")
{
    /// <summary>
    /// The cast fails if the screen registered for the type is of another class. The null-forgiving
    /// mark checks nothing at run time.
    /// </summary>
    static T page<T>(TzScreenType type) where T : TzScreen => (T)TzUITabletController.getScreen(type)!;

    /// <summary>
    /// Writes one task as mission XML. The flag is spelled out in lower case because a formatted
    /// bool would read "True" or "False". The tests rely on the 1000 second condition leaving the
    /// first task unfinished, so that it still offers restart and has earned nothing.
    /// </summary>
    static string task(int profit, bool shown) =>
        $"<subMission displaySubMission=\"{(shown ? "true" : "false")}\"><parameter key=\"profit\">{profit}</parameter>" +
        "<condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">1000</parameter></condition></subMission>";

    /// <summary>Boots the town without its first tutorial and with a fixture event of three tasks, the second not shown, on offer.</summary>
    TzMissionGenerator boot()
    {
        var g = playWithoutWelcome();
        // The offer is drawn again with an event of three tasks on the list, the second not shown.
        var fixture = Brumhall.Game.Tests.Missions.MissionRig.Data("eventFixture", "<mission missionType=\"Event\" siteType=\"None\">" +
            "<parameter key=\"headline\">eventDetailsTitle</parameter>" + task(300, true) + task(200, false) + task(500, true) + "</mission>");
        fixture.availability = TzMissionAvailability.Available;
        // The event has to be available and registered under its id before generateMissions runs,
        // since that call draws the new offer. Setting through the indexer replaces an entry with
        // the same id instead of throwing.
        g.completeData[fixture.missionId] = fixture;
        g.generateMissions(false, false);
        return g;
    }

    [Fact]
    public void An_events_card_opens_its_details_and_start_runs_it_with_its_contract()
    {
        var g = boot();
        // The search goes by type, so the card found may belong to another event than the fixture.
        // For that reason the checks below compare with the contract's own data and not with fixed
        // numbers.
        int index = g.currentMissions.FindIndex(c => c != null && c.missionData != null && c.missionData.missionType == TzMissionType.Event);
        Assert.True(index >= 0, "no event on offer: " + string.Join(", ", g.currentMissions.Select(c => c.missionID)));
        var contract = g.currentMissions[index];

        run("key tap Tab\nframes 15\nclick ButtonMissions\nframes 3\nclick ButtonContracts\nframes 3");
        var selection = page<TzContractSelectionScreen>(TzScreenType.ContractSelection);
        // The event can sit on any card, so the pager is turned to its page before the click that
        // names the card by index.
        selection.pager!.ShowPage(index);
        host!.Tick(2);
        run("click Contract" + index + "\nframes 3");
        var details = page<TzEventDetailsScreen>(TzScreenType.OldEventDetails);
        Assert.True(details.gameObject.activeInHierarchy, "the event details did not open");
        Assert.False(selection.gameObject.activeSelf);
        Assert.Same(contract.missionData, details.currentMissionData);
        var data = contract.missionData!;
        Assert.Equal(data.subMissions.Count(s => s.displaySubMission), details.subMissionVisualList.Count);
        // The expected text comes from totalOf itself, so this proves only that the label shows
        // that sum, not that the sum is right.
        Assert.Equal(TzUtility.getMoneyString(TzEventDetailsScreen.totalOf(data)), details.labelTotal!.text);
        // The same details screen is reached from two places, and Back has to lead to the one it
        // was opened from: the cards here, the older list in the other test.
        Assert.Equal(TzScreenType.ContractSelection, details.backButton!.screenToOpen);

        // Back to the cards and in again, then Start: the event runs for its contract and the tablet closes.
        run("click ButtonBack\nframes 3");
        Assert.True(selection.gameObject.activeInHierarchy);
        Assert.Empty(details.subMissionVisualList);
        selection.pager.ShowPage(index);
        host.Tick(2);
        run("click Contract" + index + "\nframes 3\nclick ButtonAcceptEvent\nframes 2");
        var mission = g.currentMission;
        Assert.True(mission != null, "the event did not start");
        Assert.Same(contract, mission!.generatedMission);
        Assert.Equal(TzMissionType.Event, mission.type);
        Assert.False(TzGUIManager.isTabletActive(), "the tablet stayed open");
        // The tablet already counts as closed while the details page may still be active, so its
        // switch-off is awaited for up to 120 ticks.
        Assert.True(host.TickUntil(() => !details.gameObject.activeSelf, 120), "the tablet closed on the details and kept them");
        Assert.True(selection.gameObject.activeSelf);
    }

    [Fact]
    public void The_older_event_list_opens_from_the_options_starts_an_event_and_aborts_it_with_its_result()
    {
        var g = boot();
        run("key tap Tab\nframes 15\nclick ButtonOptions\nframes 3\nclick ButtonOldEvents\nframes 3");
        var overview = page<TzEventOverviewScreen>(TzScreenType.OldEventOverview);
        Assert.True(overview.gameObject.activeInHierarchy, "the event list did not open");
        Assert.True(overview.groupSelectEvent!.activeSelf);
        Assert.False(overview.groupActiveEvent!.activeSelf);
        var listed = overview.eventVisualList.Select(r => r.eventMissionData!).ToList();
        // The list has to show the generator's available events in the generator's own order.
        Assert.Equal(g.getAvailableMissions(TzMissionType.Event), listed);
        int index = listed.FindIndex(d => d.missionId == "eventFixture");
        Assert.False(overview.labelNoEvents!.gameObject.activeSelf);
        // With the real events on offer too, the fixture's row is scrolled into view first, as a player drags the list.
        var row = overview.eventVisualList[index];
        // Shifts the list so that the row ends 120 below the origin its position is measured from:
        // a row at y = -300 moves by 300 - 120 = 180 and lands at -120.
        row.GetComponentInParent<UIDraggablePanel>()!.MoveRelative(new Vector3(0f, -row.transform.localPosition.Y - 120f, 0f));
        host!.Tick(2);
        run("click Event" + index + "\nframes 3");
        var details = page<TzEventDetailsScreen>(TzScreenType.OldEventDetails);
        Assert.True(details.gameObject.activeInHierarchy);
        // Two rows for three tasks, because the fixture's second task is not shown.
        Assert.Equal(2, details.subMissionVisualList.Count);
        Assert.Equal(TzScreenType.OldEventOverview, details.backButton!.screenToOpen);
        run("click ButtonAcceptEvent\nframes 2");
        var mission = g.currentMission;
        Assert.True(mission != null && mission.missionData!.missionId == "eventFixture", "the event did not start");
        // Started from the list and not from a card, so there is no contract to point to.
        Assert.Null(mission!.generatedMission);
        Assert.True(host!.TickUntil(() => !details.gameObject.activeSelf, 120));
        // Closing on the details handed back to the list, which now shows the running event.
        Assert.True(overview.gameObject.activeSelf);

        host.Tick(14);
        run("key tap Tab\nframes 15\nclick ButtonOptions\nframes 3\nclick ButtonOldEvents\nframes 3");
        // The screen reference from before the event started is used again, so reopening the
        // tablet has to show the same instance, now switched to its running-event group.
        Assert.True(overview.groupActiveEvent.activeSelf);
        Assert.Equal(["01.", "02."], overview.taskVisualList.Select(r => r.labelSubMissionIndex!.text));
        Assert.Equal(TzEventDetailsScreen.ICON_EVENT, overview.spriteEventTypeIcon!.spriteName);
        Assert.True(overview.taskVisualList[0].buttonRestartSubMission!.gameObject.activeSelf);
        // No task is done yet, so nothing has been earned.
        Assert.Equal(TzUtility.getMoneyString(0), overview.labelTotal!.text);

        // Abort asks first. Decline has to leave the same mission object running; after Accept the
        // end is awaited for up to 600 ticks, as it need not come within the two scripted frames.
        run("click ButtonAbortEvent\nframes 2\nclick ButtonDecline\nframes 2");
        Assert.Same(mission, g.currentMission);
        run("click ButtonAbortEvent\nframes 2\nclick ButtonAccept\nframes 2");
        Assert.True(host.TickUntil(() => g.currentMission == null, 600), "the event was not aborted");
        // The local reference outlives currentMission, which is null by now, so the final state
        // can still be read.
        Assert.Equal(TzMissionState.Aborted, mission.state);
        Assert.True(host.TickUntil(() => TzDialogueManager.instance!.currentWindowBig is TzUIMissionResultsWindow, 600), "no result window");
        Assert.Empty(overview.taskVisualList);
    }
}

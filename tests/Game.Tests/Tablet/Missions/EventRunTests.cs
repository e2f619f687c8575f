using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet.Missions;

/// <summary>The real town, headless: an event's contract card opens the event details, whose Start runs the event with its contract.</summary>
public sealed class EventRunTests() : TabletTownRun("events")
{
    static T page<T>(TzScreenType type) where T : TzScreen => (T)TzUITabletController.getScreen(type)!;

    static string task(int profit, bool shown) =>
        $"<subMission displaySubMission=\"{(shown ? "true" : "false")}\"><parameter key=\"profit\">{profit}</parameter>" +
        "<condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">1000</parameter></condition></subMission>";

    [Fact]
    public void An_events_card_opens_its_details_and_start_runs_it_with_its_contract()
    {
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TownBoot.Play(host, 0);
        var g = TzMissionGenerator.instance!;
        if (g.currentMission != null)
        {
            g.currentMission.finishMission(true, false);
            Assert.True(host.TickUntil(() => g.currentMission == null && !TzLoadingScreen.isActive(), 600), "the tutorial did not end");
        }
        closeWindows();
        // The offer is drawn again with an event of three tasks on the list, the second not shown.
        var fixture = Brumhall.Game.Tests.Missions.MissionRig.Data("eventFixture", "<mission missionType=\"Event\" siteType=\"None\">" +
            "<parameter key=\"headline\">eventDetailsTitle</parameter>" + task(300, true) + task(200, false) + task(500, true) + "</mission>");
        fixture.availability = TzMissionAvailability.Available;
        g.completeData[fixture.missionId] = fixture;
        g.generateMissions(false, false);
        int index = g.currentMissions.FindIndex(c => c != null && c.missionData != null && c.missionData.missionType == TzMissionType.Event);
        Assert.True(index >= 0, "no event on offer: " + string.Join(", ", g.currentMissions.Select(c => c.missionID)));
        var contract = g.currentMissions[index];

        run("key tap Tab\nframes 15\nclick ButtonMissions\nframes 3\nclick ButtonContracts\nframes 3");
        var selection = page<TzContractSelectionScreen>(TzScreenType.ContractSelection);
        selection.pager!.ShowPage(index);
        host.Tick(2);
        run("click Contract" + index + "\nframes 3");
        var details = page<TzEventDetailsScreen>(TzScreenType.OldEventDetails);
        Assert.True(details.gameObject.activeInHierarchy, "the event details did not open");
        Assert.False(selection.gameObject.activeSelf);
        Assert.Same(contract.missionData, details.currentMissionData);
        var data = contract.missionData!;
        Assert.Equal(data.subMissions.Count(s => s.displaySubMission), details.subMissionVisualList.Count);
        Assert.Equal(TzUtility.getMoneyString(TzEventDetailsScreen.totalOf(data)), details.labelTotal!.text);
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
        Assert.True(host.TickUntil(() => !details.gameObject.activeSelf, 120), "the tablet closed on the details and kept them");
        Assert.True(selection.gameObject.activeSelf);
    }
}

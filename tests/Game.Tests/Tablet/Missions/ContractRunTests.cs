using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet.Missions;

using Rig = Brumhall.Game.Tests.Missions.Actions.TownMissionRig;

/// <summary>
/// The real town, headless, played through the missions pages: the hub, the contracts pager, a contract's details,
/// accepting it, and aborting it from the tablet after the question.
/// </summary>
public sealed class ContractRunTests() : TabletTownRun("contracts")
{
    static T page<T>(TzScreenType type) where T : TzScreen => (T)TzUITabletController.getScreen(type)!;

    static List<T> all<T>() where T : class => EngineObject.FindObjectsOfType<T>(true);

    [Fact]
    public void A_contract_is_chosen_on_the_second_card_accepted_and_aborted_from_the_tablet()
    {
        // The welcome tutorial starts with a new profile; the contract run begins without it.
        var g = playWithoutWelcome();
        // A new profile stands at the first level, counted from 0 inside the game.
        Assert.Equal(0, TzPlayerManager.getPlayerLevel());
        Assert.True(g.currentMissions.Count >= 2, $"only {g.currentMissions.Count} contracts on offer");
        int offeredNew = g.getNewGeneratedMissionsCount();
        Assert.True(offeredNew > 0, "no new contract to mark");

        run("key tap Tab\nframes 15\nclick ButtonMissions\nframes 3");
        var hub = page<TzMissionOverviewScreen>(TzScreenType.MissionOverview);
        Assert.True(hub.gameObject.activeInHierarchy);
        Assert.True(hub.groupSelectMission!.activeSelf);
        Assert.Equal(offeredNew.ToString(), hub.tzButtonContracts!.indicatorLabel!.text);
        // The hub only counts the marks; they are spent when the cards are seen.
        Assert.Equal(offeredNew, g.getNewGeneratedMissionsCount());

        run("click ButtonContracts\nframes 3");
        var selection = page<TzContractSelectionScreen>(TzScreenType.ContractSelection);
        Assert.Equal(g.currentMissions.Count, selection.contractInfoList.Count);
        Assert.Equal(g.currentMissions.Count, selection.pager!.dots.Count);
        Assert.Equal(0, g.getNewGeneratedMissionsCount());

        // A swipe one card to the left brings the second card and its dot into view.
        var drag = selection.pager.GetComponent<UIDraggablePanel>()!;
        selection.pager.ShowPage(0);
        drag.MoveRelative(new Vector3(-ContractSelectionLayoutCell, 0f, 0f));
        host.Tick(2);
        Assert.Equal(1, selection.getSelectedContractIndex());
        Assert.Equal(14f, selection.pager.dots[1].transform.localScale.X);
        Assert.Equal(10f, selection.pager.dots[0].transform.localScale.X);
        var second = g.currentMissions[1];
        Assert.NotEqual(TzGeneratedMissionAvailability.Locked, second.missionAvailabilty);

        run("click Contract1\nframes 3");
        var details = page<TzContractDetailsScreen>(TzScreenType.ContractDetails);
        Assert.True(details.gameObject.activeInHierarchy, "the details page did not open");
        Assert.Same(second, details.currentGeneratedMission);
        Assert.Equal(second.submissionIndicies.Count, details.taskInfoList.Count);
        Assert.True(details.buttonAcceptContract!.gameObject.activeSelf);

        int money = TzPlayerManager.getPlayerMoney();
        run("click ButtonAcceptContract\nframes 1");
        Assert.True(g.currentMission != null && g.currentMission.state == TzMissionState.Active, "state after accept: " + (g.currentMission == null ? "none" : g.currentMission.state + " " + string.Join(",", g.currentMission.subMissions.Select(x => x.state))));
        var mission = g.currentMission;
        Assert.True(mission != null, "the contract did not start");
        Assert.Same(second, mission!.generatedMission);
        Assert.False(TzGUIManager.isTabletActive(), "the tablet stayed open");
        var site = mission.connectedSite;
        Assert.True(site != null, "the mission has no plot");
        Assert.True(site!.isActiveAndEnabled, "the plot is not in the town");
        // The task's briefing comes first; once it is read, straight back into the tablet: the hub sums the contract up.
        Assert.True(host.TickUntil(() => Rig.windows.currentWindowBig is TzUIMissionStartWindow, 300), "no briefing came");
        closeWindows();
        host.Tick(14);
        run("key tap Tab\nframes 15\nclick ButtonMissions\nframes 1");
        Assert.True(hub.groupActiveMission!.activeSelf);
        Assert.Equal("0 / " + mission.getChosenSubMissions(), hub.labelMissionTasksText!.text);
        run("click ButtonActiveMission\nframes 1");
        Assert.True(details.gameObject.activeInHierarchy);
        Assert.Same(mission, details.currentMission);
        Assert.True(details.buttonAbortContract!.gameObject.activeSelf);

        // Abort asks first; declining leaves the mission running, accepting ends it once the tablet has closed.
        run("click ButtonAbortContract\nframes 2\nclick ButtonDecline\nframes 2");
        Assert.Same(mission, g.currentMission);
        run("click ButtonAbortContract\nframes 2\nclick ButtonAccept\nframes 2");
        Assert.True(host.TickUntil(() => g.currentMission == null, 600), "the mission was not aborted");
        Assert.False(TzGUIManager.isTabletActive());
        Assert.Equal(TzMissionState.Aborted, mission.state);
        Assert.Equal(money, TzPlayerManager.getPlayerMoney());
        Assert.DoesNotContain(second, g.currentMissions);
        Assert.Equal(TzSiteState.Final, site.state);
        Assert.Empty(details.taskInfoList);
    }

    const float ContractSelectionLayoutCell = Brumhall.Content.TabletPages.ContractSelectionLayout.CELL;
}

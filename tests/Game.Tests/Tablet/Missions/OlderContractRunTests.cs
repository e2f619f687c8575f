/*
 * Plays one contract from start to abort in the booted town: buy the fleet, open the older list,
 * untick a task, accept, then abort from the same list. Booting, scripts and window closing come
 * from TabletTownRun, and playWithoutWelcome has to run first because it sets the host that the
 * other helpers use. Scripts press the keys and buttons, while the assertions read the live screen
 * objects, the generator's current mission and the contract data in between. The page objects
 * fetched once are used again after the tablet has closed and reopened.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet.Missions;

/// <summary>The real town, headless: the older contract list from the options page, ticking tasks, accepting, and aborting from the list.</summary>
public sealed class OlderContractRunTests() : TabletTownRun("older-contracts")
{
    /// <summary>
    /// The cast fails at once if the screen registered for the type is of another class; a missing
    /// screen passes through as null and fails at its first use.
    /// </summary>
    static T page<T>(TzScreenType type) where T : TzScreen => (T)TzUITabletController.getScreen(type)!;

    /// <summary>The contracts ask for more than the starting fleet; a firm with every machine can take any task.</summary>
    void buyWholeFleet()
    {
        // The ids are copied before the loop, so a purchase may change the manager's collections
        // without breaking the enumeration.
        foreach (var id in TzVehicleManager.vehicleList.Keys.ToList())
        {
            if (TzVehicleManager.isVehicleUnlocked(id)) continue;
            var v = TzVehicleManager.getVehicle(id);
            if (v == null) continue;
            // The price is paid in just before each purchase, so buying the whole fleet does not
            // depend on what the profile starts with.
            TzPlayerManager.addPlayerMoney(v.getVehiclePrice(), false, "", true);
            TzVehicleManager.purchaseVehicle(id);
        }
        foreach (var id in TzVehicleManager.trailerList.Keys.ToList())
        {
            if (TzVehicleManager.isVehicleUnlocked(id)) continue;
            var t = TzVehicleManager.getTrailer(id);
            if (t == null) continue;
            TzPlayerManager.addPlayerMoney(t.getTrailerPrice(), false, "", true);
            TzVehicleManager.purchaseTrailer(id);
        }
        // The offer and any windows must be gone before the next script, whose Tab and clicks are
        // meant for the town and the tablet.
        TutorialOffer.Decline(host!);
        closeWindows();
    }

    [Fact]
    public void A_contract_from_the_older_list_runs_only_the_ticked_tasks_and_is_aborted_from_the_list()
    {
        var g = playWithoutWelcome();
        buyWholeFleet();

        // run returns only when the script has finished, so the assertions below see the page
        // after its last frames.
        run("key tap Tab\nframes 15\nclick ButtonOptions\nframes 3\nclick ButtonOldContracts\nframes 3");
        var overview = page<TzContractOverviewScreen>(TzScreenType.OldContractOverview);
        Assert.True(overview.gameObject.activeInHierarchy, "the older contract list did not open");
        Assert.True(overview.groupSelectMission!.activeSelf);
        var listed = overview.missionVisualList.Select(r => r.missionData!).ToList();
        // The lists are compared in order, which matters because a row's index also names its
        // button in the click below.
        Assert.Equal(TzContractOverviewScreen.listedMissions(g), listed);
        Assert.NotEmpty(listed);
        Assert.True(overview.constructionMissionSelectionFrame!.activeSelf);
        Assert.False(overview.labelNoAvailableConstructionMissions!.gameObject.activeSelf);
        // A new profile has no licence and not the money for it: the way to the coins shows.
        Assert.True(overview.builderMissionGroupBuyLicense!.activeSelf);
        // Compared with the actual balance instead of a fixed true, so the check holds whatever
        // money the purchases left.
        Assert.Equal(TzPlayerManager.getPlayerMoney() < g.builderLicenseCost, overview.builderLicenseSubGroupBuyCoins!.activeSelf);

        // Needs two tasks or more, all of them available, so that one can be unticked and another
        // still runs; a contract with 3 tasks of which 2 are available is passed over.
        int index = listed.FindIndex(d => d.subMissions.Count >= 2 && d.getAvailableSubMissionCount() == d.subMissions.Count);
        Assert.True(index >= 0, "no contract with two tasks the fleet can do");
        var data = listed[index];
        run("click Mission" + index + "\nframes 3");
        var details = page<TzContractDetailsScreenOld>(TzScreenType.OldContractDetails);
        Assert.True(details.gameObject.activeInHierarchy, "the older details did not open");
        Assert.Equal(data.subMissions.Count, details.subMissionVisualList.Count);
        Assert.Equal(data.subMissions.Count + " #", details.labelSubmissionCount!.text);

        // The second task is left out; the mission starts with the others and the tablet closes.
        run("click SubMission1/CheckboxSelectSubMission\nframes 2");
        // Index 1 is the second task, and the tick is written straight to the contract's data
        // before anything is accepted.
        Assert.False(data.subMissions[1].activateSubMission);
        // The subtraction comes before the text is joined, so 3 tasks give "2 #".
        Assert.Equal(data.subMissions.Count - 1 + " #", details.labelSubmissionCount.text);
        run("click ButtonAcceptContract\nframes 2");
        var mission = g.currentMission;
        Assert.True(mission != null && mission.missionData == data, "the contract did not start");
        // The unticked task keeps its place in the mission and is only marked, so the indexes of
        // mission and contract still match.
        Assert.Equal(TzMissionState.NotChoosen, mission!.subMissions[1].state);
        // activeSelf is the page's own switch and ignores hidden parents, so it tells which page
        // the branch will show even while the tablet is closed.
        Assert.True(host.TickUntil(() => !details.gameObject.activeSelf, 120), "the details stayed the page of the branch");
        Assert.True(overview.gameObject.activeSelf);

        host.Tick(14);
        // The first task's briefing comes up first; the tablet opens once it is closed.
        closeWindows();
        run("key tap Tab\nframes 15\nclick ButtonOptions\nframes 3\nclick ButtonOldContracts\nframes 3");
        Assert.True(overview.groupActiveMission!.activeSelf);
        // The active list leaves the unticked task out but keeps the contract's numbering: with 3
        // tasks the rows read 01. and 03. With 2 tasks one row remains, hence the condition on the
        // last check.
        Assert.Equal(data.subMissions.Count - 1, overview.taskVisualList.Count);
        Assert.Equal("01.", overview.taskVisualList[0].labelSubMissionIndex!.text);
        if (overview.taskVisualList.Count > 1) Assert.Equal("03.", overview.taskVisualList[1].labelSubMissionIndex!.text);
        run("click ButtonAbortMission\nframes 2\nclick ButtonAccept\nframes 2");
        Assert.True(host.TickUntil(() => g.currentMission == null, 600), "the mission was not aborted");
        // Read through the reference taken at the start, since the generator's current mission is
        // null by now.
        Assert.Equal(TzMissionState.Aborted, mission.state);
        Assert.False(TzGUIManager.isTabletActive());
    }
}

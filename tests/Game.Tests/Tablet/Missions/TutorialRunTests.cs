/*
 * Follows a new profile from its running welcome tutorial to the next one, through the tablet's
 * hub and tutorial page. Scripts open the pages and answer the question, while buttons on a
 * particular card are clicked through that card's own fields. Missions, cards and pager dots share
 * one order, so an index in the generator's tutorial list also finds the card. Closing the tablet
 * empties the card list, so cards are looked up again after each opening. The second half depends
 * on the first, because aborting the welcome is what makes the next tutorial New.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet.Missions;

using Rig = Brumhall.Game.Tests.Missions.Actions.TownMissionRig;

/// <summary>
/// The real town, headless: a new profile's welcome tutorial is found from the hub's summary on the tutorial page,
/// aborted there after the question with its result window, and another tutorial is started from its card.
/// </summary>
public sealed class TutorialRunTests() : TabletTownRun("tutorials")
{
    [Fact]
    public void The_running_tutorial_is_aborted_from_its_card_and_another_is_started()
    {
        // Booted by hand because playWithoutWelcome would finish the very tutorial this test needs
        // running.
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TownBoot.Play(host, 0);
        var g = TzMissionGenerator.instance!;
        var tutorial = g.currentMission;
        Assert.True(tutorial != null && tutorial.type == TzMissionType.Tutorial, "a new profile starts without its welcome tutorial");
        // Windows the start brought up (not the result of any mission) go first.
        var windows = TzDialogueManager.instance!;
        // Limited to five windows so that one that keeps returning cannot hang the run; the three
        // ticks give a following window time to appear.
        for (int i = 0; i < 5 && windows.currentWindowBig != null; i++) { windows.currentWindowBig.closeWindow(); host.Tick(3); }
        // The tablet is opened only after the cutscene and the loading screen. The wait's result
        // is not asserted, so a timeout would show up in a later step.
        host.TickUntil(() => !TzCameraManager.cutsceneCameraActive && !TzLoadingScreen.isActive(), 600);

        run("key tap Tab\nframes 15\nclick ButtonMissions\nframes 3");
        var hub = (TzMissionOverviewScreen)TzUITabletController.getScreen(TzScreenType.MissionOverview)!;
        Assert.True(hub.groupActiveMission!.activeSelf);
        run("click ButtonActiveMission\nframes 3");
        var page = (TzTutorialSelectionScreen)TzUITabletController.getScreen(TzScreenType.TutorialSelection)!;
        Assert.True(page.gameObject.activeInHierarchy, "the running tutorial's summary did not open the tutorial page");
        var tutorials = g.getAllMissions(TzMissionType.Tutorial);
        Assert.True(tutorials.Count >= 2, $"only {tutorials.Count} tutorials");
        Assert.Equal(tutorials.Count, page.tutorialInfoList.Count);
        Assert.Equal(tutorials.Count, page.pager!.dots.Count);
        int runningIndex = tutorials.IndexOf(tutorial!.missionData!);
        // The page must open at the running tutorial's card and not simply at the first one.
        Assert.Equal(runningIndex, page.getSelectedTutorialIndex());
        var runningCard = page.tutorialInfoList[runningIndex];
        Assert.True(runningCard.highlight!.isEnabled);
        Assert.True(runningCard.buttonAbortTutorial!.gameObject.activeSelf);
        Assert.False(runningCard.buttonStartTutorial!.gameObject.activeSelf);
        foreach (var other in page.tutorialInfoList.Where(c => c != runningCard))
        {
            Assert.True(other.spriteLockedOverlay!.gameObject.activeSelf, "another card is not dimmed while a tutorial runs");
            Assert.False(other.buttonStartTutorial!.gameObject.activeSelf);
        }

        // Declining leaves the tutorial running; accepting ends it once the tablet has closed, with its result.
        Rig.Click(runningCard.buttonAbortTutorial);
        host.Tick(2);
        run("click ButtonDecline\nframes 2");
        // The same mission object must still be current, which rules out an abort followed by a
        // restart.
        Assert.Same(tutorial, g.currentMission);
        Rig.Click(runningCard.buttonAbortTutorial);
        host.Tick(2);
        run("click ButtonAccept\nframes 2");
        Assert.False(TzGUIManager.isTabletActive(), "the tablet stayed open");
        Assert.True(host.TickUntil(() => windows.currentWindowBig is TzUIMissionResultsWindow, 600), "the aborted tutorial showed no result");
        // The state is Aborted while the result window is still up; that the current mission is
        // gone is checked only after the window is closed.
        Assert.Equal(TzMissionState.Aborted, tutorial.state);
        // The cards are gone with the closed tablet, so runningCard must not be used from here on.
        Assert.Empty(page.tutorialInfoList);
        closeWindows();
        Assert.Null(g.currentMission);

        // The welcome's end, aborted too, earns the tutorial that follows it: it is the one New card.
        var earned = g.completeData["tutorial00b-Menu"];
        // Read before the page opens, because showing the card turns New into Available, as
        // checked further down.
        Assert.Equal(TzMissionAvailability.New, earned.availability);
        closeWindows();
        run("key tap Tab\nframes 15\nclick ButtonMissions\nframes 3");
        // The hub's indicator counts the New tutorials, here just the earned one.
        Assert.Equal("1", hub.tzButtonTutorials!.indicatorLabel!.text);
        run("click ButtonTutorials\nframes 3");
        Assert.True(page.gameObject.activeInHierarchy, "the hub's tutorial button did not open the tutorial page");
        // The list is fetched again so that the index below matches the cards built for this
        // opening.
        tutorials = g.getAllMissions(TzMissionType.Tutorial);
        int open = tutorials.IndexOf(earned);
        Assert.Equal(open, page.getSelectedTutorialIndex());
        Assert.True(page.tutorialInfoList[open].newTutorialIndicator!.activeSelf);
        // The card still shows its New mark although the data has already moved on to Available,
        // so the mark lasts for this one viewing.
        Assert.Equal(TzMissionAvailability.Available, earned.availability);
        Assert.True(page.tutorialInfoList[open].buttonStartTutorial!.gameObject.activeSelf);
        // Every card but the open one has its padlock, the aborted welcome tutorial's included.
        Assert.True(page.tutorialInfoList.Where((c, i) => i != open).All(c => c.spriteLockedIcon!.gameObject.activeSelf));
        // Taken before the click, since starting closes the tablet and the card list is emptied
        // with it.
        var chosen = page.tutorialInfoList[open].currentMissionData;
        Rig.Click(page.tutorialInfoList[open].buttonStartTutorial);
        host.Tick(2);
        Assert.True(g.currentMission != null && g.currentMission.missionData == chosen, "the tutorial did not start");
        Assert.False(TzGUIManager.isTabletActive(), "the tablet stayed open");
    }
}

/*
 * Checks the actions that open or close windows, hide buttons, save, or end the mission. Most
 * tests build a one-task mission from action XML, tick it and compare the lines in the fake
 * display with the action's state. Windows stay open until the test fires the matching event, and
 * the tick after that ends the action. Where Hold is added the task keeps running after its
 * actions, and where it is left out the mission finishes with them. The restore tests create an
 * action through the factory and call onRestore on it without a mission.
 */
using Brumhall.Engine;
using static Brumhall.Game.Tests.Missions.Actions.ActionRig;

namespace Brumhall.Game.Tests.Missions.Actions;

public sealed class WindowActionTests
{
    [Theory]
    [InlineData("", "", "", "", "", "", null)]
    [InlineData("a", "", "c", "", "", "f", "a,c,f")]
    [InlineData("a", "b", "c", "d", "e", "f", "a,b,c,d,e,f")]
    public void Dialogue_PagesInOrderWithoutTheEmptyOnes_NoPageEndsAtOnceWithALogLine(string a, string b, string c, string d, string e, string f, string? pages)
    {
        using var r = new ActionRig();
        var m = r.Start(Mission("m", "Tutorial", Action("TzActionDialogue", ("title", "t"), ("textA", a), ("textB", b), ("textC", c), ("textD", d), ("textE", e), ("textF", f))));
        var dialogue = r.First<TzActionDialogue>(m);
        r.Tick();
        // The list stays null when showDialogue was never called, which is what the case without
        // pages expects. Texts a, c and f with gaps between them give "a,c,f".
        Assert.Equal(pages, r.display.lastPages == null ? null : string.Join(",", r.display.lastPages));
        if (pages == null)
        {
            Assert.Equal(TzMissionActionState.Ended, dialogue.state);
            // The log line places the action by mission, task, condition and action, each counted
            // from 0, so a faulty entry can be found in the mission data.
            Assert.True(r.Logged("TzActionDialogue m-sub0-condition0-action0 of mission m: the dialogue has no page"));
            return;
        }
        // Extra ticks without an event show that an open dialogue does not run out by itself.
        r.Tick(3);
        Assert.Equal(TzMissionActionState.Started, dialogue.state);
        TzEventManager.fireEvent("dialogueEnded", new TzEventParameter());
        r.Tick();
        Assert.Equal(TzMissionActionState.Ended, dialogue.state);
    }

    [Fact]
    public void TwoPopups_OneCloseEndsBoth_AndTheirHandlersGo()
    {
        using var r = new ActionRig();
        // There is no Hold here, so the mission can be Done only when both popups have ended.
        var m = r.Start(Mission("m", "Construction", Action("TzActionPopUpWindow", ("header", "h1"), ("text", "t1")) + Action("TzActionPopUpWindow", ("header", "h2"), ("text", "t2"))));
        r.Tick(2);
        var popups = m.GetComponentsInChildren<TzActionPopUpWindow>();
        Assert.Equal(["popup h1 t1", "popup h2 t2"], r.display.calls);
        Assert.All(popups, p => Assert.Equal(TzMissionActionState.Started, p.state));
        // The event names no window, so a single close reaches both waiting popups.
        TzEventManager.fireEvent("popUpClosed", new TzEventParameter());
        r.Tick();
        Assert.All(popups, p => Assert.Equal(TzMissionActionState.Ended, p.state));
        Assert.Equal(TzMissionState.Done, m.state);
    }

    /// <summary>
    /// A window saved as Started is requested again on restore, and one saved as Ended is not. In
    /// both cases the action keeps its saved state. The dialogue line has two spaces because no
    /// title is set.
    /// </summary>
    [Theory]
    [InlineData("TzActionPopUpWindow", "Started", "popup h t")]
    [InlineData("TzActionPopUpWindow", "Ended", null)]
    [InlineData("TzActionDialogue", "Started", "dialogue  t True")]
    public void SavedWhileOpen_TheWindowShowsAgainAfterALoad(string kind, string saved, string? shownAgain)
    {
        using var r = new ActionRig();
        var go = new GameObject("Action");
        var action = MissionActionFactory.GetAction(go, kind);
        if (action is TzActionPopUpWindow p) { p.header = "h"; p.text = "t"; }
        if (action is TzActionDialogue d) d.textA = "t";
        action.parameter = [new("state", saved)];
        action.onRestore();
        Assert.Equal(shownAgain == null ? [] : new[] { shownAgain }, r.display.calls);
        Assert.Equal(Enum.Parse<TzMissionActionState>(saved), action.state);
    }

    /// <summary>
    /// With the tablet already closed there is nothing to wait for, so the action ends without a
    /// close request. With it open the action asks once and then waits for isTabletActive to turn
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false, 1, TzMissionActionState.Ended)]
    [InlineData(true, 1, TzMissionActionState.Started)]
    public void HideTablet_AClosedTabletEndsItInTheFrameItStarts_AnOpenOneWhenClosed(bool open, int frames, TzMissionActionState after)
    {
        using var r = new ActionRig();
        r.display.tabletOpen = open;
        var action = r.rig.game.Add<TzActionHideTablet>();
        action.startAction();
        action.updateAction();
        r.Tick(frames);
        action.updateAction();
        Assert.Equal(after, action.state);
        // Two polls have passed by now, yet an open tablet must have been asked to close only
        // once.
        Assert.Equal(open ? ["closeTablet"] : [], r.display.calls);
        // The fake does not clear this flag when asked to close, so the test does it to let the
        // waiting action end.
        r.display.tabletOpen = false;
        action.updateAction();
        Assert.Equal(TzMissionActionState.Ended, action.state);
    }

    /// <summary>
    /// The button is active for the task when show is true and inactive when it is false.
    /// Afterwards it is active in both cases, so the end of the task shows the button rather than
    /// returning it to its earlier state: the second case begins inactive and ends active.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void HideButton_HiddenOrShownForTheTask_ShownAgainAfterIt(bool show, bool during, bool after)
    {
        using var r = new ActionRig();
        var helper = r.rig.game.Add<TzConditionGUIHelper>("Helper");
        var button = new GameObject("Button");
        // Starts the button in the opposite state to the one the action sets, so that the change
        // during the task can be seen.
        button.SetActive(!show);
        helper.addButton("b1", button);
        var m = r.Start(Mission("m", "Construction", Action("TzActionHideButton", ("id", "b1"), ("show", show ? "true" : "false")) + Hold));
        r.Tick();
        Assert.Equal(during, button.activeSelf);
        m.currentSubMission()!.abortSubMission();
        r.Tick();
        Assert.Equal(after, button.activeSelf);
    }

    [Fact]
    public void HideButton_UnknownId_IsLoggedAndEndsWithoutEffect()
    {
        using var r = new ActionRig();
        r.rig.game.Add<TzConditionGUIHelper>("Helper");
        var m = r.Start(Mission("m", "Construction", Action("TzActionHideButton", ("id", "nothing"))));
        r.Tick(2);
        Assert.True(r.Logged("TzActionHideButton m-sub0-condition0-action0 of mission m: no button \"nothing\""));
        // An unknown id must not block the task: the action ends and the mission completes.
        Assert.Equal(TzMissionState.Done, m.state);
    }

    [Fact]
    public void EndMission_TheMissionFinishesWithoutItsResultsWindow()
    {
        using var r = new ActionRig();
        int closedEvents = 0;
        // Subscribed before the start, so that no event from the run is missed.
        TzEventManager.subscribeEvent("missionResultsWindowClosed", _ => closedEvents++);
        var m = r.Start(Mission("m", "Construction", Action("TzActionEndMission")));
        r.Tick(3);
        Assert.False(m.showMissionResultsWindow);
        Assert.Equal(TzMissionState.Done, m.state);
        // The finished list must hold exactly one entry, so ending the mission from inside one of
        // its own actions may not finish it twice.
        Assert.Equal(["m"], r.rig.finished);
        // The stand-in display closes a shown result window at once; none was shown.
        Assert.Equal(0, closedEvents);
    }

    [Fact]
    public void SmallActions_InfoSaveMinimapResult_EachEndsAtOnce()
    {
        using var r = new ActionRig();
        var m = r.Start(Mission("m", "Construction",
            Action("TzActionInfoText", ("text", "i")) + Action("TzActionCloseMinimap") + Action("TzActionShowMissionResultWindow") + Action("TzActionSaveGame") + Hold));
        r.Tick();
        // The 4 is the message duration used when the XML gives none. Saving asks nothing of the
        // display, so four actions leave three lines.
        Assert.Equal(["message i 4", "closeMinimap", "results True"], r.display.calls);
        Assert.All(m.GetComponentsInChildren<TzMissionAction>(), a => Assert.Equal(TzMissionActionState.Ended, a.state));
    }

    [Fact]
    public void Explanation_ShowsTheAdvisorAndEndsWhenClosed()
    {
        using var r = new ActionRig();
        var m = r.Start(Mission("m", "Construction", Action("TzActionExplanation", ("title", "t"), ("text", "x"))));
        r.Tick(2);
        Assert.Equal(["explain t close=True pause=True"], r.display.calls);
        // The mission is still active after two ticks, because its only action waits for the
        // window to close.
        Assert.Equal(TzMissionState.Active, m.state);
        r.display.closeExplanationWindow();
        r.Tick(2);
        Assert.Equal(TzMissionState.Done, m.state);
    }

    /// <summary>
    /// Each of these normally waits for something that was set going at its start, and a load does
    /// not bring that back. A restored action must therefore finish by itself within a tick and a
    /// poll, or the mission would hang.
    /// </summary>
    [Theory]
    [InlineData("TzActionHideTablet")]
    [InlineData("TzActionShowLoadingScreen")]
    [InlineData("TzActionSetVehicle")]
    [InlineData("TzActionSetTrailer")]
    public void RestoredWhileWaitingForACallback_TheActionStillEnds(string kind)
    {
        using var r = new ActionRig();
        var action = MissionActionFactory.GetAction(new GameObject("Action"), kind);
        // A placement that is not put back after a load must still end.
        if (action is TzActionPlaceVehicle place) place.restoreVehicleTransform = false;
        action.parameter = [new("state", "Started")];
        // Restores straight into Started without a call to startAction, which is the situation
        // after a load.
        action.onRestore();
        r.Tick();
        action.updateAction();
        Assert.Equal(TzMissionActionState.Ended, action.state);
    }
}

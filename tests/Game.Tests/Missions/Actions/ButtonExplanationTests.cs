/*
 * Checks the mission action that lifts up to five buttons in front of an explanation window and
 * waits to be dismissed. Each test builds a Rig, which registers two buttons, makes an active
 * task, applies the test's settings and starts the action. The test then plays the player through
 * the fake display's stored press or through TzEventManager, and reads back the recorded calls and
 * lifts. A dismissal alone does not change the state: the action moves to Ended in the
 * updateAction call that follows, so each test polls before it checks the state.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Actions;

public sealed class ButtonExplanationTests
{
    sealed class Rig : IDisposable
    {
        public readonly ActionRig r = new();
        public readonly TzConditionGUIHelper helper;
        public readonly GameObject main = new("Main"), second = new("Second");
        public readonly TzSubMission sub;
        public readonly TzActionButtonExplanation action;

        public Rig(Action<TzActionButtonExplanation> setUp)
        {
            helper = r.rig.game.Add<TzConditionGUIHelper>("Helper");
            helper.addButton("main", main);
            helper.addButton("second", second);
            sub = r.rig.game.Add<TzSubMission>("Sub");
            sub.state = TzMissionState.Active;
            action = r.rig.game.Add<TzActionButtonExplanation>("Explanation");
            action.subMission = sub;
            action.id = "main";
            // The test's settings come after the default id and before startAction, so they can
            // override "main" and are in place when the window is requested during the start.
            setUp(action);
            action.startAction();
        }

        /// <summary>
        /// Counts the recorded lift requests, not the button's present position: a button lifted
        /// once and put back once gives front 1 and back 1.
        /// </summary>
        public int front(GameObject b) => r.display.lifted.Count(l => l.button == b && l.front);
        public int back(GameObject b) => r.display.lifted.Count(l => l.button == b && !l.front);

        public void Dispose() => r.Dispose();
    }

    [Fact]
    public void Defaults_TheButtonInFrontWithoutPause_OnePressClosesTheWindow_EndsAtTheNextPoll_AndPutsItBack()
    {
        using var x = new Rig(_ => { });
        Assert.Equal(["explain  close=False pause=False"], x.r.display.calls);
        Assert.Equal(1, x.front(x.main));
        Assert.NotNull(x.r.display.press);
        // A poll without a press must leave the action running, which shows that the window does
        // not dismiss itself.
        x.action.updateAction();
        Assert.Equal(TzMissionActionState.Started, x.action.state);
        x.r.display.press!();
        // The first press may already have removed the listener, so this one is conditional.
        // Whether it reaches a handler or not, the window may be closed only once.
        x.r.display.press?.Invoke();
        Assert.Equal(1, x.r.display.calls.Count(c => c == "closeExplanation"));
        x.action.updateAction();
        Assert.Equal(TzMissionActionState.Ended, x.action.state);
        Assert.Null(x.r.display.press);
        Assert.True(x.back(x.main) >= 1);
    }

    [Fact]
    public void WaitTime_HidesTheWindowAtThePress_AndClosesItOnlyWhenTheRealTimeHasRun()
    {
        using var x = new Rig(a => a.waitTime = 2f);
        x.r.display.press!();
        // With a wait time the press only hides the window. The close request is held back until
        // the wait has run out.
        Assert.Contains("hideExplanation True", x.r.display.calls);
        Assert.DoesNotContain("closeExplanation", x.r.display.calls);
        TzAdministration.deltaTime = 0.5f;
        // These ticks must not be enough for the wait of 2, so the poll after them still finds the
        // action started. The further ticking below is what lets it end.
        for (int i = 0; i < 3; i++) x.r.rig.game.host.Tick();
        x.action.updateAction();
        Assert.Equal(TzMissionActionState.Started, x.action.state);
        x.r.rig.game.host.Tick(3);
        x.action.updateAction();
        Assert.Equal(TzMissionActionState.Ended, x.action.state);
        Assert.Contains("closeExplanation", x.r.display.calls);
    }

    [Theory]
    [InlineData(TzScreenType.Map, false)]
    [InlineData(TzScreenType.Shop, true)]
    public void WaitingForAPage_OnlyThatPageDismissesIt(TzScreenType opened, bool dismissed)
    {
        using var x = new Rig(a => { a.waitOnScreenOpend = true; a.screenType = TzScreenType.Shop; });
        // An action that waits for a page registers no press listener, so clicking the button
        // cannot dismiss it.
        Assert.Null(x.r.display.press);
        var p = new TzEventParameter();
        // The opened page travels in the event under the key "screenType". With Shop awaited, a
        // Map event leaves the action started and a Shop event ends it at the next poll.
        p.addParameter("screenType", opened);
        TzEventManager.fireEvent("screenEnabled", p);
        x.action.updateAction();
        Assert.Equal(dismissed ? TzMissionActionState.Ended : TzMissionActionState.Started, x.action.state);
    }

    [Fact]
    public void NamedEvent_DismissesIt_WithoutListeningToTheButton()
    {
        using var x = new Rig(a => a.eventName = "GUIbuttonPressed");
        Assert.Null(x.r.display.press);
        TzEventManager.fireEvent("GUIbuttonPressed", new TzEventParameter());
        x.action.updateAction();
        Assert.Equal(TzMissionActionState.Ended, x.action.state);
        // The same event after the end must not close the window a second time, so the count of
        // close calls stays at one.
        TzEventManager.fireEvent("GUIbuttonPressed", new TzEventParameter());
        Assert.Single(x.r.display.calls, c => c == "closeExplanation");
    }

    [Fact]
    public void FiveIds_TwoWithoutAButton_AreLoggedOnEachPass_TheOthersLifted()
    {
        using var x = new Rig(a => { a.idB = "second"; a.idC = "ghost1"; a.idD = ""; a.idE = "ghost2"; });
        Assert.Equal(1, x.front(x.second));
        Assert.Equal(1, x.r.rig.game.LogCount("TzActionButtonExplanation: Button 'ghost1' not found."));
        Assert.Equal(1, x.r.rig.game.LogCount("TzActionButtonExplanation: Button 'ghost2' not found."));
        // Putting the buttons back goes through the ids again, so the press raises the count for
        // ghost1 from 1 to 2.
        x.r.display.press!();
        Assert.Equal(2, x.r.rig.game.LogCount("TzActionButtonExplanation: Button 'ghost1' not found."));
    }

    [Theory]
    [InlineData("", "TzActionButtonExplanation: No Id defined.")]
    [InlineData("nothing", "TzActionButtonExplanation: No Button found.")]
    public void NoButton_IsLogged_AndNothingIsShown(string id, string line)
    {
        // The id given here replaces "main". Without a button the action logs the reason, requests
        // no window and is still Started after a poll.
        using var x = new Rig(a => a.id = id);
        Assert.True(x.r.rig.game.Logged(line));
        Assert.Empty(x.r.display.calls);
        x.action.updateAction();
        Assert.Equal(TzMissionActionState.Started, x.action.state);
    }

    [Fact]
    public void CloseButtonMode_PausesTheWindow_LiftsTheButtonsPressless_AndEndsWhenTheWindowCloses()
    {
        using var x = new Rig(a => a.showCloseButton = true);
        Assert.Equal(["explain  close=True pause=True"], x.r.display.calls);
        Assert.Null(x.r.display.press);
        // The fake's close fires popUpClosed, the only signal the action gets here, since no press
        // listener was registered in this mode.
        x.r.display.closeExplanationWindow();
        x.action.updateAction();
        Assert.Equal(TzMissionActionState.Ended, x.action.state);
        Assert.True(x.back(x.main) >= 1);
    }
}

/*
 * Tests the loading screen's states Off, FadeIn, On and FadeOut, and the moment at which the
 * callbacks given to showLoadingScreen run. A Rig supplies a recording panel and one log shared by
 * the callbacks and the "resetDiggingTerrain" event, so the order of entries proves the order of
 * steps. Requests are static calls, while fades, and callbacks that wait for them, move on with
 * the host's ticks. The tests therefore check some results straight after the call and others
 * after ticking.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class LoadingScreenTests
{
    sealed class Panel : ITzLoadingScreenPanel
    {
        /// <summary>
        /// Starts at -1, outside the fade range, so that a 0 set by the loading screen can be told
        /// from no call.
        /// </summary>
        public float fade = -1f;
        public bool visible, indicator;
        public void setFadeValue(float value) => fade = value;
        public void enableIndicator(bool enable) => indicator = enable;
        public void setVisible(bool v) => visible = v;
    }

    sealed class Rig : IDisposable
    {
        public readonly TestGame game = new();
        public readonly Panel panel = new();
        public readonly List<string> log = new();
        public readonly TzLoadingScreen screen;

        public Rig()
        {
            game.Add<TzEventManager>();
            var go = new GameObject("LoadingScreen");
            // The object stays inactive until the panel is assigned, so the component does not
            // become active without it.
            go.SetActive(false);
            screen = go.AddComponent<TzLoadingScreen>();
            screen.loadingScreenPanel = panel;
            go.SetActive(true);
            TzEventManager.subscribeEvent("resetDiggingTerrain", _ => log.Add("resetDiggingTerrain"));
        }

        /// <summary>
        /// Returns a callback that logs when it is run; calling Note itself adds nothing.
        /// </summary>
        public TzLoadingScreenCallback Note(string what) => () => log.Add(what);
        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void ShowThenHideInOneFrame_FadesFullyInResetsTheWorld_ThenFadesOut()
    {
        using var rig = new Rig();
        var spawner = rig.game.Add<TzCarSpawner>();
        var car = new GameObject("car");
        spawner.spawnedCars.Add(car);
        TzLoadingScreen.showLoadingScreen(true, rig.Note("shown"), true, true, false);
        // The hide comes before a single frame has passed. It must wait for the full fade-in, or
        // the world would be reset in plain view.
        TzLoadingScreen.showLoadingScreen(false, rig.Note("hidden"), true, false, false);
        Assert.True(rig.panel.visible);
        Assert.Equal(0f, rig.panel.fade);

        Assert.True(rig.game.host.TickUntil(() => rig.log.Contains("shown"), 60));
        Assert.Equal(["resetDiggingTerrain", "shown"], rig.log);
        Assert.True(car.isDestroyed || car == null);
        // The waiting hide takes over as soon as the fade-in is done, so the state is already
        // FadeOut and not On when "shown" is found.
        Assert.Equal(TzLoadingScreenState.FadeOut, TzLoadingScreen.getState());
        Assert.True(TzLoadingScreen.isActive());

        Assert.True(rig.game.host.TickUntil(() => rig.log.Contains("hidden"), 60));
        Assert.Equal(TzLoadingScreenState.Off, TzLoadingScreen.getState());
        Assert.False(TzLoadingScreen.isActive());
        Assert.False(rig.panel.visible);
    }

    [Fact]
    public void HideWhileOffRunsTheCallbackAtOnce_AndShowsNothing()
    {
        using var rig = new Rig();
        TzLoadingScreen.showLoadingScreen(false, rig.Note("hidden"), true, true, false);
        // No tick comes before this check: with nothing to fade, the callback runs inside the
        // call.
        Assert.Equal(["hidden"], rig.log);
        Assert.False(TzLoadingScreen.isActive());
        Assert.False(rig.panel.visible);
    }

    [Fact]
    public void ShowWithoutFadingIsOpaqueOnTheNextFrame_AndAShowWhileOnRunsAtOnce()
    {
        using var rig = new Rig();
        TzLoadingScreen.showLoadingScreen(true, rig.Note("shown"), false, true, false);
        // The panel is opaque within the call, but the reset and the callback wait for the next
        // frame.
        Assert.Equal(1f, rig.panel.fade);
        Assert.Empty(rig.log);
        rig.game.host.Tick();
        Assert.Equal(["resetDiggingTerrain", "shown"], rig.log);
        Assert.True(rig.panel.indicator);
        TzLoadingScreen.showLoadingScreen(true, rig.Note("again"), true, true, false);
        // The screen is already on, so this callback runs without a tick, even though a fade was
        // asked for.
        Assert.Equal("again", rig.log[^1]);
    }

    [Fact]
    public void ShowDuringFadeOutFinishesTheFadeOut_ThenTurnsBackIn()
    {
        using var rig = new Rig();
        TzLoadingScreen.showLoadingScreen(true, null, false, false, false);
        rig.game.host.Tick();
        TzLoadingScreen.showLoadingScreen(false, rig.Note("hidden"), true, false, false);
        // Five frames leave the fade-out unfinished. The new show must not reverse it: "hidden" is
        // logged first, and the world is reset a second time once the screen is covered again.
        rig.game.host.Tick(5);
        TzLoadingScreen.showLoadingScreen(true, rig.Note("shownAgain"), true, false, false);
        Assert.True(rig.game.host.TickUntil(() => rig.log.Contains("shownAgain"), 120));
        Assert.Equal(["resetDiggingTerrain", "hidden", "resetDiggingTerrain", "shownAgain"], rig.log);
        Assert.True(TzLoadingScreen.isActive());
        Assert.Equal(TzLoadingScreenState.On, TzLoadingScreen.getState());
    }

    [Fact]
    public void TheWatchdogHidesAfterTenSecondsOfRealTime_EvenWhilePaused_UnlessExempt()
    {
        using var rig = new Rig();
        // With game time stopped, only a timer on real time can still run out.
        Time.timeScale = 0f;
        TzLoadingScreen.showLoadingScreen(true, null, false, false, true);
        // The last argument of the show above exempts it from the time-out. Counting 30 ticks as a
        // second, 450 ticks are 15 seconds, well past the limit of ten.
        rig.game.host.Tick(30 * 15);
        Assert.Equal(TzLoadingScreenState.On, TzLoadingScreen.getState());

        // Showing again without the exemption starts the count here: after 270 ticks (9 seconds)
        // the screen is still on, after 60 more (11 seconds) it has timed out.
        TzLoadingScreen.showLoadingScreen(true, null, false, false, false);
        rig.game.host.Tick(30 * 9);
        Assert.Equal(TzLoadingScreenState.On, TzLoadingScreen.getState());
        rig.game.host.Tick(30 * 2);
        Assert.True(rig.game.Logged("Loading Screen Time Out: Something went terribly wrong!", LogLevel.Error));
        Assert.NotEqual(TzLoadingScreenState.On, TzLoadingScreen.getState());
    }

    [Fact]
    public void ACallbackQueuedWhileCallbacksRunIsKept_AndRunsAtTheNextFullShow()
    {
        using var rig = new Rig();
        // Both requests are made while the list of callbacks is being run, so clearing that list
        // afterwards must not drop them. The show has to wait for the hide, which is why a second
        // reset stands between "hidden" and "shownAgain".
        TzLoadingScreen.showLoadingScreen(true, () =>
        {
            rig.log.Add("shown");
            TzLoadingScreen.showLoadingScreen(false, rig.Note("hidden"), true, false, false);
            TzLoadingScreen.showLoadingScreen(true, rig.Note("shownAgain"), true, false, false);
        }, false, false, false);
        Assert.True(rig.game.host.TickUntil(() => rig.log.Contains("shownAgain"), 200));
        Assert.Equal(["resetDiggingTerrain", "shown", "hidden", "resetDiggingTerrain", "shownAgain"], rig.log);
    }

    [Fact]
    public void AFadedOutCallbackThatShowsAgainLeavesTheScreenActive()
    {
        using var rig = new Rig();
        TzLoadingScreen.showLoadingScreen(true, null, false, false, false);
        rig.game.host.Tick();
        // The callback asks for a new show while the hide is being completed. The hide must not
        // then overwrite the new state with Off, so FadeIn is expected after one tick.
        TzLoadingScreen.showLoadingScreen(false, () => TzLoadingScreen.showLoadingScreen(true, rig.Note("shownAgain"), true, false, false), false, false, false);
        rig.game.host.Tick();
        Assert.Equal(TzLoadingScreenState.FadeIn, TzLoadingScreen.getState());
        Assert.True(TzLoadingScreen.isActive());
        Assert.True(rig.game.host.TickUntil(() => rig.log.Contains("shownAgain"), 60));
    }
}

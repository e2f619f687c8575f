/*
 * Drives the frame through the static calls of TzGUIManager and TzUITabletController on a
 * TabletRig. A test adds what must exist at start-up, calls Play, and then opens and closes with
 * showTablet, which toggles: one call opens, the next closes. rig.calls collects page calls and
 * screen events in order, and is cleared to look at one step alone. Settle lets a running fade
 * end, so assertions made before it see the state in mid-fade.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>The tablet frame over the display: its page registry and life cycle, opening and closing with the fade, the pause, the callbacks and the keys.</summary>
public sealed class TabletFrameTests
{
    [Fact]
    public void APageIsSetUpOnItsFirstShowingOnly_AndSwitchesFireTheOldPagesDisabledBeforeTheNewPagesEnabled()
    {
        using var rig = new TabletRig().Play();
        // Added by hand before the map's first showing, since that is when a page and its bar are
        // set up.
        var bar = rig.Screen("Map").gameObject.CreateChild("Bar").AddComponent<TzUITopBar>();
        rig.Screen("Map").topBar = bar;
        TzGUIManager.showTablet();
        Assert.Equal(["Home:init", "Home:enable", "screenEnabled:Home"], rig.calls);
        rig.calls.Clear();
        TzUITabletController.openScreen(TzScreenType.Map);
        Assert.True(bar.initialized, "the top bar is set up before the page's own set-up");
        Assert.Equal(["Home:disable", "screenDisabled:Home", "Map:init", "Map:enable", "screenEnabled:Map"], rig.calls);
        rig.calls.Clear();
        // Opening the page already in front does nothing: no disable, no enable, no event.
        TzUITabletController.openScreen(TzScreenType.Map);
        Assert.Empty(rig.calls);
        TzUITabletController.openScreen(TzScreenType.Home);
        TzUITabletController.openScreen(TzScreenType.Map);
        // Both pages have been shown before, so "init" is missing from the whole sequence.
        Assert.Equal(["Map:disable", "screenDisabled:Map", "Home:enable", "screenEnabled:Home", "Home:disable", "screenDisabled:Home",
            "Map:enable", "screenEnabled:Map"], rig.calls);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ADebugPageIsRegisteredAndReactsOnlyWithTheDebugFlag(bool debug, bool registered)
    {
        // The third value of each entry marks a debug page; here that is the one registered as
        // Support.
        using var rig = new TabletRig(debug: debug, screens: [("Home", TzScreenType.Home, false), ("Debug", TzScreenType.Support, true)]).Play();
        Assert.Equal(registered, TzUITabletController.getScreen(TzScreenType.Support) != null);
        TzGUIManager.showTablet();
        rig.calls.Clear();
        // Shown by hand (as a drill-down would): with the flag off it stays silent.
        rig.Screen("Debug").gameObject.SetActive(true);
        // The object is active in both cases; without the flag neither its set-up nor its enabling
        // may run.
        Assert.Equal(registered ? ["Debug:init", "Debug:enable", "screenEnabled:Support"] : [], rig.calls);
    }

    [Fact]
    public void OfTwoPagesOfOneTypeOnlyTheFirstIsRegisteredAndSwitched_AndTheClosingReachesEveryRegisteredPage()
    {
        using var rig = new TabletRig(screens: [("Home", TzScreenType.Home, false), ("MapA", TzScreenType.Map, false),
            ("MapB", TzScreenType.Map, false), ("Shop", TzScreenType.Shop, false)]);
        // The frame switches registered pages only, so it would never hide this namesake; left
        // active, it would show along with the tablet.
        rig.Screen("MapB").gameObject.SetActive(false);
        rig.Play();
        // Of equal types the first in the given order wins, and a type without a page yields null
        // rather than an exception.
        Assert.Same(rig.Screen("MapA"), TzUITabletController.getScreen(TzScreenType.Map));
        Assert.Null(TzUITabletController.getScreen(TzScreenType.Options));
        TzGUIManager.showTablet();
        TzUITabletController.openScreen(TzScreenType.Map);
        Assert.DoesNotContain(rig.calls, c => c.StartsWith("MapB:"));
        rig.calls.Clear();
        TzGUIManager.showTablet();
        rig.Settle();
        // The shop page was never shown and still hears the close; the namesake is not registered and does not.
        Assert.Equal(["Home:close", "MapA:close", "Shop:close"], rig.calls.Where(c => c.EndsWith(":close")));
        // The page in front gets its disable as well as the close that goes to all registered
        // pages.
        Assert.Contains("MapA:disable", rig.calls);
    }

    [Fact]
    public void OpeningATypeWithoutAPageLeavesNoPageShown()
    {
        using var rig = new TabletRig().Play();
        TzGUIManager.showTablet();
        TzUITabletController.openScreen(TzScreenType.Options);
        // The old page is switched off even though there is none to take its place.
        Assert.False(rig.Screen("Home").gameObject.activeSelf);
        Assert.False(rig.Screen("Map").gameObject.activeSelf);
    }

    [Fact]
    public void OnATabletTheDisplayHidesAtOnce_TheHomePageShowsPaused_AndClosingGivesBothBackOnlyAfterTheFade()
    {
        using var rig = new TabletRig().Play();
        TzGUIManager.showTablet();
        Assert.False(rig.hudShown);
        Assert.True(rig.tabletShown);
        Assert.True(rig.Screen("Home").gameObject.activeSelf);
        Assert.True(TzAdministration.gamePaused);
        Assert.Equal(0f, Time.timeScale);
        rig.Settle();
        TzUITabletController.openScreen(TzScreenType.Map);
        TzGUIManager.showTablet();
        // The tablet counts as inactive from the start of the closing, while its panel is still
        // visible and the pause still held. Code that needs the panel gone must wait for the fade.
        Assert.False(TzGUIManager.isTabletActive());
        Assert.True(rig.tabletShown, "the tablet fades out first");
        Assert.False(rig.hudShown);
        Assert.True(TzAdministration.gamePaused);
        rig.Settle();
        Assert.False(rig.tabletShown);
        Assert.True(rig.hudShown);
        Assert.False(TzAdministration.gamePaused);
        // Opened again, it starts at home.
        TzGUIManager.showTablet();
        Assert.True(rig.Screen("Home").gameObject.activeSelf);
        Assert.False(rig.Screen("Map").gameObject.activeSelf);
    }

    [Fact]
    public void TheTabletGivesThePauseBackOnlyIfItTookIt()
    {
        using var rig = new TabletRig().Play();
        // The pause is taken before the tablet opens, so the tablet finds the game paused and must
        // not release it on closing.
        TzAdministration.SetGamePaused(true, false);
        TzGUIManager.showTablet();
        rig.Settle();
        TzGUIManager.showTablet();
        rig.Settle();
        Assert.True(TzAdministration.gamePaused, "paused by someone else, the game stays paused");
    }

    [Fact]
    public void TheCallbacksRunOnceWhenTheTabletHasOpenedOrClosed_OrAtOnceWhenItAlreadyIsSo()
    {
        using var rig = new TabletRig().Play();
        var log = new List<string>();
        TzGUIManager.closeTablet(() => log.Add("closed already"));
        Assert.Equal(["closed already"], log);
        // The callback runs inside the call, without a tick, and by then the home page is already
        // active.
        TzGUIManager.openTablet(() => log.Add("opened:" + rig.Screen("Home").gameObject.activeSelf));
        Assert.Equal(["closed already", "opened:True"], log);
        TzGUIManager.openTablet(() => log.Add("open already"));
        Assert.Equal("open already", log[^1]);
        rig.Settle();
        TzGUIManager.closeTablet(() => log.Add("closed:" + rig.hudShown));
        // Still the three entries from before: the closing callback is held back until the fade
        // ends.
        Assert.Equal(3, log.Count);
        // Asked again while the fade runs, the callback waits for its end.
        TzGUIManager.closeTablet(() => log.Add("closed later:" + rig.hudShown));
        rig.Settle();
        Assert.Equal("closed later:True", log[^1]);
        // Four entries, not five: the later closing callback took the place of the one already
        // waiting, so "closed:" was never logged. A caller can't count on its callback if another
        // close is asked for during the fade.
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void OpenedAgainDuringTheClosingFade_TheTabletStaysUpAndThePauseHolds()
    {
        using var rig = new TabletRig().Play();
        TzGUIManager.showTablet();
        rig.Settle();
        TzUITabletController.openScreen(TzScreenType.Map);
        TzGUIManager.showTablet();
        // Three ticks leave the fade under way, so the next call reopens a tablet that is half
        // closed.
        rig.host.Tick(3);
        string? ran = null;
        TzGUIManager.openTablet(() => ran = "reopened");
        // Runs past the moment the old fade would have ended; its ending must no longer hide the
        // tablet, release the pause or tell the pages of a close.
        rig.Settle();
        Assert.Equal("reopened", ran);
        Assert.True(rig.tabletShown);
        Assert.True(TzGUIManager.isTabletActive());
        Assert.False(rig.hudShown);
        Assert.True(TzAdministration.gamePaused);
        Assert.DoesNotContain(rig.calls, c => c.EndsWith(":close"));
        // After the interrupted closing a normal one still works, and the tablet still knows that
        // the pause is its own to give back.
        TzGUIManager.showTablet();
        rig.Settle();
        Assert.True(rig.hudShown);
        Assert.False(TzAdministration.gamePaused);
    }

    /// <summary>
    /// There is no Settle in this test, because on a phone or in a cut scene the panels swap
    /// without a fade. The cases differ in the display after closing: it returns on the phone and
    /// stays hidden during the cut scene.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void OnAPhoneOrInACutSceneThePanelsSwapAtOnce_AndACutSceneKeepsTheDisplayHidden(bool phone, bool cutscene, bool hudAfterClose)
    {
        using var rig = new TabletRig(phone: phone).Play();
        TzCameraManager.cutsceneCameraActive = cutscene;
        TzGUIManager.showTablet();
        Assert.True(rig.tabletShown);
        Assert.False(rig.hudShown);
        Assert.True(rig.Screen("Home").gameObject.activeSelf);
        TzGUIManager.showTablet();
        Assert.False(rig.tabletShown);
        Assert.Equal(hudAfterClose, rig.hudShown);
        Assert.False(TzAdministration.gamePaused);
    }

    [Theory]
    [InlineData(KeyCode.Tab)]
    [InlineData(KeyCode.Escape)]
    public void TabOpensTheTablet_ThenTabOrEscapeClosesIt_ButNotThePressThatOpenedIt(KeyCode key)
    {
        using var rig = new TabletRig();
        var go = new GameObject("Input");
        go.SetActive(false);
        // The input component gets its groups while its object is inactive, and exists before
        // Play, so the frame finds the Tab binding from its first tick.
        go.AddComponent<TzInputManager>().inputGroups = [new TzInputGroup("ui", new TzInputDefinition(TzUITabletController.SHOW_TABLET_INPUT, KeyCode.Tab))];
        go.SetActive(true);
        rig.Play();
        var input = rig.host.input;
        input.SetKey(KeyCode.Tab, true);
        // Tab is held over two ticks and the tablet is still open after the second, so a held key
        // must count as one press.
        rig.host.Tick(2);
        Assert.True(TzGUIManager.isTabletActive());
        input.SetKey(KeyCode.Tab, false);
        // A tick with the key up is needed so that the next one counts as a new press, above all
        // when it is Tab again.
        rig.host.Tick();
        input.SetKey(key, true);
        rig.host.Tick();
        input.SetKey(key, false);
        Assert.False(TzGUIManager.isTabletActive());
        rig.Settle();
        Assert.True(rig.hudShown);
        Assert.False(TzAdministration.gamePaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTopBarsExitButtonShowsAndClosesTheTabletOnAPhoneOnly(bool phone)
    {
        using var rig = new TabletRig(phone: phone).Play();
        var bar = rig.Screen("Home").gameObject.CreateChild("Bar").AddComponent<TzUITopBar>();
        bar.buttonExitTablet = Hud.RecordGame.Button(bar.gameObject, "Exit");
        // Called by hand because the bar was added after Play; it decides from the platform
        // whether the exit button shows.
        bar.init();
        Assert.Equal(phone, bar.buttonExitTablet.gameObject.activeSelf);
        TzGUIManager.showTablet();
        if (phone) Engine.UI.UIEventListener.Get(bar.buttonExitTablet.gameObject).OnClick();
        // On a tablet nothing was clicked, so it is still open; on the phone the exit button has
        // closed it.
        Assert.Equal(!phone, TzGUIManager.isTabletActive());
    }

    [Fact]
    public void APageButtonWhoseTypeWasLeftUnsetOpensTheHomePage()
    {
        using var rig = new TabletRig().Play();
        TzGUIManager.showTablet();
        TzUITabletController.openScreen(TzScreenType.Map);
        var button = rig.Screen("Map").gameObject.CreateChild("Back").AddComponent<TzUIButtonActivate>();
        // The button's type is left at its default, and starting from the map proves that the
        // click really moves to the home page.
        button.OnClick();
        Assert.True(rig.Screen("Home").gameObject.activeSelf);
        Assert.False(rig.Screen("Map").gameObject.activeSelf);
    }

    [Fact]
    public void AskedForTheDetailsOfAnUnknownVehicle_TheTabletLogsItAndShowsTheOverview()
    {
        using var rig = new TabletRig().Play();
        TzGUIManager.showTablet();
        TzUITabletController.openVehicleDetailsScreen("noSuchVehicle_IOS");
        Assert.True(rig.game.Logged("no vehicle \"noSuchVehicle_IOS\"", LogLevel.Error));
        // The failed lookup ends on the page named "Vehicles" instead of an empty details page or
        // the one shown before.
        Assert.True(rig.Screen("Vehicles").gameObject.activeSelf);
        Assert.False(rig.Screen("Home").gameObject.activeSelf);
    }
}

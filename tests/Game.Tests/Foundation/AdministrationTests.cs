/*
 * Checks the start and life cycle of the game: counting application starts, pausing, focus and
 * background handling, saving, loading a profile, starting play and measuring play time. Most
 * tests build a TzAdministration through MakeAdmin and then act as the platform would, sending
 * focus, pause, quit or frame ticks through the game host. Creating the administration pauses the
 * game and stops the time scale, which several tests rely on as their starting state. Much of what
 * they read is static, so each test works inside its own TestGame and disposes it.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class AdministrationTests
{
    /// <summary>
    /// The switches are set while the object is inactive, so they are already in force when
    /// activation runs the component's start-up code.
    /// </summary>
    static TzAdministration MakeAdmin(Action<TzAdministration>? configure = null)
    {
        var go = new GameObject("Administration");
        go.SetActive(false);
        var a = go.AddComponent<TzAdministration>();
        configure?.Invoke(a);
        go.SetActive(true);
        return a;
    }

    /// <summary>
    /// A counted start lowers the number by one and clears the flag: 5 becomes 4. At zero the
    /// second setting decides: with 0 nothing changes and the flag stays set, with 1 the count goes
    /// on below zero, 0 to -1 and -3 to -4. A cleared flag leaves the number alone.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, 4, false)]
    [InlineData(1, 0, true, 0, false)]
    [InlineData(0, 0, true, 0, true)]
    [InlineData(0, 1, true, -1, false)]
    [InlineData(-3, 1, true, -4, false)]
    [InlineData(5, 0, false, 5, false)]
    [InlineData(0, 1, false, 0, false)]
    public void TheBootLoaderCountsAStartOncePerRun(int appStarts, int emergency, bool firstTime, int expected, bool stillFirst)
    {
        using var game = new TestGame();
        Settings.SetInt("appStarts", appStarts);
        Settings.SetInt("kv5807_emergency", emergency);
        TzSceneChanger._firstTime = firstTime;
        TzSceneChanger.countApplicationStart();
        // The 5 is the fallback for a missing key; here the key was written above, so the stored
        // number is read.
        Assert.Equal(expected, Settings.GetInt("appStarts", 5));
        Assert.Equal(stillFirst, TzSceneChanger._firstTime);
    }

    [Fact]
    public void ASecondVisitOfTheBootSceneDoesNotCountAgain_AndAFirstLaunchStartsAtFive()
    {
        using var game = new TestGame(registerScenes: true);
        SceneManager.LoadNow("BootScene");
        // Loading the scene is not enough; a frame has to run for its start-up code. No start was
        // stored before, so the count begins at 5 and drops to 4.
        game.host.Tick();
        Assert.Equal(4, Settings.GetInt("appStarts", 5));
        SceneManager.LoadNow("BootScene");
        game.host.Tick();
        Assert.Equal(4, Settings.GetInt("appStarts", 5));
    }

    [Fact]
    public void CreationPausesTheGameWithItsAudio_AndPhoneAndDebugSwitchesApply()
    {
        using var game = new TestGame();
        game.Add<TzAudioManager>("Audio");
        // Asserted before the administration exists, so that the paused audio further down can be
        // put down to its creation.
        Assert.False(TzAudioManager.isPaused);
        MakeAdmin(a => { a.fakePhone = true; a.fakeDebug = true; });
        Assert.True(TzAdministration.gamePaused);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(TzAudioManager.isPaused);
        Assert.True(TzSystemSettings.tzPlatform.isPhone);
        Assert.True(TzSystemSettings.isDebug);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    public void FocusLossPausesOnlyAGameThatRuns_AndRegainingUnpausesOnlyWhatItPaused(bool focusPause, bool pausedBefore, bool pausedAfterRegain, bool pausedWhileAway)
    {
        using var game = new TestGame();
        var a = MakeAdmin(x => x.focusPause = focusPause);
        a.initialized = true;
        // Creation has already paused the game, so the state before the focus loss is set
        // explicitly for each row.
        TzAdministration.SetGamePaused(pausedBefore, true);
        game.host.SendFocus(false);
        Assert.Equal(pausedWhileAway || pausedBefore, TzAdministration.gamePaused);
        // focusPaused records that the focus loss itself caused the pause, and regaining focus
        // lifts only such a pause. In the second row the game was paused beforehand, the mark
        // stays false, and the game is still paused after the return.
        Assert.Equal(focusPause && !pausedBefore, a.focusPaused);
        game.host.SendFocus(true);
        Assert.Equal(pausedAfterRegain, TzAdministration.gamePaused);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void GoingToTheBackgroundSavesUnlessALoadingScreenShows(bool loading, bool saved)
    {
        using var game = new TestGame();
        var a = MakeAdmin();
        a.initialized = true;
        var profile = TzProfileManager.createProfile(0, "P");
        TzProfileManager.setProfile(0, profile);
        TzProfileManager.loadProfileData(0);
        var file = Directory.GetFiles(game.savePath).Single();
        // Preparing the profile has already written its file. With that file deleted, one found
        // after SendPause can only come from the save under test; Single also fails if there was
        // not exactly one.
        File.Delete(file);
        var ls = game.Add<TzLoadingScreen>();
        ls.isLoadingScreenActive = loading;
        game.host.SendPause(true);
        Assert.Equal(saved, File.Exists(file));
    }

    [Fact]
    public void QuittingSavesAndAlwaysLeavesTheTimeScaleAtOne()
    {
        using var game = new TestGame();
        var a = MakeAdmin();
        a.initialized = true;
        var profile = TzProfileManager.createProfile(0, "P");
        TzProfileManager.setProfile(0, profile);
        TzProfileManager.loadProfileData(0);
        File.Delete(Directory.GetFiles(game.savePath).Single());
        // Confirms the zero left by creation, so that the 1 read after the quit request is known
        // to be set by quitting.
        Assert.Equal(0f, Time.timeScale);
        game.host.RequestQuit();
        Assert.Equal(1f, Time.timeScale);
        Assert.Single(Directory.GetFiles(game.savePath));
    }

    [Fact]
    public void LoadingAProfileInitialisesTheManagersInOrder_AnEmptySlotStartsNothing()
    {
        using var game = new TestGame();
        MakeAdmin();
        var order = new List<string>();
        var player = game.Add<TzPlayerManager>("Player");
        player.restorableObjectId = "player";
        // The player record comes first: the vehicles' step sees it initialised with the profile's name.
        TzAdministration.registerFlowStep(TzGameFlowRole.Vehicles, new OutsideRecorder { onProfileLoaded = () => order.AddRange(player.playerName == "Ana" ? ["player", "vehicles"] : ["vehicles"]) });
        TzAdministration.registerFlowStep(TzGameFlowRole.ReviewReminder, new OutsideRecorder { onProfileLoaded = () => order.Add("review") });
        TzAdministration.registerFlowStep(TzGameFlowRole.Achievements, new OutsideRecorder { onProfileLoaded = () => order.Add("achievements") });
        // The event is expected ahead of the flow steps, at a moment when the profile's name can
        // already be read from its parameter.
        TzEventManager.subscribeEvent("profileLoaded", p => order.Add("profileLoaded:" + p.getValue<TzProfile>("profile")!.getProfileName()));
        // The map with its district and the location manager get no flow step of their own here;
        // their set-up is judged by the location names and the district id read at the end.
        var mapGo = new GameObject("Map");
        var map = mapGo.AddComponent<TzMapManager>();
        var district = mapGo.CreateChild("district").AddComponent<TzMapDistrict>();
        district.restorableObjectId = "district_1";
        district.init();
        var locations = game.Add<TzLocationManager>("Locations");
        locations.gameObject.CreateChild("yard").AddComponent<TzLocation>().locationName = "yard";

        // Slot 1 holds no profile yet, so the call must return without firing the event, running a
        // step or setting profileLoaded.
        TzAdministration.loadProfileData(1);
        Assert.Empty(order);
        Assert.False(TzAdministration.profileLoaded);

        TzProfileManager.setProfile(1, TzProfileManager.createProfile(1, "Ana"));
        TzAdministration.loadProfileData(1);
        // "player" is written by the Vehicles step when it finds the name Ana already loaded, so
        // its place in the list proves that the player record was initialised before that step.
        Assert.Equal(["profileLoaded:Ana", "player", "vehicles", "review", "achievements"], order);
        Assert.True(TzAdministration.profileLoaded);
        Assert.Equal(["yard"], TzLocationManager.getLocationNames());
        // The district was initialised before any profile was current, so its entry here shows
        // that loading the profile registers it with that profile.
        Assert.True(TzProfileManager.currentProfile!.restorableObjects.ContainsKey("district_1"));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void StartGameFiresGameStartedBeforeTheFlag_TheIntroFlightKeepsTabletsPaused(bool phone, bool flightAvailable, bool stillPaused)
    {
        using var game = new TestGame();
        MakeAdmin(a => a.fakePhone = phone);
        TzEventManager.instance = game.Add<TzEventManager>();
        // Three outcomes are told apart: null means the event did not fire, false that it fired
        // before gameStarted was set, true that it fired too late.
        bool? flagWhenFired = null;
        TzEventManager.subscribeEvent("gameStarted", _ => flagWhenFired = TzAdministration.gameStarted);
        // Only the row with a tablet and an available flight stays paused and holds the event
        // back, although gameStarted is already true. A phone skips the flight even when there is
        // one, and without a flight play begins at once.
        if (flightAvailable) TzAdministration.introFlight.register(new Flight());
        TzAdministration.StartGame();
        Assert.Equal(stillPaused, TzAdministration.gamePaused);
        Assert.Equal(stillPaused ? null : false, flagWhenFired);
        Assert.True(TzAdministration.gameStarted);
        Assert.False(TzActivityIndicator.isRunning);
    }

    [Fact]
    public void PlayTimeCountsRealTimeOnlyWhileStartedAndNotPaused()
    {
        using var game = new TestGame();
        MakeAdmin();
        var player = game.Add<TzPlayerManager>("Player");
        // Thirty ticks make one second. The first thirty run before the start, the next thirty
        // while the pause from creation still holds, and only the last thirty count, so three
        // seconds of frames give a play time of 1.
        game.host.Tick(30);
        Assert.Equal(0f, player.playTime);
        TzAdministration.gameStarted = true;
        game.host.Tick(30);
        Assert.Equal(0f, player.playTime);
        TzAdministration.SetGamePaused(false, false);
        game.host.Tick(30);
        Assert.Equal(1f, player.playTime, 3);
    }

    sealed class Flight : ITzIntroFlight
    {
        /// <summary>
        /// Returning true says that the flight has begun. This one never ends, so the pause stays
        /// and can be checked.
        /// </summary>
        public bool startIntroFlight(TzAdministration administration) => true;
    }
}

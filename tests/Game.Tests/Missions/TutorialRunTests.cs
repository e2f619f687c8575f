/*
 * Plays the first tutorial in a booted town and checks that a new profile gets it at once, is paid
 * for it, can quit and resume it, and is not offered it again. A test runs start, setProfile, play
 * and playThrough, then stop; a second start and play over the same folder reads back what the
 * first run saved. The helpers share the host and that folder, while missions and windows are
 * reached through the game's static managers, so one host is stopped before the next is started.
 */
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions;

/// <summary>The game itself: a new profile meets the first tutorial at once, plays it through and never sees it again.</summary>
public sealed class TutorialRunTests : IDisposable
{
    const string Tutorial = "tutorial00-Start";
    /// <summary>
    /// xUnit makes a new instance of the class per test, so each test gets its own folder, while a
    /// restart inside a test finds the same saves.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-tutorial-" + Guid.NewGuid().ToString("N"));
    EngineHost? host;

    void start()
    {
        host = TownBoot.Open(root);
    }

    void play(int slot)
    {
        TownBoot.Play(host!, slot);
    }

    void stop()
    {
        // Clearing the field lets Dispose call this again after a test has already stopped its
        // host.
        host?.Dispose();
        host = null;
    }

    /// <summary>
    /// Looked up on each use, because a restart brings another instance and a stored one would be
    /// out of date.
    /// </summary>
    static TzMissionGenerator generator => TzMissionGenerator.instance!;

    /// <summary>
    /// Plays the running tutorial to its end as the player would: Mavo's pages are clicked on, and the tipper is set
    /// down in the zone a task waits for (the keyboard drive itself is played in the town's tutorial drive test).
    /// </summary>
    bool playThrough(int untilTask = int.MaxValue)
    {
        // Gives up with false after 900 frames, so a tutorial that hangs fails the caller's
        // assertion instead of looping on. True means the mission is gone or the task index has
        // reached untilTask: with 1, it returns as soon as the second task is current.
        for (int frame = 0; frame < 900; frame++)
        {
            var mission = generator.currentMission;
            if (mission == null) return true;
            if (mission!.currentSubMissionIndex >= untilTask) return true;
            if (TzDialogueManager.instance!.currentWindowBig is TzUIDialogueWindow dialogue && dialogue.buttonNextDialogue != null)
                Brumhall.Engine.UI.UIEventListener.Get(dialogue.buttonNextDialogue.gameObject).onClick!(dialogue.buttonNextDialogue.gameObject);
            // Waits for the loading screen to go before moving the truck, which keeps its rotation
            // and only changes place.
            foreach (var zone in mission!.GetComponentsInChildren<TzConditionVehicleTrigger>())
                if (zone.state == TzMissionConditionState.Active && !TzLoadingScreen.isActive())
                {
                    var truck = TzVehicleManager.getVehicle(zone.vehicleId)!;
                    truck.SetVehicle(zone.position, truck.transform.rotation, false);
                }
            host!.Tick();
        }
        return false;
    }

    /// <summary>The finished tutorial's results window waits for the player: it is closed as the player would.</summary>
    void closeResultsWindow()
    {
        Assert.True(host!.TickUntil(() => TzDialogueManager.instance!.currentWindowBig is TzUIMissionResultsWindow, 300), "no results window");
        var window = (TzUIMissionResultsWindow)TzDialogueManager.instance!.currentWindowBig!;
        Brumhall.Engine.UI.UIEventListener.Get(window.closeButton!.gameObject).onClick!(window.closeButton.gameObject);
        Assert.True(host!.TickUntil(() => TzDialogueManager.instance!.currentWindowBig == null, 300), "the results window did not close");
        host!.Tick(60);
    }

    [Fact]
    public void NewProfile_StartsTheTutorialAtOnce_IsPaid_AndAfterARestartItIsFinishedAndNotOffered()
    {
        start();
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        play(0);
        var mission = generator.currentMission;
        Assert.True(mission != null && mission!.restorableObjectId == Tutorial, "the first tutorial did not start with the new profile");
        Assert.Equal(66, generator.completeData.Count);
        // Measured before playing, so the reward check is a difference and does not depend on the
        // starting money.
        int before = TzPlayerManager.getPlayerMoney();
        host!.Tick(30);
        Assert.Equal(0, mission!.currentSubMissionIndex);
        Assert.True(playThrough(), "the tutorial did not finish");
        // The generator has already dropped the mission when playThrough returns, so its final
        // state is read from the reference taken at the start.
        Assert.Equal(TzMissionState.Done, mission!.state);
        Assert.Equal(before + 1500, TzPlayerManager.getPlayerMoney());
        Assert.Contains(Tutorial, TzPlayerManager.getTutorialsPlayed());
        closeResultsWindow();
        Assert.False(generator.tutorialData.ContainsKey(Tutorial));
        host.Tick(5);
        Assert.Null(generator.currentMission);
        stop();

        // No setProfile this time: slot 0 has to come from the folder on disk.
        start();
        play(0);
        Assert.Null(generator.currentMission);
        Assert.False(generator.completeData.ContainsKey(Tutorial));
        Assert.Contains(Tutorial, TzPlayerManager.getTutorialsPlayed());
        Assert.Equal(TzMissionAvailability.New, generator.completeData["mission11"].availability);
        Assert.Equal(TzMissionAvailability.Unavailable, generator.completeData["tutorial01a-Deposittipper"].availability);
        // The first run started the tutorial at once; these ticks show that it does not start late
        // either.
        host!.Tick(30);
        Assert.Null(generator.currentMission);
    }

    [Fact]
    public void QuitInTheMiddleOfTheTutorial_RestartsItInTheSameTask()
    {
        start();
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ben"));
        play(0);
        Assert.True(playThrough(untilTask: 1), "the second task did not start");
        // Runs some frames into the second task, so the quit falls inside it and not on the change
        // of task.
        host!.Tick(20);
        stop();

        start();
        play(0);
        var mission = generator.currentMission;
        Assert.True(mission != null && mission!.restorableObjectId == Tutorial, "the tutorial did not come back");
        Assert.Equal((TzMissionState.Active, 1), (mission!.state, mission.currentSubMissionIndex));
        Assert.Equal((TzMissionState.Done, TzMissionState.Active), (mission.subMissions[0].state, mission.subMissions[1].state));
        // The task starts afresh: its entry condition waits to trigger again, its zone is not placed yet.
        var entry = mission.subMissions[1].conditions[0];
        Assert.Equal((TzMissionConditionState.Active, TzMissionConditionState.Inactive), (entry.state, entry.childConditions[0].state));
        // One tick is enough for the entry condition to trigger and activate its child, the
        // vehicle zone.
        host!.Tick();
        Assert.Equal(TzMissionConditionState.Active, entry.childConditions[0].state);
        Assert.IsType<TzConditionVehicleTrigger>(entry.childConditions[0]);
        Assert.True(playThrough(), "the restored tutorial did not finish");
        Assert.Equal(TzMissionState.Done, mission.state);
    }

    public void Dispose()
    {
        stop();
        TzGameStatics.resetAll();
        // The host is stopped first so that it no longer uses the folder. A folder that is missing
        // or still locked does not fail the test.
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

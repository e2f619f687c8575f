/*
 * Drives the booted game with input scripts, as a player would, from the profile slots into play,
 * across two runs that share a data folder, and through the Escape key. Run returns once its
 * script has finished and a few frames have passed, so the asserts between scripts see the settled
 * screen. The first game must be disposed before the second is made, because both work on the same
 * static state and only the folder may link them. StartScreenGame leaves a shared folder alone, so
 * those tests delete it themselves.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class StartScreenRunTests
{
    [Fact]
    public void AProfileMadeOnTheStartScreenIsPlayed_FoundAgainByTheNextRun_AndDeletedWithItsFile()
    {
        var root = StartScreenGame.NewRoot();
        try
        {
            using (var first = new StartScreenGame(root))
            {
                Assert.Equal(TzTextManager.GetText("newProfile"), first.screen!.labelProfile0!.text);
                Assert.Empty(first.profileFiles);
                first.Run("""
                    click Profile0
                    frames 2
                    type Anna
                    frames 1
                    click ButtonAcceptName
                    frames 2
                    """);
                // Accepting the name only fills the slot and writes the file; it takes the second
                // click on the slot to load the profile and start play.
                Assert.Equal("Anna", first.screen!.labelProfile0!.text);
                Assert.Single(first.profileFiles);
                Assert.False(TzAdministration.profileLoaded, "a new profile is made, not loaded");
                first.Run("""
                    click Profile0
                    frames 5
                    """);
                // On a tablet the intro flight holds the game paused for a few seconds of real time.
                Assert.True(first.host.TickUntil(() => !TzAdministration.gamePaused, 900), "play did not start after the intro flight");
                Assert.True(TzAdministration.gameStarted);
                Assert.False(TzAdministration.gamePaused);
                Assert.Equal(1f, Time.timeScale);
                // The game subscribes to these events once the slots show, so the list holds just
                // what the click caused, in order: load first, then start.
                Assert.Equal(["profileLoaded", "gameStarted"], first.firedEvents);
                Assert.True(first.screen == null, "the start screen stays after play began");
                Assert.Equal("Anna", TzProfileManager.currentProfile!.getProfileName());
            }

            using (var second = new StartScreenGame(root))
            {
                var screen = second.screen!;
                // The static state was reset between the runs, so this name can only come from the
                // file in the shared folder.
                Assert.Equal("Anna", screen.labelProfile0!.text);
                Assert.True(screen.buttonDeleteProfile0!.gameObject.activeSelf);
                Assert.False(screen.buttonDeleteProfile1!.gameObject.activeSelf);
                var file = Assert.Single(second.profileFiles);
                // Declining comes first, to show that the file, the label and the slot survive it
                // and that the same button still works afterwards.
                second.Run("""
                    click Delete0
                    frames 3
                    click ButtonDecline
                    frames 10
                    """);
                Assert.True(File.Exists(file));
                // Slots count from 0, so -1 means that no slot is waiting to be deleted.
                Assert.Equal(-1, screen.deleteProfileSlot);
                Assert.Equal("Anna", screen.labelProfile0.text);
                second.Run("""
                    click Delete0
                    frames 3
                    click ButtonAccept
                    frames 3
                    """);
                Assert.False(File.Exists(file));
                Assert.Null(TzProfileManager.getProfile(0));
                Assert.Equal(TzTextManager.GetText("newProfile"), screen.labelProfile0.text);
                Assert.False(screen.buttonDeleteProfile0.gameObject.activeSelf);
            }
        }
        finally
        {
            // A file that is still held must not turn a passed test into a failure or hide the
            // real one, so these two errors are dropped.
            try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    [Fact]
    public void ASecondRunStartsTheKeptProfile()
    {
        var root = StartScreenGame.NewRoot();
        try
        {
            // The using covers this one statement: the profile is made, its file written and the
            // first game disposed before the second boots.
            using (var first = new StartScreenGame(root))
                TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Anna"));
            // Disposed at the end of the try block, so the game has let go of the folder before
            // finally deletes it.
            using var second = new StartScreenGame(root);
            second.Run("""
                click Profile0
                frames 5
                """);
            // The five scripted frames are too few when the intro flight holds the pause, so up to
            // 900 more may pass.
            Assert.True(second.host.TickUntil(() => !TzAdministration.gamePaused, 900), "play did not start after the intro flight");
            Assert.True(TzAdministration.gameStarted);
            Assert.False(TzAdministration.gamePaused);
            Assert.Contains("gameStarted", second.firedEvents);
            Assert.Equal("Anna", TzProfileManager.currentProfile!.getProfileName());
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The back key quits on the profile slots, but while the name field has the keyboard it only leaves the field.</summary>
    [Fact]
    public void EscapeQuitsFromTheSlotsButOnlyLeavesTheNameField()
    {
        using var game = new StartScreenGame();
        // Slot 1 is empty, so the click opens the name field, and Escape is tapped while that
        // field has the keyboard.
        game.Run("""
            click Profile1
            frames 2
            type Bo
            key tap Escape
            frames 2
            """);
        Assert.False(game.host.quitRequested, "Escape in the name field quit the game");
        // The input group stays open after Escape, so it has to be cancelled by its button before
        // the next Escape can reach the slots.
        Assert.True(game.screen!.profileInputGroup!.activeSelf);
        game.Run("""
            click ButtonCancelName
            frames 2
            key tap Escape
            frames 1
            """);
        Assert.True(game.host.quitRequested);
    }

    [Fact]
    public void EscapeBeforeTheTownHasLoadedDoesNothing()
    {
        // Without the boot the constructor returns before loading a scene, so the test can stop at
        // an earlier point than the slots.
        using var game = new StartScreenGame(boot: false);
        SceneManager.LoadNow("BootScene");
        Assert.True(game.host.TickUntil(() => game.screen != null && game.screen.initialized, 300));
        // Confirms the precondition: if the town were loaded by now, the key press below would
        // test a different case.
        Assert.False(TzAdministration.sceneLoaded);
        // Down for one frame and up for the next makes a complete key press.
        game.host.input.SetKey(KeyCode.Escape, true);
        game.host.Tick();
        game.host.input.SetKey(KeyCode.Escape, false);
        game.host.Tick();
        Assert.False(game.host.quitRequested);
    }
}

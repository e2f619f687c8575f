/*
 * Runs the whole game from BootScene to the start scene and on into play, back to the title, and
 * through a start with damaged assets. Boot drives the common part: it loads the scene, then ticks
 * the host until the administration object exists and the town has loaded behind it. Device
 * overrides and asset folders have to be in place before that, because the boot reads them on its
 * way. Waits have a limit, so a boot that hangs ends as a failed test.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class GameBootTests
{
    /// <summary>
    /// Needs a game made with registerScenes. It waits in two steps because the start scene is up
    /// before the town has loaded, and the separate messages tell which step got stuck.
    /// </summary>
    static void Boot(TestGame game)
    {
        SceneManager.LoadNow("BootScene");
        Assert.True(game.host.TickUntil(() => TzAdministration.instance != null, 120), "the start scene was not reached");
        Assert.True(game.host.TickUntil(() => TzAdministration.sceneLoaded, 120), "the town scene did not load");
    }

    [Fact]
    public void TheGameBootsToTheStartScene_PausedWithTexts_AndLoadsTheTownInTheBackground()
    {
        using var game = new TestGame(registerScenes: true);
        // Set before the boot, which derives the text language from it: "de-DE" gives German, then
        // "de", and so "Neues Profil" further down.
        AndroidUtil.localeOverride = "de-DE";
        SceneManager.LoadNow("BootScene");
        // No fixed wait: the boot scene moves on after the one frame its busy indicator needs.
        game.host.Tick(5);
        Assert.NotNull(TzAdministration.instance);
        Assert.True(game.host.TickUntil(() => TzAdministration.sceneLoaded, 120), "the town scene did not load");

        var admin = TzAdministration.instance!;
        Assert.True(admin.initialized);
        // A loaded town doesn't start play: the game stays paused with time at 0 until StartGame.
        Assert.True(TzAdministration.gamePaused);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("01-Mobile-Terrain", SceneManager.GetActiveScene().name);
        Assert.True(admin.levelLoader!.isDone);
        Assert.True(game.Logged("INFO[de-DE]: systemLanguage: German, TzTextManager.currentLanguage: de", LogLevel.Error));
        Assert.Equal("Neues Profil", TzTextManager.GetText("newProfile"));
        Assert.NotNull(TzEventManager.instance);
        Assert.NotNull(TzInputManager.instance);
        Assert.NotNull(TzLoadingScreen.instance);
        Assert.NotNull(TzMapManager.getMapMarker("homebase"));
        // The fallback 5 differs from the expected 4, so a missing entry can't pass for a stored
        // one.
        Assert.Equal(4, Settings.GetInt("appStarts", 5));
    }

    [Fact]
    public void APhoneLoadsThePhoneTown()
    {
        using var game = new TestGame(registerScenes: true);
        // Has to precede Boot, since the choice between the two town scenes is made while booting.
        AndroidUtil.sizeNameOverride = 2;
        Boot(game);
        Assert.True(TzSystemSettings.tzPlatform.isPhone);
        Assert.Equal("01-Mobile-TerrainPhone", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void AProfileCreatedOnTheStartScreenIsPlayed_SavedOnQuit_AndFoundAgainAfterExitToTitle()
    {
        using var game = new TestGame(registerScenes: true);
        Boot(game);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        // On a tablet the intro flight holds the game paused for a few seconds of real time.
        Assert.True(game.host.TickUntil(() => !TzAdministration.gamePaused, 900), "play did not start after the intro flight");
        Assert.Equal(1f, Time.timeScale);

        // Kept to tell the administrations apart. Right after ExitToTitle the old one may still be
        // in place, so the wait asks for an instance that is not this one.
        var first = TzAdministration.instance;
        // A piece of session state changed on purpose, to see that the exit drops it.
        TzEditorGizmoHandle.gizmoActive = true;
        TzAdministration.ExitToTitle();
        Assert.True(game.host.TickUntil(() => TzAdministration.instance != null && TzAdministration.instance != first, 60));
        Assert.False(TzEditorGizmoHandle.gizmoActive, "the session state outlived the exit to title");
        // The restart builds these objects anew, so one that survived it would show up here as a
        // second.
        Assert.Single(FindAll<TzAdministration>());
        Assert.Single(FindAll<TzInputManager>());
        Assert.True(game.host.TickUntil(() => TzAdministration.sceneLoaded, 60));
        // Read back from its file: the restart dropped the profiles held in memory.
        Assert.Equal("Ana", TzProfileManager.getProfile(0)!.getProfileName());
    }

    static List<T> FindAll<T>() where T : class => EngineObject.FindObjectsOfType<T>(true);

    [Theory]
    [InlineData("broken")]
    [InlineData("missing folder")]
    public void ABrokenLanguageTableOrMissingAssetsAreLogged_AndTheStartSceneIsStillReached(string kind)
    {
        // A name unique to this run. In the "missing folder" case nothing creates it, so the game
        // is given a path that doesn't exist.
        var assets = Path.Combine(Path.GetTempPath(), "brumhall-assets-" + Guid.NewGuid().ToString("N"));
        if (kind == "broken")
        {
            Directory.CreateDirectory(Path.Combine(assets, "Localisation"));
            // Neither entry nor text is closed, so this isn't well-formed XML and can't be parsed
            // as a whole.
            File.WriteAllText(Path.Combine(assets, "Localisation", "language.xml"), "<text><entry key=\"a\"><en>x</en>");
        }
        using var game = new TestGame(assets, registerScenes: true);
        Boot(game);
        Assert.True(TzAdministration.instance!.initialized);
        Assert.True(game.Logged(kind == "broken" ? "TzTextManager: can't read the language table" : "TzTextManager: language table not found", LogLevel.Error));
        // Without a table, a lookup answers with the language code and the key it was asked for,
        // and doesn't throw.
        Assert.Equal("Error en: newProfile", TzTextManager.GetText("newProfile"));
        // Checks both directions: the folder message must appear when the folder is missing and
        // must not appear when only the table is broken.
        Assert.Equal(kind == "missing folder", game.Logged("TzSystemSettings: the packaged assets folder", LogLevel.Error));
    }
}

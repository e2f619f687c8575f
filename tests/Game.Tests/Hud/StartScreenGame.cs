using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>
/// The whole game booted headless from the boot scene to the start screen's profile slots, in a data folder that a
/// second run can share (to find the profiles of the first).
/// </summary>
public sealed class StartScreenGame : IDisposable
{
    public readonly EngineHost host;
    public readonly string root;
    readonly bool ownsRoot;
    public readonly List<string> firedEvents = new();

    public StartScreenGame(string? sharedRoot = null, bool boot = true, Action? beforeBoot = null)
    {
        TzGameStatics.resetAll();
        beforeBoot?.Invoke();
        ownsRoot = sharedRoot == null;
        root = sharedRoot ?? Path.Combine(Path.GetTempPath(), "brumhall-test-" + Guid.NewGuid().ToString("N"));
        host = new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(root), echoLogToConsole = false });
        host.MakeCurrent();
        ContentScenes.RegisterAll();
        if (!boot) return;
        SceneManager.LoadNow("BootScene");
        Assert.True(host.TickUntil(() => screen != null && screen.showingProfiles, 300), "the start screen did not show its slots");
        foreach (var name in new[] { "gameStarted", "profileLoaded" })
            TzEventManager.subscribeEvent(name, _ => firedEvents.Add(name));
    }

    public TzUIStartScreen? screen => EngineObject.FindObjectOfType<TzUIStartScreen>(true);

    public string profilesFolder => Path.Combine(root, "data", "Brumhall", "Profiles");

    public string[] profileFiles => Directory.Exists(TzSystemSettings.getSavegamePath())
        ? Directory.GetFiles(TzSystemSettings.getSavegamePath(), "*.xml")
        : [];

    public bool Logged(string fragment, LogLevel? level = null) => host.log.Contains(fragment, level);

    /// <summary>
    /// Runs an input script through the game's own script runner until its last command was taken, then lets
    /// <paramref name="settle"/> frames pass (the runner counts a trailing wait as done once it starts).
    /// </summary>
    public void Run(string script, int settle = 5, int maxFrames = 600)
    {
        var runner = ScriptRunner.Attach(host, script, out var error);
        Assert.True(runner != null, error);
        runner!.quitWhenDone = false;
        Assert.True(host.TickUntil(() => runner.finished || runner.failed, maxFrames), "the script did not finish");
        Assert.False(runner.failed, runner.error);
        runner.Detach();
        host.Tick(settle);
    }

    /// <summary>
    /// Makes a profile named Anna in the first slot by clicks and keys, plays it, ends its welcome tutorial quietly
    /// and waits until play runs in the town.
    /// </summary>
    public void PlayNewProfile()
    {
        Run("""
            click Profile0
            frames 2
            type Anna
            frames 1
            click ButtonAcceptName
            frames 2
            click Profile0
            frames 5
            """);
        WaitForPlay();
    }

    /// <summary>Ends a running welcome tutorial quietly and waits until play runs, no loading screen up.</summary>
    public void WaitForPlay()
    {
        TownBoot.EndWelcome(host);
        Assert.True(host.TickUntil(() => TzAdministration.gameStarted && !TzAdministration.gamePaused && !TzLoadingScreen.isActive(), 900),
            "play did not resume");
    }

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        if (!ownsRoot) return;
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A folder for two runs, removed by the caller.</summary>
    public static string NewRoot() => Path.Combine(Path.GetTempPath(), "brumhall-test-" + Guid.NewGuid().ToString("N"));
}

using Brumhall.Engine;
using Brumhall.Engine.Raylib;
using Brumhall.Content;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>The host a scenario measures: the window without a frame cap (real time), or headless with deterministic steps.</summary>
public static class BenchHost
{
    /// <summary>A host with throwaway folders; null (with the reason on stderr) when the window cannot open.</summary>
    public static EngineHost? Open(BenchArgs args, Action<RaylibBackend>? withWindow = null, string? keptRoot = null, bool fixedSteps = false)
    {
        IBackend backend;
        if (args.window)
        {
            var window = RaylibBackend.TryOpen(1280, 800, "Brumhall bench", new WindowOptions(0, 0), out var why);
            if (window is null) { Console.Error.WriteLine($"bench: can't open the window: {why}"); return null; }
            window.limitFrameRate = false;
            withWindow?.Invoke(window);
            backend = window;
        }
        else backend = new NullBackend();

        var root = keptRoot ?? Path.Combine(Path.GetTempPath(), "brumhall-bench-" + Guid.NewGuid().ToString("N"));
        return new EngineHost(new EngineHostOptions
        {
            paths = AppPaths.ForTests(root),
            backend = backend,
            deterministic = !args.window || fixedSteps,
            echoLogToConsole = false,
        });
    }

    /// <summary>Removes the host's throwaway folders.</summary>
    public static void Cleanup(EngineHost host)
    {
        var root = Path.GetDirectoryName(host.paths.persistentDataPath);
        try { if (root is not null) Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>
    /// Ends the welcome tutorial a new profile starts with, quietly and without its results, and declines or closes
    /// the windows that come up after it, so the town plays on unpaused as it would after the welcome.
    /// </summary>
    public static void EndWelcome(EngineHost host)
    {
        var generator = TzMissionGenerator.instance;
        var welcome = generator != null ? generator.currentMission : null;
        if (welcome != null && welcome.restorableObjectId == "tutorial00-Start")
        {
            welcome.showMissionResultsWindow = false;
            welcome.finishMission(true, false);
            host.TickUntil(() => generator!.currentMission == null && !TzLoadingScreen.isActive(), 600);
        }
        for (int i = 0; i < 90; i++)
        {
            CloseWindow();
            host.Tick();
        }
    }

    /// <summary>
    /// Spawns traffic frame by frame until the roads take no more cars (none added for <paramref name="quietFrames"/>
    /// frames, or the spawner's cap): play goes on steadily from there, the cars of the filling all built. Gives the
    /// number of cars on the roads.
    /// </summary>
    public static int FillTraffic(EngineHost host, int quietFrames = 600, int mostFrames = 6000)
    {
        var spawner = TzCarSpawner.instance;
        if (spawner == null) return 0;
        int quiet = 0;
        for (int i = 0; i < mostFrames && quiet < quietFrames && spawner.spawnedCars.Count < spawner.maxCars; i++)
        {
            int before = spawner.spawnedCars.Count;
            CloseWindow();
            spawner.SpawnCar();
            host.RunFrame();
            quiet = spawner.spawnedCars.Count > before ? 0 : quiet + 1;
        }
        return spawner.spawnedCars.Count;
    }

    /// <summary>
    /// Lets the notices that stand or wait in the corner (the achievements a bench's purchases reach) run out, as a
    /// player would watch them go, for at most <paramref name="mostFrames"/> frames.
    /// </summary>
    public static void WaitForNotices(EngineHost host, int mostFrames = 3000)
    {
        var windows = TzDialogueManager.instance;
        if (windows == null) return;
        for (int i = 0; i < mostFrames && (windows.currentWindowSmall != null || windows.windowQueueSmall.Count > 0); i++)
        {
            CloseWindow();
            host.RunFrame();
        }
    }

    /// <summary>Declines an offer or closes whatever window stands over the town, as a player would.</summary>
    public static void CloseWindow()
    {
        var windows = TzDialogueManager.instance;
        if (windows == null || windows.currentWindowBig == null) return;
        if (windows.currentWindowBig is TzUIConfirmWindow offer) offer.onDecline();
        else windows.currentWindowBig.closeWindow();
    }

    /// <summary>Loads the town through the boot scene and starts play on a new profile, without the intro flight.</summary>
    public static bool PlayTown(EngineHost host)
    {
        ContentScenes.RegisterAll();
        SceneManager.LoadNow("BootScene");
        if (!host.TickUntil(() => TzAdministration.sceneLoaded, 600)) { Console.Error.WriteLine("bench: the town did not load"); return false; }
        var admin = TzAdministration.instance;
        if (admin != null) admin!.showCameraMovement = false;
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Bench"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        host.Tick(5);
        // A bench plays the town as it stands after the welcome: one that left it running would time the
        // tutorial's loading screens and windows instead of the town.
        EndWelcome(host);
        return true;
    }
}

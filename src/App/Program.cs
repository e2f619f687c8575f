using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Engine.Raylib;
using Brumhall.Engine.Raylib.UI;

namespace Brumhall.App;

/// <summary>The game's entry: reads the command line, opens the window (or runs headless), loads the first scene and runs the loop.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.Parse(args, out var error))
        {
            Console.Error.WriteLine($"Brumhall: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (CommandLine.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        foreach (var notice in CommandLine.notices) Console.Error.WriteLine($"Brumhall: {notice}");
        var paths = AppPaths.Resolve(CommandLine.dataDir);
        IBackend backend;
        // The window opens with the stored vertical sync and anti-aliasing: its samples can't change once it is open.
        var windowOptions = CommandLine.headless ? WindowOptions.Default : WindowOptions.Read(new SettingsStore(paths.settingsFile));
        if (CommandLine.headless) backend = new NullBackend(CommandLine.windowWidth, CommandLine.windowHeight);
        else
        {
            var window = RaylibBackend.TryOpen(CommandLine.windowWidth, CommandLine.windowHeight, "Brumhall", windowOptions, out var why);
            if (window is null)
            {
                Console.Error.WriteLine($"Brumhall: can't open the window: {why}");
                return 1;
            }
            UIRaylibOverlay.Attach(window);
            backend = window;
        }
        using var host = new EngineHost(new EngineHostOptions
        {
            paths = paths,
            backend = backend,
            deterministic = CommandLine.headless,
            openLogFile = true,
#if DEBUG
            isDebugBuild = true,
#endif
        });
        host.targetFrameRate = 30;
        var renderWorld = host.GetSystem<RenderWorld>();
        renderWorld.vSyncCount = windowOptions.vSyncCount;
        renderWorld.antiAliasing = windowOptions.antiAliasing;
        try
        {
            return Run(host);
        }
        catch (Exception e)
        {
            // The frame loop guards game code; whatever still escapes ends the run with a log line and the quit save, not a bare crash.
            Log.Exception(e, "Program: the game stopped on an error");
            try { host.RequestQuit(); }
            catch (Exception again) { Log.Exception(again, "Program: the save after the error failed too"); }
            return 1;
        }
    }

    static int Run(EngineHost host)
    {
        Log.Info($"Program: Brumhall {host.version} starting ({(CommandLine.headless ? "headless" : "window")}, data in {host.paths.persistentDataPath})");
        if (host.backend is RaylibBackend { audioReady: false }) Log.Warning("Program: no sound device; the game runs silent");
        ContentScenes.RegisterAll();
        if (!LoadFirstScene()) return 2;

        ScriptRunner? script = null;
        if (CommandLine.script is { } scriptPath)
        {
            script = ScriptRunner.AttachFile(host, scriptPath, out var error);
            if (script is null)
            {
                Log.Error($"Program: script {scriptPath}: {error}");
                return 2;
            }
            script.quitWhenDone = CommandLine.headless || CommandLine.frames > 0;
        }

        bool clean = host.RunLoop(CommandLine.frames);

        int code = !clean || script is { failed: true } ? 1 : 0;
        if (CommandLine.screenshot is { } shot)
        {
            if (!host.backend.hasWindow) Log.Warning($"Program: --screenshot {shot} needs the window; not taken in headless mode");
            else if (!host.backend.Screenshot(shot)) code = 1;
        }
        if (!host.quitRequested) host.RequestQuit();
        Log.Info($"Program: stopped after {host.time.frameCount} frames");
        return code;
    }

    static bool LoadFirstScene()
    {
        if (CommandLine.scene is { } name)
        {
            if (!SceneManager.HasScene(name))
            {
                Log.Error($"Program: no scene named {name}; known: {string.Join(", ", ContentScenes.All.Select(s => s.sceneName))}");
                return false;
            }
            SceneManager.LoadNow(name);
            return true;
        }
        var first = ContentScenes.All.FirstOrDefault(s => s.buildIndex == 0) ?? ContentScenes.All.FirstOrDefault(s => s.sceneName == "TestScene");
        if (first is null)
        {
            Log.Error("Program: no scene to open");
            return false;
        }
        SceneManager.LoadNow(first.sceneName);
        return true;
    }
}

using System.Diagnostics;

namespace Brumhall.Engine;

public sealed class EngineHostOptions
{
    public AppPaths? paths;
    public IBackend? backend;
    /// <summary>Each frame advances real and game time by exactly 1/targetFrameRate (tests, headless runs, benchmarks).</summary>
    public bool deterministic = true;
    public bool openLogFile;
    public bool echoLogToConsole = true;
    public bool isDebugBuild;
    public string version = "1.0.0";
}

/// <summary>
/// One running engine: the clock, input, scenes, objects, routines and systems, and the frame loop.
/// Game code reaches the current host through the static facades (Time, Input, SceneManager, ...);
/// each thread has its own current host, so tests can run hosts side by side.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    [ThreadStatic] static EngineHost? current;

    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host is running on this thread");
    public static EngineHost? CurrentOrNull => current;

    public readonly TimeState time = new();
    public readonly InputState input = new();
    public readonly LogSink log = new();
    public readonly ResourceRegistry resources = new();
    public readonly AppPaths paths;
    public readonly SettingsStore settings;
    public IBackend backend { get; private set; }
    internal readonly SceneManager scenes;
    internal readonly BehaviourRegistry behaviours = new();
    internal readonly CoroutineScheduler coroutines = new();
    internal readonly Destroyer destroyer = new();
    internal readonly List<Behaviour> pendingStart = new();
    readonly List<Behaviour> startWork = new();
    internal readonly List<GameObject> pendingActivation = new();
    readonly List<EngineSystem> systems = new();
    internal int batchDepth;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrameAt;
    bool disposed;

    public int targetFrameRate = 30;
    public bool isFocused { get; private set; } = true;
    public bool isPaused { get; private set; }
    public bool quitRequested { get; private set; }
    public readonly bool deterministic;
    public readonly string version;
    public readonly bool isDebugBuild;

    /// <summary>Runs just before input is read each frame (scripted input drives the frame here).</summary>
    public event Action<EngineHost>? beforeInput;
    /// <summary>Finds UI objects on screen for scripted clicks; the UI toolkit sets it.</summary>
    public IUiLocator? uiLocator;
    /// <summary>Runs at the very end of each frame.</summary>
    public event Action<EngineHost>? frameEnded;

    /// <summary>Time spent in each phase of the last frame, in milliseconds (benchmarks read it).</summary>
    public readonly FrameTimings timings = new();

    public EngineHost(EngineHostOptions? options = null)
    {
        options ??= new EngineHostOptions();
        paths = options.paths ?? AppPaths.Resolve();
        backend = options.backend ?? new NullBackend();
        deterministic = options.deterministic;
        version = options.version;
        isDebugBuild = options.isDebugBuild;
        log.echoToConsole = options.echoLogToConsole;
        var previous = current;
        current = this;
        try
        {
            if (options.openLogFile) log.OpenFile(paths.logFile);
            settings = new SettingsStore(paths.settingsFile);
            scenes = new SceneManager();
        }
        finally
        {
            current = previous ?? this;
        }
    }

    /// <summary>A host with no window and throwaway folders under <paramref name="root"/> (a new temp folder if null).</summary>
    public static EngineHost CreateHeadless(string? root = null, bool echoLog = false)
    {
        root ??= Path.Combine(Path.GetTempPath(), "brumhall-test-" + Guid.NewGuid().ToString("N"));
        return new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(root), echoLogToConsole = echoLog });
    }

    /// <summary>Makes this host the current one of the calling thread.</summary>
    public EngineHost MakeCurrent()
    {
        current = this;
        return this;
    }

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in systems) if (s is T t) return t;
        var sys = new T { host = this };
        int i = 0;
        while (i < systems.Count && systems[i].order <= sys.order) i++;
        systems.Insert(i, sys);
        return sys;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Creation hooks of everything created in the batch, in creation order.
        while (pendingActivation.Count > 0)
        {
            var list = pendingActivation.ToArray();
            pendingActivation.Clear();
            foreach (var go in list)
                if (go.activeInHierarchyFlag && !go.destroyed) Lifecycle.RunActivationHooks(go, false);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames && !quitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (or real time while paused).</summary>
    public void Simulate(float seconds)
    {
        MakeCurrent();
        float end = time.time + seconds;
        float realEnd = time.realtimeSinceStartup + seconds;
        while (time.time < end - 1e-5f && !quitRequested)
        {
            RunFrame();
            if (time.timeScale == 0f && time.realtimeSinceStartup >= realEnd) break;
        }
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxFrames"/> frames have run; true if it held.</summary>
    public bool TickUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    float NextDelta()
    {
        float frame = 1f / Math.Max(1, targetFrameRate);
        if (deterministic) return frame;
        double now = clock.Elapsed.TotalSeconds;
        float d = (float)(now - lastFrameAt);
        lastFrameAt = now;
        return d;
    }

    /// <summary>One frame, in the engine's order.</summary>
    public void RunFrame()
    {
        MakeCurrent();
        if (disposed) return;
        long t0 = Stopwatch.GetTimestamp();
        time.BeginFrame(time.frameCount == 0 && !deterministic ? 0f : NextDelta());

        // Physics steps.
        if (time.timeScale > 0f)
        {
            time.accumulator += time.deltaTime;
            int steps = 0;
            while (time.accumulator >= time.fixedDeltaTime - 1e-6f && steps < 8)
            {
                time.accumulator -= time.fixedDeltaTime;
                time.fixedTime += time.fixedDeltaTime;
                steps++;
                time.inFixedTimeStep = true;
                try
                {
                    RunStarts();
                    behaviours.Run(BehaviourRegistry.FixedList, static b => b.FixedUpdate(), "FixedUpdate");
                    RunSystems(SystemPhase.Fixed);
                }
                finally { time.inFixedTimeStep = false; }
                coroutines.Run(CoroutineScheduler.Phase.Fixed, time);
            }
            if (steps == 8) time.accumulator = 0f;
        }
        long t1 = Stopwatch.GetTimestamp();

        // Input.
        beforeInput?.Invoke(this);
        backend.PollInput(this);
        input.UpdateMouseTouch();
        input.tiltStandIn.Update(input, time.unscaledDeltaTime);
        if (backend.focused != isFocused) SendFocus(backend.focused);
        RunSystems(SystemPhase.Early);

        // Per-frame calls and routines.
        RunStarts();
        behaviours.Run(BehaviourRegistry.UpdateList, static b => b.Update(), "Update");
        coroutines.Run(CoroutineScheduler.Phase.Frame, time);
        long t2 = Stopwatch.GetTimestamp();
        behaviours.Run(BehaviourRegistry.LateList, static b => b.LateUpdate(), "LateUpdate");
        RunSystems(SystemPhase.Late);
        long t3 = Stopwatch.GetTimestamp();

        // Drawing.
        behaviours.Run(BehaviourRegistry.PreRenderList, static b => b.OnPreRender(), "OnPreRender");
        RunSystems(SystemPhase.PreRender);
        backend.Render(this);
        long t4 = Stopwatch.GetTimestamp();

        coroutines.Run(CoroutineScheduler.Phase.EndOfFrame, time);
        RunSystems(SystemPhase.End);
        destroyer.Flush(time.time);
        scenes.EndOfFrame();
        input.EndFrame();
        if (settings.IsDirty) settings.Save();
        if (backend.closeRequested && !quitRequested) RequestQuit();
        frameEnded?.Invoke(this);
        long t5 = Stopwatch.GetTimestamp();
        timings.Record(t0, t1, t2, t3, t4, t5);
    }

    enum SystemPhase { Fixed, Early, Late, PreRender, End }

    // Plain loop with try/catch: a lambda per call would allocate every frame.
    void RunSystems(SystemPhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try
            {
                switch (phase)
                {
                    case SystemPhase.Fixed: s.FixedStep(time.fixedDeltaTime); break;
                    case SystemPhase.Early: s.EarlyUpdate(); break;
                    case SystemPhase.Late: s.LateFrame(); break;
                    case SystemPhase.PreRender: s.PreRender(); break;
                    default: s.EndOfFrame(); break;
                }
            }
            catch (Exception e) { Log.Exception(e, $"{s.GetType().Name}.{phase}"); }
        }
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts may enable further behaviours; those start in this same pass.
        while (pendingStart.Count > 0)
        {
            startWork.Clear();
            startWork.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startWork)
            {
                b.startQueued = false;
                if (b.destroyed || b.started) continue;
                if (!b.isActiveAndEnabled) continue;
                b.started = true;
                Safe.Call(b, static x => x.Start(), "Start");
            }
        }
        startWork.Clear();
    }

    IEnumerable<Behaviour> LiveBehaviours()
    {
        foreach (var go in scenes.AllLiveObjects().ToArray())
        {
            if (!go.activeInHierarchy) continue;
            foreach (var c in go.components.ToArray())
                if (c is Behaviour b && b.isActiveAndEnabled) yield return b;
        }
    }

    /// <summary>The application was sent to the background (true) or came back (false).</summary>
    public void SendPause(bool paused)
    {
        MakeCurrent();
        isPaused = paused;
        foreach (var b in LiveBehaviours())
            if (b.Hooks.pause) Safe.Call(b, paused, static (x, p) => x.OnApplicationPause(p), "OnApplicationPause");
    }

    public void SendFocus(bool focused)
    {
        MakeCurrent();
        isFocused = focused;
        foreach (var b in LiveBehaviours())
            if (b.Hooks.focus) Safe.Call(b, focused, static (x, f) => x.OnApplicationFocus(f), "OnApplicationFocus");
    }

    /// <summary>Asks the loop to stop; quit hooks run at once, and the settings are written.</summary>
    public void RequestQuit()
    {
        if (quitRequested) return;
        MakeCurrent();
        quitRequested = true;
        foreach (var b in LiveBehaviours())
            if (b.Hooks.quit) Safe.Call(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
        settings.Save();
    }

    internal void SceneUnloaded(Scene s)
    {
        foreach (var sys in systems) Safe.Run(() => sys.SceneUnloaded(s), sys.GetType().Name + ".SceneUnloaded");
    }

    public void Dispose()
    {
        if (disposed) return;
        MakeCurrent();
        disposed = true;
        settings.Save();
        foreach (var s in systems) Safe.Run(s.Dispose, s.GetType().Name + ".Dispose");
        systems.Clear();
        backend.Dispose();
        log.Dispose();
        coroutines.Clear();
        behaviours.Clear();
        destroyer.Clear();
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Number of scene objects alive (templates excluded).</summary>
    public int objectCount => scenes.LiveObjectCount;
    public int routineCount => coroutines.Count;
}

/// <summary>Per-phase times of the last frame in milliseconds.</summary>
public sealed class FrameTimings
{
    public double physicsMs, updateMs, lateMs, drawMs, endMs, totalMs;

    internal void Record(long t0, long t1, long t2, long t3, long t4, long t5)
    {
        static double Ms(long a, long b) => (b - a) * 1000.0 / Stopwatch.Frequency;
        physicsMs = Ms(t0, t1);
        updateMs = Ms(t1, t2);
        lateMs = Ms(t2, t3);
        drawMs = Ms(t3, t4);
        endMs = Ms(t4, t5);
        totalMs = Ms(t0, t5);
    }
}

using Raylib_cs;

namespace Brumhall.Engine.Raylib;

/// <summary>Where window flags go: the real window, or a recorder in tests.</summary>
public interface IWindowFlagSink
{
    void Set(ConfigFlags flags);
    void Clear(ConfigFlags flags);
}

/// <summary>
/// Keeps the window's vertical sync in step with the engine's setting (a change takes effect in the next frame)
/// and chooses the flags the window opens with. Multisampling can only be asked for before the window opens.
/// </summary>
public sealed class WindowFlags
{
    readonly IWindowFlagSink sink;
    bool vsyncOn;

    /// <summary>The anti-aliasing samples the window was opened with (0 = none).</summary>
    public int openedSamples { get; }

    public WindowFlags(IWindowFlagSink sink, WindowOptions opened)
    {
        this.sink = sink;
        vsyncOn = opened.vSyncCount > 0;
        openedSamples = opened.antiAliasing;
    }

    /// <summary>The flags to open a window with these options (raylib offers one multisample mode, 4 samples).</summary>
    public static ConfigFlags StartFlags(WindowOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.vSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        if (options.antiAliasing > 0) flags |= ConfigFlags.Msaa4xHint;
        return flags;
    }

    /// <summary>
    /// Turns vertical sync on or off when the engine's value crossed zero since the last call; an unlimited frame
    /// rate (benchmarks measuring the top speed) keeps it off.
    /// </summary>
    public void Apply(RenderWorld world, bool limitFrameRate)
    {
        bool want = limitFrameRate && world.vSyncCount > 0;
        if (want == vsyncOn) return;
        vsyncOn = want;
        if (want) sink.Set(ConfigFlags.VSyncHint);
        else sink.Clear(ConfigFlags.VSyncHint);
    }

    /// <summary>The flags of the open raylib window.</summary>
    public sealed class Window : IWindowFlagSink
    {
        public void Set(ConfigFlags flags) => Raylib_cs.Raylib.SetWindowState(flags);
        public void Clear(ConfigFlags flags) => Raylib_cs.Raylib.ClearWindowState(flags);
    }
}

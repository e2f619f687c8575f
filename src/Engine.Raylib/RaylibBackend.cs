using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// The game window: draws each host frame (scene, then the 2D overlays) into an off-screen target of the window's
/// size and shows it; reads keyboard, mouse and gamepad; plays sound. Open it with <see cref="TryOpen"/>, which
/// refuses when there is no display (opening a window without one ends the process).
/// </summary>
public sealed partial class RaylibBackend : IBackend, IAudioOutput, IDisplayModes, ICameraRenderer
{
    readonly SceneRenderer scene;
    readonly RaylibAudio audio;
    RenderTexture2D target;
    int width, height;
    int appliedFps = -1;
    bool disposed;
    readonly WindowFlags windowFlags;

    /// <summary>2D drawers run after the 3D pass, in ascending order (the UI toolkit plugs in here).</summary>
    public readonly List<IRaylibOverlay> overlays = new();
    /// <summary>Hold the loop to the host's target frame rate (off for benchmarks that measure the top speed).</summary>
    public bool limitFrameRate = true;
    /// <summary>Colour shown where no camera draws.</summary>
    public Color emptyColor = new(0.12f, 0.13f, 0.15f);

    RaylibBackend(int w, int h, WindowOptions opened)
    {
        windowFlags = new WindowFlags(new WindowFlags.Window(), opened);
        width = w;
        height = h;
        scene = new SceneRenderer();
        audio = new RaylibAudio();
        target = LoadRenderTexture(w, h);
    }

    /// <summary>
    /// Opens the window with the stored vertical sync and anti-aliasing (<see cref="WindowOptions"/>), or returns
    /// null with the reason (no display, no OpenGL 3.3).
    /// </summary>
    public static RaylibBackend? TryOpen(int width, int height, string title, WindowOptions options, out string? error)
    {
        if (!DisplayCheck.HasDisplay(out var why)) { error = why; return null; }
        SetTraceLogLevel(TraceLogLevel.Warning);
        RasterThreads.KeepCoreForGameThread();
        SetConfigFlags(WindowFlags.StartFlags(options));
        InitWindow(width, height, title);
        if (!IsWindowReady())
        {
            error = "the window did not open (an OpenGL 3.3 driver is needed)";
            return null;
        }
        // Escape is the game's back key, not a way to close the window.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 200);
        FitToMonitor();
        error = null;
        if (options.antiAliasing > 0) Log.Info($"RaylibBackend: the window smooths edges ({options.antiAliasing} samples asked, 4 used)");
        return new RaylibBackend(GetScreenWidth(), GetScreenHeight(), options);
    }

    /// <summary>A window asked larger than its monitor is brought down to the monitor's size.</summary>
    static void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int mw = GetMonitorWidth(monitor), mh = GetMonitorHeight(monitor);
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (mw <= 0 || mh <= 0 || (w <= mw && h <= mh)) return;
        int fw = Math.Min(w, mw), fh = Math.Min(h, mh);
        Log.Warning($"RaylibBackend: a {w}x{h} window does not fit the {mw}x{mh} display; it opens at {fw}x{fh}");
        SetWindowSize(fw, fh);
        SetWindowPosition(0, 0);
    }

    public bool hasWindow => true;
    public int screenWidth => width;
    public int screenHeight => height;
    public bool fullScreen => IsWindowFullscreen();
    public bool closeRequested => !disposed && WindowShouldClose();
    public bool focused => IsWindowFocused();
    public bool audioReady => audio.ready;
    /// <summary>Surfaces drawn and renderers culled in the last frame.</summary>
    public int drawnSurfaces => scene.drawnSurfaces;
    public int culledRenderers => scene.culledRenderers;
    public int shadowDraws => scene.shadowDraws;
    /// <summary>Whether surfaces wholly beyond the fog's end are left out (on by default).</summary>
    public bool fogCulling { get => scene.fogCulling; set => scene.fogCulling = value; }
    public long drawnTriangles => scene.drawnTriangles;
    /// <summary>Triangles between two hand-overs of the frame to the driver (0: the frame goes whole).</summary>
    public int submitTriangles { get => scene.submitTriangles; set => scene.submitTriangles = Math.Max(0, value); }

    /// <summary>Adds an overlay in its order (overlays of equal order keep the order they were added in).</summary>
    public void AddOverlay(IRaylibOverlay overlay)
    {
        int i = 0;
        while (i < overlays.Count && overlays[i].order <= overlay.order) i++;
        overlays.Insert(i, overlay);
    }

    public void RemoveOverlay(IRaylibOverlay overlay) => overlays.Remove(overlay);

    public void Render(EngineHost host)
    {
        if (disposed) return;
        UpdateSize();
        int fps = limitFrameRate ? Math.Max(1, host.targetFrameRate) : 0;
        if (fps != appliedFps) { SetTargetFPS(fps); appliedFps = fps; }

        var world = host.FindSystem<RenderWorld>();
        if (world is not null) windowFlags.Apply(world, limitFrameRate);
        scene.BeginFrame();
        // The shadow map has its own target: draw it before the frame's target is bound.
        if (world is not null)
        {
            try { scene.PrepareShadows(world); }
            catch (Exception e) { DrawFailed(e, "shadows"); }
            try { scene.DrawTargets(world); }
            catch (Exception e) { DrawFailed(e, "picture cameras"); }
        }
        // A multisampled window is drawn into directly (an off-screen target has no samples) and copied to the
        // target afterwards, which keeps the frame for screenshots.
        bool direct = windowFlags.openedSamples > 0;
        if (direct) BeginDrawing();
        else BeginTextureMode(target);
        ClearBackground(RaylibConvert.ToRl(Background(world)));
        if (world is not null)
        {
            try { scene.Draw(world, width, height); }
            catch (Exception e) { DrawFailed(e, "scene"); }
        }
        for (int i = 0; i < overlays.Count; i++)
        {
            try { overlays[i].Draw(host); }
            catch (Exception e) { Log.Exception(e, $"RaylibBackend: overlay {overlays[i].GetType().Name}"); }
        }
        if (direct)
        {
            CopyScreenToTarget();
            EndDrawing();
            return;
        }
        EndTextureMode();

        BeginDrawing();
        Present();
        EndDrawing();
    }

    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;

    // The binding of this call takes no arguments; the library's function takes the two rectangles and the mask.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int mask);

    /// <summary>
    /// Shows the frame's target in the window as it stands, colour only: the target's alpha (lowered wherever
    /// something translucent was blended in) is no part of the picture, as in screenshots. A window of the target's
    /// size gets a framebuffer copy, which a software rasteriser does as a plain copy instead of shading a textured
    /// quad over the whole screen; a window scaled for a high-density display gets the quad, drawn without blending.
    /// </summary>
    void Present()
    {
        if (GetRenderWidth() == width && GetRenderHeight() == height)
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
            Rlgl.BindFramebuffer(Framebuffer, 0);
            return;
        }
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render targets are stored bottom-up: draw with a negative height to show them upright.
        DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    bool drawFailed;

    public void RenderCamera(EngineHost host, Camera camera)
    {
        if (disposed || camera.targetTexture == null) return;
        var world = host.FindSystem<RenderWorld>();
        if (world is null) return;
        try { scene.DrawToTarget(world, camera); }
        catch (Exception e) { DrawFailed(e, "a camera's picture"); }
    }

    // A fault while drawing is logged once and the frame goes on (the 2D overlays still draw).
    void DrawFailed(Exception e, string what)
    {
        if (drawFailed) return;
        drawFailed = true;
        Log.Exception(e, $"RaylibBackend: drawing the {what} failed");
    }

    Color Background(RenderWorld? world)
    {
        if (world is null) return emptyColor;
        Camera? first = null;
        foreach (var c in world.cameras)
            if (c.isActiveAndEnabled && c.targetTexture == null && (first is null || c.depth < first.depth)) first = c;
        if (first is null) return emptyColor;
        return first.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox ? first.backgroundColor.WithAlpha(1f) : emptyColor;
    }

    void UpdateSize()
    {
        int w = Math.Max(1, GetScreenWidth()), h = Math.Max(1, GetScreenHeight());
        if (w == width && h == height && target.Id > 0) return;
        width = w;
        height = h;
        if (target.Id > 0) UnloadRenderTexture(target);
        target = LoadRenderTexture(w, h);
    }

    /// <summary>Writes the last drawn frame as a PNG (opaque: alpha forced to 255).</summary>
    public unsafe bool Screenshot(string path)
    {
        if (disposed || target.Id == 0) return false;
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var img = LoadImageFromTexture(target.Texture);
            ImageFlipVertical(ref img);
            ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            byte* px = (byte*)img.Data;
            long n = (long)img.Width * img.Height;
            for (long i = 0; i < n; i++) px[i * 4 + 3] = 255;
            bool ok = ExportImage(img, full);
            UnloadImage(img);
            if (!ok) Log.Error($"RaylibBackend: could not write screenshot {full}");
            else Log.Info($"RaylibBackend: screenshot {full}");
            return ok;
        }
        catch (Exception e)
        {
            // Any fault of a bad path ends here: a screenshot is never worth the run.
            Log.Error($"RaylibBackend: could not write screenshot {path}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Sizes the window, or in full screen the display mode: the size is set first, so going full screen takes
    /// the chosen mode, and leaving it gets the chosen window size.
    /// </summary>
    public void SetResolution(int w, int h, bool fullScreenWanted)
    {
        if (disposed) return;
        w = Math.Max(320, w);
        h = Math.Max(200, h);
        bool full = IsWindowFullscreen();
        if (fullScreenWanted == full) { SetWindowSize(w, h); return; }
        if (fullScreenWanted)
        {
            SetWindowSize(w, h);
            ToggleFullscreen();
        }
        else
        {
            ToggleFullscreen();
            SetWindowSize(w, h);
        }
    }

    public Resolution displayResolution
    {
        get
        {
            int m = GetCurrentMonitor();
            return new Resolution(GetMonitorWidth(m), GetMonitorHeight(m), Math.Max(1, GetMonitorRefreshRate(m)));
        }
    }

    Resolution[]? modes;

    /// <summary>The monitor's own modes (asked once), or the common modes that fit it where the display server can't tell.</summary>
    public Resolution[] supportedResolutions
    {
        get
        {
            if (modes is null)
            {
                var d = displayResolution;
                var real = DisplayModes.Query(d.width, d.height);
                modes = real.Length > 0 ? real : Resolution.Supported(d.width, d.height, d.refreshRate);
                Log.Info($"RaylibBackend: the {d.width}x{d.height} display offers {(real.Length > 0 ? "" : "(common modes) ")}"
                    + string.Join(", ", modes.Select(r => $"{r.width}x{r.height}")));
            }
            return modes;
        }
    }

    public void SetFullScreen(bool value)
    {
        if (!disposed && value != IsWindowFullscreen()) ToggleFullscreen();
    }

    /// <summary>Opens an address with the desktop's opener; the address goes as one argument, never through a shell.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"RaylibBackend: not opening \"{url}\": only http, https and mailto addresses are opened");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
            Log.Info($"Application: open URL {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"RaylibBackend: could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public void Sync(AudioSystem audioSystem) => audio.Sync(audioSystem);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Overlays hold GPU resources (textures, fonts): free them while the window still exists.
        foreach (var o in overlays)
        {
            try { (o as IDisposable)?.Dispose(); }
            catch (Exception e) { Log.Exception(e, $"RaylibBackend: disposing overlay {o.GetType().Name}"); }
        }
        overlays.Clear();
        audio.Dispose();
        scene.Dispose();
        if (target.Id > 0) UnloadRenderTexture(target);
        CloseWindow();
    }
}

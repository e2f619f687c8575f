namespace Brumhall.Engine;

/// <summary>
/// The platform under the engine: a window that draws and reads devices, or the null backend that does neither.
/// Only src/Engine.Raylib implements a real one.
/// </summary>
public interface IBackend : IDisposable
{
    bool hasWindow { get; }
    int screenWidth { get; }
    int screenHeight { get; }
    bool fullScreen { get; }
    /// <summary>The user asked the window to close.</summary>
    bool closeRequested { get; }
    bool focused { get; }

    /// <summary>Reads the window's events and devices into the host's input. Runs once per frame, before the per-frame calls.</summary>
    void PollInput(EngineHost host);
    /// <summary>Draws the frame (scene, then overlays). Runs once per frame after the pre-render calls.</summary>
    void Render(EngineHost host);
    /// <summary>Writes the last drawn frame as a PNG; false when nothing can be captured.</summary>
    bool Screenshot(string path);
    void SetResolution(int width, int height, bool fullScreen);
    void SetFullScreen(bool value);
    void OpenUrl(string url);
}

/// <summary>
/// No window: nothing is drawn, devices read as idle, the screen has a fixed size. It stands on a 1920 x 1080
/// display that offers the common modes up to that size, so resolution choices behave the same in every run.
/// </summary>
public sealed class NullBackend(int width = 1280, int height = 800) : IBackend, IDisplayModes
{
    public static readonly Resolution display = new(1920, 1080, 60);
    public Resolution displayResolution => display;
    public Resolution[] supportedResolutions => Resolution.Supported(display.width, display.height, display.refreshRate);

    int w = width, h = height;
    public bool hasWindow => false;
    public int screenWidth => w;
    public int screenHeight => h;
    public bool fullScreen { get; private set; }
    public bool closeRequested => false;
    public bool focused => true;
    public readonly List<string> openedUrls = new();
    public void PollInput(EngineHost host) { }
    public void Render(EngineHost host) { }
    public bool Screenshot(string path) => false;
    public void SetResolution(int width, int height, bool fs) { w = Math.Max(1, width); h = Math.Max(1, height); fullScreen = fs; }
    public void SetFullScreen(bool value) => fullScreen = value;
    public void OpenUrl(string url) { openedUrls.Add(url); Log.Info($"Application: open URL {url}"); }
    public void Dispose() { }
}

namespace Brumhall.Engine;

/// <summary>Application-wide state of the current host.</summary>
public static class Application
{
    static EngineHost H => EngineHost.Current;

    public static int targetFrameRate { get => H.targetFrameRate; set => H.targetFrameRate = value; }
    public static bool isPlaying => true;
    public static bool isEditor => false;
    public static bool isFocused => H.isFocused;
    public static bool runInBackground { get; set; }
    public static string persistentDataPath => H.paths.persistentDataPath;
    public static string streamingAssetsPath => H.paths.streamingAssetsPath;
    public static string dataPath => H.paths.dataPath;
    public static string version => H.version;
    public static bool isHeadless => !H.backend.hasWindow;
    public static bool isDebugBuild => H.isDebugBuild;
    /// <summary>The game is shutting down (after quit was asked or the window closed).</summary>
    public static bool isQuitting => H.quitRequested;

    public static void Quit() => H.RequestQuit();

    /// <summary>
    /// Opens an address with the system opener, the address passed as a single argument. Only absolute http, https
    /// and mailto addresses are passed on; any other is refused with a log line, so no file or program is started.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (!isOpenableUrl(url))
        {
            Log.Warning($"Application: not opening \"{url}\": only http, https and mailto addresses are opened");
            return;
        }
        H.backend.OpenUrl(url);
    }

    public static bool isOpenableUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto";
}

/// <summary>The screen (window) size in pixels.</summary>
public static class Screen
{
    static EngineHost H => EngineHost.Current;
    public static int width => H.backend.screenWidth;
    public static int height => H.backend.screenHeight;
    public static bool fullScreen { get => H.backend.fullScreen; set => H.backend.SetFullScreen(value); }
    public static float dpi => 96f;
    public static int sleepTimeout { get; set; }
    public static void SetResolution(int w, int h, bool fullscreen) => H.backend.SetResolution(w, h, fullscreen);
    /// <summary>The modes the display offers (common modes when the backend cannot tell).</summary>
    public static Resolution[] resolutions => H.backend is IDisplayModes d ? d.supportedResolutions : Resolution.Supported(0, 0);
    /// <summary>The display's own mode (the window's size when the backend cannot tell).</summary>
    public static Resolution currentResolution => H.backend is IDisplayModes d ? d.displayResolution : new Resolution(width, height);
}

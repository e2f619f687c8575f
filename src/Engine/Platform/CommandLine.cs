using System.Globalization;

namespace Brumhall.Engine;

/// <summary>
/// The game's command line, parsed once at start-up. Game code reads the switches here (for example
/// <see cref="phone"/>); tests may set them directly.
/// </summary>
public static class CommandLine
{
    public static bool headless;
    /// <summary>Quit after this many frames (0 = run until quit).</summary>
    public static int frames;
    public static string? screenshot;
    public static string? script;
    public static string? dataDir;
    /// <summary>The phone layout switch.</summary>
    public static bool phone;
    public static int windowWidth = 1280;
    public static int windowHeight = 800;
    /// <summary>A content scene to open instead of the first one.</summary>
    public static string? scene;
    /// <summary>-h or --help: print the usage and stop.</summary>
    public static bool help;
    /// <summary>What the parse changed on its own (a window size brought within range), for the caller to print.</summary>
    public static readonly List<string> notices = new();

    /// <summary>The largest window the game opens (an 8K display); larger sizes are brought down to it.</summary>
    public const int MaxWindowWidth = 7680, MaxWindowHeight = 4320;
    public const int MinWindowSize = 64;

    public const string Usage =
        "usage: Brumhall [-h|--help] [--headless] [--frames N] [--screenshot FILE] [--script FILE] [--data-dir DIR] [--phone] [--window WxH] [--scene NAME]";

    /// <summary>Reads the options; false with a message naming the bad argument.</summary>
    public static bool Parse(string[] args, out string? error)
    {
        Reset();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "-h":
                case "--help": help = true; break;
                case "--headless": headless = true; break;
                case "--phone": phone = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) || frames < 0) { error = "--frames needs a whole number of frames"; return false; }
                    break;
                case "--screenshot":
                    screenshot = Next();
                    if (string.IsNullOrWhiteSpace(screenshot)) { error = "--screenshot needs a file name"; return false; }
                    break;
                case "--script":
                    script = Next();
                    if (string.IsNullOrWhiteSpace(script)) { error = "--script needs a file name"; return false; }
                    break;
                case "--data-dir":
                    dataDir = Next();
                    if (string.IsNullOrWhiteSpace(dataDir)) { error = "--data-dir needs a folder"; return false; }
                    break;
                case "--scene":
                    scene = Next();
                    if (string.IsNullOrWhiteSpace(scene)) { error = "--scene needs a scene name"; return false; }
                    break;
                case "--window":
                    if (!TryParseSize(Next(), out windowWidth, out windowHeight)) { error = $"--window needs a size like 1280x800, at least {MinWindowSize}x{MinWindowSize}"; return false; }
                    ClampWindow();
                    break;
                default:
                    error = $"unknown option {a}";
                    return false;
            }
        }
        return true;
    }

    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = 1280;
        height = 800;
        if (text is null) return false;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w) || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < MinWindowSize || h < MinWindowSize) return false;
        width = w;
        height = h;
        return true;
    }

    static void ClampWindow()
    {
        int w = Math.Min(windowWidth, MaxWindowWidth), h = Math.Min(windowHeight, MaxWindowHeight);
        if (w == windowWidth && h == windowHeight) return;
        notices.Add($"--window {windowWidth}x{windowHeight} is larger than {MaxWindowWidth}x{MaxWindowHeight}; the window opens at {w}x{h}");
        windowWidth = w;
        windowHeight = h;
    }

    public static void Reset()
    {
        help = false;
        notices.Clear();
        headless = false;
        frames = 0;
        screenshot = script = dataDir = scene = null;
        phone = false;
        windowWidth = 1280;
        windowHeight = 800;
    }
}

using System.Runtime.InteropServices;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// The screen modes of the monitor, asked from the X server's RandR extension (the windowing library keeps its
/// own list to itself). The primary output is asked, or else the first connected one that shows a picture. An
/// empty answer (no X server, no RandR, a Wayland-only desktop) leaves the caller to its fallback.
/// </summary>
internal static unsafe partial class DisplayModes
{
    [StructLayout(LayoutKind.Sequential)]
    struct ScreenResources
    {
        public ulong timestamp, configTimestamp;
        public int ncrtc;
        public ulong* crtcs;
        public int noutput;
        public ulong* outputs;
        public int nmode;
        public ModeInfo* modes;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ModeInfo
    {
        public ulong id;
        public uint width, height;
        public ulong dotClock;
        public uint hSyncStart, hSyncEnd, hTotal, hSkew, vSyncStart, vSyncEnd, vTotal;
        public byte* name;
        public uint nameLength;
        public ulong modeFlags;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct OutputInfo
    {
        public ulong timestamp, crtc;
        public byte* name;
        public int nameLen;
        public ulong mmWidth, mmHeight;
        public ushort connection, subpixelOrder;
        public int ncrtc;
        public ulong* crtcs;
        public int nclone;
        public ulong* clones;
        public int nmode, npreferred;
        public ulong* modes;
    }

    const ushort RR_CONNECTED = 0;

    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")] private static partial ulong XDefaultRootWindow(nint display);
    [LibraryImport("libXrandr.so.2")] private static partial ScreenResources* XRRGetScreenResourcesCurrent(nint display, ulong window);
    [LibraryImport("libXrandr.so.2")] private static partial void XRRFreeScreenResources(ScreenResources* resources);
    [LibraryImport("libXrandr.so.2")] private static partial OutputInfo* XRRGetOutputInfo(nint display, ScreenResources* resources, ulong output);
    [LibraryImport("libXrandr.so.2")] private static partial void XRRFreeOutputInfo(OutputInfo* info);
    [LibraryImport("libXrandr.so.2")] private static partial ulong XRRGetOutputPrimary(nint display, ulong window);

    /// <summary>One entry per size, smallest first, each with its highest refresh rate; empty when nothing can be asked.</summary>
    public static Resolution[] Query(int monitorWidth, int monitorHeight)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return [];
        try { return Ask(monitorWidth, monitorHeight); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"RaylibBackend: the display's modes can't be asked ({e.GetType().Name}); the common modes that fit it are offered");
            return [];
        }
    }

    static Resolution[] Ask(int monitorWidth, int monitorHeight)
    {
        nint display = XOpenDisplay(0);
        if (display == 0) return [];
        try
        {
            ulong root = XDefaultRootWindow(display);
            var res = XRRGetScreenResourcesCurrent(display, root);
            if (res == null) return [];
            try { return Collect(display, res, XRRGetOutputPrimary(display, root), monitorWidth, monitorHeight); }
            finally { XRRFreeScreenResources(res); }
        }
        finally { XCloseDisplay(display); }
    }

    static Resolution[] Collect(nint display, ScreenResources* res, ulong primary, int monitorWidth, int monitorHeight)
    {
        var sizes = new Dictionary<(int, int), int>();
        if (primary != 0) ModesOf(display, res, primary, false, sizes);
        for (int o = 0; o < res->noutput && sizes.Count == 0; o++) ModesOf(display, res, res->outputs[o], true, sizes);
        // The monitor's own size is always a mode, also where the server leaves it out (a virtual screen).
        if (monitorWidth > 0 && monitorHeight > 0 && sizes.Count > 0) sizes.TryAdd((monitorWidth, monitorHeight), 60);
        var list = sizes.Select(kv => new Resolution(kv.Key.Item1, kv.Key.Item2, kv.Value)).ToList();
        list.Sort((a, b) => a.width != b.width ? a.width.CompareTo(b.width) : a.height.CompareTo(b.height));
        return list.ToArray();
    }

    /// <summary>The modes of a connected output (with <paramref name="showing"/>, only one that shows a picture).</summary>
    static void ModesOf(nint display, ScreenResources* res, ulong output, bool showing, Dictionary<(int, int), int> sizes)
    {
        var info = XRRGetOutputInfo(display, res, output);
        if (info == null) return;
        try
        {
            if (info->connection != RR_CONNECTED || (showing && info->crtc == 0)) return;
            for (int m = 0; m < info->nmode; m++) Add(sizes, res, info->modes[m]);
        }
        finally { XRRFreeOutputInfo(info); }
    }

    static void Add(Dictionary<(int, int), int> sizes, ScreenResources* res, ulong modeId)
    {
        for (int i = 0; i < res->nmode; i++)
        {
            var mode = res->modes[i];
            if (mode.id != modeId || mode.width == 0 || mode.height == 0) continue;
            ulong dots = (ulong)mode.hTotal * mode.vTotal;
            int hz = dots == 0 ? 60 : (int)Math.Round(mode.dotClock / (double)dots);
            var key = ((int)mode.width, (int)mode.height);
            sizes[key] = sizes.TryGetValue(key, out int had) ? Math.Max(had, hz) : hz;
            return;
        }
    }
}

namespace Brumhall.Engine.Raylib;

/// <summary>Whether a window can open. Opening one with no display ends the process (the windowing library crashes), so ask first.</summary>
public static class DisplayCheck
{
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        reason = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run with --headless, or under a display server (for example xvfb-run -a).";
        return false;
    }
}

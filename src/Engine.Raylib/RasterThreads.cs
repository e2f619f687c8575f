using System.Globalization;
using System.Runtime.InteropServices;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Mesa's software rasteriser starts one shading thread per core. The scene reaches it in parts, so while its
/// threads shade one part the game's thread bins the next; with a thread on every core the two take turns on the
/// same cores and frames come late. Keeping one core for the game's thread is chosen before the window opens,
/// only where the variable is not set already (a player's or a benchmark's own choice stands); other drivers
/// never read it.
/// </summary>
public static class RasterThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The shading threads to ask for on a machine of this many cores, or null to leave the driver's choice.</summary>
    public static string? Choose(string? current, int cores) =>
        !string.IsNullOrEmpty(current) || cores < 2 ? null : (cores - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets the variable in the process's own environment, where the driver reads it when the window opens.</summary>
    public static void KeepCoreForGameThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        var value = Choose(Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount);
        if (value is null) return;
        // The runtime's own setter changes only its copy of the environment; the driver reads the C library's.
        if (setenv(Variable, value, 0) != 0) return;
        Environment.SetEnvironmentVariable(Variable, value);
        Log.Info($"RaylibBackend: a software rasteriser gets {value} shading threads, one core is kept for the game's thread");
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}

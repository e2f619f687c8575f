using System.Globalization;

namespace Brumhall.Engine;

/// <summary>
/// The window's vertical sync and multisampling, kept in the settings store. Vertical sync follows a change at
/// once; the sample count can only be chosen when the window opens, so a change counts from the next start.
/// </summary>
public readonly record struct WindowOptions(int vSyncCount, int antiAliasing)
{
    public const string VSyncKey = "window_vSyncCount";
    public const string AntiAliasingKey = "window_antiAliasing";

    /// <summary>What a store without the keys gives: vertical sync on, no multisampling.</summary>
    public static readonly WindowOptions Default = new(1, 0);

    /// <summary>The sample counts a window can be asked for (0 = off).</summary>
    public static bool IsSampleCount(int samples) => samples is 0 or 2 or 4 or 8;

    public static bool IsVSyncCount(int count) => count is >= 0 and <= 4;

    /// <summary>The stored options; a value of the wrong kind or out of range is logged and its default used.</summary>
    public static WindowOptions Read(SettingsStore store)
    {
        int vsync = ReadInt(store, VSyncKey, Default.vSyncCount, IsVSyncCount, "0 to 4");
        int samples = ReadInt(store, AntiAliasingKey, Default.antiAliasing, IsSampleCount, "0, 2, 4 or 8");
        return new WindowOptions(vsync, samples);
    }

    /// <summary>Writes both values, so the next start opens the window with them.</summary>
    public void Write(SettingsStore store)
    {
        store.SetInt(VSyncKey, vSyncCount);
        store.SetInt(AntiAliasingKey, antiAliasing);
    }

    static int ReadInt(SettingsStore store, string key, int fallback, Func<int, bool> valid, string range)
    {
        if (!store.HasKey(key)) return fallback;
        const int NotAnInt = int.MinValue;
        int v = store.GetInt(key, NotAnInt);
        if (v != NotAnInt && valid(v)) return v;
        string shown = v != NotAnInt ? v.ToString(CultureInfo.InvariantCulture) : "\"" + store.GetString(key, store.GetFloat(key).ToString(CultureInfo.InvariantCulture)) + "\"";
        Log.Warning($"WindowOptions: {key} = {shown} is not {range}; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }
}

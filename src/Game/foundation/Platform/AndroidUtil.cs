using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the game asks of the device: locale, screen size class, rotation and memory. The desktop answers as an
/// Android tablet: the locale comes from LC_ALL/LC_MESSAGES/LANG, the size class is "large" unless the game was
/// started with --phone. Tests set the overrides.
/// </summary>
public class AndroidUtil
{
    public const int ORIENTATION_UNDEFINED = 0, ORIENTATION_PORTRAIT = 1, ORIENTATION_LANDSCAPE = 2;
    public const int ROTATION_0 = 0, ROTATION_90 = 1, ROTATION_180 = 2, ROTATION_270 = 3;
    public const int PORTRAIT = 0, PORTRAIT_UPSIDEDOWN = 1, LANDSCAPE = 2, LANDSCAPE_LEFT = 3;

    /// <summary>When set, answers the locale query instead of the environment.</summary>
    public static string? localeOverride;
    /// <summary>When set, answers the screen size class query instead of the command line.</summary>
    public static int? sizeNameOverride;
    /// <summary>When set, answers the memory query (MB).</summary>
    public static int? systemMemoryOverride;

    static AndroidUtil() => TzGameStatics.register(typeof(AndroidUtil), TzStaticScope.Process, resetStatics);

    static void resetStatics()
    {
        localeOverride = null;
        sizeNameOverride = null;
        systemMemoryOverride = null;
    }

    /// <summary>The default locale as language "-" country, for example en-US; empty when unknown.</summary>
    public static string GetSystemLanguage()
    {
        if (localeOverride != null) return localeOverride;
        string? raw = null;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            raw = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(raw)) break;
        }
        return LocaleFromPosix(raw);
    }

    /// <summary>de_DE.UTF-8@euro gives de-DE; C and POSIX give the empty text.</summary>
    public static string LocaleFromPosix(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw)) return "";
        var s = raw.Trim();
        int cut = s.IndexOfAny(['.', '@']);
        if (cut >= 0) s = s[..cut];
        if (s is "C" or "POSIX" || s.Length == 0) return "";
        return s.Replace('_', '-');
    }

    /// <summary>The screen size class: 1 small, 2 normal, 3 large, 4 extra large, 0 undefined.</summary>
    public static int getSizeName()
    {
        if (sizeNameOverride is int s) return s;
        return CommandLine.phone ? 2 : 3;
    }

    public static int GetDeviceDefaultOrientation()
    {
        // A desktop window is landscape at rotation 0.
        return LANDSCAPE;
    }

    public static int getSystemMemorySize()
    {
        if (systemMemoryOverride is int m) return m;
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
    }

    /// <summary>The system language of a locale text, by its language part.</summary>
    public static SystemLanguage SystemLanguageOf(string locale)
    {
        var lang = (locale ?? "").Split('-')[0].ToLowerInvariant();
        return lang switch
        {
            "ar" => SystemLanguage.Arabic, "zh" => SystemLanguage.Chinese, "nl" => SystemLanguage.Dutch,
            "fr" => SystemLanguage.French, "de" => SystemLanguage.German, "he" or "iw" => SystemLanguage.Hebrew,
            "it" => SystemLanguage.Italian, "ja" => SystemLanguage.Japanese, "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese, "ru" => SystemLanguage.Russian, "es" => SystemLanguage.Spanish,
            "th" => SystemLanguage.Thai, "tr" => SystemLanguage.Turkish, "en" => SystemLanguage.English,
            "hi" => SystemLanguage.Hindi, "bn" => SystemLanguage.Bengali, "pl" => SystemLanguage.Polish,
            "sv" => SystemLanguage.Swedish, "da" => SystemLanguage.Danish, "fi" => SystemLanguage.Finnish,
            "nb" or "no" or "nn" => SystemLanguage.Norwegian, "cs" => SystemLanguage.Czech, "uk" => SystemLanguage.Ukrainian,
            _ => SystemLanguage.Unknown,
        };
    }
}

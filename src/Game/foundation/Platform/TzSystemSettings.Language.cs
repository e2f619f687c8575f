/*
 * Chooses the text language and the reported systemLanguage at start-up. setSystemLanguage reads
 * the stored choice; with "automatic" it derives both values from languageLocale through
 * chooseLanguage, otherwise storedLanguage maps the stored code. Both ways end in
 * carriedOrEnglish, which lets only codes of the text table, or "en", reach
 * TzTextManager.currentLanguage. languageLocale must be filled first, as initSystemSettings does.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public static partial class TzSystemSettings
{
    public const string LANGUAGE_KEY = "kv5807_language";
    public const string EMERGENCY_KEY = "kv5807_emergency";
    public const string APPSTARTS_KEY = "appStarts";

    public static void setSystemLanguage()
    {
        TzTextManager.specialLanguage = false;
        string stored = Settings.GetString(LANGUAGE_KEY, "automatic");
        if (stored == "automatic")
        {
            var device = AndroidUtil.SystemLanguageOf(languageLocale);
            var (code, language) = chooseLanguage(device, languageLocale);
            systemLanguage = language;
            Log.Error($"INFO[{languageLocale}]: systemLanguage: {systemLanguage}, TzTextManager.currentLanguage: {code}");
            // Only the text code falls back here; systemLanguage keeps the language chosen above,
            // so the two can differ.
            TzTextManager.currentLanguage = carriedOrEnglish(code);
        }
        else
        {
            systemLanguage = storedLanguage(stored);
            Log.Error($"INFO: systemLanguage: {systemLanguage}, TzTextManager.currentLanguage: {stored}");
            TzTextManager.currentLanguage = carriedOrEnglish(stored);
        }
    }

    /// <summary>
    /// A code the language table has no texts for would put "Missing" on every label: English stands in, and the
    /// log says so once, when the language is chosen.
    /// </summary>
    static string carriedOrEnglish(string code)
    {
        // The match is exact and case-sensitive, so "DE" doesn't find "de".
        if (Array.IndexOf(TzTextManager.tableLanguages, code) >= 0) return code;
        Log.Warning($"TzSystemSettings: the language table has no \"{code}\" texts; the texts are shown in English (\"en\")");
        return "en";
    }

    /// <summary>The text language for the device language, then for the locale when the language has no table row.</summary>
    public static (string code, SystemLanguage language) chooseLanguage(SystemLanguage device, string locale)
    {
        string? code = device switch
        {
            SystemLanguage.Arabic => "ar", SystemLanguage.Chinese => "cn", SystemLanguage.Dutch => "nl",
            SystemLanguage.French => "fr", SystemLanguage.German => "de", SystemLanguage.Hebrew => "he",
            SystemLanguage.Italian => "it", SystemLanguage.Japanese => "jp", SystemLanguage.Korean => "kr",
            SystemLanguage.Portuguese => "pt", SystemLanguage.Russian => "ru", SystemLanguage.Spanish => "es",
            SystemLanguage.Thai => "th", SystemLanguage.Turkish => "tr",
            _ => null,
        };
        // For de-AT the device language is German, so the result is "de" and the country plays no
        // part.
        if (code != null) return (code, device);
        // English and the languages without a code above land here, and the whole locale must
        // match: hi-IN gives "hi" and plain en gives "us", but en-US and pl-PL both give "en".
        code = locale switch
        {
            "hi-IN" => "hi",
            "bn" => "bn",
            "en-UK" => "en",
            "en" => "us",
            _ => "en",
        };
        // The reported language is English even when the code is "hi" or "bn".
        return (code, SystemLanguage.English);
    }

    static SystemLanguage storedLanguage(string code) => code switch
    {
        "de" => SystemLanguage.German, "fr" => SystemLanguage.French, "es" => SystemLanguage.Spanish,
        "pt" => SystemLanguage.Portuguese, "us" => SystemLanguage.English, "cn" => SystemLanguage.Chinese,
        "ru" => SystemLanguage.Russian, "kr" => SystemLanguage.Korean,
        _ => SystemLanguage.English,
    };
}

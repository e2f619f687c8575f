using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Every visible text, looked up by id in the current language from the table in language.xml.</summary>
public static class TzTextManager
{
    public const string LANGUAGE_FILENAME = "language.xml";

    public static Dictionary<string, Dictionary<string, string>> textEntries = new(StringComparer.Ordinal);
    public static string currentLanguage = "en";
    /// <summary>The languages the packaged table carries for every id; the language choice falls back to "en" for others.</summary>
    [TzFixedStatic("the languages of the packaged table, only read")]
    public static readonly string[] tableLanguages = ["en", "us", "de", "fr", "es", "it", "pt", "nl", "tr", "ru"];
    public static bool specialLanguage;
    /// <summary>Labels registered by the interface; kept for a language switch, not read.</summary>
    public static List<object> uiLabels = new();

    static TzTextManager() => TzGameStatics.register(typeof(TzTextManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        textEntries = new(StringComparer.Ordinal);
        currentLanguage = "en";
        specialLanguage = false;
        uiLabels = new();
        reported = new(StringComparer.Ordinal);
        prepared = null;
    }

    /// <summary>The table being read on a worker ahead of <see cref="LoadTexts"/>, with the path it reads.</summary>
    static (string path, Task<TzTextData?> read)? prepared;

    /// <summary>
    /// Starts reading the table on a worker thread: the start-up asks for the texts a few frames later, and parsing
    /// the ten languages' table takes tens of milliseconds of the start. Errors are logged by <see cref="LoadTexts"/>.
    /// </summary>
    public static void prepareTexts()
    {
        var path = TzSystemSettings.getLocalisationPath() + LANGUAGE_FILENAME;
        prepared = (path, Task.Run(() => File.Exists(path) ? Serialization.DeserializeObject<TzTextData?>(FileIO.readFromFile(path)) : null));
    }

    /// <summary>(Re)loads the table. A missing, broken or empty file is logged and leaves the table empty.</summary>
    public static void LoadTexts()
    {
        textEntries = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        uiLabels = new List<object>();
        reported.Clear();
        var path = TzSystemSettings.getLocalisationPath() + LANGUAGE_FILENAME;
        var ahead = prepared;
        prepared = null;
        TzTextData? data;
        try
        {
            if (!File.Exists(path))
            {
                Log.Error($"TzTextManager: language table not found at {path}");
                return;
            }
            // The table read ahead when there is one for this path; read here otherwise (or when it found nothing).
            data = ahead is { } early && early.path == path ? early.read.GetAwaiter().GetResult() : null;
            data ??= Serialization.DeserializeObject<TzTextData?>(FileIO.readFromFile(path));
        }
        catch (Exception e)
        {
            var inner = e.InnerException ?? e;
            Log.Error($"TzTextManager: can't read the language table {path}: {e.Message} {inner.Message}");
            return;
        }
        // A nil root (xsi:nil) reads as no document at all: the same as a missing table.
        if (data == null || data.entries == null)
        {
            Log.Error($"TzTextManager: the language table is empty or nil, no texts loaded: {path}");
            return;
        }
        foreach (var entry in data.entries)
        {
            if (entry == null || string.IsNullOrEmpty(entry.key)) continue;
            if (textEntries.ContainsKey(entry.key))
            {
                Log.Error("Duplicate language entry: " + entry.key + " already exists!");
                continue;
            }
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var code in TzTextDataEntries.LanguageCodes) texts[code] = entry.textFor(code).Trim();
            textEntries[entry.key] = texts;
        }
        Log.Info($"TzTextManager: {textEntries.Count} texts loaded");
    }

    public static string GetText(string textId, bool returnId = false)
    {
        if (string.IsNullOrEmpty(textId)) return "";
        if (!textEntries.TryGetValue(textId, out var texts))
        {
            if (returnId) return textId;
            reportOnce(textId, "is not in the language table");
            return "Error " + currentLanguage + ": " + textId;
        }
        texts.TryGetValue(currentLanguage, out var text);
        text ??= "";
        if (text.Contains("#playerName#")) text = text.Replace("#playerName#", playerName());
        text = text.Replace("\\n", "\n");
        if (text.Length > 0) return text;
        reportOnce(textId, "has no text in \"" + currentLanguage + "\"");
        return "Missing " + currentLanguage + ": " + textId;
    }

    public static bool ContainsText(string textId) => textId != null && textEntries.ContainsKey(textId);

    public static void AddLabel(object tzLabel)
    {
        if (tzLabel != null) uiLabels.Add(tzLabel);
    }

    static HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>A missing text is drawn every frame; say so in the log only the first time.</summary>
    static void reportOnce(string textId, string what)
    {
        if (reported.Add(currentLanguage + ":" + textId)) Log.Warning($"TzTextManager: text id \"{textId}\" {what}");
    }

    /// <summary>The loaded profile's name from the player record; empty before a profile is loaded.</summary>
    static string playerName() => TzPlayerManager.getPlayerName();
}

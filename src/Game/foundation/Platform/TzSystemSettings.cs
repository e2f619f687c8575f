/*
 * Holds the platform record, paths and language that other code reads through public fields and
 * path getters. initSystemSettings fills them in a fixed order: locale, language, platform and
 * data folder, save folder, then frame rate and shaders, as later steps read what earlier ones
 * set. The folder getters only append to dataPath or savegamePath, so before that call they give
 * relative paths. A Session reset returns the fields to their starting values.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Fixed once per run when the administration object is created: platform and layout, text language, the data
/// and save folders, the frame rate and the shader keywords.
/// </summary>
public static partial class TzSystemSettings
{
    public const string GAME_FOLDERNAME = "Brumhall";
    public const string SAVEGAME_FOLDERNAME = "Profiles";
    public const string SCREENSHOT_FOLDERNAME = "Screenshots";
    public const string MUSIC_FOLDERNAME = "Music";
    public const string LOCALISATION_FOLDERNAME = "Localisation";
    public const string MISSIONS_FOLDERNAME = "Missions";
    public const string EVENTS_FOLDERNAME = "Events";
    public const string HEROMISSIONS_FOLDERNAME = "HeroMissions";
    public const string TUTORIALS_FOLDERNAME = "Tutorials";
    public const string BUILDERMISSIONS_FOLDERNAME = "BuilderMissions";

    /// <summary>
    /// Replaced by a new object on init and on reset, so a reference kept elsewhere goes stale.
    /// </summary>
    public static TzPlatform tzPlatform = new();
    public static bool isDebug;
    public static string dataPath = "";
    /// <summary>
    /// Ends with a separator or is empty; TzGameServices appends its file name directly and takes
    /// empty as having no save folder.
    /// </summary>
    public static string savegamePath = "";
    public static SystemLanguage systemLanguage = SystemLanguage.German;
    public static string languageLocale = "";

    static readonly string Sep = Path.DirectorySeparatorChar.ToString();

    static TzSystemSettings() => TzGameStatics.register(typeof(TzSystemSettings), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        tzPlatform = new();
        isDebug = false;
        dataPath = savegamePath = languageLocale = "";
        systemLanguage = SystemLanguage.German;
    }

    public static void initSystemSettings()
    {
        // setSystemLanguage reads languageLocale, so the locale comes first.
        languageLocale = AndroidUtil.GetSystemLanguage();
        setSystemLanguage();
        dataPath = "";
        savegamePath = "";
        // The fresh record must be in place before setDataPath fills it; setSavegamePath and
        // setShaderDefines then read it.
        tzPlatform = new TzPlatform();
        isDebug = false;
        setDataPath();
        setSavegamePath();
        Application.targetFrameRate = 30;
        setShaderDefines();
    }

    /// <summary>The desktop build answers as an Android device.</summary>
    public static void setDataPath()
    {
        tzPlatform.platformMain = TzPlatformMain.Android;
        // Classes 1 and 2 count as phones, and so does 0, undefined; 3 and above get the tablet
        // layout.
        tzPlatform.isPhone = AndroidUtil.getSizeName() <= 2;
        tzPlatform.platformDetail = TzPlatformDetail.Android;
        // Trailing slashes are cut and one is put back, so the path getters can append a folder
        // name directly: assets and assets/ both give assets/.
        dataPath = Application.streamingAssetsPath.TrimEnd('/', '\\') + "/";
        Screen.sleepTimeout = -1;
        // A missing folder is only logged; start-up goes on.
        if (!Directory.Exists(dataPath)) Log.Error($"TzSystemSettings: the packaged assets folder {dataPath} is missing; texts and missions can't be read");
        if (tzPlatform.platformMain == TzPlatformMain.Unknown) Log.Error("Error while setting data path: Platform not supported");
    }

    public static void setSavegamePath()
    {
        string docs = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        // For Android only persistentDataPath counts: /data gives /data/Brumhall/Profiles/ where
        // the separator is a slash.
        savegamePath = savegamePathFor(tzPlatform.platformMain, docs, Application.persistentDataPath);
        if (tzPlatform.platformMain == TzPlatformMain.Unknown) Log.Error("Error while setting savegame path: Platform not supported");
    }

    /// <summary>The save folder of a platform, ending with the separator; empty for an unknown platform.</summary>
    public static string savegamePathFor(TzPlatformMain platform, string documents, string persistent) => platform switch
    {
        TzPlatformMain.EditorWin => documents + Sep + ".." + Sep + "Saved Games" + Sep + GAME_FOLDERNAME + Sep + SAVEGAME_FOLDERNAME + Sep + "Debug" + Sep,
        TzPlatformMain.EditorMac => documents + Sep + "Saved Games" + Sep + GAME_FOLDERNAME + Sep + SAVEGAME_FOLDERNAME + Sep + "Debug" + Sep,
        TzPlatformMain.PlayerWin => documents + Sep + ".." + Sep + "Saved Games" + Sep + GAME_FOLDERNAME + Sep + SAVEGAME_FOLDERNAME + Sep,
        TzPlatformMain.PlayerMac => documents + Sep + "Saved Games" + Sep + GAME_FOLDERNAME + Sep + SAVEGAME_FOLDERNAME + Sep,
        TzPlatformMain.IOS or TzPlatformMain.Android => Path.Combine(persistent, GAME_FOLDERNAME) + Sep + SAVEGAME_FOLDERNAME + Sep,
        _ => "",
    };

    public static string getDataPath() => dataPath;
    public static string getSavegamePath() => savegamePath;
    /// <summary>
    /// Screenshots lie below the save folder; the getters after this one build on dataPath, the
    /// packaged assets.
    /// </summary>
    public static string getScreenshotPath() => savegamePath + SCREENSHOT_FOLDERNAME + Sep;
    public static string getMusicPath() => dataPath + MUSIC_FOLDERNAME + Sep;
    public static string getLocalisationPath() => dataPath + LOCALISATION_FOLDERNAME + Sep;
    public static string getMissionsPath() => dataPath + MISSIONS_FOLDERNAME + Sep;
    public static string getEventsPath() => dataPath + EVENTS_FOLDERNAME + Sep;
    public static string getHeroMissionsPath() => dataPath + HEROMISSIONS_FOLDERNAME + Sep;
    public static string getTutorialsPath() => dataPath + TUTORIALS_FOLDERNAME + Sep;
    public static string getBuilderMissionsPath() => dataPath + BUILDERMISSIONS_FOLDERNAME + Sep;
}

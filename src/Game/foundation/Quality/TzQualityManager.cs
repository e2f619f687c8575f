using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Holds the graphics options that exist at run time, the screen resolution and full-screen mode: applies them
/// at start and writes them to the settings store when the application quits. The other options of the family
/// (quality level, shadows, textures, filtering, vertical sync and the four effect flags) are not created here.
/// </summary>
public class TzQualityManager : Behaviour
{
    public static TzQualityManager? instance;
    public static TzQualityResolutionSetting resolutionSetting = new();
    public static TzQualityFullscreenSetting fullscreenSetting = new();

    static TzQualityManager() => TzGameStatics.register(typeof(TzQualityManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        resolutionSetting = new();
        fullscreenSetting = new();
    }

    public List<TzQualitySetting> settings = new();

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        resolutionSetting = new TzQualityResolutionSetting();
        fullscreenSetting = new TzQualityFullscreenSetting();
        settings = new List<TzQualitySetting> { resolutionSetting, fullscreenSetting };
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => initSettings();

    protected override void OnApplicationQuit() => saveSettings();

    public static void initSettings()
    {
        if (instance == null) return;
        foreach (var s in instance.settings) safe(s, s.initSetting, "apply");
    }

    public static void saveSettings()
    {
        if (instance == null) return;
        foreach (var s in instance.settings) safe(s, s.saveSetting, "save");
    }

    static void safe(TzQualitySetting setting, Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Log.Error($"TzQualityManager: can't {what} {setting.playerPrefName}: {e.GetType().Name}: {e.Message}"); }
    }
}

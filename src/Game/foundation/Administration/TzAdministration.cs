using System.Collections;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Where the engine's calls enter the game: start-up, the asynchronous load of the town, the pause switch, the
/// real-time frame delta, play time, profile load and start of play, exit to title, and saving when the
/// application goes to the background or quits. Lives in the start scene and survives the town load; the
/// interface and the start scene's managers sit below its object.
/// </summary>
public partial class TzAdministration : Behaviour
{
    public static TzAdministration? instance;
    public static bool gamePaused;
    public static bool sceneLoaded;
    public static bool profileLoaded;
    public static bool gameStarted;
    /// <summary>Real seconds between the last two frames; runs on while paused.</summary>
    public static float deltaTime;
    public static float lastTimestamp;

    static TzAdministration() => TzGameStatics.register(typeof(TzAdministration), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        gamePaused = sceneLoaded = profileLoaded = gameStarted = false;
        deltaTime = lastTimestamp = 0f;
    }

    public bool fakePhone;
    public bool fakeDebug;
    public bool focusPause;
    public bool testShaderKeywords;
    public bool inAppPurchases;
    public float versionNumber = 1f;
    public bool showCameraMovement = true;
    public bool initialized;
    public bool focusPaused;
    public string terrainScene = "01-Mobile-Terrain";
    public string terrainScenePhone = "01-Mobile-TerrainPhone";
    public string startScene = "StartScene";
    public AsyncOperation? levelLoader;

    protected override void Awake()
    {
        instance = this;
        // The texts and the profiles are read a few frames from now; their XML mappings are built meanwhile, and
        // the texts are read ahead once the data folder is known.
        Serialization.prepare(typeof(TzTextData), typeof(TzProfile));
        deltaTime = 0f;
        gamePaused = sceneLoaded = profileLoaded = gameStarted = false;
        lastTimestamp = Time.realtimeSinceStartup;
        TzSaveStatus.reset();
        TzSaveStatus.watch(EngineHost.Current.settings);
        TzSaveStatus.holdNotices();
        TzSystemSettings.initSystemSettings();
        TzTextManager.prepareTexts();
        if (fakePhone)
        {
            TzSystemSettings.tzPlatform.isPhone = true;
            TzSystemSettings.tzPlatform.platformDetail = TzPlatformDetail.Android;
        }
        if (fakeDebug) TzSystemSettings.isDebug = true;
        SetGamePaused(true, true);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => StartCoroutine(startUp());

    IEnumerator startUp()
    {
        yield return new WaitUntil(() => gameObject != null);
        DontDestroyOnLoad(gameObject);
        yield return new WaitUntil(() => this != null);
        DontDestroyOnLoad(gameObject);
        TzTextManager.LoadTexts();
        TzProfileManager.loadProfiles();
        TzActivityIndicator.StopActivityIndicator();
        foreach (var role in startUpOrder) Safe(role, s => s.onStartUp());
        TzSaveStatus.releaseNotices();
        initialized = true;
        LoadScene();
    }

    public void LoadScene()
    {
        TzActivityIndicator.StartActivityIndicator(false);
        string scene = TzSystemSettings.tzPlatform.isPhone ? terrainScenePhone : terrainScene;
        levelLoader = SceneManager.LoadSceneAsync(scene);
        if (levelLoader == null)
        {
            Log.Error($"TzAdministration: can't load the terrain scene \"{scene}\"");
            TzActivityIndicator.StopActivityIndicator();
            return;
        }
        levelLoader.priority = 4;
        StartCoroutine(pollSceneLoad(levelLoader));
    }

    static IEnumerator pollSceneLoad(AsyncOperation op)
    {
        while (!op.isDone) yield return null;
        sceneLoaded = true;
        Log.Info("TzAdministration: terrain scene loaded");
    }

    protected override void Update()
    {
        float now = Time.realtimeSinceStartup;
        deltaTime = now - lastTimestamp;
        lastTimestamp = now;
        if (gameStarted && !gamePaused) TzPlayerManager.increasePlayTime(deltaTime);
    }

    public static void SetGamePaused(bool isPause, bool pauseAudio)
    {
        gamePaused = isPause;
        if (pauseAudio && TzAudioManager.instance != null) TzAudioManager.pauseAudio(isPause);
        Time.timeScale = isPause ? 0f : 1f;
    }
}

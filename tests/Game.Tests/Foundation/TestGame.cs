using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>A headless host in a throwaway folder, with every static of the game reset before and after.</summary>
public sealed class TestGame : IDisposable
{
    public readonly EngineHost host;
    public readonly string root;

    public TestGame(string? streamingAssets = null, bool registerScenes = false)
    {
        ResetStatics();
        root = Path.Combine(Path.GetTempPath(), "brumhall-test-" + Guid.NewGuid().ToString("N"));
        host = new EngineHost(new EngineHostOptions
        {
            paths = AppPaths.ForTests(root, streamingAssets),
            echoLogToConsole = false,
        });
        host.MakeCurrent();
        if (registerScenes) ContentScenes.RegisterAll();
        TzSystemSettings.savegamePath = TzSystemSettings.savegamePathFor(TzPlatformMain.Android, "", Application.persistentDataPath);
        TzSystemSettings.dataPath = Application.streamingAssetsPath.TrimEnd('/') + "/";
    }

    public string savePath => TzSystemSettings.getSavegamePath();

    public bool Logged(string fragment, LogLevel? level = null) => host.log.Contains(fragment, level);

    public int LogCount(string fragment) => host.log.Count(fragment);

    /// <summary>A scene object with one component, created and awoken at once.</summary>
    public T Add<T>(string name = "Test") where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    public static void ResetStatics()
    {
        TzEventManager.clearData();
        TzEventManager.instance = null;
        TzAdministration.instance = null;
        TzAdministration.gamePaused = TzAdministration.sceneLoaded = TzAdministration.profileLoaded = TzAdministration.gameStarted = false;
        TzAdministration.deltaTime = 0f;
        TzProfileManager.profiles = new Dictionary<string, TzProfile>();
        TzProfileManager.currentProfile = null;
        TzProfileManager.profileSlots = new TzProfile?[3];
        TzSystemSettings.tzPlatform = new TzPlatform();
        TzSystemSettings.isDebug = false;
        TzSystemSettings.dataPath = TzSystemSettings.savegamePath = "";
        TzTextManager.textEntries = new Dictionary<string, Dictionary<string, string>>();
        TzTextManager.currentLanguage = "en";
        TzPlayerManager.instance = null;
        TzInputManager.instance = null;
        TzInputManager.inputDefinitions = new Dictionary<string, TzInputDefinition>();
        TzInputManager.buttonsToSwitchValues = new List<TzInputDefinition>();
        TzInputManager.activeInput = null;
        TzInputManager.activeInputAlt = false;
        TzInputScreen.instance = null;
        TzLoadingScreen.instance = null;
        TzSceneChanger._firstTime = true;
        AndroidUtil.localeOverride = null;
        AndroidUtil.sizeNameOverride = null;
        AndroidUtil.systemMemoryOverride = null;
        TzLinkBase.resetAll();
        TzInputManager.captureScreen = null;
        TzAudioManager.cutscenePlaying = false;
        FileIO.beforeReplace = null;
        TzLocationManager.instance = null;
        TzMapManager.instance = null;
        TzCarSpawner.instance = null;
        TzMissionGenerator.instance = null;
        TzConstructionSite.clearData();
    }

    public void Dispose()
    {
        host.Dispose();
        ResetStatics();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>A headless host in a throwaway folder, with every static of the game reset before and after.</summary>
public sealed class TestGame : IDisposable
{
    public readonly EngineHost host;
    public readonly string root;

    public TestGame(string? streamingAssets = null, bool registerScenes = false, bool debugBuild = false)
    {
        TzGameStatics.resetAll();
        root = Path.Combine(Path.GetTempPath(), "brumhall-test-" + Guid.NewGuid().ToString("N"));
        host = new EngineHost(new EngineHostOptions
        {
            paths = AppPaths.ForTests(root, streamingAssets),
            echoLogToConsole = false,
            isDebugBuild = debugBuild,
        });
        host.MakeCurrent();
        if (registerScenes) ContentScenes.RegisterAll();
        SetFolders();
    }

    /// <summary>What exit to title drops, with this game's folders set again (the start scene would set them).</summary>
    public void DropSession()
    {
        TzGameStatics.resetSession();
        SetFolders();
    }

    static void SetFolders()
    {
        TzSystemSettings.savegamePath = TzSystemSettings.savegamePathFor(TzPlatformMain.Android, "", Application.persistentDataPath);
        TzSystemSettings.dataPath = Application.streamingAssetsPath.TrimEnd('/') + "/";
    }

    public string savePath => TzSystemSettings.getSavegamePath();

    public bool Logged(string fragment, LogLevel? level = null) => host.log.Contains(fragment, level);

    public int LogCount(string fragment) => host.log.Count(fragment);

    /// <summary>A scene object with one component, created and awoken at once.</summary>
    public T Add<T>(string name = "Test") where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

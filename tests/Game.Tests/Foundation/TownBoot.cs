using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>The real game, headless: the town loaded through the boot scene over a data folder of the test's own.</summary>
public static class TownBoot
{
    /// <summary>Drops every game static, opens a host over <paramref name="root"/> and waits for the town to load.</summary>
    public static EngineHost Open(string root)
    {
        TzGameStatics.resetAll();
        var host = new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(root), echoLogToConsole = false });
        host.MakeCurrent();
        ContentScenes.RegisterAll();
        TzSystemSettings.savegamePath = TzSystemSettings.savegamePathFor(TzPlatformMain.Android, "", Application.persistentDataPath);
        TzSystemSettings.dataPath = Application.streamingAssetsPath.TrimEnd('/') + "/";
        SceneManager.LoadNow("BootScene");
        Assert.True(host.TickUntil(() => TzAdministration.sceneLoaded, 300), "the town did not load");
        return host;
    }

    /// <summary>Loads the profile in <paramref name="slot"/>, starts the game and waits until play runs.</summary>
    public static void Play(EngineHost host, int slot)
    {
        TzAdministration.loadProfileData(slot);
        TzAdministration.StartGame();
        Assert.True(host.TickUntil(() => !TzAdministration.gamePaused, 900), "play did not start");
    }
}

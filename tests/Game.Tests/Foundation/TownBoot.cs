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

    /// <summary>
    /// Loads the profile in <paramref name="slot"/>, starts the game and waits until play runs. A new profile's welcome
    /// tutorial opens with Mavo's pages over the paused town: with <paramref name="endWelcome"/> it is ended quietly and
    /// the offer of the next tutorial closed, so the test plays the town as it would after the welcome.
    /// </summary>
    public static void Play(EngineHost host, int slot, bool endWelcome = false)
    {
        TzAdministration.loadProfileData(slot);
        TzAdministration.StartGame();
        if (endWelcome) EndWelcome(host);
        Assert.True(host.TickUntil(() => !TzAdministration.gamePaused, 900), "play did not start");
    }

    /// <summary>Ends a running welcome tutorial quietly, without its results, and declines the offer of the next one.</summary>
    public static void EndWelcome(EngineHost host)
    {
        var generator = TzMissionGenerator.instance;
        var welcome = generator != null ? generator.currentMission : null;
        if (welcome == null || welcome.restorableObjectId != "tutorial00-Start") return;
        welcome.showMissionResultsWindow = false;
        welcome.finishMission(true, false);
        Assert.True(host.TickUntil(() => generator!.currentMission == null && !TzLoadingScreen.isActive(), 600), "the welcome did not end");
        CloseOffers(host, 30);
        TutorialOffer.Decline(host, 60);
    }

    /// <summary>Declines the offers of new tutorials (and closes any other window) that come up in the next frames.</summary>
    public static void CloseOffers(EngineHost host, int frames)
    {
        var windows = TzDialogueManager.instance!;
        for (int i = 0; i < frames; i++)
        {
            if (windows.currentWindowBig is TzUIConfirmWindow offer) offer.onDecline();
            else if (windows.currentWindowBig != null) windows.currentWindowBig.closeWindow();
            host.Tick();
        }
    }
}

using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet.Missions;

using Rig = Brumhall.Game.Tests.Missions.Actions.TownMissionRig;

/// <summary>The real town booted headless in a data folder of its own, with scripts and window closing for the missions pages' runs.</summary>
public abstract class TabletTownRun : IDisposable
{
    protected readonly string root;
    protected EngineHost? host;

    protected TabletTownRun(string name) => root = Path.Combine(Path.GetTempPath(), "brumhall-" + name + "-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        host?.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Boots the town on a new profile and ends the welcome tutorial it starts with, its result closed as a player
    /// would, so the run begins in the town without it.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(host))]
    protected TzMissionGenerator playWithoutWelcome()
    {
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TownBoot.Play(host, 0);
        var g = TzMissionGenerator.instance!;
        if (g.currentMission != null)
        {
            g.currentMission.finishMission(true, false);
            Assert.True(host.TickUntil(() => g.currentMission == null && !TzLoadingScreen.isActive(), 600), "the tutorial did not end");
        }
        closeWindows();
        return g;
    }

    protected void run(string script)
    {
        var r = ScriptRunner.Attach(host!, script, out var error);
        Assert.True(r != null, error);
        r!.quitWhenDone = false;
        Assert.True(host!.TickUntil(() => r.finished || r.failed, 900), "the script did not finish");
        Assert.False(r.failed, r.error);
    }

    /// <summary>Closes whatever window is up (an aborted tutorial's result) until none is left.</summary>
    protected void closeWindows()
    {
        var windows = TzDialogueManager.instance!;
        for (int i = 0; i < 5; i++)
        {
            host!.TickUntil(() => windows.currentWindowBig != null, 60);
            if (windows.currentWindowBig == null) break;
            if (windows.currentWindowBig is TzUIMissionResultsWindow result) Rig.Click(result.closeButton);
            else windows.currentWindowBig.closeWindow();
            host.TickUntil(() => windows.currentWindowBig == null && !TzLoadingScreen.isActive(), 600);
        }
        host!.TickUntil(() => !TzCameraManager.cutsceneCameraActive, 600);
    }
}

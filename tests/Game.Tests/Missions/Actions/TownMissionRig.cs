using System.Globalization;
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Actions;

/// <summary>The real town with a new profile in play and its first tutorial out of the way, to run test missions through the game's own loop.</summary>
public sealed class TownMissionRig : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-actions-" + Guid.NewGuid().ToString("N"));
    public readonly EngineHost host;

    public TownMissionRig()
    {
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TownBoot.Play(host, 0);
        var tutorial = generator.currentMission;
        if (tutorial != null)
        {
            tutorial!.showMissionResultsWindow = false;
            tutorial!.finishMission(true, false);
        }
        Assert.True(host.TickUntil(() => generator.currentMission == null && !TzLoadingScreen.isActive(), 600), "the first tutorial did not go");
        // Ending the welcome offers the tablet tutorial; a test that runs its own missions declines it first.
        TutorialOffer.Decline(host, 60);
        host.Tick(10);
    }

    public static TzMissionGenerator generator => TzMissionGenerator.instance!;
    public static TzDialogueManager windows => TzDialogueManager.instance!;

    public static string V(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X}/{v.Y}/{v.Z}");

    public TzMission Start(TzMissionData data)
    {
        generator.completeData[data.missionId] = data;
        foreach (var s in data.subMissions) s.activateSubMission = true;
        generator.startMission(data, null);
        return generator.currentMission!;
    }

    public bool TickUntil(Func<bool> done, int frames = 600) => host.TickUntil(done, frames);

    /// <summary>
    /// No big window is up. The dialogue manager keeps the last big window it closed until the next one comes: that one
    /// is destroyed, and a destroyed engine object compares equal to null, as the game's own checks compare it.
    /// </summary>
    public static void AssertNoBigWindow()
    {
        var up = windows.currentWindowBig;
        Assert.True(up == null, up == null ? "" : $"{up.GetType().Name} is up");
    }

    /// <summary>Waits for the big window of the type and returns it.</summary>
    public T Window<T>() where T : TzUIWindow
    {
        Assert.True(TickUntil(() => windows.currentWindowBig is T), $"no {typeof(T).Name} came up");
        return (T)windows.currentWindowBig!;
    }

    /// <summary>A click on the button, as the player makes it.</summary>
    public static void Click(Component? button)
    {
        Assert.NotNull(button);
        UIEventListener.Get(button!.gameObject).onClick!(button.gameObject);
    }

    public void Dispose() => host.Dispose();
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>
/// The real town, headless, played through the pages as a player would: options, key bindings, settings and the
/// profile, then a restart that finds the choices kept.
/// </summary>
public sealed class TabletPagesRunTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-pages-" + Guid.NewGuid().ToString("N"));
    EngineHost? host;

    public void Dispose()
    {
        host?.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Plays script lines (clicks on named objects, keys, waits) and fails on a line that fails.</summary>
    void run(string script)
    {
        var r = ScriptRunner.Attach(host!, script, out var error);
        Assert.True(r != null, error);
        r!.quitWhenDone = false;
        Assert.True(host!.TickUntil(() => r.finished || r.failed, 600), "the script did not finish");
        Assert.False(r.failed, r.error);
    }

    /// <summary>Opens the tablet with its key and the page with the home page's button.</summary>
    void openTablet(string homeButton)
    {
        run("key tap Tab\nframes 15");
        Assert.True(TzGUIManager.isTabletActive(), "the tablet did not open");
        run($"click {homeButton}\nframes 3");
    }

    static TzAchievement firstKilometre() =>
        TzAchievementManager.instance!.getAchievements().Single(a => a.achievementName == "FirstKilometre");

    [Fact]
    public void Options_key_binding_resolution_and_an_achievement_on_the_profile_page_last_over_a_restart()
    {
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TownBoot.Play(host, 0, endWelcome: true);
        var truck = TzVehicleManager.getCurrentVehicle()!;

        // Options: tilt steering off.
        openTablet("ButtonOptions");
        Assert.True(TzGUIManager.getAccelerometer());
        run("click CheckAccelerometer\nframes 2");
        Assert.False(TzGUIManager.getAccelerometer());

        // Display and sound: a click on the resolution slider's middle picks the middle step, applied when let go.
        var resolutions = TzQualityManager.resolutionSetting.getResolutions();
        Assert.True(resolutions.Count >= 3, $"the display offers {resolutions.Count} resolutions");
        run("click ButtonSettings\nframes 3\nclick SliderResolution\nframes 3");
        int chosen = (int)MathF.Round((resolutions.Count - 1) * 0.5f);
        Assert.Equal(chosen, TzQualityManager.resolutionSetting.getResolutionIndex());
        Assert.Equal((resolutions[chosen].width, resolutions[chosen].height), (Screen.width, Screen.height));

        // Key bindings: the accelerate row scrolled into view, its key box ticked, T pressed.
        run("click ButtonInput\nframes 3");
        var row = GameObject.Find("Input_accelerate")!;
        var list = row.GetComponentInParent<UIDraggablePanel>()!;
        list.MoveRelative(new Vector3(0f, -row.transform.localPosition.Y - 120f, 0f));
        // Escape during a capture keeps the old key and leaves the tablet open.
        run("frames 2\nclick Input_accelerate/CheckKey\nframes 2\nkey tap Escape\nframes 3");
        Assert.True(TzGUIManager.isTabletActive(), "Escape during the capture closed the tablet");
        Assert.Equal(KeyCode.W, TzInputManager.getInputDefinition("accelerate")!.getKeyCode());
        Assert.False(row.GetComponent<TzUIInputVisualization>()!.keyCheckbox!.isChecked);
        run("click Input_accelerate/CheckKey\nframes 2\nkey tap T\nframes 3");
        Assert.Equal(KeyCode.T, TzInputManager.getInputDefinition("accelerate")!.getKeyCode());
        Assert.Equal("T", Settings.GetString("input_accelerate"));
        Assert.Equal("T", row.GetComponent<TzUIInputVisualization>()!.keyLabel!.text);

        // Back to the town: T drives, W no longer does; round and round until the first kilometre is reached.
        run("key tap Escape\nframes 15");
        Assert.False(TzGUIManager.isTabletActive());
        var from = truck.transform.position;
        host.input.SetKey(KeyCode.W, true);
        host.Simulate(2f);
        host.input.SetKey(KeyCode.W, false);
        Assert.True(Vector3.Distance(from, truck.transform.position) < 1f, "W still drives");
        host.input.SetKey(KeyCode.T, true);
        host.input.SetKey(KeyCode.D, true);
        var trace = new List<string>();
        for (int i = 0; i < 30 && !firstKilometre().completed; i++)
        {
            host.Simulate(5f);
            trace.Add($"{truck.transform.position} {truck.GetVehicleSpeed():F1} m/s, {firstKilometre().currentValue:F3} km");
            if (MathF.Abs(truck.GetVehicleSpeed()) > 1f) continue;
            // The circle drifted into something: back onto the road, as a player would.
            host.input.SetKey(KeyCode.R, true);
            host.Tick();
            host.input.SetKey(KeyCode.R, false);
        }
        Assert.True(firstKilometre().completed, "a kilometre with T was not reached: " + string.Join("\n", trace));
        host.input.SetKey(KeyCode.T, false);
        host.input.SetKey(KeyCode.D, false);
        host.Simulate(3f);

        // The profile page shows the time played and the reached achievement in black.
        openTablet("ButtonProfile");
        var page = (TzProfileScreen)TzUITabletController.getScreen(TzScreenType.Profile)!;
        float played = TzPlayerManager.getPlayTime();
        Assert.True(played > 60f, $"played {played} s");
        Assert.Equal(TzProfileScreen.formatPlayTime(played, "h", "min"), page.labelTimePlayed!.text);
        var shown = page.achievementVisualList!.Single(r => r.labelAchievementName!.text == "First kilometre");
        Assert.Equal(TzUIAchievementVisualization.completedTextColor, shown.labelAchievementName!.label!.color);
        Assert.StartsWith("1 / ", page.labelAchievementsCount!.text);
        run("key tap Escape\nframes 15");

        // Quit and start again: the binding, the resolution, the option and the achievement are still there.
        TzProfileManager.saveProfile();
        host.RequestQuit();
        host.Dispose();
        host = TownBoot.Open(root);
        Assert.Equal((resolutions[chosen].width, resolutions[chosen].height), (Screen.width, Screen.height));
        TownBoot.Play(host, 0, endWelcome: true);
        Assert.Equal(KeyCode.T, TzInputManager.getInputDefinition("accelerate")!.getKeyCode());
        Assert.False(TzGUIManager.getAccelerometer());
        Assert.True(firstKilometre().completed);
        openTablet("ButtonProfile");
        page = (TzProfileScreen)TzUITabletController.getScreen(TzScreenType.Profile)!;
        Assert.Contains(page.achievementVisualList!, r => r.labelAchievementName!.text == "First kilometre"
            && r.labelAchievementName.label!.color == TzUIAchievementVisualization.completedTextColor);
    }
}

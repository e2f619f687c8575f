/*
 * Drives the UiDemo scene on a headless host as a user would. Open registers the content scenes,
 * loads the scene and ticks three frames; one test then plays a pointer and keyboard script, the
 * other casts at the centre of named controls.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Tests.UiDemo;

public sealed class UiDemoSceneTests
{
    static EngineHost Open()
    {
        var host = EngineHost.CreateHeadless();
        host.MakeCurrent();
        ContentScenes.RegisterAll();
        SceneManager.LoadNow("UiDemo");
        host.Tick(3);
        return host;
    }

    [Fact]
    public void A_script_clicks_a_row_drags_the_list_and_uses_the_settings_while_paused()
    {
        using var host = Open();
        var list = GameObject.Find("VehicleWindow/List")!;
        float startY = list.transform.localPosition.Y;
        // The drag covers 180 px in steps of 40, 60 and 80, with a frame after each so that the
        // list sees them as separate moves.
        var script = ScriptRunner.Attach(host, string.Join('\n',
            "click Row02",
            "frames 2",
            "pointer down 350 480", "frames 1",
            "pointer move 350 440", "frames 1",
            "pointer move 350 380", "frames 1",
            "pointer move 350 300", "frames 1",
            "pointer up", "frames 40",
            "click MinimapCheck",
            "click CompanyInput",
            "frames 1",
            "type Hill & Sons",
            "frames 2"), out var error);
        Assert.NotNull(script);
        // The host has to outlive the script, as the asserts below read its objects and log.
        script!.quitWhenDone = false;
        float scrolled = 0f;
        // The furthest offset is kept, so a list that moves back after release still passes. The
        // script gets at most 300 frames.
        host.TickUntil(() =>
        {
            scrolled = Math.Max(scrolled, list.transform.localPosition.Y - startY);
            return script.finished;
        }, 300);
        Assert.False(script.failed, script.error);
        Assert.Contains("UiDemo: Selected Digger E-14", host.log.Lines.Select(l => l.message).FirstOrDefault(m => m.Contains("Selected")) ?? "");
        Assert.True(scrolled > 100f, $"the list moved {scrolled} px");
        Assert.False(GameObject.Find("MinimapCheck")!.GetComponent<UICheckbox>()!.isChecked);
        Assert.Equal("Hill & Sons", GameObject.Find("CompanyInput")!.GetComponent<UIInput>()!.text);
        Assert.Equal("Hill & Sons", GameObject.Find("CornerBadge/Company")!.GetComponent<UILabel>()!.text);
        // The script never sets the time scale, so its input has to work while scaled time stands
        // still.
        Assert.Equal(0f, host.time.timeScale);
    }

    [Theory]
    [InlineData("MinimapCheck")]
    [InlineData("VolumeSlider/Thumb")]
    [InlineData("ApplyButton")]
    [InlineData("Row00")]
    [InlineData("InfoButton")]
    public void Named_controls_are_the_topmost_hit_at_their_centre(string path)
    {
        using var host = Open();
        var ui = host.GetSystem<UISystem>();
        Assert.True(ui.TryGetScreenCenter(path, out var p));
        // A miss gives null, which fails the assert as well.
        Assert.EndsWith(path, UICamera.Raycast(p)?.transform.GetPath());
    }
}

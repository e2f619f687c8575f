/*
 * Checks the settings page against the state it changes: the resolution setting and the window,
 * full screen, the language and the volumes. Page() puts a made-up list of display modes into the
 * quality manager's resolution setting, then builds and shows the page, so the slider starts from
 * those modes. The tests move the controls from code and read both the page's labels and the
 * managers behind them.
 */
using Brumhall.Content.TabletPages;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet;

public sealed class SettingsPageTests
{
    /// <summary>A display that offers these modes, the window standing on the one at <paramref name="current"/>.</summary>
    static TzSettingsScreen Page(PagesRig rig, int modes, int current)
    {
        var res = TzQualityManager.resolutionSetting;
        // Mode i is 1024 + 128 * i by 768 + 64 * i, so five modes run from 1024 x 768 to 1536 x
        // 1024. They must be in place before the page is shown, as the slider takes its step count
        // and starting value from them.
        res.resolutions = Enumerable.Range(0, modes).Select(i => new Resolution(1024 + 128 * i, 768 + 64 * i)).ToList();
        res.currentResolutionIndex = current;
        return rig.Show(SettingsPageLayout.Build(rig.tablet));
    }

    static string Shown(TzSettingsScreen page) => page.resolutionDisplay!.text;

    /// <summary>
    /// The thumb value is current / (modes - 1): index 2 of 5 gives 2 / 4 = 0.5. A single mode,
    /// where that divisor would be zero, and the index -1 both give 0.
    /// </summary>
    [Theory]
    // modes, current, thumb value, label
    [InlineData(5, 4, 1f, "1536 x 1024")]
    [InlineData(5, 2, 0.5f, "1280 x 896")]
    [InlineData(1, 0, 0f, "1024 x 768")]
    [InlineData(3, -1, 0f, "1280 x 800")] // a window size the display does not offer: the label says the window's size
    public void The_thumb_starts_on_the_current_resolution(int modes, int current, float value, string label)
    {
        using var rig = new PagesRig();
        var page = Page(rig, modes, current);
        Assert.Equal(value, page.resolutionSlider!.value, 4);
        Assert.Equal(modes, page.resolutionSlider.numberOfSteps);
        Assert.Equal(label, Shown(page));
    }

    [Fact]
    public void The_label_follows_the_thumb_and_letting_go_applies_the_resolution_once()
    {
        using var rig = new PagesRig();
        var page = Page(rig, 5, 0);
        var slider = page.resolutionSlider!;
        foreach (var step in new[] { 1, 2, 3 })
        {
            // Moves the thumb without letting go; the tick gives the page its chance to redraw the
            // label.
            slider.stepIndex = step;
            rig.hud.Tick();
            Assert.Equal(0, TzQualityManager.resolutionSetting.getResolutionIndex()); // nothing applied while dragging
        }
        // Step 3 is 1024 + 384 by 768 + 192.
        Assert.Equal("1408 x 960", Shown(page));
        // Called directly in place of a finger leaving the thumb; the chosen step is applied here.
        slider.onDragFinished!();
        Assert.Equal(3, TzQualityManager.resolutionSetting.getResolutionIndex());
        Assert.Equal((1408, 960), (Screen.width, Screen.height));

        // Letting go again on the same step changes nothing.
        rig.hud.host.backend.SetResolution(1000, 700, false);
        // The window was just set to 1000 x 700 past the page, so applying the step a second time
        // would bring back 1408 x 960 and be seen below.
        slider.onDragFinished!();
        Assert.Equal((1000, 700), (Screen.width, Screen.height));
    }

    [Fact]
    public void The_check_box_switches_full_screen()
    {
        using var rig = new PagesRig();
        var page = Page(rig, 3, 0);
        Assert.False(page.fullscreenCheckbox!.isChecked);
        // Setting the property is enough to switch the screen; no click or tick is needed.
        page.fullscreenCheckbox.isChecked = true;
        Assert.True(Screen.fullScreen);
        page.fullscreenCheckbox.isChecked = false;
        Assert.False(Screen.fullScreen);
    }

    [Fact]
    public void Choosing_a_language_keeps_it_and_shows_the_labels_again_in_it()
    {
        using var rig = new PagesRig();
        var page = Page(rig, 3, 0);
        var title = page.transform.FindDeep("LabelTitle")!.GetComponent<TzUILabel>()!;
        Assert.Equal("Display and sound", title.text);
        TzSettingsScreen.chooseLanguage("de");
        Assert.Equal("de", TzTextManager.currentLanguage);
        // The choice is also written to the stored settings, not just held in the text manager.
        Assert.Equal("de", Settings.GetString(TzSystemSettings.LANGUAGE_KEY));
        // The title was already on show, so it must have been redrawn in place, without opening
        // the page again.
        Assert.Equal("Bild und Ton", title.text);

        rig.hud.Click("ButtonLanguageNext", page); // the next after German
        Assert.Equal("fr", TzTextManager.currentLanguage);
        Assert.Equal("Français", page.languageDisplay!.text);

        // An unknown code is logged and leaves the language as it was, here French from the step
        // before.
        TzSettingsScreen.chooseLanguage("xx");
        Assert.Equal("fr", TzTextManager.currentLanguage);
        Assert.True(rig.hud.game.Logged("\"xx\" is no language of the game"));
    }

    [Fact]
    public void The_volume_sliders_set_the_music_and_the_effects_channels()
    {
        using var rig = new PagesRig();
        var page = Page(rig, 3, 0);
        // The two values differ so that sliders wired to each other's channel would fail the test.
        page.musicVolumeSlider!.value = 0.3f;
        page.effectsVolumeSlider!.value = 0.6f;
        Assert.Equal(0.3f, TzAudioManager.getVolume(TzAudioType.Music), 4);
        Assert.Equal(0.6f, TzAudioManager.getVolume(TzAudioType.SFX), 4);
        Assert.Equal(0.3f, Settings.GetFloat(TzAudioManager.MUSIC_VOLUME_KEY), 4);
    }
}

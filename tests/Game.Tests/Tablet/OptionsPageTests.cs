/*
 * Tests the options page on a PagesRig, without the town. Controls are set directly on the built
 * page, and the results are read from the static managers, the settings store and the rig's save
 * counter. Showing the page loads the managers' values into the controls, a change goes back to
 * them at once, and hiding the page saves the profile. Further tests cover the buttons to other
 * pages and the help popups. Each test makes its own rig and disposes it at the end.
 */
using Brumhall.Content.TabletPages;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game.Tests.Tablet;

public sealed class OptionsPageTests
{
    [Fact]
    public void A_new_profile_shows_the_defaults_and_every_change_goes_to_the_display_at_once()
    {
        using var rig = new PagesRig();
        var page = rig.Show(OptionsPageLayout.Build(rig.tablet));
        // These values must match those the help button test expects, since it too starts from an
        // untouched profile.
        Assert.True(page.accelerometerCheckbox!.isChecked);
        Assert.Equal(0.5f, page.accelerometerSensitivitySlider!.value);
        Assert.False(page.horizontalTiltCheckbox!.isChecked);
        Assert.False(page.acceleratingSliderCheckbox!.isChecked);
        Assert.True(page.arcadeSteeringCheckbox!.isChecked);
        Assert.False(page.excavatorEuroControls!.isChecked);
        Assert.Equal(1f, page.soundVolumeSlider!.value);
        Assert.True(page.musicCheckbox!.isChecked);

        // Setting a control's property is enough to pass the change on; no tick, click or hiding
        // comes before the checks below.
        page.accelerometerCheckbox.isChecked = false;
        page.acceleratingSliderCheckbox.isChecked = true;
        page.excavatorEuroControls.isChecked = true;
        page.accelerometerSensitivitySlider.value = 0.8f;
        page.soundVolumeSlider.value = 0.25f;
        Assert.False(TzGUIManager.getAccelerometer());
        Assert.True(TzGUIManager.getAcceleratingSlider());
        Assert.True(TzGUIManager.getEuroControls());
        Assert.Equal(0.8f, TzGUIManager.getAccelerometerSensitivity());
        // One slider feeds two places, the effects volume and the interface's own sounds, and both
        // must get the exact 0.25.
        Assert.Equal(0.25f, TzAudioManager.getVolume(TzAudioType.SFX));
        Assert.Equal(0.25f, UISound.volume);

        page.musicCheckbox.isChecked = false;
        // The fallback of 1 stands for a key that was not written, so reading 0 proves that the
        // choice was stored.
        Assert.Equal(0, Settings.GetInt(TzMusicPlayer.MUSIC_ON_KEY, 1));
    }

    [Fact]
    public void Hiding_the_page_saves_the_profile_and_showing_it_again_reads_the_display_s_values()
    {
        using var rig = new PagesRig();
        var page = rig.Show(OptionsPageLayout.Build(rig.tablet));
        page.horizontalTiltCheckbox!.isChecked = true;
        rig.Hide(page);
        // One change and one hide make exactly one save; saving on the change as well would give
        // 2.
        Assert.Equal(1, rig.saves);

        // Both options are switched behind the hidden page's back. The tilt box was left ticked,
        // so it reads false only if showing the page loads the values again.
        TzGUIManager.enableHorizontalTilt(false);
        TzGUIManager.enableArcadeSteering(false);
        rig.Show(page);
        Assert.False(page.horizontalTiltCheckbox.isChecked);
        Assert.False(page.arcadeSteeringCheckbox!.isChecked);
    }

    [Fact]
    public void Only_buttons_to_pages_the_tablet_has_show()
    {
        using var rig = new PagesRig();
        var settings = SettingsPageLayout.Build(rig.tablet);
        // Settings is the only page registered here, and it must be in place before the options
        // page is shown, so just the first of the four buttons has somewhere to go.
        TzUITabletController.tabletScreens[TzScreenType.Settings] = settings;
        var page = rig.Show(OptionsPageLayout.Build(rig.tablet));
        Assert.Equal([true, false, false, false], page.pageButtons.Select(b => b.gameObject.activeSelf));
        Assert.Equal(TzScreenType.Settings, page.pageButtons[0].screenToOpen);
    }

    /// <summary>
    /// Each row pairs a button's object name with the text key of the header its popup must carry.
    /// </summary>
    [Theory]
    [InlineData("ButtonHelpAccelerometer", "helpAccelerometerHeader")]
    [InlineData("ButtonHelpAccelerometerSensitivity", "helpAccelerometerSensitivityHeader")]
    [InlineData("ButtonHelpHorizontalTilt", "helpHorizontalTiltHeader")]
    [InlineData("ButtonHelpAcceleratingSlider", "helpAcceleratingSliderHeader")]
    [InlineData("ButtonHelpArcadeSteering", "helpArcadeSteeringHeader")]
    [InlineData("ButtonHelpExcavatorEuroControls", "helpExcavatorEuroControlsHeader")]
    [InlineData("ButtonHelpSoundVolume", "helpSoundVolumeHeader")]
    public void A_help_button_opens_its_popup_and_changes_no_option(string button, string header)
    {
        using var rig = new PagesRig();
        var page = rig.Show(OptionsPageLayout.Build(rig.tablet));
        rig.hud.Click(button, page);
        var popup = Assert.IsType<TzUIPopupWindow>(rig.Front());
        Assert.Equal(TzTextManager.GetText(header), popup.labelHeader!.text);
        // All five are still at their defaults, so a help click that also reached the control
        // beside it would be noticed here.
        Assert.True(TzGUIManager.getAccelerometer());
        Assert.Equal(0.5f, TzGUIManager.getAccelerometerSensitivity());
        Assert.False(TzGUIManager.getHorizontalTilt());
        Assert.True(TzGUIManager.getArcadeSteering());
        Assert.Equal(1f, TzGUIManager.getSoundVolume());
    }
}

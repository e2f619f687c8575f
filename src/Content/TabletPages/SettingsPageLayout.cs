/*
 * Builds the display and sound settings as five rows and gives their controls to the page
 * component. A running y steps down by ROW_STEP before each row after the first, so the order of
 * the blocks is the order on screen. Sliders, check box and captions come from PageKit, and the
 * last step adds a link to the key bindings, whose page in turn names this one as its way back.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>The display and sound settings: resolution, full screen, language, music and effects volumes, and the way to the key bindings.</summary>
public static class SettingsPageLayout
{
    /// <summary>
    /// The rows fall at 180, 114, 48, -18 and -84, which leaves the bottom strip free for the link
    /// button.
    /// </summary>
    const float ROW_TOP = 180f;
    const float ROW_STEP = 66f;
    const float CONTROL_X = 0f;
    const float SLIDER_WIDTH = 250f;

    public static TzSettingsScreen Build(Transform screens)
    {
        var (page, t) = Page<TzSettingsScreen>(screens, "SettingsScreen", TzScreenType.Settings, "pageSettingsTitle", TzScreenType.Options);

        float y = ROW_TOP;
        Caption(t, "CaptionResolution", "settingsResolution", LEFT, y);
        // PageKit's Slider takes the left end, not the centre: the track runs from 0 to 250, and
        // the value label follows 30 after it.
        page.resolutionSlider = Slider(t, "SliderResolution", CONTROL_X, y, SLIDER_WIDTH);
        page.resolutionDisplay = Value(t, "LabelResolution", CONTROL_X + SLIDER_WIDTH + 30f, y);

        y -= ROW_STEP;
        Caption(t, "CaptionFullscreen", "settingsFullscreen", LEFT, y);
        page.fullscreenCheckbox = CheckBox(t, "CheckFullscreen", CONTROL_X + 14f, y);

        y -= ROW_STEP;
        Caption(t, "CaptionLanguage", "settingsLanguage", LEFT, y);
        page.buttonLanguagePrevious = InterfaceKit.Button(t, "ButtonLanguagePrevious", 40f, 40f, CONTROL_X + 14f, y, DEPTH + 2,
            InterfacePalette.blue, "IconArrowLeft", 26f);
        // The label is centred at 185, midway between the arrows at 14 and 356, so names of
        // different length stay balanced.
        page.languageDisplay = Value(t, "LabelLanguage", CONTROL_X + 185f, y, pivot: UIPivot.Center);
        page.buttonLanguageNext = InterfaceKit.Button(t, "ButtonLanguageNext", 40f, 40f, CONTROL_X + 356f, y, DEPTH + 2,
            InterfacePalette.blue, "IconArrowRight", 26f);

        y -= ROW_STEP;
        Caption(t, "CaptionMusicVolume", "settingsMusicVolume", LEFT, y);
        page.musicVolumeSlider = Slider(t, "SliderMusicVolume", CONTROL_X, y, SLIDER_WIDTH);

        y -= ROW_STEP;
        Caption(t, "CaptionEffectsVolume", "settingsEffectsVolume", LEFT, y);
        page.effectsVolumeSlider = Slider(t, "SliderEffectsVolume", CONTROL_X, y, SLIDER_WIDTH);

        LinkButton(t, "ButtonInput", "optionButtonInput", W / 2f - 12f - 110f, -H / 2f + 30f, 220f, TzScreenType.Input);
        return page;
    }
}

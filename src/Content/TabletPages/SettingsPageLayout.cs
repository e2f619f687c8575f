using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>The display and sound settings: resolution, full screen, language, music and effects volumes.</summary>
public static class SettingsPageLayout
{
    const float ROW_TOP = 190f;
    const float ROW_STEP = 70f;
    const float CONTROL_X = 60f;
    const float SLIDER_WIDTH = 320f;

    public static TzSettingsScreen Build(Transform parent)
    {
        var page = Page<TzSettingsScreen>(parent, "SettingsScreen", "pageSettingsTitle", TzScreenType.Settings);
        var t = page.transform;
        float sliderX = CONTROL_X + SLIDER_WIDTH / 2f - 14f;

        float y = ROW_TOP;
        Caption(t, "CaptionResolution", "settingsResolution", LEFT, y);
        page.resolutionSlider = Slider(t, "SliderResolution", sliderX, y, SLIDER_WIDTH);
        page.resolutionDisplay = Value(t, "LabelResolution", CONTROL_X + SLIDER_WIDTH + 30f, y);

        y -= ROW_STEP;
        Caption(t, "CaptionFullscreen", "settingsFullscreen", LEFT, y);
        page.fullscreenCheckbox = CheckBox(t, "CheckFullscreen", CONTROL_X, y);

        y -= ROW_STEP;
        Caption(t, "CaptionLanguage", "settingsLanguage", LEFT, y);
        page.buttonLanguagePrevious = InterfaceKit.Button(t, "ButtonLanguagePrevious", 44f, 44f, CONTROL_X, y, DEPTH + 2, InterfacePalette.blue, "IconArrowLeft", 28f);
        page.languageDisplay = Value(t, "LabelLanguage", CONTROL_X + 160f, y, pivot: Engine.UI.UIPivot.Center);
        page.buttonLanguageNext = InterfaceKit.Button(t, "ButtonLanguageNext", 44f, 44f, CONTROL_X + 320f, y, DEPTH + 2, InterfacePalette.blue, "IconArrowRight", 28f);

        y -= ROW_STEP;
        Caption(t, "CaptionMusicVolume", "settingsMusicVolume", LEFT, y);
        page.musicVolumeSlider = Slider(t, "SliderMusicVolume", sliderX, y, SLIDER_WIDTH);

        y -= ROW_STEP;
        Caption(t, "CaptionEffectsVolume", "settingsEffectsVolume", LEFT, y);
        page.effectsVolumeSlider = Slider(t, "SliderEffectsVolume", sliderX, y, SLIDER_WIDTH);

        float by = -PAGE_HEIGHT / 2f + 50f;
        PageLinks.OpenOnClick(PageButton(t, "ButtonBack", "pageBack", -PAGE_WIDTH / 2f + 150f, by, 220f, InterfacePalette.grey), TzScreenType.Options);
        PageLinks.OpenOnClick(PageButton(t, "ButtonInput", "optionButtonInput", PAGE_WIDTH / 2f - 150f, by, 220f), TzScreenType.Input);
        return page;
    }
}

/*
 * Builds the options page from top to bottom and passes its controls to the page component. Each
 * option takes one height from a local row counter and uses it for the caption, the control and,
 * where there is one, the help button. After the rows, Build turns the pageButtons table into a
 * line of link buttons whose width follows from the number of entries. The finished links go to
 * the page in table order.
 */
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The options page: one row per option (caption, control, help button) and, along the bottom, the buttons to the
/// display and sound settings, the key bindings and the two older list pages, which nothing else opens.
/// </summary>
public static class OptionsPageLayout
{
    const float ROW_TOP = 196f;
    const float ROW_STEP = 46f;
    /// <summary>
    /// Check boxes are placed at this x, while sliders begin at it and run right, to 60 + 230 =
    /// 290.
    /// </summary>
    const float CONTROL_X = 60f;
    const float SLIDER_WIDTH = 230f;
    /// <summary>
    /// The help button is 40 wide, so its right edge comes to W / 2 - 12, the same margin that LEFT
    /// keeps on the other side.
    /// </summary>
    const float HELP_X = W / 2f - 32f;

    /// <summary>The bottom buttons and the pages they lead to.</summary>
    public static readonly (string name, string textId, TzScreenType page)[] pageButtons =
    [
        ("ButtonSettings", "optionButtonSettings", TzScreenType.Settings),
        ("ButtonInput", "optionButtonInput", TzScreenType.Input),
        ("ButtonOldContracts", "optionButtonOldContracts", TzScreenType.OldContractOverview),
        ("ButtonOldEvents", "optionButtonOldEvents", TzScreenType.OldEventOverview),
    ];

    public static TzOptionsScreen Build(Transform screens)
    {
        var (page, t) = Page<TzOptionsScreen>(screens, "OptionsScreen", TzScreenType.Options, "pageOptionsTitle");
        int row = 0;
        // Each call returns the next row's height and moves the counter on: 196, 150, 104 and so
        // on, down to -126 for the eighth row. The result must therefore be kept in y and shared;
        // calling Y() once per control would spread one option over several rows. A new option
        // inserted between two others pushes the later ones down by 46.
        float Y() => ROW_TOP - ROW_STEP * row++;

        float y = Y();
        Caption(t, "CaptionAccelerometer", "optionAccelerometer", LEFT, y);
        page.accelerometerCheckbox = CheckBox(t, "CheckAccelerometer", CONTROL_X, y);
        page.buttonHelpAccelerometer = HelpButton(t, "ButtonHelpAccelerometer", HELP_X, y);

        y = Y();
        Caption(t, "CaptionAccelerometerSensitivity", "optionAccelerometerSensitivity", LEFT, y);
        page.accelerometerSensitivitySlider = Slider(t, "SliderAccelerometerSensitivity", CONTROL_X, y, SLIDER_WIDTH);
        page.buttonHelpAccelerometerSensitivity = HelpButton(t, "ButtonHelpAccelerometerSensitivity", HELP_X, y);

        y = Y();
        Caption(t, "CaptionHorizontalTilt", "optionHorizontalTilt", LEFT, y);
        page.horizontalTiltCheckbox = CheckBox(t, "CheckHorizontalTilt", CONTROL_X, y);
        page.buttonHelpHorizontalTilt = HelpButton(t, "ButtonHelpHorizontalTilt", HELP_X, y);

        y = Y();
        Caption(t, "CaptionAcceleratingSlider", "optionAcceleratingSlider", LEFT, y);
        page.acceleratingSliderCheckbox = CheckBox(t, "CheckAcceleratingSlider", CONTROL_X, y);
        page.buttonHelpAcceleratingSlider = HelpButton(t, "ButtonHelpAcceleratingSlider", HELP_X, y);

        y = Y();
        Caption(t, "CaptionArcadeSteering", "optionArcadeSteering", LEFT, y);
        page.arcadeSteeringCheckbox = CheckBox(t, "CheckArcadeSteering", CONTROL_X, y);
        page.buttonHelpArcadeSteering = HelpButton(t, "ButtonHelpArcadeSteering", HELP_X, y);

        y = Y();
        Caption(t, "CaptionExcavatorEuroControls", "optionExcavatorEuroControls", LEFT, y);
        page.excavatorEuroControls = CheckBox(t, "CheckExcavatorEuroControls", CONTROL_X, y);
        page.buttonHelpExcavatorEuroControls = HelpButton(t, "ButtonHelpExcavatorEuroControls", HELP_X, y);

        y = Y();
        Caption(t, "CaptionSoundVolume", "optionSoundVolume", LEFT, y);
        page.soundVolumeSlider = Slider(t, "SliderSoundVolume", CONTROL_X, y, SLIDER_WIDTH);
        page.buttonHelpSoundVolume = HelpButton(t, "ButtonHelpSoundVolume", HELP_X, y);

        // This row has no help button, so the page has no such field to fill for music.
        y = Y();
        Caption(t, "CaptionMusic", "optionMusic", LEFT, y);
        page.musicCheckbox = CheckBox(t, "CheckMusic", CONTROL_X, y);

        const float gap = 10f;
        // The buttons and the gaps between them fill the body less 12 at each side. With four
        // entries that is (W - 24 - 30) / 4 each; a further entry makes them all narrower instead
        // of running over the edge.
        float buttonWidth = (W - 24f - gap * (pageButtons.Length - 1)) / pageButtons.Length;
        // Buttons are placed by their centre, so the first one starts half a width in from the
        // margin.
        float x = -W / 2f + 12f + buttonWidth / 2f;
        var links = new List<TzUIButtonActivate>();
        foreach (var (name, textId, target) in pageButtons)
        {
            // LinkButton has just added the TzUIButtonActivate that is fetched here, and the
            // null-forgiving mark rests on that. If LinkButton stopped adding it, the array would
            // hold nulls.
            links.Add(LinkButton(t, name, textId, x, -H / 2f + 30f, buttonWidth, target).GetComponent<TzUIButtonActivate>()!);
            x += buttonWidth + gap;
        }
        page.pageButtons = links.ToArray();
        return page;
    }
}

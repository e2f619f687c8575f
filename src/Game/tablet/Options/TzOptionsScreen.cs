/*
 * Ties each control to one setting through a pair of steps: initScreen attaches the change
 * handlers once, and enableScreen loads the current values at each showing. As the handlers are
 * already attached by then, loading a value that differs from the control's sends the same value
 * back to its manager, which changes nothing. From there on a change by the player takes the same
 * route, and disableScreen saves the profile.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The steering and sound options. The page keeps no values: each control shows what the interface manager holds
/// and writes every change straight back; hiding the page saves the profile, which keeps the options.
/// Each option has a help button with a popup. The music switch is kept in the settings store by the music player.
/// </summary>
public class TzOptionsScreen : TzScreen
{
    /// <summary>
    /// Controls may be left unassigned; the code below checks each one for null, and an option
    /// without its control keeps its value.
    /// </summary>
    public UICheckbox? accelerometerCheckbox;
    public UISlider? accelerometerSensitivitySlider;
    public UICheckbox? horizontalTiltCheckbox;
    public UICheckbox? acceleratingSliderCheckbox;
    public UICheckbox? arcadeSteeringCheckbox;
    public UICheckbox? excavatorEuroControls;
    public UISlider? soundVolumeSlider;
    public UICheckbox? musicCheckbox;
    /// <summary>The buttons to other pages (settings, key bindings, the older lists).</summary>
    public TzUIButtonActivate[] pageButtons = [];
    /// <summary>
    /// Listed in the same order as the arrays in initScreen, which pair each button with its popup.
    /// </summary>
    public TzUIButton? buttonHelpAccelerometer, buttonHelpAccelerometerSensitivity, buttonHelpHorizontalTilt, buttonHelpAcceleratingSlider,
        buttonHelpArcadeSteering, buttonHelpExcavatorEuroControls, buttonHelpSoundVolume;

    /// <summary>
    /// Has to run once per page and before the first enableScreen: the handlers are added with +=,
    /// so a repeated call would write each change twice.
    /// </summary>
    public override void initScreen()
    {
        if (accelerometerCheckbox != null) accelerometerCheckbox.onStateChange += onAccelerometerEnable;
        if (accelerometerSensitivitySlider != null) accelerometerSensitivitySlider.onValueChange += onAccelerometerSensitivityChange;
        if (horizontalTiltCheckbox != null) horizontalTiltCheckbox.onStateChange += onHorizontalTiltEnable;
        if (acceleratingSliderCheckbox != null) acceleratingSliderCheckbox.onStateChange += onAcceleratingSliderEnable;
        if (arcadeSteeringCheckbox != null) arcadeSteeringCheckbox.onStateChange += onArcadeSteeringEnable;
        if (excavatorEuroControls != null) excavatorEuroControls.onStateChange += onExcavatorEuroControlsEnable;
        if (soundVolumeSlider != null) soundVolumeSlider.onValueChange += onSoundVolumeChange;
        // Goes straight to the music player without a handler of this page, unlike the other
        // options, which pass through the interface manager.
        if (musicCheckbox != null) musicCheckbox.onStateChange += TzMusicPlayer.setMusicOn;
        // Buttons and handlers are matched by position, seven of each. A new help button needs its
        // handler at the same index in the second array; one button too many would run past the
        // end of the handlers, one in the wrong place would open another option's popup.
        var help = new[] { buttonHelpAccelerometer, buttonHelpAccelerometerSensitivity, buttonHelpHorizontalTilt, buttonHelpAcceleratingSlider,
            buttonHelpArcadeSteering, buttonHelpExcavatorEuroControls, buttonHelpSoundVolume };
        Action<GameObject>[] handlers = [onHelpAccelerometer, onHelpAccelerometerSensitivity, onHelpHorizontalTilt, onHelpAcceleratingSlider,
            onHelpArcadeSteering, onHelpExcavatorEuroControls, onHelpSoundVolume];
        // A missing button is skipped without shifting the others, because the index still
        // advances.
        for (int i = 0; i < help.Length; i++)
            if (help[i] != null) help[i]!.addClickHandler(handlers[i]);
    }

    /// <summary>
    /// Every control to the value held now; a control whose value changes reports it like a player's change. A button
    /// to a page this tablet does not have is hidden, as it would leave the screen empty.
    /// </summary>
    public override void enableScreen()
    {
        // Checked at each showing rather than in initScreen, so the buttons follow the screens the
        // tablet controller knows at that moment.
        foreach (var b in pageButtons)
            if (b != null) b.gameObject.SetActive(TzUITabletController.getScreen(b.screenToOpen) != null);
        // The getter is read before the control is set, so the write-back carries the value just
        // read. If the manager holds true and the box is off, ticking it calls
        // onAccelerometerEnable(true) and the option stays true.
        if (accelerometerCheckbox != null) accelerometerCheckbox.isChecked = TzGUIManager.getAccelerometer();
        if (accelerometerSensitivitySlider != null) accelerometerSensitivitySlider.value = TzGUIManager.getAccelerometerSensitivity();
        if (horizontalTiltCheckbox != null) horizontalTiltCheckbox.isChecked = TzGUIManager.getHorizontalTilt();
        if (acceleratingSliderCheckbox != null) acceleratingSliderCheckbox.isChecked = TzGUIManager.getAcceleratingSlider();
        if (arcadeSteeringCheckbox != null) arcadeSteeringCheckbox.isChecked = TzGUIManager.getArcadeSteering();
        if (excavatorEuroControls != null) excavatorEuroControls.isChecked = TzGUIManager.getEuroControls();
        // The effects slider of the settings page uses the same getter and setter, so the value
        // may have changed since this page was last shown.
        if (soundVolumeSlider != null) soundVolumeSlider.value = TzGUIManager.getSoundVolume();
        if (musicCheckbox != null) musicCheckbox.isChecked = TzMusicPlayer.isMusicOn();
    }

    /// <summary>
    /// Changes reach the managers at once but are saved here, so a drag that reports many slider
    /// values leads to one save.
    /// </summary>
    public override void disableScreen() => TzProfileManager.saveProfile();

    public override void onTabletClose() { }

    /// <summary>
    /// The handlers pass the control's value on unchanged; slider values are neither scaled nor
    /// clamped here.
    /// </summary>
    public void onAccelerometerEnable(bool enable) => TzGUIManager.enableAccelerometer(enable);
    public void onAccelerometerSensitivityChange(float value) => TzGUIManager.setAccelerometerSensitivity(value);
    public void onHorizontalTiltEnable(bool enable) => TzGUIManager.enableHorizontalTilt(enable);
    public void onAcceleratingSliderEnable(bool enable) => TzGUIManager.enableAcceleratingSlider(enable);
    public void onArcadeSteeringEnable(bool enable) => TzGUIManager.enableArcadeSteering(enable);
    public void onExcavatorEuroControlsEnable(bool enable) => TzGUIManager.enableEuroControls(enable);
    public void onSoundVolumeChange(float value) => TzGUIManager.setSoundVolume(value);

    /// <summary>
    /// The help handlers ignore the button that was tapped. Each passes two text keys built from
    /// the option's name, ending in Header and Text, and a new option should follow that pattern.
    /// </summary>
    public void onHelpAccelerometer(GameObject _) =>
        TzDialogueManager.showPopupWindow("helpAccelerometerHeader", "helpAccelerometerText", true, false, false);
    public void onHelpAccelerometerSensitivity(GameObject _) =>
        TzDialogueManager.showPopupWindow("helpAccelerometerSensitivityHeader", "helpAccelerometerSensitivityText", true, false, false);
    public void onHelpHorizontalTilt(GameObject _) =>
        TzDialogueManager.showPopupWindow("helpHorizontalTiltHeader", "helpHorizontalTiltText", true, false, false);
    public void onHelpAcceleratingSlider(GameObject _) =>
        TzDialogueManager.showPopupWindow("helpAcceleratingSliderHeader", "helpAcceleratingSliderText", true, false, false);
    public void onHelpArcadeSteering(GameObject _) =>
        TzDialogueManager.showPopupWindow("helpArcadeSteeringHeader", "helpArcadeSteeringText", true, false, false);
    public void onHelpExcavatorEuroControls(GameObject _) =>
        TzDialogueManager.showPopupWindow("helpExcavatorEuroControlsHeader", "helpExcavatorEuroControlsText", true, false, false);
    public void onHelpSoundVolume(GameObject _) =>
        TzDialogueManager.showPopupWindow("helpSoundVolumeHeader", "helpSoundVolumeText", true, false, false);
}

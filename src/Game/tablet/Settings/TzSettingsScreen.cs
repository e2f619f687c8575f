using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// Display and sound settings: the screen resolution on a stepped slider (applied when the thumb is let go), full
/// screen, the text language and the music and effects volumes. The quality settings and the audio manager apply
/// and keep the values; the language is kept in the settings store.
/// </summary>
public class TzSettingsScreen : TzScreen
{
    /// <summary>The languages offered, "automatic" (the device's language) first, then the codes of the language table.</summary>
    [TzFixedStatic("the table's languages, never changed")]
    public static readonly string[] languageChoices = ["automatic", "en", "us", "de", "fr", "es", "it", "pt", "nl", "tr", "ru"];

    /// <summary>Each language in its own name, as players look for it.</summary>
    [TzFixedStatic("the languages' own names, never changed")]
    public static readonly Dictionary<string, string> languageNames = new(StringComparer.Ordinal)
    {
        ["en"] = "English (UK)", ["us"] = "English (US)", ["de"] = "Deutsch", ["fr"] = "Français", ["es"] = "Español",
        ["it"] = "Italiano", ["pt"] = "Português", ["nl"] = "Nederlands", ["tr"] = "Türkçe", ["ru"] = "Русский",
    };

    public UISlider? resolutionSlider;
    public UICheckbox? fullscreenCheckbox;
    public TzUILabel? resolutionDisplay;
    public TzUIButton? buttonLanguagePrevious, buttonLanguageNext;
    public TzUILabel? languageDisplay;
    public UISlider? musicVolumeSlider, effectsVolumeSlider;

    [NonSerialized] int resolutionCount;
    /// <summary>The thumb was moved since the page was set up; before that the label shows the window's own size.</summary>
    [NonSerialized] bool resolutionTouched;

    static TzQualityResolutionSetting resolutions => TzQualityManager.resolutionSetting;

    public override void initScreen()
    {
        resolutionCount = resolutions.getResolutions().Count;
        if (resolutionSlider != null)
        {
            resolutionSlider.numberOfSteps = resolutionCount;
            int current = resolutions.getResolutionIndex();
            resolutionSlider.value = resolutionCount > 1 && current > 0 ? current / (float)(resolutionCount - 1) : 0f;
            resolutionSlider.onValueChange += _ => resolutionTouched = true;
            resolutionSlider.onDragFinished += () => onResolutionSettingChange(resolutionSlider.gameObject, false);
        }
        if (resolutionDisplay != null) resolutionDisplay.setText(resolutions.getResolution(-1));
        if (fullscreenCheckbox != null)
        {
            fullscreenCheckbox.isChecked = TzQualityManager.fullscreenSetting.getFullscreen();
            fullscreenCheckbox.onStateChange += onEnableFullscreen;
        }
        if (buttonLanguagePrevious != null) buttonLanguagePrevious.addClickHandler(_ => stepLanguage(-1));
        if (buttonLanguageNext != null) buttonLanguageNext.addClickHandler(_ => stepLanguage(1));
        if (musicVolumeSlider != null) musicVolumeSlider.onValueChange += v => TzAudioManager.setVolume(v, TzAudioType.Music);
        if (effectsVolumeSlider != null) effectsVolumeSlider.onValueChange += TzGUIManager.setSoundVolume;
    }

    /// <summary>The volumes and the language may change elsewhere (the options page has the effects volume too).</summary>
    public override void enableScreen()
    {
        if (musicVolumeSlider != null) musicVolumeSlider.value = TzAudioManager.getVolume(TzAudioType.Music);
        if (effectsVolumeSlider != null) effectsVolumeSlider.value = TzGUIManager.getSoundVolume();
        showLanguage();
    }

    public override void disableScreen() { }
    public override void onTabletClose() { }

    /// <summary>The step under the thumb; rounded, so a step's value never reads as the step below.</summary>
    public int selectedResolutionIndex => resolutionSlider == null ? 0 : resolutionSlider.stepIndex;

    /// <summary>The label follows the thumb while it is dragged.</summary>
    protected override void Update()
    {
        if (resolutionDisplay == null) return;
        var text = resolutionTouched ? resolutions.getResolution(selectedResolutionIndex) : resolutions.getResolution(-1);
        if (resolutionDisplay.text != text) resolutionDisplay.setText(text);
    }

    /// <summary>The thumb was pressed (ignored) or let go: a step other than the current resolution is applied.</summary>
    public void onResolutionSettingChange(GameObject _, bool pressed)
    {
        if (pressed || resolutionSlider == null || !resolutionTouched) return;
        int index = selectedResolutionIndex;
        if (index != resolutions.getResolutionIndex()) resolutions.setResolution(index);
    }

    public void onEnableFullscreen(bool enable) => TzQualityManager.fullscreenSetting.setFullscreen(enable, false);

    /// <summary>The choice stored now ("automatic" when none or an unknown one is stored).</summary>
    public static int storedLanguageChoice()
    {
        int i = Array.IndexOf(languageChoices, Settings.GetString(TzSystemSettings.LANGUAGE_KEY, "automatic"));
        return i < 0 ? 0 : i;
    }

    void stepLanguage(int direction)
    {
        int n = languageChoices.Length;
        int next = ((storedLanguageChoice() + direction) % n + n) % n;
        chooseLanguage(languageChoices[next]);
        showLanguage();
    }

    /// <summary>Stores the choice, switches the texts and shows every label again in the new language.</summary>
    public static void chooseLanguage(string choice)
    {
        if (Array.IndexOf(languageChoices, choice) < 0)
        {
            Log.Warning($"TzSettingsScreen: \"{choice}\" is no language of the game; the language stays as it is");
            return;
        }
        Settings.SetString(TzSystemSettings.LANGUAGE_KEY, choice);
        TzSystemSettings.setSystemLanguage();
        foreach (var o in TzTextManager.uiLabels.ToArray())
            if (o is TzUILabel label && label != null) label.refreshText();
    }

    void showLanguage()
    {
        if (languageDisplay == null) return;
        var choice = languageChoices[storedLanguageChoice()];
        languageDisplay.setText(choice == "automatic"
            ? TzTextManager.GetText("settingsLanguageAutomatic") + " (" + languageNames.GetValueOrDefault(TzTextManager.currentLanguage, TzTextManager.currentLanguage) + ")"
            : languageNames[choice]);
    }
}

/*
 * Reads and writes the level directly in the engine and, on request, passes a change on to the
 * options listed in TzQualityManager.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The engine's overall quality level; a change can carry every option of the manager along.</summary>
public class TzQualityLevelSetting : TzQualitySetting
{
    public TzQualityLevelSetting() => playerPrefName = PLAYERPREF_PREFIX + "qualityLevel";

    public override void initSetting()
    {
        // Passing false keeps the restored level from overriding the other options' own values.
        if (Settings.HasKey(playerPrefName)) setQualityLevel(Settings.GetInt(playerPrefName, getQualityLevel()), false);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, getQualityLevel());

    public int getQualityLevel() => QualitySettings.GetQualityLevel();

    public void setQualityLevel(int qualityLevel, bool updateSettings)
    {
        // An unchanged level stops here, so the options are not touched either.
        if (qualityLevel == QualitySettings.GetQualityLevel()) return;
        QualitySettings.SetQualityLevel(qualityLevel);
        var manager = TzQualityManager.instance;
        if (!updateSettings || manager == null) return;
        // Looping over a copy lets a handler change the list meanwhile.
        foreach (var s in manager!.settings.ToArray()) s.onQualityLevelChange(qualityLevel, false);
    }
}

/*
 * Switches the engine's vSyncCount between 0 and 1 and keeps no copy, so saving reads the engine's
 * current state. At start a stored value wins over the quality level.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The engine's vertical sync (0 or 1 frame), on from quality level 3.</summary>
public class TzQualityVerticalSyncSetting : TzQualitySetting
{
    public TzQualityVerticalSyncSetting() => playerPrefName = PLAYERPREF_PREFIX + "verticalSync";

    public override void initSetting()
    {
        // Only a stored 1 switches sync on; other numbers count as off.
        if (Settings.HasKey(playerPrefName)) setVerticalSync(Settings.GetInt(playerPrefName, 0) == 1, true);
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, getVerticalSync() ? 1 : 0);

    public override void onQualityLevelChange(int qualityLevel, bool init) => setVerticalSync(qualityLevel > 2, init);

    public bool getVerticalSync() => QualitySettings.vSyncCount != 0;

    public void setVerticalSync(bool verticalSync, bool init)
    {
        // At init the count is written regardless, so a count of 2 becomes 1.
        if (init || verticalSync != getVerticalSync()) QualitySettings.vSyncCount = verticalSync ? 1 : 0;
    }
}

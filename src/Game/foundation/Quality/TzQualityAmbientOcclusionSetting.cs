/*
 * Takes the flag from the stored choice if there is one, where only 1 means on, and otherwise from
 * the engine's current quality level. Both routes end in setAmbientOcclusion, which passes the
 * value to fireUpdate.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Ambient occlusion, on from quality level 3: a flag for the change handlers; the engine keeps no state for it.</summary>
public class TzQualityAmbientOcclusionSetting : TzQualitySetting
{
    public bool ambientOcclusionEnabled;

    public TzQualityAmbientOcclusionSetting() => playerPrefName = PLAYERPREF_PREFIX + "ambientOcclusion";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setAmbientOcclusion(Settings.GetInt(playerPrefName, 0) == 1, true);
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, ambientOcclusionEnabled ? 1 : 0);

    public override void onQualityLevelChange(int qualityLevel, bool init) => setAmbientOcclusion(qualityLevel > 2, init);

    public bool getAmbientOcclusion() => ambientOcclusionEnabled;

    public void setAmbientOcclusion(bool enable, bool init)
    {
        // With init set, the value is announced even if it equals the field, which begins as
        // false; later calls announce changes only.
        if (!init && enable == ambientOcclusionEnabled) return;
        ambientOcclusionEnabled = enable;
        fireUpdate(enable);
    }
}

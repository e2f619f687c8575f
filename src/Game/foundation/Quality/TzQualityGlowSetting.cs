using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The glow effect, on from quality level 3: a flag for the change handlers; the engine keeps no state for it.</summary>
public class TzQualityGlowSetting : TzQualitySetting
{
    public bool glowEnabled;

    public TzQualityGlowSetting() => playerPrefName = PLAYERPREF_PREFIX + "glow";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setGlow(Settings.GetInt(playerPrefName, 0) == 1, true);
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, glowEnabled ? 1 : 0);

    public override void onQualityLevelChange(int qualityLevel, bool init) => setGlow(qualityLevel > 2, init);

    public bool getGlow() => glowEnabled;

    public void setGlow(bool enable, bool init)
    {
        if (!init && enable == glowEnabled) return;
        glowEnabled = enable;
        fireUpdate(enable);
    }
}

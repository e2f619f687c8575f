using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The bloom effect, on from quality level 3: a flag for the change handlers; the engine keeps no state for it.</summary>
public class TzQualityBloomSetting : TzQualitySetting
{
    public bool bloomEnabled;

    public TzQualityBloomSetting() => playerPrefName = PLAYERPREF_PREFIX + "bloom";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setBloom(Settings.GetInt(playerPrefName, 0) == 1, true);
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, bloomEnabled ? 1 : 0);

    public override void onQualityLevelChange(int qualityLevel, bool init) => setBloom(qualityLevel > 2, init);

    public bool getBloom() => bloomEnabled;

    public void setBloom(bool enable, bool init)
    {
        if (!init && enable == bloomEnabled) return;
        bloomEnabled = enable;
        fireUpdate(enable);
    }
}

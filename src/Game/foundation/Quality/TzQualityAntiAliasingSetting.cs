using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Edge smoothing, on from quality level 3: a flag for the change handlers; the engine keeps no state for it.</summary>
public class TzQualityAntiAliasingSetting : TzQualitySetting
{
    public bool antiAliasingEnabled;

    public TzQualityAntiAliasingSetting() => playerPrefName = PLAYERPREF_PREFIX + "antiAliasing";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setAntiAliasing(Settings.GetInt(playerPrefName, 0) == 1, true);
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, antiAliasingEnabled ? 1 : 0);

    public override void onQualityLevelChange(int qualityLevel, bool init) => setAntiAliasing(qualityLevel > 2, init);

    public bool getAntiAliasing() => antiAliasingEnabled;

    public void setAntiAliasing(bool antiAliasing, bool init)
    {
        if (!init && antiAliasing == antiAliasingEnabled) return;
        antiAliasingEnabled = antiAliasing;
        fireUpdate(antiAliasing);
    }
}

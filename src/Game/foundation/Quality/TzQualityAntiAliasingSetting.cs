using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Edge smoothing, on from quality level 3: a flag for the change handlers, also handed to the engine, whose
/// window smooths edges from the next start (its samples are chosen when it opens).
/// </summary>
public class TzQualityAntiAliasingSetting : TzQualitySetting
{
    /// <summary>The engine's samples while the flag is on.</summary>
    public const int SAMPLES = 4;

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
        QualitySettings.antiAliasing = antiAliasing ? SAMPLES : 0;
        fireUpdate(antiAliasing);
    }
}

/*
 * Uses the engine's own filtering mode as its only state, so reading, saving and comparing all go
 * through getAnisotropicFiltering. A stored choice wins over the quality level at start-up.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The engine's anisotropic texture filtering, on from quality level 3.</summary>
public class TzQualityAnisotropicFilteringSetting : TzQualitySetting
{
    public TzQualityAnisotropicFilteringSetting() => playerPrefName = PLAYERPREF_PREFIX + "anisotropicFiltering";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setAnistropicFiltering(Settings.GetInt(playerPrefName, 0) == 1, true);
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, getAnisotropicFiltering() ? 1 : 0);

    public override void onQualityLevelChange(int qualityLevel, bool init) => setAnistropicFiltering(qualityLevel > 2, init);

    /// <summary>
    /// Every mode except Disable counts as on. Switching on without init therefore leaves such a
    /// mode as it is, while init always writes Enable or Disable.
    /// </summary>
    public bool getAnisotropicFiltering() => QualitySettings.anisotropicFiltering != AnisotropicFiltering.Disable;

    public void setAnistropicFiltering(bool anisotropicFiltering, bool init)
    {
        if (init || anisotropicFiltering != getAnisotropicFiltering())
            QualitySettings.anisotropicFiltering = anisotropicFiltering ? AnisotropicFiltering.Enable : AnisotropicFiltering.Disable;
    }
}

/*
 * Turns a shadow level into the engine's cascade count and shadow distance. initSetting prefers
 * the stored level and otherwise derives one from the engine's quality level. Both routes end in
 * setShadowQuality, which writes the engine values and currentShadowQualityLevel, the number
 * saveSetting stores.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Shadow cascades and distance in five steps from off to very high.</summary>
public class TzQualityShadowQualitySetting : TzQualitySetting
{
    /// <summary>
    /// Indexed by the numeric value of TzShadowQualityLevel, so the rows must keep the enum's
    /// order: Medium = 2 gives 2 cascades at distance 100.
    /// </summary>
    [TzFixedStatic("a table of the five steps, only read")]
    static readonly (int cascades, float distance)[] steps = [(0, 0f), (0, 50f), (2, 100f), (4, 150f), (4, 200f)];
    /// <summary>
    /// Six quality levels share five steps: 4 and 5 both give VeryHigh.
    /// </summary>
    [TzFixedStatic("a table of the quality levels, only read")]
    static readonly TzShadowQualityLevel[] byQualityLevel =
        [TzShadowQualityLevel.Off, TzShadowQualityLevel.Low, TzShadowQualityLevel.Medium, TzShadowQualityLevel.High, TzShadowQualityLevel.VeryHigh, TzShadowQualityLevel.VeryHigh];

    public TzShadowQualityLevel currentShadowQualityLevel;

    public TzQualityShadowQualitySetting() => playerPrefName = PLAYERPREF_PREFIX + "shadowQuality";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setShadowQuality((TzShadowQualityLevel)Settings.GetInt(playerPrefName, 0), true);
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, (int)currentShadowQualityLevel);

    public override void onQualityLevelChange(int qualityLevel, bool init)
    {
        if (qualityLevel >= 0 && qualityLevel < byQualityLevel.Length) setShadowQuality(byQualityLevel[qualityLevel], init);
    }

    public TzShadowQualityLevel getShadowQuality() => currentShadowQualityLevel;

    public void setShadowQuality(TzShadowQualityLevel shadowQualityLevel, bool init)
    {
        // At init the engine is written even when the level equals the field, which starts as Off
        // whatever the engine holds.
        if (!init && shadowQualityLevel == currentShadowQualityLevel) return;
        int i = (int)shadowQualityLevel;
        // The level may be cast from a stored integer, so the index is checked before the table is
        // read.
        if (i >= 0 && i < steps.Length)
        {
            QualitySettings.shadowCascades = steps[i].cascades;
            QualitySettings.shadowDistance = steps[i].distance;
        }
        currentShadowQualityLevel = shadowQualityLevel;
    }
}

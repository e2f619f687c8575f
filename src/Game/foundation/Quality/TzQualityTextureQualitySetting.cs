/*
 * Maps the quality level to the engine's masterTextureLimit, which is the only state: reading and
 * saving go to the engine and no copy is kept here. At start a stored limit wins over the table.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>How many steps the engine reduces textures by (0 = full size).</summary>
public class TzQualityTextureQualitySetting : TzQualitySetting
{
    /// <summary>
    /// Better levels reduce less: level 0 gives 3 steps, levels 4 and 5 give 0.
    /// </summary>
    [TzFixedStatic("a table of the quality levels, only read")]
    static readonly int[] byQualityLevel = [3, 2, 1, 1, 0, 0];

    public TzQualityTextureQualitySetting() => playerPrefName = PLAYERPREF_PREFIX + "textureQuality";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setTextureQuality(Settings.GetInt(playerPrefName, getTextureQuality()));
        else onQualityLevelChange(QualitySettings.GetQualityLevel(), true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, getTextureQuality());

    public override void onQualityLevelChange(int qualityLevel, bool init)
    {
        // A level outside 0 to 5 leaves the current limit in place.
        if (qualityLevel >= 0 && qualityLevel < byQualityLevel.Length) setTextureQuality(byQualityLevel[qualityLevel]);
    }

    public int getTextureQuality() => QualitySettings.masterTextureLimit;

    public void setTextureQuality(int texQualityIndex)
    {
        if (texQualityIndex != QualitySettings.masterTextureLimit) QualitySettings.masterTextureLimit = texQualityIndex;
    }
}

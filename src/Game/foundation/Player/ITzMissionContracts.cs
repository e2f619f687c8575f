namespace Brumhall.Game;

/// <summary>The contracts on offer (the mission generator).</summary>
public interface ITzMissionContracts
{
    /// <summary>Tops up the contracts; renews them all when asked.</summary>
    void generateMissions(bool generateOnlyMissing, bool deleteOldMissions);
}

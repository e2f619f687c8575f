namespace Brumhall.Game;

/// <summary>The "cargo-transported" count of the delivery conditions: each light load once per condition.</summary>
public static class TzConditionAchievements
{
    public const string CARGO_TRANSPORTED = "cargo-transported";

    public static void countTransported(TzCargoObject cargo, List<TzCargoObject> reported)
    {
        if (cargo.isHeavy || reported.Contains(cargo)) return;
        TzPlayerManager.increaseAchievementQuantity(CARGO_TRANSPORTED);
        reported.Add(cargo);
    }
}

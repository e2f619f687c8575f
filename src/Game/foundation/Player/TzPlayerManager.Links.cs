namespace Brumhall.Game;

public partial class TzPlayerManager
{
    /// <summary>The money display (the heads-up display).</summary>
    public static readonly TzLink<ITzPlayerDisplay> display = new("TzPlayerManager", "money display");
    /// <summary>The achievement counters.</summary>
    public static readonly TzLink<ITzAchievements> achievements = new("TzPlayerManager", "achievement manager");
    /// <summary>The game service's leaderboard.</summary>
    public static readonly TzLink<ITzLeaderboard> leaderboard = new("TzPlayerManager", "leaderboard");
    /// <summary>The rating reminder.</summary>
    public static readonly TzLink<ITzReviewReminder> reviewReminder = new("TzPlayerManager", "review reminder");
    /// <summary>The contracts on offer.</summary>
    public static readonly TzLink<ITzMissionContracts> contracts = new("TzPlayerManager", "mission generator");
    /// <summary>The vehicles for sale.</summary>
    public static readonly TzLink<ITzVehicleOffers> vehicleOffers = new("TzPlayerManager", "vehicle offer list");

    internal static TzLinkBase[] links => [display, achievements, leaderboard, reviewReminder, contracts, vehicleOffers];

    /// <summary>An achievement counter: the value replaces the counter or adds to it.</summary>
    public static void updateAchievementValue(string id, float value, bool replaceValue)
    {
        if (achievements.tryGet(out var counters)) counters.updateAchievementValue(id, value, replaceValue);
    }

    /// <summary>One more of an achievement counter.</summary>
    public static void increaseAchievementQuantity(string id)
    {
        if (achievements.tryGet(out var counters)) counters.increaseAchievementQuantity(id);
    }
}

namespace Brumhall.Game;

/// <summary>
/// What the player record asks of managers that sit outside this folder: achievements and the leaderboard, the
/// review reminder, the level-up and message windows, and the contract generator. Each manager
/// fills its slot when it is created and clears it when destroyed; an empty slot is skipped (a window that
/// cannot show is logged).
/// </summary>
public static class TzPlayerServices
{
    /// <summary>Achievement value by counter id: value, replace (true) or add (false).</summary>
    public static Action<string, float, bool>? updateAchievementValue;

    /// <summary>The experience points as leaderboard score, to the Android or the iOS game service.</summary>
    public static Action<int>? reportGPGSScore, reportGameCenterScore;

    /// <summary>Offers the rating window when its conditions hold.</summary>
    public static Action? showReviewReminder;

    /// <summary>The level-up window for the new level.</summary>
    public static Action<int>? showLevelUpWindow;

    /// <summary>Tops up the contracts (generateOnlyMissing, deleteOldMissions).</summary>
    public static Action<bool, bool>? generateMissions;

    static TzPlayerServices() => TzGameStatics.register(typeof(TzPlayerServices), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        clear();
    }

    public static void clear()
    {
        updateAchievementValue = null;
        reportGPGSScore = reportGameCenterScore = null;
        showReviewReminder = null;
        showLevelUpWindow = null;
        generateMissions = null;
    }
}

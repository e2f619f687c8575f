namespace Brumhall.Game;

/// <summary>The achievement counters (the achievement manager).</summary>
public interface ITzAchievements
{
    /// <summary>Sets (replace) or adds to a counter.</summary>
    void updateAchievementValue(string id, float value, bool replaceValue);

    /// <summary>Counts one more of a counter.</summary>
    void increaseAchievementQuantity(string id);
}

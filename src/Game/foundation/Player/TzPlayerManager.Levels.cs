using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzPlayerManager
{
    public static int getPlayerPoints() => instance == null ? 0 : instance.playerPoints;

    public static void setPlayerPoints(int points)
    {
        if (instance != null) instance.playerPoints = points;
    }

    /// <summary>
    /// Adds experience points and raises the level past each threshold it now exceeds, one step after the other,
    /// so one large gain can raise several levels. Points and levels never go down here.
    /// </summary>
    public static void addPlayerPoints(int points)
    {
        var p = instance;
        if (p == null) return;
        p.playerPoints = (int)Math.Clamp((long)p.playerPoints + points, int.MinValue, int.MaxValue);
        if (p.playerLevel == 0 && p.playerPoints > PLAYER_POINTS_LEVEL_1) setPlayerLevel(1);
        if (p.playerLevel == 1 && p.playerPoints > PLAYER_POINTS_LEVEL_2) setPlayerLevel(2);
        if (p.playerLevel == 2 && p.playerPoints > PLAYER_POINTS_LEVEL_3) setPlayerLevel(3);
        if (p.playerLevel == 3 && p.playerPoints > PLAYER_POINTS_LEVEL_4) setPlayerLevel(4);
    }

    public static int getPlayerLevel() => instance == null ? 0 : instance.playerLevel;

    /// <summary>Sets any level: the contracts are topped up (and renewed when the level drops) and the level-up window shows.</summary>
    public static void setPlayerLevel(int level)
    {
        var p = instance;
        if (p == null) return;
        int oldLevel = p.playerLevel;
        p.playerLevel = level;
        if (contracts.tryGet(out var generator)) generator.generateMissions(true, level < oldLevel);
        if (TzAdministration.messageWindows.tryGet(out var windows)) windows.showLevelUpWindow(level);
        else Log.Info("TzPlayerManager: level " + level + " reached, no window to show it");
    }

    /// <summary>Progress towards the next level; the divisor is the next threshold itself, so levels 1 to 3 end below 1.</summary>
    public static float getPlayerLevelProgress()
    {
        if (instance == null) return 0f;
        int points = instance.playerPoints;
        return instance.playerLevel switch
        {
            0 => points / (float)PLAYER_POINTS_LEVEL_1,
            1 => (points - PLAYER_POINTS_LEVEL_1) / (float)PLAYER_POINTS_LEVEL_2,
            2 => (points - PLAYER_POINTS_LEVEL_2) / (float)PLAYER_POINTS_LEVEL_3,
            3 => (points - PLAYER_POINTS_LEVEL_3) / (float)PLAYER_POINTS_LEVEL_4,
            _ => 1f,
        };
    }

    public static string getPlayerLevelName() => getPlayerLevelName(getPlayerLevel());

    public static string getPlayerLevelName(int level)
    {
        var p = instance;
        if (p == null) return "";
        if (p.playerLevelNames == null || level < 0 || level >= p.playerLevelNames.Length)
        {
            Log.Warning("TzPlayerManager: no level name for level " + level);
            return "";
        }
        return TzTextManager.GetText(p.playerLevelNames[level], false);
    }
}

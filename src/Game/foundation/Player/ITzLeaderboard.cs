namespace Brumhall.Game;

/// <summary>The leaderboard of the platform's game service.</summary>
public interface ITzLeaderboard
{
    void reportGPGSScore(int points);
    void reportGameCenterScore(int points);
}

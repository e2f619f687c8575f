/*
 * Carries an achievement's title id and sprite name from showAchievementWindow to the notice.
 */
namespace Brumhall.Game;

public class TzAchievementWindowData(string achievementTitle, string spriteName)
{
    public string achievementTitle = achievementTitle;
    public string spriteName = spriteName;
}

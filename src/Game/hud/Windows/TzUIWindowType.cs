/*
 * Names the kinds of window; the default value is AchievementWindow, since Unknown comes last.
 */
namespace Brumhall.Game;

public enum TzUIWindowType
{
    AchievementWindow,
    MessageWindow,
    ConfirmWindow,
    DialogueWindow,
    PopupWindow,
    LevelUpWindow,
    RatingWindow,
    MissionResultsWindow,
    MissionStartWindow,
    RequirementsWindow,
    Unknown,
}

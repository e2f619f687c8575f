namespace Brumhall.Game;

/// <summary>The windows the foundation, the vehicles and the machines open (the dialogue manager).</summary>
public interface ITzMessageWindows
{
    /// <summary>A timed message; the text is already translated.</summary>
    void showMessageWindow(string text, float seconds, bool oneLine, int windowId);

    /// <summary>A refusal the player must acknowledge, by text ids.</summary>
    void showPopupWindow(string headerId, string textId);

    /// <summary>The level-up window for the new level.</summary>
    void showLevelUpWindow(int level);

    /// <summary>The notice of a reached achievement, by its title id and icon.</summary>
    void showAchievementWindow(string titleId, string spriteName, int windowId);
}

namespace Brumhall.Game;

/// <summary>What the mission conditions ask of the heads-up display and its windows (registered by the GUI manager).</summary>
public interface ITzConditionWindows
{
    /// <summary>A yes/no question by text ids that pauses the game while open; the chosen callback runs once answered.</summary>
    void showConfirmWindow(string title, string text, Action accept, Action decline, string acceptText, string declineText);
    /// <summary>Shows or hides the mission progress bar of the player info box.</summary>
    void showMissionProgress(bool show, TzMissionType missionType);
    /// <summary>Closes the advisor's explanation window as its own close button would.</summary>
    void closeExplanationWindow();
}

namespace Brumhall.Game;

public partial class TzGUIManager : ITzConditionWindows
{
    /// <summary>The active panel stays and the background is half dark; the button texts are text ids.</summary>
    void ITzConditionWindows.showConfirmWindow(string title, string text, Action accept, Action decline, string acceptText, string declineText) =>
        TzDialogueManager.showConfirmWindow(title, text, () => accept(), () => decline(), false, 0.5f, false, acceptText, declineText);

    void ITzConditionWindows.showMissionProgress(bool show, TzMissionType missionType) => showMissionProgress(show, missionType);

    void ITzConditionWindows.closeExplanationWindow() => TzDialogueManager.closeExplanationWindow(true);
}

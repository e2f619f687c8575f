using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Stands in while no display is registered: a question is logged and stays unanswered, nothing is shown.</summary>
public sealed class TzQuietConditionWindows : ITzConditionWindows
{
    public void showConfirmWindow(string title, string text, Action accept, Action decline, string acceptText, string declineText) =>
        Log.Info("TzMissionCondition: question " + title + " / " + text + " not shown");
    public void showMissionProgress(bool show, TzMissionType missionType) { }
    public void closeExplanationWindow() { }
}

/*
 * Shows, hides and closes the advisor's explanation window, a single reused object that is neither
 * cloned nor queued. While it is open, isDialogueWindowOpen is set, so new notices wait in the
 * small queue.
 */
namespace Brumhall.Game;

public partial class TzDialogueManager
{
    public static void showExplanationWindow(string header, string text, bool showCloseButton, float bgAlpha, bool flipMavo, bool pauseGame, int xOffset, int yOffset)
    {
        var m = instance;
        if (m == null || m.explanationWindow == null)
        {
            Brumhall.Engine.Log.Warning("TzDialogueManager: there is no explanation window to show");
            return;
        }
        m.clearWindowSmall(false);
        m.isDialogueWindowOpen = true;
        m.explanationWindow.gameObject.SetActive(true);
        m.explanationWindow.showExplanationWindow(header, text, showCloseButton, bgAlpha, flipMavo, pauseGame, xOffset, yOffset);
    }

    /// <summary>
    /// Leaves isDialogueWindowOpen as it is, so notices stay held back while the explanation is
    /// merely hidden.
    /// </summary>
    public static void hideExplanationWindow(bool hide, float bgAlpha)
    {
        var m = instance;
        if (m != null && m.explanationWindow != null) m.explanationWindow.hideWindow(hide, bgAlpha);
    }

    public static void closeExplanationWindow(bool fakeInternalCall)
    {
        var m = instance;
        if (m == null) return;
        // Cleared before the window check, so notices resume in Update even when there is no
        // explanation window.
        m.isDialogueWindowOpen = false;
        if (m.explanationWindow == null) return;
        m.explanationWindow.gameObject.SetActive(false);
        if (fakeInternalCall) m.explanationWindow.closeExplanation();
    }
}

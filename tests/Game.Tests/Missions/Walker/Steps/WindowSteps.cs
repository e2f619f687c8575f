using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// The windows: the player reads each big window and taps its button (next page, close, accept), and closes the
/// advisor's explanation when it offers a close button. <see cref="closeWindows"/> runs every frame of a walk, so
/// the conditions that wait on a window's end only need to say what they still wait for.
/// </summary>
public static class WindowSteps
{
    public static IEnumerable<WalkStep> all =>
    [
        waiting(nameof(TzConditionOnDialogueEnd), "no dialogue window came up"),
        waiting(nameof(TzConditionOnClosePopUp), "no popup or explanation came up to close"),
        waiting(nameof(TzConditionOnStartWindowEnd), "no mission start window came up"),
        waiting(nameof(TzConditionMissionResultWindowClosed), "no mission result window came up"),
        waiting(nameof(TzConditionConfirmWindow), "no question came up to answer"),
        waiting(nameof(TzActionDialogue), "its dialogue window did not come up"),
        waiting(nameof(TzActionPopUpWindow), "its popup did not come up"),
        waiting(nameof(TzActionStartWindow), "its start window did not come up"),
        waiting(nameof(TzActionExplanation), "its explanation did not come up"),
    ];

    static WalkStep waiting(string kind, string nothing) => new(kind, (ctx, _) => closeWindows(ctx), (_, _) => windowState() ?? nothing);

    /// <summary>What is up now, for a stuck report; null when no window is up.</summary>
    public static string? windowState()
    {
        var w = WalkContext.windows;
        if (w.currentWindowBig != null)
            return w.currentWindowBig is TzUIDialogueWindow d
                ? $"the dialogue window is up at page {d.dialogueIndex} of {d.currentDialogueList.Count} and does not close"
                : $"the window {w.currentWindowBig.GetType().Name} is up and does not close";
        if (explanationUp()) return "the explanation is up without a close button";
        return null;
    }

    public static bool explanationUp()
    {
        var e = WalkContext.windows.explanationWindow;
        return e != null && e.gameObject.activeInHierarchy && (e.groupWindow == null || e.groupWindow.activeSelf);
    }

    /// <summary>Taps the button of the big window that is up, and the close button of an explanation that has one.</summary>
    public static void closeWindows(WalkContext ctx)
    {
        var w = WalkContext.windows;
        switch (w.currentWindowBig)
        {
            case TzUIDialogueWindow d: ctx.tap(d.buttonNextDialogue, "the dialogue's next button"); break;
            case TzUIPopupWindow p:
                if (!ctx.tap(p.buttonCloseWindow, "the popup's close button")) ctx.tap(p.buttonShopClose, "the popup's close button");
                break;
            case TzUIMissionStartWindow s: ctx.tap(s.buttonCloseWindow, "the start window's close button"); break;
            case TzUIMissionResultsWindow r: ctx.tap(r.closeButton, "the result window's close button"); break;
            case TzUIConfirmWindow c: ctx.tap(c.tzButtonAccept != null ? c.tzButtonAccept.getListenerGO() : null, "accept in the question"); break;
            case TzUILevelUpWindow l: ctx.tap(l.buttonCloseWindow, "the level-up window's close button"); break;
            case TzUIRatingWindow rating: ctx.tap(rating.buttonRateLater, "later in the rating window"); break;
            case TzUIRequirementsWindow q: ctx.tap(q.buttonCloseWindow, "the requirements window's close button"); break;
        }
        var e = w.explanationWindow;
        if (explanationUp() && e!.closeButton != null && e.closeButton.gameObject.activeInHierarchy) ctx.tap(e.closeButton, "the explanation's close button");
    }
}

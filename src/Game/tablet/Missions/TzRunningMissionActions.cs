using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the mission pages do to the running mission: abort it after a question, skip or restart its task in progress.
/// Each closes the tablet first, so the player sees it happen in the world.
/// </summary>
public static class TzRunningMissionActions
{
    /// <summary>Asks, then closes the tablet and ends the running mission as aborted; nothing while no mission runs.</summary>
    public static void askAbort(bool showResultWindow)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || g.currentMission == null) return;
        TzDialogueManager.showConfirmWindow("abortMission", "abortMissionConfirmText", () => TzGUIManager.closeTablet(() => abort(showResultWindow)),
            null, false, 0.5f, false, null, null);
    }

    /// <summary>Ends the mission running by now as aborted: it may have ended itself while the tablet closed.</summary>
    public static void abort(bool showResultWindow)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || g.currentMission == null) return;
        g.currentMission.finishMission(true, showResultWindow);
    }

    public static void skip(TzSubMission subMission) => TzGUIManager.closeTablet(subMission.abortSubMission);
    public static void restart(TzSubMission subMission) => TzGUIManager.closeTablet(subMission.restartSubMission);
}

/*
 * Opens the windows of the mission flow and implements ITzMissionWindows, the interface through
 * which mission code reaches the manager. The public static methods create, fill and show a window
 * on the big channel. The explicit interface members only forward to static methods of this class,
 * filling in the options that missions do not choose. Mission callers pass text ids, so these
 * members request translation where the target offers the choice.
 */
namespace Brumhall.Game;

public partial class TzDialogueManager
{
    public static void showMissionStartWindow(TzMissionStartWindowData data)
    {
        var w = create(instance == null ? null : instance.missionStartWindow, 0, "mission start window");
        if (w == null) return;
        w.initWindow(data);
        instance!.showWindowBig(w);
    }

    /// <summary>
    /// The two overloads differ only in the mission type given to initWindow; both use the same
    /// template and the big channel.
    /// </summary>
    public static void showRequirementsWindow(TzMissionData missionData)
    {
        var w = create(instance == null ? null : instance.requirementsWindow, 0, "requirements window");
        if (w == null) return;
        w.initWindow(missionData);
        instance!.showWindowBig(w);
    }

    public static void showRequirementsWindow(TzGeneratedMission genMission)
    {
        var w = create(instance == null ? null : instance.requirementsWindow, 0, "requirements window");
        if (w == null) return;
        w.initWindow(genMission);
        instance!.showWindowBig(w);
    }

    public static void showMissionResultsWindow(TzMission mission, bool getMaxValues)
    {
        var w = create(instance == null ? null : instance.missionResultsWindow, 0, "mission results window");
        // Covers both a missing manager and a missing template, since create returns null for
        // either.
        if (w == null)
        {
            // Without the window the mission would wait for its close for ever.
            TzEventManager.fireEvent("missionResultsWindowClosed", new TzEventParameter());
            return;
        }
        w.initWindow(mission, getMaxValues);
        instance!.showWindowBig(w);
    }

    void ITzMissionWindows.showPopupWindow(string headerId, string textId) => showPopupWindow(headerId, textId, true, false, false);

    /// <summary>
    /// Wraps each page id in its own TzDialogueItem, so three ids give three pages in the same
    /// order. An empty list is turned away with a warning in showDialogue, but a null list fails
    /// here, before that check.
    /// </summary>
    void ITzMissionWindows.showDialogue(string titleId, List<string> pageTextIds, bool hideHud) =>
        showDialogue(titleId, pageTextIds.ConvertAll(t => new TzDialogueItem(t)), hideHud);

    /// <summary>
    /// Id 0 means no de-duplication: two equal messages that have to wait are both queued.
    /// </summary>
    void ITzMissionWindows.showMessageWindow(string textId, float duration) => showMessageWindow(textId, duration, false, false, 0);

    void ITzMissionWindows.showMissionStartWindow(TzMissionStartWindowData data) => showMissionStartWindow(data);

    void ITzMissionWindows.showMissionResultsWindow(TzMission mission, bool getMaxValues) => showMissionResultsWindow(mission, getMaxValues);

    void ITzMissionWindows.showExplanationWindow(string titleId, string textId, bool showCloseButton, float bgAlpha, bool flipMavo, bool pauseGame, int offsetX, int offsetY) =>
        showExplanationWindow(titleId, textId, showCloseButton, bgAlpha, flipMavo, pauseGame, offsetX, offsetY);

    void ITzMissionWindows.hideExplanationWindow(bool hide, float bgAlpha) => hideExplanationWindow(hide, bgAlpha);

    /// <summary>
    /// Passes true so that the window's own closeExplanation runs as well, after its object has
    /// been deactivated.
    /// </summary>
    void ITzMissionWindows.closeExplanationWindow() => closeExplanationWindow(true);
}

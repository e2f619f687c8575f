/*
 * Gives the rest of the game static access to the heads-up display: money, mission progress,
 * camera widgets, minimap and quick vehicle selection. Calls made while the instance or a widget
 * is missing are dropped without an error. activePanel tells whether the heads-up display or the
 * tablet is current, and several methods act or answer by it. The minimap content, radar flash,
 * vehicle selection and running mission are reached through links, and a request does nothing
 * while its link has no target.
 */
using System.Globalization;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

public partial class TzGUIManager
{
    public static void setMoney()
    {
        if (instance != null && instance.playerInfoBox != null) instance.playerInfoBox!.setMoney();
    }

    /// <summary>Refreshes the money label after a change; shows the change in the money-change line when asked.</summary>
    public static void addMoney(int value, bool showOnScreen, string info)
    {
        if (instance != null && instance.playerInfoBox != null) instance.playerInfoBox!.addMoney(value, showOnScreen, info);
    }

    /// <summary>
    /// When shown, the display is filled at once from the running mission instead of waiting for
    /// the next progress report.
    /// </summary>
    public static void showMissionProgress(bool show, TzMissionType missionType)
    {
        if (instance == null || instance.playerInfoBox == null) return;
        instance.playerInfoBox!.showMissionProgress(show, missionType);
        if (!show) return;
        var mission = runningMission.get();
        float? progress = mission == null ? null : mission.currentMissionProgress();
        // Without a running mission, or when it reports no progress, the value on display is left
        // alone.
        if (progress.HasValue) instance.playerInfoBox.setMissionProgress(progress.Value, missionType);
    }

    public static void setMissionProgress(float value, TzMissionType missionType)
    {
        if (instance != null && instance.playerInfoBox != null) instance.playerInfoBox!.setMissionProgress(value, missionType);
    }

    /// <summary>The camera counter, as "2/5".</summary>
    public static void setCameraCount(int curIndex, int maxIndex)
    {
        if (instance == null || instance.labelCameraCount == null) return;
        // The numbers are written as given, with no offset, so a caller counting from 0 must add 1
        // itself. The invariant culture keeps the format the same in each locale.
        instance.labelCameraCount!.text = curIndex.ToString(CultureInfo.InvariantCulture) + "/" + maxIndex.ToString(CultureInfo.InvariantCulture);
    }

    public static void showCameraIcons(bool show)
    {
        if (instance != null && instance.commonCameraIcons != null) instance.commonCameraIcons!.SetActive(show);
    }

    public static void showCameraButton(bool show)
    {
        if (instance != null && instance.buttonNextCamera != null) instance.buttonNextCamera!.gameObject.SetActive(show);
    }

    /// <summary>Shows or hides the heads-up panel, only while it is the active panel.</summary>
    public static void showHUD(bool show)
    {
        var m = instance;
        // While the tablet is current the request is dropped, not remembered, so the display
        // cannot appear behind the tablet.
        if (m == null || m.hudPanel == null || m.activePanel != m.hudPanel) return;
        var go = m.hudPanel!.gameObject;
        if (go.activeSelf != show) go.SetActive(show);
    }

    /// <summary>Windows that open over play hide the heads-up display (not during a cut-scene, which has hidden it already).</summary>
    public static void hidePanels(bool show, bool hideActivePanel)
    {
        var m = instance;
        if (m == null) return;
        // show refers to the window, hence the negation: an opening window passes true and the
        // display goes off.
        if (!TzCameraManager.cutsceneCameraActive) showHUD(!show);
        // showHUD ignores the call while another panel is current, so this is the step that
        // reaches an open tablet.
        if (hideActivePanel && m.activePanel != null) m.activePanel!.gameObject.SetActive(!show);
    }

    /// <summary>
    /// The null test on activePanel matters: without it, two unset panels would compare equal and
    /// count as active.
    /// </summary>
    public static bool isHUDActive() => instance != null && instance.activePanel != null && instance.activePanel == instance.hudPanel;
    /// <summary>
    /// Turns false as soon as closing starts, because toggleTablet changes activePanel before the
    /// closing clip plays; the tablet may still be visible then.
    /// </summary>
    public static bool isTabletActive() => instance != null && instance.activePanel != null && instance.activePanel == instance.tabletPanel;
    public static UIPanel? getActivePanel() => instance == null ? null : instance.activePanel;
    public static UIPanel? getDialoguePanel() => instance == null ? null : instance.dialoguePanel;

    /// <summary>Makes a panel the current one (the tablet frame switches between the heads-up display and the tablet).</summary>
    public static void setActivePanel(UIPanel? panel)
    {
        // Only records the panel; switching the objects on and off is up to the caller.
        if (instance != null) instance.activePanel = panel;
    }

    public static bool isVehicleQuickSelectionActive()
    {
        var selection = vehicleSelection.get();
        return selection != null && selection.isVehicleQuickSelectionActive();
    }

    /// <summary>Clears the corner for the quick selection: the open minimap or, when closed, its button.</summary>
    public static void showMinimap(bool show)
    {
        var m = instance;
        if (m == null) return;
        // isMinimapActive is not changed here, so a later call with true brings back the same one
        // of the two, map or button.
        if (isMinimapActive) { if (m.minimap != null) m.minimap!.SetActive(show); }
        else if (m.buttonShowMinimap != null) m.buttonShowMinimap!.gameObject.SetActive(show);
    }

    /// <summary>Opens or closes the minimap; asking for the state that already holds does nothing.</summary>
    public static void toggleMinimap(bool show)
    {
        var m = instance;
        // This also keeps the opened and closed events from firing twice for one change.
        if (m == null || show == isMinimapActive) return;
        if (show)
        {
            if (m.buttonShowMinimap != null) m.buttonShowMinimap!.gameObject.SetActive(false);
            if (m.minimap != null) m.minimap!.SetActive(true);
            isMinimapActive = true;
            // The content is shown only after the map object and the flag are on; closing runs the
            // same steps in reverse, content first.
            showMinimapContent(true);
            // Fired last, so listeners find the minimap already open.
            TzEventManager.fireEvent("minimapOpened", new TzEventParameter());
        }
        else
        {
            showMinimapContent(false);
            isMinimapActive = false;
            if (m.minimap != null) m.minimap!.SetActive(false);
            if (m.buttonShowMinimap != null) m.buttonShowMinimap!.gameObject.SetActive(true);
            // As with opening, the event comes after the flag and the objects have changed.
            TzEventManager.fireEvent("minimapClosed", new TzEventParameter());
        }
    }

    static void showMinimapContent(bool show)
    {
        if (minimapContent.tryGet(out var map)) map.showMinimapContent(show);
    }

    public static void setMinimapIcons(List<TzMapMarkerType> activeMarkers)
    {
        // The list is not kept here, so a call made before the minimap has registered has no later
        // effect.
        if (minimapContent.tryGet(out var map)) map.setMinimapIconPriority(activeMarkers);
    }

    public static void showRadarFlash()
    {
        if (radarFlash.tryGet(out var flash)) flash.showRadarFlash();
    }

    public static void showVehicleQuickSelection()
    {
        if (vehicleSelection.tryGet(out var selection)) selection.showVehicleSelection();
    }

    public static void closeVehicleSelection()
    {
        if (vehicleSelection.tryGet(out var selection)) selection.closeVehicleSelection();
    }
}

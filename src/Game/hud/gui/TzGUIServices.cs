using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the heads-up display asks of parts that are built elsewhere: the tablet frame, the minimap, the quick
/// vehicle selection, the radar flash, the touch sliders, the running mission
/// and the mission windows. Each part fills its slot when it is created and clears it when destroyed; an empty
/// slot is skipped and the display does what it can alone.
/// </summary>
public static class TzGUIServices
{
    // Tablet frame and start screen
    public static Action? showTablet, initTablet, showStartScreen, openTutorialScreen;

    // Minimap, quick vehicle selection, radar flash
    public static Action<bool>? showMinimapContent;
    public static Action<List<TzMapMarkerType>>? setMinimapIconPriority;
    public static Action? showVehicleSelection, closeVehicleSelection, showRadarFlash;
    public static Func<bool>? isVehicleQuickSelectionActive;

    /// <summary>Returns a touch slider to its rest value.</summary>
    public static Action<GameObject>? resetSlider;

    // The running mission: its progress 0..1 (null without a mission), and its briefing window
    public static Func<float?>? currentMissionProgress;
    public static Func<bool>? showCurrentMissionInfo;

    static TzGUIServices() => TzGameStatics.register(typeof(TzGUIServices), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        clear();
    }

    public static void clear()
    {
        showTablet = initTablet = showStartScreen = openTutorialScreen = null;
        showMinimapContent = null;
        setMinimapIconPriority = null;
        showVehicleSelection = closeVehicleSelection = showRadarFlash = null;
        isVehicleQuickSelectionActive = null;
        resetSlider = null;
        currentMissionProgress = null;
        showCurrentMissionInfo = null;
    }
}

namespace Brumhall.Game;

/// <summary>
/// Where the windows reach parts of the interface and the player's record that sit in other managers (the
/// heads-up display manager, the tablet, the player manager, the review reminder, the audio manager). Each manager
/// sets its slots when it is created and clears them when destroyed; an empty slot is skipped.
/// </summary>
public static class TzInterfaceServices
{
    /// <summary>TzGUIManager::hidePanels(hide, hideAll): hides or brings back the heads-up display under a window.</summary>
    public static Action<bool, bool>? hidePanels;
    /// <summary>TzGUIManager::closeVehicleSelection.</summary>
    public static Action? closeVehicleSelection;
    /// <summary>TzGUIManager::isTabletActive.</summary>
    public static Func<bool>? isTabletActive;
    /// <summary>TzUITabletController::openScreen.</summary>
    public static Action<TzScreenType>? openScreen;
    /// <summary>TzPlayerManager::getPlayerLevelName(level index).</summary>
    public static Func<int, string>? getPlayerLevelName;
    /// <summary>Plays the player record's level-up sound once as an effects sound (volume 1, pitch 1).</summary>
    public static Action? playLevelUpSound;
    /// <summary>Switches off the active game camera's camera (the start screen on phones covers the whole view).</summary>
    public static Action? disableGameCamera;
    /// <summary>TzReviewReminder::acceptReview, declineReview, neverReview.</summary>
    public static Action? acceptReview, declineReview, neverReview;

    public static void clear()
    {
        hidePanels = null;
        closeVehicleSelection = null;
        isTabletActive = null;
        openScreen = null;
        getPlayerLevelName = null;
        playLevelUpSound = null;
        disableGameCamera = null;
        acceptReview = declineReview = neverReview = null;
    }

    /// <summary>Runs a slot; a failing handler is logged and the window goes on.</summary>
    internal static void run(Action? slot, string what)
    {
        if (slot == null) return;
        try { slot(); }
        catch (Exception e) { Brumhall.Engine.Log.Error($"TzInterfaceServices: {what} failed: {e.Message}"); }
    }
}

namespace Brumhall.Game;

/// <summary>
/// Where the audio, player, vehicle, review and achievement managers plug into the game flow. Each manager sets
/// its slot when it is created (in its Awake) and clears it when destroyed; an empty slot is skipped. The
/// administration calls them in the order the game flow needs.
/// </summary>
public static class TzGameFlowServices
{
    /// <summary>Pauses (true) or resumes the pausable sounds (the audio manager).</summary>
    public static Action<bool>? pauseAudio;

    /// <summary>Profile load, in this order after the profile became current: player, vehicles, (locations, districts), review reminder, achievements.</summary>
    public static Action? initPlayerManager, initVehicleManager, initReviewReminder, initAchievementManager;

    /// <summary>Adds real seconds to the player's play time (the player manager).</summary>
    public static Action<float>? increasePlayTime;

    /// <summary>Shows the start and profile screen (the heads-up display manager).</summary>
    public static Action? showStartScreen;

    /// <summary>Start of play: the heads-up display, the coin store, the current vehicle.</summary>
    public static Action? initHUD, initShop, enableCurrentVehicle;

    /// <summary>Starts the intro camera flight on the administration's object; false when there is none to play.</summary>
    public static Func<TzAdministration, bool>? startCameraMovement;

    /// <summary>Shows a message window: text (already translated), seconds, one-liner, window id.</summary>
    public static Action<string, float, bool, int>? showMessageWindow;

    /// <summary>Drops every slot (tests, and a fresh start-up).</summary>
    public static void clear()
    {
        pauseAudio = null;
        initPlayerManager = initVehicleManager = initReviewReminder = initAchievementManager = null;
        increasePlayTime = null;
        showStartScreen = null;
        initHUD = initShop = enableCurrentVehicle = null;
        startCameraMovement = null;
        showMessageWindow = null;
    }
}

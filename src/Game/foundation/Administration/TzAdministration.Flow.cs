using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzAdministration
{
    /// <summary>
    /// Makes the slot's profile current and initialises the managers, whose restorable objects restore as they
    /// register. An empty slot changes nothing and leaves <see cref="profileLoaded"/> clear, so play never
    /// starts on a profile that cannot be saved.
    /// </summary>
    public static void loadProfileData(int profileSlot)
    {
        if (!TzProfileManager.loadProfileData(profileSlot)) return;
        Safe(TzPlayerManager.initInstance, "player manager");
        foreach (var role in profileOrder) Safe(role, s => s.onProfileLoaded());
        profileLoaded = true;
    }

    public static void StartGame()
    {
        checkLinks();
        foreach (var role in startOrder) Safe(role, s => s.onGameStart());
        bool flight = false;
        var admin = instance;
        if (admin != null && !TzSystemSettings.tzPlatform.isPhone && admin.showCameraMovement)
        {
            var intro = introFlight.get();
            try { flight = intro != null && intro.startIntroFlight(admin); }
            catch (Exception e) { Log.Error($"TzAdministration: intro flight failed: {e.Message}"); }
        }
        if (!flight)
        {
            SetGamePaused(false, true);
            TzEventManager.fireEvent("gameStarted", new TzEventParameter());
        }
        TzActivityIndicator.StopActivityIndicator();
        gameStarted = true;
    }

    public static void ExitToTitle()
    {
        TzProfileManager.saveProfile();
        if (instance != null) instance.RestartGame();
    }

    public static void resetProfile()
    {
        TzProfileManager.deleteProfile(TzProfileManager.currentProfile);
        if (instance != null) instance.RestartGame();
    }

    /// <summary>
    /// Back to the start scene with a fresh administration object. The game's session state is dropped once the
    /// old scene is unloaded (its objects gone, their hooks run) and before the start scene is built.
    /// </summary>
    public void RestartGame()
    {
        foreach (var role in exitOrder) Safe(role, s => s.onExitToTitle());
        var scenes = SceneManager.Instance;
        scenes.sceneUnloaded += dropSessionOnce;
        if (SceneManager.LoadSceneAsync(startScene) == null) scenes.sceneUnloaded -= dropSessionOnce;
        // Gone at the end of this frame, long before the start scene's new administration is created.
        Destroy(gameObject);
    }

    static void dropSessionOnce(Scene unloaded)
    {
        SceneManager.Instance.sceneUnloaded -= dropSessionOnce;
        TzGameStatics.resetSession();
    }

    public void ExitGame() => Application.Quit();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focusPause || !initialized) return;
        if (!focused)
        {
            if (gamePaused) return;
            focusPaused = true;
            SetGamePaused(true, true);
        }
        else if (focusPaused)
        {
            focusPaused = false;
            SetGamePaused(false, true);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && initialized && !TzLoadingScreen.isActive()) TzProfileManager.saveProfile();
    }

    protected override void OnApplicationQuit()
    {
        if (initialized && !TzLoadingScreen.isActive()) TzProfileManager.saveProfile();
        Time.timeScale = 1f;
    }

    static void Safe(Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Log.Error($"TzAdministration: {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    /// <summary>Runs one hook of the manager registered under the role; a missing manager is logged once.</summary>
    static void Safe(TzGameFlowRole role, Action<ITzGameFlowStep> hook)
    {
        var step = flowLink(role).get();
        if (step != null) Safe(() => hook(step), role.ToString());
    }
}

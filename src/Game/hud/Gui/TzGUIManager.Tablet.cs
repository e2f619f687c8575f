using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The switch between the heads-up display and the tablet. On a tablet the tablet panel fades in and out with its
/// clip on real time (the game is paused the moment it opens); on a phone or while a cut-scene camera runs the
/// panels swap at once. The tablet's controller reports back through <see cref="onTabletEnable"/> once its panel
/// has really been enabled or disabled.
/// </summary>
public partial class TzGUIManager
{
    public const string TABLET_CLIP = "Tablet_fadeIn";

    public delegate void TzTabletOpenCallback();
    public delegate void TzTabletCloseCallback();

    public TzTabletOpenCallback? tabletOpenCallback;
    public TzTabletCloseCallback? tabletCloseCallback;
    public bool disableLoadingScreen;

    /// <summary>The tablet panel is up and not on its way out.</summary>
    bool tabletShowing => tabletPanel != null && tabletPanel!.gameObject.activeInHierarchy && activePanel == tabletPanel;

    /// <summary>The tablet panel still shows while its closing clip plays back.</summary>
    bool tabletClosing => tabletPanel != null && tabletPanel!.gameObject.activeInHierarchy && activePanel != tabletPanel;

    /// <summary>Toggles the tablet (Tab, the tablet buttons, pages that close it).</summary>
    public static void showTablet()
    {
        if (instance != null) instance.toggleTablet();
    }

    /// <summary>Toggles the tablet and hides the loading screen once it has opened or closed (the vehicle switch and the jump).</summary>
    public static void showTablet(bool disableLoadingScreen)
    {
        if (instance == null) return;
        instance.disableLoadingScreen = disableLoadingScreen;
        instance.toggleTablet();
    }

    /// <summary>Opens the tablet and runs <paramref name="tabletOpenCall"/> once the home page shows; at once when it is open already.</summary>
    public static void openTablet(TzTabletOpenCallback? tabletOpenCall)
    {
        var m = instance;
        if (m == null) return;
        if (m.tabletShowing)
        {
            tabletOpenCall?.Invoke();
            return;
        }
        if (tabletOpenCall != null) m.tabletOpenCallback = tabletOpenCall;
        m.toggleTablet();
    }

    /// <summary>
    /// Closes the tablet and runs <paramref name="tabletCloseCall"/> once it has closed; at once when it is closed
    /// already, and after the end of the closing clip when it is on its way out.
    /// </summary>
    public static void closeTablet(TzTabletCloseCallback? tabletCloseCall)
    {
        var m = instance;
        if (m == null) return;
        if (m.tabletClosing)
        {
            if (tabletCloseCall != null) m.tabletCloseCallback = tabletCloseCall;
            return;
        }
        if (!m.tabletShowing)
        {
            tabletCloseCall?.Invoke();
            return;
        }
        if (tabletCloseCall != null) m.tabletCloseCallback = tabletCloseCall;
        m.toggleTablet();
    }

    public static void closeTablet() => closeTablet(null);

    /// <summary>Opens the tablet on the tutorial selection.</summary>
    public static void openTutorialScreen() => openTablet(() =>
    {
        if (tabletFrame.tryGet(out var frame)) frame.openTutorialScreen();
    });

    /// <summary>Opens the tablet on the page of a type.</summary>
    public static void openScreen(TzScreenType screen) => openTablet(() =>
    {
        if (tabletFrame.tryGet(out var frame)) frame.openScreen(screen);
    });

    void toggleTablet()
    {
        if (tabletPanel == null || hudPanel == null)
        {
            Log.Error("TzGUIManager: no tablet or heads-up panel to switch");
            return;
        }
        bool closing = tabletShowing;
        activePanel = closing ? hudPanel : tabletPanel;
        closeVehicleSelection();
        if (TzDialogueManager.instance != null) TzDialogueManager.instance.clearWindowSmall(false);
        if (TzSystemSettings.tzPlatform.isPhone || TzCameraManager.cutsceneCameraActive)
        {
            switchPanelsAtOnce(closing);
            return;
        }
        var clip = tabletPanel!.GetComponent<UIAnimation>();
        if (!closing) hudPanel!.gameObject.SetActive(false);
        // Reopened while the closing clip plays: the panel never went off, so the controller reports nothing.
        bool reopening = !closing && tabletPanel.gameObject.activeInHierarchy;
        if (playGUIAnimation(clip, TABLET_CLIP, !closing, true, true, false) == null) switchPanelsAtOnce(closing);
        else if (reopening) onTabletEnable(true);
    }

    /// <summary>The swap without the clip: the game camera is off behind the tablet, as nothing of the town shows.</summary>
    void switchPanelsAtOnce(bool closing)
    {
        var cameraManager = TzCameraManager.instance;
        if (cameraManager != null && cameraManager.activeCamera != null)
        {
            var cam = cameraManager.activeCamera!.GetComponent<Camera>();
            if (cam != null) cam.enabled = closing;
        }
        // A cut-scene keeps the heads-up display hidden.
        if (!closing || !TzCameraManager.cutsceneCameraActive) hudPanel!.gameObject.SetActive(closing);
        tabletPanel!.gameObject.SetActive(!closing);
    }

    /// <summary>The tablet controller's report: its panel has been enabled (open) or disabled (closed).</summary>
    public void onTabletEnable(bool enable)
    {
        if (disableLoadingScreen)
        {
            disableLoadingScreen = false;
            TzLoadingScreen.showLoadingScreen(false, null, true, true, false);
        }
        if (enable)
        {
            var open = tabletOpenCallback;
            tabletOpenCallback = null;
            open?.Invoke();
            return;
        }
        if (!TzCameraManager.cutsceneCameraActive && hudPanel != null && activePanel == hudPanel) hudPanel!.gameObject.SetActive(true);
        var close = tabletCloseCallback;
        tabletCloseCallback = null;
        close?.Invoke();
    }

    /// <summary>
    /// Plays a clip forward or backward on real time, enabling the object first when asked and disabling it after a
    /// backward play when asked; null when there is no animation or the clip did not start.
    /// </summary>
    public static UIAnimationPlayer? playGUIAnimation(UIAnimation? ani, string clipName, bool playForward, bool enableIfDisabled,
        bool disableWhenFinished, bool resetOnPlay)
    {
        if (ani == null) return null;
        var player = UIAnimationPlayer.Play(ani!, clipName, playForward ? UIAnimationDirection.Forward : UIAnimationDirection.Reverse,
            enableIfDisabled, disableWhenFinished);
        if (player == null) return null;
        if (resetOnPlay) player!.Reset();
        return player;
    }
}

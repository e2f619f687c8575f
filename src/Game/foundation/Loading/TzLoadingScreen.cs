/*
 * Covers the game with a black overlay through a small state machine that callers reach by the
 * static showLoadingScreen. That call goes to the current instance, where request looks at
 * loadingScreenState and starts a fade, queues the callback for the end of a fade, or runs it at
 * once. FadeIn and fadeOut set the starting opacity and the state, and the panel draws the value
 * they pass on. Callbacks wait in one list per direction, so each stays tied to the end state it
 * was given for.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The full-screen black fade that hides the world while something jumps. Requests during a fade are queued;
/// a request for the other direction turns the overlay back once the running fade has finished. Whenever it is
/// fully opaque, traffic and the digging ground are reset. It runs on real time, so it also works while paused.
/// </summary>
public partial class TzLoadingScreen : Behaviour
{
    /// <summary>Longest time the overlay may stay fully shown before the watchdog hides it (seconds, real time).</summary>
    public const float EMERGENCY_TIMEOUT = 10f;

    public static TzLoadingScreen? instance;

    static TzLoadingScreen() => TzGameStatics.register(typeof(TzLoadingScreen), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public ITzLoadingScreenPanel? loadingScreenPanel;
    public float fadeSpeed = 1f;
    public TzLoadingScreenState loadingScreenState = TzLoadingScreenState.Off;
    public float fadeValue;
    public bool showIndicator;
    public bool fadeBack;
    public bool storedFadeScreen;
    public bool storedShowIndicator;
    public bool isLoadingScreenActive;
    public List<TzLoadingScreenCallback> fadedInCallbacks = new();
    public List<TzLoadingScreenCallback> fadedOutCallbacks = new();
    public float emergencyCounter;
    public bool ignoreEmergencyCounter;

    protected override void Awake()
    {
        instance = this;
        loadingScreenPanel?.setVisible(false);
    }

    protected override void OnDestroy()
    {
        // Another overlay may have taken over instance in its Awake; the check keeps this one's
        // destruction from clearing that newer reference.
        if (instance == this) instance = null;
    }

    public static bool isActive() => instance != null && instance.isLoadingScreenActive;

    public static TzLoadingScreenState getState() => instance != null ? instance.loadingScreenState : TzLoadingScreenState.Off;

    /// <summary>
    /// The callback can run before this method returns: with no instance, when hiding while Off,
    /// and when showing while On. In the other cases it waits in a list.
    /// </summary>
    public static void showLoadingScreen(bool showScreen, TzLoadingScreenCallback? loadingCallback = null, bool fadeScreen = true,
        bool showIndicator = true, bool ignoreEmergencyCounter = false)
    {
        var ls = instance;
        if (ls == null)
        {
            // Without an overlay there is nothing to wait for: the caller's step happens at once.
            Log.Warning("TzLoadingScreen: no loading screen in the scene, running the callback at once");
            Run(loadingCallback);
            return;
        }
        ls.request(showScreen, loadingCallback, fadeScreen, showIndicator, ignoreEmergencyCounter);
    }

    void request(bool showScreen, TzLoadingScreenCallback? callback, bool fadeScreen, bool shouldShowIndicator, bool ignore)
    {
        // Each request restarts the time count and replaces the ignore flag, so the latest caller
        // decides for the earlier ones too.
        emergencyCounter = 0f;
        ignoreEmergencyCounter = ignore;
        switch (loadingScreenState)
        {
            case TzLoadingScreenState.Off:
                if (showScreen) FadeIn(callback, fadeScreen, shouldShowIndicator);
                else Run(callback);
                break;
            case TzLoadingScreenState.FadeIn:
                if (showScreen) Queue(fadedInCallbacks, callback);
                else
                {
                    Queue(fadedOutCallbacks, callback);
                    storeTurnBack(fadeScreen, shouldShowIndicator);
                }
                break;
            case TzLoadingScreenState.On:
                if (showScreen) Run(callback);
                else fadeOut(callback, fadeScreen);
                break;
            case TzLoadingScreenState.FadeOut:
                if (showScreen)
                {
                    Queue(fadedInCallbacks, callback);
                    storeTurnBack(fadeScreen, shouldShowIndicator);
                }
                else Queue(fadedOutCallbacks, callback);
                break;
        }
    }

    void storeTurnBack(bool fadeScreen, bool shouldShowIndicator)
    {
        // There is one slot only: a second opposite request during the same fade overwrites these
        // values, while the callbacks of both stay queued.
        storedFadeScreen = fadeScreen;
        storedShowIndicator = shouldShowIndicator;
        fadeBack = true;
    }

    public void FadeIn(TzLoadingScreenCallback? callback, bool fadeScreen, bool shouldShowIndicator)
    {
        isLoadingScreenActive = true;
        Queue(fadedInCallbacks, callback);
        showIndicator = shouldShowIndicator;
        loadingScreenPanel?.setVisible(true);
        // The fade starts at 0, or at 1 when fadeScreen is false, which makes the overlay opaque
        // at once. The state is still FadeIn then, so the callback stays queued rather than
        // running here.
        setFade(fadeScreen ? 0f : 1f);
        loadingScreenState = TzLoadingScreenState.FadeIn;
    }

    public void fadeOut(TzLoadingScreenCallback? callback, bool fadeScreen)
    {
        Queue(fadedOutCallbacks, callback);
        loadingScreenPanel?.enableIndicator(false);
        // The mirror of FadeIn: it starts at 1, or at 0 to hide without a visible fade.
        setFade(fadeScreen ? 1f : 0f);
        loadingScreenState = TzLoadingScreenState.FadeOut;
    }

    void setFade(float value)
    {
        // The raw value is kept here and only the panel gets it clamped, so fadeValue may lie
        // outside 0 to 1.
        fadeValue = value;
        loadingScreenPanel?.setFadeValue(Math.Clamp(value, 0f, 1f));
    }

    static void Queue(List<TzLoadingScreenCallback> list, TzLoadingScreenCallback? callback)
    {
        if (callback != null) list.Add(callback);
    }

    static void Run(TzLoadingScreenCallback? callback)
    {
        if (callback == null) return;
        // A failing callback is logged and swallowed, so the code that called Run carries on.
        try { callback(); }
        catch (Exception e) { Log.Error($"TzLoadingScreen: callback failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }
}

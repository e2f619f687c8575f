/*
 * Advances the loading screen through its fades and ends one that stays up too long. Update moves
 * fadeValue by elapsed time and hands over to OnFadedIn or OnFadedOut once a limit is reached.
 * Those settle the state, run the queued callbacks and then start the opposite fade if fadeBack
 * was set.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzLoadingScreen
{
    protected override void Update()
    {
        float d = TzAdministration.instance != null ? TzAdministration.deltaTime : Time.unscaledDeltaTime;
        if (loadingScreenState == TzLoadingScreenState.FadeIn)
        {
            if (fadeValue >= 1f) OnFadedIn();
            else setFade(fadeValue + d * fadeSpeed);
        }
        // The state is read afresh here, so a fade-out started inside OnFadedIn takes its first
        // step in this same update.
        if (loadingScreenState == TzLoadingScreenState.FadeOut)
        {
            if (fadeValue <= 0f) OnFadedOut();
            else setFade(fadeValue - d * fadeSpeed);
        }
        if (loadingScreenState == TzLoadingScreenState.On && !ignoreEmergencyCounter)
        {
            emergencyCounter += d;
            if (emergencyCounter > EMERGENCY_TIMEOUT)
            {
                // Restarting the count gives the screen another full timeout before the error can
                // be logged again.
                emergencyCounter = 0f;
                Log.Error("Loading Screen Time Out: Something went terribly wrong!");
                showLoadingScreen(false, null, true, true, false);
            }
        }
    }

    public void OnFadedIn()
    {
        // State and opacity are settled before the events and callbacks, so their handlers see a
        // finished fade-in and can request a new one.
        loadingScreenState = TzLoadingScreenState.On;
        fadeValue = 1f;
        loadingScreenPanel?.setFadeValue(1f);
        if (showIndicator) loadingScreenPanel?.enableIndicator(true);
        TzEventManager.fireEvent("loadingScreenShown", new TzEventParameter());
        TzEventManager.fireEvent("resetDiggingTerrain", new TzEventParameter());
        // The turn-back is taken before the callbacks, which may queue requests of their own.
        bool turnBack = takeTurnBack(out bool fs, out bool si);
        RunAll(fadedInCallbacks);
        if (turnBack) showLoadingScreen(false, null, fs, si, false);
    }

    public void OnFadedOut()
    {
        loadingScreenState = TzLoadingScreenState.Off;
        fadeValue = 0f;
        loadingScreenPanel?.setFadeValue(0f);
        GC.Collect();
        loadingScreenPanel?.setVisible(false);
        bool turnBack = takeTurnBack(out bool fs, out bool si);
        RunAll(fadedOutCallbacks);
        if (turnBack) showLoadingScreen(true, null, fs, si, false);
        // A callback may have started a new fade-in; the screen stays active then.
        isLoadingScreenActive = loadingScreenState != TzLoadingScreenState.Off;
    }

    /// <summary>
    /// Reading the request also clears it, so one request reverses one fade only; the two out
    /// values mean something only when the result is true.
    /// </summary>
    bool takeTurnBack(out bool fadeScreen, out bool shouldShowIndicator)
    {
        bool turnBack = fadeBack;
        fadeScreen = storedFadeScreen;
        shouldShowIndicator = storedShowIndicator;
        fadeBack = false;
        return turnBack;
    }

    /// <summary>Runs a copy and empties the list first, so callbacks queued by these callbacks are kept for the next time.</summary>
    static void RunAll(List<TzLoadingScreenCallback> list)
    {
        if (list.Count == 0) return;
        var batch = list.ToArray();
        list.Clear();
        foreach (var cb in batch) Run(cb);
    }
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The device's busy indicator: a spinner the interface shows while <see cref="isRunning"/>.</summary>
public static class TzActivityIndicator
{
    public static bool isRunning { get; private set; }

    /// <summary>Raised when the indicator starts (true) or stops (false).</summary>
    public static event Action<bool>? changed;

    static TzActivityIndicator() => TzGameStatics.register(typeof(TzActivityIndicator), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        isRunning = false;
        changed = null;
    }

    /// <summary>The flag is kept for callers; the indicator never shows a message.</summary>
    public static void StartActivityIndicator(bool showMessage = false) => set(true);

    public static void StopActivityIndicator() => set(false);

    static void set(bool running)
    {
        if (isRunning == running) return;
        isRunning = running;
        try { changed?.Invoke(running); }
        catch (Exception e) { Log.Error($"TzActivityIndicator: listener failed: {e.Message}"); }
    }
}

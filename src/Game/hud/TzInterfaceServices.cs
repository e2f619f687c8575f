namespace Brumhall.Game;

/// <summary>
/// Where the windows reach the tablet's page switch and the review reminder. Each sets its slots when it is
/// created and clears them when destroyed; while a slot is empty its call is skipped.
/// </summary>
public static class TzInterfaceServices
{
    /// <summary>TzUITabletController::openScreen.</summary>
    public static Action<TzScreenType>? openScreen;
    /// <summary>TzReviewReminder::acceptReview, declineReview, neverReview.</summary>
    public static Action? acceptReview, declineReview, neverReview;

    public static void clear()
    {
        openScreen = null;
        acceptReview = declineReview = neverReview = null;
    }

    /// <summary>Runs a step of another part; a failing handler is logged and the window goes on.</summary>
    internal static void run(Action? step, string what)
    {
        if (step == null) return;
        try { step(); }
        catch (Exception e) { Brumhall.Engine.Log.Error($"TzInterfaceServices: {what} failed: {e.GetType().Name}: {e.Message}"); }
    }
}

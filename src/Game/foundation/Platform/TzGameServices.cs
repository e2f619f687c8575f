using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The game-services client as the start screen sees it. This build has no network service: sign-in is answered by
/// a local stand-in that succeeds, and the signed-in state lasts for the run.
/// </summary>
public static partial class TzGameServices
{
    /// <summary>A client exists on this platform.</summary>
    public static bool clientExists = true;
    public static bool isSignedIn { get; private set; }

    /// <summary>Answers one sign-in request (interactive or silent); the local stand-in, replaceable for tests.</summary>
    public static Func<bool, TzSignInStatus> signInHandler = localSignIn;

    static TzGameServices() => TzGameStatics.register(typeof(TzGameServices), TzStaticScope.Process, resetStatics);

    static void resetStatics()
    {
        reset();
        clearRecords();
    }

    static TzSignInStatus localSignIn(bool interactive)
    {
        Log.Info("TzGameServices: signed in with the local stand-in (no network service in this build)");
        return TzSignInStatus.Success;
    }

    public static void authenticate(bool interactive, Action<TzSignInStatus> callback)
    {
        TzSignInStatus status;
        try { status = signInHandler(interactive); }
        catch (Exception e)
        {
            Log.Error($"TzGameServices: sign-in failed: {e.Message}");
            status = TzSignInStatus.Failed;
        }
        if (status == TzSignInStatus.Success) isSignedIn = true;
        callback?.Invoke(status);
    }

    public static void signOut() => isSignedIn = false;

    public static void reset()
    {
        clientExists = true;
        isSignedIn = false;
        signInHandler = localSignIn;
    }
}

/*
 * Passes the player's points and achievement progress to the game service, choosing the route by
 * the platform in the system settings; on platforms other than Android and iOS nothing is sent.
 * Android calls depend on the service's own signed-in state, iOS calls on the
 * playerAuthentificated flag, which ProcessAuthentication sets. Progress goes out in bulk after a
 * profile save and after a successful sign-in, and singly when an achievement completes.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzAchievementManager
{
    /// <summary>The experience points as the leaderboard score, to the service of the platform.</summary>
    internal static void reportScore(int points)
    {
        var platform = TzSystemSettings.tzPlatform.platformMain;
        if (platform == TzPlatformMain.Android) reportGPGSScore(points);
        else if (platform == TzPlatformMain.IOS) reportGameCenterScore(points);
    }

    /// <summary>An achievement's progress to the service; an achievement without a service id is not reported.</summary>
    internal static void reportProgress(string serviceId, float percent)
    {
        if (string.IsNullOrEmpty(serviceId)) return;
        // A refused report is only logged; a completed achievement goes out again with the next
        // bulk report.
        if (!TzGameServices.reportProgress(serviceId, percent)) Log.Warning("TzAchievementManager: the progress of \"" + serviceId + "\" was not taken");
    }

    public static void reportGPGSScore(int score)
    {
        // Checked here as well as in reportScore, because this public method can also be called
        // directly or through ITzLeaderboard.
        if (TzSystemSettings.tzPlatform.platformMain != TzPlatformMain.Android || !TzGameServices.isSignedIn) return;
        var board = instance == null ? "" : instance.leaderBoardIdGPGS;
        if (!TzGameServices.reportScore(board, score)) Log.Warning("Score must be an integer");
    }

    public static void reportGameCenterScore(int score)
    {
        if (!playerAuthentificated)
        {
            // On iOS an unauthenticated call starts the sign-in and returns without sending its
            // score; a later call sends the points of that time.
            if (TzSystemSettings.tzPlatform.platformMain == TzPlatformMain.IOS) signIn();
            return;
        }
        if (TzSystemSettings.tzPlatform.platformMain != TzPlatformMain.IOS || instance == null) return;
        Log.Info(TzGameServices.reportScore(instance.leaderBoardId, score) ? "Reported score successfully" : "Failed to report score");
        Log.Info("New Score:" + score);
    }

    /// <summary>
    /// Explicit implementations, since a static method cannot satisfy an instance member of an
    /// interface.
    /// </summary>
    void ITzLeaderboard.reportGPGSScore(int points) => reportGPGSScore(points);
    void ITzLeaderboard.reportGameCenterScore(int points) => reportGameCenterScore(points);

    /// <summary>Every completed achievement at 100 percent; runs after each save of the profile.</summary>
    public static void reportProgressToGPGS()
    {
        if (!TzGameServices.isSignedIn) { Log.Info("TzAchievementManager: Player not signed in."); return; }
        if (instance == null) return;
        foreach (var a in instance.achievements)
            if (a != null && a.completed) reportProgress(a.idGPG, 100f);
    }

    public static void reportProgressToGameCenter()
    {
        if (!playerAuthentificated || TzSystemSettings.tzPlatform.platformMain != TzPlatformMain.IOS)
        {
            if (!playerAuthentificated) Log.Info("AchievementManager: Player not authenticated!!");
            return;
        }
        if (instance == null) return;
        // Unlike the Android report, this one includes partial progress: 3 of 4 conditions met
        // goes out as 75.
        foreach (var a in instance.achievements)
        {
            if (a == null || string.IsNullOrEmpty(a.idApple)) continue;
            Log.Info(TzGameServices.reportProgress(a.idApple, a.percentCompleted) ? "Successfully reported achievement progress." : "Failed to report achievement.");
        }
    }

    void onProfileSaved()
    {
        var platform = TzSystemSettings.tzPlatform.platformMain;
        if (platform == TzPlatformMain.Android) reportProgressToGPGS();
        else if (platform == TzPlatformMain.IOS) reportProgressToGameCenter();
    }

    /// <summary>The sign-in of the Apple platform's service, through the same local stand-in.</summary>
    static void signIn() => TzGameServices.authenticate(false, s => ProcessAuthentication(s == TzSignInStatus.Success));

    public static void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            // With the flag cleared, progress reports stop at their guard and the next score
            // report on iOS tries to sign in again.
            playerAuthentificated = false;
            Log.Info("AchievementManager: Failed to authenticate.");
            return;
        }
        // Must be set before ProcessLoadedAchievements runs, or the iOS progress report it starts
        // would return at once.
        playerAuthentificated = true;
        Log.Info("Authenticated: " + TzPlayerManager.getPlayerName() + " with state signed in. Checking achievements.");
        ProcessLoadedAchievements(instance == null ? 0 : instance.achievements.Count(a => TzGameServices.getProgress(a.idApple) > 0f));
    }

    /// <summary>
    /// The count only selects the log text; progress is reported even when it is 0.
    /// </summary>
    public static void ProcessLoadedAchievements(int count)
    {
        var platform = TzSystemSettings.tzPlatform.platformMain;
        if (platform == TzPlatformMain.IOS) reportProgressToGameCenter();
        else if (platform == TzPlatformMain.Android) reportProgressToGPGS();
        Log.Info(count == 0 ? "AchievementManager: User has no achievements." : "AchievementManager: Got " + count + " achievements");
    }
}

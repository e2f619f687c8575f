using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzReviewReminder
{
    /// <summary>The app's id in the Android store.</summary>
    public const string ANDROID_PACKAGE_ID = "org.brumhall.game";
    /// <summary>The app's numeric id in the iOS store.</summary>
    public const string IOS_STORE_ID = "1000000001";

    const string ANDROID_RATING_URL = "https://play.google.com/store/apps/details?id=" + ANDROID_PACKAGE_ID;
    const string IOS_RATING_URL = "https://itunes.apple.com/WebObjects/MZStore.woa/wa/viewContentsUserReviews?type=Purple+Software&id="
        + IOS_STORE_ID + "&pageNumber=0&sortOrdering=1";

    /// <summary>The store page where the player rates the game on this platform; null where there is none.</summary>
    public static string? ratingPageUrl(TzPlatformMain platform) => platform switch
    {
        TzPlatformMain.Android => ANDROID_RATING_URL,
        TzPlatformMain.IOS => IOS_RATING_URL,
        _ => null,
    };

    void ITzReviewReminder.acceptReview() => acceptReview();
    void ITzReviewReminder.declineReview() => declineReview();
    void ITzReviewReminder.neverReview() => neverReview();

    /// <summary>Rate now: the store's rating page opens and the reminder stops for the profile.</summary>
    public static void acceptReview()
    {
        var url = ratingPageUrl(TzSystemSettings.tzPlatform.platformMain);
        if (url != null) Application.OpenURL(url);
        if (instance != null) instance.reviewed = true;
    }

    /// <summary>Later: the hour starts again.</summary>
    public static void declineReview()
    {
        var r = instance;
        if (r == null) return;
        r.playerSuccess = false;
        r.lastReminder = TzPlayerManager.getPlayTime();
        r.stopListening();
    }

    /// <summary>Never: no more reminders for the profile.</summary>
    public static void neverReview()
    {
        if (instance != null) instance.noReminder = true;
    }
}

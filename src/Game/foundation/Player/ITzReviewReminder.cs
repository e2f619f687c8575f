namespace Brumhall.Game;

/// <summary>The reminder that asks the player to rate the game, and the answers of its window.</summary>
public interface ITzReviewReminder
{
    /// <summary>Offers the rating window when its conditions hold.</summary>
    void showReviewReminder();
    void acceptReview();
    void declineReview();
    void neverReview();
}

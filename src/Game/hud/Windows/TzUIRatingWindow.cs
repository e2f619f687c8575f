/*
 * Passes the player's answer about a rating to the review reminder. initWindow ties each button to
 * one answer through connect, and any of them also closes the window.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>Asks for a rating: now, later or never.</summary>
public class TzUIRatingWindow : TzUIModalWindow
{
    public UIButton? buttonRateNow;
    public UIButton? buttonRateLater;
    public UIButton? buttonRateNever;
    [NonSerialized] bool answered;

    public void initWindow()
    {
        connect(buttonRateNow, r => r.acceptReview(), "acceptReview");
        connect(buttonRateLater, r => r.declineReview(), "declineReview");
        connect(buttonRateNever, r => r.neverReview(), "neverReview");
    }

    void connect(UIButton? button, Action<ITzReviewReminder> answer, string what)
    {
        if (button == null) return;
        UIEventListener.Get(button.gameObject).onClick += _ =>
        {
            // Only the first click counts, whichever button it hits.
            if (answered) return;
            answered = true;
            // The pause is given back before the answer runs; the unpause inside closeWindow then
            // does nothing. A missing reminder or a failing answer still leads to the close.
            unpause();
            var reminder = TzPlayerManager.reviewReminder.get();
            if (reminder != null) runStep(() => answer(reminder), what);
            closeWindow();
        };
    }

    public override void openWindow() => openModal();

    public override void closeWindow() => closeModal(null);
}

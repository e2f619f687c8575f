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
        connect(buttonRateNow, () => TzInterfaceServices.acceptReview, "acceptReview");
        connect(buttonRateLater, () => TzInterfaceServices.declineReview, "declineReview");
        connect(buttonRateNever, () => TzInterfaceServices.neverReview, "neverReview");
    }

    void connect(UIButton? button, Func<Action?> slot, string what)
    {
        if (button == null) return;
        UIEventListener.Get(button.gameObject).onClick += _ =>
        {
            if (answered) return;
            answered = true;
            unpause();
            TzInterfaceServices.run(slot(), what);
            closeWindow();
        };
    }

    public override void openWindow() => openModal();

    public override void closeWindow() => closeModal(null);
}

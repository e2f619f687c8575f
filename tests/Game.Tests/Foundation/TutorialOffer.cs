using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>
/// Buying a machine offers its tutorial in a question window; a test that goes on with the machine declines it, as a
/// player who wants to drive at once would.
/// </summary>
public static class TutorialOffer
{
    /// <summary>Waits a moment for the offers and declines each one that comes; returns how many there were.</summary>
    public static int Decline(EngineHost host, int frames = 30)
    {
        int declined = 0;
        // Offers queue up (a finished tutorial and each bought machine can open the next); a few at most.
        while (declined < 8 && host.TickUntil(() => open() != null, frames))
        {
            var window = open()!;
            // A tap as the event system delivers it: press, release and click on the button's listener.
            var button = window.tzButtonDecline!.getListenerGO()!;
            UIEventSystem.Send<IUIPressHandler>(button, static h => h.OnPress(true));
            UIEventSystem.Send<IUIPressHandler>(button, static h => h.OnPress(false));
            UIEventSystem.Send<IUIClickHandler>(button, static h => h.OnClick());
            Assert.True(host.TickUntil(() => TzDialogueManager.instance!.currentWindowBig == null, 120), "the tutorial offer did not close");
            declined++;
        }
        return declined;
    }

    /// <summary>
    /// The question up now, or null. The dialogue manager keeps the last big window it closed until the next one comes;
    /// destroyed, it compares equal to null, so an offer declined before is not taken for a new one.
    /// </summary>
    static TzUIConfirmWindow? open()
    {
        var m = TzDialogueManager.instance;
        if (m == null) return null;
        var up = m.currentWindowBig;
        return up != null ? up as TzUIConfirmWindow : null;
    }
}

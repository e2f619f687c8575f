using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The advisor explains something in his window with a close button; the action ends when it is closed
/// ("popUpClosed"). Without a title and a text there is nothing to explain: it is reported and ends at once.
/// </summary>
public class TzActionExplanation : TzMissionAction
{
    [TzTextId] public string title = "";
    [TzTextId] public string text = "";
    public Vector3 arrowPosition;

    bool popUpClosed;
    bool listening;

    public override void initAction()
    {
        popUpClosed = false;
        if (string.IsNullOrEmpty(title) && string.IsNullOrEmpty(text))
        {
            TzMissionActionLinks.report(this, "the explanation has neither title nor text, nothing is shown");
            popUpClosed = true;
            return;
        }
        if (!TzMissionActionLinks.windows.tryGet(out var w))
        {
            TzMissionActionLinks.report(this, "no window manager to show the explanation, the task goes on without it");
            popUpClosed = true;
            return;
        }
        if (!listening) TzEventManager.subscribeEvent("popUpClosed", onPopUpClosed);
        listening = true;
        w.showExplanationWindow(title, text, true, 0.8f, false, true, 0, 0);
    }

    public void onPopUpClosed(TzEventParameter _) => popUpClosed = true;

    public override bool doAction() => popUpClosed;

    public override void endAction() => stopListening();

    void stopListening()
    {
        if (!listening) return;
        listening = false;
        TzEventManager.unsubscribeEvent("popUpClosed", onPopUpClosed);
    }

    protected override void OnDestroy()
    {
        stopListening();
        base.OnDestroy();
    }

    public override void onRestore()
    {
        base.onRestore();
        if (state == TzMissionActionState.Started) initAction();
    }
}

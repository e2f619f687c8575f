using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Shows a pop-up and ends on the next "popUpClosed", whichever window fired it.</summary>
public class TzActionPopUpWindow : TzMissionAction
{
    [TzTextId] public string header = "";
    [TzTextId] public string text = "";

    bool popUpClosed;
    bool listening;

    public override void initAction()
    {
        popUpClosed = false;
        if (!TzMissionActionLinks.windows.tryGet(out var w))
        {
            TzMissionActionLinks.report(this, "no window manager to show the pop-up, the task goes on without it");
            popUpClosed = true;
            return;
        }
        if (!listening) TzEventManager.subscribeEvent("popUpClosed", onPopUpClosed);
        listening = true;
        w.showPopupWindow(header, text);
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

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The advisor's dialogue: one page per text given, A to F, empty ones left out; ends on the next "dialogueEnded".
/// A dialogue without any page would never close, so it is reported and ends at once.
/// </summary>
public class TzActionDialogue : TzMissionAction
{
    [TzTextId] public string title = "";
    [TzTextId] public string textA = "", textB = "", textC = "", textD = "", textE = "", textF = "";
    public bool hideHud = true;

    bool dialogueEnded;
    bool listening;

    public List<string> pages() =>
        new[] { textA, textB, textC, textD, textE, textF }.Where(t => !string.IsNullOrEmpty(t)).ToList();

    public override void initAction()
    {
        dialogueEnded = false;
        var list = pages();
        if (list.Count == 0)
        {
            TzMissionActionLinks.report(this, "the dialogue has no page, nothing is shown");
            dialogueEnded = true;
            return;
        }
        if (!TzMissionActionLinks.windows.tryGet(out var w))
        {
            TzMissionActionLinks.report(this, "no window manager to show the dialogue, the task goes on without it");
            dialogueEnded = true;
            return;
        }
        if (!listening) TzEventManager.subscribeEvent("dialogueEnded", onDialogueEnded);
        listening = true;
        w.showDialogue(title, list, hideHud);
    }

    public void onDialogueEnded(TzEventParameter _) => dialogueEnded = true;

    public override bool doAction() => dialogueEnded;

    public override void endAction() => stopListening();

    void stopListening()
    {
        if (!listening) return;
        listening = false;
        TzEventManager.unsubscribeEvent("dialogueEnded", onDialogueEnded);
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

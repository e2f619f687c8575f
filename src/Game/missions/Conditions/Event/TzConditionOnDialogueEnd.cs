namespace Brumhall.Game;

/// <summary>Holds once a dialogue window has been closed after the start.</summary>
public class TzConditionOnDialogueEnd : TzListeningCondition
{
    public bool dialogueEnded;

    public override void initCondition() => listen("dialogueEnded", onDialogueEnded, oneShot: true);

    public void onDialogueEnded(TzEventParameter _) => dialogueEnded = true;

    public override bool checkCondition() => dialogueEnded;
}

namespace Brumhall.Game;

/// <summary>Holds once the mission start window has been closed after the start.</summary>
public class TzConditionOnStartWindowEnd : TzListeningCondition
{
    public bool dialogueEnded;

    public override void initCondition() => listen("startWindowEnded", onStartWindowEnded, oneShot: true);

    public void onStartWindowEnded(TzEventParameter _) => dialogueEnded = true;

    public override bool checkCondition() => dialogueEnded;
}

namespace Brumhall.Game;

/// <summary>Holds at its first check: the entry point of a task's actions.</summary>
public class TzConditionOnStart : TzMissionCondition
{
    public override bool checkCondition() => true;
}

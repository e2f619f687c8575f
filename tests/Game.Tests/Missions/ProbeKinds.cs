namespace Brumhall.Game.Tests.Missions;

/// <summary>A condition that holds when told, counting its hooks.</summary>
public sealed class ProbeCondition : TzMissionCondition
{
    public bool ready;
    public int inits, ends, subEnds;
    public override void initCondition() => inits++;
    public override bool checkCondition() => ready;
    public override void endCondition() => ends++;
    public override void onEndSubMission() => subEnds++;
}

/// <summary>An action that ends when told, counting its hooks.</summary>
public sealed class ProbeAction : TzMissionAction
{
    public bool finished;
    public int inits, ends;
    public override void initAction() => inits++;
    public override bool doAction() => finished;
    public override void endAction() => ends++;
}

namespace Brumhall.Game;

/// <summary>The jump targets by location id (the town's map manager).</summary>
public interface ITzJumpTargets
{
    ITzJumpTarget? getJumpTarget(string locationId);
}

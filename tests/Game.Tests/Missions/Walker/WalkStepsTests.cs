/*
 * Collects by reflection each concrete condition class that the condition factory knows and
 * requires a WalkSteps entry for it, so a new kind cannot reach the missions without the walker
 * handling it.
 */
namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>The walker's dispatch table against the game's condition kinds.</summary>
public sealed class WalkStepsTests
{
    [Fact]
    public void EveryConditionKindTheGameBuilds_HasAStep_OrEndsByItself()
    {
        var kinds = typeof(TzMissionCondition).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(TzMissionCondition)) && !t.IsAbstract && MissionConditionFactory.hasKind(t.Name))
            .Select(t => t.Name).ToList();
        // The pinned count keeps a filter that matches too little from passing unnoticed; adding a
        // condition kind means raising it.
        Assert.Equal(27, kinds.Count);
        var missing = kinds.Where(k => k != nameof(TzConditionOnStart) && WalkSteps.of(k) == null).ToList();
        Assert.True(missing.Count == 0, "no step for " + string.Join(", ", missing));
    }
}

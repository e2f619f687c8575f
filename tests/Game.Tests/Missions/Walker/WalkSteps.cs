using Brumhall.Engine;
using Brumhall.Game.Tests.Missions.Walker.Steps;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>
/// The dispatch table: for each condition or action kind that waits on the player, the step that plays it. The
/// groups live in Steps/, one file each; a kind without a step makes the walk stop at it and say so.
/// </summary>
public static class WalkSteps
{
    static readonly Dictionary<string, WalkStep> table = build();

    static Dictionary<string, WalkStep> build()
    {
        var all = new Dictionary<string, WalkStep>(StringComparer.Ordinal);
        foreach (var group in new[] { WaitSteps.all, WindowSteps.all, ButtonSteps.all, VehicleSteps.all, DigSteps.all, FillSteps.all, CargoSteps.all, TrailerSteps.all, SiteSteps.all })
            foreach (var step in group) all.Add(step.kind, step);
        return all;
    }

    public static WalkStep? of(string kind) => table.TryGetValue(kind, out var s) ? s : null;

    public static IReadOnlyCollection<string> kinds => table.Keys;

    /// <summary>
    /// The conditions of the task still open, depth first in file order: an Active one waits for its own check, a
    /// triggered one for its children and actions. Unimportant conditions are left aside, as a player may.
    /// </summary>
    public static IEnumerable<TzMissionCondition> openConditions(TzSubMission sub)
    {
        foreach (var c in sub.conditions)
            foreach (var open in openConditions(c)) yield return open;
    }

    static IEnumerable<TzMissionCondition> openConditions(TzMissionCondition c)
    {
        if (c == null || c.priority != TzMissionConditionPriority.Important) yield break;
        if (c.state == TzMissionConditionState.Active) yield return c;
        if (c.state != TzMissionConditionState.Triggerd) yield break;
        foreach (var child in c.childConditions)
            foreach (var open in openConditions(child)) yield return open;
    }

    /// <summary>The actions of triggered conditions of the task that have not ended yet.</summary>
    public static IEnumerable<TzMissionAction> openActions(TzSubMission sub)
    {
        foreach (var c in sub.conditions)
            foreach (var a in openActions(c)) yield return a;
    }

    static IEnumerable<TzMissionAction> openActions(TzMissionCondition c)
    {
        if (c == null || c.state != TzMissionConditionState.Triggerd) yield break;
        foreach (var a in c.actions)
            if (a != null && a.state != TzMissionActionState.Ended) yield return a;
        foreach (var child in c.childConditions)
            foreach (var a in openActions(child)) yield return a;
    }

    /// <summary>The kinds that only run and end by themselves: no step is needed for them.</summary>
    public static bool selfEnding(Behaviour b) => b is TzConditionOnStart || (b is TzMissionAction && of(b.GetType().Name) == null);
}

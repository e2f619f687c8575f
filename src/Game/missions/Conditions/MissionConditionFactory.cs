using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Creates a condition kind by its class name; a name without a kind gives the plain condition, which never triggers.</summary>
public static class MissionConditionFactory
{
    [TzFixedStatic("the table of condition kinds is filled once and only read")]
    static readonly Dictionary<string, Type> kinds = new(StringComparer.Ordinal)
    {
        ["TzConditionOnStart"] = typeof(TzConditionOnStart),
        ["TzConditionTimeout"] = typeof(TzConditionTimeout),
    };

    public static bool hasKind(string conditionType) => kinds.ContainsKey(conditionType ?? "");

    public static TzMissionCondition GetCondition(GameObject obj, string conditionType) =>
        (TzMissionCondition)obj.AddComponent(kinds.TryGetValue(conditionType ?? "", out var t) ? t : typeof(TzMissionCondition));
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Creates an action kind by its class name; a name without a kind gives the plain action, which never ends.
/// "TzActionStartCutscene" is such a name on purpose: it holds its condition until the task is skipped.
/// </summary>
public static class MissionActionFactory
{
    [TzFixedStatic("the table of action kinds is filled once and only read")]
    static readonly Dictionary<string, Type> kinds = new(StringComparer.Ordinal)
    {
        ["TzActionLog"] = typeof(TzActionLog),
        ["TzActionSetMoney"] = typeof(TzActionSetMoney),
    };

    public static bool hasKind(string actionType) => kinds.ContainsKey(actionType ?? "");

    public static TzMissionAction GetAction(GameObject obj, string actionType) =>
        (TzMissionAction)obj.AddComponent(kinds.TryGetValue(actionType ?? "", out var t) ? t : typeof(TzMissionAction));
}

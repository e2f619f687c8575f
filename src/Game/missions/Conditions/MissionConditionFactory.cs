/*
 * Turns a condition's class name into a component on a game object. hasKind and GetCondition read
 * the same table, so they agree on which names are listed. A name that is not listed still yields
 * a component, the plain condition, and a task waiting for that one is not finished by it. A new
 * condition kind therefore needs an entry here as well as its class.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Creates a condition kind by its class name; a name without a kind gives the plain condition, which never triggers.</summary>
public static class MissionConditionFactory
{
    /// <summary>
    /// Names must match exactly, including case, because the comparison is ordinal. Entries are
    /// found by key, so their order and grouping have no effect on the result.
    /// </summary>
    [TzFixedStatic("the table of condition kinds is filled once and only read")]
    static readonly Dictionary<string, Type> kinds = new(StringComparer.Ordinal)
    {
        ["TzConditionOnStart"] = typeof(TzConditionOnStart),
        ["TzConditionTimeout"] = typeof(TzConditionTimeout),
        // Volumes, events, states, the question and the crane's elements.
        ["TzConditionCargoTrigger"] = typeof(TzConditionCargoTrigger),
        ["TzConditionDeliverBulkCargo"] = typeof(TzConditionDeliverBulkCargo),
        ["TzConditionLoadTrailerTrigger"] = typeof(TzConditionLoadTrailerTrigger),
        ["TzConditionUnloadCargoTrigger"] = typeof(TzConditionUnloadCargoTrigger),
        ["TzConditionVehicleTrigger"] = typeof(TzConditionVehicleTrigger),
        ["TzConditionButtonPressed"] = typeof(TzConditionButtonPressed),
        ["TzConditionCameraMovementFinished"] = typeof(TzConditionCameraMovementFinished),
        ["TzConditionCargoHookTrigger"] = typeof(TzConditionCargoHookTrigger),
        ["TzConditionCargoParentTrigger"] = typeof(TzConditionCargoParentTrigger),
        ["TzConditionMissionResultWindowClosed"] = typeof(TzConditionMissionResultWindowClosed),
        ["TzConditionOnClosePopUp"] = typeof(TzConditionOnClosePopUp),
        ["TzConditionOnDialogueEnd"] = typeof(TzConditionOnDialogueEnd),
        ["TzConditionOnStartWindowEnd"] = typeof(TzConditionOnStartWindowEnd),
        ["TzConditionOnTrailerConnect"] = typeof(TzConditionOnTrailerConnect),
        ["TzConditionScreenOpened"] = typeof(TzConditionScreenOpened),
        ["TzConditionSpecialFunctionActive"] = typeof(TzConditionSpecialFunctionActive),
        ["TzConditionVehicleEnter"] = typeof(TzConditionVehicleEnter),
        ["TzConditionCheckFillLevel"] = typeof(TzConditionCheckFillLevel),
        ["TzConditionCheckFillState"] = typeof(TzConditionCheckFillState),
        ["TzConditionClearSite"] = typeof(TzConditionClearSite),
        ["TzConditionDigging"] = typeof(TzConditionDigging),
        ["TzConditionShowLoadingScreen"] = typeof(TzConditionShowLoadingScreen),
        ["TzConditionVehicleFunctionGroup"] = typeof(TzConditionVehicleFunctionGroup),
        ["TzConditionConfirmWindow"] = typeof(TzConditionConfirmWindow),
        ["TzConditionSetElementTrigger"] = typeof(TzConditionSetElementTrigger),
    };

    /// <summary>
    /// Lets a caller detect an unlisted name, which GetCondition passes over without a log message.
    /// A null name is replaced first because ContainsKey throws on null.
    /// </summary>
    public static bool hasKind(string conditionType) => kinds.ContainsKey(conditionType ?? "");

    /// <summary>
    /// "TzConditionTimeout" finds its own type, while a misspelt "TzConditionTimeOut" misses and
    /// adds TzMissionCondition. Listed types must derive from TzMissionCondition, or the cast
    /// throws at run time.
    /// </summary>
    public static TzMissionCondition GetCondition(GameObject obj, string conditionType) =>
        (TzMissionCondition)obj.AddComponent(kinds.TryGetValue(conditionType ?? "", out var t) ? t : typeof(TzMissionCondition));
}

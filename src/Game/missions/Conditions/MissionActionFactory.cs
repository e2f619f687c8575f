/*
 * Turns an action's class name into a component on a game object. One table serves both methods:
 * hasKind reports whether a name is listed, and GetAction adds the listed type or falls back to
 * the plain action. GetAction does not report the fallback, so a caller who needs to know must ask
 * hasKind. A new action kind must be entered in the table to be created by name.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Creates an action kind by its class name; a name without a kind gives the plain action, which never ends.
/// "TzActionStartCutscene" is such a name on purpose: it holds its condition until the task is skipped.
/// </summary>
public static class MissionActionFactory
{
    /// <summary>
    /// Ordinal comparison makes the names case-sensitive, so "tzActionLog" does not find
    /// "TzActionLog". The keys are literals, so renaming a class does not change its key. A key
    /// entered twice raises no error; the later entry wins.
    /// </summary>
    [TzFixedStatic("the table of action kinds is filled once and only read")]
    static readonly Dictionary<string, Type> kinds = new(StringComparer.Ordinal)
    {
        ["TzActionLog"] = typeof(TzActionLog),
        ["TzActionSetMoney"] = typeof(TzActionSetMoney),
        ["TzActionPopUpWindow"] = typeof(TzActionPopUpWindow),
        ["TzActionSaveGame"] = typeof(TzActionSaveGame),
        ["TzActionShowLoadingScreen"] = typeof(TzActionShowLoadingScreen),
        ["TzActionShowMissionResultWindow"] = typeof(TzActionShowMissionResultWindow),
        ["TzActionCloseMinimap"] = typeof(TzActionCloseMinimap),
        ["TzActionDialogue"] = typeof(TzActionDialogue),
        ["TzActionEndMission"] = typeof(TzActionEndMission),
        ["TzActionExplanation"] = typeof(TzActionExplanation),
        ["TzActionHideButton"] = typeof(TzActionHideButton),
        ["TzActionHideTablet"] = typeof(TzActionHideTablet),
        ["TzActionInfoText"] = typeof(TzActionInfoText),
        ["TzActionStartWindow"] = typeof(TzActionStartWindow),
        ["TzActionButtonExplanation"] = typeof(TzActionButtonExplanation),
        ["TzActionSetVehicle"] = typeof(TzActionSetVehicle),
        ["TzActionSetTrailer"] = typeof(TzActionSetTrailer),
        ["TzActionSetVehicleToHomebase"] = typeof(TzActionSetVehicleToHomebase),
        ["TzActionSetTrailerToHomebase"] = typeof(TzActionSetTrailerToHomebase),
        ["TzActionSwitchToVehicle"] = typeof(TzActionSwitchToVehicle),
        ["TzActionSwitchVehicleMode"] = typeof(TzActionSwitchVehicleMode),
        ["TzActionSetFillState"] = typeof(TzActionSetFillState),
        ["TzActionSetAccelerationSteering"] = typeof(TzActionSetAccelerationSteering),
        ["TzActionSetSiteState"] = typeof(TzActionSetSiteState),
        ["TzActionLoadStage"] = typeof(TzActionLoadStage),
        ["TzActionLoadPersistentStage"] = typeof(TzActionLoadPersistentStage),
        ["TzActionLoadFinalStage"] = typeof(TzActionLoadFinalStage),
        ["TzActionLoadObject"] = typeof(TzActionLoadObject),
        ["TzActionLoadCargoObject"] = typeof(TzActionLoadCargoObject),
        ["TzActionLoadTrailer"] = typeof(TzActionLoadTrailer),
        ["TzActionSetMarker"] = typeof(TzActionSetMarker),
        ["TzActionStartMission"] = typeof(TzActionStartMission),
        ["TzActionCameraMovement"] = typeof(TzActionCameraMovement),
    };

    /// <summary>
    /// The null fallback is needed because ContainsKey throws on a null key.
    /// "TzActionStartCutscene" gives false here, though GetAction still creates an action for it.
    /// </summary>
    public static bool hasKind(string actionType) => kinds.ContainsKey(actionType ?? "");

    /// <summary>
    /// The cast requires each listed type to derive from TzMissionAction; the compiler does not
    /// check this, so a wrong entry fails only when its name is asked for.
    /// </summary>
    public static TzMissionAction GetAction(GameObject obj, string actionType) =>
        (TzMissionAction)obj.AddComponent(kinds.TryGetValue(actionType ?? "", out var t) ? t : typeof(TzMissionAction));
}

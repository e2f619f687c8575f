/*
 * Asks the condition factory for each listed class name and checks that the object it returns is
 * of exactly that class.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Conditions;

public sealed class ConditionFactoryTests
{
    /// <summary>
    /// The list is kept by hand, so a new kind of condition is covered only once its name is added
    /// here.
    /// </summary>
    public static TheoryData<string> Kinds => new(
        "TzConditionCargoTrigger", "TzConditionDeliverBulkCargo", "TzConditionLoadTrailerTrigger", "TzConditionUnloadCargoTrigger",
        "TzConditionVehicleTrigger", "TzConditionButtonPressed", "TzConditionCameraMovementFinished", "TzConditionCargoHookTrigger",
        "TzConditionCargoParentTrigger", "TzConditionMissionResultWindowClosed", "TzConditionOnClosePopUp", "TzConditionOnDialogueEnd",
        "TzConditionOnStartWindowEnd", "TzConditionOnTrailerConnect", "TzConditionScreenOpened", "TzConditionSpecialFunctionActive",
        "TzConditionVehicleEnter", "TzConditionCheckFillLevel", "TzConditionCheckFillState", "TzConditionClearSite", "TzConditionDigging",
        "TzConditionOnStart", "TzConditionShowLoadingScreen", "TzConditionTimeout", "TzConditionVehicleFunctionGroup",
        "TzConditionConfirmWindow", "TzConditionSetElementTrigger");

    /// <summary>Every name a mission file may give creates its own kind, of the class of that name; the lint allows no unbuilt one.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryConditionNameCreatesItsKind(string name)
    {
        using var game = new Foundation.TestGame();
        var c = MissionConditionFactory.GetCondition(new GameObject("c"), name);
        // The name must be compared, not just the result checked for null, since the factory
        // answers an unknown name with a plain TzMissionCondition.
        Assert.Equal(name, c.GetType().Name);
        // This does not depend on the name: a single entry in the lint's list of allowed
        // exceptions fails every row.
        Assert.Empty(MissionLint.allowedUnbuiltConditions);
    }
}

/*
 * Checks that the mission action factory knows the listed kinds and builds an object of the
 * matching type for them, with the cutscene kind as the one allowed gap.
 */
namespace Brumhall.Game.Tests.Missions.Actions;

public sealed class ActionFactoryTests
{
    /// <summary>
    /// Each entry serves twice, as the key given to the factory and as the expected class name, so
    /// a kind and its class must be spelled alike. A new kind is covered only once it is added
    /// here.
    /// </summary>
    static readonly string[] allKinds =
    [
        "TzActionLog", "TzActionPopUpWindow", "TzActionSaveGame", "TzActionShowLoadingScreen", "TzActionShowMissionResultWindow", "TzActionCloseMinimap",
        "TzActionDialogue", "TzActionEndMission", "TzActionExplanation", "TzActionHideButton", "TzActionHideTablet", "TzActionInfoText", "TzActionStartWindow",
        "TzActionButtonExplanation", "TzActionSetVehicle", "TzActionSetTrailer", "TzActionSetVehicleToHomebase", "TzActionSetTrailerToHomebase",
        "TzActionSwitchToVehicle", "TzActionSwitchVehicleMode", "TzActionSetFillState", "TzActionSetAccelerationSteering", "TzActionSetSiteState",
        "TzActionLoadStage", "TzActionLoadPersistentStage", "TzActionLoadFinalStage", "TzActionLoadObject", "TzActionLoadCargoObject", "TzActionLoadTrailer",
        "TzActionSetMarker", "TzActionSetMoney", "TzActionStartMission", "TzActionCameraMovement",
    ];

    [Fact]
    public void EveryActionKindIsBuilt_AndOnlyTheCutsceneStaysThePlainAction()
    {
        Assert.Equal(["TzActionStartCutscene"], MissionLint.allowedUnbuiltActions);
        Assert.All(allKinds, k => Assert.True(MissionActionFactory.hasKind(k), $"{k} is not built"));
        Assert.False(MissionActionFactory.hasKind("TzActionStartCutscene"));
        using var game = new Foundation.TestGame();
        // hasKind alone wouldn't show a kind wired to the wrong class; comparing the runtime type
        // name does.
        foreach (var k in allKinds) Assert.Equal(k, MissionActionFactory.GetAction(new Engine.GameObject(k), k).GetType().Name);
    }
}

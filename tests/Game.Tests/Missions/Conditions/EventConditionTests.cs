/*
 * Checks the conditions that complete through an event or through a page or button of the user
 * interface. Most tests start one condition from a ConditionRig, fire events on the static
 * TzEventManager with parameters packed by target, and call checkCondition themselves. Page and
 * button conditions find their objects by id in a TzConditionGUIHelper, which has to be filled
 * before the start. One test lets ticks drive the whole mission while the game is paused, and the
 * last one counts the manager's handlers to see that a condition takes its own away.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game.Tests.Missions.Conditions;

public sealed class EventConditionTests
{
    /// <summary>
    /// The first value goes in under "target" unless another key is given, and further pairs follow
    /// it. Depending on the event the value is a game object, a component or a plain id.
    /// </summary>
    static TzEventParameter target(object? value, string key = "target", params (string key, object value)[] more)
    {
        var p = new TzEventParameter();
        p.addParameter(key, value);
        foreach (var (k, v) in more) p.addParameter(k, v);
        return p;
    }

    [Fact]
    public void HookTrigger_AHookTakingAnotherCargoBeforeTheCheck_ClearsTheFlag_ATargetWithoutLoadLeavesIt()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionCargoHookTrigger>(v => v.cargoId = "pallet");
        var pallet = ConditionRig.Load("pallet", default);
        var bricks = ConditionRig.Load("bricks", default);
        c.startCondition();
        TzEventManager.fireEvent("connectToHook", target(pallet.gameObject));
        // This object has no load component, so it says nothing about the cargo and must leave the
        // flag set by the pallet.
        TzEventManager.fireEvent("connectToHook", target(new GameObject("rope end")));
        Assert.True(c.checkCondition());
        // Another load on the hook takes the flag back, although the pallet was never reported as
        // released. Its later release must not set the flag again.
        TzEventManager.fireEvent("connectToHook", target(bricks));
        Assert.False(c.checkCondition());
        TzEventManager.fireEvent("disconnectFromHook", target(pallet));
        Assert.False(c.checkCondition());
    }

    /// <summary>Two matching pallets on the bed of the named truck complete it; other trucks, cargo or directions do not count.</summary>
    [Theory]
    [InlineData("flatbedTruck_IOS", "flatbedTruck_IOS,flatbedTruck_IOS", "pallet,pallet", true)]
    [InlineData("flatbedTruck_IOS", "flatbedTruck_IOS,littleFlatbedTruck_IOS", "pallet,pallet", false)]
    [InlineData("flatbedTruck_IOS", "flatbedTruck_IOS,flatbedTruck_IOS", "pallet,bricks", false)]
    [InlineData("", "flatbedTruck_IOS,littleFlatbedTruck_IOS", "pallet,pallet", true)]
    public void ParentTrigger_Count2_CountsMatchingLoadsOnTheNamedTrucksBed(string wanted, string trucks, string loads, bool holds)
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionCargoParentTrigger>(v =>
        {
            v.cargoId = "pallet";
            v.vehicleId = wanted;
            v.count = 2;
        });
        c.startCondition();
        var truckIds = trucks.Split(',');
        var loadIds = loads.Split(',');
        for (int i = 0; i < 2; i++)
        {
            // Every load gets a truck object of its own. Two trucks with the same id still add up
            // to 2, so the count goes by id and not by one particular truck.
            var truck = new GameObject("truck").AddComponent<TzVehicle>();
            truck.vehicleID = truckIds[i];
            TzEventManager.fireEvent("parentConnect", target(ConditionRig.Load(loadIds[i], default).gameObject, "target", ("vehicleComponent", truck)));
        }
        // In the rows that fail, one of the two events matches and the count stays at 1 of 2.
        Assert.Equal(holds, c.checkCondition());
    }

    [Theory]
    [InlineData("lowLoaderTruck_IOS", "lowLoaderTrailer_IOS", "trailerConnect", true)]
    [InlineData("flatbedTruck_IOS", "lowLoaderTrailer_IOS", "trailerConnect", false)]
    [InlineData("lowLoaderTruck_IOS", "halfpipeTrailer_IOS", "trailerConnect", false)]
    [InlineData("lowLoaderTruck_IOS", "lowLoaderTrailer_IOS", "trailerDisconnect", false)]
    public void TrailerConnect_WithTheDefaults_TheDefaultPairCouplingCompletesIt(string truckId, string trailerId, string eventName, bool holds)
    {
        using var rig = new ConditionRig();
        // No setup is given, so the ids in the first row are the pair the condition wants by
        // default.
        var c = rig.Condition<TzConditionOnTrailerConnect>();
        c.startCondition();
        var truck = new GameObject("truck").AddComponent<TzVehicle>();
        truck.vehicleID = truckId;
        var trailerGo = new GameObject("trailer");
        var trailer = trailerGo.AddComponent<TzTrailer>();
        trailer.vehicleID = trailerId;
        var connector = trailerGo.AddComponent<TzTrailerConnector>();
        // The event carries the connector and not the trailer, so the trailer's id can be reached
        // only through this field.
        connector.trailer = trailer;
        TzEventManager.fireEvent(eventName, target(truck, "truckVehicleComponent", ("trailerConnectorComponent", connector)));
        Assert.Equal(holds, c.checkCondition());
    }

    /// <summary>A page that is shown or hidden, or that no record names; with closing the explanation when it shows.</summary>
    [Theory]
    [InlineData(false, true, false, true, 0)]
    [InlineData(false, false, true, true, 0)]
    [InlineData(true, true, false, false, 0)]
    [InlineData(true, true, true, true, 1)]
    public void ScreenOpened_HoldsWhileThePageIsShownOrNot_AsAsked(bool opened, bool registered, bool active, bool holds, int explanationsClosed)
    {
        using var rig = new ConditionRig();
        var helper = rig.game.Add<TzConditionGUIHelper>("GUIHelper");
        var page = new GameObject("MapPage");
        page.SetActive(active);
        // An unregistered page leaves the id without a record. That counts as not opened, so the
        // row that asks for a closed page still holds.
        if (registered) helper.addScreen("tabletMap", page);
        var c = rig.Condition<TzConditionScreenOpened>(v =>
        {
            v.id = "tabletMap";
            v.opened = opened;
            v.closeExplanationWindow = true;
        });
        c.startCondition();
        Assert.Equal(holds, c.checkCondition());
        // All rows ask for the explanation to be closed, but it happens only where the page is
        // wanted open and is open. A condition met by a hidden page closes nothing.
        Assert.Equal(explanationsClosed, rig.explanationsClosed);
        // The warning belongs to the unregistered page alone; a page that is merely hidden must
        // not cause one.
        Assert.Equal(!registered, rig.game.Logged("no page \"tabletMap\"", LogLevel.Warning));
    }

    [Fact]
    public void ScreenOpened_DrivesItsTaskWhileThePausedGameStandsStill_AndMovesTheMissionOnOnce()
    {
        using var rig = new ConditionRig();
        var helper = rig.game.Add<TzConditionGUIHelper>("GUIHelper");
        var page = new GameObject("MapPage");
        helper.addScreen("tabletMap", page);
        // A second task gives the mission somewhere to go. Its probe is not made ready, so it
        // stays Active once it is reached.
        var next = new GameObject("SubMission 2", rig.mission.transform).AddComponent<TzSubMission>();
        next.mission = rig.mission;
        next.state = TzMissionState.Inactive;
        next.conditions.Add(new GameObject("wait", next.transform).AddComponent<ProbeCondition>());
        rig.mission.subMissions.Add(next);
        var c = rig.Condition<TzConditionScreenOpened>(v => v.id = "tabletMap");
        c.startCondition();
        // The rig leaves the mission Inactive so that tests can drive conditions by hand. Here the
        // mission itself has to advance, so it is switched on after the condition has started.
        rig.mission.state = TzMissionState.Active;
        TzAdministration.gamePaused = true;
        // More ticks than one step needs: if the task were completed twice, the index would go
        // past 1.
        rig.Tick(3);
        Assert.Equal((TzMissionState.Done, TzMissionState.Active, 1), (rig.task.state, next.state, rig.mission.currentSubMissionIndex));
    }

    [Theory]
    [InlineData(TzTriggerState.OnPress)]
    [InlineData(TzTriggerState.OnClick)]
    public void ButtonPressed_APressOrClickCompletesIt_TheReleaseDoesNothing_AndTheListenerGoesWithTheCondition(TzTriggerState how)
    {
        using var rig = new ConditionRig();
        var helper = rig.game.Add<TzConditionGUIHelper>("GUIHelper");
        var button = new GameObject("ButtonShowTablet");
        helper.addButton("hudButtonTablet", button);
        int fired = 0;
        // Counts the event that the condition itself raises, so the test sees both the completed
        // check and what other listeners would get.
        TzEventManager.subscribeEvent(TzConditionButtonPressed.GUI_BUTTON_PRESSED_EVENT_NAME, _ => fired++);
        var c = rig.Condition<TzConditionButtonPressed>(v =>
        {
            v.id = "hudButtonTablet";
            v.triggerState = how;
        });
        c.startCondition();
        // The delegates of this listener are called directly in place of real input. The argument
        // of OnPress is true for pressing and false for letting go.
        var listener = UIEventListener.Get(button);
        listener.OnPress(false);
        Assert.False(c.checkCondition());
        if (how == TzTriggerState.OnPress) listener.OnPress(true); else listener.OnClick();
        Assert.True(c.checkCondition());
        Assert.Equal(1, fired);
        c.endCondition();
        // Both delegates must still be callable after the end, yet raise nothing: the count stays
        // at the 1 from before.
        listener.OnPress(true);
        listener.OnClick();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ButtonPressed_AnUnknownId_IsLoggedAndWaits()
    {
        using var rig = new ConditionRig();
        // The helper exists but is empty, so it is the lookup of the id that fails and not the
        // lack of a helper.
        rig.game.Add<TzConditionGUIHelper>("GUIHelper");
        var c = rig.Condition<TzConditionButtonPressed>(v => v.id = "hudButtonJetpack");
        c.startCondition();
        Assert.False(c.checkCondition());
        // The rig numbers a condition by how many the task had before it, hence condition0 for the
        // first. The warning has to name mission, condition and button, so that a wrong id in
        // mission data can be found.
        Assert.True(rig.game.Logged("TzConditionButtonPressed: mission testMission, condition testMission-sub0-condition0: no button \"hudButtonJetpack\"", LogLevel.Warning));
    }

    [Fact]
    public void ClosePopUp_StartedAfterThePopupClosed_WaitsForTheNextOne()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionOnClosePopUp>();
        // Nobody listens yet, and the event is not kept for later subscribers, so an old pop-up
        // cannot complete a new condition.
        TzEventManager.fireEvent("popUpClosed", new TzEventParameter());
        c.startCondition();
        Assert.False(c.checkCondition());
        TzEventManager.fireEvent("popUpClosed", new TzEventParameter());
        Assert.True(c.checkCondition());
    }

    [Theory]
    [InlineData("tipper", "tipper", true)]
    [InlineData("tipper,roller", "tipper", false)]
    [InlineData("roller", "tipper", false)]
    public void VehicleEnter_OnlyTheLastSwitchCounts(string switches, string wanted, bool holds)
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionVehicleEnter>(v => v.vehicleId = wanted);
        c.startCondition();
        // Each switch overwrites the result of the one before: with "tipper,roller" the first
        // makes it true and the second false again.
        foreach (var id in switches.Split(',')) TzEventManager.fireEvent("vehicleEnter", target(id, "vehicleId"));
        Assert.Equal(holds, c.checkCondition());
    }

    /// <summary>Each condition that listens on the bus: subscribed while it runs, gone once it ends, its task ends or it is destroyed.</summary>
    [Theory]
    [InlineData("camera", "cameraMovementFinished", false, "end")]
    [InlineData("hook", "connectToHook", false, "task")]
    [InlineData("parent", "parentConnect", false, "destroy")]
    [InlineData("result", "missionResultsWindowClosed", false, "destroy")]
    [InlineData("popup", "popUpClosed", true, "destroy")]
    [InlineData("dialogue", "dialogueEnded", true, "task")]
    [InlineData("start", "startWindowEnded", true, "destroy")]
    [InlineData("trailer", "trailerConnect", false, "end")]
    [InlineData("special", "setSpecialVehicleFunctionActive", false, "destroy")]
    [InlineData("enter", "vehicleEnter", false, "task")]
    [InlineData("element", "disconnectFromHook", false, "destroy")]
    public void NoHandlerOutlivesItsCondition(string kind, string eventName, bool oneShot, string ending)
    {
        using var rig = new ConditionRig();
        TzListeningCondition c = kind switch
        {
            "camera" => rig.Condition<TzConditionCameraMovementFinished>(),
            "hook" => rig.Condition<TzConditionCargoHookTrigger>(),
            "parent" => rig.Condition<TzConditionCargoParentTrigger>(),
            "result" => rig.Condition<TzConditionMissionResultWindowClosed>(),
            "popup" => rig.Condition<TzConditionOnClosePopUp>(),
            "dialogue" => rig.Condition<TzConditionOnDialogueEnd>(),
            "start" => rig.Condition<TzConditionOnStartWindowEnd>(),
            "trailer" => rig.Condition<TzConditionOnTrailerConnect>(),
            "special" => rig.Condition<TzConditionSpecialFunctionActive>(),
            "enter" => rig.Condition<TzConditionVehicleEnter>(),
            _ => rig.Condition<TzConditionSetElementTrigger>(),
        };
        // One-shot subscriptions are kept in a registry of their own, so looking in the wrong one
        // would find 0 handlers and miss a leftover.
        var registry = oneShot ? TzEventManager.oneShotEventTrigger : TzEventManager.eventTrigger;
        // An event name without an entry counts as 0, since the entry may be missing altogether
        // when nobody listens.
        int handlers() => registry.TryGetValue(eventName, out var list) ? list.Count : 0;
        c.startCondition();
        // Exactly 1 proves that the start has subscribed; without this the 0 at the end would also
        // pass for a condition that never listened.
        Assert.Equal(1, handlers());
        if (ending == "end") c.endCondition();
        else if (ending == "task") c.endSubMission(false);
        else EngineObject.Destroy(c.gameObject);
        // The tick gives a destroyed object the frame in which it goes, before the handlers are
        // counted again.
        rig.Tick();
        Assert.Equal(0, handlers());
    }
}

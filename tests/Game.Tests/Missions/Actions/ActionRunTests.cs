/*
 * Plays small missions in the town rig and checks what the player would see: windows, vehicles,
 * markers, money and the camera. Contract turns action XML into a paid mission, town.Start sets it
 * going, and the tests then run frames until a state is reached or the wait runs out. A string
 * passed to Contract is one task, so actions joined with + share a task while separate arguments
 * follow one another. Hold keeps a task open, either to leave time for the checks or to give the
 * mission a next task to arrive at.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using static Brumhall.Game.Tests.Missions.Actions.ActionRig;
using static Brumhall.Game.Tests.Missions.Actions.TownMissionRig;

namespace Brumhall.Game.Tests.Missions.Actions;

/// <summary>Test missions played through the game's own loop in the real town, with the real windows and heads-up display.</summary>
public sealed class ActionRunTests
{
    /// <summary>
    /// Builds on Mission, whose generated headline is removed first so that a task doesn't carry
    /// the key twice. The first task gets m11_s0 and all later ones m11_s1. Each has a profit of
    /// 1000, and the payouts expected below come to 1500 per task: 4500 for three tasks, 3000 for
    /// two.
    /// </summary>
    static TzMissionData Contract(string id, params string[] tasks)
    {
        var d = Mission(id, "Construction", tasks);
        d.parameter.Add(new TzMissionParameterData { key = "headline", value = "m11_head" });
        for (int i = 0; i < d.subMissions.Count; i++)
        {
            d.subMissions[i].parameter.RemoveAll(p => p.key == "headline");
            d.subMissions[i].parameter.Add(new TzMissionParameterData { key = "headline", value = i == 0 ? "m11_s0" : "m11_s1" });
            d.subMissions[i].parameter.Add(new TzMissionParameterData { key = "profit", value = "1000" });
        }
        return d;
    }

    [Fact]
    public void Windows_DialoguePopupAndBriefing_AreShownAndClosed_ThenTheResult()
    {
        using var town = new TownMissionRig();
        int money = TzPlayerManager.getPlayerMoney();
        var hud = TzGUIManager.instance!.hudPanel!.gameObject;
        // Three arguments make three tasks, so each window must be closed before the next one can
        // open. That order is what the clicks below rely on.
        var m = town.Start(Contract("runWindows",
            Action("TzActionDialogue", ("title", "advisorWelcomeHeader"), ("textA", "advisorWelcome01"), ("textB", "advisorWelcome02")),
            Action("TzActionPopUpWindow", ("header", "purchaseHeader"), ("text", "purchaseText")),
            Action("TzActionStartWindow", ("startText", "m11_desc"), ("preset", "Digging"), ("cutsceneCamPosition", "0/60/-80"), ("cutsceneCamRotation", "30/0/0"))));

        var dialogue = town.Window<TzUIDialogueWindow>();
        Assert.Equal(2, dialogue.currentDialogueList.Count);
        Assert.False(hud.activeSelf, "the heads-up display shows under the dialogue");
        // Two texts make two entries: the first press moves on to the second, and the second press
        // closes the dialogue.
        Click(dialogue.buttonNextDialogue);
        Click(dialogue.buttonNextDialogue);
        var popup = town.Window<TzUIPopupWindow>();
        Assert.True(hud.activeSelf, "the heads-up display did not come back after the dialogue");
        Click(popup.buttonCloseWindow);

        var briefing = town.Window<TzUIMissionStartWindow>();
        Assert.Equal(3, briefing.missionVisualItems.Count);
        // The briefing belongs to the third of three tasks, hence 3 / 3; moving it to another
        // place in the contract changes this text.
        Assert.Equal("Task: 3 / 3", briefing.labelMissionStep!.label!.text);
        Assert.True(TzCameraManager.cutsceneCameraActive, "no camera shot with the briefing");
        Assert.Same(briefing.currentMissionData, m.missionInfoData);
        Click(briefing.buttonCloseWindow);
        Assert.True(town.TickUntil(() => !TzCameraManager.cutsceneCameraActive), "the camera shot did not end with the briefing");

        var result = town.Window<TzUIMissionResultsWindow>();
        Assert.Equal("Mission complete!", result.labelMissionComplete!.label!.text);
        Assert.Equal("3", result.labelSubMissionCount!.label!.text);
        Assert.Equal(TzUtility.getMoneyString(4500), result.labelTotalRevenueAmount!.label!.text);
        Assert.Equal(money + 4500, TzPlayerManager.getPlayerMoney());
        Click(result.closeButton);
        // The local m is never reassigned, so it can equal null only through the engine's own
        // comparison, once the mission object has been destroyed.
        Assert.True(town.TickUntil(() => m == null && windows.currentWindowBig == null), "the mission was not cleared after its result");
    }

    [Fact]
    public void Vehicles_TheMachineIsPlacedInItsWorkingModeWithItsBoomSet_AStageAndACargoRowAppear()
    {
        using var town = new TownMissionRig();
        var stage = GameObject.CreateTemplate("RunStage");
        stage.SetActive(false);
        Resources.Register("Missions/Mission90/01-Stage", stage);
        var pallet = GameObject.CreateTemplate("RunPallet");
        pallet.SetActive(false);
        Resources.Register("Objects/Cargo/runPallet", pallet);
        var digger = TzVehicleManager.getVehicle("miniExcavator_IOS")!;
        var spot = digger.transform.position + new Vector3(4f, 0.2f, 0f);
        // All the actions and Hold form a single task. Hold keeps it from ending, so the stage and
        // the cargo are still there when the checks run.
        var m = town.Start(Contract("runVehicles",
            Action("TzActionSetVehicle", ("vehicleId", "miniExcavator_IOS"), ("position", V(spot)), ("rotation", "0/90/0"), ("componentAGameobjectName", "Boom"), ("componentAState", "0.9")) +
            Action("TzActionSwitchToVehicle", ("vehicleId", "miniExcavator_IOS")) +
            Action("TzActionSwitchVehicleMode", ("vehicleId", "miniExcavator_IOS"), ("mode", "miniExcavator")) +
            Action("TzActionLoadStage", ("missionNr", "90"), ("stageNr", "01")) +
            Action("TzActionLoadCargoObject", ("name", "runPallet"), ("nrOfObjects", "3")) + Hold));
        town.host.Tick(5);

        Assert.Same(digger, TzVehicleManager.getCurrentVehicle());
        Assert.Equal("miniExcavator", digger.getCurrentComponentGroupName());
        // A metre of tolerance leaves room for the digger to settle, as the spot lies 0.2 m above
        // its former height.
        Assert.True(Vector3.Distance(spot, digger.transform.position) < 1f, $"the digger stands at {digger.transform.position}, not {spot}");
        var boom = digger.GetComponentsInChildren<TzRotationLimitComponent>(true).First(c => c.gameObject.name == "Boom");
        Assert.Equal(0.9f, boom.rotationState, 2);
        Assert.NotNull(m.currentStage);
        Assert.Equal(3, m.GetComponentInChildren<TzActionLoadCargoObject>()!.loadedObjects.Count(o => o != null && o.activeInHierarchy));
    }

    [Fact]
    public void ButtonExplanation_LiftsTheTabletButtonOverTheDimmedScreen_APressEndsIt_AndTheButtonGoesBack()
    {
        using var town = new TownMissionRig();
        var button = TzConditionGUIHelper.getButton("hudButtonTablet")!;
        Assert.NotNull(button);
        // Hold is a task of its own here. It gives the mission an index 1 to reach and stay at
        // once the explanation has ended.
        var m = town.Start(Contract("runExplain",
            Action("TzActionButtonExplanation", ("id", "hudButtonTablet"), ("title", "advisorWelcomeHeader"), ("text", "advisorWelcome02")), Hold));
        var explanation = windows.explanationWindow!;
        Assert.True(town.TickUntil(() => explanation.gameObject.activeInHierarchy), "no explanation came up");
        // The lift is a UIPanel on the button itself, and its greater depth draws the button above
        // the explanation. It must be gone afterwards, or the button would stay on top of later
        // windows.
        var lift = button.GetComponent<UIPanel>();
        Assert.True(lift != null && lift.depth > explanation.GetComponent<UIPanel>()!.depth, "the button is not drawn over the explanation");
        var action = m.GetComponentInChildren<TzActionButtonExplanation>()!;
        var collider = button.GetComponentInChildren<UIBoxCollider>(true)!;
        // Raises the press on the object that carries the collider, which may be a child of the
        // button, just as a touch would.
        UIEventListener.Get(collider.gameObject).onPress!(collider.gameObject, true);
        Assert.True(town.TickUntil(() => action.state == TzMissionActionState.Ended), "the press did not end the explanation");
        Assert.False(explanation.gameObject.activeInHierarchy);
        Assert.True(button.GetComponent<UIPanel>() == null, "the button stays lifted");
        Assert.True(town.TickUntil(() => m.currentSubMissionIndex == 1));
    }

    [Fact]
    public void MarkerMoneyAndChain_TheMarkerIsSetAndReached_AFineCharged_AndTheNextMissionStartsWithoutTheResult()
    {
        using var town = new TownMissionRig();
        var next = Contract("runNext", Hold);
        // The chained mission is found by its id, so it has to be in the generator's data before
        // the first mission reaches its second task.
        generator.completeData["runNext"] = next;
        next.subMissions[0].activateSubMission = true;
        var vehicle = TzVehicleManager.getCurrentVehicle()!;
        // The target lies 12 m away and the trigger box is 8 wide, so the vehicle starts outside
        // it and the task can't end by itself.
        var target = vehicle.transform.position + new Vector3(12f, 0f, 0f);
        int money = TzPlayerManager.getPlayerMoney();
        var m = town.Start(Contract("runChain",
            Action("TzActionSetMarker", ("markerId", "runTarget"), ("position", V(target)), ("markerType", "CurrentMissionTarget")) +
            Action("TzActionSetMoney", ("amount", "-200")) +
            $"<condition type=\"TzConditionVehicleTrigger\"><parameter key=\"useConstructionSpace\">false</parameter><parameter key=\"position\">{V(target)}</parameter><parameter key=\"scale\">8/6/8</parameter></condition>",
            Action("TzActionStartMission", ("missionId", "runNext"))));
        town.host.Tick(3);
        Assert.True(TzMapManager.instance!.getMapMarkers().TryGetValue("runTarget", out var marker) && marker != null, "no marker");
        Assert.Equal(target, marker!.transform.position);
        Assert.Equal(money - 200, TzPlayerManager.getPlayerMoney());
        // Thirty idle frames show that the task really waits for the vehicle; without them a
        // trigger that fires at once would go unnoticed.
        town.host.Tick(30);
        Assert.Equal(0, m.currentSubMissionIndex);
        vehicle.SetVehicle(target + new Vector3(0f, 0.3f, 0f), vehicle.transform.rotation, false);
        // The mission may already be cleared when the condition is looked at, so a destroyed m
        // counts as well as index 1; testing for null first also keeps the index from being read
        // on a destroyed object.
        Assert.True(town.TickUntil(() => m == null || m.currentSubMissionIndex == 1), "driving to the marker did not end the task");
        Assert.True(town.TickUntil(() => generator.currentMission != null && generator.currentMission!.restorableObjectId == "runNext", 900), "the chained mission did not start");
        AssertNoBigWindow();
        Assert.True(town.TickUntil(() => !TzMapManager.instance!.getMapMarkers().ContainsKey("runTarget")), "the marker outlived its task");
        // The fine and the pay for both tasks are booked although no result window appeared: 3000
        // - 200 leaves the player 2800 up.
        Assert.Equal(money - 200 + 3000, TzPlayerManager.getPlayerMoney());
    }

    /// <summary>
    /// Five pieces are offered in both rows. Side by side only three find a place, while the stack
    /// takes all five.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void Trailer_PiecesSideBySideOrStacked_BehindAFade_TheReconnectNoticeOnce(bool stacked, int pieces)
    {
        using var town = new TownMissionRig();
        var piece = GameObject.CreateTemplate("RunCrate");
        piece.SetActive(false);
        Resources.Register("Objects/Cargo/runCrate", piece);
        var args = new List<(string, string)> { ("stackCargoObjects", stacked ? "true" : "false"), ("frameType", "Walls") };
        foreach (var k in "ABCDE") args.Add(("cargoObject" + k, "Objects/Cargo/runCrate"));
        var m = town.Start(Contract("runTrailer", Action("TzActionLoadTrailer", args.ToArray()) + Hold));
        var load = m.GetComponentInChildren<TzActionLoadTrailer>()!;
        // Waits for the pieces and for the end of the loading screen together, as either one alone
        // could come first.
        Assert.True(town.TickUntil(() => load.objects.Count(o => o != null) == pieces && !TzLoadingScreen.isActive()), "the trailer was not loaded behind the fade");
        var trailer = TzVehicleManager.getTrailer("lowLoaderTrailer_IOS")!;
        // Positions are taken in the trailer's own frame, so the spacing holds wherever the
        // trailer stands. The stack must rise by 0.35 from one list entry to the next, which also
        // fixes the order of the list as bottom to top.
        var local = load.objects.Where(o => o != null).Select(o => trailer.transform.InverseTransformPoint(o!.transform.position)).ToList();
        if (stacked)
            for (int i = 1; i < pieces; i++) Assert.Equal(0.35f, local[i].Y - local[i - 1].Y, 2);
        else Assert.Equal([-0.837039f, 0f, 0.837039f], local.Select(p => MathF.Round(p.X, 6)));
        Assert.True(load.messageShown);
        Assert.True(town.TickUntil(() => windows.currentWindowSmall is TzUIMessageWindow), "no reconnect notice");
        // Imitates a restored save: a fresh action gets the stored parameters and its task before
        // onRestore. The flag must come back set, which keeps the reconnect notice from being
        // shown a second time.
        var again = new GameObject("Restored").AddComponent<TzActionLoadTrailer>();
        again.subMission = m.currentSubMission();
        again.parameter = load.storeObject();
        again.onRestore();
        Assert.True(again.messageShown);
    }

    [Fact]
    public void ButtonExplanation_WithAHighlightedCopy_HidesTheButtonForTheCopy_AndShowsItAgainAtTheEnd()
    {
        using var town = new TownMissionRig();
        var button = TzConditionGUIHelper.getButton("hudButtonTablet")!;
        var m = town.Start(Contract("runCopy",
            Action("TzActionButtonExplanation", ("id", "hudButtonTablet"), ("title", "advisorWelcomeHeader"), ("text", "advisorWelcome02"),
                ("showCloseButton", "true"), ("buttonActivated", "true")), Hold));
        Assert.True(town.TickUntil(() => !button.activeSelf), "the button was not swapped for its copy");
        // The copy is found as the one active sibling whose name begins with the button's name;
        // Single makes the test fail on a second copy as well as on none.
        var copy = button.transform.parent!.Children.Select(c => c.gameObject).Single(g => g != button && g.name.StartsWith(button.name) && g.activeSelf);
        // The copy is only for show: with its colliders off it can't take a press, so the
        // explanation is ended through its close button.
        Assert.All(copy.GetComponentsInChildren<UIBoxCollider>(true), c => Assert.False(c.enabled));
        Click(windows.explanationWindow!.closeButton);
        Assert.True(town.TickUntil(() => m.currentSubMissionIndex == 1), "closing the explanation did not end the task");
        Assert.True(button.activeSelf, "the button stays hidden after the explanation");
        Assert.True(town.TickUntil(() => copy == null), "the copy stays");
    }

    [Fact]
    public void Briefing_WithoutItsWindow_EndsAtOnce_LeavesTheCameraShotOn_AndTheInfoButtonShowsIt()
    {
        using var town = new TownMissionRig();
        // Hold sits in the same task as the briefing. The briefing ends at once, so without it the
        // task would end too and the mission could be over before the checks.
        var m = town.Start(Contract("runShot", Action("TzActionStartWindow", ("preset", "Rolling"), ("showStartWindow", "false"), ("cutsceneCamPosition", "0/50/-60")) + Hold));
        var brief = m.GetComponentInChildren<TzActionStartWindow>()!;
        Assert.True(town.TickUntil(() => brief.state == TzMissionActionState.Ended));
        Assert.True(TzCameraManager.cutsceneCameraActive);
        AssertNoBigWindow();
        Assert.NotNull(m.missionInfoData);
        // The shot is stopped by hand because no window is there to end it by closing.
        TzCameraManager.stopCutsceneCamera();
        // The heads-up display's info button shows the briefing again.
        var info = TzGUIManager.instance!.playerInfoBox!.buttonShowMissionInfo!;
        info.onClick!(info.gameObject);
        var again = town.Window<TzUIMissionStartWindow>();
        // The window must show the very data object kept on the mission, so the briefing stays
        // available after its action has ended.
        Assert.Same(m.missionInfoData, again.currentMissionData);
        Assert.Equal(2, again.missionVisualItems.Count);
    }
}

/*
 * Plays mission files from start to payout in a running town. A test calls start, reads the
 * player's money, acts until the task index moves on, and ends with finishes, which closes the
 * results window and checks the pay. The money has to be read before the mission can pay, because
 * finishes compares against it exactly. Waits go through TickUntil with a limit, and asserting its
 * result turns a stuck mission into a failure with a message.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Machinery;
using Brumhall.Game.Tests.Town;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.Conditions;

/// <summary>
/// Small mission files of the test project played in the real town, headless, through the game's own loop: the
/// tipper drives, loads drop, the ground is dug and windows are answered as a player would; each mission pays.
/// </summary>
public sealed class ConditionMissionRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so each test plays in
    /// its own town.
    /// </summary>
    readonly TownRig town = new();

    /// <summary>
    /// Looked up at each use instead of being stored, so it follows the current instance.
    /// </summary>
    static TzMissionGenerator generator => TzMissionGenerator.instance!;

    public void Dispose() => town.Dispose();

    /// <summary>Puts the first tutorial aside and starts the mission file of this folder.</summary>
    TzMission start(string file)
    {
        if (generator.currentMission != null)
        {
            // Put aside without its results window, which would wait for the player.
            generator.currentMission!.showMissionResultsWindow = false;
            generator.currentMission!.finishMission(true, false);
            // An aborted tutorial may still show its results window.
            if (town.host.TickUntil(() => TzDialogueManager.instance!.currentWindowBig is TzUIMissionResultsWindow, 60)) closeResultsWindow();
            // Finishing takes some frames, so the new mission waits until the old one has left the
            // generator and the game is no longer paused.
            Assert.True(town.host.TickUntil(() => generator.currentMission == null && !TzAdministration.gamePaused, 300), "the tutorial did not go");
        }
        // The file is read from the test's output directory, so a new mission file must be copied
        // there by the build.
        var data = TzMissionReader.readFile(Path.Combine(AppContext.BaseDirectory, "Missions", "Conditions", "Files") + "/", file);
        // Registered under its own id before the start; an entry with the same id is replaced.
        generator.completeData[data.missionId] = data;
        generator.startMission(data, null);
        var mission = generator.currentMission;
        Assert.True(mission != null, file + " did not start");
        return mission!;
    }

    /// <summary>The results window waits for the player: it is closed as the player would.</summary>
    void closeResultsWindow()
    {
        Assert.True(town.host.TickUntil(() => TzDialogueManager.instance!.currentWindowBig is TzUIMissionResultsWindow, 300), "no results window");
        var window = (TzUIMissionResultsWindow)TzDialogueManager.instance!.currentWindowBig!;
        // A tap reaches every click handler of the button, as the toolkit delivers it, once the window has opened.
        Assert.True(town.host.TickUntil(() =>
        {
            // The clicking happens inside the wait's condition, so it is repeated on each check
            // until the window is gone. A click that comes before the window has opened therefore
            // does no harm to the test.
            if (window != null && window.closeButton != null)
                foreach (var handler in window.closeButton.GetComponents<IUIClickHandler>()) handler.OnClick();
            return TzDialogueManager.instance!.currentWindowBig == null;
        }, 300), "the results window did not close");
    }

    /// <summary>The mission ends done, its results window is closed, it pays its tasks' profit and leaves the town.</summary>
    void finishes(TzMission mission, int moneyBefore, int pay, int frames = 300)
    {
        // A mission object that is already gone counts as finished too. The window has to be
        // closed before the next wait, as the mission does not leave while it is open.
        Assert.True(town.host.TickUntil(() => mission == null || mission.state == TzMissionState.Done, frames), $"the mission stopped in task {mission.currentSubMissionIndex}");
        closeResultsWindow();
        // The sum must match exactly: with 500 before and a pay of 1000, only 1500 ends the wait,
        // so paying twice fails as well.
        Assert.True(town.host.TickUntil(() => generator.currentMission == null && TzPlayerManager.getPlayerMoney() == moneyBefore + pay, 300),
            $"paid {TzPlayerManager.getPlayerMoney() - moneyBefore} instead of {pay}");
    }

    /// <summary>A pallet hanging over a point, as a hook carries it; released, it falls and lies where it lands.</summary>
    static TzCargoObject hangingPallet(Vector3 at)
    {
        var go = new GameObject("testPallet");
        go.transform.position = at;
        var body = go.AddComponent<Rigidbody>();
        body.mass = 300f;
        // A kinematic body ignores gravity, which keeps the pallet in the air until release.
        body.isKinematic = true;
        go.AddComponent<BoxCollider>().size = new Vector3(1.2f, 0.3f, 1f);
        var cargo = go.AddComponent<TzCargoObject>();
        cargo.cargoId = "testPallet";
        cargo.setConnected(true, false);
        return cargo;
    }

    /// <summary>
    /// Undoes both halves of the hold, the connection and the kinematic body. The pallet falls only
    /// during the ticks that follow, so callers must wait for it to land.
    /// </summary>
    static void release(TzCargoObject cargo)
    {
        cargo.setConnected(false, false);
        cargo.GetComponent<Rigidbody>()!.isKinematic = false;
    }

    [Fact]
    public void Volumes_TheTipperDrivesIntoTheZone_ThenTwoPalletsAreSetDownInTheTapedZone()
    {
        var mission = start("conditions-volumes.xml");
        int before = TzPlayerManager.getPlayerMoney();
        // The key stays down across frames until the second task begins; it is then let go so that
        // the tipper does not drive on through the delivery.
        town.host.input.SetKey(KeyCode.W, true);
        Assert.True(town.host.TickUntil(() => mission.currentSubMissionIndex == 1, 600), $"the tipper did not reach the zone: at {town.truck.transform.position}");
        town.host.input.SetKey(KeyCode.W, false);
        var zone = mission.subMissions[1].conditions[1];
        var tape = ((TzConditionUnloadCargoTrigger)zone).loadedWarningTapeArea;
        Assert.True(tape != null && tape!.transform.parent == zone.transform, "the delivery zone has no tape");
        Assert.Equal(4, tape!.GetComponentsInChildren<TzWarningTapeMaterial>().Length);
        Assert.Equal(new Vector3(6f, 1f, 6f), tape!.transform.localScale);
        var bar = TzGUIManager.instance!.playerInfoBox!.sliderMissionProgress!;
        // The end of the first task brings the loading screen up and down again; then the display shows the bar.
        Assert.True(town.host.TickUntil(() => !TzLoadingScreen.isActive(), 300), "the loading screen stayed");
        Assert.True(bar.gameObject.activeInHierarchy, "the delivery of two loads shows no progress bar");
        // The pallets hang 2.5 apart along X and are 1.2 wide, which leaves a gap of 1.3, so they
        // can fall without touching each other.
        var pallets = new[] { hangingPallet(new Vector3(2.5f, 8.5f, -82f)), hangingPallet(new Vector3(5f, 8.5f, -82f)) };
        town.host.Simulate(0.5f);
        // Loads that still hang must not count, even after half a second of simulation.
        Assert.Equal(0, ((TzConditionUnloadCargoTrigger)zone).cargoCount);
        release(pallets[0]);
        Assert.True(town.host.TickUntil(() => ((TzConditionUnloadCargoTrigger)zone).cargoCount == 1, 90), "the first pallet was not counted");
        // One of two loads delivered gives 1 / 2 = 0.5.
        Assert.Equal(0.5f, mission.getCurrentMissionProgress(), 3);
        release(pallets[1]);
        // The second pallet is still falling here; finishes waits for it to land and be counted.
        finishes(mission, before, 1000);
    }

    [Fact]
    public void Events_TheDriverSwitchesVehicle_PressesTheCameraButton_AndAHookTakesAPallet()
    {
        var mission = start("conditions-events.xml");
        int before = TzPlayerManager.getPlayerMoney();
        TzVehicleManager.instance!.initVehicleSwitch("miniExcavator_IOS");
        Assert.True(town.host.TickUntil(() => mission.currentSubMissionIndex == 1, 300), "the switch into the mini excavator was not heard");
        // The ticks between the steps let the next task begin listening before its event comes; an
        // event fired too early would go unheard.
        town.host.Tick(2);
        var button = TzConditionGUIHelper.getButton("hudButtonNextCamera")!;
        foreach (var handler in button.GetComponents<IUIClickHandler>()) handler.OnClick();
        Assert.True(town.host.TickUntil(() => mission.currentSubMissionIndex == 2, 60), "the camera button was not heard");
        town.host.Tick(2);
        // No crane takes part: the event a hook would send is fired by hand, with the pallet's
        // game object as its target.
        var p = new TzEventParameter();
        p.addParameter("target", hangingPallet(new Vector3(3f, 8f, -60f)).gameObject);
        TzEventManager.fireEvent("connectToHook", p);
        finishes(mission, before, 600);
    }

    [Fact]
    public void Digging_TheStagesGroundIsDugTo80Percent_AndThePlayerSaysItIsEnough()
    {
        var mission = start("conditions-digging.xml");
        int before = TzPlayerManager.getPlayerMoney();
        // Twenty points form a pit of 5 by 4: X runs from 2 to 6 and the other axis from 2 to 5,
        // so k = 7 gives (4, 3). They are to be dug 2 m deep, the rest stays level.
        int[] goals = Enumerable.Range(0, 20).Select(k => GroundFixture.Local(2 + k % 5, 2 + k / 5)).ToArray();
        var ground = GroundFixture.Make(1, 1, target: (_, i) => goals.Contains(i) ? -2f : 0f, name: "stage ground");
        // The ground hangs under the running task, and the condition is expected to find it there
        // by itself, which is checked after the digging.
        ground.transform.SetParent(mission.subMissions[0].transform, false);
        ground.transform.position = TzConstructionSite.constructionSites["constructionSite01"].transform.position;
        var dig = (TzConditionDigging)mission.subMissions[0].conditions[0];
        // One bite per frame, 5 cm over the whole pit each, until the question comes.
        var depth = ground.children[0].currentPosition!;
        bool asked() => EngineObject.FindObjectOfType<TzUIConfirmWindow>() != null;
        // Bite 32 reaches 1.6 m of the 2 m, which is 80 percent. Bite 40 would complete the pit,
        // so the loop ends even if no question comes.
        for (int bite = 1; bite <= 40 && !asked(); bite++)
        {
            foreach (var g in goals) depth[g] = -0.05f * bite;
            town.host.Tick();
        }
        Assert.True(dig.diggingTerrain == ground, "the condition did not find the stage's ground");
        Assert.True(asked() && TzAdministration.gamePaused, "no question came, or it did not pause the game");
        // The upper bound shows that the question came promptly: 0.85 is 1.7 m, only two bites
        // past the goal.
        Assert.InRange(ground.getProgress(), 0.8f, 0.85f);
        EngineObject.FindObjectOfType<TzUIConfirmWindow>()!.onAccept();
        finishes(mission, before, 1500);
    }

    [Fact]
    public void Elements_ThePlayerAgreesToBuild_AndSetsTheWallOntoItsGhost()
    {
        var mission = start("conditions-elements.xml");
        int before = TzPlayerManager.getPlayerMoney();
        var stage = new GameObject("stage", mission.subMissions[0].transform);
        stage.transform.position = new Vector3(3.75f, 6.7f, -80f);
        var slot = new GameObject("wall slot", stage.transform).AddComponent<TzElementTargetObject>();
        // The slot and the wall are matched by this id, so the wall below is given the same one
        // before it goes on the hook.
        slot.elementCargoId = "testWall";
        var ghost = new GameObject("Ghost", slot.transform).AddComponent<MeshRenderer>();
        // Hidden at first, so that seeing it enabled later proves the hook event turned it on.
        ghost.enabled = false;
        Assert.True(town.host.TickUntil(() => EngineObject.FindObjectOfType<TzUIConfirmWindow>() != null, 120), "no question came");
        EngineObject.FindObjectOfType<TzUIConfirmWindow>()!.onAccept();
        town.host.Tick(3);
        // The wall hangs 0.75 to the side of the slot and 0.8 above it, so the exact match of
        // positions after the unhooking can only come from being set into place.
        var wall = hangingPallet(new Vector3(4.5f, 7.5f, -80f));
        wall.cargoId = "testWall";
        var p = new TzEventParameter();
        p.addParameter("target", wall.gameObject);
        TzEventManager.fireEvent("connectToHook", p);
        Assert.True(ghost.enabled, "the ghost did not show while the wall hung on the hook");
        TzEventManager.fireEvent("disconnectFromHook", p);
        Assert.Equal(stage.transform.position, wall.transform.position);
        finishes(mission, before, 800);
        // The log must not hold the refusal's line, which shows that accepting the question did
        // not also run the refusing path.
        Assert.False(town.host.log.Contains("the player would not build"));
    }
}

using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Machinery;
using Brumhall.Game.Tests.Missions.Actions;

namespace Brumhall.Game.Tests.Missions;

/// <summary>
/// The real town: the container events of one container played with the flatbed's own crane through its inputs. The spreader
/// takes the container (on a plot or at the gravel pit) onto the bed, the bed straps it, and at the harbour, the gravel
/// pit or the plot the spreader sets it down in the marked area, which finishes and pays the event. Drives between the places are jumps, as the vehicle switch makes them.
/// </summary>
public sealed class ContainerEventRunTests
{
    const string flatbed = "flatbedTruck_IOS";
    readonly TownMissionRig town = new();
    TzVehicle truck = null!;
    TzParentHingeJointComponent spreader = null!;

    EngineHost host => town.host;

    bool hold(float seconds, Func<bool>? until, params string[] inputs)
    {
        foreach (var i in inputs) PartFixture.SetInput(i, 1f);
        bool ok = host.TickUntil(() => until != null && until(), (int)(seconds * 30));
        foreach (var i in inputs) PartFixture.SetInput(i, 0.5f);
        host.Tick(2);
        return ok;
    }

    void press()
    {
        PartFixture.SetInput("specialVehicleFunction", 0f, false);
        host.Tick();
        PartFixture.SetInput("specialVehicleFunction", 1f, false);
        host.Tick();
        PartFixture.SetInput("specialVehicleFunction", 0f, false);
        host.Tick();
    }

    /// <summary>Closes what pops up meanwhile (a level reached), as the player taps it away before working on.</summary>
    void clearWindows()
    {
        for (int i = 0; i < 4 && TownMissionRig.windows.currentWindowBig is { } w; i++)
        {
            w.closeWindow();
            host.Tick(30);
        }
    }

    void mode(string name)
    {
        clearWindows();
        for (int i = 0; i < 3 && truck.getCurrentComponentGroupName() != name; i++) truck.SwitchVehicleMode(true);
        Assert.Equal(name, truck.getCurrentComponentGroupName());
        host.Tick(3);
    }

    T part<T>(Func<T, bool> which) where T : TzVehicleComponent => truck.GetComponentsInChildren<T>(true).Single(which);
    float slewAngle => part<TzRotationFreeComponent>(r => r.buttonLeftName == "craneSlewLeft").transform.localEulerAngles.Y;
    TzTranslationComponent telescope => part<TzTranslationComponent>(t => t.buttonForwardName == "telescopeOut");
    TzRotationLimitComponent luff => part<TzRotationLimitComponent>(j => j.buttonLeftName == "craneLuffUp");

    /// <summary>From the crane's rest over the bed: slewed out to the truck's side with the boom out.</summary>
    void reachOut()
    {
        clearWindows();
        float yaw0 = slewAngle;
        Assert.True(hold(12f, () => MathF.Abs(MathUtil.DeltaAngle(yaw0, slewAngle)) >= 90f, "craneSlewLeft"));
        Assert.True(hold(12f, () => telescope.translationState >= 0.5f, "telescopeOut"));
    }

    /// <summary>
    /// Back over the bed, high: slewed home with the boom still out, then drawn in until the spreader stands over the
    /// bed's middle, clear of the cab.
    /// </summary>
    void overBed(float restYaw)
    {
        Assert.True(hold(12f, () => MathF.Abs(MathUtil.DeltaAngle(restYaw, slewAngle)) < 1.5f, "craneSlewRight"));
        Assert.True(hold(12f, () => truck.transform.InverseTransformPoint(spreader.transform.position).Z >= bedMiddle, "telescopeIn"),
            $"the spreader stays at {truck.transform.InverseTransformPoint(spreader.transform.position)}");
    }

    /// <summary>Where a container rides on the flatbed's bed, along the truck (its front end clear of the cab).</summary>
    const float bedMiddle = -1.45f;

    /// <summary>Lowers until the spreader's corners hold the container, then locks on and lifts it clear.</summary>
    void take(TzCargoObject container)
    {
        Assert.True(hold(15f, () => spreader.cargoObject == container, "hookDown"), $"the spreader at {spreader.transform.position} found no container at {container.transform.position}");
        press();
        Assert.True(spreader.isConnected, "the spreader did not lock on");
        hold(6f, null, "hookUp");
    }

    /// <summary>Lowers until the blocker under the container stops it, and lets go.</summary>
    void setDown(TzCargoObject container)
    {
        hold(12f, null, "hookDown");
        host.Simulate(1f);
        press();
        Assert.False(spreader.isConnected, $"the spreader kept the container at {container.transform.position}");
        host.Simulate(1f);
    }

    /// <summary>
    /// Where the spreader stands against the truck once the crane has reached out (the truck's frame, and its turn
    /// against the truck's heading): measured once, as a player judges where to park.
    /// </summary>
    (Vector3 local, float turn) measureReach()
    {
        reachOut();
        var local = truck.transform.InverseTransformPoint(spreader.transform.position);
        float turn = MathUtil.DeltaAngle(truck.transform.eulerAngles.Y, spreader.transform.eulerAngles.Y);
        return (local, turn);
    }

    /// <summary>
    /// The truck jumped (the vehicle switch's jump, which sets the machine back to its rest) so that the spreader,
    /// reached out, comes right over <paramref name="target"/> lying along <paramref name="alongYaw"/>; then reached out again.
    /// </summary>
    void parkFor(Vector3 target, float alongYaw, (Vector3 local, float turn) reach)
    {
        var r = Quat.Euler(0f, alongYaw - reach.turn, 0f);
        var p = target - Vector3.Transform(new Vector3(reach.local.X, 0f, reach.local.Z), r);
        truck.SetVehicle(new Vector3(p.X, target.Y + 0.3f, p.Z), r, false);
        host.Simulate(1.5f);
        mode(MachineryParts.ContainerCraneMode);
        reachOut();
    }

    /// <summary>The first open condition of the kind in the running task, or none.</summary>
    static T? open<T>(TzMission mission) where T : TzMissionCondition =>
        mission.currentSubMission() is { } sub ? Walker.WalkSteps.openConditions(sub).OfType<T>().FirstOrDefault() : null;

    [Theory]
    [InlineData("event20-container01", 1)]
    [InlineData("event29-container02", 1)]
    [InlineData("event30-container03", 1)]
    [InlineData("event31-container04", 2)]
    public void TheSpreaderTakesEachContainerOntoTheBed_ItRidesStrapped_AndIsSetDownInTheMarkedArea(string eventId, int containers)
    {
        using var _ = town;
        TzPlayerManager.addPlayerMoney(100000, false, "", false);
        TzVehicleManager.purchaseVehicle(flatbed);
        host.Tick(10);
        var g = TownMissionRig.generator;
        var mission = town.Start(g.completeData[eventId]);
        // The purchase's level-up windows come first; then the briefing, closed with its button.
        bool briefed = false;
        for (int i = 0; i < 12 && !briefed; i++)
        {
            host.TickUntil(() => TownMissionRig.windows.currentWindowBig != null, 200);
            var w = TownMissionRig.windows.currentWindowBig;
            if (w is TzUIMissionStartWindow briefing) { TownMissionRig.Click(briefing.buttonCloseWindow); briefed = true; }
            else if (w != null) { w.closeWindow(); host.Tick(30); }
        }
        Assert.True(briefed, "no briefing came up");
        Assert.True(town.TickUntil(() => TownMissionRig.windows.currentWindowBig == null && !TzLoadingScreen.isActive() && !TzCameraManager.cutsceneCameraActive, 900));
        int money = TzPlayerManager.getPlayerMoney();

        TzVehicleManager.instance!.initVehicleSwitch(flatbed);
        Assert.True(town.TickUntil(() => TzVehicleManager.getCurrentVehicle() is { } v && v.vehicleID == flatbed && !TzLoadingScreen.isActive(), 900));
        truck = TzVehicleManager.getCurrentVehicle()!;
        spreader = truck.GetComponentInChildren<TzParentHingeJointComponent>(true)!;
        // A pick-up away from the plot is a drive there first.
        if (open<TzConditionVehicleTrigger>(mission) is { } drive)
        {
            truck.SetVehicle(Walker.Steps.VehicleSteps.ground(drive.transform.position), Quaternion.Identity, false);
            Assert.True(town.TickUntil(() => mission.currentSubMissionIndex == 1, 300), "reaching the pick-up did not end the first task");
            host.Tick(5);
        }
        mode(MachineryParts.ContainerCraneMode);
        float restYaw = slewAngle;
        var reach = measureReach();
        var delivered = new List<TzCargoObject>();
        for (int k = 0; k < containers; k++)
        {
            var container = TzCargoObject.getCargoObjects("Container").First(c => !delivered.Contains(c));
            // Beside the container, turned so that the spreader lies along it.
            parkFor(container.transform.position, container.transform.eulerAngles.Y, reach);
            take(container);
            overBed(restYaw);
            setDown(container);
            mode(TzVehicle.DEFAULT_VEHICLE_MODE);
            Assert.True(container.isConnected && container.transform.IsChildOf(truck.transform), "the bed did not strap the container");

            // Parked so that the reached-out spreader comes over the marked area; the container rides strapped through
            // the jump. Back in the crane the straps come off and the spreader takes again the container it let go under
            // itself; off the bed and down beside the truck.
            Assert.True(town.TickUntil(() => open<TzConditionUnloadCargoTrigger>(mission) != null, 60), "strapping did not open the delivery");
            // A second container goes down beside the first, far enough that the held one swings out clear of it.
            var target = open<TzConditionUnloadCargoTrigger>(mission)!.transform.position + new Vector3(7f * k, 0f, 0f);
            var r = Quat.Euler(0f, 90f - reach.turn, 0f);
            var p = target - Vector3.Transform(new Vector3(reach.local.X, 0f, reach.local.Z), r);
            truck.SetVehicle(Walker.Steps.VehicleSteps.ground(new Vector3(p.X, target.Y, p.Z)), r, false);
            host.Simulate(1.5f);
            Assert.True(container.isConnected && container.transform.IsChildOf(truck.transform), "the container did not ride along");
            mode(MachineryParts.ContainerCraneMode);
            Assert.False(container.transform.IsChildOf(truck.GetComponentInChildren<TzParentComponent>()!.transform), "leaving the drive mode kept the straps on");
            Assert.True(spreader.isConnected && container.isConnected, "the spreader did not take the container under it again");
            hold(6f, null, "hookUp");
            reachOut();
            setDown(container);
            delivered.Add(container);
        }
        Assert.True(town.TickUntil(() => g.currentMission != mission || mission.state == TzMissionState.Done, 600), $"the event did not finish with the containers at {string.Join(", ", delivered.Select(c => c.transform.position))}");
        Assert.True(town.TickUntil(() => TzPlayerManager.getPlayerMoney() > money, 900), "the event paid nothing");
    }
}

using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Machinery;
using Brumhall.Game.Tests.Missions.Actions;

namespace Brumhall.Game.Tests.Missions;

/// <summary>
/// The real town: the first container event played with the flatbed's own crane through its inputs. The spreader
/// takes the site's container onto the bed, the bed straps it, and at the harbour the spreader sets it down in the
/// marked area, which finishes and pays the event. Drives between the places are jumps, as the vehicle switch makes them.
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

    void mode(string name)
    {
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

    [Fact]
    public void TheSpreaderTakesTheSitesContainerOntoTheBed_ItRidesStrapped_AndIsSetDownAtTheHarbour()
    {
        using var _ = town;
        TzPlayerManager.addPlayerMoney(100000, false, "", false);
        TzVehicleManager.purchaseVehicle(flatbed);
        host.Tick(10);
        var g = TownMissionRig.generator;
        var mission = town.Start(g.completeData["event20-container01"]);
        // The purchase's level-up windows come first; then the briefing, closed with its button.
        for (int i = 0; i < 6 && TownMissionRig.windows.currentWindowBig is not TzUIMissionStartWindow; i++)
        {
            host.TickUntil(() => TownMissionRig.windows.currentWindowBig != null, 200);
            var up = TownMissionRig.windows.currentWindowBig;
            if (up != null && up is not TzUIMissionStartWindow) { up.closeWindow(); host.Tick(30); }
        }
        var briefing = town.Window<TzUIMissionStartWindow>();
        TownMissionRig.Click(briefing.buttonCloseWindow);
        Assert.True(town.TickUntil(() => TownMissionRig.windows.currentWindowBig == null && !TzLoadingScreen.isActive() && !TzCameraManager.cutsceneCameraActive, 900));
        var container = TzCargoObject.getCargoObject("Container")!;
        Assert.NotNull(container);
        int money = TzPlayerManager.getPlayerMoney();

        TzVehicleManager.instance!.initVehicleSwitch(flatbed);
        Assert.True(town.TickUntil(() => TzVehicleManager.getCurrentVehicle() is { } v && v.vehicleID == flatbed && !TzLoadingScreen.isActive(), 900));
        truck = TzVehicleManager.getCurrentVehicle()!;
        spreader = truck.GetComponentInChildren<TzParentHingeJointComponent>(true)!;
        mode(MachineryParts.ContainerCraneMode);
        float restYaw = slewAngle;
        var reach = measureReach();
        // Beside the container, turned so that the spreader lies along it.
        parkFor(container.transform.position, container.transform.eulerAngles.Y, reach);
        take(container);
        overBed(restYaw);
        setDown(container);
        mode(TzVehicle.DEFAULT_VEHICLE_MODE);
        Assert.True(container.isConnected, "the bed did not strap the container");
        Assert.True(container.transform.IsChildOf(truck.transform));

        // To the harbour, parked so that the reached-out spreader comes over the marked area; the container rides
        // strapped through the jump. Off the bed and down beside the truck.
        var harbour = TzMapManager.getMapMarker("harbour")!.transform.position;
        var r = Quat.Euler(0f, 90f - reach.turn, 0f);
        var p = harbour - Vector3.Transform(new Vector3(reach.local.X, 0f, reach.local.Z), r);
        truck.SetVehicle(new Vector3(p.X, harbour.Y + 0.3f, p.Z), r, false);
        host.Simulate(1.5f);
        Assert.True(container.isConnected && container.transform.IsChildOf(truck.transform), "the container did not ride along");
        // Back in the crane the straps come off, and the spreader takes again the container it let go under itself.
        mode(MachineryParts.ContainerCraneMode);
        Assert.False(container.transform.IsChildOf(truck.transform), "leaving the drive mode kept the straps on");
        Assert.True(spreader.isConnected && container.isConnected, "the spreader did not take the container under it again");
        hold(6f, null, "hookUp");
        reachOut();
        setDown(container);
        Assert.True(town.TickUntil(() => g.currentMission != mission || mission.state == TzMissionState.Done, 600), $"the event did not finish with the container at {container.transform.position}");
        Assert.True(town.TickUntil(() => TzPlayerManager.getPlayerMoney() > money, 900), "the event paid nothing");
    }
}

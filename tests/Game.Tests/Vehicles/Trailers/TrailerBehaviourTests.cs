/*
 * Covers the trailer apart from its hitch: which parts run, where resets and markers send it, what
 * blocks a pose, how it holds on a slope, and its frames, shadow and wheels. Tests that go through
 * the vehicle manager hand it templates, set a current profile and call init, in that order, and
 * only then fetch the live trailer by its ID. The others build a trailer themselves or take a live
 * pair from the rig. probes swaps the real parts for ones that write their calls into a shared
 * journal.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

public sealed class TrailerBehaviourTests
{
    /// <summary>
    /// The parts must be in place before addComponents and initTrailer, which take them up and
    /// start them. The journal therefore already holds entries when this returns.
    /// </summary>
    static TzTrailer probes(List<string> journal, params (string label, string group, bool always)[] parts)
    {
        var go = new GameObject("probeTrailer");
        var t = go.AddComponent<TzTrailer>();
        foreach (var p in parts)
        {
            var c = go.CreateChild(p.label).AddComponent<ProbeComponent>();
            c.label = p.label;
            c.functionGroup = p.group;
            c.alwaysUpdate = p.always;
            c.journal = journal;
        }
        t.addComponents("probeTrailer", go);
        t.initTrailer();
        return t;
    }

    /// <summary>
    /// "drive" wins wherever a part has it: with ramps and drive the mode is drive and "a" stays
    /// idle. With ramps and tipper there is no drive, so the first part's group becomes the mode
    /// and "a" runs. "b" always updates, so it runs in every row, even as tipper in the ramps mode.
    /// </summary>
    [Theory]
    [InlineData("", "", "drive", "b.update,b.input|b.fixed")]
    [InlineData("ramps", "drive", "drive", "b.update,b.input|b.fixed")]
    [InlineData("ramps", "tipper", "ramps", "a.update,a.input,b.update,b.input|a.fixed,b.fixed")]
    public void TheModeIsDriveWhenThereIsOneAndOnlyItsPartsAndThoseThatAlwaysUpdateRun(string groupA, string groupB, string mode, string expected)
    {
        using var w = new VehicleWorld();
        var journal = new List<string>();
        var t = probes(journal, ("a", groupA, false), ("b", groupB, true));
        Assert.Equal(mode, t.getCurrentComponentGroupName());
        // The parts are handled one after the other in the order they were added: "a" gets both
        // its calls before "b" gets its first.
        Assert.Equal(["a.init", "a.enable-", "b.init", "b.enable-"], journal);
        journal.Clear();
        t.isActive = true;
        // "a" runs only when it is in the current mode by name.
        t.GetType();
        w.host.Tick(1);
        var perFrame = journal.Where(j => j.EndsWith("update") || j.EndsWith("input")).ToList();
        // One tick can hold more than one physics step, so repeated calls are folded here, while
        // the per-frame calls above are compared with their exact number and order.
        var perStep = journal.Where(j => j.EndsWith("fixed")).Distinct().ToList();
        Assert.Equal(expected, string.Join(",", perFrame) + "|" + string.Join(",", perStep));
    }

    [Fact]
    public void AForcedResetLeavesTheTrailerControlOutAPlainOneRunsIt()
    {
        using var rig = new TrailerRig();
        rig.homebase(10f);
        rig.world.manager.trailers = [TrailerRig.trailer("lowLoader", template: true, start: new Vector3(-40f, 0.5f, 0f))];
        TzProfileManager.currentProfile = new TzProfile();
        rig.world.manager.init();
        var t = TzVehicleManager.getTrailer("lowLoader")!;
        // No reset pose has been stored yet. From this state the forced reset leaves the trailer
        // at its start, X -40, and the plain one takes it to the homebase at X 10.
        Assert.Equal(Vector3.Zero, t.trailerControl!.resetPosition);
        t.resetTrailer(true);
        Assert.Equal(-40f, t.transform.position.X, 2);
        t.resetTrailer(false);
        Assert.Equal(10f, t.transform.position.X, 2);
    }

    /// <summary>
    /// A free slot takes the trailer to X 10. A taken slot leaves it at -40 and tells the player,
    /// while a coupled trailer also stays but without a popup.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10f, false)]
    [InlineData(true, false, -40f, true)]
    [InlineData(false, true, -40f, false)]
    public void ATrailerSentToAMarkerTakesItsFreeSlotOrThePlayerIsToldTheSlotsAreTaken(bool slotTaken, bool coupled,
        float endX, bool popup)
    {
        using var rig = new TrailerRig();
        var marker = rig.homebase(10f);
        rig.world.manager.vehicles = [TrailerRig.truck("hitchTruck", template: true, start: new Vector3(30f, 1f, -5f))];
        rig.world.manager.trailers = [TrailerRig.trailer("lowLoader", template: true, start: new Vector3(-40f, 0.5f, 0f))];
        TzProfileManager.currentProfile = new TzProfile();
        rig.world.manager.init();
        var t = TzVehicleManager.getTrailer("lowLoader")!;
        // Taken under an ID other than the trailer's own. Single also demands that the marker has
        // exactly one trailer area.
        if (slotTaken) marker.jumpAreas.Single(a => a.trailerArea).setOccupied("other");
        if (coupled) t.setConnectedVehicle(TzVehicleManager.getVehicle("hitchTruck"), false);
        // Popups raised during the setup must not count as the answer to the request.
        rig.services.popups.Clear();
        rig.world.manager.setToLocation("homebase", "lowLoader", true, false);
        Assert.Equal(endX, t.transform.position.X, 1);
        Assert.Equal(popup ? ["jumpAreaBlockedHead/jumpAreaBlockedText"] : [], rig.services.popups);
    }

    /// <summary>
    /// The same truck on the same spot blocks the pose or not, depending only on whether it is the
    /// one pulling this trailer.
    /// </summary>
    [Theory]
    [InlineData("excavator", false, true)]
    [InlineData("hitchTruck", false, true)]
    [InlineData("hitchTruck", true, false)]
    [InlineData("nothing", false, false)]
    public void AResetPoseIsBlockedByAnyVehicleButTheTruckPullingTheTrailer(string standing, bool coupledToIt, bool blocked)
    {
        using var rig = new TrailerRig();
        var templates = new List<TzVehicle>();
        // Stands 5 m behind the pose asked about below, while the trailer itself starts 70 m away,
        // so only the standing vehicle can block it.
        if (standing == "excavator") templates.Add(rig.world.template("excavator", unlocked: true, start: new Vector3(30f, 0f, -5f)));
        if (standing == "hitchTruck") templates.Add(TrailerRig.truck("hitchTruck", template: true, start: new Vector3(30f, 1f, -5f)));
        rig.world.manager.vehicles = templates.ToArray();
        rig.world.manager.trailers = [TrailerRig.trailer("lowLoader", template: true, start: new Vector3(-40f, 0.5f, 0f))];
        TzProfileManager.currentProfile = new TzProfile();
        rig.world.manager.init();
        var t = TzVehicleManager.getTrailer("lowLoader")!;
        if (coupledToIt) t.setConnectedVehicle(TzVehicleManager.getVehicle("hitchTruck"), false);
        var triggerBefore = t.trailerControl!.vehicleTrigger!.transform.localPosition;
        Assert.Equal(blocked, t.trailerControl.isResetPositionBlocked(new Vector3(30f, 0.5f, 0f), Quaternion.Identity));
        // The question must have no side effect: the trigger has to be back where it was once the
        // answer is given.
        Assert.Equal(triggerBefore, t.trailerControl.vehicleTrigger.transform.localPosition);
    }

    [Fact]
    public void AnUncoupledTrailerOnASlopeHoldsOnItsBrakesThenSleepsUntilCoupled()
    {
        using var rig = new TrailerRig();
        TrailerRig.ground(tiltDegrees: 6f);
        var t = TrailerRig.trailer("trailer");
        // Pitched like the ground, so the trailer comes down evenly instead of tipping onto one
        // end.
        t.placeAt(new Vector3(0f, 1.2f, 0f), Quat.Euler(6f, 0f, 0f));
        t.addComponents("trailer", t.gameObject);
        t.initTrailer();
        rig.host.Simulate(2f);
        // Taken after two seconds, so the drop and the settling of the springs are not counted as
        // creeping.
        var settled = t.transform.position;
        rig.host.Simulate(6f);
        Assert.True(Vector3.Distance(settled, t.transform.position) < 0.05f, "crept " + Vector3.Distance(settled, t.transform.position));
        Assert.True(t.rb!.IsSleeping() && !t.rb.isKinematic);
        // Enabling works without a truck: it releases the parking brake, and the body stays
        // non-kinematic.
        t.enableTrailer(true, null);
        Assert.False(t.rb.isKinematic);
        Assert.Equal(0f, t.trailerControl!.wheelColL03!.brakeTorque);
    }

    [Fact]
    public void FramesShowByTypeAndSwitchingTheirCollidersTwiceChangesThemOnce()
    {
        using var rig = new TrailerRig();
        var t = TrailerRig.trailer("trailer");
        var walls = t.gameObject.CreateChild("Walls");
        var wall = walls.AddComponent<BoxCollider>();
        var frame = walls.AddComponent<TzTrailerFrameComponent>();
        t.trailerFrames = [frame];
        t.addComponents("trailer", t.gameObject);
        t.initTrailer();
        t.setTrailerFrame(TzTrailerFrameType.None);
        Assert.False(walls.activeSelf);
        t.setTrailerFrame(TzTrailerFrameType.Walls);
        Assert.True(walls.activeSelf);
        frame.enableFrameCollider(false);
        // Set behind the frame's back to make the second call visible. The frame already counts
        // its colliders as off, so asking for false again changes nothing and the wall stays
        // enabled.
        wall.enabled = true;
        frame.enableFrameCollider(false);
        Assert.True(wall.enabled);
        frame.enableFrameCollider(true);
        Assert.True(wall.enabled);
        Assert.True(frame.colliderEnabled);
    }

    /// <summary>
    /// The slope at which the shadow disappears lies between 4 and 6 degrees.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(6f, false)]
    public void TheShadowLiesOnGentleGroundAndHidesOnASlope(float slope, bool shown)
    {
        using var rig = new TrailerRig();
        TrailerRig.ground(tiltDegrees: slope);
        var trailer = TrailerRig.trailer("trailer");
        trailer.addComponents("trailer", trailer.gameObject);
        trailer.initTrailer();
        var shadow = trailer.gameObject.CreateChild("Shadow");
        shadow.layer = 2;
        var visuals = trailer.gameObject.AddComponent<TzTrailerVisuals>();
        visuals.shadowplane = shadow.transform;
        // Only turned, not tilted, so the slope comes from the ground alone. The yaw of 30 must
        // reach the shadow even when it is hidden.
        trailer.placeAt(new Vector3(0f, 1f, 0f), Quat.Euler(0f, 30f, 0f));
        // Keeps the trailer from dropping and leaning with the slope during the tick.
        trailer.rb!.isKinematic = true;
        rig.host.Tick(1);
        // The visuals were added after initTrailer, so the trailer does not run them and the test
        // has to make both calls itself.
        visuals.initComponent();
        visuals.updateComponent();
        Assert.Equal(shown, shadow.activeSelf);
        Assert.Equal(30f, shadow.transform.eulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATowedTrailerSpinsItsWheelsAndLaysMarksOnSoftGroundUnlessWheelVisualsAreOff(bool disabled)
    {
        using var rig = new TrailerRig();
        var marks = new GameObject("Skidmarks").AddComponent<TzSkidmarks>();
        var (truck, trailer) = rig.livePair();
        var visuals = trailer.gameObject.AddComponent<TzTrailerVisuals>();
        visuals.trailerControl = trailer.trailerControl;
        var pivot = trailer.gameObject.CreateChild("PivotL01");
        pivot.transform.localPosition = new Vector3(-1.1f, 0f, -6.5f);
        var mesh = pivot.CreateChild("MeshL01");
        visuals.pivotL01 = pivot.transform;
        visuals.meshL01 = mesh.transform;
        visuals.disableWheelVisuals = disabled;
        visuals.initComponent();
        Assert.Equal(-0.1f, visuals.wheelData[0]!.colliderOffset, 3);
        // Lets the trailer settle on its wheels before it is moved.
        rig.host.Simulate(1f);
        // Releases the brakes without coupling at the hitch. With no joint to pull it, the trailer
        // is moved by the force applied in the loop.
        trailer.enableTrailer(true, truck);
        trailer.trailerControl!.wheelColL01!.motorTorque = 400f;
        var before = mesh.transform.localRotation;
        for (int k = 0; k < 30; k++)
        {
            trailer.rb!.AddForce(trailer.transform.forward * -20000f);
            rig.host.Tick(1);
            visuals.updateComponent();
        }
        // Holds in both rows: switching the wheel visuals off stops the marks, but the wheel mesh
        // still turns.
        Assert.NotEqual(before, mesh.transform.localRotation);
        Assert.Equal(disabled, marks.numMarks == 0);
        // The pivot began level with the trailer's root and must now stand at the height of the
        // wheel on the ground, around 0.4 m.
        Assert.True(pivot.transform.position.Y < 0.45f && pivot.transform.position.Y > 0.35f, "pivot at " + pivot.transform.position.Y);
    }
}

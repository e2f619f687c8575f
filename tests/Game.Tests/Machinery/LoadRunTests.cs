/*
 * Plays whole loading jobs from placing the machines to setting the load down. Each test builds
 * its own LoadRunRig, places machines and loads, lets them settle, and then alternates between
 * Enter, which changes machine or mode, and Hold, which keeps inputs pressed until a condition is
 * met or the time is up. The state is checked between the stages because each stage starts from
 * where the last one left the machines. Where the result of a Hold is ignored, the press is simply
 * timed or a later check judges its outcome.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The load-handling machines at work, run through their inputs from start to end.</summary>
public sealed class LoadRunTests
{
    /// <summary>
    /// Follows one pallet from the ground to the forks, from the forks to the bed, and through a
    /// drive on the bed. Its holder changes twice, so the lock on the forks and the parent under
    /// the bed are checked in turn.
    /// </summary>
    [Fact]
    public void TheForkliftSetsAPalletOnTheFlatbedWhichCarriesItThroughABend()
    {
        using var rig = new LoadRunRig();
        var forklift = rig.Place(FleetMachines.Forklift(), Vector3.Zero, 0);
        var forks = forklift.GetComponentInChildren<TzForkliftConnectComponent>()!;
        var holder = forks.transform;
        // The pallet appears where the forks already are, so the forklift can take it without
        // driving up to it first.
        var pallet = CargoTemplates.PlacePallet(new Vector3(holder.position.X, 0.02f, holder.position.Z), 0);
        // The flatbed stands 20 m on, its side towards the forklift, its bed across the forklift's way.
        var flatbed = rig.Place(FleetTrucks.LittleFlatbed(), new Vector3(1.0f, 0, 24f), 90);
        var bed = flatbed.GetComponentInChildren<TzParentComponent>()!;
        rig.host.Simulate(1f);

        rig.Enter(forklift);
        rig.host.Simulate(0.3f);
        Assert.Same(pallet.gameObject, forks.cargoObject);
        rig.PressSpecial(onDown: false);
        Assert.True(forks.isCargoLocked);
        Assert.True(pallet.isConnected);
        // The forks rise well above the height at which the pallet is later set down, so that the
        // load clears the side of the bed on the approach.
        Assert.True(rig.Hold(10f, () => forks.transform.position.Y > 1.75f, "forkUp"));

        // The forklift is already active, so this call only brings it back to "drive" if needed
        // and checks that it is there.
        rig.Enter(forklift);
        var start = forklift.transform.position;
        // The flatbed is turned by 90 degrees, so its width lies along Z and the near edge is 0.95
        // m before the bed's centre. With the centre at Z 24 the edge is at 23.05, and the long
        // drive ends once the forks pass 19.05.
        float edge = bed.transform.position.Z - 0.95f;
        Assert.True(rig.Hold(20f, () => holder.position.Z > edge - 4f, "accelerate"));
        rig.Stop(forklift);
        // The last metres in short pushes, as a driver edges up to a truck.
        for (int push = 0; push < 30 && holder.position.Z < edge + 0.25f; push++)
        {
            rig.Hold(0.25f, null, "accelerate");
            rig.Stop(forklift);
        }
        Assert.True(Vector3.Distance(start, forklift.transform.position) > 18f);
        // The parked flatbed rests asleep, not frozen: the forklift's nose may nudge it, so the bed's edge is taken where it stands now.
        edge = bed.transform.position.Z - 0.95f;
        // The lower bound lies a little under the 0.25 m at which the pushes end; the upper one
        // catches a forklift that ran too far over the bed.
        Assert.InRange(holder.position.Z, edge + 0.2f, edge + 0.9f);

        rig.Enter(forklift);
        // Lowering takes two steps: the locked pallet comes down close to the bed and is let go,
        // then the forks sink further so that they no longer carry it when the forklift backs
        // away.
        Assert.True(rig.Hold(6f, () => holder.position.Y < 1.35f, "forkDown"));
        rig.PressSpecial(onDown: false);
        Assert.False(forks.isCargoLocked);
        rig.host.Simulate(1f);
        Assert.True(rig.Hold(6f, () => holder.position.Y < 1.2f, "forkDown"));
        rig.Enter(forklift);
        // From a stand the brake pedal pressed again reverses.
        rig.host.Tick(2);
        rig.Stop(forklift);
        // Reversing uses the "handbrake" input, since the "brake" that Stop holds never selects
        // reverse.
        rig.Hold(2.5f, null, "handbrake");
        rig.Stop(forklift);
        // A pallet dragged off by the forks would lie near the ground, so a height above 1 m shows
        // that it stayed on the bed.
        Assert.True(pallet.transform.position.Y > 1.0f, $"the pallet fell to {pallet.transform.position}");

        // Entering the flatbed switches the forklift off and enables the truck in "drive", upon
        // which the bed takes the pallet lying on it as its child.
        rig.Enter(flatbed);
        rig.host.Simulate(0.2f);
        Assert.Same(bed.transform, pallet.transform.parent);
        var from = flatbed.transform.position;
        float yaw = flatbed.transform.eulerAngles.Y;
        // Both distances are measured in a straight line from the same start: the first 50 m are
        // driven straight, and the rest with the wheel turned until the truck is 100 m away.
        Assert.True(rig.Hold(30f, () => Vector3.Distance(from, flatbed.transform.position) > 50f, "accelerate"));
        Assert.True(rig.Hold(30f, () => Vector3.Distance(from, flatbed.transform.position) > 100f, "accelerate", "steerLeft"));
        rig.Stop(flatbed);
        // DeltaAngle takes the short way round, so a heading going from 350 to 30 degrees counts
        // as 40 and not as 320.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(yaw, flatbed.transform.eulerAngles.Y)) > 30f, "no bend was driven");
        Assert.Same(bed.transform, pallet.transform.parent);
        // Measured in the bed's own space, the pallet's place does not depend on where the truck
        // ended up or which way it faces.
        var onBed = bed.transform.InverseTransformPoint(pallet.transform.position);
        Assert.True(MathF.Abs(onBed.X) < 1f && MathF.Abs(onBed.Z) < 1.5f, $"the pallet sits at {onBed} on the bed");
        // A dot product of 0.99 allows a tilt of about 8 degrees between the pallet and the bed.
        Assert.True(Vector3.Dot(pallet.transform.up, bed.transform.up) > 0.99f);
    }

    /// <summary>
    /// Hooks a load, lifts it, slews it and puts it down again, with a wait after the slews because
    /// the hook or load is still moving when the input is released.
    /// </summary>
    [Fact]
    public void TheTruckCraneHooksAPalletSwingsItTenMetresAndSetsItDown()
    {
        using var rig = new LoadRunRig();
        var crane = rig.Place(FleetMachines.TruckCrane(), Vector3.Zero, 0);
        var hook = crane.GetComponentInChildren<TzSnapConfigurableJointComponent>(true)!;
        // Subscribed before anything is hooked, the list catches each connection, so the
        // comparison at the end proves exactly one connect followed by one disconnect.
        var events = new List<string>();
        TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.connectEvent, _ => events.Add("connect"));
        TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.disconnectEvent, _ => events.Add("disconnect"));
        rig.host.Simulate(1f);
        rig.Enter(crane, "truckCrane");
        // The boom up, so that a load on a short rope swings clear of the cab.
        var luff = crane.GetComponentsInChildren<TzRotationLimitComponent>().Single(j => j.buttonLeftName == "craneLuffUp");
        Assert.True(rig.Hold(10f, () => luff.rotationState >= 0.45f, "craneLuffUp"));
        // Slewed round to the crane's side, where the pallet stands.
        var turret = crane.GetComponentsInChildren<TzRotationFreeComponent>().Single(r => r.buttonLeftName == "craneSlewLeft").transform;
        float yaw0 = turret.localEulerAngles.Y;
        Assert.True(rig.Hold(12f, () => MathF.Abs(MathUtil.DeltaAngle(yaw0, turret.localEulerAngles.Y)) >= 90f, "craneSlewLeft"));
        rig.host.Simulate(0.5f);
        // The pallet is placed under the hook only after it has settled, so the hook needs no
        // aiming and just has to be lowered.
        var below = hook.transform.position;
        var pallet = CargoTemplates.PlacePallet(new Vector3(below.X, 0.02f, below.Z), 0);
        rig.host.Simulate(0.5f);
        var start = pallet.transform.position;

        // Lowered onto the sling's top and held still there, as a player stops the hook before taking the load.
        float sling = start.Y + CargoTemplates.hookElementHeight;
        Assert.True(rig.Hold(10f, () => hook.transform.position.Y < sling + 0.1f, "hookDown"), $"the hook stopped at {hook.transform.position}");
        rig.host.Simulate(0.3f);
        Assert.Same(pallet.gameObject, hook.snapTargetObject);
        rig.PressSpecial(onDown: true);
        Assert.True(hook.isConnected);
        Assert.True(pallet.isConnected);
        Assert.True(rig.Hold(8f, () => pallet.transform.position.Y > 1.8f, "hookUp"), $"the pallet stays at {pallet.transform.position}");
        // Height is left out of the distance, so lifting the pallet does not count towards the
        // swing.
        static float flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
        // The slew runs to 10.5 m although only 10 m are required at the end, which leaves half a
        // metre for the load to swing back.
        Assert.True(rig.Hold(20f, () => flat(pallet.transform.position, start) > 10.5f, "craneSlewLeft"), $"the load swung only to {pallet.transform.position}");
        rig.host.Simulate(1.5f);
        // Lowered until the pallet is just above the ground (the lever eases back to rest), then let go once it stands.
        Assert.True(rig.Hold(10f, () => pallet.transform.position.Y < 0.15f, "hookDown"), $"the load hangs at {pallet.transform.position}");
        rig.host.Simulate(1f);
        Assert.InRange(pallet.transform.position.Y, -0.05f, 0.2f);
        // The same press that took the load lets it go when the hook is connected.
        rig.PressSpecial(onDown: true);
        Assert.False(hook.isConnected);
        rig.host.Simulate(1f);
        Assert.False(pallet.isConnected);
        Assert.True(flat(pallet.transform.position, start) > 10f);
        Assert.InRange(pallet.transform.position.Y, -0.05f, 0.1f);
        Assert.True(pallet.transform.up.Y > 0.98f, "the pallet came down tilted");
        Assert.Equal(["connect", "disconnect"], events);
    }

    /// <summary>
    /// Couples a trailer, carries a machine on it for 100 m and lets the machine drive off under
    /// its own power. The machine is itself a vehicle, so taking it over is what frees it from the
    /// bed.
    /// </summary>
    [Fact]
    public void TheLowLoaderCarriesTheMiniExcavatorStrappedAndUnloadsIt()
    {
        using var rig = new LoadRunRig();
        var tractor = rig.Place(FleetTrucks.LowLoaderTruck(), Vector3.Zero, 0);
        var hitch = tractor.transform.TransformPoint(TrailerHitches.hitchPoint(tractor.gameObject) - new Vector3(0f, 0f, 0.05f));
        // PlaceTrailer adds 0.2 m to the height, so with the 0.15 taken off here the kingpin
        // starts 0.05 m above the hitch point.
        var trailer = rig.PlaceTrailer(TrailerTemplates.All()[0], new Vector3(hitch.X, hitch.Y - TrailerTemplates.KINGPIN_HEIGHT - 0.15f, hitch.Z), 0);
        var bed = trailer.GetComponentInChildren<TzParentComponent>()!;
        rig.host.Simulate(1f);
        rig.Enter(tractor);
        rig.host.Simulate(0.5f);
        rig.PressSpecial(onDown: false);
        var connector = tractor.GetComponentInChildren<TzTruckConnector>()!;
        Assert.True(connector.isConnected, "the trailer did not couple");

        var deck = trailer.transform.TransformPoint(new Vector3(0f, 1.1f, -7.2f));
        var mini = rig.Place(FleetMachines.MiniExcavator(), deck, 0);
        rig.host.Simulate(1.5f);
        // Enter does not enable a vehicle that is already active. Stepping over to the excavator
        // first switches the tractor off, so that it is enabled afresh with the machine standing
        // on the deck.
        rig.Enter(mini);
        rig.Enter(tractor);
        rig.host.Simulate(0.2f);
        Assert.Same(bed.transform, mini.transform.parent);
        Assert.True(mini.isParented);
        Assert.Contains(bed.lineRendererSnapObjects, l => l.showLines);

        var from = tractor.transform.position;
        Assert.True(rig.Hold(40f, () => Vector3.Distance(from, tractor.transform.position) > 100f, "accelerate"), "the low loader did not make 100 m");
        rig.Stop(tractor);
        Assert.Same(bed.transform, mini.transform.parent);
        var onDeck = bed.transform.InverseTransformPoint(mini.transform.position);
        Assert.True(MathF.Abs(onDeck.X) < 0.5f && onDeck.Y > -0.2f, $"the machine sits at {onDeck} on the bed");

        // Unloading: the player takes the machine, the straps come off and it backs down the ramps.
        rig.Enter(mini);
        // This fails only if the machine is still a child of the bed; having some other parent
        // would pass.
        Assert.Null(mini.transform.parent == bed.transform ? mini.transform.parent : null);
        Assert.False(mini.isParented);
        Assert.DoesNotContain(bed.lineRendererSnapObjects, l => l.showLines);
        var tail = trailer.transform.TransformPoint(new Vector3(0f, 0f, -14f));
        // The dot product measures how far the machine is behind the tail along the trailer's
        // axis. Together with the low height, this tells a machine that has left the ramps from
        // one that is still on them.
        Assert.True(rig.Hold(30f, () => mini.transform.position.Y < 0.5f && Vector3.Dot(mini.transform.position - tail, -trailer.transform.forward) > 2f,
            "trackDriveLeftBackward", "trackDriveRightBackward"), $"the machine stands at {mini.transform.position}");
    }

    /// <summary>
    /// Runs the same slew on both cranes and compares the hook block with its rope's end at rest,
    /// while moving, and again after the stop.
    /// </summary>
    [Theory]
    [InlineData("truckCrane", "craneSlewLeft")]
    [InlineData("towerCrane", "craneSlewLeft")]
    public void TheHookBlockSwingsOutBehindItsRopeWhileSlewingAndSettlesUnderItOnceStopped(string mode, string slew)
    {
        using var rig = new LoadRunRig();
        var crane = rig.Place(mode == "towerCrane" ? FleetMachines.TowerCrane() : FleetMachines.TruckCrane(), Vector3.Zero, 0);
        var block = crane.GetComponentInChildren<TzSwingComponent>(true)!;
        var end = block.target!;
        rig.host.Simulate(1f);
        rig.Enter(crane, mode);
        // Only the truck crane has its boom raised first; the tower crane slews as it was placed.
        if (mode == "truckCrane")
        {
            var luff = crane.GetComponentsInChildren<TzRotationLimitComponent>().Single(j => j.buttonLeftName == "craneLuffUp");
            Assert.True(rig.Hold(10f, () => luff.rotationState >= 0.45f, "craneLuffUp"));
        }
        rig.Hold(2f, null, "hookDown");
        rig.host.Simulate(3f);
        static float flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
        Assert.True(flat(block.transform.position, end.position) < 0.05f, "the block does not hang under its rope's end");

        float lag = 0f;
        // The condition returns false each time, so the slew lasts its full 3 s while the
        // condition serves to record the largest gap seen on the way.
        rig.Hold(3f, () => { lag = MathF.Max(lag, flat(block.transform.position, end.position)); return false; }, slew);
        // It takes the rope end's height at once, and trails it across.
        Assert.Equal(end.position.Y, block.transform.position.Y, 3);
        Assert.True(lag > 0.2f, $"the block trailed its rope's end by only {lag} m");
        Assert.True(lag < 3f, $"the block swung {lag} m away");
        rig.host.Simulate(8f);
        Assert.True(flat(block.transform.position, end.position) < 0.05f, $"the block still swings {flat(block.transform.position, end.position)} m from its rope's end");
    }

    /// <summary>
    /// Follows the sand from the ground into the bucket, into the trailer's body and out into a
    /// heap. The amount is read from the vehicles' fill states at each stage, and the heap's size
    /// is compared with what was loaded.
    /// </summary>
    [Fact]
    public void TheHalfpipeIsLoadedByTheExcavatorAndTipsAHillInTheSandbox()
    {
        using var rig = new LoadRunRig();
        if (TzInputManager.instance == null) new GameObject("InputManager").AddComponent<TzInputManager>();
        var ground = SandboxGround.Build(Vector2.Zero, 0f);
        // The ground is not ready as soon as it is built, so nothing is placed until it reports
        // that it has loaded.
        Assert.True(rig.host.TickUntil(() => ground.isLoaded, 100));
        var tractor = rig.Place(FleetTrucks.HalfpipeTruck(), new Vector3(0f, 0.1f, 12f), 0);
        var hitch = tractor.transform.TransformPoint(TrailerHitches.hitchPoint(tractor.gameObject) - new Vector3(0f, 0f, 0.05f));
        var trailer = rig.PlaceTrailer(TrailerTemplates.All()[1], new Vector3(hitch.X, hitch.Y - TrailerTemplates.KINGPIN_HEIGHT - 0.15f, hitch.Z), 0);
        var body = trailer.transform.FindDeep("Bed")!;
        // The excavator stands beside the body facing away from it, its bucket over the sand.
        var excavator = rig.Place(FleetMachines.Excavator(), new Vector3(body.position.X - 4.6f, 0.1f, body.position.Z), -90);
        var shovel = excavator.GetComponentInChildren<TzDiggingComponent3>()!;
        rig.host.Simulate(1f);
        rig.Enter(tractor);
        rig.host.Simulate(0.5f);
        rig.PressSpecial(onDown: false);
        Assert.True(tractor.GetComponentInChildren<TzTruckConnector>()!.isConnected, "the trailer did not couple");
        rig.host.Tick(2);
        // The body starts empty, so whatever it holds later came from the excavator.
        tractor.SetFillState(0f, true);

        // Dig: boom down into the sand and the bucket curled in as the boom goes deeper, twice over.
        rig.Enter(excavator, "excavator");
        // The results of these holds are ignored because either may run out of time; the fill
        // level after both passes decides. The bucket is opened only after the first pass, as
        // opening it after the second would spill the load.
        for (int pass = 0; pass < 2; pass++)
        {
            rig.Hold(5f, () => shovel.underEarth, "boomDown");
            rig.Hold(5f, () => excavator.fillState >= 0.99f, "bucketIn", "boomDown");
            if (pass == 0) rig.Hold(2f, null, "bucketOut");
        }
        float dug = excavator.fillState;
        Assert.True(dug > 0.5f, $"the bucket holds {dug}");
        // Curled right in, boom up, slewed round over the body and opened there.
        rig.Hold(3f, null, "bucketIn");
        rig.Hold(7f, null, "boomUp");
        var upper = excavator.transform.FindDeep("UpperStructure")!;
        // The excavator was placed facing away from the body, so this is a half turn; 0.995
        // accepts a heading within about 6 degrees of straight towards it.
        Assert.True(rig.Hold(20f, () => Vector3.Dot(upper.forward, Vector3.UnitX) > 0.995f, "slewRight"), "the upper carriage did not slew round");
        Assert.True(rig.Hold(10f, () => excavator.fillState <= 0, "bucketOut"), $"the bucket still holds {excavator.fillState}");
        // Three full buckets fill the body.
        float loaded = tractor.fillState;
        // A bucket holding 0.9 should give 0.3, and anything from 0.27 to 0.31 passes.
        Assert.InRange(loaded, dug / 3f - 0.03f, dug / 3f + 0.01f);

        // Tipped in the truck's tipper mode: the sand streams out and a hill grows behind the trailer.
        rig.Enter(tractor, "tipper");
        var hill = trailer.GetComponentInChildren<TzHillComponent>()!;
        bool streamed = false;
        // The condition also watches the particles: once sand has been seen, streamed stays true,
        // even though the stream may have stopped by the time the body is empty.
        Assert.True(rig.Hold(30f, () => { streamed |= hill.particles!.isActiveAndEnabled && hill.particles.particleCount > 0; return tractor.fillState <= 0f; }, "tipperUp"),
            $"the body still holds {tractor.fillState}");
        Assert.True(streamed, "no sand fell from the body");
        var heap = hill.myHill!;
        Assert.NotNull(heap);
        // The heap's scale follows the load, so a body filled to 0.3 leaves a heap with a scale of
        // 0.3.
        Assert.Equal(loaded, heap.transform.localScale.X, 3);
        var tail = trailer.transform.TransformPoint(new Vector3(0f, 0f, -12.6f));
        // Measured backwards along the trailer's axis from a point 12.6 m behind its origin, so
        // the range demands a heap clear of the trailer but still close to it.
        float behind = Vector3.Dot(heap.transform.position - tail, -trailer.transform.forward);
        Assert.InRange(behind, 1.5f, 3.5f);
        Assert.InRange(heap.transform.position.Y, -0.2f, 0.3f);
        // Lowered, the body leaves the heap standing; the truck drives off it.
        rig.Hold(10f, () => hill.rotateObject!.rotationState <= 0f, "tipperDown");
        Assert.True(heap.activeInHierarchy);
    }
}

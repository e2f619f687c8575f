/*
 * Checks the moving parts of single machines by holding keys for a number of frames and reading
 * the joints' rotationState, which runs from 0 at one end stop to 1 at the other. All tests but
 * the tailboard one get their machine from Working, which leaves it enabled in the named mode; the
 * tailboard test uses WorkLoopRig because it needs ground under the tipper. Joint finds a part by
 * its raise id, and Hold presses a key through the host's input. The input definitions are reached
 * statically, so a test that changes a key must reckon with the other machines that share its id.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The fleet's lever patterns, the mini excavator's blade, the tipper's tailboard, the loader's blocking volume and the hydraulics sound.</summary>
public sealed class WorkingPartsTests
{
    static TzVehicle Working(VehicleBlueprint blueprint, string mode)
    {
        if (TzInputManager.instance == null) new GameObject("InputManager").AddComponent<TzInputManager>();
        var v = EngineObject.Instantiate(FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0), Vector3.Zero, Quaternion.Identity);
        // Kinematic, so that gravity and contacts don't move the machine while a test watches its
        // joints; no ground is needed under it.
        v.GetComponent<Rigidbody>()!.isKinematic = true;
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        v.EnableVehicle(true);
        for (int i = 0; i < 4 && v.getCurrentComponentGroupName() != mode; i++) v.SwitchVehicleMode(true);
        // The loop gives up after four switches, so this check turns a wrong mode name into a
        // clear failure before any key is pressed.
        Assert.Equal(mode, v.getCurrentComponentGroupName());
        return v;
    }

    /// <summary>
    /// Matches on the id of the raising key and throws if the machine has no such joint, so a
    /// missing part fails the test at once.
    /// </summary>
    static TzRotationLimitComponent Joint(TzVehicle v, string raiseId) =>
        v.GetComponentsInChildren<TzRotationLimitComponent>().First(j => j.buttonLeftName == raiseId);

    static void Hold(EngineHost host, KeyCode key, int frames)
    {
        host.input.SetKey(key, true);
        host.Tick(frames);
        host.input.SetKey(key, false);
        host.Tick(2);
    }

    /// <summary>
    /// Both joints are compared with their state before the key press, so a row also fails when the
    /// wrong one moves. With euro on and W held, the boom must change and the stick must keep
    /// exactly its old state.
    /// </summary>
    [Theory]
    [InlineData(false, KeyCode.W, "stickOut")]
    [InlineData(false, KeyCode.I, "boomUp")]
    [InlineData(true, KeyCode.W, "boomUp")]
    [InlineData(true, KeyCode.I, "stickOut")]
    [InlineData(true, KeyCode.A, "")]   // the slew stays on the left lever in both patterns
    public void TheLeverKeysFollowTheEuroPattern(bool euro, KeyCode key, string movedId)
    {
        using var game = new TestGame();
        // The option as the options page sets it; the machine's keys pick it up on their own.
        new GameObject("GUIManager").AddComponent<TzGUIManager>().excavatorEuroControls = euro;
        foreach (var blueprint in new[] { FleetMachines.Excavator(), FleetMachines.MiniExcavator() })
        {
            var v = Working(blueprint, blueprint.id == "excavator_IOS" ? "excavator" : "miniExcavator");
            game.host.Tick();
            var joints = new[] { Joint(v, "boomUp"), Joint(v, "stickOut") };
            var before = joints.Select(j => j.rotationState).ToArray();
            Hold(game.host, key, 20);
            for (int i = 0; i < joints.Length; i++)
            {
                bool moved = joints[i].rotationState != before[i];
                Assert.True(moved == (joints[i].buttonLeftName == movedId), $"{blueprint.id} {joints[i].buttonLeftName} moved {moved}");
            }
            // Leaving the mode gives the shared ids their standard keys back.
            v.EnableVehicle(false);
            // The definitions are shared by both machines in the loop, so the swap must be undone
            // when the first is disabled, or the second would start from swapped keys.
            Assert.Equal(KeyCode.W, TzInputManager.getInputDefinition("stickOut")!.getKeyCode());
            Assert.Equal(KeyCode.I, TzInputManager.getInputDefinition("boomUp")!.getKeyCode());
            EngineObject.Destroy(v.gameObject);
            game.host.Tick();
        }
    }

    [Fact]
    public void APlayersOwnBindingSurvivesTheEuroSwap()
    {
        using var game = new TestGame();
        var v = Working(FleetMachines.Excavator(), "excavator");
        TzInputManager.getInputDefinition("boomUp")!.setKeyCode(KeyCode.U);
        v.GetComponentInChildren<TzEuroLeverKeys>()!.apply(true);
        Assert.Equal(KeyCode.U, TzInputManager.getInputDefinition("boomUp")!.getKeyCode());
        Assert.Equal(KeyCode.I, TzInputManager.getInputDefinition("stickOut")!.getKeyCode());
        TzInputManager.getInputDefinition("boomUp")!.resetKeyCodeToDefault();
    }

    [Fact]
    public void TheBladeRisesClearOfTheGroundAndPressesBelowTheTracks_AndIsOnlyOnTheMiniExcavator()
    {
        using var game = new TestGame();
        var v = Working(FleetMachines.MiniExcavator(), "miniExcavator");
        var blade = Joint(v, "bladeUp");
        Assert.Equal("bladeDown", blade.buttonRightName);
        var edge = v.transform.FindDeep("Blade")!;
        // Heights in the machine's own frame: the track pads stand at 0.
        float low(float state)
        {
            // Sets the pose without running a frame, then takes the lowest mesh vertex after
            // carrying it from the blade through the world into the vehicle's frame. The blade
            // stays in that pose afterwards, which is why ResetComponent comes before the next key
            // press.
            blade.rotationState = state;
            blade.setRotation();
            return edge.GetComponent<MeshFilter>()!.sharedMesh!.vertices.Min(p => v.transform.InverseTransformPoint(edge.TransformPoint(p)).Y);
        }
        Assert.InRange(low(blade.startRotationState), -0.05f, 0.1f);
        blade.ResetComponent();
        Hold(game.host, KeyCode.Y, 200);
        Assert.Equal(1f, blade.rotationState);
        Assert.True(low(1) > 0.15f, $"raised blade edge at {low(1)}");
        blade.ResetComponent();
        // Starts again from the rest pose, so the way down is proved on its own and not as the
        // return from the raised end.
        Hold(game.host, KeyCode.H, 200);
        Assert.Equal(0f, blade.rotationState);
        Assert.True(low(0) < -0.02f, $"lowered blade edge at {low(0)}");

        var big = Working(FleetMachines.Excavator(), "excavator");
        Assert.DoesNotContain(big.GetComponentsInChildren<TzRotationLimitComponent>(), j => j.buttonLeftName == "bladeUp");
    }

    [Fact]
    public void TheTailboardSwingsOutAsTheBedTipsAndShutsAsItComesBack_AndWaitsWithTheBedOffTheGround()
    {
        using var game = new TestGame();
        TzProfileManager.currentProfile = new TzProfile();
        var rig = new WorkLoopRig(game.host);
        rig.Build();
        var board = rig.tipper.transform.FindDeep("TailboardHinge")!;
        var bed = rig.tippingBody;
        // The opening in degrees, measured from the unrotated hinge, so 0 means shut whichever way
        // the board swings.
        float open() => Quat.Angle(board.localRotation, Quaternion.Identity);

        // Away from the ground the tip is refused for bed and board alike.
        rig.tipper.transform.position = new Vector3(-40, 0, -40);
        game.host.Tick(2);
        rig.Enter(rig.tipper, "tipper");
        rig.Hold(KeyCode.W, 60);
        Assert.True(bed.rotationState < 0.02f, $"bed at {bed.rotationState}");
        Assert.True(open() < 0.5f, $"board open {open()}");

        rig.tipper.transform.position = new Vector3(19.5f, 0, 8.25f);
        game.host.Tick(2);
        // A short press catches the bed just off its rest while the board is still shut, which
        // shows that the board follows the bed with a delay and not in step with it.
        rig.Hold(KeyCode.W, 18);
        Assert.InRange(bed.rotationState, 0.01f, 0.12f);
        Assert.Equal(0f, open(), 3);     // shut for the first part of the lift
        rig.Hold(KeyCode.W, 400);
        Assert.Equal(1f, bed.rotationState);
        // Compared at zero decimals, so the angle only has to round to 55 degrees.
        Assert.Equal(55f, open(), 0);
        // Tipped right up, the board hangs close to plumb.
        Assert.True(Vector3.Dot(board.up, Vector3.UnitY) > 0.99f, $"board up {board.up}");
        rig.Hold(KeyCode.S, 400);
        Assert.Equal(0f, bed.rotationState);
        Assert.Equal(0f, open(), 3);
    }

    [Theory]
    [InlineData("excavator_IOS", false)]
    [InlineData("excavator_IOS", true)]
    [InlineData("frontLoader_IOS", false)]
    [InlineData("frontLoader_IOS", true)]
    public void TheBucketStopsOnATruckButNotOnTheGround(string id, bool truckBelow)
    {
        using var game = new TestGame();
        bool loader = id == "frontLoader_IOS";
        var v = Working(loader ? FleetMachines.FrontLoader() : FleetMachines.Excavator(), loader ? "frontLoader" : "excavator");
        var ground = SandboxGround.Build(new Vector2(0, 5), -0.2f);
        var shovel = v.GetComponentInChildren<TzDiggingComponent3>()!;
        Assert.NotNull(shovel.blocker);
        if (truckBelow)
        {
            var body = new GameObject("truckBody");
            // The box is 1 m high and centred 1.2 m under the shovel, so its top lies 0.7 m below
            // the shovel's origin: near enough for the arm to meet it well before its lower end.
            body.transform.position = shovel.transform.position - new Vector3(0, 1.2f, 0);
            body.AddComponent<BoxCollider>().size = new Vector3(3f, 1f, 4f);
        }
        game.host.Tick(5);
        var arm = Joint(v, loader ? "loaderArmUp" : "boomUp");
        game.host.input.SetKey(loader ? KeyCode.S : KeyCode.K, true);
        game.host.Tick(150);
        game.host.input.SetKey(loader ? KeyCode.S : KeyCode.K, false);
        // Both cases hold the lowering key for the same 150 frames; only the box differs. The arm
        // must stay above 0.1 with it and get below 0.05 without it, so the ground itself may not
        // block the bucket.
        if (truckBelow) Assert.True(arm.rotationState > 0.1f, $"arm went down to {arm.rotationState}");
        else Assert.True(arm.rotationState < 0.05f, $"arm stopped at {arm.rotationState}");
        // Without loaded ground the rows with no truck would pass for the wrong reason, as nothing
        // would lie under the bucket.
        Assert.True(ground.isLoaded);
    }

    [Fact]
    public void AMovingPartPlaysTheHydraulicsAndRaisesTheEngine_StoppingAtItsEndReleasesBoth()
    {
        using var game = new TestGame();
        new GameObject("AudioManager").AddComponent<TzAudioManager>();
        var v = Working(FleetMachines.Excavator(), "excavator");
        var boom = Joint(v, "boomUp");
        var sound = boom.GetComponent<TzSoundComponent>()!;
        Assert.Equal("hydraulics", sound.mainAudioClip!.name);
        Assert.All(v.GetComponentsInChildren<TzRotationLimitComponent>(), j => Assert.NotNull(j.GetComponent<TzSoundComponent>()));

        // The engine sound exists once the machine has started.
        game.host.Simulate(3f);
        var engine = v.GetComponent<TzVehicleSound>()!.tzEngineAudio;
        Assert.NotNull(engine);
        game.host.input.SetKey(KeyCode.I, true);
        game.host.Tick(10);
        Assert.True(sound.isAudioRegistred);
        Assert.Same(engine, boom.engine.engineAudioSource);
        Assert.Contains(boom, engine!.registredComponents);
        float idle = boom.engine.startPitch;
        game.host.Tick(10);
        Assert.True(engine.source!.pitch > idle, $"engine pitch {engine.source.pitch} at idle {idle}");
        // Held on to the end stop: the loop ends and the part lets go of the engine.
        game.host.Tick(400);
        Assert.Equal(1f, boom.rotationState);
        Assert.False(sound.isAudioRegistred);
        Assert.DoesNotContain(boom, engine.registredComponents);
        game.host.input.SetKey(KeyCode.I, false);
    }
}

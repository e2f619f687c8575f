/*
 * Checks how the input manager turns keys, axes and directly set values into what the game reads
 * by input id. Most tests build an InputRig with a few definitions, change a value through
 * setValue or the rig's simulated keys, tick the host, and read back through the static getters.
 * Frames matter: a press edge lasts until the end of its frame, held keys are applied on a tick,
 * and analog values need several ticks to arrive. Pauses and the loading screen block reads, so
 * the tests switch them on and off around the checks.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class InputManagerTests
{
    [Fact]
    public void ADownEdgeIsSeenByEveryReaderInItsFrame_AndConsumedAtTheFrameEnd()
    {
        using var rig = new InputRig(InputRig.Def("horn"));
        var def = TzInputManager.getInputDefinition("horn")!;
        // Two readers, because with one an edge used up by its first read would go unnoticed. Each
        // records one entry per tick: true, then false.
        var a = rig.game.Add<EdgeReader>("a");
        var b = rig.game.Add<EdgeReader>("b");
        a.inputId = b.inputId = "horn";
        def.setValue(1f);
        rig.game.host.Tick();
        rig.game.host.Tick();
        Assert.Equal([true, false], a.seen);
        Assert.Equal([true, false], b.seen);
        // Only the edge is consumed. The value is still 1, so the input goes on counting as held.
        Assert.True(TzInputManager.getInput("horn"));
        Assert.Empty(TzInputManager.buttonsToSwitchValues);
    }

    [Fact]
    public void AnEdgeDuringAPauseStaysPendingUntilThePauseEnds()
    {
        using var rig = new InputRig(InputRig.Def("horn"));
        TzAdministration.gamePaused = true;
        TzInputManager.getInputDefinition("horn")!.setValue(1f);
        Assert.False(TzInputManager.getInputDown("horn"));
        // Three frame ends would normally consume the edge. During a pause it is hidden from
        // readers but kept, so it shows as soon as the pause ends and goes with the next unpaused
        // tick.
        rig.game.host.Tick(3);
        TzAdministration.gamePaused = false;
        Assert.True(TzInputManager.getInputDown("horn"));
        rig.game.host.Tick();
        Assert.False(TzInputManager.getInputDown("horn"));
    }

    [Fact]
    public void AnalogValuesAndBlockedReads()
    {
        using var rig = new InputRig(InputRig.Def("throttle", analog: true));
        var def = TzInputManager.getInputDefinition("throttle")!;
        def.setValue(0.99f);
        Assert.Equal(0.99f, TzInputManager.getAnalogInput("throttle"));
        // 0.99 reaches analog readers unchanged but does not yet count as pressed.
        Assert.False(TzInputManager.getInput("throttle"));
        def.defaultUIValue = 0.25f;
        TzAdministration.gamePaused = true;
        // A blocked read gives the definition's defaultUIValue, not the 0.99 it still holds. The
        // loading screen is checked with the pause lifted, so that each block is shown to work
        // alone.
        Assert.Equal(0.25f, TzInputManager.getAnalogInput("throttle"));
        TzAdministration.gamePaused = false;
        var ls = rig.game.Add<TzLoadingScreen>();
        ls.isLoadingScreenActive = true;
        Assert.Equal(0.25f, TzInputManager.getAnalogInput("throttle"));
        // Unknown ids give neutral answers and don't throw, so callers may ask for inputs that no
        // vehicle has registered.
        Assert.Equal(0f, TzInputManager.getAnalogInput("unknown"));
        Assert.False(TzInputManager.getInputDown("unknown"));
        Assert.Equal("", TzInputManager.getKeyName("unknown"));
    }

    [Fact]
    public void TheFirstRegistrationOfAnIdWins_AndGroupsAreAddedAsGiven()
    {
        using var rig = new InputRig(InputRig.Def("accelerate", KeyCode.W));
        var second = InputRig.Def("accelerate", KeyCode.UpArrow);
        TzInputManager.addInputDefinitions("truck", [second]);
        TzInputManager.addInputDefinitions("truck", [InputRig.Def("brake")]);
        TzInputManager.addInputDefinitions("empty", []);
        // The groups of the same name stay separate and the empty one leaves no trace. The first
        // "truck" group is listed even though its only id was taken, while lookups of that id
        // still lead to the W definition.
        Assert.Equal(["general", "truck", "truck"], rig.manager.inputGroups.Select(g => g.groupNameId));
        Assert.NotSame(second, TzInputManager.getInputDefinition("accelerate"));
        Assert.Equal("W", TzInputManager.getKeyName("accelerate"));
        Assert.NotNull(TzInputManager.getInputDefinition("brake"));
    }

    /// <summary>
    /// Names match whatever their case, and unknown ones become None. "97" is there because .NET
    /// enum parsing also accepts numbers, which must not pass as key names here.
    /// </summary>
    [Theory]
    [InlineData("leftarrow", KeyCode.LeftArrow)]
    [InlineData("Joystick1Button3", KeyCode.Joystick1Button3)]
    [InlineData("NoSuchKey", KeyCode.None)]
    [InlineData("97", KeyCode.None)]
    [InlineData("", KeyCode.None)]
    public void DefaultKeyNamesOfVehiclePartsBecomeTheirDefaultKeys(string name, KeyCode expected)
    {
        using var rig = new InputRig();
        TzInputManager.addInputDefinitions("truck", [new TzInputDefinition { inputDescriptionId = "steerLeft", defaultKeyCodeName = name }]);
        Assert.Equal(expected, TzInputManager.getInputDefinition("steerLeft")!.getKeyCode());
    }

    [Fact]
    public void HeldKeysDriveTheValues_ButtonsJumpAndAnalogInputsRamp()
    {
        using var rig = new InputRig(InputRig.Def("horn", KeyCode.H), InputRig.Def("throttle", KeyCode.W, analog: true));
        var reader = rig.game.Add<EdgeReader>();
        reader.inputId = "horn";
        rig.input.SetKey(KeyCode.H, true);
        rig.input.SetKey(KeyCode.W, true);
        rig.game.host.Tick();
        Assert.Equal([true], reader.seen);
        float early = TzInputManager.getAnalogInput("throttle");
        // After one tick the analog value has left its rest at 0.5 but not reached 1, which shows
        // a ramp. The button's edge was seen in that same tick.
        Assert.InRange(early, 0.51f, 0.99f);
        rig.game.host.Tick(10);
        Assert.Equal(1f, TzInputManager.getAnalogInput("throttle"));
        rig.input.SetKey(KeyCode.H, false);
        rig.input.SetKey(KeyCode.W, false);
        rig.game.host.Tick();
        Assert.True(TzInputManager.getInputUp("horn"));
        rig.game.host.Tick(10);
        // Release leads an analog input back to 0.5, its middle, and not to 0.
        Assert.Equal(0.5f, TzInputManager.getAnalogInput("throttle"));
    }

    [Fact]
    public void IdleKeysLeaveValuesToTheOnScreenControls()
    {
        using var rig = new InputRig(InputRig.Def("horn", KeyCode.H));
        var def = TzInputManager.getInputDefinition("horn")!;
        def.setValue(1f);
        // No key is held during these ticks. If idle keys wrote their state each frame, they would
        // wipe out the value set above.
        rig.game.host.Tick(3);
        Assert.True(TzInputManager.getInput("horn"));
    }

    [Fact]
    public void TheTiltFollowsTheSteeringKeysAndLevelsOutOnRelease()
    {
        using var rig = new InputRig(InputRig.Def("steerLeft", KeyCode.A, analog: true), InputRig.Def("steerRight", KeyCode.D, analog: true));
        rig.input.SetKey(KeyCode.A, true);
        rig.game.host.Tick();
        float first = Input.acceleration.X;
        rig.game.host.Tick(30);
        // One tick tilts only part of the way, to the negative side for A. The full SteerTilt is
        // reached within the next 30, and release takes as long to level out, compared to four
        // decimals.
        Assert.InRange(first, -0.2f, -0.01f);
        Assert.Equal(-TiltStandIn.SteerTilt, Input.acceleration.X, 4);
        rig.input.SetKey(KeyCode.A, false);
        rig.game.host.Tick(30);
        Assert.Equal(0f, Input.acceleration.X, 4);
    }

    [Fact]
    public void StoredBindingsAreReadBackWhenInputsRegister()
    {
        // Uses a bare game instead of the rig, because the bindings have to be stored before the
        // manager registers its inputs.
        using var game = new TestGame();
        Settings.SetString("input_horn", "J");
        Settings.SetString("inputAlt_horn", "axis_TriggerRight1");
        Settings.SetString("input_brake", "None");
        var go = new GameObject("InputManager");
        // Kept inactive until inputGroups is filled, so that the manager doesn't start up without
        // its definitions.
        go.SetActive(false);
        var m = go.AddComponent<TzInputManager>();
        m.inputGroups = [new TzInputGroup("g", InputRig.Def("horn", KeyCode.H), InputRig.Def("brake", KeyCode.S))];
        go.SetActive(true);
        var horn = TzInputManager.getInputDefinition("horn")!;
        Assert.Equal(KeyCode.J, horn.getKeyCode());
        // The "axis_" prefix marks an axis and is cut off: "axis_TriggerRight1" becomes the axis
        // flag plus the name "TriggerRight1".
        Assert.True(horn.currentAltKeyAxis);
        Assert.Equal("TriggerRight1", horn.currentAltKeyCodeName);
        // A stored "None" is a binding too: it beats the default S and leaves the input without a
        // key.
        Assert.Equal(KeyCode.None, TzInputManager.getInputDefinition("brake")!.getKeyCode());
        // The axis is only the alternative binding, yet 0.8 on it presses the button with J
        // untouched.
        game.host.input.SetAxis("TriggerRight1", 0.8f);
        game.host.Tick();
        Assert.True(TzInputManager.getInput("horn"));
    }
}

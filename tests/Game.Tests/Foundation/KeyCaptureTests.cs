/*
 * Drives the capture of a new key or axis for an input through simulated frames, then checks what
 * is bound and what is stored. A test builds a Rig, arms the main or the alternative slot of one
 * input with Listen, sets a simulated key or axis, and ticks the host so that the input screen can
 * take it. Results are read from the input definitions and from Settings. The Rig pauses the game,
 * since a capture is expected to wait while it runs.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class KeyCaptureTests
{
    sealed class Rig : IDisposable
    {
        public readonly InputRig input;
        public readonly TzInputDefinition horn, lights, other;

        public Rig()
        {
            // Lights holds L and K, so a capture for horn can take a key from either of its slots.
            input = new InputRig(InputRig.Def("horn", KeyCode.H), InputRig.Def("lights", KeyCode.L, KeyCode.K));
            // L is bound a second time in the group "truck", to show that a capture clears keys
            // only within its own group.
            other = InputRig.Def("otherHorn", KeyCode.L);
            TzInputManager.addInputDefinitions("truck", [other]);
            horn = TzInputManager.getInputDefinition("horn")!;
            lights = TzInputManager.getInputDefinition("lights")!;
            input.game.Add<TzInputScreen>();
            TzAdministration.gamePaused = true;
        }

        /// <summary>
        /// Sets the manager's active input and the definition's own flag for the same slot. The
        /// flag is cleared when a capture ends, so the tests read it as the sign of completion.
        /// </summary>
        public void Listen(TzInputDefinition d, bool alt)
        {
            TzInputManager.activeInput = d;
            TzInputManager.activeInputAlt = alt;
            if (alt) d.listenToAltInput = true; else d.listenToInput = true;
        }

        public void Dispose() => input.Dispose();
    }

    /// <summary>
    /// In the first row horn takes L, so lights keeps only K; in the second it takes K, so lights
    /// keeps L. Nobody holds Z, so lights loses nothing.
    /// </summary>
    [Theory]
    [InlineData(false, KeyCode.L, "L", "None", "K")]
    [InlineData(true, KeyCode.K, "K", "L", "None")]
    [InlineData(false, KeyCode.Z, "Z", "L", "K")]
    public void ACapturedKeyMovesFromTheOtherInputsOfItsGroup(bool alt, KeyCode key, string stored, string lightsMain, string lightsAlt)
    {
        using var rig = new Rig();
        rig.Listen(rig.horn, alt);
        rig.input.input.SetKey(key, true);
        rig.input.game.host.Tick();
        Assert.Equal(stored, Settings.GetString(alt ? "inputAlt_horn" : "input_horn"));
        Assert.Equal(key, alt ? rig.horn.getAltKeyCode() : rig.horn.getKeyCode());
        Assert.Equal(lightsMain, rig.lights.getKeyCode().ToString());
        Assert.Equal(lightsAlt, rig.lights.getAltKeyCode().ToString());
        Assert.Equal(KeyCode.L, rig.other.getKeyCode());
        Assert.False(rig.horn.listenToInput || rig.horn.listenToAltInput);
        // The loss of the key is stored as well, as the text "None".
        if (lightsMain == "None") Assert.Equal("None", Settings.GetString("input_lights"));
    }

    [Fact]
    public void EscapeEndsTheCaptureWithoutChange()
    {
        using var rig = new Rig();
        rig.Listen(rig.horn, false);
        rig.input.input.SetKey(KeyCode.Escape, true);
        rig.input.game.host.Tick();
        Assert.Equal(KeyCode.H, rig.horn.getKeyCode());
        Assert.False(rig.horn.listenToInput);
        // H is the default, so a cancelled capture must leave no stored entry at all.
        Assert.False(Settings.HasKey("input_horn"));
    }

    [Fact]
    public void WithSeveralControllerButtonsHeldTheHighestIsAssigned()
    {
        using var rig = new Rig();
        rig.input.input.SetKey(KeyCode.Joystick1Button2, true);
        rig.input.input.SetKey(KeyCode.Joystick2Button5, true);
        // This frame passes before the capture is armed, so the buttons are already held and not
        // newly pressed when it looks at them.
        rig.input.game.host.Tick();
        rig.Listen(rig.horn, false);
        rig.input.game.host.Tick();
        Assert.Equal(KeyCode.Joystick2Button5, rig.horn.getKeyCode());
    }

    /// <summary>
    /// The threshold itself does not count: 0.56 is captured, 0.55 leaves the input listening.
    /// </summary>
    [Theory]
    [InlineData(0.56f, true)]
    [InlineData(0.55f, false)]
    public void AnAxisIsCapturedAboveTheThreshold(float reading, bool captured)
    {
        using var rig = new Rig();
        rig.Listen(rig.lights, true);
        rig.input.input.SetAxis("DPadUp2", reading);
        rig.input.game.host.Tick();
        Assert.Equal(captured, rig.lights.currentAltKeyAxis);
        Assert.Equal(!captured, rig.lights.listenToAltInput);
        if (captured) Assert.Equal("axis_DPadUp2", Settings.GetString("inputAlt_lights"));
    }

    [Fact]
    public void NoCaptureWhileThePageIsHiddenOrTheGameRuns()
    {
        using var rig = new Rig();
        rig.Listen(rig.horn, false);
        // Ending the pause only holds the capture back; the listen flag must stay set.
        TzAdministration.gamePaused = false;
        rig.input.input.SetKey(KeyCode.Z, true);
        rig.input.game.host.Tick();
        Assert.Equal(KeyCode.H, rig.horn.getKeyCode());
        Assert.True(rig.horn.listenToInput);
    }

    [Fact]
    public void ResetToDefaultForgetsStoredBindings()
    {
        using var rig = new Rig();
        rig.horn.setKeyCode(KeyCode.Z);
        TzInputManager.resetToDefault();
        Assert.Equal(KeyCode.H, rig.horn.getKeyCode());
        Assert.False(Settings.HasKey("input_horn"));
    }
}

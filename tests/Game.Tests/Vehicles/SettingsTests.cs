/*
 * Checks how the vehicle settings turn modes and aids into values on the vehicle control, and how
 * sound components share one audio source. The settings tests build a bare vehicle with rig, then
 * read the control after initComponent or updateComponent has written to it. The sound test uses a
 * SoundRig instead, for its audio manager.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class SettingsTests
{
    /// <summary>
    /// The force factor starts at 2 so that doubling shows: 4 means one driven axle, 2 means both.
    /// The fields are filled in before initComponent, which works from them.
    /// </summary>
    static (TzVehicleSettings settings, TzVehicleControl control) rig(int modes, int axle, int main)
    {
        var go = new GameObject("v");
        go.AddComponent<Rigidbody>();
        var v = go.AddComponent<TzVehicle>();
        var control = go.AddComponent<TzVehicleControl>();
        control.motorForceFactor = 2f;
        v.vehicleControl = control;
        var s = go.AddComponent<TzVehicleSettings>();
        s.hasTractionModes = modes;
        s.tractionAxle = axle;
        s.mainTractionAxle = main;
        s.vehicle = v;
        control.vehicle = v;
        control.rb = go.GetComponent<Rigidbody>();
        s.initComponent();
        return (s, control);
    }

    /// <summary>
    /// With no traction modes the main axle decides, limited to 0 to 2: 5 becomes 2 and -3 becomes
    /// 0. With two modes the chosen axle wraps round instead: 3 becomes 0 and -1 becomes 2. Balance
    /// is 0 for axle 0, 1 for axle 1 and 0.5 for axle 2, which drives both.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 1, 1f, 4f)]
    [InlineData(0, 0, 5, 2, 0.5f, 2f)]
    [InlineData(0, 2, -3, 0, 0f, 4f)]
    [InlineData(1, 1, 1, 1, 1f, 4f)]
    [InlineData(1, 0, 1, 2, 0.5f, 2f)]
    [InlineData(1, 7, 0, 0, 0f, 4f)]
    [InlineData(2, 0, 2, 0, 0f, 4f)]
    [InlineData(2, 3, 2, 0, 0f, 4f)]
    [InlineData(2, -1, 2, 2, 0.5f, 2f)]
    [InlineData(9, 1, 1, 1, 1f, 4f)]
    public void TheDrivenAxleFollowsTheTractionModesAndOneAxleGetsDoubleDrive(int modes, int axle, int main, int expectedAxle, float balance, float factor)
    {
        using var w = new VehicleWorld();
        var (s, c) = rig(modes, axle, main);
        Assert.Equal(expectedAxle, s.tractionAxle);
        Assert.Equal(balance, c.motorBalance);
        Assert.Equal(factor, c.motorForceFactor);
    }

    /// <summary>
    /// Mode 0 goes by speed: 0.25 below 3.25, 0.8 from there, 1 from 19.5. A mode out of range
    /// wraps, so -1 acts like 4 and 7 like 0. The control receives the level times 1.2, for example
    /// 0.96 for 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3.24f, 0.25f)]
    [InlineData(0, false, 3.25f, 0.8f)]
    [InlineData(0, false, 19.49f, 0.8f)]
    [InlineData(0, false, 19.5f, 1f)]
    [InlineData(2, false, 30f, 0.8f)]
    [InlineData(4, false, 30f, 0f)]
    [InlineData(-1, true, 30f, 0f)]
    [InlineData(7, true, 30f, 1f)]
    [InlineData(7, false, 1f, 0.25f)]
    public void TheStabiliserLevelByModeAndAutomaticallyBySpeed(int mode, bool variable, float speed, float level)
    {
        using var w = new VehicleWorld();
        var (s, c) = rig(0, 2, 2);
        s.hasVariableStabilizer = variable;
        if (variable) s.stabilizerMode = mode; else s.mainStabilizerMode = mode;
        c.rb!.velocity = new Vector3(0f, 0f, speed);
        w.host.Tick(1);
        // Set again because the frame's physics can change the velocity, and the rows lie close to
        // the limits.
        c.rb.velocity = new Vector3(0f, 0f, speed);
        s.updateComponent();
        Assert.Equal(level * 1.2f, c.antiRollLevel, 4);
        if (mode == 7) Assert.Equal(0, s.stabilizerMode);
    }

    [Fact]
    public void AidsAreWrittenIntoTheControl()
    {
        using var w = new VehicleWorld();
        var (s, c) = rig(0, 2, 2);
        s.tc = false; s.abs = true; s.esp = true; s.espLevel = 0.7f;
        s.updateComponent();
        Assert.False(c.autoMotorMax);
        Assert.True(c.autoBrakeMax);
        Assert.Equal(0.7f, c.autoSteerLevel);
        // The level field keeps its 0.7; the switch alone brings the control's value to 0.
        s.esp = false;
        s.updateComponent();
        Assert.Equal(0f, c.autoSteerLevel);
    }

    [Fact]
    public void ASharedSoundOnlyRisesInPitchALoneOneFollowsEachRequestAndRegistersOnce()
    {
        using var rig = new SoundRig();
        var clip = SoundRig.clip("pump", 1f);
        TzSoundComponent sound(string name)
        {
            var s = new GameObject(name).AddComponent<TzSoundComponent>();
            s.mainAudioClip = clip;
            s.audioLoop = true;
            s.componentPitch = true;
            s.audioMinPitch = 0.5f;
            s.audioMaxPitch = 1.5f;
            return s;
        }
        var a = sound("a");
        a.endAudio();
        a.startAudioLoop();
        a.startAudioLoop();
        var source = a.getAudioSource()!;
        Assert.Single(source.registredComponents);
        a.setPitch(0.9f);
        a.setPitch(0.2f);
        // Pitch runs from 0.5 to 1.5, so a request of 0.2 gives 0.7. The source has one component
        // here, and so comes down from 1.4.
        Assert.Equal(0.7f, source.source!.pitch, 4);
        var b = sound("b");
        b.startAudioLoop();
        a.setPitch(0.2f);
        b.setPitch(0.9f);
        Assert.Equal(1.4f, source.source.pitch, 4);
        // Alone this would give 0.6, but with two components registered a lower request is
        // ignored.
        b.setPitch(0.1f);
        Assert.Equal(1.4f, source.source.pitch, 4);
        b.endAudio();
        // The second end must not take away the registration of a, which is still playing.
        b.endAudio();
        Assert.Single(source.registredComponents);
    }
}

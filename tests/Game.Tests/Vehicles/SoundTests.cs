/*
 * Checks the vehicle sound: gear and engine speed from wheel spin, the starting sequence, the
 * compressor, brake squeal and the thump of a sudden stop. Pure decisions are called directly with
 * their numbers. The rest run on a SoundRig at 30 frames a second, where a test sets the state,
 * runs some frames and looks at the engine speed or at the registered audio sources.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class SoundTests
{
    [Theory]
    [InlineData(0.5f, 0, 664.93f)]
    [InlineData(-5f, -1, 1249.35f)]
    [InlineData(10f, 1, 1898.70f)]
    [InlineData(40f, 2, 3794.80f)]
    [InlineData(60f, 3, 4392.23f)]
    [InlineData(100f, 5, 5587.01f)]
    [InlineData(0f, 0, 600f)]
    public void TheGearboxPicksTheGearAndEngineSpeedFromTheWheelSpin(float spin, int gear, float rpm)
    {
        // The expected speed is 600 plus the spin in turns per minute times 13.6, less 2000 for
        // each gear above the first. A spin of 40 gives 5794.8 in first, over 5000, so second gear
        // brings it to 3794.8. At 100 the fifth and last gear still leaves 5587.
        int g = TzVehicleSound.gearFor(spin, 13.6f, 600f, 5000f, 3000f, 5, out _, out float target);
        Assert.Equal(gear, g);
        Assert.Equal(rpm, target, 0);
    }

    [Fact]
    public void TheEngineStartsAfterHalfASecondAndTheStartClipAndOnlyThenCanBeDriven()
    {
        using var rig = new SoundRig();
        rig.sound.enableComponent(true);
        // The checks lie 0.1 s either side of each limit: 0.4 and 0.6 around the wait, 1.4 and 1.6
        // around the end of the start clip.
        rig.run(0.4f);
        Assert.False(rig.vehicle.isStarted);
        Assert.False(rig.playing(rig.sound.engineAudio!));
        rig.run(0.2f);
        Assert.True(rig.playing(rig.sound.engineAudio!));
        Assert.True(rig.sound.vehicleStarting);
        // Half a second, then the start clip less its overlap with the loop: 1.5 s after entering.
        rig.run(0.8f);
        Assert.False(rig.vehicle.isStarted);
        rig.run(0.2f);
        Assert.True(rig.vehicle.isStarted);
        rig.sound.enableComponent(false);
        Assert.False(rig.vehicle.isStarted);
        Assert.False(rig.playing(rig.sound.engineAudio!));
    }

    [Fact]
    public void AVehicleWithoutEngineClipsIsStartedWhenTheWaitIsOver()
    {
        using var rig = new SoundRig();
        // Only the loop is taken away. The start clip is still set, yet its length must not be
        // added to the wait.
        rig.sound.engineAudio = null;
        rig.sound.enableComponent(true);
        rig.run(0.6f);
        Assert.True(rig.vehicle.isStarted);
    }

    [Fact]
    public void TheEngineSpeedFollowsAnUpShiftSlowlyAndADownShiftQuickly()
    {
        using var rig = new SoundRig();
        // Set by hand to skip the starting sequence.
        rig.vehicle.isStarted = true;
        rig.run(2f, 0f);
        Assert.Equal(600f, rig.sound.engineRPM, 0);
        rig.run(1f / 30f, 40f);
        Assert.Equal(2, rig.sound.currentGear);
        // One frame at 5/s of the way from 600 to 3795.
        Assert.Equal(600f + (3794.8f - 600f) * (5f / 30f), rig.sound.engineRPM, 0);
        // Long enough for the engine speed to settle near 3795, so that the shift down starts from
        // a steady value.
        rig.run(4f, 40f);
        float before = rig.sound.engineRPM;
        rig.run(1f / 30f, 10f);
        Assert.Equal(1, rig.sound.currentGear);
        // At 20/s one frame covers two thirds of the gap, from about 3795 down to about 2531.
        Assert.Equal(before + (1898.7f - before) * (20f / 30f), rig.sound.engineRPM, 0);
    }

    [Fact]
    public void TheCompressorHissesOnceSomeSecondsAfterTheEngineReturnsToIdleAndAgainOnlyAfterTheNextDrive()
    {
        using var rig = new SoundRig();
        rig.vehicle.isStarted = true;
        rig.run(2f, 40f);
        rig.run(2.5f, 0f);
        Assert.False(rig.playing(rig.sound.compressorSound!));
        // The clock starts 2.5 s into idling, so the range below means 3 to 11.7 s after the
        // wheels stopped.
        float heardAt = -1f, start = Time.time;
        int heard = 0;
        bool was = false;
        for (int k = 0; k < 30 * 14; k++)
        {
            rig.run(1f / 30f, 0f);
            bool now = rig.playing(rig.sound.compressorSound!);
            // Counts only the change from silent to playing, as one hiss lasts many frames.
            if (now && !was) { heard++; if (heardAt < 0f) heardAt = Time.time - start; }
            was = now;
        }
        Assert.Equal(1, heard);
        Assert.InRange(heardAt, 0.5f, 9.2f);
        // Driving again readies the next hiss but must not set it off.
        rig.run(2f, 40f);
        Assert.False(rig.playing(rig.sound.compressorSound!));
        for (int k = 0; k < 30 * 12 && heard < 2; k++)
        {
            rig.run(1f / 30f, 0f);
            if (rig.playing(rig.sound.compressorSound!)) heard = 2;
        }
        Assert.Equal(2, heard);
    }

    [Theory]
    [InlineData(1, 5f, 1f, true)]
    [InlineData(0, 5f, 1f, false)]
    [InlineData(-1, 5f, 1f, false)]
    [InlineData(1, 10f, 1f, false)]
    [InlineData(1, 9.9f, 0.99f, false)]
    [InlineData(3, 9.9f, 1f, true)]
    public void TheBrakesSquealInAForwardGearBelowTenKmhWithTheBrakeFullyDown(int gear, float kmh, float brake, bool squeal)
    {
        using var rig = new SoundRig();
        // No frame is run, so the gear set here is not worked out anew from the wheel spin.
        rig.sound.currentGear = gear;
        rig.control.brakeInput = brake;
        Assert.Equal(squeal, rig.sound.brakeSquealWanted(rig.control, kmh));
    }

    /// <summary>
    /// A volume of -1 stands for no thump at all.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, -1f)]
    public void ASuddenStopFrom20To3KmhThumpsUnlessTheVehicleWasJustPlaced(bool justPlaced, float volume)
    {
        using var rig = new SoundRig();
        rig.vehicle.isStarted = true;
        rig.vehicle.vehicleSetted = justPlaced;
        rig.input.vehicleDisplaySpeed = 20f;
        // This frame lets the sound see 20 km/h; the next one then finds a drop of 17 within a
        // single frame.
        rig.run(1f / 30f, 0f);
        rig.input.vehicleDisplaySpeed = 3f;
        rig.run(1f / 30f, 0f);
        var played = TzAudioManager.registeredTzAudioSources.TryGetValue(rig.sound.bodyImpactAudioClip!, out var s) && s != null;
        Assert.Equal(volume > 0f, played);
        if (played) Assert.Equal(volume, s!.currentVolume, 3);
    }
}

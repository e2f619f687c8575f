/*
 * Simulates a gearbox and engine speed from the wheels' spin and turns them into engine,
 * gear-change, compressor and load sounds. startVehicle begins the start-up sound, and
 * updateComponent marks the vehicle as started once that has played; only then, and while the
 * vehicle is active, do engineFrame and drivingFrame run. engineFrame works in a fixed order: gear
 * and target from gearFor, then the smoothed engineRPM, then the sounds that read it. The source
 * fields are shared with the rest of the class, and alive() is tested before a held source is
 * modulated.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleSound
{
    /// <summary>
    /// The gearbox: from the driven wheels' spin (rad/s) the transmission speed, the gear (-1 reverse, 0 idle,
    /// 1..gearCount) and the engine speed it asks for; the top gear runs on above the up-shift speed.
    /// </summary>
    public static int gearFor(float spin, float ratio, float idle, float up, float down, int gears, out float transmission, out float target)
    {
        // One revolution per minute is 6 degrees per second, so the spin in rad/s becomes wheel
        // RPM before the ratio is applied.
        float t = spin * TzVehicleControl.RAD2DEG / 6f * ratio;
        transmission = t;
        if (MathF.Abs(spin) < 1f) { target = MathF.Abs(t) + idle; return 0; }
        if (t < 0f) { target = MathF.Abs(t) + idle; return -1; }
        if (t < up - idle) { target = t + idle; return 1; }
        float band = up - down;
        // Past first gear, each band of transmission speed is one gear, and the engine speed
        // climbs from down to up within it. With idle 1000, up 3000 and down 2000, t = 3200 gives
        // r = 1200 and q = 1.2, hence gear 3 and a target of 2200.
        float r = t - (up - idle);
        float q = band == 0f ? 0f : r / band;
        int gear = (int)MathF.Truncate(q + 2f);
        if (gear > gears)
        {
            // Only the bands of the gears below the top one are taken off, so the target passes up
            // without a jump. With the same numbers and 5 gears, t = 6300 gives r = 4300 and a
            // target of 3300.
            target = down + r - band * (gears - 2);
            return gears;
        }
        target = down + MathUtil.Clamp(r - band * MathF.Floor(q), 0f, band);
        return gear;
    }

    public void startVehicle()
    {
        // Without both clips there is no start-up sound to wait for, so the vehicle counts as
        // started at once.
        if (engineAudio == null || engineStartAudio == null)
        {
            if (vehicle != null) vehicle!.isStarted = true;
            return;
        }
        tzEngineAudio = register(engineAudio, true, 1f, 1f, engineStartAudio, null, true, engineStartOffset);
        if (tzEngineAudio != null)
        {
            if (!tzAudioSources.Contains(tzEngineAudio!)) tzAudioSources.Add(tzEngineAudio!);
            tzEngineAudio.setCurrentVolume(engineAudioIdleVolume);
            if (tzEngineAudio.source != null) tzEngineAudio.source!.pitch = engineAudioIdlePitch;
        }
        vehicleStarting = true;
        // The offset is skipped at the head of the start clip, so it shortens the wait: a 3 s clip
        // with an offset of 0.5 s takes 2.5 s.
        vehicleStartTime = Time.time + engineStartAudio!.length - engineStartOffset;
    }

    public override void updateComponent()
    {
        if (TzAudioManager.isPaused) return;
        float now = Time.time;
        if (preVehicleStarting && now >= preVehicleStartTime)
        {
            preVehicleStarting = false;
            startVehicle();
        }
        if (vehicleStarting && now >= vehicleStartTime)
        {
            if (vehicle != null) vehicle!.isStarted = true;
            vehicleStarting = false;
        }
        // Releases come before the vehicle checks, so one-off clips are let go even when the
        // vehicle is inactive or not started.
        releaseDue(now);
        if (vehicle == null || !vehicle!.isStarted || !vehicle.isActive) return;
        engineFrame(now);
        drivingFrame(now);
    }

    float wheelSpin()
    {
        var v = vehicleVisuals;
        if (v == null) return 0f;
        int axle = vehicleSettings == null ? 2 : vehicleSettings!.tractionAxle;
        return axle switch
        {
            0 => (v!.spinRateFL + v.spinRateFR) * 0.5f,
            1 => (v!.spinRateRL + v.spinRateRR) * 0.5f,
            _ => (v!.spinRateFL + v.spinRateFR + v.spinRateRL + v.spinRateRR) * 0.25f,
        };
    }

    void engineFrame(float now)
    {
        float spin = wheelSpin();
        float s = vehicle!.GetVehicleDisplaySpeed();
        // A drop of more than 3 within one frame, ending below 5, is taken as a crash. Falling
        // from 12 to 2 plays at (12 - 2 - 2) * 0.04 + 0.2 = 0.52. lastVehicleSpeed must be updated
        // after this test, or the drop would always be 0.
        if (!vehicle.vehicleSetted && s < 5f && s < lastVehicleSpeed - 3f && bodyImpactAudioClip != null)
        {
            tzBodyImpactAudio = register(bodyImpactAudioClip, false, (lastVehicleSpeed - s - 2f) * 0.04f + 0.2f, 1f);
            releaseAfter(bodyImpactAudioClip, bodyImpactAudioClip!.length);
        }
        lastVehicleSpeed = s;

        currentGear = gearFor(spin, transmissionRatio, engineIdleRPM, engineGearUpRPM, engineGearDownRPM, gearCount, out transmissionRPM, out float target);
        if (currentGear != lastGearTransmistion && transmissionAudio != null)
        {
            tzTransmissionAudio = register(transmissionAudio, false, 0.2f, 1f);
            releaseAfter(transmissionAudio, transmissionAudio!.length);
        }
        lastGearTransmistion = currentGear;
        if (currentGear != lastGear)
        {
            // The damping picked at a gear change stays in use until the next change.
            engineDamp = currentGear > lastGear ? engineGearUpSpeed : engineGearDownSpeed;
            lastGear = currentGear;
        }
        // Moves a share of the gap per frame: with damping 5 and a frame of 0.02 s, 1000 heading
        // for 3000 becomes 1200. The share is capped at 1, so long frames cannot overshoot.
        engineRPM += (MathUtil.Clamp(target, 10f, engineMaxRPM) - engineRPM) * MathUtil.Clamp01(engineDamp * Time.deltaTime);

        compressor(now);
        if (alive(tzEngineAudio) && !tzEngineAudio!.isPaused)
        {
            // A single user left on the engine source means no working part shares it, so the
            // pitch goes back from the hydraulics to the engine speed.
            if (tzEngineAudio.registredComponents.Count == 1) hydraulicEnginePitch = false;
            if (!vehicleStarting && !hydraulicEnginePitch)
                processContinuousAudio(tzEngineAudio, engineRPM, engineIdleRPM, engineMaxRPM, engineAudioIdlePitch, engineAudioMaxPitch, engineAudioIdleVolume, engineAudioMaxVolume);
        }
        // Has to follow the engine's own modulation, because it overrides the engine volume set
        // there.
        loadLayer();
    }

    /// <summary>The air brakes' compressor hisses once, a few seconds after the engine comes back to idle from a drive.</summary>
    void compressor(float now)
    {
        if (compressorSound == null || vehicleStarting) return;
        if (engineRPM <= engineIdleRPM + 100f)
        {
            if (vehicleDriven)
            {
                // The integer overload of Range excludes its upper end, so the delay is 3 to 9
                // whole seconds. Clearing vehicleDriven keeps the timer from being set again on
                // each idle frame.
                compressorEndTime = now + TzVehicleRandom.Range(3, 10);
                vehicleDriven = false;
            }
            if (now >= compressorEndTime)
            {
                register(compressorSound, false, 0.3f, 1f);
                releaseAfter(compressorSound, compressorSound!.length);
                compressorEndTime = float.PositiveInfinity;
            }
            return;
        }
        // Leaving idle cancels a hiss still waiting; infinity means none is due.
        if (!vehicleDriven) compressorEndTime = float.PositiveInfinity;
        vehicleDriven = true;
        unregister(compressorSound);
    }

    /// <summary>The louder layer under load: in while the accelerator is down in a forward gear high in the rev range, out as the engine falls back.</summary>
    void loadLayer()
    {
        if (engineExtraAudio == null) return;
        var c = vehicle!.vehicleControl;
        if (engineRPM < engineExtraMinRPM)
        {
            // Below the minimum the layer is only muted and stays registered, so it can return
            // without its start clip.
            if (alive(tzEngineExtraAudio) && !tzEngineExtraAudio!.isPaused) tzEngineExtraAudio.setCurrentVolume(0f);
            return;
        }
        if (c != null && c!.motorInput != 0f && c.gearInput >= 1)
        {
            if (!alive(tzEngineExtraAudio))
            {
                tzEngineExtraAudio = register(engineExtraAudio, true, 0f, engineAudioIdlePitch, engineExtraStartAudio, engineExtraEndAudio, true, engineExtraStartOffset);
                if (tzEngineExtraAudio != null)
                {
                    tzEngineExtraAudio!.fadeOut = true;
                    tzEngineExtraAudio.fadeOutSpeed = 0.45f;
                    if (!tzAudioSources.Contains(tzEngineExtraAudio)) tzAudioSources.Add(tzEngineExtraAudio);
                }
            }
            // This volume lasts only if the layer is not alive or is paused; otherwise the block
            // below replaces it with the idle volume.
            if (alive(tzEngineAudio)) tzEngineAudio!.setCurrentVolume(0.5f);
        }
        else if (engineRPM <= engineExtraEndRPM && alive(tzEngineExtraAudio) && !tzEngineExtraAudio!.isPaused)
        {
            // With the accelerator released, the layer follows the falling engine speed until
            // engineExtraEndRPM and is let go here. Clearing the field keeps the block below from
            // modulating it again.
            unregister(engineExtraAudio);
            tzEngineExtraAudio = null;
        }
        if (alive(tzEngineExtraAudio) && !tzEngineExtraAudio!.isPaused)
        {
            processContinuousAudio(tzEngineExtraAudio, engineRPM, engineExtraMinRPM, engineExtraMaxRPM, engineExtraMinPitch, engineExtraMaxPitch, engineExtraMinVolume, engineExtraMaxVolume);
            if (alive(tzEngineAudio)) tzEngineAudio!.setCurrentVolume(engineAudioIdleVolume);
        }
    }
}

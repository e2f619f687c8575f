/*
 * Chooses and modulates the sounds of speed, reversing, brakes, tyres, suspension and body
 * contact. updateComponent calls drivingFrame after engineFrame, because the beep and the brake
 * squeal read the currentGear set there. Skid and drag sounds are registered while their condition
 * holds and unregistered when it ends, whereas bumps, impacts and scratches go through
 * playOneTime, which schedules their release. Wheel and contact data come from vehicleVisuals, so
 * without it the frame ends after the brakes.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleSound
{
    void drivingFrame(float now)
    {
        var c = vehicle!.vehicleControl;
        var visuals = vehicleVisuals;
        float display = vehicle.GetVehicleDisplaySpeed();
        if (alive(tzVelocityAudio))
        {
            float speed = c == null || c!.rb == null ? 0f : c.rb!.velocity.Length();
            processContinuousAudio(tzVelocityAudio, speed, velocityMin, velocityMax, velocityMinPitch, velocityMaxPitch, velocityMinVolume, velocityMaxVolume);
        }
        if (backwardsBeepAudio != null) processBackwardsBeepAudio(beepVolume, beepPitch);
        brakeSqueal(c, display);
        if (visuals == null) return;
        tyreSqueal(visuals!);
        if (wheelBumpAudioClip != null)
        {
            processWheelBumpAudio(visuals.suspensionStressFL, visuals.pivotFL);
            processWheelBumpAudio(visuals.suspensionStressFR, visuals.pivotFR);
            processWheelBumpAudio(visuals.suspensionStressRL, visuals.pivotRL);
            processWheelBumpAudio(visuals.suspensionStressRR, visuals.pivotRR);
        }
        float d = visuals.localDragVelocity.Length();
        // On soft ground the drag counts as 0 if an offroad drag clip is set, which unregisters
        // the normal drag sound below. The scratch test further down uses the unaltered d.
        float drag = visuals.localDragSoftSurface && bodyDragOffroadAudio != null ? 0f : d;
        if (drag > 0.1f) { if (!alive(tzBodyDragAudio)) tzBodyDragAudio = register(bodyDragAudio, true, 0.55f, 1f); }
        else unregister(bodyDragAudio);
        if (alive(tzBodyDragAudio)) processSpeedBasedAudio(tzBodyDragAudio, drag, dragSilent, dragMin, dragMax, dragMinPitch, dragMinPitch, dragMaxPitch, dragMinVolume, dragMaxVolume);
        impact(visuals);
        // The random draw comes after the cheaper tests and is made once per frame of contact, so
        // scratchRandom is a chance per frame, not per second; scratchInterval then limits how
        // closely scratches follow each other.
        if (bodyScratchAudioClip != null && d > scratchMin && !visuals.localDragSoftSurface && TzVehicleRandom.value < scratchRandom && now - lastScratchTime > scratchInterval)
        {
            playOneTime(bodyScratchAudioClip, transform.TransformPoint(visuals.localDragPosition),
                TzVehicleRandom.Range(scratchMinVolume, scratchMaxVolume), TzVehicleRandom.Range(scratchMinPitch, scratchMaxPitch));
            lastScratchTime = now;
        }
    }

    /// <summary>Whether the brakes squeal: in a forward gear, nearly stopped, the brake pressed right down.</summary>
    public bool brakeSquealWanted(TzVehicleControl? c, float displaySpeed) =>
        currentGear >= 1 && displaySpeed < breakSpeed && c != null && c!.brakeInput == 1f;

    void brakeSqueal(TzVehicleControl? c, float display)
    {
        if (brakeSquealWanted(c, display))
        {
            // The frame that registers the squeal only sets up its fade-out; modulation starts on
            // the next frame that finds the source alive. With 0 as the silent value, the volume
            // climbs from nothing at standstill to breakMinVolume at breakMin.
            if (alive(tzBreakAudio))
                processSpeedBasedAudio(tzBreakAudio, display, 0f, breakMin, breakMax, breakMinPitch, breakMinPitch, breakMaxPitch, breakMinVolume, breakMaxVolume);
            else if (breakAudio != null)
            {
                tzBreakAudio = register(breakAudio, true, 0.2f, 1f);
                if (tzBreakAudio != null)
                {
                    tzBreakAudio!.fadeOut = true;
                    tzBreakAudio.fadeOutSpeed = 0.45f;
                    if (!tzAudioSources.Contains(tzBreakAudio)) tzAudioSources.Add(tzBreakAudio);
                }
            }
            return;
        }
        if (breakAudio == null) return;
        unregister(breakAudio);
        if (tzBreakAudio != null) tzAudioSources.Remove(tzBreakAudio!);
    }

    void tyreSqueal(TzVehicleVisuals v)
    {
        if (v.onHardSurface)
        {
            float goal = MathF.Max(0f, v.skidValueFL) + MathF.Max(0f, v.skidValueFR) + MathF.Max(0f, v.skidValueRL) + MathF.Max(0f, v.skidValueRR);
            // Closes part of the gap to the summed skid each frame: at 0.01 s the share is 0.4, so
            // a goal of 1 is approached as 0.4, then 0.64. Frames of 0.025 s or longer reach the
            // goal at once.
            skidValue += (goal - skidValue) * MathUtil.Clamp01(40f * Time.deltaTime);
        }
        else skidValue = 0f;
        if (skidValue > 0f) { if (!alive(tzSkidAudio)) tzSkidAudio = register(skidAudio, true, 0.55f, 1f); }
        else unregister(skidAudio);
        // The minimum volume is 0, so the low tail left by the smoothing is silent up to skidMin.
        if (alive(tzSkidAudio)) processContinuousAudio(tzSkidAudio, skidValue, skidMin, skidMax, skidMinPitch, skidMaxPitch, 0f, skidMaxVolume);
    }

    void impact(TzVehicleVisuals v)
    {
        if (bodyImpactAudioClip == null && bodyImpactOffroadAudioClip == null) return;
        float speed = v.localImpactVelocity.Length();
        if (speed <= impactMin) return;
        float g = impactMin == impactMax ? 0f : MathUtil.Clamp01((speed - impactMin) / (impactMax - impactMin));
        // A hard hit with only the offroad clip set ends up with null, which playOneTime ignores.
        // Otherwise a missing offroad clip falls back to the normal one.
        AudioClip? clip = v.localImpactSoftSurface && bodyImpactOffroadAudioClip != null ? bodyImpactOffroadAudioClip
            : bodyImpactAudioClip != null ? bodyImpactAudioClip
            : v.localImpactSoftSurface ? bodyImpactOffroadAudioClip : null;
        playOneTime(clip, transform.TransformPoint(v.localImpactPosition),
            impactMinVolume + g * (impactMaxVolume - impactMinVolume) + TzVehicleRandom.Range(-impactRandomVolume, impactRandomVolume),
            impactMinPitch + g * (impactMaxPitch - impactMinPitch) + TzVehicleRandom.Range(-impactRandomPitch, impactRandomPitch));
    }
}

/*
 * Turns each wheel collider's contact into what is seen of the wheel. DoWheelVisuals measures load
 * change and ground speed, gets the spin from rollingSpeed, hands a touching wheel to markGround
 * for its tyre mark, and then rotates the mesh. DoWheelPosition is a separate step that places and
 * steers the pivot. Results stay in the wheel's TzWheelVisualData, where the next frame needs the
 * last force, the running mark and its time.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleVisuals
{
    /// <summary>
    /// The rolling speed a wheel shows for demands m (motor) and b (brake): the ground speed while it grips,
    /// spinning faster once the demand passes the peak slip p, slowing between p and the maximum slip x under
    /// braking and standing still (locked) at x.
    /// </summary>
    public static float rollingSpeed(float m, float b, float p, float x, float groundZ)
    {
        float d = MathF.Abs(m) - b;
        // With m = 3, b = 0, p = 1 and a ground speed of 5 the wheel shows 3 - 1 + 5 = 7; with m =
        // -3 it shows -7.
        if (d >= 0f) return d - p > 0f ? MathF.Sign(m) * (d - p + MathF.Abs(groundZ)) : groundZ;
        // With p = 1, x = 3 and a net braking demand of 2 the factor is (2 - 3) / (1 - 3) = 0.5,
        // half the ground speed. Equal slips would divide by zero, so any net braking then shows a
        // locked wheel.
        return p == x ? 0f : groundZ * MathUtil.Clamp01((-d - x) / (p - x));
    }

    public void DoWheelVisuals(TzVehicleWheel? wheel, Transform? graphic, Transform? pivot, TzWheelVisualData d)
    {
        var col = colliderOf(wheel);
        if (col == null || pivot == null) return;
        float dt = Time.deltaTime;
        float scale = col!.transform.lossyScale.Y;
        WheelHit hit = default;
        // Switching the wheel visuals off sends the wheel down the airborne branch, which also
        // ends its running mark.
        bool grounded = !disableWheelVisuals && col.GetGroundHit(out hit);
        if (grounded)
        {
            // Needs the previous frame's force, so it must come before that is overwritten.
            d.suspensionStress = hit.force - d.lastSuspensionForce;
            d.lastSuspensionForce = hit.force;
            var own = body == null ? Vector3.Zero : body!.GetPointVelocity(hit.point);
            var under = hit.collider == null ? null : hit.collider.attachedRigidbody;
            // Speed relative to a moving body underneath: a wheel carried along by it at the same
            // velocity counts as standing still.
            d.wheelVelocity = under == null ? own : own - under!.GetPointVelocity(hit.point);
            // Measured along the pivot's axes, so a steered wheel sees its own forward and
            // sideways speed.
            var local = pivot!.InverseTransformDirection(d.wheelVelocity);
            d.groundSpeed = new Vector3(local.X, 0f, local.Z);
            float p = wheel!.GetForwardPeakSlip(), x = wheel.GetForwardMaxSlip();
            float v = rollingSpeed(wheel.motorInput, wheel.brakeInput, p, x, d.groundSpeed.Z);
            float r = col.radius * scale;
            d.angularVelocity = r > 0f ? v / r : 0f;
            if (skidmarks != null) markGround(wheel, col, hit, d, dt, MathF.Abs(wheel.motorInput) - wheel.brakeInput, r);
        }
        else
        {
            // 6 turns revolutions per minute into degrees per second: 60 rpm is 360 degrees, or
            // one full turn, per second.
            d.angularVelocity = col.rpm * 6f * TzVehicleControl.DEG2RAD;
            // Losing contact shows as the whole last load with a minus sign for one frame, then as
            // 0.
            d.suspensionStress = -d.lastSuspensionForce;
            d.lastSuspensionForce = 0f;
            d.skidValue = 0f;
            d.lastSkidmark = -1;
            d.skidSmokeTime = Time.time;
            d.skidSmokePos = col.transform.position - col.transform.up * ((col.suspensionDistance + col.radius * 0.5f) * scale) + transform.right * d.skidmarkOffset;
            d.skidSmokeIntensity -= dt;
        }
        // Tracks hang still in the air; every other wheel keeps turning.
        if (graphic != null && !(type == TzVehicleType.TrackDrive && !grounded))
            graphic!.Rotate(Vector3.UnitX, d.angularVelocity * TzVehicleControl.RAD2DEG * dt);
    }

    void markGround(TzVehicleWheel wheel, WheelCollider col, WheelHit hit, TzWheelVisualData d, float dt, float demand, float radius)
    {
        // A running mark gets a section every second frame.
        if (d.lastSkidmark != -1 && d.skidmarkTime < dt)
        {
            // With a steady 0.02 s frame the time goes from 0 to 0.02 and the frame is skipped; in
            // the next one 0.02 is no longer below dt, so a section is drawn and the time restarts
            // at 0.
            d.skidmarkTime += dt;
            return;
        }
        onHardSurface = isHardSurface(hit.collider);
        bool staticGround = isStaticSurface(hit.collider);
        float t = d.skidmarkTime == 0f ? dt : d.skidmarkTime;
        d.skidmarkTime = 0f;
        float fsr = MathF.Abs(wheel.forwardSlipRatio), ssr = MathF.Abs(wheel.sidewaysSlipRatio);
        // With a begin of 1.5 and a range of 1, a slip ratio of 2 gives 0.5 and one of 2.5 or more
        // gives 1.
        float c = forwardSkidmarksRange == 0f ? 0f : MathUtil.Clamp01((fsr - forwardSkidmarksBegin) / forwardSkidmarksRange);
        float e = sidewaysSkidmarksRange == 0f ? 0f : MathUtil.Clamp01((ssr - sidewaysSkidmarksBegin) / sidewaysSkidmarksRange);
        d.skidValue = MathF.Max(c, e);
        float begin = MathF.Min(forwardSkidmarksBegin, 2f);
        // Under net braking past the threshold the forward share follows the ground speed instead
        // of the slip: begin 1.5, range 1 and a speed of 0.5 give 0.5. The sideways share still
        // counts if it is larger.
        if (demand < 0f && fsr >= begin)
        {
            float a = forwardSkidmarksRange == 0f ? 0f : MathUtil.Clamp01((MathF.Abs(begin + d.groundSpeed.Z) - forwardSkidmarksBegin) / forwardSkidmarksRange);
            d.skidValue = MathF.Max(e, a);
        }
        if (onHardSurface || softSurfaceSkidmarks)
        {
            float spring = col.suspensionSpring.spring;
            float k = spring > 0f ? MathUtil.Clamp01(hit.force / spring) : 0f;
            d.skidValue *= k;
            // On soft ground a moving wheel marks by its load alone, even without slip; on hard
            // ground the mark needs slip unless marks are always drawn.
            float intensity = (!onHardSurface || alwaysDrawSkidmarks) && d.groundSpeed.Length() > 0.01f ? k : d.skidValue;
            if (intensity > 0f && (staticGround || softSurfaceSkidmarks))
                d.lastSkidmark = skidmarks!.addSkidMark(hit.point + d.wheelVelocity * t + transform.right * d.skidmarkOffset, hit.normal, intensity, skidmarksWidth, d.lastSkidmark);
            else d.lastSkidmark = -1;
        }
        else
        {
            // A negative value tells soft ground from a skid and carries a speed: a rim speed of
            // 10 and a ground speed of 8 give -10.
            d.skidValue = -MathF.Max(MathF.Abs(d.angularVelocity) * radius, d.groundSpeed.Length());
            d.lastSkidmark = -1;
        }
    }

    /// <summary>Stands the pivot on the ground found by a ray under the wheel collider (or hangs it at full extension) and steers it.</summary>
    public void DoWheelPosition(TzVehicleWheel? wheel, Transform? wheelMesh, float steerAngle, TzWheelVisualData d)
    {
        var col = colliderOf(wheel);
        if (col == null || wheelMesh == null) return;
        // Read before standOnGround steers the pivot, so the sideways shift uses the axis from
        // before this frame's turn.
        var right = type == TzVehicleType.Forklift ? transform.right : wheelMesh!.right;
        standOnGround(col!, wheelMesh!, right, steerAngle, d.colliderOffset, wheelGroundedBias);
    }
}

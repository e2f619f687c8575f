using System.Numerics;

namespace Brumhall.Game;

/// <summary>
/// One wheel of a vehicle: turns the control's motor and brake demand into the wheel collider's torques each
/// physics step, records its ground contact (and whether that is street), and answers the control's questions
/// about the tyre's friction peak.
/// </summary>
public partial class TzVehicleWheel : TzVehicleComponent
{
    public float motorInput;
    public float brakeInput;
    public float motorForceFactor = 1f;
    public float brakeForceFactor = 1f;
    public float sidewaysForceFactor = 1f;
    public float sidewaysDriftFriction = 0.35f;
    public float performancePeak = 2.8f;
    public float staticFrictionMax = 1500f;
    public TzVehicleFrictionCurve? forwardWheelFriction;
    public TzVehicleFrictionCurve? sidewaysWheelFriction;
    public Vector2 forwardFrictionPeak = Vector2.One;
    public Vector2 sidewaysFrictionPeak = Vector2.One;
    public float forwardSlipRatio;
    public float sidewaysSlipRatio;
    public float driftFactor = 1f;
    public bool isGrounded;
    public bool onStreet;
    public float deltaTimeFactor = 1f;
    /// <summary>Motor torque at full motor demand.</summary>
    public float torque = 1999.9f;

    public float Torque => torque;
    public float getForwardSlipRatio() => forwardSlipRatio;
    public float getSidewaysSlipRatio() => sidewaysSlipRatio;
    public float getDriftFactor() => driftFactor;
    public bool getStreetHit() => onStreet;
    public Vector2 GetSidewaysPeak() => sidewaysFrictionPeak;

    public float GetForwardPeakSlip() { float s = 1f; colliderCurveSlips(true, ref s, ref discard); return s * forwardFrictionPeak.X; }
    public float GetSidewaysPeakSlip() { float s = 1f; colliderCurveSlips(false, ref s, ref discard); return s * sidewaysFrictionPeak.X; }
    public float GetForwardMaxSlip() { float a = 2f; colliderCurveSlips(true, ref discard, ref a); return a; }
    public float GetSidewaysMaxSlip() { float a = 2f; colliderCurveSlips(false, ref discard, ref a); return a; }

    float discard;

    public override void initComponent()
    {
        bindCollider();
        motorInput = brakeInput = 0f;
        setTorques(0f, 20f);
    }

    public override void enableComponent(bool enable) => StopWheel();
    public override void switchVehicleMode(bool enabled) => StopWheel();

    public override void ResetComponent()
    {
        motorInput = brakeInput = 0f;
        setTorques(0f, 0f);
    }

    /// <summary>
    /// Outside the driving mode (or with the player gone) the control no longer steps the wheel, so the wheel keeps
    /// the full brake of the control's stop values: a machine switched to a working mode while still rolling stops
    /// instead of rolling on.
    /// </summary>
    public void StopWheel()
    {
        motorInput = brakeInput = 0f;
        setTorques(0f, SlipToTorque(1f));
    }

    public override void fixedUpdateComponent()
    {
        float dt = Brumhall.Engine.Time.fixedDeltaTime;
        deltaTimeFactor = dt * dt * 2500f;
        readGround();
        float slipTorque = SlipToTorque(brakeInput);
        bool track = vehicle != null && vehicle!.vehicleType == TzVehicleType.TrackDrive;
        setTorques(torque * motorInput, brakeTorqueFor(slipTorque, motorInput, track));
    }

    /// <summary>The brake torque that removes the given slip within one step.</summary>
    public float SlipToTorque(float slip)
    {
        float mass = 20f, radius = 0.5f, scale = 1f;
        colliderMassRadius(ref mass, ref radius, ref scale);
        float dt = Brumhall.Engine.Time.fixedDeltaTime;
        float d = dt * radius * scale;
        return d > 0f ? mass * slip / d : 0f;
    }

    /// <summary>The friction peaks from the shared records; run once at set-up, after the control handed them over.</summary>
    public void recalculateStuff()
    {
        var f = forwardWheelFriction ?? new TzVehicleFrictionCurve();
        var s = sidewaysWheelFriction ?? new TzVehicleFrictionCurve();
        forwardFrictionPeak = TzVehicleWheelFriction.getPeakValue(TzVehicleWheelFriction.mcForward, f.grip, f.gripRange, f.drift);
        sidewaysFrictionPeak = TzVehicleWheelFriction.getPeakValue(TzVehicleWheelFriction.mcSideways, s.grip, s.gripRange, s.drift);
    }

    /// <summary>Maps |slip| to 0..1 below the peak, 1..2 up to the maximum and beyond it linearly, keeping the sign.</summary>
    public static float getWheelSlipRatio(float slip, float peakSlip, float maxSlip)
    {
        float a = MathF.Abs(slip);
        float r;
        if (a <= peakSlip) r = peakSlip > 0f ? a / peakSlip : 0f;
        else if (a <= maxSlip) r = maxSlip == peakSlip ? 1f : 1f + Math.Clamp((a - peakSlip) / (maxSlip - peakSlip), 0f, 1f);
        else r = a + 2f - maxSlip;
        return MathF.Sign(slip) * r;
    }

    /// <summary>The brake torque for a slip demand: a tracked machine's driven track is not braked.</summary>
    public static float brakeTorqueFor(float slipTorque, float motorDemand, bool trackDrive) =>
        trackDrive && motorDemand != 0f ? 0f : slipTorque;
}

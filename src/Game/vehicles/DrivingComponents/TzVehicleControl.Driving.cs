/*
 * Turns the driver's inputs into demands on the wheels. initComponent copies the shared tuning to
 * the wheels and prepares the body. Each frame, updateComponent saves a reset position, counts
 * distance and calculates the steering angles; each physics step, fixedUpdateComponent refreshes
 * the grip, sets every wheel's motor and brake demand through applyTraction and then steers.
 * Tracked vehicles take one input per side, the others share motor and brake between the axles. A
 * wheel reference may be null, and the helpers skip it.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleControl
{
    public override void initComponent()
    {
        bindBody();
        if (vehicle != null)
        {
            resetPosition = vehicle!.startPosition;
            resetRotation = Quat.Euler(vehicle!.startRotation);
        }
        stopVehicle();
        if (type != TzVehicleType.Static)
        {
            TzVehicleWheel?[] main = [wheelFL, wheelFR, wheelRR, wheelRL];
            // Every wheel has its parameters before the first recalculateStuff runs.
            foreach (var w in main) ApplyCommonParameters(w);
            foreach (var w in main) if (w != null) w!.recalculateStuff();
            if (type == TzVehicleType.TrackDrive)
            {
                TzVehicleWheel?[] middle = [trackWheelMFL, trackWheelMFR, trackWheelMRR, trackWheelMRL];
                foreach (var w in middle) ApplyCommonParameters(w);
                foreach (var w in middle) if (w != null) w!.recalculateStuff();
            }
        }
        applyCentreOfMass();
        setUpBody();
    }

    public void ApplyCommonParameters(TzVehicleWheel? wheel)
    {
        if (wheel == null) return;
        wheel!.forwardWheelFriction = forwardWheelFriction;
        wheel.sidewaysWheelFriction = sidewaysWheelFriction;
        wheel.brakeForceFactor = brakeForceFactor;
        wheel.motorForceFactor = motorForceFactor;
        wheel.performancePeak = motorPerformancePeak;
        wheel.sidewaysDriftFriction = sidewaysDriftFriction;
        wheel.staticFrictionMax = staticFrictionMax;
    }

    /// <summary>
    /// Copied again in each physics step, so a change of grip while driving reaches the wheels on
    /// the next one.
    /// </summary>
    public void ApplyFrontParameters(TzVehicleWheel? wheel) { if (wheel != null) wheel!.sidewaysForceFactor = frontSidewaysGrip; }
    public void ApplyRearParameters(TzVehicleWheel? wheel) { if (wheel != null) wheel!.sidewaysForceFactor = rearSidewaysGrip; }

    public override void updateComponent()
    {
        // A position is saved only with all four wheels on the street and the delay over. A
        // missing wheel counts as off the street, so a vehicle without one saves nothing here.
        if (Time.time > updateResetPositionTime && onStreet(wheelFL) && onStreet(wheelFR) && onStreet(wheelRL) && onStreet(wheelRR))
        {
            updateResetValues(false);
            updateResetPositionTime = Time.time + updateResetPositionDelay;
        }
        countDistance();
        CalculateSteerAngles();
    }

    static bool onStreet(TzVehicleWheel? w) => w != null && w!.onStreet;

    /// <summary>
    /// The first value is a separate string object, so the first call builds the counter even for
    /// an empty id.
    /// </summary>
    string kmCounterFor = "\0", kmCounter = "";

    /// <summary>The vehicle's own distance counter ("id-km"), built again only when the id changes.</summary>
    string kmCounterId()
    {
        var id = vehicle == null ? "" : vehicle!.vehicleID ?? "";
        // Comparing references avoids building a string each frame; an equal id in another object
        // merely builds the same text again.
        if (!ReferenceEquals(id, kmCounterFor)) { kmCounterFor = id; kmCounter = id + "-km"; }
        return kmCounter;
    }

    void countDistance()
    {
        var here = transform.position;
        // A position at the origin stands for none yet. Otherwise the first frame would count the
        // whole way from the origin to the vehicle.
        if (MathUtil.ApproxEqual(lastVehiclePosition, Vector3.Zero)) lastVehiclePosition = here;
        float km = Vector3.Distance(lastVehiclePosition, here) / 1000f;
        // Distance counts only under power: 5 m in a frame adds 0.005 km. Tracked driving is
        // counted when both sides have input.
        if (motorInput != 0f)
        {
            TzPlayerManager.updateAchievementValue(kmCounterId(), km, false);
            TzPlayerManager.updateAchievementValue("overall-km", km, false);
        }
        else if (trackDriveLeftInput != 0f && trackDriveRightInput != 0f)
        {
            TzPlayerManager.updateAchievementValue("excavators-km", km, false);
        }
        // Updated without input too, so that distance rolled or towed is not added in one piece
        // when the driver next accelerates.
        lastVehiclePosition = here;
    }

    public override void fixedUpdateComponent()
    {
        ApplyFrontParameters(wheelFL); ApplyFrontParameters(wheelFR);
        ApplyRearParameters(wheelRR); ApplyRearParameters(wheelRL);
        if (type == TzVehicleType.TrackDrive)
        {
            ApplyFrontParameters(trackWheelMFL); ApplyFrontParameters(trackWheelMFR);
            ApplyRearParameters(trackWheelMRL); ApplyRearParameters(trackWheelMRR);
        }
        // Must come before the traction calls, since applyTraction multiplies the motor demand by
        // it.
        maxSpeedModifier = CalculateMaxSpeedModifier(type);
        if (type == TzVehicleType.TrackDrive)
        {
            frontBrakeSlip = 0f;
            frontMotorSlip = trackDriveLeftInput;
            // Left and right sides get their own input, which lets the vehicle turn by driving
            // them differently. No brake or handbrake demand is passed.
            foreach (var w in new[] { wheelFL, wheelRL, trackWheelMFL, trackWheelMRL }) applyTraction(w, trackDriveLeftInput, 0f, 0f);
            frontMotorSlip = trackDriveRightInput;
            foreach (var w in new[] { wheelFR, wheelRR, trackWheelMFR, trackWheelMRR }) applyTraction(w, trackDriveRightInput, 0f, 0f);
        }
        else
        {
            brakeSlip = brakeInput * brakeMax;
            motorSlip = motorSlipFor(motorInput, motorMax, gearInput);
            (frontMotorSlip, rearMotorSlip) = split(motorSlip, motorBalance);
            (frontBrakeSlip, rearBrakeSlip) = split(brakeSlip, brakeBalance);
            applyTraction(wheelFL, frontMotorSlip, frontBrakeSlip, 0f);
            applyTraction(wheelFR, frontMotorSlip, frontBrakeSlip, 0f);
            // Only the rear wheels receive the handbrake.
            applyTraction(wheelRR, rearMotorSlip, rearBrakeSlip, handbrakeInput);
            applyTraction(wheelRL, rearMotorSlip, rearBrakeSlip, handbrakeInput);
        }
        // The limit is worked out from the front left wheel's peak slip and the forward speed.
        // Forklifts, which steer with the rear wheels, keep the full steerMax01.
        if (autoSteerLevel > 0f && type != TzVehicleType.Forklift && wheelFL != null)
            steerAngleMax = espLimit(wheelFL!.GetSidewaysPeakSlip(), localForwardSpeed(), autoSteerLevel, steerMax01);
        else
            steerAngleMax = steerMax01;
        steerWheels();
        applyBodyDrag();
        // The level scales the force the bars compute in their own physics step.
        if (antiRollFront != null) antiRollFront!.antiRollFactor = antiRollLevel;
        if (antiRollRear != null) antiRollRear!.antiRollFactor = antiRollLevel;
    }

    void steerWheels()
    {
        switch (type)
        {
            case TzVehicleType.Roller:
                break;
            case TzVehicleType.TrackDrive:
                setSteer(wheelFL, steerL); setSteer(wheelFR, steerR);
                // The rear wheels turn against the front ones: 10 degrees in front gives -10
                // behind.
                setSteer(wheelRL, -steerL); setSteer(wheelRR, -steerR);
                break;
            case TzVehicleType.Forklift:
                setSteer(wheelRL, steerL); setSteer(wheelRR, steerR);
                break;
            default:
                setSteer(wheelFL, steerL); setSteer(wheelFR, steerR);
                if (hingeSteering)
                {
                    // With a factor of 0.5, a front angle of 20 degrees turns the rear wheel by
                    // -10.
                    setSteer(wheelRL, -hingeSteeringFactor * steerL);
                    setSteer(wheelRR, -hingeSteeringFactor * steerR);
                }
                break;
        }
    }

    /// <summary>One wheel's motor and brake demand from the axle's share.</summary>
    public void applyTraction(TzVehicleWheel? wheel, float motorSlipIn, float brakeSlipIn, float handBrake)
    {
        if (wheel == null) return;
        bool grounded = wheel!.isGrounded;
        float rpm = 0f;
        wheelRpm(wheel, ref rpm);
        var (m, b) = tractionDemand(motorSlipIn, brakeSlipIn, handBrake, wheel.GetForwardPeakSlip(), wheel.GetForwardMaxSlip(),
            grounded, rpm, motorInput == 0f, motorMax, autoBrakeMax, rollingFrictionSlip, brakeForceFactor);
        // The speed modifier limits the motor only; braking keeps its full demand.
        wheel.motorInput = m * maxSpeedModifier;
        wheel.brakeInput = b;
    }

    /// <summary>
    /// The demand of one wheel: on the ground full accelerator asks for the tyre's peak slip; ABS caps the brake at
    /// the peak, the handbrake asks for the maximum slip, a released accelerator adds rolling friction, and a wheel
    /// spinning in the air is slowed with the square of its spin.
    /// </summary>
    public static (float motor, float brake) tractionDemand(float m, float b, float h, float peakSlip, float maxSlip, bool grounded,
        float rpm, bool acceleratorReleased, float motorMax, bool abs, float rollingFrictionSlip, float brakeForceFactor)
    {
        // Rescales from 0..motorMax to 0..peakSlip: with motorMax 2 and a peak of 0.4, a demand of
        // 1 becomes 0.2. A motorMax of 0 is left out to avoid dividing by it.
        if (grounded && motorMax != 0f) m = MathF.Sign(m) * MathF.Abs(m) * peakSlip / motorMax;
        float brake = abs && peakSlip < b ? peakSlip : b;
        // Comes after the ABS cap, so a pulled handbrake can exceed the peak slip and lock the
        // wheel's demand at maxSlip.
        brake = MathF.Max(brake, maxSlip * h);
        // A factor of 0 is replaced by 1, as the two additions below divide by it.
        float factor = brakeForceFactor != 0f ? brakeForceFactor : 1f;
        if (acceleratorReleased) brake += rollingFrictionSlip / factor;
        if (!grounded)
        {
            float spin = rpm * DEG2RAD;
            // Squaring drops the sign, so spin in either direction adds brake, and twice the spin
            // adds four times as much.
            brake += spin * spin * 0.08f / factor;
        }
        return (m, brake);
    }

    void setSteer(TzVehicleWheel? wheel, float degrees) { if (wheel != null) setSteerAngle(wheel!, degrees); }

    /// <summary>
    /// Returns 0 if readLocalForwardSpeed leaves its argument untouched.
    /// </summary>
    float localForwardSpeed() { float z = 0f; readLocalForwardSpeed(ref z); return z; }
}

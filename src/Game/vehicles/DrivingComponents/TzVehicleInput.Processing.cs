/*
 * Turns touch or key input into steering, gear and pedals for the vehicle control, once per call
 * of processInputs. The raw steering is shaped by the steering model, reduced with speed and then
 * followed with a lag, while applyGear sorts the pedals into motor and brake. Track drive skips
 * all this and hands its levers straight over. curSteervalue and targetSteerValue persist between
 * calls, because the lag and the hinge model build on them.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleInput
{
    public override void processInputs()
    {
        if (vehicle == null || !vehicle!.isStarted || !inputEnabled) return;
        // The readers assign only what is pressed and applyGear adds to brakeInput, so a value
        // left from the last frame would act as a held pedal.
        forwardValue = reverseValue = inputSteerValue = handbrakevalue = motorInput = brakeInput = 0f;
        steerInertiaFactor = inertiaFactor;
        if (steeringModel == TzSteeringModel.TrackDrive)
        {
            if (vehicleControl == null) return;
            var c = vehicleControl!;
            c.trackDriveLeftInput = A(TRACK_DRIVE_LEFT_FORWARD) - A(TRACK_DRIVE_LEFT_BACKWARD);
            c.trackDriveRightInput = A(TRACK_DRIVE_RIGHT_FORWARD) - A(TRACK_DRIVE_RIGHT_BACKWARD);
            // The gear is 1 for backward levers too; their direction lies in the sign of the lever
            // values.
            c.gearInput = c.trackDriveLeftInput == 0f && c.trackDriveRightInput == 0f ? 0 : 1;
            c.brakeInput = 0f;
            c.handbrakeInput = 0f;
            return;
        }
        if (TzPlatform.isMobile) readTouchControls();
        else readKeys();
        // With no steering input, the wheel returns to centre at its own rate.
        if (inputSteerValue == 0f) steerInertiaFactor = inertiaAutoCorrectfactor;
        // The hinge model reads the previous target here, before it is overwritten: with no input
        // it holds the current steering, unless that target was within 0.05 of centre.
        targetSteerValue = speedReduced(ProcessSteering(steeringModel));
        curSteervalue = followSteering(targetSteerValue, Time.deltaTime, TzVehicleManager.drivingOptions.use().getArcadeSteering());
        var gear = vehicleControl == null ? 0 : vehicleControl!.gearInput;
        // Last frame's gear goes in because applyGear keeps it when no condition for a change is
        // met.
        gear = applyGear(gear);
        if (vehicleControl == null) return;
        var control = vehicleControl!;
        control.gearInput = gear;
        control.steerInput = curSteervalue;
        control.motorInput = motorInput;
        control.brakeInput = brakeInput;
        control.handbrakeInput = handbrakevalue;
    }

    void readTouchControls()
    {
        if (TzVehicleManager.drivingOptions.use().getAccelerometer() && !TzAdministration.gamePaused)
        {
            accelerometerDirection = Input.acceleration;
            // Only readings longer than 1 are scaled down, which keeps X within -1 to 1 when the
            // device is shaken.
            if (accelerometerDirection.LengthSquared() > 1f)
                accelerometerDirection = accelerometerDirection.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(accelerometerDirection);
            inputSteerValue = tiltSteering(accelerometerDirection.X, TzVehicleManager.drivingOptions.use().getAccelerometerSensitivity());
            if (TzVehicleManager.drivingOptions.use().getHorizontalTilt()) TzCameraManager.setCameraTilt(accelerometerDirection.X);
        }
        else
        {
            inputSteerValue = A(STEER_RIGHT) - A(STEER_LEFT);
        }
        if (TzVehicleManager.drivingOptions.use().getAcceleratingSlider())
        {
            // In the slider layout the handbrake input is a full service brake and suppresses both
            // pedals, so it cannot select reverse.
            if (TzInputManager.getInput(HANDBRAKE)) brakeInput = 1f;
            else
            {
                forwardValue = A(ACCELERATE);
                reverseValue = A(BRAKE);
            }
        }
        else
        {
            if (TzInputManager.getInput(ACCELERATE)) forwardValue = 1f;
            // In the button layout the same input acts as the reverse pedal, which brakes or
            // drives backwards as applyGear decides.
            if (TzInputManager.getInput(HANDBRAKE)) reverseValue = 1f;
            // Beside the pedal buttons "brake" is the service brake: as hard as the brake pedal, but it never
            // selects reverse, however long it is held at a standstill.
            if (TzInputManager.getAnalogInput(BRAKE) > 0.5f) brakeInput = A(BRAKE);
        }
    }

    void readKeys()
    {
        if (TzInputManager.getAnalogInput(STEER_LEFT) > 0.5f) inputSteerValue = -A(STEER_LEFT);
        // Read after the left side, so right wins when both are held.
        if (TzInputManager.getAnalogInput(STEER_RIGHT) > 0.5f) inputSteerValue = A(STEER_RIGHT);
        if (TzInputManager.getAnalogInput(ACCELERATE) > 0.5f) forwardValue = A(ACCELERATE);
        if (TzInputManager.getAnalogInput(BRAKE) > 0.5f) reverseValue = A(BRAKE);
    }

    /// <summary>
    /// At sensitivity 0 a tilt of 0.5 already gives full steering, at sensitivity 2 a tilt of 0.25.
    /// </summary>
    public static float tiltSteering(float x, float sensitivity) => Math.Clamp(x * (sensitivity + 2f), -1f, 1f);

    /// <summary>The steering target of the model before the speed reduction.</summary>
    public float ProcessSteering(TzSteeringModel model) => model switch
    {
        TzSteeringModel.Direct => inputSteerValue,
        TzSteeringModel.Exponential => inputSteerValue * MathF.Abs(inputSteerValue),
        TzSteeringModel.HingeSteering => inputSteerValue != 0f ? inputSteerValue
            : targetSteerValue > -0.05f && targetSteerValue < 0.05f ? 0f : curSteervalue,
        _ => inputSteerValue,
    };

    /// <summary>Steering reduced with forward speed, down to the factor at 20 m/s and above.</summary>
    public float speedReduced(float target)
    {
        if (!steeringDecreasedBySpeed) return target;
        // With a decrease factor of 0.4, 10 m/s gives f = 0.5 and 0.7 of the target. Reversing
        // clamps f to 1, so nothing is reduced.
        float f = MathUtil.Clamp01((20f - vehicleSpeed) / 20f);
        return target * (steeringDecreaseFactor + (1f - steeringDecreaseFactor) * f);
    }

    /// <summary>The steering handed on this frame: the target followed with the model's lag.</summary>
    public float followSteering(float target, float dt, bool arcade)
    {
        // Tested first, so neither arcade steering nor inertiaEnabled affects the hinge model. The
        // clamp keeps a long frame from overshooting the target.
        if (steeringModel == TzSteeringModel.HingeSteering)
            return curSteervalue + (target - curSteervalue) * MathUtil.Clamp01(hingeInertiaFactor * dt);
        if (inertiaEnabled && !arcade)
        {
            float k = steerInertiaFactor, rate;
            if (exponentialInertia)
            {
                float a = MathF.Abs(curSteervalue);
                // Doubles the rate at centre and fades to no gain at full steering: with k = 5 and
                // dt = 0.02 the rate is 0.2 at 0 and 0.1 at 1.
                float c = a <= 1f ? MathF.Min(1f - a, 1f) : 0f;
                rate = MathUtil.Clamp01(k * dt * (1f + c));
            }
            else rate = MathUtil.Clamp01(k * dt);
            return curSteervalue + (target - curSteervalue) * rate;
        }
        return target;
    }
}

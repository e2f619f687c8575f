/*
 * Holds the inputs, tuning values and results that the steering, physics and reset code share.
 * TzVehicleInput writes gear, pedals and levers into the input fields, and CalculateSteerAngles
 * turns them into steerL and steerR. updateResetValues records the reset poses that ResetComponent
 * later tries in turn. Enabling, disabling, a mode switch and a teleport all end in stopVehicle,
 * so the vehicle stands braked until new inputs arrive.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Turns the driver's inputs into wheel demands and forces on the body: the axle split of motor and brake,
/// the speed limits, ABS, ESP, drag and steering by vehicle type. It also owns the player's reset: back to the
/// last pose on the street, else an older backup, else the home base, each only if nothing else stands there.
/// </summary>
public partial class TzVehicleControl : TzVehicleComponent
{
    public const float DEG2RAD = 0.017453292f;
    public const float RAD2DEG = 57.29578f;

    public TzVehicleWheel? wheelFL, wheelFR, wheelRL, wheelRR;
    public TzVehicleAntiRollBar? antiRollFront, antiRollRear;
    public TzVehicleWheel? trackWheelMFL, trackWheelMFR, trackWheelMRL, trackWheelMRR;
    public Transform? centerOfMass;
    public Transform? centerOfMassHinge;
    public TzVehicleFrictionCurve forwardWheelFriction = new();
    public TzVehicleFrictionCurve sidewaysWheelFriction = new();

    public float steerInput;
    public float motorInput;
    public float brakeInput;
    public float handbrakeInput;
    public int gearInput;
    public float trackDriveLeftInput;
    public float trackDriveRightInput;

    public float steerMax01 = 45f;
    public float steerMax02 = 85f;
    public bool hingeSteering;
    public float hingeSteeringFactor = 0.5f;
    public float motorMax = 2f;
    public float brakeMax = 1f;
    public float autoSteerLevel;
    public bool autoBrakeMax = true;
    public float antiRollLevel = 1f;
    public bool autoMotorMax = true;
    public float motorPerformancePeak = 2f;
    public float motorForceFactor = 2f;
    public float brakeForceFactor = 2f;
    public float sidewaysDriftFriction = 0.5f;
    public float staticFrictionMax = 1500f;
    public float motorBalance = 0.5f;
    /// <summary>
    /// By the rule in split, 0.6 gives the front 0.4 * 2 = 0.8 of a demand and the rear all of it.
    /// </summary>
    public float brakeBalance = 0.6f;
    public float frontSidewaysGrip = 1f;
    public float rearSidewaysGrip = 0.9f;
    public float airDrag = 40f;
    /// <summary>
    /// Added to the speed in applyBodyDrag, so some resistance remains when slow: at 10 m/s the
    /// defaults give 0.645 * 40 * (10 + 55) * 10 = 16770 against the motion.
    /// </summary>
    public float frictionDrag = 55f;
    public float rollingFrictionSlip = 0.075f;
    /// <summary>
    /// Compared with the speed times 3.6, so 120.5 is exceeded from about 33.5 m/s.
    /// </summary>
    public float maxSpeedForward = 120.5f;
    public float maxSpeedBackward = 15.5f;
    public float updateResetPositionDelay = 1f;

    public float maxSpeedModifier = 1f;
    public float motorSlip, brakeSlip, frontMotorSlip, frontBrakeSlip, rearMotorSlip, rearBrakeSlip;
    public float steerL, steerR;
    /// <summary>
    /// Caps the inner wheel. With track / wheelbase 0.5, full input gives 45 degrees inside and
    /// atan(1 / 1.5), about 33.7, outside.
    /// </summary>
    public float steerAngleMax = 45f;
    /// <summary>
    /// Zero counts as not set: ResetComponent then goes on to the backup pose.
    /// </summary>
    public Vector3 resetPosition;
    public Quaternion resetRotation = Quaternion.Identity;
    public Vector3 backupResetPosition;
    public Quaternion backupResetRotation = Quaternion.Identity;
    /// <summary>
    /// Waits to become the backup. Starting at 0 m, an update at 15 m changes nothing here, and one
    /// at 25 m makes 0 the backup and 25 the new candidate.
    /// </summary>
    public Vector3 tmpResetPosition;
    public Quaternion tmpResetRotation = Quaternion.Identity;
    public float updateResetPositionTime;
    /// <summary>
    /// enableComponent switches the colliders on only while this is false, so switch them through
    /// enableWheelCollider, which keeps it in step.
    /// </summary>
    public bool wheelColliderEnabled = true;
    public Vector3 lastVehiclePosition;

    /// <summary>
    /// Without a vehicle the type is Truck, which steers by the Ackermann default case.
    /// </summary>
    TzVehicleType type => vehicle == null ? TzVehicleType.Truck : vehicle!.vehicleType;

    /// <summary>Steering and pedals at rest, brake fully on; the handbrake keeps its value.</summary>
    public void stopVehicle()
    {
        steerL = steerR = 0f;
        steerInput = 0f;
        motorInput = 0f;
        // Holds until processInputs next writes the pedals, which it does not do while the vehicle
        // is not started or input is disabled.
        brakeInput = 1f;
        gearInput = 0;
        trackDriveLeftInput = trackDriveRightInput = 0f;
    }

    public Vector3 GetResetPosition() => resetPosition;
    public void setResetPosition(Vector3 position) => resetPosition = position;
    public Quaternion getResetRotation() => resetRotation;
    public void setResetRotation(Quaternion rotation) => resetRotation = rotation;
    public string getGear() => gearInput > 0 ? "D" : gearInput < 0 ? "R" : "N";
    public float getMotor() => motorInput;
    public float getBrake() => brakeInput;
    public float getHandbrake() => handbrakeInput;
    public float GetSteerL() => steerL;
    public float GetSteerR() => steerR;

    /// <summary>
    /// Entries may be null, so callers must check each one.
    /// </summary>
    IEnumerable<TzVehicleWheel?> allWheels()
    {
        yield return wheelFL; yield return wheelFR; yield return wheelRL; yield return wheelRR;
        yield return trackWheelMFL; yield return trackWheelMFR; yield return trackWheelMRL; yield return trackWheelMRR;
    }
}

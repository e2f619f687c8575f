using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Reads the driver's controls each frame and writes steering, pedals, gear and track levers into the vehicle
/// control. Its signed forward speed is the vehicle's speed for the whole game. A pedal drives or brakes by the
/// direction of travel; the direction changes only once the vehicle has almost stopped.
/// </summary>
public partial class TzVehicleInput : TzVehicleComponent
{
    public const float GEAR_SWITCH_SPEED_MIN = 0.2f;
    public const string ACCELERATE = "accelerate";
    public const string BRAKE = "brake";
    public const string HANDBRAKE = "handbrake";
    public const string TRACK_DRIVE_LEFT_FORWARD = "trackDriveLeftForward";
    public const string TRACK_DRIVE_RIGHT_FORWARD = "trackDriveRightForward";
    public const string TRACK_DRIVE_LEFT_BACKWARD = "trackDriveLeftBackward";
    public const string TRACK_DRIVE_RIGHT_BACKWARD = "trackDriveRightBackward";
    public const string STEER_LEFT = "steerLeft";
    public const string STEER_RIGHT = "steerRight";

    public TzSteeringModel steeringModel = TzSteeringModel.Exponential;
    public bool inertiaEnabled;
    public bool exponentialInertia;
    public bool steeringDecreasedBySpeed = true;
    public float steeringDecreaseFactor = 0.5f;
    public float inertiaFactor = 0.5f;
    public float inertiaAutoCorrectfactor = 2.5f;
    public float hingeInertiaFactor = 0.25f;
    public Vector3 accelerometerDirection;
    public bool inputEnabled = true;
    public bool reverseRequiresStop = true;
    public float vehicleSpeed;
    public float vehicleDisplaySpeed;
    public TzVehicleControl? vehicleControl;
    public bool brakeRelease = true;
    public float speedSideways;
    public float speedRotation;
    public float speedAbs;
    public float inputSteerValue;
    public float targetSteerValue;
    public float curSteervalue;
    public float steerInertiaFactor;
    public float forwardValue;
    public float reverseValue;
    public float handbrakevalue;
    public float motorInput;
    public float brakeInput;

    protected override void Awake()
    {
        if (inputDefinitions.Length > 0) return;
        inputDefinitions = steeringModel == TzSteeringModel.TrackDrive
            ?
            [
                // W drives both tracks forward, S both back; A and D turn on the spot, and with W or S about one track.
                new TzInputDefinition(TRACK_DRIVE_LEFT_FORWARD, KeyCode.W, KeyCode.D, true),
                new TzInputDefinition(TRACK_DRIVE_RIGHT_FORWARD, KeyCode.W, KeyCode.A, true),
                new TzInputDefinition(TRACK_DRIVE_LEFT_BACKWARD, KeyCode.S, KeyCode.A, true),
                new TzInputDefinition(TRACK_DRIVE_RIGHT_BACKWARD, KeyCode.S, KeyCode.D, true),
            ]
            :
            [
                new TzInputDefinition(ACCELERATE, KeyCode.W, KeyCode.UpArrow),
                // On the pedal buttons the brake pedal is the input "handbrake".
                new TzInputDefinition(HANDBRAKE, KeyCode.S, KeyCode.DownArrow),
                new TzInputDefinition(BRAKE, KeyCode.B, KeyCode.None, true),
                new TzInputDefinition(STEER_LEFT, KeyCode.A, KeyCode.LeftArrow, true),
                new TzInputDefinition(STEER_RIGHT, KeyCode.D, KeyCode.RightArrow, true),
            ];
    }

    public override void initComponent()
    {
        if (vehicle != null) vehicleControl = vehicle!.vehicleControl;
    }

    public override void updateComponent()
    {
        if (vehicle == null || !vehicle!.isStarted || !inputEnabled) return;
        Vector3 velocity = Vector3.Zero, angular = Vector3.Zero;
        readBody(ref velocity, ref angular);
        measure(velocity, angular, transform.forward, transform.right);
    }

    /// <summary>The speeds of this frame from the body's velocities and the vehicle's axes.</summary>
    public void measure(Vector3 velocity, Vector3 angularVelocity, Vector3 forward, Vector3 right)
    {
        vehicleSpeed = Vector3.Dot(velocity, forward);
        vehicleDisplaySpeed = MathF.Abs(vehicleSpeed) * 3.6f;
        float side = Vector3.Dot(velocity, right);
        speedSideways = side * side;
        speedRotation = angularVelocity.Length();
        speedAbs = vehicleSpeed * vehicleSpeed;
    }

    public override void enableComponent(bool enable)
    {
        if (!enable) inputSteerValue = forwardValue = reverseValue = motorInput = brakeInput = 0f;
        vehicleSpeed = vehicleDisplaySpeed = 0f;
    }

    public override void switchVehicleMode(bool enabled) => vehicleSpeed = vehicleDisplaySpeed = 0f;

    public override void ResetComponent() => inputSteerValue = forwardValue = reverseValue = motorInput = brakeInput = 0f;

    public float GetInputValue(string axisName) => TzInputManager.getAnalogInput(axisName);

    /// <summary>An analog input with its rest at 0 and full at 1.</summary>
    static float A(string id) => 2f * TzInputManager.getAnalogInput(id) - 1f;
}

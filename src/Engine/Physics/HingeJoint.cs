using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JDrive = Jitter2.Dynamics.Constraints.JointDrive;

namespace Brumhall.Engine;

/// <summary>
/// Turns about <see cref="Joint.axis"/> through the anchor, with optional limits (degrees from the pose at
/// connection), a spring toward a target angle and a motor with a torque cap.
/// </summary>
public sealed class HingeJoint : Joint
{
    bool limitsOn, springOn, motorOn;
    JointLimits limitsValue = new(-90f, 90f);
    JointSpring springValue;
    JointMotor motorValue;

    [NonSerialized] JHinge? hinge;

    public bool useLimits { get => limitsOn; set { limitsOn = value; ApplyLimits(); } }
    public JointLimits limits { get => limitsValue; set { limitsValue = value; ApplyLimits(); } }
    public bool useSpring { get => springOn; set { springOn = value; Wake(); } }
    public JointSpring spring { get => springValue; set { springValue = value; Wake(); } }
    public bool useMotor { get => motorOn; set { motorOn = value; ApplyMotor(); } }
    public JointMotor motor { get => motorValue; set { motorValue = value; ApplyMotor(); } }

    /// <summary>The angle in degrees from the pose at connection, positive for a turn of this body about the axis.</summary>
    // Jitter2 counts the angle the other way round.
    public float angle => hinge is not null && isConnected ? -hinge.HingeAngle.Angle.Degree : 0f;

    /// <summary>The relative turning speed about the axis in degrees per second.</summary>
    public float velocity
    {
        get
        {
            if (b1 is null || b2 is null) return 0f;
            var a = MathUtil.SafeNormalize(transform.TransformDirection(axis));
            return Vector3.Dot((Vector3)b1.AngularVelocity - (Vector3)b2.AngularVelocity, a) * MathUtil.Rad2Deg;
        }
    }

    internal override void Build(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 worldAnchor, Vector3 worldAxis)
    {
        // The motor always exists (without torque while off), so switching it keeps the angle's zero.
        hinge = new JHinge(w, body1, body2, worldAnchor, worldAxis, Limit(), JDrive.Motor);
        hinge.HingeAngle.LimitSoftness = 1e-5f;
        AddAll(hinge);
        if (!autoConfigureConnectedAnchor) hinge.BallSocket.Anchor2 = ConnectedWorldAnchor();
        ApplyMotor();
    }

    void ApplyLimits()
    {
        if (hinge is null || !isConnected) { Rebuild(); return; }
        hinge.HingeAngle.Limit = Limit();
        Wake();
    }

    AngularLimit Limit() => limitsOn
        ? AngularLimit.FromDegree(-MathF.Max(limitsValue.min, limitsValue.max), -MathF.Min(limitsValue.min, limitsValue.max))
        : AngularLimit.Full;

    void ApplyMotor()
    {
        if (hinge?.Motor is not { } m || !isConnected) return;
        m.TargetVelocity = -motorValue.targetVelocity * MathUtil.Deg2Rad;
        m.MaximumTorque = motorOn && !motorValue.freeSpin ? MathF.Max(0f, motorValue.force) * PhysicsWorld.Scale : 0f;
        Wake();
    }

    internal override void Drive(float dt)
    {
        if (!springOn || hinge is null || !isConnected) return;
        var a = MathUtil.SafeNormalize(transform.TransformDirection(axis));
        float err = (springValue.targetPosition - angle) * MathUtil.Deg2Rad;
        AngularSpring(a, err, springValue.spring, springValue.damper, float.MaxValue, dt);
    }
}

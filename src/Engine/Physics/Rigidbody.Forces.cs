using System.Numerics;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

public sealed partial class Rigidbody
{
    // Impulses gathered since the last step (N·s about the centre of mass, N·m·s). Applied as velocity
    // changes just before the step: Jitter2's own AddForce only acts one step later.
    [NonSerialized] Vector3 linearImpulse, angularImpulse;
    [NonSerialized] bool moveQueued;
    [NonSerialized] Vector3 movePos;
    [NonSerialized] Quaternion moveRot;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force) || body is null || kinematic) return;
        linearImpulse += ToImpulse(force, mode);
        if (force != Vector3.Zero) body.SetActivationState(true);
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force) || !Finite(worldPoint) || body is null || kinematic) return;
        var j = ToImpulse(force, mode);
        linearImpulse += j;
        angularImpulse += Vector3.Cross(worldPoint - (Vector3)body.Position, j);
        if (force != Vector3.Zero) body.SetActivationState(true);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque) || body is null || kinematic) return;
        float dt = world!.fixedDeltaTime;
        angularImpulse += mode switch
        {
            ForceMode.Force => torque * dt,
            ForceMode.Impulse => torque,
            // Acceleration modes ignore the inertia: scale by it so the angular velocity changes by torque·dt.
            ForceMode.Acceleration => Vector3.Transform(inertiaKg * Vector3.Transform(torque, Quaternion.Inverse(rotation)), rotation) * dt,
            _ => Vector3.Transform(inertiaKg * Vector3.Transform(torque, Quaternion.Inverse(rotation)), rotation),
        };
        if (torque != Vector3.Zero) body.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    Vector3 ToImpulse(Vector3 f, ForceMode mode)
    {
        float dt = world!.fixedDeltaTime;
        return mode switch
        {
            ForceMode.Force => f * dt,
            ForceMode.Impulse => f,
            ForceMode.Acceleration => f * massKg * dt,
            _ => f * massKg,
        };
    }

    /// <summary>Moves a kinematic body to the pose during the next step, pushing what is in the way; a dynamic body is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position)) return;
        movePos = position;
        if (!moveQueued) moveRot = rotation;
        moveQueued = true;
    }

    public void MoveRotation(Quaternion rot)
    {
        if (!moveQueued) movePos = position;
        moveRot = Quaternion.Normalize(rot);
        moveQueued = true;
    }

    void ApplyMove(float dt)
    {
        moveQueued = false;
        if (body is null) return;
        if (!kinematic)
        {
            PlaceBody(movePos, moveRot);
            return;
        }
        var targetCom = movePos + Vector3.Transform(comLocal, moveRot);
        body.Velocity = (targetCom - (Vector3)body.Position) / dt;
        var dq = moveRot * Quaternion.Inverse((Quaternion)body.Orientation);
        if (dq.W < 0f) dq = -dq;
        float angle = 2f * MathF.Acos(MathUtil.Clamp(dq.W, -1f, 1f));
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        body.AngularVelocity = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / dt) : Vector3.Zero;
        body.SetActivationState(true);
        kinematicMoving = true;
    }

    /// <summary>An angular impulse in N·m·s from a joint drive; wakes the body.</summary>
    internal void AddAngularImpulse(Vector3 l)
    {
        if (body is null || kinematic || !Finite(l)) return;
        angularImpulse += l;
        body.SetActivationState(true);
    }

    /// <summary>Velocities going into the last step (contact reports give the speed of impact).</summary>
    [NonSerialized] internal Vector3 preStepVelocity, preStepAngular;

    /// <summary>Just before the step: gathered impulses become velocity changes.</summary>
    internal void ApplyPending(float dt)
    {
        if (body is null) return;
        try { ApplyImpulses(); }
        finally
        {
            preStepVelocity = body.Velocity;
            preStepAngular = body.AngularVelocity;
        }
    }

    void ApplyImpulses()
    {
        if (body is null) return;
        if (linearImpulse == Vector3.Zero && angularImpulse == Vector3.Zero) return;
        if (!kinematic)
        {
            ref var d = ref body.Data;
            var j = (JVector)(linearImpulse * PhysicsWorld.Scale);
            d.Velocity += new JVector(j.X * d.InverseMassVector.X, j.Y * d.InverseMassVector.Y, j.Z * d.InverseMassVector.Z);
            d.AngularVelocity += Mul(d.InverseInertiaWorld, angularImpulse * PhysicsWorld.Scale);
        }
        linearImpulse = angularImpulse = Vector3.Zero;
    }

    internal static JVector Mul(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);
}

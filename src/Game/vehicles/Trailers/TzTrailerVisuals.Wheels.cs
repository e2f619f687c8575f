/*
 * Turns a wheel's ground contact into mesh spin and tyre marks, and stands its pivot on the
 * ground. updateComponent runs doWheelVisuals for the wheels before DoWheelPosition, so speed is
 * read in the pivot's pose from before this frame's placing. The wheel's data carries its mark's
 * index and timer between frames; index -1 means no mark is running.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTrailerVisuals
{
    /// <summary>Spin from the ground speed under the wheel, and a tyre mark on soft ground in proportion to the load; in the air, spin from the rpm.</summary>
    public void doWheelVisuals(WheelCollider wheelCol, Transform? mesh, Transform pivot, TzWheelVisualData wheelData)
    {
        float dt = Time.deltaTime;
        WheelHit hit = default;
        // With the visuals disabled a wheel takes the airborne branch: rpm spin, and its mark
        // ends.
        bool grounded = !disableWheelVisuals && wheelCol.GetGroundHit(out hit);
        if (grounded)
        {
            var own = body == null ? Vector3.Zero : body!.GetPointVelocity(hit.point);
            var ground = hit.collider == null ? null : hit.collider.attachedRigidbody;
            // Subtracting the ground body's velocity keeps a wheel resting on a moving platform
            // from spinning.
            wheelData.wheelVelocity = ground == null ? own : own - ground!.GetPointVelocity(hit.point);
            var local = pivot.InverseTransformDirection(wheelData.wheelVelocity);
            wheelData.groundSpeed = new Vector3(local.X, 0f, local.Z);
            float r = wheelCol.radius * wheelCol.transform.lossyScale.Y;
            // Rolling without slip: 5 m/s over a 0.5 m radius gives 10 rad/s.
            wheelData.angularVelocity = r > 0f ? wheelData.groundSpeed.Z / r : 0f;
            if (skidmarks != null) layMark(wheelCol, hit, wheelData, dt);
        }
        else
        {
            // 60 rpm times 6 is 360 degrees per second, converted to radians like the grounded
            // branch.
            wheelData.angularVelocity = wheelCol.rpm * 6f * TzVehicleControl.DEG2RAD;
            wheelData.lastSkidmark = -1;
        }
        if (mesh != null) mesh!.Rotate(Vector3.UnitX, wheelData.angularVelocity * TzVehicleControl.RAD2DEG * dt);
    }

    void layMark(WheelCollider wheelCol, WheelHit hit, TzWheelVisualData wheelData, float dt)
    {
        // A running mark gets a section every second frame.
        if (wheelData.lastSkidmark != -1 && wheelData.skidmarkTime < dt)
        {
            wheelData.skidmarkTime += dt;
            return;
        }
        onHardSurface = TzVehicleVisuals.isHardSurface(hit.collider);
        bool staticGround = TzVehicleVisuals.isStaticSurface(hit.collider);
        // At a steady 0.02 s per frame, one call stores 0.02 and returns, the next lays a section
        // with t = 0.02. A new mark skips that wait.
        float t = wheelData.skidmarkTime == 0f ? dt : wheelData.skidmarkTime;
        wheelData.skidmarkTime = 0f;
        // If only alwaysDrawSkidmarks admits the wheel, the ground must also be static.
        if ((!onHardSurface && softSurfaceSkidmarks) || alwaysDrawSkidmarks)
        {
            float spring = wheelCol.suspensionSpring.spring;
            // A force of 5000 on a spring of 20000 gives 0.25; no spring gives 0, which ends the
            // mark.
            float intensity = spring > 0f ? MathF.Min(hit.force / spring, 1f) : 0f;
            if (intensity <= 0f) wheelData.lastSkidmark = -1;
            else if (staticGround || softSurfaceSkidmarks)
                wheelData.lastSkidmark = skidmarks!.addSkidMark(hit.point + wheelData.wheelVelocity * t + transform.right * wheelData.skidmarkOffset,
                    hit.normal, intensity, skidmarksWidth, wheelData.lastSkidmark);
            else wheelData.lastSkidmark = -1;
        }
        else wheelData.lastSkidmark = -1;
    }

    /// <summary>Stands the pivot on the ground found by a ray under the wheel collider, or hangs it at full extension.</summary>
    public void DoWheelPosition(WheelCollider wheelCol, Transform wheelMesh, float steerAngle, TzWheelVisualData wheelData)
        => standOnGround(wheelCol, wheelMesh, transform.right, steerAngle, wheelData.colliderOffset, wheelGroundedBias);
}

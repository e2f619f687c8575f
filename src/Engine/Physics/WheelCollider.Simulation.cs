using System.Numerics;
using Jitter2.Dynamics;

namespace Brumhall.Engine;

public sealed partial class WheelCollider
{
    /// <summary>Below this contact speed (m/s) a braked, undriven wheel holds the vehicle still.</summary>
    const float HoldSpeed = 0.3f;
    /// <summary>The bump stop never pushes the wheel's contact point up faster than this (m/s).</summary>
    const float BumpStopSpeed = 1f;

    [NonSerialized] PhysicsWorld? world;
    [NonSerialized] Rigidbody? owner;
    [NonSerialized] bool grounded;
    [NonSerialized] WheelHit lastHit;
    [NonSerialized] float spin, spinAngle, centreDrop;
    [NonSerialized] float lastCompression = -1f;
    [NonSerialized] Vector3 pendingImpulse, pendingPoint;
    [NonSerialized] Rigidbody? pendingGround;

    [NonSerialized] bool castOk;
    [NonSerialized] RaycastHit castHit;
    [NonSerialized] float castCompression, castTravel, castRadius, castInertia;

    /// <summary>First pass of a step: the ray cast, so every wheel knows how many of its body's wheels touch ground.</summary>
    internal void Cast(float dt)
    {
        castOk = false;
        pendingImpulse = Vector3.Zero;
        pendingGround = null;
        if (!isActiveAndEnabled) { grounded = false; return; }
        if (owner is null || owner.body is null) Attach();
        var rb = owner;
        if (rb is null || rb.body is not { } body || rb.isKinematic) { grounded = false; return; }
        castInertia = MathF.Max(1e-3f, 0.5f * MathF.Max(0.1f, mass) * radius * radius);
        if (motor != 0f) rb.wheelDriving = true;
        if (!body.IsActive)
        {
            spin = 0f;
            return;
        }
        var t = transform;
        var up = t.up;
        float scale = MathF.Abs(t.lossyScale.Y);
        float r = MathF.Max(0.01f, radius * scale);
        float travel = MathF.Max(0f, suspensionDistance * scale);
        // Cast from one radius above the top so a wheel pushed past the bump stop still finds the ground.
        var origin = t.position + up * r;
        int mask = (int)world!.CollidesWithMask(gameObject.layer);
        if (!world.RaycastIgnoring(origin, -up, out var hit, travel + 3f * r, mask, QueryTriggerInteraction.Ignore, body))
        {
            Airborne(dt, castInertia);
            return;
        }
        float drop = hit.distance - 2f * r;                 // centre below the top
        float compression = travel - drop;                   // 0 = fully extended
        if (compression < 0f) { Airborne(dt, castInertia); return; }
        grounded = true;
        centreDrop = MathF.Max(0f, drop);
        castOk = true;
        castHit = hit;
        castCompression = compression;
        castTravel = travel;
        castRadius = r;
        rb.groundedWheels++;
    }

    /// <summary>Second pass: suspension and tyre impulses from the velocities at the start of the step.</summary>
    internal void Simulate(float dt)
    {
        if (!castOk || owner is not { } rb || rb.body is not { } body) return;
        var t = transform;
        var up = t.up;
        var hit = castHit;
        float compression = castCompression, travel = castTravel, r = castRadius, inertia = castInertia;
        var p = hit.point;
        var n = hit.normal;
        var ground = hit.rigidbody;
        int contacts = Math.Max(1, rb.groundedWheels);

        // Suspension: the body's share of weight at the rest point, spring about it, damper on the compression change.
        float rate = lastCompression < 0f ? 0f : (compression - lastCompression) / dt;
        lastCompression = compression;
        float weightShare = rb.mass * 9.81f * SprungShare();
        float preload = weightShare - suspensionSpring.spring * suspensionSpring.targetPosition * travel;
        float ramp = travel > 1e-4f ? MathUtil.Clamp01(compression / (0.1f * travel)) : 1f;
        float fz = MathF.Max(0f, preload * ramp + suspensionSpring.spring * MathF.Min(compression, travel) + suspensionSpring.damper * rate);
        if (compression > travel) fz += 20f * MathF.Max(suspensionSpring.spring, 1000f) * (compression - travel);
        var pointVel = rb.GetPointVelocity(p);
        if (ground is not null) pointVel -= ground.GetPointVelocity(p);
        float mUp = EffectiveMass(body, p, up) / contacts;
        float vUp = Vector3.Dot(pointVel, up);
        float jz = fz * dt;
        if (compression > travel)
        {
            // Past the bump stop the push is capped, so ground raised under a wheel lifts the body instead of launching it.
            float weight = weightShare * dt;
            jz = MathF.Min(jz, MathF.Max(0f, (BumpStopSpeed - vUp) * mUp) + weight);
        }
        jz = MathF.Max(0f, jz);
        fz = jz / dt;

        // Tyre frame on the ground plane.
        var heading = Vector3.Transform(t.forward, Quat.AngleAxis(steer, up));
        var fwd = MathUtil.SafeNormalize(heading - Vector3.Dot(heading, n) * n);
        var side = MathUtil.SafeNormalize(Vector3.Cross(n, fwd));
        // The velocity the contact would have after this step's gravity, so holding cancels it too.
        var predicted = pointVel + world!.gravity * dt;
        float vLong = Vector3.Dot(predicted, fwd);
        float vLat = Vector3.Dot(predicted, side);
        float mLong = EffectiveMass(body, p, fwd) / contacts;
        float mLat = EffectiveMass(body, p, side) / contacts;

        float jLong = Longitudinal(dt, inertia, r, vLong, mLong, fz, out float slipRatio);
        float slipAngle = MathF.Atan2(MathF.Abs(vLat), MathF.Max(MathF.Abs(vLong), 1f)) * MathF.Sign(vLat);
        // Sideways grip follows the curve at speed (progressive, so a slide builds up gradually); slow or
        // held, the tyre sticks with its peak grip so nothing drifts sideways on a slope.
        bool held = brake > 0f && motor == 0f && MathF.Abs(vLong) < HoldSpeed;
        float peak = MathF.Max(0f, sidewaysFriction.extremumValue * sidewaysFriction.stiffness);
        float sticky = held ? peak : peak * MathUtil.Clamp01(1f - MathF.Abs(vLong) / 3f);
        float jLatMax = MathF.Max(sidewaysFriction.Evaluate(slipAngle), sticky) * fz * dt;
        float jLat = MathUtil.Clamp(-vLat * mLat, -jLatMax, jLatMax);
        // Friction ellipse: both directions share the grip.
        float jLongMax = forwardFriction.Available(slipRatio) * fz * dt;
        if (jLongMax > 0f && jLatMax > 0f)
        {
            float e = (jLong / jLongMax) * (jLong / jLongMax) + (jLat / jLatMax) * (jLat / jLatMax);
            if (e > 1f)
            {
                float k = 1f / MathF.Sqrt(e);
                jLong *= k;
                jLat *= k;
            }
        }

        pendingImpulse = up * jz + fwd * jLong + side * jLat;
        pendingPoint = p;
        pendingGround = ground;
        lastHit = new WheelHit
        {
            point = p, normal = n, forwardDir = fwd, sidewaysDir = side, force = fz,
            forwardSlip = slipRatio, sidewaysSlip = slipAngle, collider = hit.collider,
        };
    }

    /// <summary>
    /// Motor, brake and road solved together for the wheel's spin and the contact's forward impulse (a few
    /// scalar iterations); returns the forward impulse on the body in N·s.
    /// </summary>
    float Longitudinal(float dt, float inertia, float r, float v, float mBody, float fz, out float slipRatio)
    {
        // Grip from the slip going into the step: a tyre that rolls sticks with its peak grip, so a strong
        // motor spins the wheel only when it beats that grip.
        float v0 = v;
        float jMax = forwardFriction.Available((spin * r - v) / MathF.Max(MathF.Abs(v), 1f)) * fz * dt;
        spin += motor * dt / inertia;
        if (brake > 0f && motor == 0f && MathF.Abs(v) < HoldSpeed)
        {
            // Parked or nearly stopped: the tyre holds, however weak the brake, so nothing creeps.
            spin = 0f;
            slipRatio = 0f;
            return MathUtil.Clamp(-v * mBody, -jMax, jMax);
        }
        float bMax = brake * dt, bTotal = 0f, jTotal = 0f;
        float k = 1f / (1f / mBody + r * r / inertia);
        for (int i = 0; i < 6; i++)
        {
            if (bMax > 0f)
            {
                float b = MathUtil.Clamp(bTotal - spin * inertia, -bMax, bMax);
                spin += (b - bTotal) / inertia;
                bTotal = b;
            }
            float j = MathUtil.Clamp(jTotal + (spin * r - v) * k, -jMax, jMax);
            float dj = j - jTotal;
            jTotal = j;
            v += dj / mBody;
            spin -= dj * r / inertia;
        }
        slipRatio = (spin * r - v0) / MathF.Max(MathF.Abs(v0), 1f);
        return jTotal;
    }

    void Airborne(float dt, float inertia)
    {
        grounded = false;
        lastCompression = -1f;
        spin += motor * dt / inertia;
        float b = brake * dt / inertia;
        spin = MathF.Abs(spin) <= b ? 0f : spin - MathF.Sign(spin) * b;
    }

    /// <summary>Applies the impulse found in <see cref="Simulate"/> (all wheels of a body see the same start state).</summary>
    internal void Apply()
    {
        if (pendingImpulse == Vector3.Zero || owner?.body is not { } body) return;
        body.ApplyImpulse(pendingImpulse * PhysicsWorld.Scale, pendingPoint, false);
        if (pendingGround is not null && pendingGround.body is { } g && g.MotionType == MotionType.Dynamic)
            g.ApplyImpulse(-pendingImpulse * PhysicsWorld.Scale, pendingPoint, true);
    }

    internal void AfterStep(float dt)
    {
        spinAngle += spin * dt;
        if (spinAngle > MathF.PI * 2f || spinAngle < -MathF.PI * 2f) spinAngle %= MathF.PI * 2f;
    }

    /// <summary>1/(1/m + (r×d)·I⁻¹(r×d)) in kg for a push along d at a world point.</summary>
    static float EffectiveMass(RigidBody body, Vector3 point, Vector3 d)
    {
        ref var data = ref body.Data;
        var rxd = Vector3.Cross(point - (Vector3)data.Position, d);
        float inv = data.InverseMassVector.X + Vector3.Dot(rxd, Rigidbody.Mul(data.InverseInertiaWorld, rxd));
        return inv > 1e-12f ? PhysicsWorld.KgPerUnit / inv : 0f;
    }
}

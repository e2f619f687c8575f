using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// A ray-cast wheel on the nearest body above it. The transform is the top of the suspension travel: the wheel
/// centre runs from there (fully compressed) down to <see cref="suspensionDistance"/> (fully extended), along the
/// transform's down axis; the world scale's y multiplies radius and travel. <see cref="steerAngle"/> (degrees
/// about up) turns the wheel's heading but not the transform. Units: m, kg, N·m; <see cref="rpm"/> in turns per
/// minute. Disabled or airborne wheels push nothing.
/// </summary>
public sealed partial class WheelCollider : Behaviour
{
    float motor, brake, steer;

    public float radius = 0.5f;
    /// <summary>The wheel's own mass (kg): its spin inertia is ½·mass·radius².</summary>
    public float mass = 20f;
    public float suspensionDistance = 0.3f;
    /// <summary>Spring (N/m), damper (N·s/m) and the rest point under the body's weight (0 = extended, 1 = compressed).</summary>
    public JointSpring suspensionSpring = new(35000f, 4500f, 0.5f);
    public WheelFrictionCurve forwardFriction = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve sidewaysFriction = WheelFrictionCurve.DefaultSideways;

    public float motorTorque { get => motor; set { if (motor != value) { motor = Finite(value); InputChanged(); } } }
    public float brakeTorque { get => brake; set { if (brake != value) { brake = MathF.Max(0f, Finite(value)); InputChanged(); } } }
    public float steerAngle { get => steer; set { if (steer != value) { steer = Finite(value); InputChanged(); } } }

    static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    public float rpm => spin * 60f / (2f * MathF.PI);
    public bool isGrounded => grounded && isActiveAndEnabled;
    public Rigidbody? attachedRigidbody => owner;

    /// <summary>The ground contact of the last step; false when airborne or disabled.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = lastHit;
        return isGrounded;
    }

    /// <summary>Where to draw the wheel: its centre on the travel and its rotation with steering and spin.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion rot)
    {
        var t = transform;
        var up = t.up;
        float scale = MathF.Abs(t.lossyScale.Y);
        pos = t.position - up * (grounded ? centreDrop : suspensionDistance * scale);
        rot = Quaternion.Normalize(Quat.AngleAxis(steer, up) * t.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle));
    }

    /// <summary>
    /// This wheel's share of the body's weight: the wheels are split into a front and a rear group along the
    /// body's forward axis and the weight divided between the groups by the lever rule about the centre of mass.
    /// </summary>
    internal float SprungShare()
    {
        var rb = owner;
        if (rb is null || rb.wheels.Count == 0) return 0f;
        int n = rb.wheels.Count;
        if (n == 1) return 1f;
        float comZ = rb.centerOfMass.Z;
        float zMin = float.MaxValue, zMax = float.MinValue;
        foreach (var w in rb.wheels)
        {
            float z = rb.transform.InverseTransformPoint(w.transform.position).Z;
            zMin = MathF.Min(zMin, z);
            zMax = MathF.Max(zMax, z);
        }
        if (zMax - zMin < 0.05f) return 1f / n;
        float mid = (zMin + zMax) * 0.5f, frontZ = 0f, rearZ = 0f;
        int front = 0, rear = 0;
        foreach (var w in rb.wheels)
        {
            float z = rb.transform.InverseTransformPoint(w.transform.position).Z;
            if (z >= mid) { frontZ += z; front++; } else { rearZ += z; rear++; }
        }
        frontZ /= front;
        rearZ /= rear;
        float frontShare = MathUtil.Clamp01((comZ - rearZ) / (frontZ - rearZ));
        bool isFront = rb.transform.InverseTransformPoint(transform.position).Z >= mid;
        return isFront ? frontShare / front : (1f - frontShare) / rear;
    }

    void InputChanged()
    {
        if (owner is not null && owner.body is not null && owner.IsSleeping()) owner.WakeUp();
        if (owner is not null) owner.quietTime = 0f;
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Current;
        if (!world.wheels.Contains(this)) world.wheels.Add(this);
        Attach();
    }

    protected internal override void OnDisable()
    {
        grounded = false;
        Detach();
        world?.wheels.Remove(this);
    }

    internal override void OnRemoved()
    {
        Detach();
        world?.wheels.Remove(this);
    }

    void Attach()
    {
        Detach();
        var rb = GetComponentInParent<Rigidbody>();
        if (rb is null || rb.body is null) return;
        owner = rb;
        rb.wheels.Add(this);
    }

    void Detach()
    {
        if (owner is null) return;
        owner.wheels.Remove(this);
        owner = null;
    }
}

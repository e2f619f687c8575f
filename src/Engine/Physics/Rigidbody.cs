using System.Numerics;
using Jitter2.Dynamics;

namespace Brumhall.Engine;

public enum ForceMode { Force, Impulse, Acceleration, VelocityChange }

public enum RigidbodyInterpolation { None, Interpolate }

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2, FreezePositionY = 4, FreezePositionZ = 8,
    FreezeRotationX = 16, FreezeRotationY = 32, FreezeRotationZ = 64,
    FreezePosition = 14, FreezeRotation = 112, FreezeAll = 126,
}

/// <summary>
/// A simulated body. The colliders on its object and on children without their own body are its shapes.
/// Units at the API: kg, m, s, N, N·m. The object's origin and the body's centre of mass are kept apart by
/// <see cref="centerOfMass"/>; setting the transform by code moves the body there and keeps its velocity.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float massKg = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    bool gravityOn = true;
    bool kinematic;
    Vector3 comLocal;
    bool comSet;
    Vector3 inertiaKg = Vector3.One;
    bool inertiaSet;
    RigidbodyConstraints freeze;
    Vector3 pendingVelocity;
    Vector3 pendingAngular;
    bool hasPendingVelocity, hasPendingAngular;

    public RigidbodyInterpolation interpolation;
    /// <summary>Angular speed cap in rad/s, applied after each step.</summary>
    public float maxAngularVelocity = 7f;
    float sleepSpeed = 0.1f;
    float sleepSeconds = 0.5f;

    /// <summary>Speeds below this (m/s and rad/s) for <see cref="sleepTime"/> seconds let the body fall asleep.</summary>
    public float sleepThreshold
    {
        get => sleepSpeed;
        set { sleepSpeed = MathF.Max(0f, value); if (body is not null) body.DeactivationThreshold = (sleepSpeed, sleepSpeed); }
    }

    public float sleepTime
    {
        get => sleepSeconds;
        set { sleepSeconds = MathF.Max(0.05f, value); if (body is not null) body.DeactivationTime = TimeSpan.FromSeconds(sleepSeconds); }
    }

    public float mass
    {
        get => massKg;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) { Log.Warning($"Rigidbody: mass {value} on \"{name}\" refused"); return; }
            massKg = value;
            RefreshMass();
        }
    }

    public float drag { get => dragValue; set { dragValue = MathF.Max(0f, value); ApplyDamping(); } }
    public float angularDrag { get => angularDragValue; set { angularDragValue = MathF.Max(0f, value); ApplyDamping(); } }

    public bool useGravity
    {
        get => gravityOn;
        set
        {
            gravityOn = value;
            if (body is not null) { body.AffectedByGravity = value; body.SetActivationState(true); }
        }
    }

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body is null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) { body.Velocity = default; body.AngularVelocity = default; }
            else RefreshMass();
            body.SetActivationState(true);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => freeze;
        set { freeze = value; if (body is not null) body.AllowedMotion = ToAxes(value); }
    }

    /// <summary>Centre of mass in the object's local axes (m). Computed from the colliders until set.</summary>
    public Vector3 centerOfMass
    {
        get => comLocal;
        set
        {
            var built = comLocal;
            comLocal = value;
            comSet = true;
            RebuildShapes(built);
        }
    }

    public void ResetCenterOfMass()
    {
        comSet = false;
        RebuildShapes(comLocal);
    }

    public Vector3 worldCenterOfMass => body is not null ? (Vector3)body.Position : transform.TransformPoint(comLocal);

    /// <summary>Diagonal inertia in kg·m² about the centre of mass. Computed from the colliders until set.</summary>
    public Vector3 inertiaTensor
    {
        get => inertiaKg;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f)) { Log.Warning($"Rigidbody: inertia {value} on \"{name}\" refused"); return; }
            inertiaKg = value;
            inertiaSet = true;
            RefreshMass();
        }
    }

    public void ResetInertiaTensor()
    {
        inertiaSet = false;
        RefreshMass();
    }

    public Vector3 velocity
    {
        get => body is not null ? (Vector3)body.Velocity : pendingVelocity;
        set
        {
            if (!Finite(value)) return;
            if (body is null) { pendingVelocity = value; hasPendingVelocity = true; return; }
            if (kinematic) return;
            body.Velocity = value;
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    public Vector3 angularVelocity
    {
        get => body is not null ? (Vector3)body.AngularVelocity : pendingAngular;
        set
        {
            if (!Finite(value)) return;
            if (body is null) { pendingAngular = value; hasPendingAngular = true; return; }
            if (kinematic) return;
            body.AngularVelocity = value;
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>The body's pose (object origin) as the simulation has it; may lead the drawn transform when interpolating.</summary>
    public Vector3 position
    {
        get => body is not null ? (Vector3)body.Position - Vector3.Transform(comLocal, (Quaternion)body.Orientation) : transform.position;
        set => Teleport(value, rotation);
    }

    public Quaternion rotation
    {
        get => body is not null ? (Quaternion)body.Orientation : transform.rotation;
        set => Teleport(position, value);
    }

    public bool IsSleeping() => body is not null && !body.IsActive;

    public void WakeUp()
    {
        quietTime = 0f;
        body?.SetActivationState(true);
    }

    public void Sleep()
    {
        if (body is null || kinematic) return;
        body.Velocity = default;
        body.AngularVelocity = default;
        if (body.Island is { } island) world!.world.ForceSleepIsland(island);
    }

    /// <summary>Velocity of a world point moving with the body (m/s).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (body is null) return Vector3.Zero;
        return (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, worldPoint - (Vector3)body.Position);
    }

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static MotionAxes ToAxes(RigidbodyConstraints c)
    {
        var a = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) a &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) a &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) a &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) a &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) a &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) a &= ~MotionAxes.AngularZ;
        return a;
    }
}

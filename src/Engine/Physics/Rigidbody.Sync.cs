using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

public sealed partial class Rigidbody
{
    [NonSerialized] internal RigidBody? body;
    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal readonly List<Collider> colliders = new();
    [NonSerialized] internal readonly List<WheelCollider> wheels = new();
    internal int wheelCount => wheels.Count;
    [NonSerialized] internal int groundedWheels;
    [NonSerialized] internal bool wheelDriving;
    [NonSerialized] int lastVersion = -1;
    [NonSerialized] Vector3 prevPos, curPos;
    [NonSerialized] Quaternion prevRot = Quaternion.Identity, curRot = Quaternion.Identity;
    [NonSerialized] internal float quietTime;
    [NonSerialized] bool kinematicMoving;

    /// <summary>Puts the shapes of all attached colliders on the body again (a collider, the scale or the centre of mass changed).</summary>
    internal void RebuildShapes() => RebuildShapes(comLocal);

    /// <param name="builtCom">The centre of mass the body and its joints were built with.</param>
    void RebuildShapes(Vector3 builtCom)
    {
        if (body is null) return;
        foreach (var c in colliders) c.ComputeRelativePose(this);
        if (!comSet) comLocal = AutoCenterOfMass();
        DetachShapes(body);
        foreach (var c in colliders) c.AddShapesTo(this);
        RefreshMass();
        var rot = transform.rotation;
        body.Orientation = rot;
        body.Position = transform.position + Vector3.Transform(comLocal, rot);
        body.SetActivationState(true);
        // Joint anchors are held relative to the centre of mass: a moved centre rebuilds the joints at this pose.
        if (world is not null && Vector3.DistanceSquared(builtCom, comLocal) > 1e-10f) world.JointsChanged(this);
    }

    /// <summary>Takes every shape off the body one by one (Jitter2's ClearShapes builds a set each call).</summary>
    static void DetachShapes(RigidBody body)
    {
        var list = body.Shapes;
        for (int i = list.Count - 1; i >= 0; i--) body.RemoveShape(list[i], MassInertiaUpdateMode.Preserve);
    }

    Vector3 AutoCenterOfMass()
    {
        Vector3 sum = Vector3.Zero;
        float total = 0f;
        foreach (var c in colliders)
        {
            if (c.isTrigger) continue;
            var (com, volume) = c.LocalMassCenter();
            sum += com * volume;
            total += volume;
        }
        return total > 1e-9f ? sum / total : Vector3.Zero;
    }

    void RefreshMass()
    {
        if (body is null) return;
        float m = massKg * PhysicsWorld.Scale;
        JSymmetricMatrix inertia;
        if (inertiaSet)
        {
            var i = inertiaKg * PhysicsWorld.Scale;
            inertia = new JSymmetricMatrix(i.X, 0f, 0f, i.Y, 0f, i.Z);
        }
        else
        {
            inertia = JSymmetricMatrix.Zero;
            float volume = 0f;
            foreach (var s in body.Shapes)
            {
                if (s is not ColliderShape cs || cs.collider.isTrigger) continue;
                s.CalculateMassInertia(out var si, out _, out float sm);
                inertia = JSymmetricMatrix.Add(inertia, si);
                volume += sm;
            }
            if (volume > 1e-9f) inertia = JSymmetricMatrix.Multiply(inertia, m / volume);
            else
            {
                // No solid shape: a 1 m box of the same mass.
                float d = m / 6f;
                inertia = new JSymmetricMatrix(d, 0f, 0f, d, 0f, d);
            }
            inertiaKg = new Vector3(inertia.M11, inertia.M22, inertia.M33) * PhysicsWorld.KgPerUnit;
        }
        body.SetMassInertia(inertia, m);
    }

    void ApplyDamping()
    {
        if (body is null) return;
        float dt = world?.fixedDeltaTime ?? 0.02f;
        // Jitter2's damping is the fraction lost per step; drag is per second.
        body.Damping = (1f - 1f / (1f + dragValue * dt), 1f - 1f / (1f + angularDragValue * dt));
    }

    void Teleport(Vector3 pos, Quaternion rot)
    {
        transform.SetPositionAndRotation(pos, rot);
        if (body is null) return;
        PlaceBody(pos, rot);
        lastVersion = transform.version;
        foreach (var c in colliders) c.lastVersion = c.transform.version;
    }

    void PlaceBody(Vector3 pos, Quaternion rot)
    {
        rot = Quaternion.Normalize(rot);
        body!.Orientation = rot;
        body.Position = pos + Vector3.Transform(comLocal, rot);
        body.SetActivationState(true);
        prevPos = curPos = pos;
        prevRot = curRot = rot;
    }

    /// <summary>Before the step: take over poses set by code.</summary>
    internal void SyncIn(float dt)
    {
        if (body is null) return;
        if (transform.version != lastVersion) PlaceBody(transform.position, transform.rotation);
        bool rebuild = false;
        List<Collider>? moved = null;
        foreach (var c in colliders)
        {
            if (c.transform.version == c.lastVersion || ReferenceEquals(c.transform, transform)) continue;
            // Moved to another body's hierarchy (or out of this one): attach it there.
            if (!ReferenceEquals(c.FindBody(), this)) { (moved ??= new()).Add(c); continue; }
            rebuild |= c.UpdateRelativePose(this);
        }
        if (moved is not null) foreach (var c in moved) c.Rebind();
        if (rebuild) RebuildShapes();
        if (moveQueued) ApplyMove(dt);
    }

    /// <summary>After the step: the simulated pose goes to the object. Kinematic bodies follow their object instead.</summary>
    internal void SyncOut(float dt)
    {
        if (body is null) return;
        if (kinematic)
        {
            if (!kinematicMoving) return;
            body.Velocity = default;
            body.AngularVelocity = default;
            kinematicMoving = false;
            WritePose(true);
            return;
        }
        bool active = body.IsActive;
        if (active)
        {
            var w = (Vector3)body.AngularVelocity;
            float max = MathF.Max(0f, maxAngularVelocity);
            if (w.LengthSquared() > max * max) body.AngularVelocity = w * (max / w.Length());
        }
        // A sleeping body is written only when a parent dragged its object away from it.
        if (active || transform.version != lastVersion) WritePose(active);
    }

    void WritePose(bool moving)
    {
        var rot = (Quaternion)body!.Orientation;
        var pos = (Vector3)body.Position - Vector3.Transform(comLocal, rot);
        prevPos = moving ? curPos : pos;
        prevRot = moving ? curRot : rot;
        curPos = pos;
        curRot = rot;
        SetOwnPose(pos, rot);
    }

    /// <summary>Dynamic bodies on child objects (a jointed front frame), found when the world orders its bodies.</summary>
    [NonSerialized] internal List<Rigidbody>? childBodies;

    /// <summary>
    /// Writes the simulated (or interpolated) pose to the object without dragging the dynamic bodies on child
    /// objects along: they move in world space, so the parent's move must not read as a teleport of theirs.
    /// Moving the object by code still takes them along.
    /// </summary>
    void SetOwnPose(Vector3 pos, Quaternion rot)
    {
        var kids = childBodies;
        if (kids is null || kids.Count == 0)
        {
            transform.SetPositionAndRotation(pos, rot);
            return;
        }
        Span<(Vector3 pos, Quaternion rot, bool fresh, bool keep)> held = kids.Count <= 8 ? stackalloc (Vector3, Quaternion, bool, bool)[kids.Count] : new (Vector3, Quaternion, bool, bool)[kids.Count];
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            bool keep = k.body is not null && !k.kinematic && !k.destroyed;
            held[i] = keep ? (k.transform.position, k.transform.rotation, k.transform.version == k.lastVersion, true) : default;
        }
        transform.SetPositionAndRotation(pos, rot);
        for (int i = 0; i < kids.Count; i++)
        {
            if (!held[i].keep) continue;
            var k = kids[i];
            k.transform.SetPositionAndRotation(held[i].pos, held[i].rot);
            if (held[i].fresh) k.lastVersion = k.transform.version;
        }
    }

    internal void AfterSync()
    {
        // A kinematic body on a moving parent (a blocker on an arm) follows its object.
        if (kinematic && body is not null && transform.version != lastVersion) PlaceBody(transform.position, transform.rotation);
        lastVersion = transform.version;
        foreach (var c in colliders) c.lastVersion = c.transform.version;
    }

    /// <summary>Once per frame after the steps: interpolated bodies show a pose between the last two steps.</summary>
    internal void Interpolate(float alpha)
    {
        if (body is null || kinematic) return;
        if (transform.version != lastVersion)
        {
            // Moved by code (or with its parent) since the last step: that is a teleport, even in a frame without a step.
            PlaceBody(transform.position, transform.rotation);
        }
        else if (interpolation == RigidbodyInterpolation.Interpolate && body.IsActive)
            SetOwnPose(Vector3.Lerp(prevPos, curPos, alpha), Quaternion.Slerp(prevRot, curRot, alpha));
        else return;
        AfterSync();
    }

    /// <summary>
    /// Vehicles manage their own sleep: their wheels push every step, which keeps Jitter2's timer from running.
    /// Undriven and still (below 0.05 m/s and rad/s) for a second, the body and what rests on it fall asleep.
    /// </summary>
    internal void VehicleSleep(float dt)
    {
        if (body is null || kinematic || !body.IsActive) return;
        const float still = 0.05f * 0.05f;
        bool quiet = !wheelDriving && ((Vector3)body.Velocity).LengthSquared() < still && ((Vector3)body.AngularVelocity).LengthSquared() < still;
        quietTime = quiet ? quietTime + dt : 0f;
        if (quietTime >= 1f)
        {
            quietTime = 0f;
            Sleep();
        }
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleControl
{
    /// <summary>The vehicle's outline, used by the blocked-pose test; on its own child object.</summary>
    public BoxCollider? vehicleTrigger;
    [NonSerialized] public Rigidbody? rb;

    partial void bindBody() => rb = GetComponent<Rigidbody>();

    partial void applyCentreOfMass()
    {
        if (rb != null && centerOfMass != null) rb!.centerOfMass = centerOfMass!.localPosition;
    }

    partial void setUpBody()
    {
        if (rb != null) rb!.maxAngularVelocity = 10f;
    }

    partial void applyBodyDrag()
    {
        if (rb == null || rb!.isKinematic) return;
        var v = rb.velocity;
        rb.AddForce(v * (-0.645f * airDrag * (v.Length() + frictionDrag)));
    }

    partial void readLocalForwardSpeed(ref float z)
    {
        if (rb != null) z = transform.InverseTransformDirection(rb!.velocity).Z;
    }

    partial void zeroVelocities()
    {
        if (rb == null || rb!.isKinematic) return;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
    }

    partial void freezeBody(bool freeze, bool forceFreeze)
    {
        if (rb == null || rb!.isKinematic == freeze) return;
        if (freeze && !forceFreeze && !rb.IsSleeping()) return;
        rb.isKinematic = freeze;
        rb.interpolation = freeze ? RigidbodyInterpolation.None : RigidbodyInterpolation.Interpolate;
    }

    /// <summary>The outline's world box when the vehicle's outline object stands at the given world pose.</summary>
    public Bounds outlineBoundsAt(Vector3 position, Quaternion rotation)
    {
        var box = vehicleTrigger!;
        var m = Matrix4x4.CreateScale(box.transform.lossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return new Bounds(box.center, box.size).Transformed(m);
    }

    // The outline is not moved for the test: its box at the asked pose is computed, which gives the same world box
    // without disturbing the body it belongs to.
    partial void testPoseBlocked(Vector3 position, Quaternion rotation, ref bool blocked)
    {
        if (vehicleTrigger == null) return;
        var box = outlineBoundsAt(position, rotation);
        var own = vehicle == null ? "" : vehicle!.vehicleID;
        foreach (var id in TzVehicleManager.purchasedVehicles)
        {
            if (id == own) continue;
            var other = TzVehicleManager.getVehicle(id);
            if (other != null && other!.checkVehicleBounds(box)) { blocked = true; return; }
        }
    }

    partial void outlineOverlaps(Bounds bounds, ref bool overlaps)
    {
        if (vehicleTrigger != null) overlaps = vehicleTrigger!.bounds.Intersects(bounds);
    }
}

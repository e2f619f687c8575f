using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleControl
{
    /// <summary>The vehicle's outline, used by the blocked-pose test; on its own child object.</summary>
    public BoxCollider? vehicleTrigger;
    /// <summary>Joint to a second rigid part of the vehicle (the roller's front frame), optional.</summary>
    public ConfigurableJoint? configJoint;
    [NonSerialized] public Rigidbody? rb;

    void bindBody() => rb = GetComponent<Rigidbody>();

    void applyCentreOfMass()
    {
        if (rb != null && centerOfMass != null) rb!.centerOfMass = centerOfMass!.localPosition;
    }

    void setUpBody()
    {
        var connected = configJoint == null ? null : configJoint!.connectedBody;
        if (connected != null)
        {
            if (centerOfMassHinge != null) connected!.centerOfMass = centerOfMassHinge!.localPosition;
            connected!.interpolation = RigidbodyInterpolation.Interpolate;
        }
        if (rb != null) rb!.maxAngularVelocity = 10f;
    }

    void applyBodyDrag()
    {
        if (rb == null || rb!.isKinematic) return;
        var v = rb.velocity;
        rb.AddForce(v * (-0.645f * airDrag * (v.Length() + frictionDrag)));
    }

    void readLocalForwardSpeed(ref float z)
    {
        if (rb != null) z = transform.InverseTransformDirection(rb!.velocity).Z;
    }

    void zeroVelocities()
    {
        if (rb == null || rb!.isKinematic) return;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
        // The jointed second part goes along with the teleport and must stand as still.
        var connected = configJoint == null ? null : configJoint!.connectedBody;
        if (connected == null || connected!.isKinematic) return;
        connected.velocity = Vector3.Zero;
        connected.angularVelocity = Vector3.Zero;
    }

    void freezeBody(bool freeze, bool forceFreeze)
    {
        if (rb == null || rb!.isKinematic == freeze) return;
        // A parked vehicle rests asleep rather than frozen: a sleeping body costs the physics nothing, and it still
        // wakes when something hits it or the ground under it is dug. Only a forced freeze makes it kinematic.
        if (freeze && !forceFreeze) return;
        rb.isKinematic = freeze;
        rb.interpolation = freeze ? RigidbodyInterpolation.None : RigidbodyInterpolation.Interpolate;
        var connected = configJoint == null ? null : configJoint!.connectedBody;
        if (connected == null) return;
        connected!.isKinematic = freeze;
        connected.interpolation = rb.interpolation;
    }

    // The outlines are not moved for the test: their oriented boxes at the asked pose are computed, which gives the
    // same boxes without disturbing the bodies they belong to. Oriented, so that a neighbour standing close beside
    // a vehicle at an angle does not count as overlapping.
    void testPoseBlocked(Vector3 position, Quaternion rotation, ref bool blocked)
    {
        if (vehicleTrigger == null) return;
        var own = vehicle == null ? "" : vehicle!.vehicleID;
        var coupled = vehicle == null ? null : vehicle!.trailer;
        if (occupied(TzOutlineBox.placed(vehicleTrigger!, position, rotation), own, coupled)) { blocked = true; return; }
        // A coupled trailer goes along: its outline at the same pose must be free as well.
        var trailerBox = coupled == null ? null : coupled!.getVehicleTrigger();
        if (trailerBox != null) blocked = occupied(TzOutlineBox.placed(trailerBox!, position, rotation), own, coupled);
    }

    /// <summary>Whether another owned vehicle, or an owned trailer other than the coupled one, overlaps the box.</summary>
    static bool occupied(TzOutlineBox box, string ownId, TzTrailer? coupled)
    {
        foreach (var id in TzVehicleManager.purchasedVehicles)
        {
            if (id == ownId) continue;
            var other = TzVehicleManager.getVehicle(id);
            if (other != null && other!.checkVehicleOutline(box)) return true;
        }
        foreach (var id in TzVehicleManager.purchasedTrailers)
        {
            var t = TzVehicleManager.getTrailer(id);
            if (t == null || (coupled != null && t == coupled)) continue;
            if (t!.checkTrailerOutline(box)) return true;
        }
        return false;
    }

    /// <summary>Whether this vehicle's outline, where it stands, overlaps the oriented box; false without one.</summary>
    public bool checkVehicleOutline(TzOutlineBox box) => vehicleTrigger != null && TzOutlineBox.of(vehicleTrigger!).overlaps(box);

    void outlineOverlaps(Bounds bounds, ref bool overlaps)
    {
        if (vehicleTrigger != null) overlaps = vehicleTrigger!.bounds.Intersects(bounds);
    }
}

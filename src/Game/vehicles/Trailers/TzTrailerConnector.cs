using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A trailer's coupling point: passive, driven by the truck's hitch. Coupling joins the trailer's body to the
/// truck's with a joint that lets it yaw and pitch within limits but never roll, raises the support legs and
/// hands the trailer's components to the truck; uncoupling undoes it all.
/// </summary>
public class TzTrailerConnector : TzVehicleComponent
{
    public TzTrailer? trailer;
    public Transform? supportLegs;
    public float supportLegsInYPos = 0.89f;
    public float supportLegsOutYPos = 0.41f;
    public Vector3 connectorTriggerPosition;
    public Vector3 connectorTriggerSize = new(1f, 1f, 1f);
    public float xLimit = 70f;
    public float yLimit = 10f;
    [NonSerialized] public ConfigurableJoint? joint;
    public TzVehicle? connectedVehicle;
    [NonSerialized] public BoxCollider? connectorTrigger;

    public override void initComponent()
    {
        if (trailer == null) trailer = GetComponent<TzTrailer>();
        if (connectorTrigger != null) return;
        connectorTrigger = gameObject.AddComponent<BoxCollider>();
        connectorTrigger.isTrigger = true;
        connectorTrigger.center = connectorTriggerPosition;
        connectorTrigger.size = connectorTriggerSize;
    }

    /// <summary>Whether the collider is this coupling point's own trigger box (the chassis on the same object does not count).</summary>
    public bool isCouplingPoint(Collider collider) => connectorTrigger != null && collider == connectorTrigger;

    /// <summary>Joins the trailer to the truck's body with its origin under the hitch point; the legs go up.</summary>
    public void connectToTruck(TzVehicle vehicle, Vector3 position, Rigidbody? rb)
    {
        if (trailer == null) trailer = GetComponent<TzTrailer>();
        if (trailer == null) return;
        createJoint(vehicle);
        setSupportLegs(false);
        trailer!.enableTrailer(true, vehicle);
        trailer.placeAt(new Vector3(position.X, position.Y - connectorTriggerPosition.Y, position.Z), transform.rotation);
        // Connected last, after the trailer stands under the hitch, so the joint is built from that pose.
        if (joint != null) joint!.connectedBody = rb;
    }

    /// <summary>
    /// Yaw about the trailer's up axis, pitch about its right axis, both limited; roll and every linear motion
    /// locked. The joint measures from the pose at coupling, so the yaw limits are shifted back by c, the
    /// trailer's yaw off the truck at that moment: it swings xLimit either side of the truck's axis, and a
    /// trailer coupled at an angle can straighten.
    /// </summary>
    public void createJoint(TzVehicle vehicle)
    {
        destroyJoint();
        var truck = vehicle.transform;
        float c = signedYawOffset(transform.right, transform.forward, truck.right);
        var j = gameObject.AddComponent<ConfigurableJoint>();
        j.anchor = connectorTriggerPosition;
        j.axis = Vector3.UnitY;
        j.secondaryAxis = Vector3.UnitX;
        j.xMotion = ConfigurableJointMotion.Locked;
        j.yMotion = ConfigurableJointMotion.Locked;
        j.zMotion = ConfigurableJointMotion.Locked;
        j.angularXMotion = ConfigurableJointMotion.Limited;
        j.angularYMotion = ConfigurableJointMotion.Limited;
        j.angularZMotion = ConfigurableJointMotion.Locked;
        j.lowAngularXLimit = new SoftJointLimit(-c - xLimit);
        j.highAngularXLimit = new SoftJointLimit(-c + xLimit);
        j.angularYLimit = new SoftJointLimit(yLimit);
        joint = j;
    }

    /// <summary>The unsigned angle between the two right vectors, negative when the trailer faces to the truck's left.</summary>
    public static float signedYawOffset(Vector3 trailerRight, Vector3 trailerForward, Vector3 truckRight)
    {
        float b = 0f;
        if (trailerRight.Length() >= 1e-15f && truckRight.Length() >= 1e-15f)
        {
            float cos = MathUtil.Clamp(Vector3.Dot(Vector3.Normalize(trailerRight), Vector3.Normalize(truckRight)), -1f, 1f);
            b = MathF.Acos(cos) * TzVehicleControl.RAD2DEG;
        }
        return Vector3.Dot(trailerForward, truckRight) < 0f ? -b : b;
    }

    public void setSupportLegs(bool supportLegsOut)
    {
        if (supportLegs == null) return;
        var p = supportLegs!.localPosition;
        supportLegs.localPosition = new Vector3(p.X, supportLegsOut ? supportLegsOutYPos : supportLegsInYPos, p.Z);
    }

    public void disconnectFromTruck()
    {
        if (trailer != null)
        {
            trailer!.enableTrailer(false, null);
            trailer.setConnectedVehicle(null, true);
        }
        destroyJoint();
        setSupportLegs(true);
    }

    public void destroyJoint()
    {
        if (joint == null) { joint = null; return; }
        joint!.connectedBody = null;
        DestroyImmediate(joint);
        joint = null;
    }

    /// <summary>The truck was teleported: the trailer goes with it, under the new hitch point, in line (or at its own reset rotation after a reset).</summary>
    public void jumpWithTruck(Vector3 position, Quaternion rotation, bool reset)
    {
        if (trailer == null) return;
        var rot = reset && trailer!.trailerControl != null ? trailer.trailerControl!.resetRotation : rotation;
        trailer!.setTrailer(new Vector3(position.X, position.Y - connectorTriggerPosition.Y, position.Z), rot);
    }
}

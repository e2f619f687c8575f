/*
 * Links the wheel to its physics collider: setTorques writes motor and brake torque out,
 * readGround brings the contact back into isGrounded and onStreet, and two helpers fetch size and
 * friction slips. bindCollider has to run first, as initComponent does.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleWheel
{
    [NonSerialized] public WheelCollider? wheelCollider;
    /// <summary>The last ground contact of the collider.</summary>
    [NonSerialized] public WheelHit wheelHit;

    public WheelCollider? getWheelCollider() => wheelCollider;

    void bindCollider() => wheelCollider = GetComponent<WheelCollider>();

    void setTorques(float motorTorque, float brakeTorque)
    {
        if (wheelCollider == null) return;
        wheelCollider!.motorTorque = motorTorque;
        wheelCollider.brakeTorque = brakeTorque;
    }

    void readGround()
    {
        if (wheelCollider == null)
        {
            // Without a collider both flags are cleared, so a contact from an earlier step can't
            // linger.
            isGrounded = onStreet = false;
            return;
        }
        isGrounded = wheelCollider!.GetGroundHit(out wheelHit);
        onStreet = isGrounded && wheelHit.collider != null && wheelHit.collider.CompareTag("Street");
    }

    void colliderMassRadius(ref float mass, ref float radius, ref float worldScaleY)
    {
        // The caller's defaults stand when there is no collider: SlipToTorque then uses 20, 0.5
        // and 1, so a 0.02 s step at full slip gives 20 / 0.01 = 2000.
        if (wheelCollider == null) return;
        mass = wheelCollider!.mass;
        radius = wheelCollider.radius;
        worldScaleY = transform.lossyScale.Y;
    }

    /// <summary>Extremum and asymptote slip of the collider's forward or sideways curve.</summary>
    void colliderCurveSlips(bool forward, ref float extremumSlip, ref float asymptoteSlip)
    {
        if (wheelCollider == null) return;
        var curve = forward ? wheelCollider!.forwardFriction : wheelCollider!.sidewaysFriction;
        extremumSlip = curve.extremumSlip;
        asymptoteSlip = curve.asymptoteSlip;
    }
}

/*
 * Measures both wheels' suspension each physics step and applies the anti-roll force to the body.
 * The extensions go through computeForce, whose result is pushed with opposite signs, so the more
 * extended side goes down. initComponent must find the Rigidbody first; without it, without either
 * wheel, or on a kinematic body, the step does nothing.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleAntiRollBar
{
    public WheelCollider? wheelL;
    public WheelCollider? wheelR;
    [NonSerialized] public Rigidbody? rb;

    public override void initComponent() => rb = GetComponent<Rigidbody>();

    public override void fixedUpdateComponent()
    {
        if (wheelL == null || wheelR == null || rb == null || rb!.isKinematic) return;
        bool groundedL = extension(wheelL!, out float left);
        bool groundedR = extension(wheelR!, out float right);
        computeForce(left, right);
        push(wheelL!, groundedL, -antiRollForce);
        push(wheelR!, groundedR, antiRollForce);
    }

    /// <summary>0 fully compressed, 1 fully extended or in the air.</summary>
    static bool extension(WheelCollider wheel, out float value)
    {
        value = 1f;
        if (!wheel.GetGroundHit(out var hit)) return false;
        float h = wheel.transform.InverseTransformPoint(hit.point).Y;
        float travel = wheel.suspensionDistance;
        // With radius 0.4, travel 0.2 and the contact 0.5 below the wheel's origin, this gives
        // (0.5 - 0.4) / 0.2 = 0.5.
        value = travel > 0f ? (-h - wheel.radius) / travel : 1f;
        return true;
    }

    void push(WheelCollider wheel, bool grounded, float force)
    {
        var f = wheel.transform.up * force;
        // A grounded wheel is pushed at its own position in every mode; strictMode matters only in
        // the air.
        if (grounded || strictMode == TzAntiRollMode.Strict2) rb!.AddForceAtPosition(f, wheel.transform.position);
        else if (strictMode == TzAntiRollMode.Strict1) rb!.AddForceAtPosition(f, rb.worldCenterOfMass);
    }
}

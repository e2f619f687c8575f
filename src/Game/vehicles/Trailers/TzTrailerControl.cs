using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The trailer's chassis: body set-up, drag, its two anti-roll bars, the wheel brakes while uncoupled, freezing at
/// rest, and its reset pose with the test whether another vehicle or trailer stands there.
/// </summary>
public partial class TzTrailerControl : TzVehicleComponent
{
    public const float PARKING_BRAKE_TORQUE = 30f;

    public TzVehicleAntiRollBar? antiRollFront, antiRollRear;
    public WheelCollider? wheelColL01, wheelColR01, wheelColL02, wheelColR02, wheelColL03, wheelColR03;
    public Transform? centerOfMass;
    public BoxCollider? vehicleTrigger;
    public float antiRollLevel = 2f;
    public float airDrag = 6.6f;
    public float frictionDrag = 30f;
    public Vector3 resetPosition;
    public Quaternion resetRotation = Quaternion.Identity;
    [NonSerialized] public TzTrailer? trailer;
    [NonSerialized] public Rigidbody? rb;

    public IEnumerable<WheelCollider?> wheels()
    {
        yield return wheelColL01; yield return wheelColR01;
        yield return wheelColL02; yield return wheelColR02;
        yield return wheelColL03; yield return wheelColR03;
    }

    public override void initComponent()
    {
        trailer = GetComponent<TzTrailer>();
        rb = GetComponent<Rigidbody>();
        if (rb == null) return;
        if (centerOfMass != null) rb!.centerOfMass = centerOfMass!.localPosition;
        rb!.maxAngularVelocity = 10f;
    }

    public override void enableComponent(bool enable)
    {
        if (enable) freezeTrailer(false, false);
        lockTrailerWheels(!enable);
    }

    public override void fixedUpdateComponent()
    {
        if (antiRollFront != null) antiRollFront!.fixedUpdateComponent();
        if (antiRollRear != null) antiRollRear!.fixedUpdateComponent();
        if (rb != null && !rb!.isKinematic)
        {
            var v = rb.velocity;
            float k = airDrag * 0.5f * 1.29f;
            rb.AddForce(v * (-k * (v.Length() + frictionDrag)));
        }
        if (antiRollFront != null) antiRollFront!.antiRollFactor = antiRollLevel;
        if (antiRollRear != null) antiRollRear!.antiRollFactor = antiRollLevel;
    }

    public override void setVehicle(Vector3 position, Quaternion rotation, bool reset)
    {
        if (rb == null || rb!.isKinematic) return;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
    }

    /// <summary>Back to the reset pose, or to the home base when there is none yet or something stands there.</summary>
    public override void ResetComponent()
    {
        if (trailer == null) return;
        if (resetPosition.LengthSquared() < 1e-10f || isResetPositionBlocked(resetPosition, resetRotation))
        {
            if (TzVehicleManager.instance != null) TzVehicleManager.instance!.resetToHomebase(trailer!.vehicleID, false);
            return;
        }
        trailer!.setTrailer(resetPosition, resetRotation);
    }

    /// <summary>Kinematic (frozen, no interpolation) once asleep unless forced; dynamic again at once.</summary>
    public void freezeTrailer(bool freeze, bool forceFreeze)
    {
        if (rb == null) rb = GetComponent<Rigidbody>();
        if (rb == null || rb!.isKinematic == freeze) return;
        // Parked, it rests asleep (free for the physics, woken by a touch or a ground edit); only a forced freeze holds it kinematic.
        if (freeze && !forceFreeze) return;
        rb.isKinematic = freeze;
        rb.interpolation = freeze ? RigidbodyInterpolation.None : RigidbodyInterpolation.Interpolate;
    }

    public void lockTrailerWheels(bool stop)
    {
        foreach (var w in wheels())
            if (w != null) w!.brakeTorque = stop ? PARKING_BRAKE_TORQUE : 0f;
    }

    public void updateResetValues()
    {
        resetPosition = transform.position;
        resetRotation = transform.rotation;
    }

    public Vector3 getResetPosition() => resetPosition;
    public Quaternion getResetRotation() => resetRotation;

    public bool checkTrailerBounds(Bounds bounds) => vehicleTrigger != null && vehicleTrigger!.bounds.Intersects(bounds);
    public bool checkTrailerOutline(TzOutlineBox box) => vehicleTrigger != null && TzOutlineBox.of(vehicleTrigger!).overlaps(box);
}

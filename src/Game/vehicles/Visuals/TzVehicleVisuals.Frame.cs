/*
 * Runs one frame of the vehicle's visuals. wheelVisualsByType measures the wheels and spins their
 * meshes, which fills wheelData in the order front left, front right, rear left, rear right;
 * updateComponent then copies spin, skid and load change into the public fields. After that
 * wheelPositionsByType stands the pivots on the ground and turnSteeringWheel turns the cab's
 * wheel. The vehicle type decides which wheels take part, and without a vehicle control the frame
 * ends after the impact and drag step.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleVisuals
{
    public override void updateComponent()
    {
        if (skidmarks == null) skidmarks = TzSkidmarks.enabledInstance();
        // wheelData is empty until initComponent has filled its four entries, so an earlier frame
        // stops here instead of indexing past the end.
        if (wheelData.Length < 4) return;
        placeShadow();
        var c = vehicleControl;
        if (c != null) wheelVisualsByType(c!);
        // The copies come after the measuring step; taken before it, they would show the previous
        // frame's values.
        spinRateFL = wheelData[0].angularVelocity; spinRateFR = wheelData[1].angularVelocity;
        spinRateRL = wheelData[2].angularVelocity; spinRateRR = wheelData[3].angularVelocity;
        skidValueFL = wheelData[0].skidValue; skidValueFR = wheelData[1].skidValue;
        skidValueRL = wheelData[2].skidValue; skidValueRR = wheelData[3].skidValue;
        suspensionStressFL = wheelData[0].suspensionStress; suspensionStressFR = wheelData[1].suspensionStress;
        suspensionStressRL = wheelData[2].suspensionStress; suspensionStressRR = wheelData[3].suspensionStress;
        processImpacts();
        processDrags(Vector3.Zero, Vector3.Zero, false);
        if (c == null) return;
        // The listed colliders sit on layer 2 while the wheel rays are cast, so a targetLayer mask
        // without that layer passes them by. The second loop puts them on layer 0 once the wheels
        // stand.
        foreach (var col in ignoredColliders) if (col != null) col.gameObject.layer = 2;
        wheelPositionsByType(c!);
        foreach (var col in ignoredColliders) if (col != null) col.gameObject.layer = 0;
        turnSteeringWheel(c!);
    }

    void wheelVisualsByType(TzVehicleControl c)
    {
        switch (type)
        {
            case TzVehicleType.Truck:
            case TzVehicleType.Forklift:
                DoWheelVisuals(c.wheelFL, meshFL, pivotFL, wheelData[0]);
                DoWheelVisuals(c.wheelFR, meshFR, pivotFR, wheelData[1]);
                DoWheelVisuals(c.wheelRL, meshRL, pivotRL, wheelData[2]);
                DoWheelVisuals(c.wheelRR, meshRR, pivotRR, wheelData[3]);
                break;
            case TzVehicleType.Roller:
                // The drum is marked before the rear wheels are measured, so it works with the
                // rear right wheel's speed from the previous frame.
                if (drumWheelColFL != null && drumWheelColFR != null) doDrumVisual();
                DoWheelVisuals(c.wheelRL, meshRL, pivotRL, wheelData[2]);
                DoWheelVisuals(c.wheelRR, meshRR, pivotRR, wheelData[3]);
                break;
            case TzVehicleType.TrackDrive:
                // The main and the middle wheel of a corner share one mesh and one data entry. The
                // middle wheel runs second, so where both have colliders its measurements are the
                // ones that remain.
                DoWheelVisuals(c.wheelFL, meshFL, pivotFL, wheelData[0]);
                DoWheelVisuals(c.trackWheelMFL, meshFL, pivotFL, wheelData[0]);
                DoWheelVisuals(c.wheelFR, meshFR, pivotFR, wheelData[1]);
                DoWheelVisuals(c.trackWheelMFR, meshFR, pivotFR, wheelData[1]);
                DoWheelVisuals(c.wheelRL, meshRL, pivotRL, wheelData[2]);
                DoWheelVisuals(c.trackWheelMRL, meshRL, pivotRL, wheelData[2]);
                DoWheelVisuals(c.wheelRR, meshRR, pivotRR, wheelData[3]);
                DoWheelVisuals(c.trackWheelMRR, meshRR, pivotRR, wheelData[3]);
                // Comes last because the scrolling reads the ground speeds the calls above have
                // just written.
                DoTrackVisuals();
                break;
        }
    }

    void wheelPositionsByType(TzVehicleControl c)
    {
        float l = c.steerL, r = c.steerR;
        switch (type)
        {
            case TzVehicleType.Forklift:
                DoWheelPosition(c.wheelFL, pivotFL, 0f, wheelData[0]);
                DoWheelPosition(c.wheelFR, pivotFR, 0f, wheelData[1]);
                DoWheelPosition(c.wheelRL, pivotRL, 0f, wheelData[2]);
                DoWheelPosition(c.wheelRR, pivotRR, 0f, wheelData[3]);
                // A forklift steers at the rear through separate pivots, which is why its four
                // wheels get a steering angle of 0 above.
                steerPivot(steeringPivotL, l, c.wheelRL);
                steerPivot(steeringPivotR, r, c.wheelRR);
                break;
            case TzVehicleType.Roller:
                if (confJoint != null) confJoint!.targetRotation = Quat.AngleAxis(l, Vector3.UnitX);
                // The drum turns by the vehicle's own forward speed: 2 m/s over a 0.02 s frame
                // gives 2 * 0.02 * 60 = 2.4 degrees.
                if (rollerDrum != null && body != null)
                    rollerDrum!.Rotate(Vector3.UnitX, transform.InverseTransformDirection(body!.velocity).Z * Time.deltaTime * 60f);
                DoWheelPosition(c.wheelRL, pivotRL, 0f, wheelData[2]);
                DoWheelPosition(c.wheelRR, pivotRR, 0f, wheelData[3]);
                if (pivotFL != null && meshFL != null) DoWheelPosition(c.wheelFL, pivotFL, 0f, wheelData[0]);
                if (pivotFR != null && meshFR != null) DoWheelPosition(c.wheelFR, pivotFR, 0f, wheelData[1]);
                break;
            case TzVehicleType.Truck:
                DoWheelPosition(c.wheelFL, pivotFL, l, wheelData[0]);
                DoWheelPosition(c.wheelFR, pivotFR, r, wheelData[1]);
                // With hinge steering the rear wheels turn against the front ones: a factor of 0.5
                // and a front angle of 20 give -10. Without it they stay straight.
                float rear = c.hingeSteering ? -c.hingeSteeringFactor : 0f;
                DoWheelPosition(c.wheelRL, pivotRL, l * rear, wheelData[2]);
                DoWheelPosition(c.wheelRR, pivotRR, r * rear, wheelData[3]);
                break;
        }
    }

    /// <summary>
    /// Replaces only the yaw and keeps the pivot's pitch and roll. The wheel's own yaw is added to
    /// the steering, and a missing wheel counts as 0.
    /// </summary>
    static void steerPivot(Transform? pivot, float steer, TzVehicleWheel? wheel)
    {
        if (pivot == null) return;
        var e = pivot!.localEulerAngles;
        float wheelYaw = wheel == null ? 0f : wheel!.transform.localEulerAngles.Y;
        pivot.localEulerAngles = new Vector3(e.X, steer + wheelYaw, e.Z);
    }

    /// <summary>The cab's wheel turns with the steering: its full travel at the largest steering angle.</summary>
    void turnSteeringWheel(TzVehicleControl c)
    {
        if (steeringWheel == null) return;
        // RotateAround adds to the current pose, so the wheel goes back to its stored pose first;
        // otherwise the angle would pile up frame after frame.
        steeringWheel!.localRotation = steeringWheelOriginalRotation;
        steeringWheel.localPosition = steeringWheelOriginalPosition;
        float angle = steeringWheelAngle(c.steerInput >= 0f ? c.steerR : c.steerL, steeringWheelMax, c.steerMax01);
        var axis = type == TzVehicleType.Forklift ? -steeringWheel.up : steeringWheel.up;
        steeringWheel.RotateAround(steeringWheel.position, axis, angle);
    }

    /// <summary>
    /// A wheel angle of 15 with a largest angle of 30 and a travel of 520 gives 260 degrees. A
    /// largest angle of 0 gives 0 instead of a division by zero.
    /// </summary>
    public static float steeringWheelAngle(float wheelAngle, float steeringWheelMax, float steerMax) =>
        steerMax == 0f ? 0f : wheelAngle * steeringWheelMax / steerMax;

    void placeShadow()
    {
        // With no ground found the shadow keeps its last position.
        if (shadowParent == null || !TzShadowPlane.groundBelow(transform, shadowplaneTargetLayer, out var hit)) return;
        shadowParent!.position = hit.point + shadowplaneGroundOffset;
        TzShadowPlane.lay(shadowParent, transform, hit.normal, 4f);
    }
}

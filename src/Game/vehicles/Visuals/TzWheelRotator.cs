/*
 * Keeps a twin wheel in step with its source wheel. initComponent takes the two parents as pivots,
 * and updateComponent then copies the spin from wheel to wheel and the height and steering from
 * pivot to pivot.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Copies a wheel mesh's turn to a twin wheel (double rear wheels, bogies), with its height and, if asked, part of its steering.</summary>
public class TzWheelRotator : TzVehicleComponent
{
    public Transform? sourceWheel;
    public Transform? sourcePivot;
    public Transform? targetPivot;
    public bool adjustWheelHeight = true;
    public bool steeringRotation;
    public float steeringRotationFactor = 0.75f;

    public override void initComponent()
    {
        targetPivot = transform.parent;
        sourcePivot = sourceWheel == null ? null : sourceWheel!.parent;
        // The height is matched once here even when adjustWheelHeight is off.
        matchHeight();
    }

    public override void updateComponent()
    {
        if (sourceWheel == null) return;
        transform.localRotation = sourceWheel!.localRotation;
        if (adjustWheelHeight) matchHeight();
        // The blend starts from no rotation, so with a factor of 0.75 a source pivot turned by 20
        // degrees turns the twin by 15.
        if (steeringRotation && targetPivot != null && sourcePivot != null)
            targetPivot!.localRotation = Quaternion.Slerp(Quaternion.Identity, sourcePivot!.localRotation, steeringRotationFactor);
    }

    void matchHeight()
    {
        if (targetPivot == null || sourcePivot == null) return;
        var p = targetPivot!.localPosition;
        targetPivot.localPosition = new Vector3(p.X, sourcePivot!.localPosition.Y, p.Z);
    }
}

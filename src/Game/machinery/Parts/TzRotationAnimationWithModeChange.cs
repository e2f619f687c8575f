/*
 * Holds a part at its start pose while updateComponent runs. moveUp stays false, so a positive
 * rotationSpeed drives the state down to 0, and the pose is the one the curve gives there. The
 * local rotation is rewritten on each update, so a rotation set elsewhere does not last.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A two-pose part that only ever returns to its start pose while its mode is current.</summary>
public class TzRotationAnimationWithModeChange : TzVehicleComponent
{
    public float rotationSpeed = 1;
    public TzCurve rotationCurve = new();
    public Vector3 startRotation;
    public Vector3 endRotation;
    Quaternion startQuaternion = Quaternion.Identity;
    Quaternion endQuaternion = Quaternion.Identity;
    float rotationState;
    bool moveUp;

    protected override void Awake()
    {
        startQuaternion = Quat.Euler(startRotation);
        endQuaternion = Quat.Euler(endRotation);
    }

    public override void updateComponent()
    {
        rotationState = MathUtil.Clamp01(rotationState + Time.deltaTime * rotationSpeed * (moveUp ? 1 : -1));
        transform.localRotation = Quaternion.Slerp(startQuaternion, endQuaternion, MathUtil.Clamp01(rotationCurve.Evaluate(rotationState)));
    }

    public override void ResetComponent()
    {
        rotationState = 0;
        moveUp = false;
    }
}

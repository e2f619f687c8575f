using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The concrete pump's end pipe, levelled on request: switched on it swings towards the world pitch of
/// <see cref="endRotation"/> and reports <see cref="aligned"/> once there; switched off it swings back to its start.
/// Anything solid in its volume before it is aligned cancels the levelling.
/// </summary>
public class TzClearRotationWithKeyComponent : TzVehicleComponent
{
    public Vector3 endRotation;
    /// <summary>Growth of the blend factor per second.</summary>
    public float speed = 0.1f;
    Vector3 originalRotation;
    public bool isEnabled;
    public bool aligned;
    float state;
    Quaternion startlocal;
    /// <summary>A solid object touched the pipe's volume since the last physics step.</summary>
    public bool blocked;

    protected override void Awake()
    {
        originalRotation = endRotation;
        startlocal = transform.localRotation;
    }

    /// <summary>Switches levelling on or off, blending afresh from the present pose.</summary>
    public void rotate()
    {
        state = 0;
        isEnabled = !isEnabled;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other != null && !other.isTrigger) blocked = true;
    }

    public override void fixedUpdateComponent() => blocked = false;

    public override void updateComponent()
    {
        float t = MathUtil.Clamp01(state);
        if (isEnabled)
        {
            if (blocked && !aligned)
            {
                isEnabled = false;
                state = 0;
                return;
            }
            transform.rotation = Quat.Lerp(transform.rotation, goal(), t);
            if (Quat.Angle(transform.rotation, goal()) < 0.1f) aligned = true;
        }
        else
        {
            transform.localRotation = Quat.Lerp(transform.localRotation, startlocal, t);
            aligned = false;
        }
        state += Time.deltaTime * speed;
    }

    public override void ResetComponent()
    {
        isEnabled = false;
        transform.localRotation = startlocal;
        state = 0;
        aligned = false;
    }

    Quaternion goal()
    {
        var e = transform.eulerAngles;
        return Quat.Euler(originalRotation.X, e.Y, e.Z);
    }
}

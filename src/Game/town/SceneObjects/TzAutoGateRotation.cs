using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A swinging gate or barrier: opens while anything is inside its trigger volume and closes once the last
/// collider has left. Unlike the sliding gate it has no blocker, so its trigger volume must cover its sweep.
/// </summary>
public class TzAutoGateRotation : TzAutoGateBase
{
    /// <summary>Progress per second of game time.</summary>
    public float rotationSpeed = 1f;
    public AnimationCurve? rotationCurve;
    /// <summary>Euler angles in degrees of the closed pose.</summary>
    public Vector3 startRotation;
    /// <summary>Euler angles in degrees of the open pose.</summary>
    public Vector3 endRotation;
    [NonSerialized] public Quaternion startQuaternion = Quaternion.Identity, endQuaternion = Quaternion.Identity;
    /// <summary>0 closed, 1 open.</summary>
    public float rotationState = 1f;
    public Transform? gate;
    /// <summary>The drive's hum, played while the gate moves.</summary>
    public AudioSource? motorSound;

    protected override void Awake()
    {
        gateState = TzAutoGateState.Closing;
        startQuaternion = Quat.Euler(startRotation);
        endQuaternion = Quat.Euler(endRotation);
        if (gate == null) Log.Error("TzAutoGateRotation: \"" + transform.GetPath() + "\" has no part to turn; it stays as it is");
        if (rotationCurve == null) Log.Error("TzAutoGateRotation: \"" + transform.GetPath() + "\" has no swing curve; it turns evenly");
        TzGateMotor.register(motorSound);
    }

    protected override void Update()
    {
        float step = Time.deltaTime * rotationSpeed;
        rotationState = travel(rotationState, step, false, out bool moving);
        bool moved = moving && setRotation();
        TzGateMotor.run(motorSound, moved && step > 0f);
    }

    public bool setRotation()
    {
        if (gate == null) return false;
        float c = MathUtil.Clamp01(rotationCurve == null ? rotationState : rotationCurve!.Evaluate(rotationState));
        gate!.localRotation = Quaternion.Slerp(startQuaternion, endQuaternion, c);
        return true;
    }
}

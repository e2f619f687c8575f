using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A swinging gate or barrier: opens while anything is inside its trigger volume and closes once the last
/// collider has left. Unlike the sliding gate it has no blocker, so its trigger volume must cover its sweep.
/// </summary>
public class TzAutoGateRotation : Behaviour
{
    public TzAutoGateState gateState = TzAutoGateState.Closing;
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
    public int gateCounter;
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

    protected override void OnTriggerEnter(Collider other)
    {
        gateCounter++;
        if (gateState == TzAutoGateState.Closed || gateState == TzAutoGateState.Closing) gateState = TzAutoGateState.Opening;
    }

    protected override void OnTriggerExit(Collider other)
    {
        gateCounter--;
        if (gateCounter > 0) return;
        gateCounter = 0;
        if (gateState == TzAutoGateState.Open || gateState == TzAutoGateState.Opening) gateState = TzAutoGateState.Closing;
    }

    protected override void Update()
    {
        float step = Time.deltaTime * rotationSpeed;
        bool moved = false;
        switch (gateState)
        {
            case TzAutoGateState.Opening:
                rotationState = MathF.Min(1f, rotationState + step);
                if (rotationState >= 1f) gateState = TzAutoGateState.Open;
                else moved = setRotation();
                break;
            case TzAutoGateState.Closing:
                rotationState -= step;
                if (rotationState <= 0f)
                {
                    rotationState = 0f;
                    gateState = TzAutoGateState.Closed;
                }
                else moved = setRotation();
                break;
        }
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

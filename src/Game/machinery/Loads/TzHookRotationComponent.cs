/*
 * Turns two analog inputs into a signed strength and applies it as torque to the load at the end
 * of a two-joint chain. The joint on this object leads to a link body, and the joint on that link
 * leads to the load. The first joint is cached in confJoint and looked up again whenever no turn
 * is asked for.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Turns the load hanging on a rope hook about an axis by torque from two inputs.</summary>
public class TzHookRotationComponent : TzVehicleComponent
{
    public string buttonLeftName = "rotateHookLeft";
    public string buttonLeftDefaultKey = "LeftArrow";
    public string buttonRightName = "rotateHookRight";
    public string buttonRightDefaultKey = "RightArrow";
    public float rotationSpeed = 20;
    public Vector3 rotationAxis = Vector3.UnitY;
    public float rotationState;
    public float rotationDirection;
    public ConfigurableJoint? confJoint;
    public Rigidbody? connectedObject;

    protected override void Awake()
    {
        if (inputDefinitions.Length == 0)
            inputDefinitions =
            [
                new TzInputDefinition(buttonLeftName, analog: true) { defaultKeyCodeName = buttonLeftDefaultKey },
                new TzInputDefinition(buttonRightName, analog: true) { defaultKeyCodeName = buttonRightDefaultKey },
            ];
    }

    public override void processInputs()
    {
        float a = TzInputManager.getAnalogInput(buttonLeftName);
        float b = TzInputManager.getAnalogInput(buttonRightName);
        float d;
        // Input counts only above 0.5 and is stretched to the range 0 to 1: 0.75 on the left gives
        // 0.5, and 1 on the right gives -1. Left wins when both are pressed, unless it is blocked.
        if (a > 0.5f && !isInputBlocked(buttonLeftName)) d = 2 * a - 1;
        else if (b > 0.5f && !isInputBlocked(buttonRightName)) d = -(2 * b - 1);
        else
        {
            rotationDirection = 0;
            confJoint = GetComponent<ConfigurableJoint>();
            return;
        }
        rotationDirection = d;
        if (d == 0 || confJoint == null)
        {
            // Without a cached joint this call only fetches it; torque starts with the next one.
            confJoint = GetComponent<ConfigurableJoint>();
            return;
        }
        var link = confJoint.connectedBody;
        if (link == null) return;
        var linkJoint = link.GetComponent<ConfigurableJoint>();
        if (linkJoint == null || linkJoint.connectedBody == null) return;
        connectedObject = linkJoint.connectedBody;
        // With speed 20, d 0.5 and a frame of 0.02 s the factor on the axis is 200.
        connectedObject.AddTorque(rotationAxis * d * rotationSpeed * 1000 * Time.deltaTime);
    }
}

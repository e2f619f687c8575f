/*
 * Swings a part between two local rotations, one button press per swing. Awake turns the Euler
 * poses into quaternions, processInputs flips moveUp on a press, and updateComponent moves
 * rotationState towards 1 or 0 and writes the pose. Pressing again midway reverses the swing from
 * where it stands.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A two-pose part (tailboard, flap) toggled by one button; a blocking volume stops it from closing.</summary>
public class TzRotationAnimationComponent : TzVehicleComponent
{
    public const string specialVehicleFunction = "specialVehicleFunction";

    public bool useSpecialVehicleFunction;
    public string buttonTriggerName = "";
    public string buttonTriggerDefaultKey = "";
    public float rotationSpeed = 1;
    public TzCurve rotationCurve = new();
    public Vector3 startRotation;
    public Vector3 endRotation;
    Quaternion startQuaternion = Quaternion.Identity;
    Quaternion endQuaternion = Quaternion.Identity;
    public float rotationState;
    public bool moveUp;
    public bool isBlocked;

    protected override void Awake()
    {
        // The shared id replaces the part's own button name, and this branch adds no input
        // definition for it.
        if (useSpecialVehicleFunction) buttonTriggerName = specialVehicleFunction;
        else if (inputDefinitions.Length == 0)
            inputDefinitions = [new TzInputDefinition(buttonTriggerName) { defaultKeyCodeName = buttonTriggerDefaultKey }];
        startQuaternion = Quat.Euler(startRotation);
        endQuaternion = Quat.Euler(endRotation);
    }

    public override void processInputs()
    {
        if (TzInputManager.getInputDown(buttonTriggerName)) moveUp = !moveUp;
    }

    public override void updateComponent()
    {
        // Blocked, the part may still open but never closes onto what blocks it.
        if (isBlocked && !moveUp) return;
        // Speed is in states per second: 0.5 takes two seconds for the full swing.
        rotationState = MathUtil.Clamp01(rotationState + Time.deltaTime * rotationSpeed * (moveUp ? 1 : -1));
        transform.localRotation = Quaternion.Slerp(startQuaternion, endQuaternion, MathUtil.Clamp01(rotationCurve.Evaluate(rotationState)));
    }

    /// <summary>
    /// Only the state is reset; the transform follows at the next updateComponent that isBlocked
    /// does not hold back.
    /// </summary>
    public override void ResetComponent()
    {
        rotationState = 0;
        moveUp = false;
    }
}

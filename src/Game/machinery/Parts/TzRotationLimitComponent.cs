/*
 * Turns a joint between two poses by two analog buttons, with hydraulic sound. processInputs reads
 * a signed rate, moves rotationState, lets setRotation write the pose and then keeps the sounds
 * running or stops them. Awake and ResetComponent both return the state to startRotationState.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A joint (boom, arm, bucket, tipping body) that turns between two poses by a state of 0..1.</summary>
public class TzRotationLimitComponent : TzHydraulicPartComponent
{
    public string buttonLeftName = "";
    public string buttonLeftDefaultKey = "";
    public string buttonRightName = "";
    public string buttonRightDefaultKey = "";
    public float startRotationState;
    public float rotationState;
    public float rotationSpeed = 1;
    public TzCurve rotationCurve = new();
    public Vector3 startRotation;
    public Vector3 endRotation;
    public Vector2 borderValues = new(0, 1);
    Quaternion startQuaternion = Quaternion.Identity;
    Quaternion endQuaternion = Quaternion.Identity;
    /// <summary>
    /// Keep this at 0.5 or more: the rate is 2v − 1, so a lower threshold would let an input of 0.3
    /// drive the joint backwards at −0.4.
    /// </summary>
    public float inputThreshold = 0.6f;

    protected override void Awake()
    {
        if (inputDefinitions.Length == 0)
            inputDefinitions = TzTwoButtonDrive.definitions(buttonLeftName, buttonLeftDefaultKey, buttonRightName, buttonRightDefaultKey);
        startQuaternion = Quat.Euler(startRotation);
        endQuaternion = Quat.Euler(endRotation);
        rotationState = startRotationState;
        // Must come after both quaternions are built, since it blends between them.
        setRotation();
    }

    /// <summary>Applies the state: the curve of the state normalised over the border values picks the pose between the two.</summary>
    public void setRotation()
    {
        // Borders 0.2 and 0.8 turn a state of 0.5 into 0.5 and a state of 0.2 into 0. The two
        // borders must differ, or this divides by zero.
        float u = (rotationState - borderValues.X) / (borderValues.Y - borderValues.X);
        float f = MathUtil.Clamp01(rotationCurve.Evaluate(u));
        transform.localRotation = Quaternion.Slerp(startQuaternion, endQuaternion, f);
    }

    public override void processInputs()
    {
        engine.capture(this, turnUpEngine);
        float rate = TzTwoButtonDrive.read(this, buttonLeftName, buttonRightName, inputThreshold, out float v);
        if (rate == 0)
        {
            stop();
            return;
        }
        rotationState = MathUtil.Clamp01(rotationState + rate * Time.deltaTime * rotationSpeed);
        setRotation();
        engine.moving(this, turnUpEngine, v);
        // Clamp01 yields exactly 0 or 1 at the ends, so the equality test is reliable. The sound
        // then ends even with the button held.
        if (rotationState == 0 || rotationState == 1)
        {
            stop();
            return;
        }
        startAudioLoop();
        setPitch(v);
    }

    public override void ResetComponent()
    {
        rotationState = startRotationState;
        setRotation();
    }
}

/*
 * Spins the transform about one local axis at an eased rate. processInputs latches a direction
 * from the buttons, and fixedUpdateComponent eases the turn per step towards that direction and
 * applies it. The direction outlives the key press, so the part keeps spinning after release.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A part that spins while its mode is current (a fan, a drum); the buttons pick the direction.</summary>
public class TzContinuousRotationComponent : TzVehicleComponent
{
    public string buttonLeftName = "";
    public string buttonLeftDefaultKey = "";
    public string buttonRightName = "";
    public string buttonRightDefaultKey = "";
    public float rotationSpeed = 1;
    public float changeDirectionSpeed = 1;
    public TzAxis rotationAxis = TzAxis.AxisX;
    readonly Vector3[] axis = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    float rotationState = 1;
    float internalRotation;

    protected override void Awake()
    {
        if (inputDefinitions.Length == 0)
            inputDefinitions =
            [
                new TzInputDefinition(buttonLeftName) { defaultKeyCodeName = buttonLeftDefaultKey },
                new TzInputDefinition(buttonRightName) { defaultKeyCodeName = buttonRightDefaultKey },
            ];
    }

    public override void processInputs()
    {
        if (TzInputManager.getInput(buttonLeftName)) rotationState = -1;
        // Checked last, so right wins when both buttons are held.
        if (TzInputManager.getInput(buttonRightName)) rotationState = 1;
    }

    public override void fixedUpdateComponent()
    {
        float dt = Time.fixedDeltaTime;
        // The clamped factor keeps the easing from overshooting: speed 100 and dt 0.02 aim at 2
        // per step, and changeDirectionSpeed 1 closes 0.02 of the gap, so the first step turns
        // 0.04.
        internalRotation += (rotationSpeed * rotationState * dt - internalRotation) * MathUtil.Clamp01(dt * changeDirectionSpeed);
        int a = (int)rotationAxis;
        if (a is < 0 or > 2) return;
        transform.Rotate(axis[a], internalRotation, false);
    }
}

using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The mixer drum: turns every frame while its vehicle carries more than the least fill, in every mode and parked.</summary>
public class TzContinuousRotationWithFillStateComponent : TzVehicleComponent
{
    public float rotationSpeed = 1;
    public float changeDirectionSpeed = 1;
    public TzAxis rotationAxis = TzAxis.AxisX;
    public float minFillState;
    readonly Vector3[] axis = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    /// <summary>-1 while the mixer pours into a pump, 1 otherwise.</summary>
    public float rotationDirection = 1;
    float internalRotation;

    protected override void Update()
    {
        var v = vehicle;
        if (v == null || !v.initialized || !(v.fillState > minFillState)) return;
        float dt = Time.deltaTime;
        internalRotation += (rotationSpeed * rotationDirection * dt - internalRotation) * MathUtil.Clamp01(dt * changeDirectionSpeed);
        int a = (int)rotationAxis;
        if (a is < 0 or > 2) return;
        transform.Rotate(axis[a], internalRotation, false);
    }
}

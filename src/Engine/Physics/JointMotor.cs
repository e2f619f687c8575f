namespace Brumhall.Engine;

/// <summary>A hinge motor: the target speed in degrees per second and the most torque it may use (N·m).</summary>
[Serializable]
public struct JointMotor
{
    public float targetVelocity;
    public float force;
    public bool freeSpin;

    public JointMotor(float targetVelocity, float force)
    {
        this.targetVelocity = targetVelocity;
        this.force = force;
        freeSpin = false;
    }
}

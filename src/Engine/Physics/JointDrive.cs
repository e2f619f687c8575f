namespace Brumhall.Engine;

/// <summary>An angular drive of a configurable joint: spring (N·m/rad), damper (N·m·s/rad) and the torque cap (N·m).</summary>
[Serializable]
public struct JointDrive
{
    public float positionSpring;
    public float positionDamper;
    public float maximumForce;

    public JointDrive(float positionSpring, float positionDamper, float maximumForce)
    {
        this.positionSpring = positionSpring;
        this.positionDamper = positionDamper;
        this.maximumForce = maximumForce;
    }
}

public enum ConfigurableJointMotion { Locked, Limited, Free }

public enum RotationDriveMode { XYAndZ, Slerp }

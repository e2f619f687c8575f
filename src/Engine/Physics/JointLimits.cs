namespace Brumhall.Engine;

/// <summary>Hinge angle limits in degrees, measured from the pose at connection.</summary>
[Serializable]
public struct JointLimits
{
    public float min;
    public float max;
    public float bounciness;

    public JointLimits(float min, float max)
    {
        this.min = min;
        this.max = max;
        bounciness = 0f;
    }
}

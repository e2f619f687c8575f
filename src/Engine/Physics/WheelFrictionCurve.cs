namespace Brumhall.Engine;

/// <summary>
/// Tyre grip against slip: rises to (extremumSlip, extremumValue), falls to (asymptoteSlip, asymptoteValue) and
/// stays there; the result times <see cref="stiffness"/> is the friction coefficient (force per unit of load).
/// Forward slip is the slip ratio (ω·r − v)/max(|v|, 1 m/s); sideways slip is the slip angle in radians.
/// </summary>
[Serializable]
public struct WheelFrictionCurve
{
    public float extremumSlip;
    public float extremumValue;
    public float asymptoteSlip;
    public float asymptoteValue;
    public float stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        this.extremumSlip = extremumSlip;
        this.extremumValue = extremumValue;
        this.asymptoteSlip = asymptoteSlip;
        this.asymptoteValue = asymptoteValue;
        this.stiffness = stiffness;
    }

    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>The curve's value at a slip (its sign is ignored), times the stiffness.</summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        float es = MathF.Max(1e-4f, extremumSlip);
        float v;
        if (s <= es)
        {
            float t = s / es;
            v = extremumValue * t * (2f - t);
        }
        else if (s < asymptoteSlip && asymptoteSlip > es)
        {
            float t = (s - es) / (asymptoteSlip - es);
            v = extremumValue + (asymptoteValue - extremumValue) * t * t * (3f - 2f * t);
        }
        else v = asymptoteValue;
        return MathF.Max(0f, v * stiffness);
    }

    /// <summary>The grip available at a slip: below the extremum the tyre sticks with the peak value.</summary>
    internal readonly float Available(float slip) =>
        MathF.Abs(slip) <= extremumSlip ? MathF.Max(0f, extremumValue * stiffness) : Evaluate(slip);
}

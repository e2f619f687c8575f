namespace Brumhall.Game;

/// <summary>
/// Couples the suspensions of one axle: each physics step the more extended side is pulled down and the other
/// pushed up, with a force proportional to the biased difference of their extensions.
/// </summary>
public partial class TzVehicleAntiRollBar : TzVehicleComponent
{
    public float antiRoll = 12000f;
    public float antiRollFactor = 1.2f;
    public float antiRollBias = 0.5f;
    public TzAntiRollMode strictMode = TzAntiRollMode.Strict2;
    public float extensionL;
    public float extensionR;
    public float antiRollForce;
    public float antiRollRatio;
    public float lastExponent;
    public float lastBias = -1f;

    public float getExtensionL() => extensionL;
    public float getExtensionR() => extensionR;
    public float getAntiRollForce() => antiRollForce;
    public float getAntiRollRatio() => antiRollRatio;
    public float getAntiRollTravel() => extensionL - extensionR;

    /// <summary>The step's ratio and force from the two extensions (1 = fully extended or in the air).</summary>
    public void computeForce(float left, float right)
    {
        extensionL = left;
        extensionR = right;
        antiRollRatio = bias(extensionL - extensionR, antiRollBias);
        antiRollForce = antiRollRatio * antiRoll * antiRollFactor;
    }

    public float biasRaw(float x, float fBias)
    {
        if (x < 0f) return 0f;
        if (x > 1f) return 1f;
        if (fBias == lastBias) return MathF.Pow(x, lastExponent);
        if (fBias <= 0f) return x >= 1f ? 1f : 0f;
        if (fBias >= 1f) return x > 0f ? 1f : 0f;
        if (fBias == 0.5f) return x;
        lastExponent = -MathF.Log(fBias) * 1.4427f;
        lastBias = fBias;
        return MathF.Pow(x, lastExponent);
    }

    public float bias(float x, float fBias)
    {
        float a = MathF.Abs(x);
        float r = fBias <= 0.5f ? biasRaw(a, fBias) : 1f - biasRaw(1f - a, 1f - fBias);
        return x < 0f ? -r : r;
    }
}

namespace Brumhall.Game;

/// <summary>
/// Slows some parts while another part is beyond a state (slewing slows once the boom is raised). The sign of the
/// watched part's own speed chooses the side: a negative speed slows below <see cref="state"/> instead of above.
/// </summary>
public class TzSlowComponentOnState : TzVehicleComponent
{
    public TzVehicleComponent[] targetComponents = [];
    public TzVehicleComponent? sourceComponent;
    public float state;
    public float speed;
    /// <summary>Range of source states over which the speed blends; must not be 0.</summary>
    public float lerpOffset = 0.1f;
    float initialSpeed;

    public float getInitialSpeed() => initialSpeed;

    public override void enableComponent(bool enable)
    {
        if (enable && targetComponents.Length > 0 && initialSpeed == 0) initialSpeed = getSpeed(targetComponents[0]);
    }

    public override void processInputs()
    {
        if (sourceComponent == null) return;
        float s = getSpeed(sourceComponent);
        float r = getRotationState(sourceComponent);
        float offset = lerpOffset == 0 ? 1e-6f : lerpOffset;
        float to;
        if (s > 0) to = r >= state ? blend((r - state) / offset) : initialSpeed;
        else if (s < 0) to = r <= state ? blend((state - r) / offset) : initialSpeed;
        else return;
        foreach (var t in targetComponents) setSpeed(t, to);
    }

    float blend(float t) => initialSpeed + (speed - initialSpeed) * Math.Clamp(t, 0f, 1f);

    public static float getSpeed(TzVehicleComponent? c) => c switch
    {
        TzHookRotationComponent h => h.rotationSpeed,
        TzRotationLimitComponent l => l.rotationSpeed,
        TzTranslationComponent t => t.translationSpeed,
        TzRotationFreeComponent f => f.rotationSpeed,
        _ => 0f,
    };

    public static float getRotationState(TzVehicleComponent? c) => c switch
    {
        TzHookRotationComponent h => h.rotationState,
        TzRotationLimitComponent l => l.rotationState,
        TzTranslationComponent t => t.translationState,
        _ => -1f,
    };

    public static void setSpeed(TzVehicleComponent? c, float value)
    {
        switch (c)
        {
            case TzHookRotationComponent h: h.rotationSpeed = value; break;
            case TzRotationLimitComponent l: l.rotationSpeed = value; break;
            case TzTranslationComponent t: t.translationSpeed = value; break;
            case TzRotationFreeComponent f: f.rotationSpeed = value; break;
        }
    }
}

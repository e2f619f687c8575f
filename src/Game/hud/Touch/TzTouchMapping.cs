namespace Brumhall.Game;

/// <summary>The numbers of the touch controls: how knob and slider positions become input values, and where a released slider rests.</summary>
public static class TzTouchMapping
{
    /// <summary>A thumbstick direction: rest inside the dead zone, then a ramp to 1 at the full-input threshold.</summary>
    public static float thumbstickRamp(float axis, float restValue, float deadZone, float thresholdMax)
    {
        if (thresholdMax == deadZone) return restValue;
        float t = Math.Clamp((axis - deadZone) / (thresholdMax - deadZone), 0f, 1f);
        return restValue + (1f - restValue) * t;
    }

    /// <summary>Values of the two directions of one thumbstick axis, negative side first; a side not driven rests at 0.5.</summary>
    public static (float negative, float positive) thumbstickAxis(float a, float restNegative, float restPositive, float deadZone, float thresholdMax)
    {
        if (a < -deadZone) return (thumbstickRamp(-a, restNegative, deadZone, thresholdMax), 0.5f);
        if (a > deadZone) return (0.5f, thumbstickRamp(a, restPositive, deadZone, thresholdMax));
        return (0.5f, 0.5f);
    }

    /// <summary>An analog slider around its rest position <paramref name="p"/>: both directions rest at 0.5 and run to 1.</summary>
    public static (float leftOrDown, float rightOrUp) analogSlider(float v, float p)
    {
        float right = p == 1f ? 0.5f : 0.5f + 0.5f * Math.Clamp((v - p) / (1f - p), 0f, 1f);
        float left = p == 0f ? 0.5f : 0.5f + 0.5f * Math.Clamp((v - p) / (0f - p), 0f, 1f);
        return (left, right);
    }

    /// <summary>A digital slider: beyond 0.8 one way, below 0.2 the other, compared in double precision.</summary>
    public static (float leftOrDown, float rightOrUp) digitalSlider(float v)
    {
        double d = v;
        if (d > 0.8) return (0.5f, 1f);
        return (d < 0.2 ? 1f : 0.5f, 0.5f);
    }

    /// <summary>Where a released slider goes; the current value when it stays.</summary>
    public static float snap(TzUISliderSnapType type, float current, float mainValue, float[]? values)
    {
        switch (type)
        {
            case TzUISliderSnapType.SnapToDefaultValue:
                return mainValue;
            case TzUISliderSnapType.SnapToMultipleValues:
            {
                float best = mainValue;
                float bestDistance = MathF.Abs(current - mainValue);
                foreach (var v in values ?? [])
                {
                    float d = MathF.Abs(current - v);
                    if (d < bestDistance)
                    {
                        best = v;
                        bestDistance = d;
                    }
                }
                return best;
            }
            case TzUISliderSnapType.SnapOnlyNearDefaultValue:
                return current < mainValue + 0.15f ? mainValue : current;
            default:
                return current;
        }
    }

    /// <summary>Writes a value the way every control does: the old value becomes the last one, so the edge is seen.</summary>
    public static void write(TzInputDefinition? definition, float value)
    {
        if (definition == null) return;
        definition.lastUIValue = definition.uiValue;
        definition.uiValue = value;
    }

    /// <summary>Binds one direction by id; logs and returns null when the id is not registered. Sets its rest values to 0.5.</summary>
    public static TzInputDefinition? bindDirection(string id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        var d = TzInputManager.getInputDefinition(id);
        if (d == null)
        {
            Brumhall.Engine.Log.Error("UIInputDefinition " + id + ": Input ID missing, event handling disabled!");
            return null;
        }
        d.defaultUIValue = 0.5f;
        d.uiValue = 0.5f;
        d.lastUIValue = 0.5f;
        return d;
    }
}

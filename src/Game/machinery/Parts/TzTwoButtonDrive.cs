namespace Brumhall.Game;

/// <summary>
/// The two-button rule shared by the joints: an analog input counts above the threshold, raising wins unless it
/// is blocked on the component. Gives the signed rate (2v − 1), 0 when neither input counts.
/// </summary>
public static class TzTwoButtonDrive
{
    /// <summary>+ (2a − 1) while raising, − (2b − 1) while lowering, 0 when stopped; <paramref name="value"/> is the analog value used.</summary>
    public static float read(TzVehicleComponent c, string raiseId, string lowerId, float threshold, out float value)
    {
        float a = TzInputManager.getAnalogInput(raiseId);
        float b = TzInputManager.getAnalogInput(lowerId);
        if (a > threshold && !c.isInputBlocked(raiseId))
        {
            value = a;
            return 2 * a - 1;
        }
        if (b > threshold && !c.isInputBlocked(lowerId))
        {
            value = b;
            return -(2 * b - 1);
        }
        value = 0;
        return 0;
    }

    /// <summary>The analog input pair the joint reads, with the template's default keys.</summary>
    public static TzInputDefinition[] definitions(string raiseId, string raiseKey, string lowerId, string lowerKey) =>
    [
        new TzInputDefinition(raiseId, analog: true) { defaultKeyCodeName = raiseKey },
        new TzInputDefinition(lowerId, analog: true) { defaultKeyCodeName = lowerKey },
    ];
}

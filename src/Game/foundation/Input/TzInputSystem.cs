using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The input manager's part in the frame. After the devices were read: key capture for the key-binding page,
/// then the desktop rule that the bindings drive the values.
/// At the end of the frame: the edges read in this frame are consumed.
/// </summary>
public sealed class TzInputSystem : EngineSystem
{
    /// <summary>How fast a key moves an analog input between its rest value and 1 (per second).</summary>
    public const float AnalogRampSpeed = 4f;

    readonly Dictionary<TzInputDefinition, bool> driven = new(ReferenceEqualityComparer.Instance);
    Dictionary<string, TzInputDefinition>? drivenRegistry;

    public override void EarlyUpdate()
    {
        if (TzInputManager.instance == null) return;
        foreach (var key in Input.keysDownThisFrame.ToArray()) TzInputManager.onInterfaceEvent(key);
        TzInputManager.onInterfaceEvent(KeyCode.None);
        driveValues(Time.unscaledDeltaTime);
    }

    public override void EndOfFrame()
    {
        if (TzInputManager.instance == null) return;
        TzInputManager.switchValues();
    }

    /// <summary>
    /// Keys write a value only while they press, and once more when released, so the on-screen controls keep
    /// working for inputs whose keys are idle.
    /// </summary>
    void driveValues(float dt)
    {
        if (!ReferenceEquals(drivenRegistry, TzInputManager.inputDefinitions))
        {
            // A new manager started a new registry; forget the definitions of the old one.
            driven.Clear();
            drivenRegistry = TzInputManager.inputDefinitions;
        }
        foreach (var d in TzInputManager.inputDefinitions.Values)
        {
            float press = d.boundPress();
            driven.TryGetValue(d, out bool wasDriven);
            if (!d.isAnalog)
            {
                bool down = press > TzInputManager.AxisPressThreshold;
                if (down && d.uiValue != 1f) d.setValue(1f);
                else if (!down && wasDriven && d.uiValue != 0f) d.setValue(0f);
                driven[d] = down;
                continue;
            }
            if (press > 0f)
            {
                float target = d.defaultUIValue + (1f - d.defaultUIValue) * press;
                d.setValue(moveTowards(d.uiValue, target, AnalogRampSpeed * dt));
                driven[d] = true;
            }
            else if (wasDriven)
            {
                d.setValue(moveTowards(d.uiValue, d.defaultUIValue, AnalogRampSpeed * dt));
                driven[d] = d.uiValue != d.defaultUIValue;
            }
        }
    }

    static float moveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}

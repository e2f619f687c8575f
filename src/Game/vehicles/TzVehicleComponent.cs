using System.Numerics;

namespace Brumhall.Game;

/// <summary>
/// Base of every part of a vehicle or trailer that works under the owner's control. The owner calls the hooks;
/// a component does its per-frame and per-step work only when the owner says so (see <see cref="TzVehicle"/>).
/// </summary>
public abstract class TzVehicleComponent : TzEditorScript
{
    /// <summary>Name of the mode this component works in; empty belongs to no mode.</summary>
    public string functionGroup = "";
    /// <summary>Sort key: lower values come first in every pass.</summary>
    public int componentPriority;
    /// <summary>Takes part in the per-frame, per-step and plain reset passes whatever the mode.</summary>
    public bool alwaysUpdate;
    /// <summary>The inputs this component reads; filled when the component is created, before the owner gathers it.</summary>
    public TzInputDefinition[] inputDefinitions = [];
    /// <summary>The owner; for trailer components the pulling truck, none while uncoupled.</summary>
    public TzVehicle? vehicle;
    /// <summary>Blocks placed on this component's inputs by blocking components, counted per input id.</summary>
    public Dictionary<string, int> blockInputs = new();

    public virtual void initComponent() { }
    public virtual void processInputs() { }
    public virtual void updateComponent() { }
    public virtual void fixedUpdateComponent() { }
    public virtual void enableComponent(bool enable) { }
    public virtual void ResetComponent() { }
    public virtual void setVehicle(Vector3 position, Quaternion rotation, bool reset) { }
    public virtual void initSetVehicle() { }
    public virtual void switchVehicleMode(bool enabled) { }

    /// <summary>True when the owner runs this component in its passes: it always updates or belongs to the mode.</summary>
    public bool isEligible(string currentMode) => alwaysUpdate || (functionGroup.Length > 0 && functionGroup == currentMode);

    public void blockInput(string inputId)
    {
        blockInputs.TryGetValue(inputId, out var count);
        blockInputs[inputId] = count + 1;
    }

    public void freeInput(string inputId)
    {
        if (blockInputs.TryGetValue(inputId, out var count)) blockInputs[inputId] = Math.Max(0, count - 1);
    }

    public bool isInputBlocked(string inputId) => blockInputs.TryGetValue(inputId, out var count) && count > 0;

    public void resetInputs() => blockInputs.Clear();

    // Sound helpers over the component sound on the same object; without one they do nothing.
    TzSoundComponent? sound() => GetComponent<TzSoundComponent>();

    public void startAudioLoop()
    {
        var s = sound();
        if (s != null) s!.startAudioLoop();
    }

    public void endAudio()
    {
        var s = sound();
        if (s != null) s!.endAudio();
    }

    public void startAudioOnce()
    {
        var s = sound();
        if (s != null) s!.startMainAudioClipOnce();
    }

    public void setPitch(float pitch)
    {
        var s = sound();
        if (s != null) s!.setPitch(pitch);
    }
}

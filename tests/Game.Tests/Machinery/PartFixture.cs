using Brumhall.Engine;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>Parts built inactive so the template fields are set before their creation hook runs; inputs set by value.</summary>
public static class PartFixture
{
    public static T Part<T>(Action<T>? setup = null, Transform? parent = null, string name = "part") where T : Behaviour, new()
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    /// <summary>Sets an input's present value (analog inputs rest at 0.5, buttons at 0), registering it when new.</summary>
    public static void SetInput(string id, float value, bool analog = true)
    {
        if (!TzInputManager.inputDefinitions.TryGetValue(id, out var d))
            TzInputManager.inputDefinitions[id] = d = new TzInputDefinition(id, analog: analog);
        d.lastUIValue = d.uiValue;
        d.uiValue = value;
    }
}

/// <summary>Runs a component's physics-step hook in the engine's physics step, as its vehicle would.</summary>
public sealed class StepDriver : Behaviour
{
    public TzVehicleComponent? target;

    protected override void FixedUpdate()
    {
        if (target != null) target.fixedUpdateComponent();
    }
}

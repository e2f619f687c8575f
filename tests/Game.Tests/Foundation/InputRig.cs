using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>An input manager with one scene group, and a component that asks for an edge each frame.</summary>
public sealed class InputRig : IDisposable
{
    public readonly TestGame game = new();
    public readonly TzInputManager manager;

    public InputRig(params TzInputDefinition[] definitions)
    {
        var go = new GameObject("InputManager");
        go.SetActive(false);
        manager = go.AddComponent<TzInputManager>();
        manager.inputGroups = [new TzInputGroup("general", definitions)];
        go.SetActive(true);
    }

    public static TzInputDefinition Def(string id, KeyCode key = KeyCode.None, KeyCode alt = KeyCode.None, bool analog = false) => new(id, key, alt, analog);

    public InputState input => game.host.input;

    public void Dispose() => game.Dispose();
}

/// <summary>Reads one input's down edge in every frame and notes what it saw.</summary>
public sealed class EdgeReader : Behaviour
{
    public string inputId = "";
    public readonly List<bool> seen = new();
    protected override void Update() => seen.Add(TzInputManager.getInputDown(inputId));
}

/*
 * Supports the engine tests with a disposable headless host and a component that writes down its
 * lifecycle calls. Recorders that are given the same journal list show the order of hooks across
 * objects, and onHook lets a test act from inside a hook.
 */
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

/// <summary>A headless host in a throwaway folder, disposed with the test.</summary>
public sealed class TestHost : IDisposable
{
    public readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-engine-" + Guid.NewGuid().ToString("N"));
    public readonly EngineHost host;

    public TestHost() => host = EngineHost.CreateHeadless(root);

    public void Dispose()
    {
        // The host goes first so that it no longer uses the folder; a folder that still can't be
        // deleted doesn't fail the test.
        host.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Records every hook into a shared journal as "name:Hook".</summary>
public class Recorder : Behaviour
{
    public List<string> journal = new();
    public string label = "";
    public Action<Recorder, string>? onHook;

    /// <summary>
    /// The entry is written before the callback runs, so a hook that throws is still in the
    /// journal.
    /// </summary>
    void Note(string hook)
    {
        journal.Add($"{label}:{hook}");
        onHook?.Invoke(this, hook);
    }

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

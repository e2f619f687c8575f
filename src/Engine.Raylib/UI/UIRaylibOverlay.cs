namespace Brumhall.Engine.Raylib.UI;

/// <summary>The UI toolkit's drawer in the window's overlay list: the UI goes over the 3D view and into screenshots.</summary>
public sealed class UIRaylibOverlay : IRaylibOverlay, IDisposable
{
    public readonly UIRaylibRenderer renderer = new();

    /// <summary>After debug overlays of lower order, before anything drawn over the UI.</summary>
    public int order => 100;

    public void Draw(EngineHost host) => renderer.Draw(host);

    /// <summary>Adds the UI drawer to a window (once).</summary>
    public static UIRaylibOverlay Attach(RaylibBackend backend)
    {
        foreach (var o in backend.overlays)
            if (o is UIRaylibOverlay existing) return existing;
        var overlay = new UIRaylibOverlay();
        backend.AddOverlay(overlay);
        return overlay;
    }

    public void Dispose() => renderer.Dispose();
}

using Brumhall.Engine;
using Brumhall.Engine.Raylib;
using Brumhall.Engine.Raylib.UI;

namespace Brumhall.App;

/// <summary>The UI toolkit's drawing as the window's overlay, over the 3D view.</summary>
internal sealed class UiOverlay : IRaylibOverlay, IDisposable
{
    readonly UIRaylibRenderer renderer = new();

    public int order => 100;

    public void Draw(EngineHost host) => renderer.Draw(host);

    public void Dispose() => renderer.Dispose();
}

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Draws in 2D over the 3D scene, after every camera. Register with <see cref="RaylibBackend.overlays"/>; overlays run
/// in ascending <see cref="order"/>. They draw into the frame's off-screen target (window size, origin top left,
/// y down, the usual raylib 2D calls), so screenshots include them.
/// </summary>
public interface IRaylibOverlay
{
    int order { get; }
    void Draw(EngineHost host);
}

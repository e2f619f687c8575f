namespace Brumhall.Engine;

/// <summary>A backend that can draw a camera's view into its target texture on request (<see cref="Camera.Render"/>).</summary>
public interface ICameraRenderer
{
    /// <summary>Draws the scene as the camera sees it into <see cref="Camera.targetTexture"/>; called outside the frame's drawing.</summary>
    void RenderCamera(EngineHost host, Camera camera);
}

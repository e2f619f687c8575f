namespace Brumhall.Engine;

/// <summary>
/// A texture that cameras draw into (<see cref="Camera.targetTexture"/>); materials and UI textures show it like any
/// other. With a window its picture lives on the graphics card, stored top row first like a loaded picture; without
/// one nothing is drawn and <see cref="Camera.Render"/> fills it with the camera's background colour.
/// </summary>
public sealed class RenderTexture : Texture2D
{
    public RenderTexture(int width, int height, string name = "") : base(width, height, name)
    {
        filterMode = FilterMode.Bilinear;
        wrapMode = TextureWrapMode.Clamp;
    }

    /// <summary>How many times a camera has drawn into it.</summary>
    public int renderCount { get; internal set; }
}

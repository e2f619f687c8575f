/*
 * Checks cameras that render into textures without a window, and which terrain counts as active.
 * PictureCamera builds a disabled camera with a known translucent background, and the tests call
 * Render themselves or read its measurements. Near compares colours with a tolerance.
 */
using System.Numerics;
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class RenderTextureTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    static Camera PictureCamera(RenderTexture target, CameraClearFlags flags)
    {
        var cam = new GameObject("PictureCamera").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = flags;
        // Alpha is 0.3 so that the expected 1 proves the fill is made opaque.
        cam.backgroundColor = new Color(0.2f, 0.4f, 0.6f, 0.3f);
        cam.targetTexture = target;
        return cam;
    }

    // Without a window nothing is drawn: the texture takes an opaque background where the camera clears one.
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, true)]
    [InlineData(CameraClearFlags.Skybox, true)]
    [InlineData(CameraClearFlags.Depth, false)]
    [InlineData(CameraClearFlags.Nothing, false)]
    public void RenderingHeadless_FillsTheTargetWithTheBackgroundWhereTheCameraClearsOne(CameraClearFlags flags, bool filled)
    {
        var target = new RenderTexture(64, 32, "Picture");
        // A red mark tells a cleared texture from an untouched one; the far corner checks that the
        // fill reaches the last pixel.
        target.SetPixel(5, 5, Color.red);
        var cam = PictureCamera(target, flags);
        cam.Render();
        Assert.Equal(1, target.renderCount);
        Assert.Equal(filled ? new Color(0.2f, 0.4f, 0.6f, 1f) : Color.red, target.GetPixel(5, 5), new Near());
        Assert.Equal(filled ? new Color(0.2f, 0.4f, 0.6f, 1f) : Color.clear, target.GetPixel(63, 31), new Near());
    }

    [Fact]
    public void ACameraWithATarget_MeasuresItsPartOfTheTexture_NotTheScreen()
    {
        var cam = PictureCamera(new RenderTexture(200, 100), CameraClearFlags.SolidColor);
        Assert.Equal(2f, cam.aspect);
        Assert.Equal((200, 100), (cam.pixelWidth, cam.pixelHeight));
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // rect is a fraction of the target: the right half of 200 × 100 starts at x = 100. On the
        // screen the same fraction gives 0.5 × 1280 = 640.
        Assert.Equal(new Rect(100f, 0f, 100f, 100f), cam.pixelRect);
        cam.targetTexture = null;
        // Back on the screen (1280 x 800 without a window).
        Assert.Equal(new Rect(640f, 0f, 640f, 800f), cam.pixelRect);
    }

    [Fact]
    public void RenderingWithoutATarget_IsRefusedWithALogLine()
    {
        var cam = new GameObject("Plain").AddComponent<Camera>();
        cam.Render();
        Assert.True(t.host.log.Contains("Camera: \"Plain\" has no target texture", LogLevel.Warning));
    }

    [Fact]
    public void TheActiveTerrainIsTheOneEnabledLast()
    {
        Assert.Null(Terrain.activeTerrain);
        var a = new GameObject("A").AddComponent<Terrain>();
        var b = new GameObject("B").AddComponent<Terrain>();
        Assert.Same(b, Terrain.activeTerrain);
        b.gameObject.SetActive(false);
        // Switching off the latest terrain falls back to the one still enabled, and switching it
        // on again makes it the latest once more.
        Assert.Same(a, Terrain.activeTerrain);
        b.gameObject.SetActive(true);
        Assert.Same(b, Terrain.activeTerrain);
        a.enabled = false;
        b.enabled = false;
        Assert.Null(Terrain.activeTerrain);
    }

    sealed class Near : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.r - b.r) < 0.01f && MathF.Abs(a.g - b.g) < 0.01f && MathF.Abs(a.b - b.b) < 0.01f && MathF.Abs(a.a - b.a) < 0.01f;
        /// <summary>
        /// Colours that compare equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}

/*
 * Links an engine texture to its GPU copy through the texture's backendData, so a later Prepare
 * finds the copy without a search. The caller's registry lists the same objects, so a copy can
 * still be reached and unloaded once its engine texture is gone. Plain textures are uploaded and
 * compared by version in Prepare; render textures branch off to PrepareTarget.
 */
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// The GPU copy of an engine texture, re-uploaded when its pixels change; for a render texture, the render target
/// cameras draw into (its pixels on the engine side are never uploaded).
/// </summary>
internal sealed class GpuTexture
{
    /// <summary>
    /// Weak, so a registry entry does not keep the engine texture from being collected; alive then
    /// turns false.
    /// </summary>
    readonly WeakReference<Texture2D> owner;
    public RTexture texture;
    public RenderTexture2D target;
    int version;

    GpuTexture(Texture2D t) => owner = new WeakReference<Texture2D>(t);

    public bool alive => owner.TryGetTarget(out var t) && !t.isDestroyed;

    public static unsafe RTexture Prepare(Texture2D tex, List<GpuTexture> registry)
    {
        var gpu = tex.backendData as GpuTexture;
        // Leaves before the version check: drawing into the target changes this texture on the GPU
        // directly.
        if (tex is RenderTexture rt) return (gpu ?? PrepareTarget(rt, registry)).texture;
        if (gpu is null)
        {
            gpu = new GpuTexture(tex);
            fixed (byte* p = tex.rawData)
            {
                // The image only borrows the pinned pixels, so it must not be unloaded or used
                // past the fixed block. Four bytes per pixel are read: a 2 by 2 texture needs 16.
                var img = new Image { Data = p, Width = tex.width, Height = tex.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu.texture = LoadTextureFromImage(img);
            }
            gpu.version = tex.version;
            Apply(tex, gpu.texture);
            tex.backendData = gpu;
            registry.Add(gpu);
        }
        else if (gpu.version != tex.version)
        {
            // Overwrites the existing GPU texture at the size it was created with, so its id stays
            // the same.
            fixed (byte* p = tex.rawData) UpdateTexture(gpu.texture, p);
            gpu.version = tex.version;
        }
        return gpu.texture;
    }

    /// <summary>The render target of a render texture, made (cleared to transparent) on first use.</summary>
    public static GpuTexture PrepareTarget(RenderTexture tex, List<GpuTexture> registry)
    {
        if (tex.backendData is GpuTexture known) return known;
        var gpu = new GpuTexture(tex) { target = LoadRenderTexture(tex.width, tex.height) };
        // Shares its id with the target's colour texture; it is not a second GPU object.
        gpu.texture = gpu.target.Texture;
        Apply(tex, gpu.texture);
        BeginTextureMode(gpu.target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        EndTextureMode();
        tex.backendData = gpu;
        registry.Add(gpu);
        return gpu;
    }

    static void Apply(Texture2D tex, RTexture t)
    {
        SetTextureFilter(t, tex.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        SetTextureWrap(t, tex.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    public void Unload()
    {
        // The target goes first because releasing it also releases its colour texture; unloading
        // both would free one id twice.
        if (target.Id > 0) UnloadRenderTexture(target);
        else if (texture.Id > 0) UnloadTexture(texture);
        // Zeroed ids turn a repeated Unload into a no-op.
        target = default;
        texture = default;
    }
}

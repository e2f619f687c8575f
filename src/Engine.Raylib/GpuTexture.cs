using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>The GPU copy of an engine texture, re-uploaded when its pixels change.</summary>
internal sealed class GpuTexture
{
    readonly WeakReference<Texture2D> owner;
    public RTexture texture;
    int version;

    GpuTexture(Texture2D t) => owner = new WeakReference<Texture2D>(t);

    public bool alive => owner.TryGetTarget(out var t) && !t.isDestroyed;

    public static unsafe RTexture Prepare(Texture2D tex, List<GpuTexture> registry)
    {
        var gpu = tex.backendData as GpuTexture;
        if (gpu is null)
        {
            gpu = new GpuTexture(tex);
            fixed (byte* p = tex.rawData)
            {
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
            fixed (byte* p = tex.rawData) UpdateTexture(gpu.texture, p);
            gpu.version = tex.version;
        }
        return gpu.texture;
    }

    static void Apply(Texture2D tex, RTexture t)
    {
        SetTextureFilter(t, tex.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        SetTextureWrap(t, tex.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    public void Unload()
    {
        if (texture.Id > 0) UnloadTexture(texture);
        texture = default;
    }
}

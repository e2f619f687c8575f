using System.Diagnostics;
using Brumhall.Engine.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace Brumhall.Engine.Raylib.UI;

/// <summary>
/// Draws a host's UI draw list over the 3D view: atlas textures are rasterised from their vector descriptions on first
/// use, quads go through rlgl in batches, glyphs through the font cache, clipped panels through scissor rectangles.
/// Call inside BeginDrawing, after the 3D pass.
/// </summary>
public sealed class UIRaylibRenderer : IDisposable
{
    readonly Dictionary<UIAtlas, RTexture> textures = new();
    readonly UIFontCache fonts = new();
    RTexture[] tex = [];
    readonly List<GpuTexture> images = new();
    int frames;
    System.Numerics.Vector2[] size = [];
    /// <summary>Milliseconds of the last Draw on the CPU: building the list and handing it to raylib's batch.</summary>
    public double lastDrawMs { get; private set; }
    /// <summary>Milliseconds the driver took to take the batch (with a software renderer: to rasterise it).</summary>
    public double lastFlushMs { get; private set; }
    public int lastScissorChanges { get; private set; }

    public void Draw(EngineHost host)
    {
        var sys = host.FindSystem<UISystem>();
        if (sys is null) return;
        long t0 = Stopwatch.GetTimestamp();
        var list = sys.drawList;
        cacheFolder = host.paths.persistentDataPath;
        // Textures of pictures that were destroyed are freed now and then.
        if (++frames % 120 == 0) images.RemoveAll(static g => { if (g.alive) return false; g.Unload(); return true; });
        // Indexed loops: the list is seen through an interface, whose enumerator would be allocated every frame.
        var atlases = sys.atlases;
        int slots = 1;
        for (int i = 0; i < atlases.Count; i++) slots = Math.Max(slots, atlases[i].id + 1);
        if (tex.Length != slots) { tex = new RTexture[slots]; size = new System.Numerics.Vector2[slots]; }
        for (int i = 0; i < atlases.Count; i++)
        {
            var a = atlases[i];
            var t = TextureOf(a);
            tex[a.id] = t;
            size[a.id] = new(Math.Max(1, t.Width), Math.Max(1, t.Height));
        }
        var white = new RTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        int scissor = -1;
        int scissorChanges = 0;
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var it in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.items))
        {
            var col = ToColor(it.color);
            Rectangle src, dst;
            RTexture t;
            if (it.kind == UIDrawKind.Glyph)
            {
                var face = fonts.Get(sys, it.bold, (int)MathF.Round(it.fontSize));
                if (face is null) continue;
                var g = face.glyphs[UIFontCache.Slot(it.codepoint)];
                if (g.w <= 0f) continue;
                t = face.font.Texture;
                src = new Rectangle(g.sx, g.sy, g.w, g.h);
                dst = new Rectangle(it.p0.X + g.ox, it.p0.Y + g.oy, g.w, g.h);
            }
            else
            {
                bool textured;
                System.Numerics.Vector2 ts;
                if (it.texture == -2)
                {
                    if (it.image == null) continue;
                    t = GpuTexture.Prepare(it.image, images);
                    textured = t.Id != 0;
                    ts = new(Math.Max(1, t.Width), Math.Max(1, t.Height));
                }
                else
                {
                    textured = it.texture >= 0 && it.texture < tex.Length && tex[it.texture].Id != 0;
                    t = textured ? tex[it.texture] : white;
                    ts = textured ? size[it.texture] : System.Numerics.Vector2.One;
                }
                if (!textured) t = white;
                if (!IsAxisAligned(it))
                {
                    // Rotated quads and fans are clipped by the scissor instead (rare).
                    SetScissor(list, it.clip, ref scissor, ref scissorChanges);
                    FreeQuad(it, t, ts, textured, col);
                    continue;
                }
                src = textured ? new Rectangle(it.uv0.X, it.uv0.Y, it.uv2.X - it.uv0.X, it.uv2.Y - it.uv0.Y) : new Rectangle(0, 0, 1, 1);
                dst = new Rectangle(it.p0.X, it.p0.Y, it.p2.X - it.p0.X, it.p2.Y - it.p0.Y);
            }
            // Upright quads are clipped here, so clipped panels do not break the batch.
            if (it.clip >= 0 && !ClipRect(list.clips[it.clip], ref src, ref dst)) continue;
            SetScissor(list, -1, ref scissor, ref scissorChanges);
            Raylib_cs.Raylib.DrawTexturePro(t, src, dst, default, 0f, col);
        }
        SetScissor(list, -1, ref scissor, ref scissorChanges);
        long t1 = Stopwatch.GetTimestamp();
        lastDrawMs = sys.lastBuildMs + (t1 - t0) * 1000.0 / Stopwatch.Frequency;
        lastScissorChanges = scissorChanges;
        // Submitting the batch here makes the driver's own work visible apart from ours.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        lastFlushMs = (Stopwatch.GetTimestamp() - t1) * 1000.0 / Stopwatch.Frequency;
    }

    static void SetScissor(UIDrawList list, int wanted, ref int current, ref int changes)
    {
        if (wanted == current) return;
        if (current >= 0) Raylib_cs.Raylib.EndScissorMode();
        current = wanted;
        changes++;
        if (wanted < 0) return;
        var c = list.clips[wanted];
        Raylib_cs.Raylib.BeginScissorMode(c.x, c.y, c.w, c.h);
    }

    /// <summary>Cuts an upright quad to the clip rectangle, moving its texture rectangle with it; false when nothing is left.</summary>
    static bool ClipRect((int x, int y, int w, int h) c, ref Rectangle src, ref Rectangle dst)
    {
        float x0 = MathF.Max(dst.X, c.x), y0 = MathF.Max(dst.Y, c.y);
        float x1 = MathF.Min(dst.X + dst.Width, c.x + c.w), y1 = MathF.Min(dst.Y + dst.Height, c.y + c.h);
        if (x1 <= x0 || y1 <= y0) return false;
        if (x0 == dst.X && y0 == dst.Y && x1 == dst.X + dst.Width && y1 == dst.Y + dst.Height) return true;
        float su = src.Width / dst.Width, sv = src.Height / dst.Height;
        src = new Rectangle(src.X + (x0 - dst.X) * su, src.Y + (y0 - dst.Y) * sv, (x1 - x0) * su, (y1 - y0) * sv);
        dst = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    static void FreeQuad(in UIDrawItem it, RTexture t, System.Numerics.Vector2 ts, bool textured, RColor col)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // rlgl quads go top-left, bottom-left, bottom-right, top-right.
        Vertex(it.p0, textured ? it.uv0 : default, ts.X, ts.Y);
        Vertex(it.p3, textured ? it.uv3 : default, ts.X, ts.Y);
        Vertex(it.p2, textured ? it.uv2 : default, ts.X, ts.Y);
        Vertex(it.p1, textured ? it.uv1 : default, ts.X, ts.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An upright rectangle with upright texture coordinates (sprites and glyphs that are not rotated).</summary>
    static bool IsAxisAligned(in UIDrawItem it) =>
        it.p0.Y == it.p1.Y && it.p3.Y == it.p2.Y && it.p0.X == it.p3.X && it.p1.X == it.p2.X && it.p2.X > it.p0.X && it.p2.Y > it.p0.Y
        && it.uv0.Y == it.uv1.Y && it.uv0.X == it.uv3.X && it.uv2.X == it.uv1.X && it.uv2.Y == it.uv3.Y;

    static void Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, float tw, float th)
    {
        Rlgl.TexCoord2f(uv.X / tw, uv.Y / th);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static RColor ToColor(Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    /// <summary>The host's data folder, where painted atlases are kept between starts (null: none kept).</summary>
    string? cacheFolder;

    RTexture TextureOf(UIAtlas atlas)
    {
        if (textures.TryGetValue(atlas, out var t)) return t;
        var sw = Stopwatch.StartNew();
        var pixels = UIAtlasCache.Pixels(atlas, cacheFolder, out bool cached);
        // The texture is made straight from the pixels: one upload, no blank picture first.
        unsafe
        {
            fixed (byte* data = pixels)
            {
                var img = new Raylib_cs.Image { Data = data, Width = atlas.width, Height = atlas.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t = Raylib_cs.Raylib.LoadTextureFromImage(img);
            }
        }
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        textures[atlas] = t;
        Log.Info($"UIRaylibRenderer: atlas \"{atlas.name}\" {atlas.width}x{atlas.height} with {atlas.spriteList.Count} sprites {(cached ? "read from the cache" : "rasterised")} in {sw.ElapsedMilliseconds} ms");
        return t;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        textures.Clear();
        foreach (var g in images) g.Unload();
        images.Clear();
        fonts.Dispose();
    }
}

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
    /// <summary>Milliseconds of the last Draw (building the list and replaying it).</summary>
    public double lastDrawMs { get; private set; }

    public void Draw(EngineHost host)
    {
        var sys = host.FindSystem<UISystem>();
        if (sys is null) return;
        long t0 = Stopwatch.GetTimestamp();
        var list = sys.drawList;
        var tex = new RTexture[Math.Max(1, sys.atlases.Count == 0 ? 1 : sys.atlases.Max(a => a.id) + 1)];
        var size = new System.Numerics.Vector2[tex.Length];
        foreach (var a in sys.atlases)
        {
            var t = TextureOf(a);
            tex[a.id] = t;
            size[a.id] = new(Math.Max(1, t.Width), Math.Max(1, t.Height));
        }
        uint white = Rlgl.GetTextureIdDefault();
        int clip = -1;
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var it in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.items))
        {
            if (it.clip != clip)
            {
                if (clip >= 0) Raylib_cs.Raylib.EndScissorMode();
                clip = it.clip;
                if (clip >= 0)
                {
                    var c = list.clips[clip];
                    Raylib_cs.Raylib.BeginScissorMode(c.x, c.y, c.w, c.h);
                }
            }
            var col = ToColor(it.color);
            if (it.kind == UIDrawKind.Glyph)
            {
                if (fonts.TryGet(sys, it.bold, (int)MathF.Round(it.fontSize), out var font))
                    Raylib_cs.Raylib.DrawTextCodepoint(font, it.codepoint, it.p0, font.BaseSize, col);
                continue;
            }
            bool textured = it.texture >= 0 && it.texture < tex.Length && tex[it.texture].Id != 0;
            var ts = textured ? size[it.texture] : System.Numerics.Vector2.One;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(textured ? tex[it.texture].Id : white);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            // rlgl quads go top-left, bottom-left, bottom-right, top-right.
            Vertex(it.p0, it.uv0, ts, textured);
            Vertex(it.p3, it.uv3, ts, textured);
            Vertex(it.p2, it.uv2, ts, textured);
            Vertex(it.p1, it.uv1, ts, textured);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (clip >= 0) Raylib_cs.Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        lastDrawMs = sys.lastBuildMs + (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
    }

    static void Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, System.Numerics.Vector2 ts, bool textured)
    {
        if (textured) Rlgl.TexCoord2f(uv.X / ts.X, uv.Y / ts.Y);
        else Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static RColor ToColor(Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    RTexture TextureOf(UIAtlas atlas)
    {
        if (textures.TryGetValue(atlas, out var t)) return t;
        var sw = Stopwatch.StartNew();
        var pixels = UIShapeRasterizer.Rasterize(atlas);
        var img = Raylib_cs.Raylib.GenImageColor(atlas.width, atlas.height, new RColor(0, 0, 0, 0));
        t = Raylib_cs.Raylib.LoadTextureFromImage(img);
        Raylib_cs.Raylib.UnloadImage(img);
        Raylib_cs.Raylib.UpdateTexture(t, pixels);
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        textures[atlas] = t;
        Log.Info($"UIRaylibRenderer: atlas \"{atlas.name}\" {atlas.width}x{atlas.height} with {atlas.spriteList.Count} sprites rasterised in {sw.ElapsedMilliseconds} ms");
        return t;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        textures.Clear();
        fonts.Dispose();
    }
}

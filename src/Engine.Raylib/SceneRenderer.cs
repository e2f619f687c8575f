using System.Numerics;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using RTexture = Raylib_cs.Texture2D;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Draws a host's render list for each camera: opaque surfaces (the renderers' and this frame's immediate meshes)
/// sorted by material and near to far, then transparent surfaces back to front, then lines. Culls by world bounds
/// against the camera's frustum and the fog's end. Allocates nothing per frame once every mesh has its GPU copy.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    struct Transparent
    {
        public GpuMesh.Chunk chunk;
        public Matrix4x4 world;
        public Material material;
        public float distance;
    }

    static int FarFirst(Transparent a, Transparent b) => b.distance.CompareTo(a.distance);

    readonly LitShader lit;
    RMaterial material;
    readonly RTexture white;
    readonly List<GpuMesh> meshes = new(256);
    readonly List<GpuTexture> textures = new(64);
    readonly List<Camera> cameraOrder = new(4);
    readonly List<Transparent> transparent = new(64);
    readonly List<LineRenderer> lines = new(16);
    static readonly Comparison<Transparent> farFirst = FarFirst;
    readonly Material fallback = new(Color.magenta, "Missing material");
    int sweepAt, textureSweepAt;
    int frame;

    public int drawnSurfaces { get; private set; }
    public int culledRenderers { get; private set; }
    /// <summary>Triangles of this frame's scene draws (shadow map included).</summary>
    public long drawnTriangles { get; private set; }
    /// <summary>Draw calls of this frame's shadow map.</summary>
    public int shadowDraws { get; private set; }

    /// <summary>
    /// Triangles drawn between two hand-overs to the driver within a frame (0: the frame goes whole). About this
    /// many keep a software rasteriser's workers busy while the drawing thread bins the next part, without
    /// splitting the frame into so many parts that reloading the picture's tiles for each costs more.
    /// </summary>
    public int submitTriangles = 8000;
    int sinceSubmit;

    void SubmitAfter(int triangles)
    {
        sinceSubmit += triangles;
        if (submitTriangles > 0 && sinceSubmit >= submitTriangles) Submit();
    }

    void Submit()
    {
        if (submitTriangles <= 0) return;
        sinceSubmit = 0;
        GlSubmit.Flush();
    }

    public SceneRenderer()
    {
        lit = new LitShader();
        if (!lit.valid) Log.Error("RaylibBackend: the scene shader did not build; drawing with the default shader");
        material = LoadMaterialDefault();
        if (lit.valid) material.Shader = lit.shader;
        white = new RTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Starts a frame: counters, and freeing what destroyed meshes and textures held.</summary>
    public void BeginFrame()
    {
        frame++;
        drawnSurfaces = 0;
        culledRenderers = 0;
        drawnTriangles = 0;
        shadowDraws = 0;
        SweepDead();
    }

    /// <summary>Draws every camera of the world into the current target; false when no camera drew.</summary>
    public bool Draw(RenderWorld world, int width, int height)
    {
        world.CamerasInDrawOrder(cameraOrder);
        bool any = false;
        foreach (var cam in cameraOrder)
        {
            if (!cam.isActiveAndEnabled || cam.targetTexture != null) continue;
            var pr = cam.pixelRect;
            int vx = (int)pr.x, vy = (int)pr.y, vw = Math.Max(1, (int)pr.width), vh = Math.Max(1, (int)pr.height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(vx, vy, vw, vh);
            // The first camera over the whole screen was cleared with the frame; every other one clears its own part.
            bool whole = vx == 0 && vy == 0 && vw == width && vh == height;
            if (any || !whole) Clear(cam, vx, vy, vw, vh);
            DrawCamera(world, cam);
            any = true;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        // The scene goes to the driver before the overlays are built.
        if (any) Submit();
        return any;
    }

    /// <summary>Draws every enabled camera that has a target texture into it (before the frame's own target is bound).</summary>
    public void DrawTargets(RenderWorld world)
    {
        world.CamerasInDrawOrder(cameraOrder);
        foreach (var cam in cameraOrder)
            if (cam.isActiveAndEnabled && cam.targetTexture != null && !cam.targetTexture.isDestroyed) DrawToTarget(world, cam);
    }

    /// <summary>
    /// Draws one camera into its target texture. The picture is drawn upside down, so the target holds it top row
    /// first like any loaded picture and shows the right way up wherever a texture is drawn; the flip turns the
    /// winding of every triangle, so the front faces are culled meanwhile. No shadows: the shadow map covers the
    /// main camera's surroundings, not what a picture camera looks at.
    /// </summary>
    public void DrawToTarget(RenderWorld world, Camera cam)
    {
        var rt = cam.targetTexture!;
        var gpu = GpuTexture.PrepareTarget(rt, textures);
        Rlgl.DrawRenderBatchActive();
        BeginTextureMode(gpu.target);
        var pr = cam.pixelRect;
        int vx = (int)pr.x, vy = (int)pr.y, vw = Math.Max(1, (int)pr.width), vh = Math.Max(1, (int)pr.height);
        Rlgl.Viewport(vx, rt.height - vy - vh, vw, vh);
        Clear(cam, vx, rt.height - vy - vh, vw, vh);
        Rlgl.SetCullFace(0);
        try { DrawCamera(world, cam, true); }
        finally
        {
            Rlgl.SetCullFace(1);
            EndTextureMode();
        }
    }

    static void Clear(Camera cam, int x, int y, int w, int h)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (cam.clearFlags == CameraClearFlags.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = RaylibConvert.ToRl(cam.backgroundColor.WithAlpha(1f));
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    /// <summary>Flushes what was batched, then loads a projection (pushed, popped by the caller) and a view, depth test on.</summary>
    static void BeginView(Matrix4x4 view, Matrix4x4 proj)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRl(proj));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRl(view));
        Rlgl.EnableDepthTest();
    }

    void DrawCamera(RenderWorld world, Camera cam, bool intoTarget = false)
    {
        var view = cam.worldToCameraMatrix;
        var proj = cam.projectionMatrix;
        var frustum = Frustum.FromViewProjection(view * proj);
        var camPos = cam.transform.position;

        BeginView(view, intoTarget ? proj * Matrix4x4.CreateScale(1f, -1f, 1f) : proj);

        SetSceneUniforms(world, camPos, cam.useFog, intoTarget);
        SetFogCull(world, cam.useFog);
        opaque.Clear();
        transparent.Clear();
        lines.Clear();
        int mask = cam.cullingMask;
        var list = world.renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            if (r is LineRenderer lr) { lines.Add(lr); continue; }
            var mesh = r.drawnMesh;
            if (mesh is null || mesh.isDestroyed || mesh.vertexCount == 0) continue;
            var worldMatrix = r.transform.localToWorldMatrix;
            var box = mesh.bounds.Transformed(worldMatrix);
            if (!frustum.Intersects(box) || Fogged(box, camPos)) { culledRenderers++; r.isVisible = false; continue; }
            r.isVisible = true;
            DrawMesh(mesh, worldMatrix, r.sharedMaterials, -1, null, camPos, box.center);
        }
        foreach (var d in world.frameDraws)
        {
            if ((mask & (1 << d.layer)) == 0 || d.mesh.isDestroyed || d.mesh.vertexCount == 0) continue;
            var box = d.mesh.bounds.Transformed(d.matrix);
            if (!frustum.Intersects(box) || Fogged(box, camPos)) continue;
            DrawSingle(d.mesh, d.matrix, d.material, d.submesh, d.color, camPos, box.center);
        }
        DrawOpaque();
        DrawTransparent();
        DrawParticles(world, cam);
        DrawLines(camPos);

        Rlgl.EnableBackfaceCulling();
        EndMode3D();
    }

    /// <param name="intoTarget">A view drawn into a render texture: upside down, without shadows.</param>
    unsafe void SetSceneUniforms(RenderWorld world, Vector3 camPos, bool fog, bool intoTarget)
    {
        if (!lit.valid) return;
        var sun = world.activeSun;
        Vector3 dir = sun is null ? Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)) : sun.transform.forward;
        Vector3 color = sun is null ? new Vector3(0.8f) : RaylibConvert.Rgb(sun.color) * sun.intensity;
        var fogParams = world.fog && fog
            ? new Vector4(world.fogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f }, world.fogStart, world.fogEnd, world.fogDensity)
            : Vector4.Zero;
        float strength = sun is null ? 0f : Math.Clamp(sun.shadowStrength, 0f, 1f);
        bool shadowed = shadowsOn && !intoTarget && strength > 0f;
        lit.Select(shadowed, (int)fogParams.X);
        material.Shader = lit.shader;
        lit.SetScene(dir, color, RaylibConvert.Rgb(world.ambientLight), camPos, RaylibConvert.Rgb(world.fogColor), fogParams, intoTarget);
        lit.SetShadows(shadowed, lightViewProjection, shadowBias, 1f / ShadowMapSize, strength);
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowed ? shadowMap.Texture : default;
    }

    void DrawMesh(Mesh mesh, in Matrix4x4 world, Material?[] materials, int onlySub, Color? color, Vector3 camPos, Vector3 centre)
    {
        var gpu = GpuMesh.Prepare(mesh, frame, meshes);
        if (gpu is null) return;
        for (int s = 0; s < gpu.subMeshes.Length; s++)
        {
            if (onlySub >= 0 && s != onlySub) continue;
            var mat = materials.Length == 0 ? null : materials[Math.Min(s, materials.Length - 1)];
            var m = mat is null || mat.isDestroyed ? fallback : mat;
            foreach (var chunk in gpu.subMeshes[s])
            {
                if (m.isTransparent && color is null)
                {
                    transparent.Add(new Transparent { chunk = chunk, world = world, material = m, distance = Vector3.DistanceSquared(camPos, centre) });
                    continue;
                }
                QueueOpaque(chunk, world, m, color, Vector3.DistanceSquared(camPos, centre));
            }
        }
    }

    readonly Material?[] single = new Material?[1];

    void DrawSingle(Mesh mesh, in Matrix4x4 world, Material material, int sub, Color? color, Vector3 camPos, Vector3 centre)
    {
        single[0] = material;
        DrawMesh(mesh, world, single, sub, color, camPos, centre);
        single[0] = null;
    }

    unsafe void DrawChunk(GpuMesh.Chunk chunk, in Matrix4x4 world, Material m, Color? color)
    {
        var tex = m.mainTexture;
        var rt = tex is null || tex.isDestroyed ? white : GpuTexture.Prepare(tex, textures);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = rt;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRl(color ?? m.color);
        if (lit.valid)
        {
            var s = m.mainTextureScale;
            var o = m.mainTextureOffset;
            lit.SetSurface(!m.shader.unlit, m.useVertexColors, new Vector4(s.X, s.Y, o.X, o.Y));
        }
        bool twoSided = m.doubleSided;
        bool blend = m.isTransparent;
        if (twoSided) Rlgl.DisableBackfaceCulling();
        if (blend) Rlgl.DisableDepthMask();
        Raylib_cs.Raylib.DrawMesh(chunk.mesh, material, RaylibConvert.ToRl(world));
        drawnTriangles += chunk.mesh.TriangleCount;
        SubmitAfter(chunk.mesh.TriangleCount);
        if (blend) Rlgl.EnableDepthMask();
        if (twoSided) Rlgl.EnableBackfaceCulling();
        drawnSurfaces++;
    }

    void DrawTransparent()
    {
        if (transparent.Count == 0) return;
        transparent.Sort(farFirst);
        foreach (var t in transparent) DrawChunk(t.chunk, t.world, t.material, null);
        transparent.Clear();
    }

    /// <summary>Frees GPU copies of meshes and textures that were destroyed or collected, a few per frame.</summary>
    void SweepDead()
    {
        for (int k = 0; k < 8 && meshes.Count > 0; k++)
        {
            if (sweepAt >= meshes.Count) sweepAt = 0;
            var g = meshes[sweepAt];
            if (!g.alive) { g.Unload(); meshes[sweepAt] = meshes[^1]; meshes.RemoveAt(meshes.Count - 1); }
            else sweepAt++;
        }
        for (int k = 0; k < 4 && textures.Count > 0; k++)
        {
            if (textureSweepAt >= textures.Count) textureSweepAt = 0;
            var t = textures[textureSweepAt];
            if (!t.alive) { t.Unload(); textures[textureSweepAt] = textures[^1]; textures.RemoveAt(textures.Count - 1); }
            else textureSweepAt++;
        }
    }

    public void Dispose()
    {
        foreach (var g in meshes) g.Unload();
        meshes.Clear();
        foreach (var t in textures) t.Unload();
        textures.Clear();
        lit.Dispose();
        DisposeShadows();
        DisposeParticles();
    }
}

using System.Numerics;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Sun shadows: one orthographic shadow map around the view (the quality's shadow distance), drawn from the casters
/// only (renderers with shadow casting on; content turns it off for grounds), sampled with four taps.
/// </summary>
internal sealed partial class SceneRenderer
{
    const int ShadowMapSize = 2048;

    DepthShader? depth;
    RMaterial depthMaterial;
    RenderTexture2D shadowMap;
    bool shadowsBroken;
    bool shadowsOn;
    Matrix4x4 lightViewProjection = Matrix4x4.Identity;
    float shadowBias;

    /// <summary>Draws this frame's shadow map when the sun casts shadows and the quality allows them.</summary>
    public void PrepareShadows(RenderWorld world)
    {
        shadowsOn = false;
        if (shadowsBroken || !lit.valid || world.shadows == ShadowQuality.Disable) return;
        var sun = world.activeSun;
        if (sun is null || sun.shadows == LightShadows.None) return;
        var cam = ViewCamera(world);
        if (cam is null) return;
        if (depth is null && !CreateShadowResources()) return;

        float half = MathF.Max(5f, world.shadowDistance * 0.5f);
        var dir = MathUtil.SafeNormalize(sun.transform.forward);
        if (dir == Vector3.Zero) return;
        var rot = Quat.LookRotation(dir, MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var centre = cam.transform.position + cam.transform.forward * half;
        // Move the map in whole texels so shadow edges do not shimmer as the camera moves.
        float texel = 2f * half / ShadowMapSize;
        var local = Vector3.Transform(centre, Quaternion.Inverse(rot));
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        centre = Vector3.Transform(local, rot);
        float range = MathF.Max(2f * half, 100f);
        var view = Camera.ViewMatrix(centre - dir * range, rot);
        var proj = Camera.Orthographic(half, 1f, 0.1f, range * 2f);
        lightViewProjection = view * proj;
        // About 5 cm in depth units, whatever the depth range.
        shadowBias = 0.05f / (range * 2f);
        var frustum = Frustum.FromViewProjection(lightViewProjection);
        var viewPos = cam.transform.position;
        // A caster shades up to its height along the light; a margin of the map's half size covers that.
        float casterReach = world.shadowDistance + half;

        BeginTextureMode(shadowMap);
        ClearBackground(new Raylib_cs.Color(255, 255, 255, 255));
        BeginView(view, proj);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        int mask = sun.cullingMask;
        foreach (var r in world.renderers)
        {
            if (r.shadowCastingMode == ShadowCastingMode.Off || r is LineRenderer) continue;
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            var mesh = r.drawnMesh;
            if (mesh is null || mesh.isDestroyed || mesh.vertexCount == 0) continue;
            var m = r.transform.localToWorldMatrix;
            var box = mesh.bounds.Transformed(m);
            if (!frustum.Intersects(box)) continue;
            // Only casters within the shadow distance of the view: farther ones could only shade what lies outside it.
            if (Vector3.DistanceSquared(Vector3.Clamp(viewPos, box.min, box.max), viewPos) > casterReach * casterReach) continue;
            var gpu = GpuMesh.Prepare(mesh, frame, meshes);
            if (gpu is null) continue;
            var mats = r.sharedMaterials;
            for (int s = 0; s < gpu.subMeshes.Length; s++)
            {
                var mat = mats.Length == 0 ? null : mats[Math.Min(s, mats.Length - 1)];
                if (mat is not null && mat.isTransparent) continue;
                foreach (var chunk in gpu.subMeshes[s])
                {
                    Raylib_cs.Raylib.DrawMesh(chunk.mesh, depthMaterial, RaylibConvert.ToRl(m));
                    shadowDraws++;
                    drawnTriangles += chunk.mesh.TriangleCount;
                }
            }
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        EndMode3D();
        EndTextureMode();
        shadowsOn = true;
    }

    static Camera? ViewCamera(RenderWorld world)
    {
        Camera? best = null;
        foreach (var c in world.cameras)
        {
            if (!c.isActiveAndEnabled) continue;
            if (c.CompareTag(Camera.MainCameraTag)) return c;
            best ??= c;
        }
        return best;
    }

    bool CreateShadowResources()
    {
        depth = new DepthShader();
        if (!depth.valid)
        {
            Log.Error("RaylibBackend: the shadow shader did not build; drawing without shadows");
            shadowsBroken = true;
            return false;
        }
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depth.shader;
        shadowMap = LoadRenderTexture(ShadowMapSize, ShadowMapSize);
        SetTextureFilter(shadowMap.Texture, TextureFilter.Point);
        SetTextureWrap(shadowMap.Texture, TextureWrap.Clamp);
        return true;
    }

    void DisposeShadows()
    {
        if (shadowMap.Id > 0) UnloadRenderTexture(shadowMap);
        depth?.Dispose();
        depth = null;
    }
}

using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;
using RTexture = Raylib_cs.Texture2D;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Draws a camera's particles as one dynamic mesh of soft round quads, unlit and blended, tested against depth but
/// not writing it. The mesh is sized once for <see cref="Capacity"/> quads; each frame only the used part of the
/// position and colour buffers is uploaded.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>Quads per draw: four vertices each keeps the indices within 16 bits.</summary>
    public const int Capacity = 16384;

    readonly ParticleBatch batch = new(Capacity);
    RMesh mesh;
    RMaterial material;
    RTexture disc;
    bool ready;

    public int drawnParticles { get; private set; }

    unsafe void Build()
    {
        ready = true;
        mesh = new RMesh(Capacity * 4, Capacity * 2);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var uv = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (int q = 0; q < Capacity; q++)
        {
            int v = q * 4;
            uv[v] = new(0f, 1f);
            uv[v + 1] = new(1f, 1f);
            uv[v + 2] = new(1f, 0f);
            uv[v + 3] = new(0f, 0f);
            int i = q * 6;
            idx[i] = (ushort)v; idx[i + 1] = (ushort)(v + 1); idx[i + 2] = (ushort)(v + 2);
            idx[i + 3] = (ushort)v; idx[i + 4] = (ushort)(v + 2); idx[i + 5] = (ushort)(v + 3);
        }
        UploadMesh(ref mesh, true);
        var img = GenImageGradientRadial(32, 32, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        disc = LoadTextureFromImage(img);
        UnloadImage(img);
        SetTextureFilter(disc, TextureFilter.Bilinear);
        material = LoadMaterialDefault();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = disc;
    }

    /// <summary>Draws the particles <paramref name="camera"/> sees; the camera's view and projection must be loaded.</summary>
    public unsafe void Draw(ParticleWorld world, Camera camera)
    {
        drawnParticles = 0;
        if (world.liveParticles == 0) return;
        int n = world.Gather(camera, batch);
        if (n == 0) return;
        if (!ready) Build();
        fixed (float* p = batch.positions) UpdateMeshBuffer(mesh, 0, p, n * 48, 0);
        fixed (byte* c = batch.colours) UpdateMeshBuffer(mesh, 3, c, n * 16, 0);
        var part = mesh;
        part.TriangleCount = n * 2;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawMesh(part, material, System.Numerics.Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        drawnParticles = n;
    }

    public void Dispose()
    {
        if (!ready) return;
        ready = false;
        UnloadMesh(mesh);
        UnloadTexture(disc);
    }
}

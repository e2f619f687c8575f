using System.Numerics;

namespace Brumhall.Engine;

/// <summary>Immediate drawing: a mesh drawn in this frame only, by every camera that sees its layer.</summary>
public static class Graphics
{
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer, int submesh = -1)
    {
        if (mesh == null || material == null) return;
        EngineHost.Current.GetSystem<RenderWorld>().frameDraws.Add(new RenderWorld.FrameDraw(mesh, matrix, material, layer, submesh, null));
    }

    /// <summary>As above with a colour that replaces the material's for this draw only.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer, Color color)
    {
        if (mesh == null || material == null) return;
        EngineHost.Current.GetSystem<RenderWorld>().frameDraws.Add(new RenderWorld.FrameDraw(mesh, matrix, material, layer, -1, color));
    }

    public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Material material, int layer) =>
        DrawMesh(mesh, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), material, layer);
}

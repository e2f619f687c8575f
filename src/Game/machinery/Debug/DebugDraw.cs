using System.Numerics;
using Brumhall.Engine;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>Flat-coloured spheres and cubes drawn for the current frame only, while a debug flag is set.</summary>
public class DebugDraw
{
    const string shaderText = "Shader \"Custom/DebugDraw\" { Properties { _Color (\"Main Color\", Color) = (1,1,1,1) } SubShader { Pass { Lighting Off Color [_Color] } } }";

    static Material? materialValue;
    static MeshCreator? creatorValue;
    static Mesh? sphere, cube;

    static DebugDraw() => TzGameStatics.register(typeof(DebugDraw), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        // The cached meshes and material belong to the host that made them.
        materialValue = null;
        creatorValue = null;
        sphere = cube = null;
    }

    public static Material material
    {
        get
        {
            if (materialValue == null) materialValue = new Material(Shader.FromSource("Custom/DebugDraw", shaderText), "DebugDraw") { useVertexColors = false };
            return materialValue;
        }
    }

    public static MeshCreator creator => creatorValue ??= new MeshCreator();

    public static Mesh solidSphere
    {
        get
        {
            if (sphere == null) sphere = creator.CreateSphere(3);
            return sphere;
        }
    }

    public static Mesh solidCube
    {
        get
        {
            if (cube == null) cube = creator.CreateCube(0);
            return cube;
        }
    }

    /// <summary>A sphere of radius <paramref name="radius"/> / 2 at the point, for this frame.</summary>
    public static void DrawSphere(Vector3 position, float radius, Color color)
    {
        var m = Matrix4x4.CreateScale(radius * 0.5f) * Matrix4x4.CreateTranslation(position);
        Graphics.DrawMesh(solidSphere, m, material, 0, color);
    }

    /// <summary>A cube of edge 2 × <paramref name="size"/>, for this frame.</summary>
    public static void DrawCube(Vector3 position, Quaternion rotation, float size, Color color)
    {
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Graphics.DrawMesh(solidCube, m, material, 0, color);
    }
}

using System.Numerics;

namespace Brumhall.Engine;

/// <summary>Ready-made meshes and the object that shows one.</summary>
public sealed partial class MeshBuilder
{
    public static Mesh Box(Vector3 size, Color color, string name = "Box")
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, size, color);
        return b.ToMesh(name);
    }

    /// <summary>A cylinder centred on the origin along y.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Color color, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, -height * 0.5f, 0), radius, height, segments, color);
        return b.ToMesh(name);
    }

    public static Mesh Wedge(Vector3 size, Color color, string name = "Wedge")
    {
        var b = new MeshBuilder();
        b.AddWedge(Vector3.Zero, size, color);
        return b.ToMesh(name);
    }

    /// <summary>The plane primitive: 10 × 10 units in the xz plane, 11 × 11 vertices in the fixed grid order, white.</summary>
    public static Mesh Plane(string name = "Plane")
    {
        var b = new MeshBuilder();
        b.AddPlaneGrid(Vector3.Zero, new Vector2(10f, 10f), 10, 10, Color.white);
        var m = b.ToMesh(name);
        m.MarkDynamic();
        return m;
    }

    /// <summary>A scene object (child of <paramref name="parent"/> when given) that draws <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static GameObject CreateObject(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Gathers the geometry of one stage template in the plot's own frame (origin at the plot's centre on the ground,
/// the way out towards +z): the props as one mesh, the walls and the roofs of a building as one mesh each (they
/// take a builder's colours), and the solid boxes, then makes the template.
/// </summary>
public sealed class StageKit
{
    public const float PlotWidth = 46f, PlotDepth = 40f;
    /// <summary>Where a building stands: left of the drive along the right side, in front of the parking bays at the back.</summary>
    public static readonly Vector2 BuildCentre = new(-5f, 6f), BuildSize = new(32f, 22f);

    public readonly MeshBuilder props = new(), walls = new(), roof = new();
    readonly List<(string name, Vector3 centre, Vector3 size, float yaw)> solids = new();

    public static readonly Color Wood = new(0.55f, 0.38f, 0.22f), Steel = new(0.55f, 0.57f, 0.60f), DarkSteel = new(0.25f, 0.26f, 0.28f),
        Concrete = new(0.68f, 0.67f, 0.64f), Glass = new(0.32f, 0.47f, 0.60f), Soil = new(0.45f, 0.33f, 0.22f), Gravel = new(0.58f, 0.55f, 0.50f),
        Grass = new(0.40f, 0.55f, 0.28f), White = new(0.93f, 0.93f, 0.90f), Orange = new(0.95f, 0.55f, 0.12f), Brick = new(0.68f, 0.32f, 0.22f);

    public void solid(string name, Vector3 centre, Vector3 size, float yaw = 0f) => solids.Add((name, centre, size, yaw));

    /// <summary>A box standing on the ground at (x, z), with a solid of its own size.</summary>
    public void block(MeshBuilder mesh, float x, float z, Vector3 size, Color colour, string solidName)
    {
        var c = new Vector3(x, size.Y * 0.5f, z);
        mesh.AddBox(c, size, colour);
        solid(solidName, c, size);
    }

    /// <summary>A gable roof along x over a box footprint, its eaves at <paramref name="eaves"/>, ridge <paramref name="rise"/> higher.</summary>
    public void gable(float x, float z, float width, float depth, float eaves, float rise, Color colour)
    {
        float half = depth * 0.5f + 0.4f;
        roof.AddWedge(new Vector3(x, eaves + rise * 0.5f, z + half * 0.5f), new Vector3(width + 0.8f, rise, half), colour);
        roof.AddWedge(new Vector3(x, eaves + rise * 0.5f, z - half * 0.5f), new Vector3(width + 0.8f, rise, half), colour, Quat.Euler(0f, 180f, 0f));
    }

    /// <summary>A flat roof slab with a low parapet.</summary>
    public void flatRoof(float x, float z, float width, float depth, float top, Color colour)
    {
        roof.AddBox(new Vector3(x, top + 0.2f, z), new Vector3(width + 0.4f, 0.4f, depth + 0.4f), colour);
    }

    /// <summary>Rows of windows on the front (+z) and back faces of a box, one row per storey.</summary>
    public void windows(float x, float z, float width, float depth, int storeys, float storeyHeight, float spacing = 3.2f)
    {
        int across = Math.Max(1, (int)((width - 1.5f) / spacing));
        for (int s = 0; s < storeys; s++)
            for (int i = 0; i < across; i++)
            {
                float wx = x - (across - 1) * spacing * 0.5f + i * spacing, wy = s * storeyHeight + storeyHeight * 0.55f;
                props.AddBox(new Vector3(wx, wy, z + depth * 0.5f + 0.03f), new Vector3(1.3f, 1.3f, 0.06f), Glass);
                props.AddBox(new Vector3(wx, wy, z - depth * 0.5f - 0.03f), new Vector3(1.3f, 1.3f, 0.06f), Glass);
            }
    }

    /// <summary>A fence of posts and two rails from a to b, with its solid panel.</summary>
    public void fence(Vector2 a, Vector2 b, Color colour, float height = 2f)
    {
        float len = Vector2.Distance(a, b);
        if (len < 0.1f) return;
        int posts = Math.Max(1, (int)(len / 2.5f));
        for (int i = 0; i <= posts; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)posts);
            props.AddBox(new Vector3(p.X, height * 0.5f, p.Y), new Vector3(0.1f, height, 0.1f), colour);
        }
        var mid = (a + b) * 0.5f;
        float yaw = MathF.Atan2(b.X - a.X, b.Y - a.Y) * MathUtil.Rad2Deg;
        var turn = Quat.Euler(0f, yaw, 0f);
        props.AddBox(new Vector3(mid.X, height - 0.15f, mid.Y), new Vector3(0.05f, 0.1f, len), colour, turn);
        props.AddBox(new Vector3(mid.X, height * 0.45f, mid.Y), new Vector3(0.05f, 0.1f, len), colour, turn);
        // A mesh panel between the rails, thin but solid.
        props.AddBox(new Vector3(mid.X, height * 0.5f, mid.Y), new Vector3(0.02f, height * 0.9f, len), new Color(colour.r * 0.8f, colour.g * 0.8f, colour.b * 0.8f), turn);
        solid("Fence", new Vector3(mid.X, height * 0.5f, mid.Y), new Vector3(0.2f, height + 0.4f, len), yaw);
    }

    /// <summary>The stage template: "Props", "Walls" and "Roof" meshes (the latter two take a builder's colours) and the solids.</summary>
    public GameObject build(string name, Material material, bool colourable)
    {
        var root = GameObject.CreateTemplate(name);
        int layer = TownLayers.staticScenery;
        root.layer = layer;
        add(root, "Props", props, material, null, layer);
        add(root, "Walls", walls, material, colourable ? TzMeshType.Wall : null, layer);
        add(root, "Roof", roof, material, colourable ? TzMeshType.Roof : null, layer);
        foreach (var (solidName, centre, size, yaw) in solids)
        {
            var go = new GameObject(solidName, root.transform) { layer = layer };
            go.transform.localPosition = centre;
            go.transform.localRotation = Quat.Euler(0f, yaw, 0f);
            go.AddComponent<BoxCollider>().size = size;
        }
        return root;
    }

    static void add(GameObject root, string name, MeshBuilder mesh, Material material, TzMeshType? colour, int layer)
    {
        if (mesh.vertexCount == 0) return;
        var go = MeshBuilder.CreateObject(name, mesh.ToMesh(root.name + "-" + name), material, root.transform);
        go.layer = layer;
        if (colour != null) go.AddComponent<TzFinalStageColorComponent>().meshType = colour.Value;
    }
}

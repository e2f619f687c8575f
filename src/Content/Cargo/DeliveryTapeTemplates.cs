using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The tapes round delivery zones, under "Objects/Elements/WarningTapeArea" + width "x" depth in metres: a post at
/// each corner and a band a metre up between them, round the zone's centre on the ground. A mission's delivery
/// condition names the one that fits its zone.
/// </summary>
public static class DeliveryTapeTemplates
{
    public const string Prefix = "WarningTapeArea";
    public const float BandHeight = 0.9f;

    /// <summary>The zone sizes there is a tape for (width along x, depth along z).</summary>
    public static readonly (int width, int depth)[] Sizes = [(3, 3), (4, 4), (5, 5), (6, 6), (8, 8), (10, 10), (12, 12), (6, 12), (8, 16)];

    public static string nameFor(int width, int depth) => $"{Prefix}{width}x{depth}";

    public static void RegisterAll(Material material, Material tapeMaterial)
    {
        foreach (var (w, d) in Sizes) Resources.Register(TzConditionCargo.MARKER_PATH + nameFor(w, d), area(w, d, material, tapeMaterial));
    }

    static GameObject area(float width, float depth, Material material, Material tapeMaterial)
    {
        var root = GameObject.CreateTemplate(nameFor((int)width, (int)depth));
        float hx = width * 0.5f, hz = depth * 0.5f;
        var posts = new MeshBuilder();
        foreach (var (x, z) in new[] { (-hx, -hz), (hx, -hz), (hx, hz), (-hx, hz) })
        {
            posts.AddCylinder(new Vector3(x, 0f, z), 0.04f, BandHeight + 0.15f, 6, new Color(0.9f, 0.9f, 0.9f));
            posts.AddBox(new Vector3(x, 0.03f, z), new Vector3(0.3f, 0.06f, 0.3f), new Color(0.2f, 0.2f, 0.2f));
        }
        MeshBuilder.CreateObject("Posts", posts.ToMesh(root.name + "Posts"), material, root.transform);
        // Each band is the one-metre tape stretched along its own z, so its stripes repeat once a metre.
        band(root, "BandFront", new Vector3(0f, BandHeight, -hz), 90f, width, tapeMaterial);
        band(root, "BandBack", new Vector3(0f, BandHeight, hz), 90f, width, tapeMaterial);
        band(root, "BandLeft", new Vector3(-hx, BandHeight, 0f), 0f, depth, tapeMaterial);
        band(root, "BandRight", new Vector3(hx, BandHeight, 0f), 0f, depth, tapeMaterial);
        return root;
    }

    static void band(GameObject root, string name, Vector3 at, float yaw, float length, Material tapeMaterial)
    {
        var go = MeshBuilder.CreateObject(name, MeshBuilder.Box(new Vector3(0.01f, 0.08f, 1f), Color.white, "WarningTape"), tapeMaterial, root.transform);
        go.transform.localPosition = at;
        go.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        go.transform.localScale = new Vector3(1f, 1f, length);
        go.AddComponent<TzWarningTapeMaterial>();
    }
}

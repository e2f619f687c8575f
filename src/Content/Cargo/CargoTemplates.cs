using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The loose loads that missions set down and machines carry, registered under "Objects/Cargo/" + name, each a
/// rigid body with its colliders, its cargo id (the template's name), the hook-target plane that all loads share
/// and the marker shown while a machine holds it; and the reset button a toppled load offers.
/// </summary>
public static partial class CargoTemplates
{
    public const string Folder = "Objects/Cargo/";
    public const string ResetButton = "ResetButton";

    public sealed record Load(string name, float mass, bool heavy, Vector3 size);

    /// <summary>Every load by name; the heavy ones need a machine that may lift heavy loads.</summary>
    public static readonly Load[] All =
    [
        new("PalletBricks", 1200f, false, new(1.2f, 1.0f, 1.0f)),
        new("PalletCement", 1000f, false, new(1.2f, 0.9f, 1.0f)),
        new("Pipes", 800f, false, new(1.4f, 0.9f, 6f)),
        new("Container", 4000f, true, new(2.44f, 2.6f, 6.06f)),
        new("SteelBeams", 2000f, true, new(1.0f, 0.7f, 8f)),
        new("WallElement", 3000f, true, new(5f, 2.8f, 0.25f)),
        new("CeilingElement", 3500f, true, new(5f, 0.25f, 4f)),
        new("Garage", 12000f, true, new(3.2f, 2.6f, 6f)),
        new("Compressor", 900f, false, new(1.3f, 1.2f, 2.4f)),
        new("BulkGravel", 1600f, false, new(1.1f, 1.1f, 1.1f)),
        new("BulkSand", 1500f, false, new(1.1f, 1.1f, 1.1f)),
    ];

    static Material? indicator;

    /// <summary>Makes and registers every load template, the reset button and the tapes, once per run of the engine.</summary>
    public static void RegisterAll(Material material)
    {
        if (Resources.Contains(Folder + ResetButton)) return;
        indicator = new Material(new Color(0f, 0f, 0f, 0f), "HookTargetIndicator") { transparent = true, doubleSided = true };
        foreach (var load in All) Resources.Register(Folder + load.name, Make(load, material));
        Resources.Register(Folder + ResetButton, Button(material));
        ElementTemplates.RegisterAll(material);
    }

    public static GameObject Make(Load load, Material material)
    {
        var root = GameObject.CreateTemplate(load.name);
        var body = root.AddComponent<Rigidbody>();
        body.mass = load.mass;
        var mesh = new MeshBuilder();
        var solids = new List<(Vector3 centre, Vector3 size)>();
        Shape(load.name, load.size, mesh, solids);
        MeshBuilder.CreateObject("Body", mesh.ToMesh(load.name), material, root.transform);
        foreach (var (centre, size) in solids)
        {
            var box = root.AddComponent<BoxCollider>();
            box.center = centre;
            box.size = size;
        }
        // The hook's target: a flat plane over the load, seen only while the hook mode is on.
        var plane = MeshBuilder.CreateObject(TzCargoObject.INDICATOR_NAME, MeshBuilder.Box(new Vector3(load.size.X + 0.4f, 0.02f, load.size.Z + 0.4f), Color.white), indicator!, root.transform);
        plane.transform.localPosition = new Vector3(0f, load.size.Y + 0.3f, 0f);
        var held = MeshBuilder.CreateObject("ParentIndicator", MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f), new Color(0.20f, 0.85f, 0.30f)), material, root.transform);
        held.transform.localPosition = new Vector3(0f, load.size.Y + 1.2f, 0f);
        held.SetActive(false);
        Rig(root, load.size, load.name.StartsWith(ForkliftLoadPrefix, StringComparison.Ordinal));
        if (load.name == "Container") ContainerCorners(root, load.size);
        var cargo = root.AddComponent<TzCargoObject>();
        cargo.cargoId = load.name;
        cargo.isHeavy = load.heavy;
        cargo.parentIndicator = held;
        cargo.center = new Vector3(0f, load.size.Y * 0.5f, 0f);
        // Walls, ceilings and the garage ride on their frames upright or not at all; they never offer a reset.
        cargo.ignoreRotationOnParenting = load.name is "WallElement" or "CeilingElement" or "Garage";
        return root;
    }

    /// <summary>The reset button: a round orange sign with a white turning arrow, and the collider a tap hits.</summary>
    static GameObject Button(Material material)
    {
        var root = GameObject.CreateTemplate(ResetButton);
        var mesh = new MeshBuilder();
        mesh.AddCylinder(new Vector3(0f, 0f, -0.08f), 0.9f, 0.16f, 20, new Color(0.95f, 0.55f, 0.12f), Quat.Euler(90f, 0f, 0f));
        for (int i = 0; i < 9; i++)
        {
            float a = (i / 9f) * 1.5f * MathF.PI;
            mesh.AddBox(new Vector3(MathF.Cos(a) * 0.55f, MathF.Sin(a) * 0.55f, 0.1f), new Vector3(0.16f, 0.16f, 0.05f), Color.white, Quat.Euler(0f, 0f, a * MathUtil.Rad2Deg));
        }
        mesh.AddTriangle(new Vector3(0.35f, 0f, 0.12f), new Vector3(0.75f, 0f, 0.12f), new Vector3(0.55f, 0.3f, 0.12f), Vector3.UnitZ, Color.white);
        var face = MeshBuilder.CreateObject("Sign", mesh.ToMesh(ResetButton), material, root.transform);
        var back = MeshBuilder.CreateObject("SignBack", mesh.ToMesh(ResetButton + "Back"), material, face.transform);
        back.transform.localRotation = Quat.Euler(0f, 180f, 0f);
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1.8f, 1.8f, 1.8f);
        return root;
    }
}

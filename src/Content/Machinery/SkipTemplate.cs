using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The open skip that a bucket fills: a steel box without a lid on the cargo layer, so cranes can still lift it,
/// with a fill opening over its mouth and the gravel inside rising with its fill level.
/// </summary>
public static class SkipTemplate
{
    public const string Id = "GravelSkip";
    public const string Path = CargoTemplates.Folder + Id;
    public static readonly Vector3 Size = new(2.4f, 1.5f, 4.2f);
    const float Wall = 0.12f;

    public static void Register(Material material)
    {
        if (!Resources.Contains(Path)) Resources.Register(Path, Make(material));
    }

    public static GameObject Make(Material material)
    {
        var root = GameObject.CreateTemplate(Id);
        root.AddComponent<Rigidbody>().mass = 1800f;
        var steel = new Color(0.85f, 0.55f, 0.12f);
        var mesh = new MeshBuilder();
        float w = Size.X, h = Size.Y, d = Size.Z;
        add(root, mesh, new Vector3(0f, Wall * 0.5f, 0f), new Vector3(w, Wall, d), steel);
        add(root, mesh, new Vector3(-(w - Wall) * 0.5f, h * 0.5f, 0f), new Vector3(Wall, h, d), steel);
        add(root, mesh, new Vector3((w - Wall) * 0.5f, h * 0.5f, 0f), new Vector3(Wall, h, d), steel);
        add(root, mesh, new Vector3(0f, h * 0.5f, -(d - Wall) * 0.5f), new Vector3(w, h, Wall), steel);
        add(root, mesh, new Vector3(0f, h * 0.5f, (d - Wall) * 0.5f), new Vector3(w, h, Wall), steel);
        // Lifting lugs on the short sides.
        mesh.AddBox(new Vector3(0f, h - 0.2f, d * 0.5f + 0.1f), new Vector3(0.3f, 0.3f, 0.2f), VehicleModel.Dark);
        mesh.AddBox(new Vector3(0f, h - 0.2f, -d * 0.5f - 0.1f), new Vector3(0.3f, 0.3f, 0.2f), VehicleModel.Dark);
        MeshBuilder.CreateObject("Body", mesh.ToMesh(Id), material, root.transform);

        var gravel = MeshBuilder.CreateObject("Load", MeshBuilder.Box(new Vector3(w - 2 * Wall, 1f, d - 2 * Wall), StageKit.Gravel, Id + "Load"), material, root.transform);
        var opening = new GameObject("FillOpening", root.transform) { layer = MachineryLayers.fillTriggerLayer };
        opening.transform.localPosition = new Vector3(0f, h + 0.2f, 0f);
        var mouth = opening.AddComponent<BoxCollider>();
        mouth.isTrigger = true;
        mouth.size = new Vector3(w + 0.6f, 0.4f, d + 0.6f);
        CargoTemplates.Rig(root, Size, false);
        var cargo = root.AddComponent<TzCargoObject>();
        cargo.cargoId = Id;
        cargo.center = new Vector3(0f, h * 0.5f, 0f);
        var fill = opening.AddComponent<TzCargoFillTrigger>();
        fill.cargoObject = cargo;
        fill.fillplane = gravel;
        // Empty, the gravel is a sliver on the floor; full, it stands level with the rim.
        float inner = h - Wall;
        fill.scaleXCurve = TzCurve.Linear(0f, 1f, 1f, 1f);
        fill.scaleYCurve = TzCurve.Linear(0f, 0.01f, 1f, inner);
        fill.scaleZCurve = TzCurve.Linear(0f, 1f, 1f, 1f);
        fill.yPosBorders = new Vector2(Wall, Wall + inner * 0.5f);
        fill.zPosBorders = Vector2.Zero;
        return root;
    }

    static void add(GameObject root, MeshBuilder mesh, Vector3 centre, Vector3 size, Color colour)
    {
        mesh.AddBox(centre, size, colour);
        var box = root.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
    }
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The objects the machine tutorials load: the concrete pump's practice floor, a single tile of concrete ground that
/// the pump tutorial places beside the practice yard's own grounds, so its progress starts at nothing every time.
/// </summary>
public static class TutorialStagesB
{
    public const string PumpFloor = "Tutorials/Tutorial07/PumpFloor";
    /// <summary>How deep the floor is poured (m), as deep as the practice yard's own floor.</summary>
    public const float FloorDepth = PracticeGrounds.FloorDepth;

    public static void RegisterAll(Material material)
    {
        if (Resources.Contains(PumpFloor)) return;
        var root = GameObject.CreateTemplate("PumpFloor");
        DiggingGroundBuilder.Build("tutorialPumpFloor", Vector3.Zero, 1, 1, null, g =>
        {
            g.concreteTerrain = true;
            g.concreteMaxHeight = FloorDepth;
            // The tutorial starts its floor afresh: nothing of an earlier run is kept.
            g.saveTerrain = false;
        }, root.transform);
        formwork(root.transform, material);
        Resources.Register(PumpFloor, root);
    }

    /// <summary>Low boards round the tile, so the floor reads as a formwork waiting for concrete.</summary>
    static void formwork(Transform parent, Material material)
    {
        var b = new MeshBuilder();
        var wood = new Color(0.72f, 0.55f, 0.32f);
        float size = TzDiggingPlane.Size, h = FloorDepth + 0.1f, t = 0.1f;
        b.AddBox(new Vector3(size * 0.5f, h * 0.5f, -t * 0.5f), new Vector3(size + 2 * t, h, t), wood);
        b.AddBox(new Vector3(size * 0.5f, h * 0.5f, size + t * 0.5f), new Vector3(size + 2 * t, h, t), wood);
        b.AddBox(new Vector3(-t * 0.5f, h * 0.5f, size * 0.5f), new Vector3(t, h, size), wood);
        b.AddBox(new Vector3(size + t * 0.5f, h * 0.5f, size * 0.5f), new Vector3(t, h, size), wood);
        MeshBuilder.CreateObject("Formwork", b.ToMesh("TutorialPumpFloorFormwork"), material, parent);
    }
}

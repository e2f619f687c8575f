using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The stages of the five public buildings, one per task: the boarded bed of earth to dig out, the floor to pour
/// (or, for the sports field, the pitch to roll), the pool's wall to pour, the delivery, and the slots the crane
/// fills; the site gear that stays through the whole mission; and what the handover leaves beside the building.
/// </summary>
public static class HeroStages
{
    /// <summary>The depth of the floor bay's pour.</summary>
    public const float FloorDepth = 0.2f;

    public static void RegisterAll(Material material)
    {
        var ghost = new Material(new Color(0.35f, 0.85f, 1f, 0.35f), "HeroElementGhost") { transparent = true, doubleSided = true };
        foreach (var p in HeroProjects.All)
        {
            var folder = TzActionStageBase.MISSION_RESOURCES_PATH + p.nr + "/";
            int n = 1;
            register(folder + stage(n++), DigStage(p, material));
            register(folder + stage(n++), p.finish == HeroProjects.Finish.Rolling ? RollStage(p, material) : FloorStage(p, material));
            if (p.pourWall) register(folder + stage(n++), WallStage(p, material));
            register(folder + stage(n++), DeliveryStage(p, material));
            register(folder + stage(n), CraneStage(p, material, ghost));
            register(folder + "00-StagePersistent", HeroSiteGear.Persistent(p, material));
            register("Missions/" + p.missionId + "/" + MissionFinalStages.Stage, HeroSiteGear.Handover(p, material));
        }
    }

    /// <summary>The numbered stage name: "01-Stage", "02-Stage" …</summary>
    public static string stage(int n) => n.ToString("00") + "-Stage";

    /// <summary>How many stages (tasks) a project has.</summary>
    public static int stageCount(HeroProjects.Project p) => p.pourWall ? 5 : 4;

    static void register(string path, GameObject template)
    {
        if (Resources.Contains(path)) { Log.Warning("HeroStages: " + path + " is registered already; the first one stays"); return; }
        Resources.Register(path, template);
    }

    /// <summary>A bed of earth the depth of the pit, boarded round, whose top is the ground to dig: dug out, it lies level with the plot.</summary>
    public static GameObject DigStage(HeroProjects.Project p, Material material)
    {
        var kit = new StageKit();
        formwork(kit, p.pad, p.padSize, p.depth + 0.2f);
        var root = kit.build(stage(1), material, false);
        var corner = p.padCorner + new Vector3(0f, p.depth + SandboxGround.Lift, 0f);
        DiggingGroundBuilder.Build(p.missionId + "-pit", corner, p.tilesX, p.tilesZ, (x, z) => inside(p, x, z, 1.5f) ? -p.depth : 0f, g =>
        {
            g.saveTerrain = false;
            g.maxDepth = -p.depth - 0.5f;
        }, root.transform, (x, z) => !inside(p, x, z, 0.2f), (_, _) => DiggingColors.earth);
        return root;
    }

    /// <summary>The dug pad with its floor to pour, boarded to the height of the slab.</summary>
    public static GameObject FloorStage(HeroProjects.Project p, Material material)
    {
        var kit = new StageKit();
        // The dug pad, and at its middle one bay boarded for today's pour: about what the pump holds.
        kit.props.AddBox(new Vector3(p.pad.X, 0.03f, p.pad.Y), new Vector3(p.padSize.X, 0.04f, p.padSize.Y), StageKit.Soil);
        var bay = new Vector2(TzDiggingPlane.Size, TzDiggingPlane.Size);
        formwork(kit, p.pad, bay, FloorDepth + 0.15f);
        var root = kit.build(stage(2), material, false);
        var corner = new Vector3(p.pad.X - bay.X * 0.5f, SandboxGround.Lift, p.pad.Y - bay.Y * 0.5f);
        DiggingGroundBuilder.Build(p.missionId + "-floor", corner, 1, 1, null, g =>
        {
            g.saveTerrain = false;
            g.concreteTerrain = true;
            g.concreteMaxHeight = FloorDepth;
        }, root.transform);
        return root;
    }

    /// <summary>The levelled pitch, its marked area to roll flat.</summary>
    public static GameObject RollStage(HeroProjects.Project p, Material material)
    {
        var kit = new StageKit();
        foreach (var (a, b) in corners(p.pad, p.padSize))
            kit.props.AddBox(new Vector3(a, 0.4f, b), new Vector3(0.12f, 0.8f, 0.12f), StageKit.Orange);
        var root = kit.build(stage(2), material, false);
        DiggingGroundBuilder.Build(p.missionId + "-pitch", p.padCorner + new Vector3(0f, SandboxGround.Lift, 0f), p.tilesX, p.tilesZ,
            (x, z) => inside(p, x, z, 1f) ? 1f : 0f, g =>
            {
                g.saveTerrain = false;
                g.plattmakerTerrain = true;
                g.maxPlattmakerStrength = 0.8f;
            }, root.transform, null, (x, z) => inside(p, x, z, 1f) ? DiggingColors.earth : DiggingColors.grass);
        return root;
    }

    /// <summary>The poured pool floor and, at its back, the basin wall to pour in its boards.</summary>
    public static GameObject WallStage(HeroProjects.Project p, Material material)
    {
        var kit = new StageKit();
        slab(kit, p);
        var wallCorner = new Vector3(p.pad.X - TzDiggingPlane.Size * 0.5f, 0.36f, p.padCorner.Z);
        const float height = 1.2f;
        formwork(kit, new Vector2(wallCorner.X + TzDiggingPlane.Size * 0.5f, wallCorner.Z + TzDiggingPlane.Size * 0.5f),
            new Vector2(TzDiggingPlane.Size, TzDiggingPlane.Size), height + 0.5f);
        var root = kit.build(stage(3), material, false);
        DiggingGroundBuilder.Build(p.missionId + "-wall", wallCorner + new Vector3(0f, SandboxGround.Lift, 0f), 1, 1, null, g =>
        {
            g.saveTerrain = false;
            g.concreteTerrain = true;
            g.isWall = true;
            g.concreteMaxHeight = height;
        }, root.transform, null, (_, _) => DiggingColors.concrete);
        return root;
    }

    /// <summary>The finished ground work; the loads are set down in the zone the task puts up.</summary>
    public static GameObject DeliveryStage(HeroProjects.Project p, Material material)
    {
        var kit = new StageKit();
        if (p.slabTop < 0.5f) slab(kit, p);
        // A board at the zone says where the loads go.
        var z = HeroProjects.DropZone;
        kit.props.AddBox(new Vector3(z.X - 4.2f, 0.9f, z.Z), new Vector3(0.1f, 1.8f, 0.1f), StageKit.Wood);
        kit.props.AddBox(new Vector3(z.X - 4.2f, 1.7f, z.Z), new Vector3(0.06f, 0.7f, 1.4f), StageKit.Orange);
        return kit.build(stage(stageCount(p) - 1), material, false);
    }

    /// <summary>The slots of the crane's elements, each with its see-through ghost; the school's walls carry its ceilings.</summary>
    public static GameObject CraneStage(HeroProjects.Project p, Material material, Material ghost)
    {
        var kit = new StageKit();
        if (p.slabTop < 0.5f) slab(kit, p);
        if (p.type == TzSiteType.School)
            foreach (float x in new[] { -16.5f, -11.5f, -6.5f, -1.5f })
                kit.block(kit.props, x, 6f, new Vector3(0.3f, 3.4f, 4f), new Color(0.95f, 0.80f, 0.55f), "ShellWall");
        var root = kit.build(stage(stageCount(p)), material, false);
        int i = 0;
        foreach (var s in p.slots)
        {
            var go = new GameObject("ElementSlot" + i++, root.transform);
            go.transform.localPosition = s.at;
            go.transform.localRotation = Quat.Euler(0f, s.yaw, 0f);
            go.AddComponent<TzElementTargetObject>().elementCargoId = s.cargoId;
            var size = CargoTemplates.All.First(l => l.name == s.cargoId).size;
            var shape = MeshBuilder.CreateObject("Ghost", MeshBuilder.Box(size, Color.white, "HeroGhost" + s.cargoId), ghost, go.transform);
            shape.transform.localPosition = new Vector3(0f, size.Y * 0.5f, 0f);
            // Seen only while a hook carries a matching element.
            shape.GetComponent<MeshRenderer>()!.enabled = false;
        }
        return root;
    }

    /// <summary>The finished pad for the plots whose working site shows none: the poured slab, or the rolled pitch.</summary>
    static void slab(StageKit kit, HeroProjects.Project p)
    {
        if (p.finish == HeroProjects.Finish.Rolling)
            kit.props.AddBox(new Vector3(p.pad.X, 0.05f, p.pad.Y), new Vector3(p.padSize.X, 0.1f, p.padSize.Y), new Color(0.42f, 0.50f, 0.30f));
        else kit.props.AddBox(new Vector3(p.pad.X, 0.18f, p.pad.Y), new Vector3(p.padSize.X, 0.36f, p.padSize.Y), StageKit.Concrete);
    }

    /// <summary>Boards round a rectangle, each its own solid.</summary>
    static void formwork(StageKit kit, Vector2 centre, Vector2 size, float height)
    {
        const float t = 0.12f;
        var wood = new Color(0.72f, 0.55f, 0.32f);
        (Vector3 at, Vector3 dims)[] boards =
        [
            (new(centre.X, height * 0.5f, centre.Y - size.Y * 0.5f - t * 0.5f), new(size.X + 2f * t, height, t)),
            (new(centre.X, height * 0.5f, centre.Y + size.Y * 0.5f + t * 0.5f), new(size.X + 2f * t, height, t)),
            (new(centre.X - size.X * 0.5f - t * 0.5f, height * 0.5f, centre.Y), new(t, height, size.Y)),
            (new(centre.X + size.X * 0.5f + t * 0.5f, height * 0.5f, centre.Y), new(t, height, size.Y)),
        ];
        int i = 0;
        foreach (var (at, dims) in boards)
        {
            kit.props.AddBox(at, dims, wood);
            kit.solid("Formwork" + i++, at, dims);
        }
    }

    static IEnumerable<(float, float)> corners(Vector2 c, Vector2 s)
    {
        yield return (c.X - s.X * 0.5f, c.Y - s.Y * 0.5f);
        yield return (c.X + s.X * 0.5f, c.Y - s.Y * 0.5f);
        yield return (c.X + s.X * 0.5f, c.Y + s.Y * 0.5f);
        yield return (c.X - s.X * 0.5f, c.Y + s.Y * 0.5f);
    }

    /// <summary>A point of the plot lies inside the pad, <paramref name="margin"/> in from its edge.</summary>
    public static bool inside(HeroProjects.Project p, float x, float z, float margin) =>
        MathF.Abs(x - p.pad.X) < p.padSize.X * 0.5f - margin && MathF.Abs(z - p.pad.Y) < p.padSize.Y * 0.5f - margin;
}

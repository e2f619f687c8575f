using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The objects and stages of the half-pipe, front loader, low loader and roller events: tipping bays, spoil heaps,
/// the roller's marked areas, the skip and the hired machines. Stages are in the plot's frame; the objects loaded at
/// a named place have their origin on the place's marker (the way out towards +z, the truck bay at the right).
/// </summary>
public static class EventsBStages
{
    const string Folder = TzActionStageBase.EVENT_RESOURCES_PATH;

    /// <summary>
    /// Where a truck with its trailer stands when it comes to an event marker on a plot's centre, in the plot's frame:
    /// the marker's trailer bay lies 12 m east of it, and the trailer reaches towards +z of it.
    /// </summary>
    public static readonly Vector3 PlotTruckBay = new(-12f, 0f, 0f);

    public static void Register(Material material)
    {
        if (Resources.Contains(Folder + "21/GravelBay")) return;
        SkipTemplate.Register(material);
        Resources.Register(Folder + "21/GravelBay", placeBay("ev21Bay", 22f, material));
        Resources.Register(Folder + "39/00-StagePersistent", plotBay("ev39Bay", material));
        Resources.Register(Folder + "43/01-Stage", spoilHeaps(material));
        Resources.Register(Folder + "36/01-Stage", roller("ev36Drive", new Vector3(-16f, 0f, -18f), 3, 2, new Vector4(-12f, -14f, 22f, 12f), material));
        Resources.Register(Folder + "37/01-Stage", roller("ev37Yard", new Vector3(-20f, 0f, -16f), 4, 3, new Vector4(-16f, -12f, 32f, 22f), material));
        Resources.Register(Folder + "38/01-Stage", roller("ev38Parking", new Vector3(-20f, 0f, -18f), 2, 2, new Vector4(-17f, -15f, 14f, 14f), material));
        Resources.Register(Folder + "38/02-Stage", roller("ev38Path", new Vector3(0f, 0f, -18f), 2, 3, new Vector4(4f, -15f, 12f, 24f), material));
        // The hired machines are loads like any other, so the cargo conditions know their ids.
        foreach (var machine in new[] { MachineLoads.Digger, MachineLoads.Generator, MachineLoads.Forklift, MachineLoads.Roller })
            if (!Resources.Contains(CargoTemplates.Folder + machine)) Resources.Register(CargoTemplates.Folder + machine, MachineLoads.Make(machine, material));
    }

    /// <summary>A bay of one tile by three behind the truck bay at <paramref name="bayX"/>, with a sign at its head.</summary>
    static GameObject placeBay(string id, float bayX, Material material)
    {
        var kit = new StageKit();
        var ground = EventGrounds.Bay(kit, id, new Vector3(bayX - 5f, 0f, -22f), 1, 3, false);
        sign(kit, new Vector3(bayX - 6.5f, 0f, -20f));
        return EventGrounds.Build(kit, id, material, ground);
    }

    static GameObject plotBay(string id, Material material)
    {
        var kit = new StageKit();
        var ground = EventGrounds.Bay(kit, id, PlotTruckBay + new Vector3(-5f, 0f, -10f), 1, 3, true);
        sign(kit, PlotTruckBay + new Vector3(-8.5f, 0f, -6f));
        return EventGrounds.Build(kit, id, material, ground);
    }

    /// <summary>The spoil of a dug pit: earth heaps and a fence beside the truck bay, where the excavator crew loads the truck.</summary>
    static GameObject spoilHeaps(Material material)
    {
        var kit = new StageKit();
        kit.props.AddWedge(new Vector3(5f, 1.2f, -8f), new Vector3(8f, 2.4f, 6f), StageKit.Soil);
        kit.props.AddWedge(new Vector3(5f, 1.2f, -14f), new Vector3(8f, 2.4f, 6f), StageKit.Soil, Quat.Euler(0f, 180f, 0f));
        kit.solid("Spoil", new Vector3(5f, 0.8f, -11f), new Vector3(7f, 1.6f, 11f));
        kit.props.AddBox(new Vector3(-6f, -0.02f, -4f), new Vector3(16f, 0.02f, 14f), StageKit.Soil);
        kit.fence(new Vector2(-14f, -11f), new Vector2(2f, -11f), StageKit.Orange, 1.2f);
        return kit.build("ev43Spoil", material, false);
    }

    static GameObject roller(string id, Vector3 corner, int tilesX, int tilesZ, Vector4 area, Material material)
    {
        var kit = new StageKit();
        var ground = EventGrounds.Roller(kit, id, corner, tilesX, tilesZ, area);
        return EventGrounds.Build(kit, id, material, ground);
    }

    /// <summary>A yellow board on two posts that marks where the event's work is.</summary>
    static void sign(StageKit kit, Vector3 at)
    {
        kit.props.AddBox(at + new Vector3(-0.8f, 1.0f, 0f), new Vector3(0.12f, 2f, 0.12f), StageKit.Wood);
        kit.props.AddBox(at + new Vector3(0.8f, 1.0f, 0f), new Vector3(0.12f, 2f, 0.12f), StageKit.Wood);
        kit.props.AddBox(at + new Vector3(0f, 1.8f, 0.08f), new Vector3(2f, 1f, 0.06f), new Color(0.95f, 0.80f, 0.15f));
        kit.solid("Sign", at + new Vector3(0f, 1.2f, 0f), new Vector3(2f, 2.4f, 0.3f));
    }
}

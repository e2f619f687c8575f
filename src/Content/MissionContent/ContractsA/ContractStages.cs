using System.Numerics;
using Brumhall.Engine;
using static Brumhall.Content.ContractWork;

namespace Brumhall.Content;

/// <summary>
/// Registers the stages of the contracts 11 to 17 (the builder missions of the same numbers load them too): the
/// persistent stage with the site's own gear, one stage per task that shows the work of the tasks before it done
/// and brings the task's surface or slots, and the finished extras beside the building.
/// </summary>
public static class ContractStages
{
    /// <summary>The small pit of the mini excavator and the full pit of the excavator and the front loader's level.</summary>
    public static readonly (Vector2 centre, Vector2 size, float depth) SmallPitArea = (PitCentre, new(8f, 5f), 1.0f),
        BigPitArea = (PitCentre, new(13f, 9f), 1.4f), LevelArea = (PitCentre, new(13f, 13f), 0.4f);
    /// <summary>The centre of the pit ground (its goals lie symmetric about it).</summary>
    public static Vector2 PitCentre => StageGrounds.PitCorner + new Vector2(StageGrounds.PitTiles * 5f, StageGrounds.PitTiles * 5f);

    /// <summary>Where loads are set down on the drive (plot frame centre, box size), and where elements wait for the crane.</summary>
    public static readonly Vector3 StoreCentre = new(16.5f, 1.5f, -7f), StoreSize = new(9f, 3f, 12f);

    public static void RegisterAll(Material material)
    {
        foreach (var plan in ContractPlans.All)
        {
            if (Resources.Contains(ContractPlans.PersistentPath(plan.nr))) continue;
            Resources.Register(ContractPlans.PersistentPath(plan.nr), Persistent(plan, material));
            for (int i = 0; i < plan.tasks.Length; i++) Resources.Register(ContractPlans.StagePath(plan.nr, i), Task(plan, i, material));
            Resources.Register(ContractPlans.FinalPath(plan.nr), ContractFinals.Build(plan, material));
        }
    }

    /// <summary>The stage of task <paramref name="task"/>: the earlier tasks' work done, this task's work to do.</summary>
    public static GameObject Task(ContractPlans.Plan plan, int task, Material material)
    {
        var kit = new StageKit();
        var before = plan.tasks.Take(task).ToHashSet();
        var work = plan.tasks[task];
        foreach (var w in before) ContractProgress.Done(kit, w, before);
        // What the crane sets goes onto a base, poured earlier or not.
        if (work is SetWalls or SetCeiling && !before.Contains(Floor) && !before.Contains(Wall)) ContractProgress.Done(kit, Floor, before);
        if (work == SetCeiling && !before.Contains(SetWalls)) ContractProgress.Done(kit, SetWalls, before);
        switch (work)
        {
            case SmallPit: StageGrounds.PitPosts(kit, SmallPitArea.centre, SmallPitArea.size); break;
            case BigPit: StageGrounds.PitPosts(kit, BigPitArea.centre, BigPitArea.size); break;
            case Level: StageGrounds.PitPosts(kit, LevelArea.centre, LevelArea.size); break;
            case Floor: StageGrounds.FloorForm(kit); break;
            case Wall: StageGrounds.WallForm(kit); break;
            case Gravel: ContractProgress.TipArea(kit); break;
            case Pallets or Pipes: ContractProgress.StoreArea(kit); break;
        }
        var root = kit.build($"{task + 1:00}-Stage", material, false);
        string id = $"m{plan.nr}-{task + 1:00}";
        switch (work)
        {
            case SmallPit: StageGrounds.Pit(root, id + "-pit", SmallPitArea.centre, SmallPitArea.size, SmallPitArea.depth); break;
            case BigPit: StageGrounds.Pit(root, id + "-pit", BigPitArea.centre, BigPitArea.size, BigPitArea.depth); break;
            case Level: StageGrounds.Pit(root, id + "-level", LevelArea.centre, LevelArea.size, LevelArea.depth); break;
            case Floor: StageGrounds.Floor(root, id + "-floor"); break;
            case Wall: StageGrounds.Wall(root, id + "-wall"); break;
            case Roll: StageGrounds.Roll(root, id + "-roll"); break;
            // A tipper empties only onto earth: the dug pit's floor, to take the gravel.
            case Gravel: StageGrounds.Pit(root, id + "-bed", BigPitArea.centre, BigPitArea.size, 0f); break;
            case SetWalls:
                foreach (var at in ContractProgress.WallSlots(before)) StageGrounds.Slot(root, material, "WallElement", at, ContractProgress.WallSize, 0f);
                break;
            case SetCeiling:
                foreach (var at in ContractProgress.CeilingSlots) StageGrounds.Slot(root, material, "CeilingElement", at, ContractProgress.CeilingSize, 0f);
                break;
        }
        return root;
    }

    /// <summary>The site's own gear for the whole contract: a skip by the gate, floodlights at two corners and a plan board.</summary>
    public static GameObject Persistent(ContractPlans.Plan plan, Material material)
    {
        var kit = new StageKit();
        var skip = new Color(0.15f, 0.40f, 0.70f);
        kit.block(kit.props, 7.5f, -16.5f, new Vector3(3.6f, 1.4f, 1.9f), skip, "Skip");
        kit.props.AddBox(new Vector3(7.5f, 1.45f, -16.5f), new Vector3(3.2f, 0.1f, 1.5f), StageKit.DarkSteel);
        foreach (var (x, z) in new[] { (-21f, -18.5f), (21f, -18.5f) })
        {
            kit.props.AddBox(new Vector3(x, 3f, z), new Vector3(0.15f, 6f, 0.15f), StageKit.DarkSteel);
            kit.props.AddBox(new Vector3(x, 6.1f, z + 0.2f), new Vector3(1.2f, 0.5f, 0.3f), StageKit.White);
            kit.solid("Floodlight", new Vector3(x, 3f, z), new Vector3(0.4f, 6f, 0.4f));
        }
        // The plan board at the gate: one stripe per task of the contract.
        kit.props.AddBox(new Vector3(9.5f, 1.2f, 18.8f), new Vector3(0.12f, 2.4f, 0.12f), StageKit.Wood);
        kit.props.AddBox(new Vector3(9.5f, 1.9f, 18.9f), new Vector3(2.2f, 1.2f, 0.06f), StageKit.White);
        for (int i = 0; i < plan.tasks.Length; i++)
            kit.props.AddBox(new Vector3(8.7f + i * 1.6f / Math.Max(1, plan.tasks.Length - 1), 1.9f, 18.95f), new Vector3(0.25f, 0.8f, 0.02f), SiteStages.TypeColour(plan.type));
        kit.solid("PlanBoard", new Vector3(9.5f, 1.2f, 18.8f), new Vector3(2.2f, 2.4f, 0.3f));
        return kit.build("00-StagePersistent", material, false);
    }
}

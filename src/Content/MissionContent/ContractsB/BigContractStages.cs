using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Registers the stage templates of one of the bigger contracts: the persistent stage, one stage per task and the
/// final stage. A task's stage shows the work of every earlier task as done (a contract may skip some, the site still
/// reads as one building going up) and the task's own working ground, element slots or props.
/// </summary>
public static class BigContractStages
{
    /// <summary>
    /// One task of a contract: <paramref name="work"/> draws what the task works on (grounds and slots go below the
    /// given parent), <paramref name="done"/> what it leaves behind for the later stages.
    /// </summary>
    public sealed record Step(Action<StageKit, Transform> work, Action<StageKit> done);

    public static string StagePath(int nr, int step) => $"{TzActionStageBase.MISSION_RESOURCES_PATH}{nr}/{step + 1:00}-Stage";
    public static string PersistentPath(int nr) => $"{TzActionStageBase.MISSION_RESOURCES_PATH}{nr}/00-StagePersistent";
    public static string FinalPath(int nr) => $"Missions/mission{nr}/{MissionFinalStages.Stage}";

    /// <summary>
    /// The templates of contract <paramref name="nr"/>; the final stage's walls and roofs take a builder's colours.
    /// Registered once per run of the engine.
    /// </summary>
    public static void Register(int nr, Material material, Step[] steps, Action<StageKit> persistent, Action<StageKit> final)
    {
        if (Resources.Contains(PersistentPath(nr))) return;
        Resources.Register(PersistentPath(nr), make("00-StagePersistent", material, false, (kit, _) => persistent(kit)));
        for (int i = 0; i < steps.Length; i++)
        {
            int upTo = i;
            Resources.Register(StagePath(nr, i), make($"{i + 1:00}-Stage", material, false, (kit, parent) =>
            {
                for (int j = 0; j < upTo; j++) steps[j].done(kit);
                steps[upTo].work(kit, parent);
            }));
        }
        Resources.Register(FinalPath(nr), make(MissionFinalStages.Stage, material, true, (kit, _) => final(kit)));
    }

    /// <summary>
    /// Draws a stage into a kit and a holder for its live parts, then moves the live parts under the built template,
    /// so grounds and slots keep the poses they were given in the plot's frame.
    /// </summary>
    static GameObject make(string name, Material material, bool colourable, Action<StageKit, Transform> draw)
    {
        var kit = new StageKit();
        var holder = GameObject.CreateTemplate(name + "-Parts");
        draw(kit, holder.transform);
        var root = kit.build(name, material, colourable);
        foreach (var part in holder.transform.Children.ToList()) part.SetParent(root.transform, false);
        return root;
    }

    // What finished work looks like on the later stages.

    /// <summary>A dug bed levelled with gravel, from its corner.</summary>
    public static void Levelled(StageKit kit, Vector2 corner, Vector2 size) =>
        kit.props.AddBox(new Vector3(corner.X + size.X * 0.5f, 0.07f, corner.Y + size.Y * 0.5f), new Vector3(size.X, 0.06f, size.Y), StageKit.Gravel);

    /// <summary>A poured slab, from its corner at height <paramref name="baseY"/>, solid.</summary>
    public static void Slab(StageKit kit, Vector3 corner, Vector2 size, float depth)
    {
        var c = new Vector3(corner.X + size.X * 0.5f, corner.Y + depth * 0.5f + BigContractGrounds.Lift, corner.Z + size.Y * 0.5f);
        var s = new Vector3(size.X, depth, size.Y);
        kit.props.AddBox(c, s, StageKit.Concrete);
        kit.solid("Slab", c, s);
    }

    /// <summary>Poured walls or pillars standing free of their formwork, solid.</summary>
    public static void Poured(StageKit kit, float baseY, IEnumerable<(Vector2 corner, Vector2 size)> pieces, float height)
    {
        foreach (var (corner, size) in pieces)
        {
            var c = new Vector3(corner.X + size.X * 0.5f, baseY + height * 0.5f + BigContractGrounds.Lift, corner.Y + size.Y * 0.5f);
            var s = new Vector3(size.X, height, size.Y);
            kit.props.AddBox(c, s, new Color(0.64f, 0.63f, 0.60f));
            kit.solid("Concrete", c, s);
        }
    }

    /// <summary>A compacted area, darker and smoother than the site's gravel.</summary>
    public static void Rolled(StageKit kit, Vector2 corner, Vector2 size) =>
        kit.props.AddBox(new Vector3(corner.X + size.X * 0.5f, 0.07f, corner.Y + size.Y * 0.5f), new Vector3(size.X, 0.06f, size.Y), new Color(0.42f, 0.41f, 0.39f));

    /// <summary>Loads set down earlier, stacked where they were delivered.</summary>
    public static void Stored(StageKit kit, string cargo, Vector3 at, int count)
    {
        var load = Array.Find(CargoTemplates.All, l => l.name == cargo)!;
        for (int i = 0; i < count; i++)
        {
            var c = at + new Vector3((i - (count - 1) * 0.5f) * (load.size.X + 0.4f), load.size.Y * 0.5f, 0f);
            kit.props.AddBox(c, load.size, cargo.StartsWith("Pallet", StringComparison.Ordinal) ? StageKit.Brick : StageKit.DarkSteel);
            kit.solid("Stored" + cargo, c, load.size);
        }
    }

    /// <summary>Building elements fixed in place, as the crane left them.</summary>
    public static void Set(StageKit kit, string cargo, IEnumerable<Vector3> at)
    {
        var load = Array.Find(CargoTemplates.All, l => l.name == cargo)!;
        foreach (var p in at)
        {
            var c = p + new Vector3(0f, load.size.Y * 0.5f, 0f);
            kit.props.AddBox(c, load.size, StageKit.Concrete);
            kit.solid("Element", c, load.size);
        }
    }
}

using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The working grounds of the bigger contracts' stages, laid into a stage template in the plot's frame: earth beds
/// and heaps that are dug down to the plot (the town's own ground lies just under the plot, so work goes down to it,
/// never below), concrete floors, walls and pillars in their formwork, and marked areas for the roller. Each ground
/// keeps its save id, so a task's progress comes back with the profile.
/// </summary>
public static class BigContractGrounds
{
    /// <summary>The grounds lie this much above the plot, so they never flicker into the town's ground.</summary>
    public const float Lift = 0.06f;
    static readonly Color Board = new(0.72f, 0.55f, 0.32f);
    /// <summary>How far a sunk wall ground rises for a full pour: about five loads of the pump.</summary>
    public const float PourRise = 0.65f;

    /// <summary>One tile of a ground: its corner in the ground's frame and its size along x and z (10 m unscaled).</summary>
    public readonly record struct Tile(Vector3 corner, float sizeX, float sizeZ);

    /// <summary>Tiles of 10 m in a grid of <paramref name="x"/> × <paramref name="z"/> from the ground's corner.</summary>
    public static IEnumerable<Tile> Grid(int x, int z)
    {
        for (int j = 0; j < z; j++)
            for (int i = 0; i < x; i++) yield return new Tile(new Vector3(i * TzDiggingPlane.Size, 0f, j * TzDiggingPlane.Size), TzDiggingPlane.Size, TzDiggingPlane.Size);
    }

    /// <summary>
    /// A ground below <paramref name="parent"/> at <paramref name="corner"/>; <paramref name="goal"/> gives the goal
    /// height (ground frame) at a point (x, z) of the ground's frame, <paramref name="start"/> a start colour.
    /// </summary>
    public static TzDiggingTerrainParent Ground(Transform parent, string id, Vector3 corner, IEnumerable<Tile> tiles,
        Func<float, float, float>? goal, Action<TzDiggingTerrainParent> setup, Func<float, float, Color?>? start = null)
    {
        var go = new GameObject(id, parent);
        go.transform.localPosition = corner;
        int n = 0;
        foreach (var t in tiles)
        {
            var child = new GameObject($"{id}_{n}", go.transform);
            child.transform.localPosition = t.corner;
            child.transform.localScale = new Vector3(t.sizeX / TzDiggingPlane.Size, 1f, t.sizeZ / TzDiggingPlane.Size);
            var tile = child.AddComponent<TzDiggingTerrain>();
            tile.restorableObjectId = $"diggingTerrain-{id}-{n++}";
            var local = TzDiggingPlane.CreateVertices();
            tile.targetPosition = new float[local.Length];
            tile.currentPosition = new float[local.Length];
            if (start != null) tile.startColors = new Color[local.Length];
            for (int i = 0; i < local.Length; i++)
            {
                float x = t.corner.X + local[i].X * t.sizeX / TzDiggingPlane.Size, z = t.corner.Z + local[i].Z * t.sizeZ / TzDiggingPlane.Size;
                if (goal != null) tile.targetPosition[i] = goal(x, z);
                if (start != null) tile.startColors![i] = start(x, z) ?? new Color(0, 0, 0, 0);
            }
        }
        // The ground waits, switched off, until its tiles are lined up with the world at the plot's turn.
        go.AddComponent<BigContractAligner>();
        var ground = go.AddComponent<TzDiggingTerrainParent>();
        ground.enabled = false;
        ground.saveTerrain = true;
        ground.resetOnMissionStart = false;
        setup(ground);
        return ground;
    }

    /// <summary>
    /// An earth bed of <paramref name="x"/> × <paramref name="z"/> tiles standing <paramref name="height"/> above the
    /// plot, its sides banked with soil; dug out, it goes down to the plot. The outer metre stays as the bank's rim.
    /// Kept under a metre high, so the machines drive up onto it and work it from the top as well as from the side.
    /// </summary>
    public static TzDiggingTerrainParent EarthBed(StageKit kit, Transform parent, string id, Vector2 corner, int x, int z, float height)
    {
        float w = x * TzDiggingPlane.Size, d = z * TzDiggingPlane.Size;
        var ground = Ground(parent, id, new Vector3(corner.X, height + Lift, corner.Y), Grid(x, z),
            (px, pz) => px < 0.5f || pz < 0.5f || px > w - 0.5f || pz > d - 0.5f ? 0f : -height,
            g => g.maxDepth = -height - 0.2f);
        var soil = new Color(0.47f, 0.35f, 0.23f);
        var c = new Vector3(corner.X + w * 0.5f, 0f, corner.Y + d * 0.5f);
        float bank = height * 1.6f, y = (height + Lift) * 0.5f;
        kit.props.AddWedge(new Vector3(c.X, y, corner.Y + d + bank * 0.5f), new Vector3(w, height + Lift, bank), soil);
        kit.props.AddWedge(new Vector3(c.X, y, corner.Y - bank * 0.5f), new Vector3(w, height + Lift, bank), soil, Quat.Euler(0f, 180f, 0f));
        kit.props.AddWedge(new Vector3(corner.X + w + bank * 0.5f, y, c.Z), new Vector3(d, height + Lift, bank), soil, Quat.Euler(0f, 90f, 0f));
        kit.props.AddWedge(new Vector3(corner.X - bank * 0.5f, y, c.Z), new Vector3(d, height + Lift, bank), soil, Quat.Euler(0f, -90f, 0f));
        return ground;
    }

    /// <summary>A concrete floor of <paramref name="x"/> × <paramref name="z"/> tiles in edge boards, poured <paramref name="depth"/> deep.</summary>
    public static TzDiggingTerrainParent Floor(StageKit kit, Transform parent, string id, Vector3 corner, int x, int z, float depth)
    {
        var ground = Ground(parent, id, corner + new Vector3(0f, Lift, 0f), Grid(x, z), null, g =>
        {
            g.concreteTerrain = true;
            g.concreteMaxHeight = depth;
        });
        boards(kit, corner, x * TzDiggingPlane.Size, z * TzDiggingPlane.Size, depth + 0.12f, false);
        return ground;
    }

    /// <summary>
    /// Walls or pillars poured in formwork up to <paramref name="height"/> from <paramref name="baseY"/>. The pump fills a
    /// ground sunk under the pieces, deep enough that it never comes up through the plot; the pieces rise with it, the
    /// ground itself only <see cref="PourRise"/>. The boards stand round every piece and are solid.
    /// </summary>
    public static TzDiggingTerrainParent Formwork(StageKit kit, Transform parent, Material material, string id, float baseY, IEnumerable<(Vector2 corner, Vector2 size)> pieces, float height)
    {
        var list = pieces.ToList();
        float minX = list.Min(p => p.corner.X), minZ = list.Min(p => p.corner.Y);
        int x = Math.Max(1, (int)MathF.Ceiling((list.Max(p => p.corner.X + p.size.X) - minX) / TzDiggingPlane.Size - 0.01f));
        int z = Math.Max(1, (int)MathF.Ceiling((list.Max(p => p.corner.Y + p.size.Y) - minZ) / TzDiggingPlane.Size - 0.01f));
        var ground = Ground(parent, id, new Vector3(minX, baseY - PourRise - 0.5f, minZ), Grid(x, z), null, g =>
        {
            g.concreteTerrain = true;
            g.isWall = true;
            g.concreteMaxHeight = PourRise;
        }, (_, _) => DiggingColors.concrete);
        var risers = new GameObject(id + "-Pieces", parent);
        var pour = risers.AddComponent<BigContractPour>();
        pour.groundName = id;
        pour.height = PourRise;
        pour.fullHeight = height;
        var wet = new Color(0.55f, 0.55f, 0.53f);
        foreach (var (c, s) in list)
        {
            var pivot = new GameObject("Piece", risers.transform);
            pivot.transform.localPosition = new Vector3(c.X + s.X * 0.5f, baseY + Lift, c.Y + s.Y * 0.5f);
            pivot.transform.localScale = new Vector3(1f, 0.02f, 1f);
            var body = MeshBuilder.CreateObject("Concrete", MeshBuilder.Box(new Vector3(s.X, 1f, s.Y), wet, id + "-Piece"), material, pivot.transform);
            body.transform.localPosition = new Vector3(0f, 0.5f, 0f);
            boards(kit, new Vector3(c.X, baseY, c.Y), s.X, s.Y, height + 0.15f, true);
        }
        return ground;
    }

    /// <summary>Boards round a rectangle from its corner, a little outside it; solid when they stand tall.</summary>
    static void boards(StageKit kit, Vector3 corner, float w, float d, float h, bool solid)
    {
        const float t = 0.1f;
        var sides = new[]
        {
            (new Vector3(w * 0.5f, h * 0.5f, -t * 0.5f), new Vector3(w + 2 * t, h, t)),
            (new Vector3(w * 0.5f, h * 0.5f, d + t * 0.5f), new Vector3(w + 2 * t, h, t)),
            (new Vector3(-t * 0.5f, h * 0.5f, d * 0.5f), new Vector3(t, h, d)),
            (new Vector3(w + t * 0.5f, h * 0.5f, d * 0.5f), new Vector3(t, h, d)),
        };
        foreach (var (at, size) in sides)
        {
            kit.props.AddBox(corner + at, size, Board);
            if (solid) kit.solid("Formwork", corner + at, size);
        }
    }

    /// <summary>A roller ground of <paramref name="x"/> × <paramref name="z"/> tiles; its marked part (a metre in from the edge) is to be compacted.</summary>
    public static TzDiggingTerrainParent RollerArea(Transform parent, string id, Vector2 corner, int x, int z)
    {
        float w = x * TzDiggingPlane.Size, d = z * TzDiggingPlane.Size;
        bool marked(float px, float pz) => px >= 1f && pz >= 1f && px <= w - 1f && pz <= d - 1f;
        return Ground(parent, id, new Vector3(corner.X, Lift, corner.Y), Grid(x, z), (px, pz) => marked(px, pz) ? 1 : 0, g =>
        {
            g.plattmakerTerrain = true;
            g.maxPlattmakerStrength = 0.8f;
        }, (px, pz) => marked(px, pz) ? DiggingColors.earth : DiggingColors.grass);
    }
}

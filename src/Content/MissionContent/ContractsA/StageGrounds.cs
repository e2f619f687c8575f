using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The work surfaces a contract's stage brings onto its plot, in the plot's frame: a pit to dig (the town's ground
/// let down under it), a floor or a wall to pour inside formwork, an area to roll, and the slots that building
/// elements are set into. Every ground comes new with its stage and is saved while its task runs; a loading screen
/// in the middle of the task (the mixer filled at the plant) leaves the work done on it.
/// </summary>
public static class StageGrounds
{
    /// <summary>The grounds lie this far above the plot, over the working site's gravel.</summary>
    public const float Lift = 0.1f;
    /// <summary>The pit ground: 3 × 3 tiles from this corner; the outer 8 m stay firm (they cover the cut's slope).</summary>
    public static readonly Vector2 PitCorner = new(-19f, -12f);
    public const int PitTiles = 3;
    public const float PitRim = 8f;
    /// <summary>The floor, wall and roller grounds: their corner and tile counts.</summary>
    public static readonly Vector2 FloorCorner = new(-15f, 1f), WallCorner = new(-10f, 1f), RollCorner = new(-16f, -3f);
    public const float FloorDepth = 0.3f, WallHeight = 1.2f;

    /// <summary>
    /// A pit ground whose goal is <paramref name="depth"/> below the plot inside the rectangle (plot frame), flat elsewhere.
    /// The rectangle is centred on the ground, so the goal stays in place when the ground is squared to the world.
    /// With no depth it is a bed to tip onto, with nothing to dig.
    /// </summary>
    public static void Pit(GameObject stage, string id, Vector2 centre, Vector2 size, float depth)
    {
        var corner = new Vector3(PitCorner.X, Lift, PitCorner.Y);
        float span = PitTiles * TzDiggingPlane.Size;
        bool rim(float x, float z) => x < PitCorner.X + PitRim || x > PitCorner.X + span - PitRim || z < PitCorner.Y + PitRim || z > PitCorner.Y + span - PitRim;
        bool goal(float x, float z) => MathF.Abs(x - centre.X) <= size.X * 0.5f && MathF.Abs(z - centre.Y) <= size.Y * 0.5f && !rim(x, z);
        var ground = DiggingGroundBuilder.Build(id, corner, PitTiles, PitTiles, (x, z) => goal(x, z) ? -depth : 0f, g =>
        {
            g.saveTerrain = true;
            g.resetOnMissionStart = false;
            g.maxDepth = -2f;
            g.filterDistanceBetweenVertices = 1.5f;
        }, stage.transform, rim, (x, z) => rim(x, z) ? DiggingColors.grass : null);
        align(ground, PitTiles, PitTiles);
        // A bed that is only filled never goes below the plot: the town's ground stays.
        if (depth <= 0f) return;
        var cut = ground.gameObject.AddComponent<SiteGroundCut>();
        cut.from = Vector2.Zero;
        cut.to = new Vector2(span, span);
    }

    /// <summary>A floor to pour: a concrete ground of 2 × 1 tiles (inside <see cref="FloorForm"/>).</summary>
    public static void Floor(GameObject stage, string id)
    {
        var corner = new Vector3(FloorCorner.X, Lift, FloorCorner.Y);
        align(DiggingGroundBuilder.Build(id, corner, 2, 1, null, g =>
        {
            g.saveTerrain = true;
            g.resetOnMissionStart = false;
            g.concreteTerrain = true;
            g.concreteMaxHeight = FloorDepth;
        }, stage.transform), 2, 1);
    }

    public static void FloorForm(StageKit kit) => formwork(kit, FloorCorner, new Vector2(2f * TzDiggingPlane.Size, TzDiggingPlane.Size), FloorDepth + 0.1f);

    public static void WallForm(StageKit kit) => formwork(kit, WallCorner, new Vector2(TzDiggingPlane.Size, TzDiggingPlane.Size), WallHeight + 0.15f);

    /// <summary>A wall to pour: a concrete ground of one tile that rises as a whole (inside <see cref="WallForm"/>).</summary>
    public static void Wall(GameObject stage, string id)
    {
        var corner = new Vector3(WallCorner.X, Lift, WallCorner.Y);
        align(DiggingGroundBuilder.Build(id, corner, 1, 1, null, g =>
        {
            g.saveTerrain = true;
            g.resetOnMissionStart = false;
            g.concreteTerrain = true;
            g.isWall = true;
            g.concreteMaxHeight = WallHeight;
        }, stage.transform, startColor: (_, _) => DiggingColors.concrete), 1, 1);
    }

    /// <summary>An area to roll: a roller ground of 2 × 2 tiles, the marked part 2 m inside its edge.</summary>
    public static void Roll(GameObject stage, string id)
    {
        var corner = new Vector3(RollCorner.X, Lift, RollCorner.Y);
        float span = 2f * TzDiggingPlane.Size;
        bool marked(float x, float z) => x >= RollCorner.X + 2f && x <= RollCorner.X + span - 2f && z >= RollCorner.Y + 2f && z <= RollCorner.Y + span - 2f;
        align(DiggingGroundBuilder.Build(id, corner, 2, 2, (x, z) => marked(x, z) ? 1f : 0f, g =>
        {
            g.saveTerrain = true;
            g.resetOnMissionStart = false;
            g.plattmakerTerrain = true;
            g.maxPlattmakerStrength = 0.8f;
        }, stage.transform, startColor: (x, z) => marked(x, z) ? DiggingColors.earth : DiggingColors.grass), 2, 2);
    }

    /// <summary>The ground stays square to the world wherever the plot is turned (its tiles' colliders cannot turn).</summary>
    static void align(TzDiggingTerrainParent ground, int tilesX, int tilesZ) =>
        ground.gameObject.AddComponent<StageGroundAlign>().size = new Vector2(tilesX, tilesZ) * TzDiggingPlane.Size;

    /// <summary>
    /// A slot for one element of <paramref name="cargoId"/> standing at <paramref name="at"/> (its foot, plot frame): an
    /// element released near it is fixed there; its ghost shows while a hook carries a fitting element.
    /// </summary>
    public static void Slot(GameObject stage, Material ghostMaterial, string cargoId, Vector3 at, Vector3 size, float yaw)
    {
        var slot = new GameObject(cargoId + "Slot", stage.transform);
        slot.transform.localPosition = at;
        slot.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        slot.AddComponent<TzElementTargetObject>().elementCargoId = cargoId;
        var ghost = MeshBuilder.CreateObject("Ghost", MeshBuilder.Box(size, new Color(0.45f, 0.80f, 1f)), ghostMaterial, slot.transform);
        ghost.transform.localPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        var renderer = ghost.GetComponent<MeshRenderer>();
        if (renderer != null) renderer!.enabled = false;
    }

    /// <summary>Boards round a rectangle from its corner, as tall as the pour.</summary>
    static void formwork(StageKit kit, Vector2 corner, Vector2 size, float height)
    {
        const float t = 0.12f;
        var wood = new Color(0.72f, 0.55f, 0.32f);
        var c = corner + size * 0.5f;
        var boards = new[]
        {
            (new Vector3(c.X, height * 0.5f, corner.Y - t * 0.5f), new Vector3(size.X + 2f * t, height, t)),
            (new Vector3(c.X, height * 0.5f, corner.Y + size.Y + t * 0.5f), new Vector3(size.X + 2f * t, height, t)),
            (new Vector3(corner.X - t * 0.5f, height * 0.5f, c.Y), new Vector3(t, height, size.Y)),
            (new Vector3(corner.X + size.X + t * 0.5f, height * 0.5f, c.Y), new Vector3(t, height, size.Y)),
        };
        foreach (var (at, dims) in boards)
        {
            kit.props.AddBox(at, dims, wood);
            kit.solid("Formwork", at, dims);
        }
    }

    /// <summary>Red and white posts at the corners of the area to dig.</summary>
    public static void PitPosts(StageKit kit, Vector2 centre, Vector2 size)
    {
        var h = size * 0.5f;
        foreach (var (x, z) in new[] { (-h.X, -h.Y), (h.X, -h.Y), (h.X, h.Y), (-h.X, h.Y) })
        {
            kit.props.AddBox(new Vector3(centre.X + x, 0.7f, centre.Y + z), new Vector3(0.1f, 1.2f, 0.1f), StageKit.Orange);
            kit.props.AddBox(new Vector3(centre.X + x, 1.25f, centre.Y + z), new Vector3(0.14f, 0.12f, 0.14f), StageKit.White);
        }
    }
}

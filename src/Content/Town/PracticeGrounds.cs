using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The practice yard south of the sandbox, free to use without a mission: a concrete floor and a concrete wall for
/// the pump, and a marked area for the roller. All three are saved with the profile and never reset by a mission.
/// The wall rises as a whole, so it stands in formwork boards that hide its sides.
/// </summary>
public static class PracticeGrounds
{
    public const string FloorId = "practiceFloor", WallId = "practiceWall", RollerId = "practiceRollerArea";
    public const float FloorDepth = 0.3f, WallHeight = 1.2f;
    /// <summary>The pump earns this for a full load poured onto the practice grounds.</summary>
    public const float PumpReward = 300;
    const float lift = 0.06f;

    /// <summary>The corners of the three grounds, from the yard's centre: floor and wall in the south row, the roller's area north of them.</summary>
    public static readonly Vector3 FloorCorner = new(-18f, 0f, -15f), WallCorner = new(-3f, 0f, -15f), RollerCorner = new(-18f, 0f, 3f);

    /// <summary>The roller's marked area on its 20 × 10 m ground: 2 to 18 m along, 1 to 9 m across.</summary>
    public static bool marked(float localX, float localZ) => localX >= 2 && localX <= 18 && localZ >= 1 && localZ <= 9;

    public static void Build(Vector3 centre, Material material)
    {
        var parent = new GameObject("PracticeYard").transform;
        parent.position = centre;
        var up = new Vector3(0, lift, 0);
        DiggingGroundBuilder.Build(FloorId, centre + FloorCorner + up, 1, 1, null, g =>
        {
            keep(g);
            g.concreteTerrain = true;
            g.concreteMaxHeight = FloorDepth;
        }, parent);
        DiggingGroundBuilder.Build(WallId, centre + WallCorner + up, 1, 1, null, g =>
        {
            keep(g);
            g.concreteTerrain = true;
            g.isWall = true;
            g.concreteMaxHeight = WallHeight;
        }, parent, startColor: (_, _) => DiggingColors.concrete);
        formwork(parent, centre + WallCorner, material);
        var rollerCorner = centre + RollerCorner + up;
        DiggingGroundBuilder.Build(RollerId, rollerCorner, 2, 1, (x, z) => marked(x - rollerCorner.X, z - rollerCorner.Z) ? 1 : 0, g =>
        {
            keep(g);
            g.plattmakerTerrain = true;
            g.maxPlattmakerStrength = 0.8f;
        }, parent, startColor: (x, z) => marked(x - rollerCorner.X, z - rollerCorner.Z) ? DiggingColors.earth : DiggingColors.grass);

        // The pump is paid for what it pours while it stands at the yard.
        var pay = new GameObject("PumpUnloadTrigger", parent);
        pay.transform.localPosition = new Vector3(-5f, 2f, -10f);
        var box = pay.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(36f, 4f, 22f);
        var trigger = pay.AddComponent<TzUnloadTrigger>();
        trigger.vehicleId = MachineryParts.PumpId;
        trigger.unloadReward = PumpReward;
    }

    /// <summary>Four boards round the wall's tile, a little higher than the wall can rise.</summary>
    static void formwork(Transform parent, Vector3 corner, Material material)
    {
        var b = new MeshBuilder();
        var wood = new Color(0.72f, 0.55f, 0.32f);
        float h = WallHeight + 0.15f, size = TzDiggingPlane.Size, t = 0.12f;
        var boards = new[]
        {
            (new Vector3(size * 0.5f, h * 0.5f, -t * 0.5f), new Vector3(size + 2 * t, h, t)),
            (new Vector3(size * 0.5f, h * 0.5f, size + t * 0.5f), new Vector3(size + 2 * t, h, t)),
            (new Vector3(-t * 0.5f, h * 0.5f, size * 0.5f), new Vector3(t, h, size)),
            (new Vector3(size + t * 0.5f, h * 0.5f, size * 0.5f), new Vector3(t, h, size)),
        };
        var go = new GameObject("WallFormwork", parent) { layer = TownLayers.staticScenery };
        go.transform.position = corner;
        foreach (var (at, dims) in boards)
        {
            b.AddBox(at, dims, wood);
            var solid = new GameObject("Board", go.transform) { layer = TownLayers.staticScenery };
            solid.transform.localPosition = at;
            solid.AddComponent<BoxCollider>().size = dims;
        }
        MeshBuilder.CreateObject("WallFormworkModel", b.ToMesh("WallFormwork"), material, go.transform);
    }

    static void keep(TzDiggingTerrainParent g)
    {
        g.saveTerrain = true;
        g.resetOnMissionStart = false;
    }
}

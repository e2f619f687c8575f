using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The practice yard south of the sandbox, free to use without a mission: a concrete floor and a concrete wall for
/// the pump, and a marked area for the roller. All three are saved with the profile and never reset by a mission.
/// </summary>
public static class PracticeGrounds
{
    public const string FloorId = "practiceFloor", WallId = "practiceWall", RollerId = "practiceRollerArea";
    public const float FloorDepth = 0.3f, WallHeight = 2.5f;
    /// <summary>The pump earns this for a full load poured onto the practice grounds.</summary>
    public const float PumpReward = 300;
    const float lift = 0.06f;

    /// <summary>The corners of the three grounds, from the yard's centre.</summary>
    public static readonly Vector3 FloorCorner = new(-24f, 0f, -5f), WallCorner = new(-10f, 0f, -5f), RollerCorner = new(4f, 0f, -5f);

    /// <summary>The roller's marked area on its 20 × 10 m ground: 2 to 18 m along, 1 to 9 m across.</summary>
    public static bool marked(float localX, float localZ) => localX >= 2 && localX <= 18 && localZ >= 1 && localZ <= 9;

    public static void Build(Vector3 centre)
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
        var rollerCorner = centre + RollerCorner + up;
        DiggingGroundBuilder.Build(RollerId, rollerCorner, 2, 1, (x, z) => marked(x - rollerCorner.X, z - rollerCorner.Z) ? 1 : 0, g =>
        {
            keep(g);
            g.plattmakerTerrain = true;
            g.maxPlattmakerStrength = 0.8f;
        }, parent, startColor: (x, z) => marked(x - rollerCorner.X, z - rollerCorner.Z) ? DiggingColors.earth : DiggingColors.grass);

        // The pump is paid for what it pours while it stands at the yard.
        var pay = new GameObject("PumpUnloadTrigger", parent);
        pay.transform.localPosition = new Vector3(-12f, 2f, 0f);
        var box = pay.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(40f, 4f, 40f);
        var trigger = pay.AddComponent<TzUnloadTrigger>();
        trigger.vehicleId = MachineryParts.PumpId;
        trigger.unloadReward = PumpReward;
    }

    static void keep(TzDiggingTerrainParent g)
    {
        g.saveTerrain = true;
        g.resetOnMissionStart = false;
    }
}

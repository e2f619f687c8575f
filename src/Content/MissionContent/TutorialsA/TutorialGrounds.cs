using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The grounds the first tutorials load: the road roller's patch of fresh ground in the home base, two tiles of
/// 10 m east of the gate with a marked area to compact. It is loaded for the task and goes with it, so it is never
/// saved and starts loose every time the tutorial is played.
/// </summary>
public static class TutorialGrounds
{
    public const string RollerPatch = "Missions/TutorialsA/RollerPatch";
    /// <summary>The patch's corner in the town: on the yard east of the drive to the gate, clear of the parking bays.</summary>
    public static readonly Vector3 RollerCorner = new(20f, 6.78f, -50f);

    public static void RegisterAll()
    {
        if (Resources.Contains(RollerPatch)) return;
        var root = GameObject.CreateTemplate("RollerPatch");
        var c = RollerCorner;
        DiggingGroundBuilder.Build("tutorialRollerPatch", c, 2, 1, (x, z) => PracticeGrounds.marked(x - c.X, z - c.Z) ? 1 : 0, g =>
        {
            g.saveTerrain = false;
            g.resetOnMissionStart = false;
            g.plattmakerTerrain = true;
            g.maxPlattmakerStrength = 0.8f;
        }, root.transform, startColor: (x, z) => PracticeGrounds.marked(x - c.X, z - c.Z) ? DiggingColors.earth : DiggingColors.grass);
        Resources.Register(RollerPatch, root);
    }
}

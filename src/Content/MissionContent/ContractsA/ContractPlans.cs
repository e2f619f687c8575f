using Brumhall.Game;
using static Brumhall.Content.ContractWork;

namespace Brumhall.Content;

/// <summary>
/// The contracts 11 to 17 and the builder missions that share their stages: each one's plot type and its tasks in
/// file order. Task n of a contract loads stage n + 1.
/// </summary>
public static class ContractPlans
{
    public sealed record Plan(int nr, TzSiteType type, ContractWork[] tasks);

    public static readonly Plan[] All =
    [
        new(11, TzSiteType.ResidentialBuilding, [SmallPit, Gravel, Pallets]),
        new(12, TzSiteType.ResidentialBuilding, [SmallPit, Gravel, Roll, Pallets]),
        new(13, TzSiteType.ResidentialBuilding, [SmallPit, Gravel, Floor, Pipes]),
        new(14, TzSiteType.BigResidentialBuilding, [BigPit, Level, Floor, SetWalls, SetCeiling]),
        new(15, TzSiteType.IndustryLittle, [Level, Roll, Floor, Pipes]),
        new(16, TzSiteType.IndustryBig, [BigPit, Wall, SetWalls, Pipes, Roll]),
        new(17, TzSiteType.BigResidentialBuilding, [SmallPit, BigPit, Wall, SetWalls, Pallets]),
    ];

    public static Plan? Find(int nr) => Array.Find(All, p => p.nr == nr);

    /// <summary>The stage path of a task ("Missions/Mission11/01-Stage" for the first task of contract 11).</summary>
    public static string StagePath(int nr, int task) => $"{TzActionStageBase.MISSION_RESOURCES_PATH}{nr}/{task + 1:00}-Stage";
    public static string PersistentPath(int nr) => $"{TzActionStageBase.MISSION_RESOURCES_PATH}{nr}/00-StagePersistent";
    public static string FinalPath(int nr) => $"Missions/mission{nr}/{MissionFinalStages.Stage}";
}

/*
 * Wraps a MissionRig so that contract tests can state their whole world in a few calls. Mission
 * and Site add data and plots, Rows sets what is to be offered, and Own marks a vehicle as bought;
 * the test then calls the generator and reads offered. The random source and the vehicle table are
 * static, so they are shared by rigs that are open together.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Contracts;

/// <summary>The mission rig with a seeded generator: missions by hand, one level's rows, the category table, plots.</summary>
public sealed class GeneratorRig : IDisposable
{
    public readonly MissionRig rig;
    public TzMissionGenerator generator => rig.generator;

    public GeneratorRig(int seed = 7, TzProfile? profile = null)
    {
        // The rig comes first because it supplies the generator configured below. The seed goes
        // into a static source, so the rig built last decides the draws.
        rig = new MissionRig(profile: profile);
        TzMissionRandom.source = new Random(seed);
        generator.submissionCategoryDifficulty =
        [
            new(TzSubmissionCategory.DiggingSmall, 1), new(TzSubmissionCategory.TransportEasy, 2), new(TzSubmissionCategory.ConcreteWall, 4),
            new(TzSubmissionCategory.ConcretePillars, 5),
        ];
    }

    /// <summary>Sets the player's level table: one record for level 0 with the given rows.</summary>
    public void Rows(params TzGeneratedMissionSettings[] rows) =>
        generator.playerLevelMissions = [new TzPlayerLevelMissions { level = 0, GeneratedMissionSettings = rows.ToList() }];

    public static TzGeneratedMissionSettings Row(TzGeneratedMissionType type, TzGeneratedMissionAvailability availability, int min, int max, int repeat) =>
        new(type, availability, min, max, repeat);

    /// <summary>A mission with one task per "Category[:vehicleA|vehicleB]" entry.</summary>
    public TzMissionData Mission(string id, string type, string siteType, params string[] tasks)
    {
        // "ConcreteWall:digger|crane" becomes a task of category ConcreteWall whose
        // requiredVehicleA is "digger,crane"; without a colon the parameter is left out. The 1000
        // second wait keeps a task from completing by itself during the few ticks of a test.
        var subs = string.Concat(tasks.Select(t =>
        {
            var parts = t.Split(':');
            var need = parts.Length > 1 ? $"<parameter key=\"requiredVehicleA\">{parts[1].Replace('|', ',')}</parameter>" : "";
            return $"<subMission><parameter key=\"submissionCategory\">{parts[0]}</parameter><parameter key=\"profit\">100</parameter>{need}" +
                "<condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">1000</parameter></condition></subMission>";
        }));
        var data = MissionRig.Data(id, $"<mission missionType=\"{type}\" siteType=\"{siteType}\">{subs}</mission>");
        data.availability = TzMissionAvailability.New;
        generator.completeData[id] = data;
        // The same object goes into the complete table and into one table by kind. Types not
        // listed, such as Tutorial, fall through to missionData along with Construction.
        var map = type switch { "Event" => generator.eventData, "Hero" => generator.heroMissionData, "Builder" => generator.builderMissionData, _ => generator.missionData };
        map[id] = data;
        return data;
    }

    public TzConstructionSite Site(string id, TzSiteType type, TzSiteState state = TzSiteState.Pre, bool builder = false)
    {
        var go = new GameObject(id);
        go.AddComponent<BoxCollider>().size = new Vector3(10f, 2f, 10f);
        var site = go.AddComponent<TzConstructionSite>();
        site.siteId = id;
        site.type = type;
        site.state = state;
        site.isBuilderMission = builder;
        return site;
    }

    public static void Own(string vehicleId)
    {
        var v = new GameObject(vehicleId).AddComponent<TzVehicle>();
        v.vehicleID = vehicleId;
        // This flag is what makes the vehicle count as owned, with no purchase or money involved.
        v.unlockedFromStart = true;
        TzVehicleManager.vehicleList[vehicleId] = v;
    }

    /// <summary>
    /// Returns the generator's own list, so copy it before a call that may change the offer.
    /// </summary>
    public List<TzGeneratedMission> offered => generator.currentMissions;

    public void Dispose() => rig.Dispose();
}

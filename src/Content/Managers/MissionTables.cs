/*
 * Supplies the two tables that TownManagers.BuildTownServices hands to the mission generator.
 * Levels builds one entry per player level from rows made by Row, EventRow and HeroRow, and
 * Categories gives each kind of task its difficulty weight. The two are linked by number: Row caps
 * a contract's difficulty sum at five times its maximum, and five is also the highest weight in
 * Categories.
 */
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The contract generator's scene tables: the slots offered at each player level, and how hard each kind of task
/// counts. Higher levels offer more and longer contracts, Locked slots that name vehicles still to buy, more
/// events and the public (hero) contracts.
/// </summary>
public static class MissionTables
{
    const TzGeneratedMissionType Short = TzGeneratedMissionType.ShortMission, Medium = TzGeneratedMissionType.MediumMission,
        Long = TzGeneratedMissionType.LongMission, Event = TzGeneratedMissionType.EventMission, Hero = TzGeneratedMissionType.HeroMission;
    const TzGeneratedMissionAvailability Open = TzGeneratedMissionAvailability.Available, Locked = TzGeneratedMissionAvailability.Locked;

    /// <summary>
    /// The cap grows with max: a Short row with max 2 gets 10, a Long row with max 6 gets 30.
    /// Raising a weight in Categories above 5 would let a contract of max tasks exceed its cap.
    /// </summary>
    static TzGeneratedMissionSettings Row(TzGeneratedMissionType type, TzGeneratedMissionAvailability availability, int min, int max, int repeat) =>
        new(type, availability, min, max, repeat) { maxDifficultySum = max * 5 };

    /// <summary>
    /// Event and hero rows pass zeros throughout, so their difficulty cap is 0 as well.
    /// </summary>
    static TzGeneratedMissionSettings EventRow() => Row(Event, Open, 0, 0, 0);
    static TzGeneratedMissionSettings HeroRow(TzGeneratedMissionAvailability availability) => Row(Hero, availability, 0, 0, 0);

    /// <summary>
    /// Levels 0 to 4 match the five names in AdministrationManagers.LEVEL_NAMES. Repeated rows are
    /// separate slots, so two equal Short rows offer two short contracts. Each call builds new
    /// lists.
    /// </summary>
    public static List<TzPlayerLevelMissions> Levels() =>
    [
        Level(0, Row(Short, Open, 1, 2, 1), Row(Short, Open, 1, 2, 1), Row(Medium, Open, 2, 3, 2), EventRow()),
        Level(1, Row(Short, Open, 1, 2, 1), Row(Short, Open, 1, 2, 1), Row(Medium, Open, 2, 3, 2), Row(Medium, Locked, 2, 3, 2),
            EventRow(), HeroRow(Open)),
        Level(2, Row(Short, Open, 1, 2, 1), Row(Medium, Open, 2, 3, 2), Row(Medium, Open, 2, 3, 2), Row(Long, Open, 3, 5, 2),
            Row(Long, Locked, 3, 5, 2), EventRow(), EventRow(), HeroRow(Open), HeroRow(Locked)),
        Level(3, Row(Short, Open, 1, 2, 1), Row(Medium, Open, 2, 3, 2), Row(Long, Open, 3, 5, 2), Row(Long, Open, 3, 6, 3),
            Row(Long, Locked, 3, 6, 3), EventRow(), EventRow(), HeroRow(Open), HeroRow(Locked)),
        Level(4, Row(Medium, Open, 2, 3, 2), Row(Long, Open, 3, 5, 2), Row(Long, Open, 4, 6, 3), Row(Long, Open, 4, 6, 3),
            Row(Long, Locked, 4, 6, 3), EventRow(), EventRow(), HeroRow(Open), HeroRow(Open)),
    ];

    /// <summary>
    /// The level number is stored in the entry itself, so keep it in step with the entry's place in
    /// the list.
    /// </summary>
    static TzPlayerLevelMissions Level(int level, params TzGeneratedMissionSettings[] rows) =>
        new() { level = level, GeneratedMissionSettings = rows.ToList() };

    public static List<TzSubmissionCategoryDifficulty> Categories() =>
    [
        new(TzSubmissionCategory.Unknown, 0),
        new(TzSubmissionCategory.DiggingSmall, 1),
        new(TzSubmissionCategory.TransportEasy, 1),
        new(TzSubmissionCategory.Frontloader, 2),
        new(TzSubmissionCategory.Rolling, 2),
        new(TzSubmissionCategory.TransportLoading, 2),
        new(TzSubmissionCategory.DiggingBig, 3),
        new(TzSubmissionCategory.TransportSet, 3),
        new(TzSubmissionCategory.ConcreteArea, 3),
        new(TzSubmissionCategory.ConcreteWall, 4),
        new(TzSubmissionCategory.ConcretePillars, 5),
    ];
}

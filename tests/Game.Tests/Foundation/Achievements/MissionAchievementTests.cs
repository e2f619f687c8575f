/*
 * Checks which counters the end of a mission or a submission raises, and in which order. Two
 * theories go through Counted, where a recorder receives the increments and hands back their names
 * as a list. The last test leaves the manager in place and reads the counters of achievements,
 * because there the player record of tutorials already played decides what counts.
 */
namespace Brumhall.Game.Tests.Foundation;

public sealed class MissionAchievementTests
{
    /// <summary>
    /// The recorder is registered after the rig has built its manager, so the increments land in
    /// the recorder's list. That list is still readable after the rig is disposed on return.
    /// </summary>
    static List<string> Counted(Action act)
    {
        using var rig = new AchievementRig();
        TzPlayerManager.achievements.register(rig.outside);
        act();
        return rig.outside.achievementCounts;
    }

    /// <summary>
    /// The type counter, such as hero-aborted, follows the mission's own, but Builder has none.
    /// Having all submissions adds full-m1-finished, and for Construction and Builder also selfmade
    /// before it. An aborted mission gets neither, as the Hero row shows.
    /// </summary>
    [Theory]
    [InlineData(TzMissionType.Construction, false, false, "m1-finished,construction-finished")]
    [InlineData(TzMissionType.Construction, false, true, "m1-finished,construction-finished,selfmade,full-m1-finished")]
    [InlineData(TzMissionType.Hero, true, true, "m1-aborted,hero-aborted")]
    [InlineData(TzMissionType.Event, false, true, "m1-finished,event-finished,full-m1-finished")]
    [InlineData(TzMissionType.Tutorial, false, true, "m1-finished,tutorial-finished,full-m1-finished")]
    [InlineData(TzMissionType.Tutorial, true, false, "m1-aborted,tutorial-aborted")]
    [InlineData(TzMissionType.Builder, false, true, "m1-finished,selfmade,full-m1-finished")]
    [InlineData(TzMissionType.Builder, true, false, "m1-aborted")]
    public void AMissionsEndCountsItsCounters(TzMissionType type, bool aborted, bool allSubmissions, string expected)
    {
        var counted = Counted(() => TzMissionAchievements.updateMissionAchievements("m1", type, aborted, allSubmissions));
        Assert.Equal(expected, string.Join(",", counted));
    }

    /// <summary>
    /// Different vehicles can share a trade: truckCrane and towerCrane both count as crane,
    /// miniExcavator as excavator, while roller has no trade counter. submission-count comes once
    /// at the end however many vehicles there are, and the Tutorial row goes without it.
    /// </summary>
    [Theory]
    [InlineData(TzMissionType.Construction, "excavator_IOS,roller_IOS", "submission-excavator_IOS,submission-excavator-finished,submission-roller_IOS,submission-count")]
    [InlineData(TzMissionType.Tutorial, "truckCrane_IOS", "submission-truckCrane_IOS,submission-crane-finished")]
    [InlineData(TzMissionType.Hero, "concretePump_IOS,plattmaker_IOS,miniExcavator_IOS,towerCrane_IOS",
        "submission-concretePump_IOS,submission-concrete-finished,submission-plattmaker_IOS,submission-plattmaker-finished,"
        + "submission-miniExcavator_IOS,submission-excavator-finished,submission-towerCrane_IOS,submission-crane-finished,submission-count")]
    public void ASubmissionCountsEachVehicleAndItsTrade(TzMissionType type, string vehicles, string expected)
    {
        var counted = Counted(() => TzMissionAchievements.updateSubmissionAchievements(vehicles.Split(','), type));
        Assert.Equal(expected, string.Join(",", counted));
    }

    [Fact]
    public void TheSameTutorialFinishedTwiceCountsOnce()
    {
        using var rig = new AchievementRig();
        var tutorials = rig.Add("001_tutorials", "tutorial-finished", quantity: 3);
        // The targets of 3 and 5 lie above the counts reached here; a completed achievement would
        // stop counting and spoil the comparison.
        var thisOne = rig.Add("002_tut01", "tut01-finished", quantity: 5);
        rig.Load();
        TzMissionAchievements.updateMissionAchievements("tut01", TzMissionType.Tutorial, false, false);
        TzMissionAchievements.updateMissionAchievements("tut01", TzMissionType.Tutorial, false, false);
        Assert.Equal(1f, tutorials.currentquantity);
        // The tutorial's own counter rises on both runs, while the shared one rises once per
        // distinct tutorial: tut01 twice gives 1, and tut02 then makes it 2.
        Assert.Equal(2f, thisOne.currentquantity);
        TzMissionAchievements.updateMissionAchievements("tut02", TzMissionType.Tutorial, false, false);
        Assert.Equal(2f, tutorials.currentquantity);
        Assert.Equal(new[] { "tut01", "tut02" }, TzPlayerManager.getTutorialsPlayed());
    }
}

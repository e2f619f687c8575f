/*
 * Finishes missions by calling finishMission directly and compares the names that reach an
 * OutsideRecorder registered with the player's achievements. The recorder has to be registered
 * before the mission ends, since it is the only thing the assertions read.
 */
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions;

/// <summary>A mission's end reaches the achievement counters, with or without the result window.</summary>
public sealed class MissionEndAchievementTests
{
    /// <summary>
    /// Two runs of "tut1" must give one "tutorial-finished" but two each of "tut1-finished" and
    /// "full-tut1-finished": the counter of the type ignores a repeat, those of the single mission
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATutorialFinishedTwiceCountsTheTutorialCounterOnce(bool resultWindow)
    {
        using var rig = new MissionRig();
        var outside = new OutsideRecorder();
        TzPlayerManager.achievements.register(outside);
        for (int run = 0; run < 2; run++)
        {
            var mission = rig.Start(MissionRig.Tasks("tut1", "Tutorial", 100));
            // The task is set to done by hand, as no frame runs here that could complete it.
            mission.subMissions[0].state = TzMissionState.Done;
            mission.finishMission(false, resultWindow);
        }
        Assert.Equal(1, outside.achievementCounts.Count(c => c == "tutorial-finished"));
        Assert.Equal(2, outside.achievementCounts.Count(c => c == "tut1-finished"));
        Assert.Equal(2, outside.achievementCounts.Count(c => c == "full-tut1-finished"));
    }

    [Fact]
    public void AnAbortedContractCountsItsAbortOnlyOnce()
    {
        using var rig = new MissionRig();
        var outside = new OutsideRecorder();
        TzPlayerManager.achievements.register(outside);
        var mission = rig.Start(MissionRig.Tasks("c1", "Construction", 100, 200));
        mission.finishMission(true, false);
        // The second call finds the mission already ended and must add nothing. The comparison
        // below covers the whole list and its order, so a repeated name would fail it.
        mission.finishMission(true, false);
        Assert.Equal(new[] { "c1-aborted", "construction-aborted" }, outside.achievementCounts);
    }
}

/*
 * Tests how a running mission moves through its tasks, pays out, aborts and comes back from a
 * saved profile. Each test builds a MissionRig, starts a mission from XML and either ticks frames
 * or sets task states by hand before calling finishMission. Results are read from the mission's
 * state, the player's money and the ids the rig collected from the finish events. The restore test
 * uses two rigs in turn, linked by the profile's saved values alone.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions;

public sealed class MissionRuntimeTests
{
    /// <summary>
    /// Done tasks count in full and aborted ones by their progress. First row: 1000 + 0.5 * 500 + 0
    /// = 1250, times 1.25 is 1562.5, paid as 1562 because halves go to the even number. The
    /// Construction rows show the factor falling with each task not done: 1.5 with both done, 1.25
    /// with one aborted or not chosen, 1 with two aborted.
    /// </summary>
    [Theory]
    [InlineData("Construction", new[] { 1000, 500, 0 }, "Done Aborted Done", 1562)]
    [InlineData("Construction", new[] { 1000, 500 }, "Done Aborted", 1562)]
    [InlineData("Construction", new[] { 1000, 500, 500 }, "Done NotChoosen Done", 1875)]
    [InlineData("Construction", new[] { 1000, 1000, 1000 }, "Done Aborted Aborted", 2000)]
    [InlineData("Construction", new[] { 1000, 1000 }, "Done Done", 3000)]
    [InlineData("Builder", new[] { 500, 500 }, "Done Done", 2000)]
    [InlineData("Tutorial", new[] { 25 }, "Aborted", 13)]
    [InlineData("Builder", new[] { 25 }, "Aborted", 20)]
    [InlineData("Tutorial", new[] { 1000, 500 }, "Done Aborted", 1250)]
    [InlineData("Event", new[] { 1000, 1000 }, "Done Done", 2000)]
    public void Payout_RevenueTimesBonus_HalfToEven(string type, int[] profits, string states, int pay)
    {
        using var rig = new MissionRig();
        var mission = rig.Start(MissionRig.Tasks("m", type, profits));
        var s = states.Split(' ');
        for (int i = 0; i < s.Length; i++)
        {
            mission.subMissions[i].state = Enum.Parse<TzMissionState>(s[i]);
            // Set on every task, yet it lowers the pay of aborted ones only: two Done tasks of
            // 1000 still count as 2000 before the bonus.
            mission.subMissions[i].subMissionProgress = 0.5f;
        }
        mission.finishMission(false, false);
        Assert.Equal(pay, rig.money);
    }

    [Fact]
    public void TasksRunInOrder_NotChoosenSkipped_NotImportantOnlyTaskDoneAtFirstUpdate()
    {
        using var rig = new MissionRig();
        var data = MissionRig.Data("m", """
            <mission missionType="Construction" siteType="None">
              <subMission><parameter key="profit">10</parameter>
                <condition type="TzConditionOnStart"><action type="TzActionSetMoney"><parameter key="amount">7</parameter></action></condition></subMission>
              <subMission><parameter key="profit">20</parameter><condition type="TzConditionOnStart" /></subMission>
              <subMission><parameter key="profit">40</parameter><condition type="TzConditionTimeout" priority="NotImportant"><parameter key="seconds">99</parameter></condition></subMission>
            </mission>
            """);
        // The rig's Start would choose every task, so the data is registered and started by hand
        // with the middle task left out.
        rig.generator.completeData["m"] = data;
        data.subMissions[0].activateSubMission = data.subMissions[2].activateSubMission = true;
        rig.generator.startMission(data, null);
        var mission = rig.generator.currentMission!;
        Assert.Equal(TzMissionState.NotChoosen, mission.subMissions[1].state);
        Assert.Equal(2, mission.getChosenSubMissions());
        Assert.Equal(0f, mission.getCurrentMissionProgress());
        // The first frame finishes task 0, whose action sets the money to 7, and moves the index
        // from 0 straight to 2.
        rig.Tick();
        Assert.Equal((2, TzMissionState.Active), (mission.currentSubMissionIndex, mission.subMissions[2].state));
        Assert.Equal(7, rig.money);
        // The last task's 99 second timeout is NotImportant, and it is the task's sole condition,
        // so the task ends without waiting for it.
        rig.Tick();
        Assert.Equal(TzMissionState.Done, mission.state);
        Assert.Null(rig.generator.currentMission);
        // The chosen profits are 10 + 40 = 50; 1.25 * 50 = 62.5 rounds to 62, which is added to
        // the 7 from the action, making 69.
        Assert.Equal(7 + (int)MathF.Round(1.25f * 50), rig.money);
        Assert.Equal(["m"], rig.finished);
        Assert.Equal(["m"], rig.succeeded);
        Assert.Equal(["m"], TzPlayerManager.getTutorialsPlayed());
    }

    /// <summary>
    /// Each row blocks the mission by one flag alone: paused during play, or not paused but before
    /// play.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void NothingIsDrivenWhilePausedOrBeforePlay(bool paused, bool started)
    {
        using var rig = new MissionRig();
        var mission = rig.Start(MissionRig.Data("m", "<mission siteType=\"None\"><subMission><condition type=\"TzConditionOnStart\" /></subMission></mission>"));
        TzAdministration.gamePaused = paused;
        TzAdministration.gameStarted = started;
        // The OnStart condition would finish this mission in a single frame, so three idle frames
        // show that the flag holds it back.
        rig.Tick(3);
        Assert.Equal((TzMissionState.Active, TzMissionState.Active), (mission.state, mission.subMissions[0].state));
        // Both flags are put right whichever row ran, and one frame is then enough to finish.
        TzAdministration.gamePaused = false;
        TzAdministration.gameStarted = true;
        rig.Tick();
        Assert.Equal(TzMissionState.Done, mission.state);
    }

    [Fact]
    public void Abort_PaysDoneAndTheCurrentTasksShare_FiresOnlyFinished_AndASecondFinishDoesNothing()
    {
        using var rig = new MissionRig();
        var mission = rig.Start(MissionRig.Tasks("m", "Construction", 1000, 500, 300));
        // The states a mission has midway through its second task are set by hand, sparing the
        // 1000 second timeouts.
        mission.subMissions[0].state = TzMissionState.Done;
        mission.currentSubMissionIndex = 1;
        mission.subMissions[1].subMissionProgress = 0.5f;
        mission.finishMission(true, true);
        Assert.Equal(TzMissionState.Aborted, mission.subMissions[1].state);
        // 1000 for the done task plus half of 500 for the current one; the third task was not
        // reached and adds nothing.
        Assert.Equal(1250, rig.money);
        // Finishing again, as a success or as an abort, must neither pay twice, change the state
        // nor fire a second event.
        mission.finishMission(false, true);
        mission.finishMission(true, true);
        Assert.Equal(1250, rig.money);
        Assert.Equal(TzMissionState.Aborted, mission.state);
        Assert.Equal(["m"], rig.finished);
        Assert.Empty(rig.succeeded);
        Assert.Empty(TzPlayerManager.getTutorialsPlayed());
        Assert.Equal(0, TzPlayerManager.getCompletedContracts());
    }

    [Fact]
    public void RunningMissionRestoredInItsSecondTask_GoesOnFromThere()
    {
        var profile = new TzProfile { profileSlot = 0 };
        var xml = """
            <mission siteType="None">
              <subMission><parameter key="profit">100</parameter><condition type="TzConditionOnStart" /></subMission>
              <subMission><parameter key="profit">200</parameter>
                <condition type="TzConditionTimeout"><parameter key="seconds">0.5</parameter>
                  <action type="TzActionLog"><parameter key="logText">second task over</parameter></action></condition></subMission>
            </mission>
            """;
        using (var rig = new MissionRig(profile: profile))
        {
            var mission = rig.Start(MissionRig.Data("m", xml));
            // Two frames end the first task and leave the second waiting on its half second, which
            // is the moment to save.
            rig.Tick(2);
            Assert.Equal((1, TzMissionState.Active), (mission.currentSubMissionIndex, mission.subMissions[1].state));
            // Stored while the rig is still alive, since the running mission belongs to it.
            profile.storeData();
        }
        // What a load from the file gives: the saved values, no live objects.
        var loaded = new TzProfile { profileSlot = 0, xmlData = profile.xmlData };
        using (var rig = new MissionRig(profile: loaded))
        {
            // The data is registered but not started: restoring looks the mission up by its id and
            // takes the progress from the profile.
            rig.generator.completeData["m"] = MissionRig.Data("m", xml);
            rig.generator.restoreCurrentMission("m", null);
            var mission = rig.generator.currentMission!;
            Assert.Equal((TzMissionState.Active, 1), (mission.state, mission.currentSubMissionIndex));
            Assert.Equal((TzMissionState.Done, TzMissionState.Active), (mission.subMissions[0].state, mission.subMissions[1].state));
            Assert.Equal(TzMissionConditionState.Active, mission.subMissions[1].conditions[0].state);
            // Enough frames for the half second to run out; the log line then proves that the
            // restored condition still fires its action.
            rig.Tick(30);
            Assert.True(rig.game.Logged("second task over"));
            Assert.Equal(TzMissionState.Done, mission.state);
            // (100 + 200) * 1.5 = 450. The first task's profit counts although it was done in the
            // earlier run, and the new rig began with no money.
            Assert.Equal(450, rig.money);
        }
    }

    [Fact]
    public void RestoringAMissionWhoseDataIsGone_LogsAndRunsNothing()
    {
        using var rig = new MissionRig();
        rig.generator.restoreCurrentMission("vanished", null);
        Assert.Null(rig.generator.currentMission);
        Assert.True(rig.game.Logged("\"vanished\" has no data any more"));
        // With a generated mission's id given, the failure is logged as an error instead.
        rig.generator.restoreCurrentMission("m", "generatedMission-1");
        Assert.True(rig.game.Logged("couldn't restore generated mission", LogLevel.Error));
    }
}

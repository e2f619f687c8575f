/*
 * Exercises single mission conditions and actions outside a running mission: the timeout's restore
 * and wait, the money change and the log entry. Each test builds its own MissionRig, adds the
 * component to its game and calls the lifecycle methods by hand, so the order of start, tick and
 * check is the test's own.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions;

public sealed class KindTests
{
    /// <summary>
    /// A saved Triggerd returns to Active only with the reset flag set and the task still active;
    /// under a Done task it stays Triggerd. A saved Active restarts its wait even without the flag.
    /// </summary>
    [Theory]
    [InlineData(false, TzMissionState.Active, "Triggerd", TzMissionConditionState.Triggerd, 0)]
    [InlineData(false, TzMissionState.Active, "Active", TzMissionConditionState.Active, 1)]
    [InlineData(true, TzMissionState.Active, "Triggerd", TzMissionConditionState.Active, 1)]
    [InlineData(true, TzMissionState.Active, "Inactive", TzMissionConditionState.Inactive, 0)]
    [InlineData(true, TzMissionState.Done, "Triggerd", TzMissionConditionState.Triggerd, 0)]
    public void TimeoutRestore_ResetOnRestoreStartsTheWaitAgainWhileItsTaskRuns(bool reset, TzMissionState task, string saved, TzMissionConditionState expected, int restarts)
    {
        using var rig = new MissionRig();
        // Moves the clock on first, so a restarted wait is told apart from the -5 set below, which
        // stands for an untouched start time.
        rig.Tick(30);
        var sub = rig.game.Add<TzSubMission>();
        sub.state = task;
        var wait = rig.game.Add<TzConditionTimeout>();
        wait.subMission = sub;
        wait.resetOnRestore = reset;
        wait.startTime = -5f;
        wait.parameter = [new("state", saved), new("seconds", "4")];
        wait.onRestore();
        Assert.Equal((expected, 4f), (wait.state, wait.seconds));
        Assert.Equal(restarts == 1 ? Time.time : -5f, wait.startTime);
    }

    /// <summary>
    /// Zero seconds holds without a single tick; a two-second wait is still open after 30 ticks and
    /// over by 61.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, true)]
    [InlineData(2f, 30, false)]
    [InlineData(2f, 61, true)]
    public void Timeout_HoldsOnceItsGameTimeHasPassed(float seconds, int frames, bool holds)
    {
        using var rig = new MissionRig();
        var wait = rig.game.Add<TzConditionTimeout>();
        wait.seconds = seconds;
        wait.startCondition();
        rig.Tick(frames);
        Assert.Equal(holds, wait.checkCondition());
    }

    /// <summary>
    /// From 1000, a charge of 300 leaves 700, while a charge of 5000 stops at 0 instead of going to
    /// -4000.
    /// </summary>
    [Theory]
    [InlineData(250, 1250)]
    [InlineData(-300, 700)]
    [InlineData(-5000, 0)]
    public void SetMoney_PaysOrCharges_AndEndsAtOnce(int amount, int after)
    {
        using var rig = new MissionRig();
        rig.player.playerMoney = 1000;
        var pay = rig.game.Add<TzActionSetMoney>();
        pay.amount = amount;
        pay.startAction();
        pay.updateAction();
        Assert.Equal((after, TzMissionActionState.Ended), (rig.money, pay.state));
    }

    [Fact]
    public void Log_WritesItsTextAndEndsAtOnce()
    {
        using var rig = new MissionRig();
        var log = rig.game.Add<TzActionLog>();
        log.logText = "crane checked";
        log.startAction();
        log.updateAction();
        Assert.True(rig.game.Logged("crane checked", LogLevel.Info));
        Assert.Equal(TzMissionActionState.Ended, log.state);
    }
}

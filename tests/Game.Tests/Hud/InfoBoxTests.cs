/*
 * Checks the money and speed displays of the heads-up display by calling the static managers or
 * the boxes themselves and reading the labels back. Each test builds its own RecordGame and
 * disposes it; those that change the player's money call StartPlay first, so that the player
 * record and the display are both initialised. The tests advance game time themselves with
 * Simulate or Tick, which lets them bracket the moment a line vanishes.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class InfoBoxTests
{
    [Fact]
    public void ChangesAddLinesThatGoThreeSecondsAfterTheLastOne()
    {
        using var g = new RecordGame(1000);
        g.StartPlay(new TzProfile());
        TzTextManager.textEntries["unloadReward"] = new() { ["en"] = "Unloading" };
        var label = g.playerBox.moneyChangeLabel!;
        Assert.False(label.gameObject.activeSelf);
        TzPlayerManager.addPlayerMoney(500, true, "unloadReward", false);
        g.host.Simulate(1f);
        TzPlayerManager.addPlayerMoney(-200, true, "", false);
        // The gain gets its looked-up text and a plus sign; the loss has an empty key, so its line
        // is just what getMoneyString makes of the amount.
        Assert.Equal("Unloading + " + TzUtility.getMoneyString(500) + "\n" + TzUtility.getMoneyString(-200), label.text);
        Assert.Equal(TzUtility.getMoneyString(1300), g.playerBox.moneyLabel!.text);
        // Now 3.8 s after the first change but 2.8 s after the second, so a label still showing
        // proves that a new change restarts the wait. The next 0.4 s makes 3.2 s and passes the
        // limit.
        g.host.Simulate(2.8f);
        Assert.True(label.gameObject.activeSelf);
        g.host.Simulate(0.4f);
        Assert.False(label.gameObject.activeSelf);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void AZeroChangeHasNoPlusSign_AChangeNotShownLeavesTheLineAlone()
    {
        using var g = new RecordGame();
        TzGUIManager.addMoney(0, true, "");
        Assert.Equal(TzUtility.getMoneyString(0), g.playerBox.moneyChangeLabel!.text);
        using var g2 = new RecordGame();
        g2.StartPlay(new TzProfile());
        TzPlayerManager.addPlayerMoney(100, false, "", false);
        Assert.False(g2.playerBox.moneyChangeLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void TheChangeLineStaysThroughAPause()
    {
        using var g = new RecordGame();
        g.StartPlay(new TzProfile());
        TzPlayerManager.addPlayerMoney(100, true, "", false);
        TzAdministration.SetGamePaused(true, true);
        // Ten seconds would clear the line three times over during play.
        g.host.Simulate(10f);
        Assert.True(g.playerBox.moneyChangeLabel!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, 105f, -54f)]
    [InlineData(false, 105f, -30f)]
    public void TheChangeLineMovesBelowTheMissionProgressBar(bool progress, float x, float y)
    {
        using var g = new RecordGame();
        g.StartPlay(new TzProfile());
        TzGUIManager.showMissionProgress(progress, TzMissionType.Construction);
        TzPlayerManager.addPlayerMoney(100, true, "", false);
        g.host.Tick(2);
        // With the bar showing, the line sits 24 units lower, at -54 instead of -30.
        Assert.Equal(new Vector3(x, y, 0f), g.playerBox.moneyChangeLabel!.transform.localPosition);
        Assert.Equal(progress, g.playerBox.sliderMissionProgress!.gameObject.activeSelf);
        if (progress) Assert.Equal(new Vector3(0f, -38f, 0f), g.playerBox.sliderMissionProgress.transform.localPosition);
    }

    [Theory]
    [InlineData(12.9f, "12")]
    [InlineData(0.4f, "0")]
    [InlineData(-3.7f, "-3")]
    [InlineData(float.NaN, "0")]
    public void TheSpeedIsShownTruncatedTowardZero(float speed, string shown)
    {
        using var g = new RecordGame();
        // The case -3.7 tells truncation from rounding down, which would give -4.
        g.vehicleBox.setVehicleSpeed(speed);
        Assert.Equal(shown, g.vehicleBox.labelVehicleSpeed!.text);
    }

    [Fact]
    public void WithoutAVehicleTheSpeedReadsZeroFourTimesASecond()
    {
        using var g = new RecordGame();
        g.StartPlay(new TzProfile());
        // A text the box would not write itself, so that the zero below must come from an update.
        g.vehicleBox.labelVehicleSpeed!.text = "x";
        g.host.Simulate(1f);
        Assert.Equal("0", g.vehicleBox.labelVehicleSpeed.text);
        Assert.InRange(g.vehicleBox.speedCheckTime, 0.9f, 1.3f);
    }

    [Fact]
    public void TheMissionButtonWithoutAMissionSaysSoForTwoSeconds()
    {
        using var g = new RecordGame();
        TzTextManager.textEntries["noActiveMission"] = new() { ["en"] = "No mission is running." };
        g.playerBox.showMissionInfo(g.playerBox.gameObject);
        Assert.Equal(("No mission is running.", 2f, 2), Assert.Single(g.messages));
        // With a mission running the same press must add no second message.
        TzGUIManager.runningMission.register(new OutsideRecorder { missionRunning = true });
        g.playerBox.showMissionInfo(g.playerBox.gameObject);
        Assert.Single(g.messages);
    }
}

/*
 * Checks the player's record of money, points, level, play time, tutorials and contracts, which
 * the static TzPlayerManager keeps. Each test builds a RecordGame, whose argument is the start
 * balance, acts through the manager's static methods, and then compares the getters with what the
 * game object collected: level windows, contract regenerations, achievement values, scores and
 * label texts. Since the manager is static, the game has to exist before the first call and is
 * disposed of at the end. The save tests pass the record through TzProfile.storeData and StartPlay
 * to see what comes back.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Foundation;

public sealed class PlayerRecordTests
{
    /// <summary>
    /// A threshold must be exceeded, not just reached: 25000 points stay at level 0 and 25001 give
    /// level 1. One payment can pass several thresholds, so 1000000 goes from level 0 to 3 and
    /// opens the windows 1, 2 and 3 in that order.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30000, 1, new[] { 1 })]
    [InlineData(0, 0, 25000, 0, new int[0])]
    [InlineData(0, 0, 25001, 1, new[] { 1 })]
    [InlineData(0, 0, 1000000, 3, new[] { 1, 2, 3 })]
    [InlineData(0, 0, 5000000, 4, new[] { 1, 2, 3, 4 })]
    [InlineData(200000, 1, 1, 2, new[] { 2 })]
    [InlineData(200000, 2, 1, 2, new int[0])]
    [InlineData(2200000, 3, 1, 4, new[] { 4 })]
    [InlineData(3000000, 4, 1000, 4, new int[0])]
    public void EarnedMoneyRaisesTheLevelPastEachThresholdItExceeds(int points, int level, int earned, int expectedLevel, int[] windows)
    {
        using var g = new RecordGame(0);
        // Points and level are written straight into the record, so that a row can start exactly
        // on a threshold, such as 200000 points at level 1, without the windows and regenerations
        // that earning them would cause.
        g.player.playerPoints = points;
        g.player.playerLevel = level;
        TzPlayerManager.addPlayerMoney(earned, true, "", false);
        Assert.Equal(expectedLevel, TzPlayerManager.getPlayerLevel());
        Assert.Equal(points + earned, TzPlayerManager.getPlayerPoints());
        Assert.Equal(windows, g.levelUpWindows);
        // Rising levels top the contracts up and never renew them.
        Assert.Equal(windows.Select(_ => (true, false)), g.regenerations);
    }

    /// <summary>
    /// The second flag of a regeneration tells renewing from topping up. Going from level 3 to 1
    /// gives (true, true), setting 1 again gives (true, false), and the window for level 1 opens
    /// both times.
    /// </summary>
    [Fact]
    public void SettingALowerLevelRenewsTheContracts_TheSameLevelTopsThemUpAndShowsTheWindowAgain()
    {
        using var g = new RecordGame();
        g.player.playerLevel = 3;
        TzPlayerManager.setPlayerLevel(1);
        TzPlayerManager.setPlayerLevel(1);
        Assert.Equal(new[] { (true, true), (true, false) }, g.regenerations);
        Assert.Equal(new[] { 1, 1 }, g.levelUpWindows);
    }

    /// <summary>
    /// The balance is held between 0 and int.MaxValue instead of wrapping: 4000 - 10000 gives 0,
    /// and int.MaxValue - 10 + 100 gives int.MaxValue, while the points still grow by the full 100.
    /// </summary>
    [Theory]
    [InlineData(4000, -10000, false, 0, 0)]
    [InlineData(4000, 0, false, 4000, 0)]
    [InlineData(100, 250, false, 350, 250)]
    [InlineData(100, 200000, true, 200100, 0)]
    [InlineData(int.MaxValue - 10, 100, false, int.MaxValue, 100)]
    [InlineData(int.MaxValue, int.MaxValue, true, int.MaxValue, 0)]
    public void MoneyClampsAtZeroAndSaturatesAtTheTop_CoinPackagesGiveNoPoints(int start, int change, bool coin, int expectedMoney, int expectedPoints)
    {
        using var g = new RecordGame(start);
        TzPlayerManager.addPlayerMoney(change, true, "", coin);
        Assert.Equal(expectedMoney, TzPlayerManager.getPlayerMoney());
        Assert.Equal(expectedPoints, TzPlayerManager.getPlayerPoints());
        Assert.Equal(coin, TzPlayerManager.getCoinPackageBought());
        // Points, the money-earned value and a score are expected only for a gain that is not a
        // coin package. A coin package of 200000 still reports the new balance under "money", as
        // checked two asserts further on.
        bool earned = change >= 1 && !coin;
        Assert.Equal(earned, g.achievementValues.Any(a => a.id == "money-earned"));
        Assert.Equal(earned ? new[] { expectedPoints } : Array.Empty<int>(), g.scores);
        Assert.Equal(change >= 1, g.achievementValues.Contains(("money", expectedMoney, true)));
        // The display hears of every change, also of charges and of 0.
        Assert.Equal(TzUtility.getMoneyString(expectedMoney), g.playerBox.moneyLabel!.text);
        Assert.EndsWith(TzUtility.getMoneyString(change), g.playerBox.moneyChangeLabel!.text);
    }

    /// <summary>
    /// Progress is the points above the current level's threshold divided by the next threshold,
    /// not by the gap between the two. Level 1 with 112500 points gives (112500 - 25000) / 200000 =
    /// 0.4375. Level 4 gives a full 1.
    /// </summary>
    [Theory]
    [InlineData(0, 12500, 0.5f)]
    [InlineData(1, 112500, 0.4375f)]
    [InlineData(1, 200000, 0.875f)]
    [InlineData(2, 900000, 0.7777778f)]
    [InlineData(3, 2200000, 0.5909091f)]
    [InlineData(4, 9999999, 1f)]
    public void LevelProgressDividesByTheNextThreshold(int level, int points, float expected)
    {
        using var g = new RecordGame();
        g.player.playerLevel = level;
        g.player.playerPoints = points;
        Assert.Equal(expected, TzPlayerManager.getPlayerLevelProgress(), 5);
    }

    [Fact]
    public void TheRecordIsStoredAndRestoredWithItsTutorials_ARestoreStopsAtTheFirstGap()
    {
        using var g = new RecordGame();
        var profile = new TzProfile { profileName = TzProfile.encodeName("Mia") };
        g.StartPlay(profile);
        Assert.Equal("Mia", TzPlayerManager.getPlayerName());
        // The default balance of 5000000 becomes 5030000, and the 30000 points exceed 25000 and so
        // lift the level to 1. All three numbers are expected again after the reload.
        TzPlayerManager.addPlayerMoney(30000, false, "", false);
        TzPlayerManager.addCompletedContract();
        TzPlayerManager.addCompletedTutorial();
        TzPlayerManager.addTutorialPlayed("tutorial_01");
        TzPlayerManager.addTutorialPlayed("tutorial_02");
        // A tutorial that is already listed adds no second entry, which is why only two numbered
        // parameters are saved below.
        TzPlayerManager.addTutorialPlayed("tutorial_01");
        TzPlayerManager.increasePlayTime(12.5f);
        TzPlayerManager.setUnfinishedPurchase(true);
        TzPlayerManager.setJumpedOnLastSubmission(2);
        profile.storeData();
        var saved = profile.xmlData.Single(o => o.id == "player").parameter;
        Assert.Equal(new[] { "playerMoney", "playTime", "playerPoints", "playerCompletedSubMissions", "playerCompletedTutorials",
            "playerCompletedContracts", "playerCompletedPublicContracts", "playerCompletedBuilderMissions", "unfinishedPurchase",
            "jumpedOnLastSubmission", "playerLevel", "tutorial-played-0", "tutorial-played-1" }, saved.Select(p => p.id));
        Assert.Equal("5030000", saved[0].value);
        // Restoring counts up from tutorial-played-0 and ends at the first missing number. With
        // that entry gone, tutorial-played-1 is not reached and the restored list is empty.
        saved.RemoveAll(p => p.id == "tutorial-played-0");

        var reloaded = new TzProfile { profileName = profile.profileName, xmlData = profile.xmlData };
        // A start balance of 1 differs from the saved one, so 5030000 can only come from the
        // profile.
        using var g2 = new RecordGame(1);
        g2.StartPlay(reloaded);
        Assert.Equal((5030000, 30000, 1, 1, 1), (TzPlayerManager.getPlayerMoney(), TzPlayerManager.getPlayerPoints(),
            TzPlayerManager.getPlayerLevel(), TzPlayerManager.getCompletedContracts(), TzPlayerManager.getCompletedTutorials()));
        Assert.Equal(12.5f, TzPlayerManager.getPlayTime());
        Assert.True(TzPlayerManager.getUnfinishedPurchase());
        Assert.Equal(2, TzPlayerManager.getJumpedOnLastSubmission());
        Assert.Empty(TzPlayerManager.getTutorialsPlayed());
        Assert.Equal(TzUtility.getMoneyString(5030000), g2.playerBox.moneyLabel!.text);
    }

    [Fact]
    public void ANewProfileKeepsTheStartBalanceAndShowsIt()
    {
        using var g = new RecordGame();
        g.StartPlay(new TzProfile());
        Assert.Equal(5000000, TzPlayerManager.getPlayerMoney());
        Assert.Equal(TzUtility.getMoneyString(5000000), g.playerBox.moneyLabel!.text);
        // Starting play submits the current points once as a score, even when they are 0.
        Assert.Equal(new[] { 0 }, g.scores);
    }

    /// <summary>
    /// A play time that is negative or not finite becomes 0, and a level is clamped to 0 to 5, so
    /// -1 gives 0 and 9 gives 5. The text 1e39 is beyond the range of a float and therefore counts
    /// as infinite.
    /// </summary>
    [Theory]
    [InlineData("NaN", "2", 0f, 2, "play time")]
    [InlineData("Infinity", "2", 0f, 2, "play time")]
    [InlineData("1e39", "2", 0f, 2, "play time")]
    [InlineData("-Infinity", "2", 0f, 2, "play time")]
    [InlineData("-40", "2", 0f, 2, "play time")]
    [InlineData("90.5", "-1", 90.5f, 0, "player level -1")]
    [InlineData("90.5", "9", 90.5f, 5, "player level 9")]
    [InlineData("90.5", "5", 90.5f, 5, null)]
    public void ABrokenPlayTimeOrLevelIsRepairedOnLoad_TheRestOfTheRecordStays(string playTime, string level, float expectedTime, int expectedLevel, string? logged)
    {
        var profile = new TzProfile();
        // 40000 points alone would earn level 1, yet level 2 is expected back: the level is read
        // from the save and not worked out from the points.
        profile.xmlData.Add(new TzRestorableXmlObject
        {
            id = "player",
            parameter = [new("playerMoney", "123456"), new("playTime", playTime), new("playerPoints", "40000"), new("playerLevel", level)],
        });
        using var g = new RecordGame(1);
        g.StartPlay(profile);
        Assert.Equal(expectedTime, TzPlayerManager.getPlayTime());
        Assert.Equal(expectedLevel, TzPlayerManager.getPlayerLevel());
        Assert.Equal((123456, 40000), (TzPlayerManager.getPlayerMoney(), TzPlayerManager.getPlayerPoints()));
        // A row without a log text demands that no warning with this prefix appears at all, so a
        // valid record must load silently.
        Assert.Equal(logged != null, g.game.Logged("TzPlayerManager: the saved " + (logged ?? ""), LogLevel.Warning));

        // What goes back into the file is the repaired value.
        profile.storeData();
        var saved = profile.xmlData.Single(o => o.id == "player").parameter;
        Assert.Equal(expectedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), saved.Single(p => p.id == "playerLevel").value);
        Assert.True(float.IsFinite(float.Parse(saved.Single(p => p.id == "playTime").value, System.Globalization.CultureInfo.InvariantCulture)));
    }
}

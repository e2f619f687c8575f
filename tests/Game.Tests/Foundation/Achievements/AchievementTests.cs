/*
 * Checks how achievements count, complete, pay out, report and persist. Events arrive through
 * TzPlayerManager.increaseAchievementQuantity or updateAchievementValue and are addressed by
 * counter id, so achievements with the same id move together. Completion then pays points and
 * money, shows a window and, for a signed-in player, reports to the game service. Achievements are
 * added before Load, and saved state has to be in the profile before the Load that is to restore
 * it.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class AchievementTests
{
    /// <summary>Two steps of one goal share the counter: the first purchase completes the first, the fifth the second.</summary>
    [Theory]
    [InlineData(0, false, false, 0f)]
    [InlineData(1, true, false, 1f)]
    [InlineData(4, true, false, 1f)]
    [InlineData(5, true, true, 2f)]
    [InlineData(7, true, true, 2f)]
    public void ASharedCounterCompletesEachStepAtItsTarget(int purchases, bool firstDone, bool secondDone, float allCounted)
    {
        using var rig = new AchievementRig();
        var first = rig.Add("001_first", "vehiclesBought", quantity: 1, points: 100);
        var second = rig.Add("002_fleet", "vehiclesBought", quantity: 5, points: 1000);
        // This one counts the completions of the others. Its target of 10 is out of reach here, so
        // it adds neither a window nor points of its own.
        var all = rig.Add("003_all", "allAchievements", quantity: 10);
        rig.Load();
        // Five purchases take the first step to 1, where it completes and stops counting, and the
        // second to 5. That makes two completions for "allAchievements" and 100 + 1000 = 1100
        // points.
        for (int i = 0; i < purchases; i++) TzPlayerManager.increaseAchievementQuantity("vehiclesBought");
        Assert.Equal((firstDone, secondDone), (first.completed, second.completed));
        Assert.Equal(allCounted, all.currentquantity);
        Assert.Equal((firstDone ? 100 : 0) + (secondDone ? 1000 : 0), TzPlayerManager.getPlayerPoints());
        var windows = new List<string>();
        if (firstDone) windows.Add("001_first_title");
        if (secondDone) windows.Add("002_fleet_title");
        Assert.Equal(windows, rig.outside.achievementWindows);
        // A completed step no longer counts.
        Assert.Equal(firstDone ? 1f : purchases, first.currentquantity);
    }

    [Theory]
    [InlineData(1_000_000f, 10f, false)]
    [InlineData(10_000_000f, 100f, true)]
    public void AValueAchievementFollowsTheBalanceAndCanFallAgain(float finalBalance, float percent, bool done)
    {
        using var rig = new AchievementRig();
        var rich = rig.Add("001_rich", "money", value: 10_000_000f);
        rig.Load();
        TzPlayerManager.updateAchievementValue("money", 6_000_000f, true);
        Assert.Equal(60f, rich.percentCompleted, 3);
        // The new balance replaces the earlier one: 1,000,000 of 10,000,000 is 10 percent, where
        // adding it to the 6,000,000 would have given 70.
        TzPlayerManager.updateAchievementValue("money", finalBalance, true);
        Assert.Equal((percent, done), (rich.percentCompleted, rich.completed));
    }

    /// <summary>Points and reward: the reward is earned money, so it also counts as points (multiplier 1).</summary>
    [Theory]
    [InlineData(0, 50000, 50000, 50000)]
    [InlineData(300, 0, 300, 0)]
    [InlineData(300, 50000, 50300, 50000)]
    public void CompletionPaysPointsAndRewardOnce(int points, int reward, int expectedPoints, int expectedMoney)
    {
        using var rig = new AchievementRig();
        var a = rig.Add("001_paid", "vehicleJump", quantity: 1, points: points, reward: reward);
        rig.Load();
        TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        // The second jump comes after completion and must pay nothing. In the last row the totals
        // stay at 300 + 50000 = 50300 points and 50000 money; a second payment would double them
        // and record another window.
        TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        Assert.True(a.completed);
        Assert.Equal(expectedPoints, TzPlayerManager.getPlayerPoints());
        Assert.Equal(expectedMoney, TzPlayerManager.getPlayerMoney());
        Assert.Single(rig.outside.achievementWindows);
        Assert.Empty(a.conditions);
    }

    [Fact]
    public void CompletionPlaysTheChimeAndReportsToTheSignedInService()
    {
        using var rig = new AchievementRig();
        // The samples are silent because only the clip itself matters: it is the key under which
        // the played chime is found in registeredTzAudioSources.
        rig.manager.achievedSound = AudioClip.FromSamples("chime", new float[100], 1, 22050);
        // Sign-in has to come before the completion, since a signed-out player's achievements are
        // not reported.
        TzGameServices.authenticate(false, _ => { });
        var a = rig.Add("001_jump", "vehicleJump", quantity: 1, points: 700);
        rig.Load();
        TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        Assert.True(a.completed);
        Assert.NotNull(TzAudioManager.registeredTzAudioSources.GetValueOrDefault(rig.manager.achievedSound!));
        Assert.Equal(100f, TzGameServices.getProgress("gpg_001_jump"));
        Assert.Equal(700L, TzGameServices.getScore("board"));
        // The record holds one entry per line with tabs between kind, id and value, so the
        // expected texts contain the tab characters.
        var record = File.ReadAllText(TzGameServices.recordPath());
        Assert.Contains("achievement\tgpg_001_jump\t100", record);
        Assert.Contains("score\tboard\t700", record);
    }

    [Fact]
    public void ACompletedAchievementFromTheProfileLosesItsConditionsAndStaysPut()
    {
        using var rig = new AchievementRig();
        var a = rig.Add("001_done", "vehicleJump", quantity: 3, points: 500);
        rig.Condition(a, "Location_harbour");
        // The saved entry is matched to the achievement by restorableObjectId, so both must carry
        // the same id, and it must be in the profile before Load.
        var saved = new TzRestorableXmlObject { id = a.restorableObjectId };
        saved.parameter.Add(new TzRestorableXmlParameter("completed", "True"));
        rig.profile.xmlData.Add(saved);
        rig.Load();
        // A few frames run before childCount is read, so that condition objects whose destruction
        // waits for the end of a frame are gone.
        rig.game.host.Simulate(0.1f);
        Assert.True(a.completed);
        Assert.Empty(a.conditions);
        Assert.Equal(0, a.transform.childCount);
        TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        // Only the completed flag was restored, so the counter stands at 0 of 3 and further jumps
        // leave it there. The zero points below show that loading a completed achievement does not
        // pay its 500 points again.
        Assert.Equal(0f, a.currentquantity);
        Assert.Equal(0, TzPlayerManager.getPlayerPoints());
        // Once completed, the flag is the only thing saved; no counter goes with it.
        var stored = a.storeObject();
        Assert.Equal("completed", Assert.Single(stored).id);
    }

    [Theory]
    [InlineData(5f, 2f, new[] { "currentquantity" })]
    [InlineData(0f, 2f, new string[0])]
    public void AnIncompleteAchievementSavesItsCounterAndComesBackWithIt(float target, float count, string[] keys)
    {
        using var rig = new AchievementRig();
        var a = rig.Add("001_jumps", "vehicleJump", quantity: target);
        rig.Load();
        for (int i = 0; i < count; i++) TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        var stored = a.storeObject().ToList();
        Assert.Equal(keys, stored.Select(p => p.id));
        rig.profile.xmlData.Add(new TzRestorableXmlObject { id = a.restorableObjectId, parameter = stored });
        // The same achievement object is initialised again from the saved data. With target 5 the
        // result is 2, so the stored count is set rather than added to the 2 already counted,
        // which would give 4. With target 0 nothing was saved and the counter reads 0.
        rig.Load();
        Assert.Equal(keys.Length == 0 ? 0f : count, a.currentquantity);
    }

    [Fact]
    public void AnUnknownCounterIsLoggedOnceAndChangesNothing()
    {
        using var rig = new AchievementRig(money: 100);
        var a = rig.Add("001_jumps", "vehicleJump", quantity: 5);
        rig.Load();
        // Three rounds through two entry points make six calls with the unknown name, yet one log
        // line is expected, so the name is remembered across both ways in.
        for (int i = 0; i < 3; i++)
        {
            TzPlayerManager.increaseAchievementQuantity("noSuchCounter");
            TzPlayerManager.updateAchievementValue("noSuchCounter", 5f, false);
        }
        Assert.Equal(1, rig.game.LogCount("no achievement counts \"noSuchCounter\""));
        Assert.Equal(0f, a.currentquantity);
        Assert.Equal((100, 0), (TzPlayerManager.getPlayerMoney(), TzPlayerManager.getPlayerPoints()));
    }

    [Fact]
    public void AchievementsAreOrderedByTheDigitsOfTheirNamesAndOnlyActivatedOnesTakePart()
    {
        using var rig = new AchievementRig();
        rig.Add("010_c", "c");
        rig.Add("002_a", "a");
        // Switched off before Load, because init decides which achievements take part.
        rig.Add("005_b", "b").isActivated = false;
        rig.Add("007_d", "d");
        rig.Load();
        // The names give 2, 7 and 10 once 005 is left out, so the counter ids come back as a, d, c
        // although they were added as c, a, b, d.
        Assert.Equal(new[] { "a", "d", "c" }, rig.manager.getAchievements().Select(a => a.id));
        Assert.False(TzAchievementManager.containsAchievementId("b"));
    }
}

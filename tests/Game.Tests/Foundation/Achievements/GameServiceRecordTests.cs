/*
 * Checks the file in which the game service keeps scores and progress: how play copes with a
 * damaged one, that a signed-out player leaves none, and that its values outlive a restart.
 * Reports come either from a completed achievement or straight from reportScore and
 * reportProgress. Sign-in through authenticate comes before the reports that are to be kept.
 */
namespace Brumhall.Game.Tests.Foundation;

public sealed class GameServiceRecordTests
{
    /// <summary>A damaged record is logged, kept aside, and the good lines and new reports still hold; nothing else changes.</summary>
    [Theory]
    [InlineData("garbage\n", 0f)]
    [InlineData("achievement\tgpg_001_jump\tlots\n", 0f)]
    [InlineData("achievement\tgpg_001_jump\t250\n", 0f)]
    [InlineData("score\tboard\t12.5\nachievement\tgpg_old\t100\n", 100f)]
    [InlineData("\u0000\u0001\u00ff\tachievement\n\ttab\t\t\n", 0f)]
    public void ADamagedRecordIsLoggedAndPlayGoesOn(string content, float oldProgress)
    {
        using var rig = new AchievementRig(money: 1000);
        Directory.CreateDirectory(rig.game.savePath);
        // The damaged text is in place before sign-in, so the service meets it when it reads the
        // record instead of starting with an empty one.
        File.WriteAllText(TzGameServices.recordPath(), content);
        TzGameServices.authenticate(false, _ => { });
        var a = rig.Add("001_jump", "vehicleJump", quantity: 1, points: 40);
        rig.Load();
        TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        Assert.True(a.completed);
        Assert.True(rig.game.Logged("is damaged and skipped"));
        Assert.Equal(content, File.ReadAllText(TzGameServices.recordPath() + ".damaged"));
        // In the fourth row the score 12.5 is not a whole number and is skipped, while the valid
        // gpg_old line after it keeps its 100.
        Assert.Equal(oldProgress, TzGameServices.getProgress("gpg_old"));
        Assert.Equal(100f, TzGameServices.getProgress("gpg_001_jump"));
        Assert.Equal((1000, 40), (TzPlayerManager.getPlayerMoney(), TzPlayerManager.getPlayerPoints()));
    }

    [Fact]
    public void SignedOutNothingIsReportedOrWritten()
    {
        using var rig = new AchievementRig();
        var a = rig.Add("001_jump", "vehicleJump", quantity: 1, points: 40);
        rig.Load();
        TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        // Saving the profile must not create the service record either.
        TzProfileManager.saveProfile();
        Assert.True(a.completed);
        Assert.True(rig.game.Logged("TzAchievementManager: Player not signed in."));
        Assert.False(File.Exists(TzGameServices.recordPath()));
    }

    [Fact]
    public void TheBestScoreStaysAndTheRecordSurvivesARestart()
    {
        using var rig = new AchievementRig();
        TzGameServices.authenticate(false, _ => { });
        Assert.True(TzGameServices.reportScore("board", 900));
        // The lower score is accepted with true but does not replace the 900, so the result does
        // not mean a new best.
        Assert.True(TzGameServices.reportScore("board", 400));
        Assert.True(TzGameServices.reportProgress("gpg_a", 100f));
        // A tab separates the fields of a record line, so an id containing one is refused.
        Assert.False(TzGameServices.reportProgress("bad\tid", 100f));
        // Static state and session are dropped, which leaves the file as the source of the values
        // read below.
        TzGameStatics.resetAll();
        rig.game.DropSession();
        Assert.Equal(900L, TzGameServices.getScore("board"));
        Assert.Equal(100f, TzGameServices.getProgress("gpg_a"));
    }
}

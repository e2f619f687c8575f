/*
 * Compares a finished walk with the mission file, with the baseline taken before the mission
 * started, and with the profile after a reload. Each mismatch is added to report.problems instead
 * of thrown, so one walk can report several. The reload check comes last because it reboots the
 * town that the other checks inspect.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker;

public sealed partial class MissionWalker
{
    /// <summary>
    /// After a finished walk: the pay the file promises, nothing left behind (handlers, markers, stages, loads, locked
    /// or disabled vehicles), and the saved profile loads again with the same money, points and finished missions.
    /// </summary>
    void check(bool reloadProfile)
    {
        var problems = report.problems;
        int expected = WalkFile.pay(data);
        // The walker's own costs are already added back: from 1000 to 2300 with 200 charged for
        // concrete counts as 1500 paid.
        if (report.moneyPaid != expected) problems.Add($"it paid {report.moneyPaid}, the file says {expected}");
        // A walk also counts as finished when the mission is done but its finish frames ran out,
        // so settling is tested again here.
        if (!settled(ctx.mission!)) problems.Add("the finish did not settle: " + (WalkContext.generator.currentMission != null
            ? $"the mission {WalkContext.generator.currentMission.restorableObjectId} runs" : "a window or the loading screen stays up"));
        problems.AddRange(baseline!.leftHandlers());
        problems.AddRange(baseline.leftMarkers());
        problems.AddRange(baseline.leftObjects());
        problems.AddRange(WalkBaseline.leftVehicles());
        if (reloadProfile) checkReload();
    }

    void checkReload()
    {
        // All values are read before the reboot, since the same static calls answer for the
        // reloaded profile afterwards.
        int money = TzPlayerManager.getPlayerMoney(), points = TzPlayerManager.getPlayerPoints(), level = TzPlayerManager.getPlayerLevel();
        var played = TzPlayerManager.getTutorialsPlayed().ToList();
        var counts = finishedCounts();
        bool repeatable = data.isRepeatable();
        try { town.Reboot(); }
        catch (Exception e)
        {
            report.problems.Add($"the saved profile did not load again: {e.Message}");
            return;
        }
        var again = (TzPlayerManager.getPlayerMoney(), TzPlayerManager.getPlayerPoints(), TzPlayerManager.getPlayerLevel());
        if (again != (money, points, level)) report.problems.Add($"the reloaded profile has money, points, level {again}, the game had {(money, points, level)}");
        var playedAgain = TzPlayerManager.getTutorialsPlayed();
        // Sorted on both sides, so order is ignored but a lost or doubled entry still shows.
        if (!played.OrderBy(x => x).SequenceEqual(playedAgain.OrderBy(x => x)))
            report.problems.Add($"the reloaded profile's played tutorials are [{string.Join(", ", playedAgain)}], the game had [{string.Join(", ", played)}]");
        var countsAgain = finishedCounts();
        if (countsAgain != counts) report.problems.Add($"the reloaded profile's finished counts are {countsAgain}, the game had {counts}");
        if (!repeatable && WalkContext.generator.completeData.ContainsKey(data.missionId))
            report.problems.Add("the mission is not repeatable but is offered again after the reload");
    }

    static (int tasks, int tutorials, int contracts, int builder) finishedCounts() =>
        (TzPlayerManager.getCompletedSubMissions(), TzPlayerManager.getCompletedTutorials(), TzPlayerManager.getCompletedContracts(), TzPlayerManager.getCompletedBuilderMissions());
}

using Brumhall.Engine;
using Brumhall.Game.Tests.Missions.Walker;
using Brumhall.Game.Tests.Missions.Walker.Steps;
using Xunit.Abstractions;

namespace Brumhall.Game.Tests.Missions.ContractsA;

/// <summary>
/// A player's first hour holds together: a new profile plays the first two tutorials, then accepts the richest
/// contract it is offered for the machines it owns and plays it through. It ends at level 1 or more, with more
/// money than it started with, and with new contracts on offer.
/// </summary>
public sealed class PlayerPathTests(ITestOutputHelper output) : IDisposable
{
    readonly WalkTown town = new();
    static TzMissionGenerator generator => TzMissionGenerator.instance!;

    public void Dispose() => town.Dispose();

    [Fact]
    public void TwoTutorialsAndAContract_ReachALevel_EarnMoney_AndBringNewOffers()
    {
        int money = TzPlayerManager.getPlayerMoney();
        Assert.Equal(0, TzPlayerManager.getPlayerLevel());
        foreach (var id in TzMissionGenerator.tutorialFiles.Take(2))
        {
            var data = generator.completeData[id];
            if (data.subMissions.Count == 0)
            {
                output.WriteLine(id + " has no tasks yet, nothing to play");
                continue;
            }
            var report = MissionWalker.Walk(town, data, false);
            output.WriteLine(report.ToString());
            Assert.True(report.finished, report.ToString());
        }
        settle();

        var offered = generator.currentMissions.Select(c => c.restorableObjectId).ToHashSet();
        var contract = generator.currentMissions
            .Where(c => c.missionType <= TzGeneratedMissionType.LongMission && c.missionAvailabilty != TzGeneratedMissionAvailability.Locked && c.missionData != null)
            .OrderByDescending(c => c.submissionIndicies.Sum(i => c.missionData!.subMissions[i].getProfit()))
            .FirstOrDefault();
        Assert.True(contract != null, "no contract on offer for the machines of a new firm");
        output.WriteLine($"contract {contract!.missionID}, tasks {string.Join(",", contract.submissionIndicies)}");
        generator.startMission(contract.missionData, contract);
        var mission = generator.currentMission;
        Assert.True(mission != null && mission.generatedMission == contract, "the contract did not start");
        Assert.True(new ContractPlayer(town.host).playToResults(mission!, out var where), "stuck at " + where);
        settle();
        Assert.Null(generator.currentMission);

        Assert.True(TzPlayerManager.getPlayerLevel() >= 1, $"level {TzPlayerManager.getPlayerLevel()} with {TzPlayerManager.getPlayerPoints()} points");
        Assert.True(TzPlayerManager.getPlayerMoney() > money, $"money {TzPlayerManager.getPlayerMoney()}, started with {money}");
        Assert.Contains(generator.currentMissions, c => !offered.Contains(c.restorableObjectId) && c.missionData != null && c.missionData.subMissions.Count > 0);
        Assert.True(generator.getNewGeneratedMissionsCount() > 0, "no new contract is marked");
    }

    /// <summary>Closes the results and level-up windows as the player does, until play runs again.</summary>
    void settle()
    {
        var ctx = new WalkContext(town.host, new WalkReport());
        for (int i = 0; i < 900; i++)
        {
            if (WalkContext.windows.currentWindowBig == null && !TzLoadingScreen.isActive() && !TzAdministration.gamePaused && generator.currentMission == null) return;
            WindowSteps.closeWindows(ctx);
            town.host.Tick();
        }
    }
}

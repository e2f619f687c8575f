using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Contracts;

/// <summary>
/// The game itself: a profile at level 1 is offered contracts; one is started (by code, as the contract page
/// will), its plot becomes a working site that traffic keeps out of, and after a restart the contract, the
/// running mission and the plot are back as they were.
/// </summary>
public sealed class ContractTownRunTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-contract-" + Guid.NewGuid().ToString("N"));
    EngineHost? host;

    static TzMissionGenerator generator => TzMissionGenerator.instance!;

    void start(bool newProfile)
    {
        host = TownBoot.Open(root);
        if (newProfile) TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Bo"));
        TownBoot.Play(host, 0);
    }

    /// <summary>The road nodes the plot's closed stretch covers.</summary>
    static List<TzRoadNetwork.Node> closedNodes(TzConstructionSite site) =>
        TzRoadNetwork.instance!.getNodes().Where(n => site.lockedTrafficAreas.Exists(a => a != null && a!.bounds.Contains(n.position))).ToList();

    /// <summary>A new profile meets the first tutorial at once; its waits are run out so play can go on to contracts.</summary>
    void playOutTutorials()
    {
        for (int frame = 0; frame < 1500 && generator.currentMission != null; frame++)
        {
            foreach (var wait in generator.currentMission!.GetComponentsInChildren<TzConditionTimeout>())
                if (wait.state == TzMissionConditionState.Active) wait.startTime = Time.time - wait.seconds;
            host!.Tick();
        }
        Assert.Null(generator.currentMission);
    }

    /// <summary>The result and level-up windows pause play, as they would for a player, who closes them.</summary>
    static void closeWindows()
    {
        var windows = TzDialogueManager.instance;
        if (windows != null && windows!.currentWindowBig != null) windows!.currentWindowBig!.closeWindow();
    }

    [Fact]
    public void AStartedContract_MakesItsPlotAWorkingSite_TrafficKeepsOut_AndARestartBringsItBack()
    {
        start(newProfile: true);
        playOutTutorials();
        TzPlayerManager.setPlayerLevel(1);
        var construction = generator.currentMissions.Where(c => c.missionType <= TzGeneratedMissionType.LongMission && c.missionData != null).ToList();
        Assert.NotEmpty(construction);
        Assert.Equal(24, TzConstructionSite.constructionSites.Count);
        Assert.All(TzConstructionSite.constructionSites.Values, s => Assert.Equal(TzSiteState.Pre, s.state));

        var contract = construction.First(c => c.missionAvailabilty != TzGeneratedMissionAvailability.Locked);
        string missionName = contract.missionData!.missionName;
        generator.startMission(contract.missionData, contract);
        var mission = generator.currentMission!;
        var site = mission.connectedSite!;
        Assert.Equal(contract.missionData!.siteType, site.type);
        // The first chosen task's set-up puts the plot to work.
        host!.TickUntil(() => { closeWindows(); return site.state == TzSiteState.Construction; }, 300);
        Assert.Equal(TzSiteState.Construction, site.state);
        Assert.Equal(TzConstructionSite.CONSTRUCTION_STATE, site.loadedObject!.name);
        var nodes = closedNodes(site);
        Assert.NotEmpty(nodes);
        Assert.All(nodes, n => Assert.True(TzCarRegistry.instance.nodeIsInBlockedArea(n)));
        // Cars set a few nodes before the closed stretch, on the lanes that lead into it.
        var edges = TzRoadNetwork.instance!.getEdges();
        var starts = nodes.ToList();
        for (int step = 0; step < 4; step++)
            starts = edges.Where(e => e.targetNode != null && starts.Contains(e.targetNode!) && e.originNode != null && !nodes.Contains(e.originNode!))
                .Select(e => e.originNode!).Distinct().ToList();
        Assert.NotEmpty(starts);
        foreach (var node in starts) TzCarSpawner.instance!.spawnCarAt(node);
        int carsSeen = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            host!.Tick();
            foreach (var car in TzCarSpawner.instance == null ? [] : TzCarSpawner.instance!.spawnedCars)
            {
                var c = car == null ? null : car!.GetComponent<TzCarController>();
                if (c == null || c!.removed) continue;
                carsSeen++;
                Assert.DoesNotContain(c!.nextNode, nodes);
            }
        }
        Assert.True(carsSeen > 0, "no traffic ran in the town");
        string contractId = contract.restorableObjectId, siteId = site.siteId;
        var offered = generator.currentMissions.Select(c => c.restorableObjectId).Order().ToList();
        TzProfileManager.saveProfile();
        host!.Dispose();

        start(newProfile: false);
        Assert.Equal(offered, generator.currentMissions.Select(c => c.restorableObjectId).Order());
        var back = generator.currentMission!;
        Assert.Equal(contractId, back.generatedMission!.restorableObjectId);
        Assert.Equal(siteId, back.connectedSite!.siteId);
        Assert.Equal(TzSiteState.Construction, back.connectedSite!.state);
        Assert.Equal(TzConstructionSite.CONSTRUCTION_STATE, back.connectedSite!.loadedObject!.name);
        Assert.True(back.connectedSite!.trafficAreasLocked());
        Assert.Single(TzConstructionSite.constructionSites.Values, s => s.state == TzSiteState.Construction);

        // Played to its end, the plot holds the finished building with the contract's handover extra, the road is
        // open again, and the contract's slot is offered afresh.
        var plot = back.connectedSite!;
        var player = new Brumhall.Game.Tests.Missions.ContractsA.ContractPlayer(host!);
        for (int frame = 0; frame < 3000 && generator.currentMission != null; frame++)
        {
            player.step(generator.currentMission!);
            closeWindows();
            foreach (var wait in generator.currentMission!.GetComponentsInChildren<TzConditionTimeout>())
                if (wait.state == TzMissionConditionState.Active) wait.startTime = Time.time - wait.seconds;
            host!.Tick();
        }
        Assert.Null(generator.currentMission);
        Assert.Equal(TzSiteState.Final, plot.state);
        Assert.Equal(TzConstructionSite.FINAL_STATE, plot.loadedObject!.name);
        Assert.Equal("Missions/" + missionName + "/99-StageFinal", plot.additionalObjectPath);
        Assert.False(plot.trafficAreasLocked());
        host!.TickUntil(() => { closeWindows(); return generator.currentMissions.Count == offered.Count; }, 600);
        Assert.DoesNotContain(generator.currentMissions, c => c.restorableObjectId == contractId);
        Assert.Equal(offered.Count, generator.currentMissions.Count);
    }

    public void Dispose()
    {
        host?.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

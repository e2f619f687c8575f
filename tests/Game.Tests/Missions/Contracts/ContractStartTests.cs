/*
 * Checks how a mission gets from an offer to a plot and to its end: the choice of tasks and plot,
 * the builder licence and offers, chained missions and the release of a finished contract. Plots
 * are added to the rig first, then startMission takes the mission data and a contract, or null for
 * a mission started without one. The outcome is read from generator.currentMission, which stays
 * null when no plot fits. finishMission drives what follows a mission's end.
 */
using Brumhall.Engine;
using static Brumhall.Game.Tests.Missions.Contracts.GeneratorRig;
using Avail = Brumhall.Game.TzGeneratedMissionAvailability;
using Kind = Brumhall.Game.TzGeneratedMissionType;

namespace Brumhall.Game.Tests.Missions.Contracts;

public sealed class ContractStartTests
{
    [Fact]
    public void AContractStartsItsChosenTasks_OnAFreePlotOfItsType_NotTheOneItsDataNames()
    {
        using var g = new GeneratorRig();
        var data = g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall", "DiggingSmall", "TransportEasy", "ConcreteWall");
        var named = g.Site("named", TzSiteType.ResidentialBuilding);
        var free = g.Site("free", TzSiteType.ResidentialBuilding);
        g.Site("school", TzSiteType.School);
        // Each other plot is ruled out in its own way: one is named by the data, one has the wrong
        // type, and this one is built on and held by the builder. Only the free one is left.
        var held = g.Site("held", TzSiteType.ResidentialBuilding, TzSiteState.Final, builder: true);
        data.constructionSite = named;
        var contract = new HandMadeContract(g.generator, data, [0, 2]).contract;
        g.generator.startMission(data, contract);
        var mission = g.generator.currentMission!;
        // A chosen task may already be Active after the start, so Active counts as Inactive; the
        // check is only about which tasks were chosen.
        Assert.Equal("Inactive NotChoosen Inactive NotChoosen", string.Join(' ', mission.subMissions.Select(s => s.state == TzMissionState.Active ? TzMissionState.Inactive : s.state)));
        Assert.Same(free, mission.connectedSite);
        Assert.False(free.isBuilderMission);
        Assert.Same(mission, contract.mission);
        Assert.True(held.isBuilderMission);
    }

    /// <summary>A contract made by hand for a mission, registered like the generator's own.</summary>
    sealed class HandMadeContract
    {
        public readonly TzGeneratedMission contract;
        public HandMadeContract(TzMissionGenerator generator, TzMissionData data, List<int> tasks)
        {
            var go = new GameObject("GeneratedMission");
            go.transform.SetParent(generator.transform, false);
            contract = go.AddComponent<TzGeneratedMission>();
            // Called before the fields are filled, so the id and data set below are not subject to
            // whatever init sets up.
            contract.init();
            contract.missionData = data;
            contract.missionID = data.missionId;
            contract.submissionIndicies = tasks;
            // Joining the generator's list is what makes the contract count as offered; its
            // difficulty and family name are left unset.
            generator.currentMissions.Add(contract);
        }
    }

    /// <summary>Which plot a mission of a type goes to, given the plots of its type (state, builder flag).</summary>
    [Theory]
    [InlineData("Pre:false Final:false", "0")]
    [InlineData("Construction:true Final:false", "1")]
    [InlineData("Construction:true Final:true", "0 1")]
    [InlineData("", "none")]
    public void ThePlotChoice_PrefersEmptyPlots_ThenThoseNoBuilderHolds(string plots, string expected)
    {
        // Each plot is written as state:builder. An empty plot wins outright; failing that, one
        // the builder does not hold; failing that, any of the type. So "Construction:true
        // Final:false" yields plot 1, and with both held either may come up.
        using var g = new GeneratorRig();
        var data = g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall");
        var sites = plots.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((p, i) =>
            g.Site("p" + i, TzSiteType.ResidentialBuilding, Enum.Parse<TzSiteState>(p.Split(':')[0]), bool.Parse(p.Split(':')[1]))).ToList();
        var picks = new HashSet<string>();
        // The choice among equals is random, so 20 draws are gathered in a set. It must equal the
        // expected set: a plot that should not be picked fails the test, and so does one that
        // never comes up.
        for (int i = 0; i < 20; i++)
        {
            var site = g.generator.chooseSite(data, null);
            picks.Add(site == null ? "none" : sites.IndexOf(site!).ToString());
        }
        Assert.Equal(expected.Split(' ').Order(), picks.Order());
    }

    [Fact]
    public void AMissionThatNamesItsPlot_IsBoundToIt_AtItsFirstStart()
    {
        using var g = new GeneratorRig();
        var data = g.Mission("t1", "Tutorial", "None", "DiggingSmall");
        // The site type is None, so only this id can lead to the yard.
        data.connectedSiteId = "yard";
        var yard = g.Site("yard", TzSiteType.ResidentialBuilding);
        g.generator.startMission(data, null);
        Assert.Same(yard, g.generator.currentMission!.connectedSite);
    }

    [Fact]
    public void AMissionWithNoPlotOfItsType_IsLogged_AndNotStarted()
    {
        using var g = new GeneratorRig();
        var data = g.Mission("m20", "Construction", "SwimmingPool", "DiggingSmall");
        g.generator.startMission(data, null);
        Assert.Null(g.generator.currentMission);
        Assert.True(g.rig.game.Logged("No Construction Site available for Mission: m20", LogLevel.Error));
        // A second try must fail the same way, which shows that the first left no half-started
        // mission behind.
        g.generator.startMission(data, null);
        Assert.Null(g.generator.currentMission);
    }

    [Theory]
    [InlineData(100000, true, 0)]
    [InlineData(99999, false, 99999)]
    [InlineData(250000, true, 150000)]
    public void TheBuilderLicence_CostsExactly100000(int money, bool bought, int left)
    {
        // The price is inclusive: exactly 100000 buys the licence and leaves 0, while 99999 buys
        // nothing and is not touched.
        using var g = new GeneratorRig();
        g.rig.player.playerMoney = money;
        g.generator.buyBuilderLicense();
        Assert.Equal((bought, left), (g.generator.builderLicense, g.rig.money));
        Assert.Equal(bought, g.generator.isBuilderLicenseAvailable());
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 10)]
    public void BuilderOffers_AreNineDistinctPlots_EmptyOnesFirst(int empty, int held)
    {
        using var g = new GeneratorRig();
        for (int i = 0; i < empty; i++) g.Site("pre" + i, TzSiteType.ResidentialBuilding);
        // There are 20 plots in each case, and the first ones built on are held by the builder.
        // They have another type than the empty ones, so the offers are not bound to one type.
        for (int i = 0; i < 20 - empty; i++) g.Site("busy" + i, TzSiteType.IndustryBig, TzSiteState.Final, builder: i < held);
        var offers = g.generator.getBuilderConstructionSites();
        Assert.Equal(9, offers.Count);
        Assert.Equal(9, offers.Distinct().Count());
        Assert.Equal(Math.Min(empty, 9), offers.Count(s => s.state == TzSiteState.Pre));
        int fromOthers = 9 - Math.Min(empty, 9);
        // Held plots come last. With 3 empty and 10 held, 6 offers come from the 17 others, of
        // which 7 are not held; 6 - 7 is below 0, so no held plot may appear.
        Assert.Equal(Math.Max(0, fromOthers - (20 - empty - held)), offers.Count(s => s.isBuilderMission));
        // Asking again returns the same list instead of a new draw, and does not add to it.
        Assert.Same(offers, g.generator.getBuilderConstructionSites());
        Assert.Equal(9, g.generator.getBuilderConstructionSites().Count);
    }

    [Fact]
    public void AChainedMission_StartsWhenTheRunningOneFinishes_AndAnUnknownIdIsLogged()
    {
        using var g = new GeneratorRig();
        var first = g.Mission("t1", "Tutorial", "None", "DiggingSmall");
        g.Mission("t2", "Tutorial", "None", "DiggingSmall");
        g.generator.startMission(first, null);
        TzMissionGenerator.initNextMission("t2");
        g.generator.currentMission!.finishMission(false, false);
        // No tick is needed: finishing the first mission starts the chained one within the same
        // call and clears the stored id.
        Assert.Equal("t2", g.generator.currentMission!.restorableObjectId);
        Assert.Equal("", g.generator.startNewMissionId);
        TzMissionGenerator.initNextMission("nothing");
        g.generator.currentMission!.finishMission(false, false);
        Assert.True(g.rig.game.Logged("Start New Mission: No Mission with this Id found."));
        // An id that matches no mission is kept, unlike one that was started.
        Assert.Equal("nothing", g.generator.startNewMissionId);
    }

    [Fact]
    public void TheRunningMissionsContract_SurvivesARenewal_AndIsFreedWhenTheMissionEnds()
    {
        using var g = new GeneratorRig();
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall");
        g.Site("plot", TzSiteType.ResidentialBuilding);
        g.Rows(Row(Kind.ShortMission, Avail.Available, 1, 1, 1), Row(Kind.ShortMission, Avail.Available, 1, 1, 1));
        g.generator.generateMissions(false, false);
        var running = g.offered[0];
        g.generator.startMission(running.missionData, running);
        // Renewal replaces the other contract only; the running one keeps its slot, so the count
        // stays at two.
        g.generator.generateMissions(false, false);
        Assert.Contains(running, g.offered);
        Assert.Equal(2, g.offered.Count);
        // While its mission runs, a direct removal is ignored too, since the mission still refers
        // to its contract.
        g.generator.removeGeneratedMission(running);
        Assert.Contains(running, g.offered);
        g.generator.currentMission!.finishMission(false, false);
        // After the end and one frame, the contract is gone and its slot has been filled again.
        g.rig.Tick();
        Assert.DoesNotContain(running, g.offered);
        Assert.Equal(2, g.offered.Count);
        Assert.Equal(TzSiteState.Final, TzConstructionSite.constructionSites["plot"].state);
    }
}

/*
 * Checks that contracts survive a save and a restart, and what happens to them when the data, the
 * owned vehicles or the player's level have changed. SaveThree fills a profile and disposes its
 * rig; Reload copies the saved XML into a new profile under a second rig and restores by calling
 * registerObject. Missions, plots, rows, settings and owned vehicles must be in place before that
 * call, as the restore depends on them. The level test works in one rig without saving.
 */
using static Brumhall.Game.Tests.Missions.Contracts.GeneratorRig;
using Avail = Brumhall.Game.TzGeneratedMissionAvailability;
using Kind = Brumhall.Game.TzGeneratedMissionType;

namespace Brumhall.Game.Tests.Missions.Contracts;

public sealed class ContractSaveTests
{
    /// <summary>Makes a generator with three contracts (one of them running), saves the profile's objects and returns them.</summary>
    static (TzProfile saved, List<string> ids, string running) SaveThree()
    {
        using var g = new GeneratorRig(seed: 5);
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall", "TransportEasy:truck");
        g.Mission("e20", "Event", "None", "TransportEasy:truck");
        g.Site("plot", TzSiteType.ResidentialBuilding);
        // The locked row must take both tasks of m11, so its contract needs the truck. The event
        // needs the same truck, which lets the tests compare how the two kinds treat a vehicle
        // bought later.
        g.Rows(Row(Kind.ShortMission, Avail.Available, 1, 1, 1), Row(Kind.MediumMission, Avail.Locked, 2, 2, 1), Row(Kind.EventMission, Avail.Available, 0, 0, 0));
        g.generator.generateMissions(false, false);
        Assert.Equal(3, g.offered.Count);
        var running = g.offered.First(c => c.missionType == Kind.ShortMission);
        g.generator.startMission(running.missionData, running);
        g.generator.builderLicense = true;
        // The generator has to be registered with the profile before storeData, or its contracts
        // and licence would not be among the objects stored.
        g.generator.registerObject();
        var profile = TzProfileManager.currentProfile!;
        profile.storeData();
        // The ids are copied into a list here, because the rig is disposed when the method
        // returns.
        return (profile, g.offered.Select(c => c.restorableObjectId).ToList(), running.restorableObjectId);
    }

    static GeneratorRig Reload(TzProfile saved, int emergency = 0, string? owned = null)
    {
        var profile = new TzProfile { profileSlot = 0, xmlData = saved.xmlData };
        // The seed differs from the one used for saving, so equal contracts after the reload come
        // from the profile and not from a repeated draw.
        var g = new GeneratorRig(seed: 9, profile: profile);
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall", "TransportEasy:truck");
        g.Mission("e20", "Event", "None", "TransportEasy:truck");
        g.Site("plot", TzSiteType.ResidentialBuilding).setState(TzSiteState.Construction, "", false);
        g.Rows(Row(Kind.ShortMission, Avail.Available, 1, 1, 1), Row(Kind.MediumMission, Avail.Locked, 2, 2, 1), Row(Kind.EventMission, Avail.Available, 0, 0, 0));
        // Set before registerObject, which acts on the flag: with 1 the saved contracts are
        // dropped and the flag goes back to 0.
        Engine.Settings.SetInt(TzSystemSettings.EMERGENCY_KEY, emergency);
        if (owned != null) Own(owned);
        g.generator.registerObject();
        return g;
    }

    [Fact]
    public void ContractsAndTheRunningMission_ComeBackAfterARestart()
    {
        var (saved, ids, running) = SaveThree();
        using var g = Reload(saved);
        Assert.Equal(ids, g.offered.Select(c => c.restorableObjectId));
        Assert.True(g.generator.builderLicense);
        Assert.Equal(running, g.generator.currentMission!.generatedMission!.restorableObjectId);
        var locked = g.offered.Single(c => c.missionType == Kind.MediumMission);
        Assert.Equal(Avail.Locked, locked.missionAvailabilty);
        Assert.Equal(["truck"], locked.requiredVehicles);
        Assert.Equal("EventMission", g.offered.Single(c => c.missionType == Kind.EventMission).gameObject.name);
        // The used names are rebuilt from the restored contracts, so a later draw does not hand
        // out a name still in use. The event has no name and adds none.
        Assert.Equal(g.offered.Where(c => c.familyName != "").Select(c => c.familyName).Order(), g.generator.usedFamilyNames.Order());
    }

    [Fact]
    public void AContractWhoseVehiclesWereBought_ComesBackWithoutThem_AnEventKeepsAllOfItsOwn()
    {
        var (saved, _, _) = SaveThree();
        using var g = Reload(saved, owned: "truck");
        Assert.Empty(g.offered.Single(c => c.missionType == Kind.MediumMission).requiredVehicles);
        // The truck is owned now, but an event lists what it needs whether owned or not, while the
        // locked contract lists only what is still to be bought.
        Assert.Equal(["truck"], g.offered.Single(c => c.missionType == Kind.EventMission).requiredVehicles);
    }

    [Fact]
    public void AContractWhoseMissionIsGone_IsWithdrawnWithALogLine_AndItsSlotRefilled()
    {
        var (saved, ids, _) = SaveThree();
        var profile = new TzProfile { profileSlot = 0, xmlData = saved.xmlData };
        // Built by hand instead of through Reload, which would add the event mission e20 that has
        // to be absent here.
        using var g = new GeneratorRig(seed: 9, profile: profile);
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall", "TransportEasy:truck");
        g.Site("plot", TzSiteType.ResidentialBuilding);
        g.Rows(Row(Kind.ShortMission, Avail.Available, 1, 1, 1), Row(Kind.MediumMission, Avail.Locked, 2, 2, 1), Row(Kind.EventMission, Avail.Available, 0, 0, 0));
        g.generator.registerObject();
        Assert.True(g.rig.game.Logged("names the mission \"e20\", which is not loaded; it is withdrawn"));
        Assert.Equal(2, g.offered.Count(c => ids.Contains(c.restorableObjectId)));
        // The withdrawn contract's row is drawn again at once. With no event mission loaded the
        // draw finds nothing, and this line proves that it was tried.
        Assert.True(g.rig.game.Logged("No Event Mission found!"));
    }

    [Fact]
    public void AfterAnEmergencyReset_EveryContractIsNew_AndNothingRuns()
    {
        var (saved, ids, _) = SaveThree();
        using var g = Reload(saved, emergency: 1);
        Assert.Null(g.generator.currentMission);
        Assert.Equal(3, g.offered.Count);
        Assert.DoesNotContain(g.offered, c => ids.Contains(c.restorableObjectId));
        // The default of -1 tells a key that was never written from one holding 0.
        Assert.Equal((0, 4), (Engine.Settings.GetInt(TzSystemSettings.EMERGENCY_KEY, -1), Engine.Settings.GetInt(TzSystemSettings.APPSTARTS_KEY, -1)));
    }

    [Fact]
    public void LevelUpKeepsContractsInTheirSlots_LevelDownRenewsAllButTheRunningOne()
    {
        using var g = new GeneratorRig();
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall");
        g.Site("plot", TzSiteType.ResidentialBuilding);
        g.generator.playerLevelMissions =
        [
            new TzPlayerLevelMissions { level = 0, GeneratedMissionSettings = [Row(Kind.ShortMission, Avail.Available, 1, 1, 1), Row(Kind.ShortMission, Avail.Available, 1, 1, 1)] },
            new TzPlayerLevelMissions { level = 1, GeneratedMissionSettings = [Row(Kind.LongMission, Avail.Available, 1, 1, 1), Row(Kind.ShortMission, Avail.Available, 1, 1, 1), Row(Kind.ShortMission, Avail.Available, 1, 1, 1)] },
        ];
        g.generator.generateMissions(false, false);
        var level0 = g.offered.ToList();
        g.rig.player.playerLevel = 1;
        g.generator.generateMissions(true, false);
        Assert.Equal(3, g.offered.Count);
        Assert.All(level0, c => Assert.Contains(c, g.offered));
        Assert.All(level0, c => Assert.Equal(Kind.ShortMission, c.missionType));
        g.generator.startMission(level0[0].missionData, level0[0]);
        g.rig.player.playerLevel = 0;
        // Going down with both flags true drops level0[1] although a short row is still there for
        // it. Only level0[0] stays, because its mission is running, and one new contract makes up
        // the two rows.
        g.generator.generateMissions(true, true);
        Assert.Equal(2, g.offered.Count);
        Assert.Contains(level0[0], g.offered);
        Assert.DoesNotContain(level0[1], g.offered);
    }
}

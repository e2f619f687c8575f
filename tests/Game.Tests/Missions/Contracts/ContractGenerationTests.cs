/*
 * Checks what the mission generator offers for a table of rows, each giving a kind, an
 * availability, a task range and a repetition limit. Each generating test builds a GeneratorRig
 * with a fixed seed, adds missions by hand and sets the rows before it calls generateMissions,
 * because the draw uses both. The results are read from g.offered, which is the generator's own
 * list and not a snapshot. The theory on mean needs no rig.
 */
using Brumhall.Engine;
using static Brumhall.Game.Tests.Missions.Contracts.GeneratorRig;
using Avail = Brumhall.Game.TzGeneratedMissionAvailability;
using Kind = Brumhall.Game.TzGeneratedMissionType;

namespace Brumhall.Game.Tests.Missions.Contracts;

public sealed class ContractGenerationTests
{
    /// <summary>
    /// Halves go to the even neighbour: 5 / 2 = 2.5 gives 2, but 7 / 2 = 3.5 gives 4. A count of 0
    /// must give 0 whatever the sum, so it may not reach a division.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(7, 2, 4)]
    [InlineData(7, 3, 2)]
    [InlineData(9, 2, 4)]
    [InlineData(11, 2, 6)]
    [InlineData(3, 0, 0)]
    public void TheMeanDifficulty_RoundsHalvesToEven_AndIsZeroWithoutTasks(int sum, int count, int mean) =>
        Assert.Equal(mean, TzMissionGenerator.mean(sum, count));

    /// <summary>Rows that cannot be filled leave their slot empty with the log line that says why.</summary>
    [Theory]
    [InlineData(Kind.ShortMission, Avail.New, "DiggingSmall DiggingSmall", 1, 2, 1, "No Mission found! Retry!")]
    [InlineData(Kind.ShortMission, Avail.Available, "DiggingSmall DiggingSmall DiggingSmall DiggingSmall", 3, 3, 2, "Generations canceled")]
    [InlineData(Kind.MediumMission, Avail.Locked, "DiggingSmall TransportEasy", 2, 2, 2, "Generations canceled")]
    [InlineData(Kind.EventMission, Avail.Available, "", 0, 0, 0, "No Event Mission found!")]
    [InlineData(Kind.HeroMission, Avail.Available, "", 0, 0, 0, "No Hero Mission found!")]
    public void ARowTheDataCannotFill_GetsNoContract(Kind kind, Avail availability, string tasks, int min, int max, int repeat, string logged)
    {
        using var g = new GeneratorRig();
        g.generator.debug = true;
        // The event and hero cases add no mission; splitting their empty string would yield one
        // task with an empty category.
        if (tasks.Length > 0) g.Mission("m11", "Construction", "ResidentialBuilding", tasks.Split(' '));
        // The second case wants 3 tasks but has a single category limited to 2. The third wants a
        // locked contract, yet neither of its tasks names a vehicle that could lock it.
        g.Rows(Row(kind, availability, min, max, repeat));
        g.generator.generateMissions(false, false);
        g.rig.Tick();
        Assert.Empty(g.offered);
        Assert.True(g.rig.game.Logged(logged));
        Assert.Empty(g.generator.GetComponentsInChildren<TzGeneratedMission>(true));
        Assert.DoesNotContain(TzProfileManager.currentProfile!.restorableObjects.Keys, k => k.StartsWith("generatedMission-", StringComparison.Ordinal));
    }

    [Fact]
    public void ARepetitionLimitOfTwo_CapsOneCategory_AndTasksComeAscending()
    {
        using var g = new GeneratorRig(seed: 3);
        // Tasks 0 to 2 share one category, 3 and 4 have their own. With a limit of 2, the only
        // valid choice of four is two of the first three plus both others.
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall", "DiggingSmall", "DiggingSmall", "ConcreteWall", "ConcretePillars");
        g.Rows(Row(Kind.LongMission, Avail.Available, 4, 4, 2));
        int filled = 0;
        for (int i = 0; i < 20; i++)
        {
            g.generator.generateMissions(false, false);
            // A draw of a task already chosen still counts for its category, so a slot may give up after its attempts.
            if (g.offered.Count == 0) continue;
            filled++;
            var c = Assert.Single(g.offered);
            Assert.Equal(4, c.submissionIndicies.Count);
            Assert.Equal(c.submissionIndicies.Order(), c.submissionIndicies);
            Assert.Equal(2, c.submissionIndicies.Count(j => j < 3));
            // The two digging tasks add 1 each, the others 4 and 5, which makes 11. The mean 11 /
            // 4 = 2.75 rounds to 3, and 5 matches the hardest task.
            Assert.Equal((2 + 4 + 5, 5, 3), (c.difficultySum, c.difficulty, c.difficultyAverage));
            Assert.Equal((Avail.New, "m11"), (c.missionAvailabilty, c.missionID));
        }
        // Empty rounds are skipped above, so without a lower bound the test could pass with
        // nothing generated.
        Assert.InRange(filled, 10, 20);
    }

    [Fact]
    public void TwoOfferedEvents_NeverShareAVehicle()
    {
        for (int seed = 0; seed < 25; seed++)
        {
            using var g = new GeneratorRig(seed);
            // eA and eAB both need the truck, so they must not be offered together; eD names two
            // vehicles for one task.
            g.Mission("eA", "Event", "None", "TransportEasy:truck");
            g.Mission("eAB", "Event", "None", "TransportEasy:truck", "DiggingSmall:digger");
            g.Mission("eC", "Event", "None", "ConcreteWall:pump");
            g.Mission("eD", "Event", "None", "ConcreteWall:digger|crane");
            g.Rows(Row(Kind.EventMission, Avail.Available, 0, 0, 0), Row(Kind.EventMission, Avail.Available, 0, 0, 0), Row(Kind.EventMission, Avail.Available, 0, 0, 0));
            g.generator.generateMissions(false, false);
            var vehicles = g.offered.SelectMany(c => c.requiredVehicles).ToList();
            Assert.Equal(vehicles.Distinct().Count(), vehicles.Count);
            // An event takes its tasks whole and in order, so the 0 to 0 range in its row does not
            // limit it.
            Assert.All(g.offered, c => Assert.Equal(c.submissionIndicies, Enumerable.Range(0, c.missionData!.subMissions.Count)));
        }
    }

    [Fact]
    public void FamilyNames_AreAllUsedBeforeOneRepeats_AndIndustryHasNone()
    {
        using var g = new GeneratorRig();
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall");
        // One row more than there are names, so 20 distinct names over 21 contracts means just one
        // is used twice.
        g.Rows(Enumerable.Range(0, 21).Select(_ => Row(Kind.ShortMission, Avail.Available, 1, 1, 1)).ToArray());
        g.generator.generateMissions(false, false);
        var names = g.offered.Select(c => c.familyName).ToList();
        Assert.Equal(21, names.Count);
        Assert.Equal(20, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^familyName(0[1-9]|1[0-9]|20)$", n));
        g.generator.removeGeneratedMission(g.offered[0]);
        // Withdrawing a contract frees its name for the next one.
        Assert.DoesNotContain(names[0], g.generator.usedFamilyNames);
        Assert.Equal(19, g.generator.usedFamilyNames.Count);

        using var works = new GeneratorRig();
        works.Mission("m30", "Construction", "IndustryBig", "DiggingSmall");
        works.Rows(Row(Kind.ShortMission, Avail.Available, 1, 1, 1));
        works.generator.generateMissions(false, false);
        Assert.Equal("", Assert.Single(works.offered).familyName);
    }

    [Fact]
    public void ALockedRow_NamesVehiclesToBuy_AndTheContractTurnsNewOnceTheyAreOwned()
    {
        using var g = new GeneratorRig(seed: 11);
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall", "TransportEasy:truck", "ConcreteWall:pump");
        g.Rows(Row(Kind.MediumMission, Avail.Locked, 2, 3, 1));
        g.generator.generateMissions(false, false);
        var c = Assert.Single(g.offered);
        Assert.Equal(Avail.Locked, c.missionAvailabilty);
        // Only the digging task needs no vehicle, so a choice of two or three tasks includes at
        // least one that does, and at most the truck and the pump.
        Assert.InRange(c.requiredVehicles.Count, 1, 2);
        // Own only fills the vehicle table; the contract is seen to drop its vehicles and unlock
        // after the next tick.
        foreach (var v in c.requiredVehicles.ToList()) Own(v);
        g.rig.Tick();
        Assert.Equal(Avail.New, c.missionAvailabilty);
        Assert.Empty(c.requiredVehicles);
    }

    [Fact]
    public void AHeroContract_AveragesFive_WhateverItsTasks()
    {
        using var g = new GeneratorRig();
        g.Mission("m40", "Hero", "TownHall", "ConcretePillars", "ConcretePillars");
        g.Rows(Row(Kind.HeroMission, Avail.Available, 0, 0, 0));
        g.generator.generateMissions(false, false);
        var c = Assert.Single(g.offered);
        // The row's counts are 0, yet both tasks of difficulty 5 are taken, which gives the sum of
        // 10.
        Assert.Equal((5, 10, 5, Avail.New, ""), (c.difficultyAverage, c.difficultySum, c.difficulty, c.missionAvailabilty, c.familyName));
        Assert.Equal("HeroMission", c.gameObject.name);
    }

    [Fact]
    public void ALevelWithoutARecord_LeavesTheOfferAsItIs()
    {
        using var g = new GeneratorRig();
        g.Mission("m11", "Construction", "ResidentialBuilding", "DiggingSmall");
        g.Rows(Row(Kind.ShortMission, Avail.Available, 1, 1, 1));
        g.generator.generateMissions(false, false);
        var before = g.offered.ToList();
        // The record is found by its level value, not its position: the player is still at level
        // 0, which now matches nothing. With a matching record, the same call would renew the
        // offer.
        g.generator.playerLevelMissions[0].level = 3;
        g.generator.generateMissions(false, false);
        Assert.Equal(before, g.offered);
        Assert.True(g.rig.game.Logged("the level table has no record for level 0", LogLevel.Error));
    }
}

/*
 * Checks conditions that depend on the state of the game when they are asked: raised ground,
 * vehicles on a site, fill values, time passed, a vehicle's mode, the loading screen. Each test
 * sets that state by hand, starts or restores the condition and calls checkCondition itself; the
 * share shown to the player is read from the end of the rig's progress list. The digging tests
 * share Goals, Ground and raise, which together turn a share between 0 and 1 into heights. In the
 * timed tests only rig.Tick moves the clock, at about 30 ticks a second.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Machinery;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.Conditions;

public sealed class StateConditionTests
{
    /// <summary>
    /// The four points that have to be raised. Ground gives them their target height and raise
    /// moves exactly these, so both must use the same list.
    /// </summary>
    static readonly int[] Goals = [GroundFixture.Local(3, 3), GroundFixture.Local(4, 3), GroundFixture.Local(5, 3), GroundFixture.Local(6, 3)];

    /// <summary>A mound to raise below the task: its progress is what <see cref="raise"/> sets.</summary>
    static TzDiggingTerrainParent Ground(ConditionRig rig)
    {
        // The goals have a target of 3 and all other points 0, where they already are, so the
        // progress depends on the four goals alone.
        var g = GroundFixture.Make(1, 1, target: (_, i) => Goals.Contains(i) ? 3f : 0f);
        g.transform.SetParent(rig.task.transform, false);
        return g;
    }

    /// <summary>
    /// Sets the height as a share of the target 3: a progress of 0.5 puts each goal at 1.5. One
    /// child is enough, as Ground makes a surface of 1 by 1.
    /// </summary>
    static void raise(TzDiggingTerrainParent g, float progress)
    {
        foreach (var i in Goals) g.children[0].currentPosition![i] = 3f * progress;
    }

    /// <summary>
    /// The first limit is fixed at 0.8 and b is the second. With b at 0 there is no second stage
    /// and so no question.
    /// </summary>
    static TzConditionDigging Digging(ConditionRig rig, float b) => rig.Condition<TzConditionDigging>(v =>
    {
        v.minProgress = 0.8f;
        v.minProgressB = b;
    });

    /// <summary>Stage A asks; accepting finishes in the next check, declining digs on to 0.9, which finishes without a question.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Digging_AtTheFirstLimitThePlayerChoosesToFinishOrDigOn(bool accept)
    {
        using var rig = new ConditionRig();
        var g = Ground(rig);
        var c = Digging(rig, 0.9f);
        c.startCondition();
        raise(g, 0.5f);
        Assert.False(c.checkCondition());
        // The bar shows progress against the current limit, not against the finished mound: 0.5 of
        // 0.8 is 0.625.
        Assert.Equal(0.5f / 0.8f, rig.progress[^1], 3);
        raise(g, 0.8f);
        // Reaching the limit only opens the question. The second check shows that waiting for the
        // answer neither completes the condition nor asks again.
        Assert.False(c.checkCondition());
        Assert.False(c.checkCondition());
        var q = Assert.Single(rig.questions);
        Assert.Equal(("continueDiggingHeadline", "continueDiggingTextA"), (q.title, q.text));
        if (accept)
        {
            q.accept();
            Assert.True(c.checkCondition());
            return;
        }
        q.decline();
        Assert.False(c.checkCondition());
        // Declining moves the limit to 0.9, so the same ground now shows 0.8 of 0.9, about 0.889,
        // instead of a full bar.
        Assert.Equal(0.8f / 0.9f, rig.progress[^1], 3);
        raise(g, 0.95f);
        // The check that finds the limit reached still returns false; the one after it holds.
        Assert.False(c.checkCondition());
        Assert.True(c.checkCondition());
        Assert.Single(rig.questions);
    }

    [Fact]
    public void Digging_WithOnlyOneLimit_AsksNothingAndFinishesInTheCheckAfter()
    {
        using var rig = new ConditionRig();
        var g = Ground(rig);
        var c = Digging(rig, 0f);
        c.startCondition();
        raise(g, 0.8f);
        Assert.False(c.checkCondition());
        Assert.True(c.checkCondition());
        Assert.Empty(rig.questions);
    }

    [Fact]
    public void Digging_SavedInStageB_GoesOnFromThere_WithoutTheStageAQuestion()
    {
        using var rig = new ConditionRig();
        var g = Ground(rig);
        var c = Digging(rig, 0.9f);
        // These are the saved values of a condition in its second stage. onRestore takes the place
        // of startCondition here and has to pick up the limit from them.
        c.parameter = [new("state", "Active"), new("currentLimit", "0.9")];
        c.onRestore();
        // 0.85 lies between the two limits: a condition that had fallen back to 0.8 would ask its
        // question now.
        raise(g, 0.85f);
        Assert.False(c.checkCondition());
        Assert.Equal(0.85f / 0.9f, rig.progress[^1], 3);
        Assert.Empty(rig.questions);
        raise(g, 0.95f);
        // The result is left aside, because this check only notices that the limit is reached.
        c.checkCondition();
        Assert.True(c.checkCondition());
        Assert.Empty(rig.questions);
        c.onStore();
        // Storing has to write the limit as the same text it was read from, or a second load would
        // go wrong.
        Assert.Contains(c.parameter, p => p.id == "currentLimit" && p.value == "0.9");
    }

    [Fact]
    public void Digging_WithoutASurfaceKeepsLooking_AndTheLastConcreteSurfaceWins()
    {
        using var rig = new ConditionRig();
        var c = Digging(rig, 0f);
        c.startCondition();
        // With no surface below the task the check is simply false, and later checks look again.
        Assert.False(c.checkCondition());
        var first = Ground(rig);
        // The concrete surface stands between two plain ones, so it cannot be chosen just for
        // being the first or the last.
        var concrete = GroundFixture.Make(1, 1, s => s.concreteTerrain = true, name: "concrete");
        concrete.transform.SetParent(rig.task.transform, false);
        Ground(rig);
        c.checkCondition();
        Assert.Same(concrete, c.diggingTerrain);
        _ = first;
    }

    [Fact]
    public void ClearSite_WhileAVehicleStays_TheHintComesAt3s_AndNotAgainBefore39s()
    {
        // The rig calls the factory inside its constructor, once its game exists, so the list is
        // the way to get the site out to the test.
        var siteHolder = new List<TzConstructionSite>();
        using var rig = new ConditionRig(() =>
        {
            // Not active: nothing clears its list of vehicles; the test says who stands on it.
            var go = new GameObject("site");
            go.SetActive(false);
            var s = go.AddComponent<TzConstructionSite>();
            siteHolder.Add(s);
            return s;
        });
        var site = siteHolder[0];
        site.vehiclesOnSite.Add("depositTipper_IOS");
        var c = rig.Condition<TzConditionClearSite>();
        float start = Time.time;
        c.startCondition();
        var hints = new List<float>();
        float? done = null;
        // The 45 s limit ends the loop if the condition never completes; the null check on done
        // then reports it.
        while (Time.time - start < 45f && done == null)
        {
            rig.Tick();
            float t = Time.time - start;
            // The site is cleared only after the second hint, so the condition cannot complete
            // before both times are known.
            if (t >= 10f && site.vehiclesOnSite.Count > 0 && hints.Count >= 2) site.vehiclesOnSite.Clear();
            int before = rig.messages.Count;
            if (c.checkCondition()) done = t;
            if (rig.messages.Count > before) hints.Add(t);
        }
        Assert.Equal(2, hints.Count);
        // The condition looks every 3 s and finds the vehicle at its first look. The next hint is
        // due 36 s later, twelve looks on; a frame lost at each look adds up to under half a
        // second, which the wider range below allows for.
        Assert.InRange(hints[0], 3f, 3.1f);
        // Each look comes a frame or so after the last one's three seconds: the polls drift by up to a frame each.
        Assert.InRange(hints[1], 39f, 39.5f);
        Assert.All(rig.messages, m => Assert.Equal(rig.text("clearSiteHint"), m));
        Assert.NotNull(done);
    }

    [Fact]
    public void ClearSite_ACarDrivenOffAt10s_CompletesAt12s()
    {
        var siteHolder = new List<TzConstructionSite>();
        using var rig = new ConditionRig(() =>
        {
            var go = new GameObject("site");
            go.SetActive(false);
            var s = go.AddComponent<TzConstructionSite>();
            siteHolder.Add(s);
            return s;
        });
        siteHolder[0].vehiclesOnSite.Add("depositTipper_IOS");
        var c = rig.Condition<TzConditionClearSite>();
        float start = Time.time;
        c.startCondition();
        float? done = null;
        while (Time.time - start < 20f && done == null)
        {
            rig.Tick();
            float t = Time.time - start;
            // The looks fall at about 3, 6, 9 and 12 s, so a site cleared at 10 s is noticed at 12
            // s.
            if (t >= 10f) siteHolder[0].vehiclesOnSite.Clear();
            if (c.checkCondition()) done = t;
        }
        // The one message is the hint of the first look at 3 s; by the time another would be due
        // the site is long clear.
        Assert.Single(rig.messages);
        Assert.InRange(done!.Value, 12f, 12.1f);
    }

    /// <summary>Filling up to the limit, or with checkIfLesser emptying down to it; ids that name no owned vehicle never hold.</summary>
    [Theory]
    [InlineData(true, 0.5f, 0.2f, false)]
    [InlineData(true, 0.1f, 1f, true)]
    [InlineData(false, 0.3f, 0.5f, false)]
    [InlineData(false, 0.6f, 1f, true)]
    [InlineData(true, 0f, 0f, true)]
    public void FillState_EmptyingOrFilling_ShowsItsShareAndHoldsAtTheLimit(bool lesser, float fill, float shown, bool holds)
    {
        using var rig = new ConditionRig();
        var mixer = new GameObject("mixer").AddComponent<TzVehicle>();
        mixer.vehicleID = "concreteMixer_IOS";
        // This is what makes the vehicle count as owned; the test below leaves it out and the
        // condition never holds.
        mixer.unlockedFromStart = true;
        mixer.fillState = fill;
        TzVehicleManager.vehicleList[mixer.vehicleID] = mixer;
        var c = rig.Condition<TzConditionCheckFillState>(v =>
        {
            v.vehicleId = "concreteMixer_IOS";
            v.minProgress = lesser ? 0.1f : 0.6f;
            v.checkIfLesser = lesser;
        });
        c.startCondition();
        Assert.Equal(holds, c.checkCondition());
        // Filling shows fill over limit, 0.3 of 0.6 being 0.5. Emptying shows limit over fill, 0.1
        // of 0.5 being 0.2. An empty mixer shows 0 although the condition holds, so the bar must
        // not be used to tell whether it is met.
        Assert.Equal(shown, rig.progress[^1], 3);
    }

    [Theory]
    [InlineData("lowLoaderTrailer_IOS", false)]
    [InlineData("concreteMixer_IOS", true)]
    public void FillState_ANotOwnedOrUnknownVehicle_NeverHolds(string id, bool locked)
    {
        using var rig = new ConditionRig();
        var mixer = new GameObject("mixer").AddComponent<TzVehicle>();
        mixer.vehicleID = "concreteMixer_IOS";
        // The mixer is full, so a failed check comes from the id or the missing ownership and not
        // from the fill.
        mixer.fillState = 1f;
        TzVehicleManager.vehicleList[mixer.vehicleID] = mixer;
        var c = rig.Condition<TzConditionCheckFillState>(v =>
        {
            v.vehicleId = id;
            v.isVehicleLocked = locked;
        });
        c.startCondition();
        Assert.False(c.checkCondition());
    }

    [Fact]
    public void FillLevel_WithTwoLoadsOfOneId_OnlyTheOlderCounts()
    {
        using var rig = new ConditionRig();
        var older = ConditionRig.Load("skip", default);
        var newer = ConditionRig.Load("skip", default);
        older.fillLevel = 0.2f;
        // The newer skip is full and would meet the limit by itself, so a false check proves that
        // it is passed over. The bar shows the older one: 0.2 of 0.8 is 0.25.
        newer.fillLevel = 1f;
        var c = rig.Condition<TzConditionCheckFillLevel>(v =>
        {
            v.cargoObjectId = "skip";
            v.minProgress = 0.8f;
        });
        c.startCondition();
        Assert.False(c.checkCondition());
        Assert.Equal(0.25f, rig.progress[^1], 3);
        older.fillLevel = 0.8f;
        Assert.True(c.checkCondition());
    }

    /// <summary>
    /// The full skip of the task before is taken away only at the fade after it, while the next task already checks:
    /// as long as it is there it does not stand in for the skip of the running task.
    /// </summary>
    [Theory]
    [InlineData(TzMissionState.Done, false)]
    [InlineData(TzMissionState.Aborted, false)]
    [InlineData(TzMissionState.Active, true)]
    public void FillLevel_TheFullLoadOfAnEndedTaskDoesNotCount(TzMissionState before, bool holds)
    {
        using var rig = new ConditionRig();
        var earlier = new GameObject("SubMission", rig.mission.transform).AddComponent<TzSubMission>();
        earlier.state = before;
        var full = ConditionRig.Load("skip", default);
        // The full skip is made before the other, so as the older one it would be chosen. Its
        // place below the earlier task is what ties it to that task, whose state then decides
        // whether it counts.
        full.transform.SetParent(earlier.transform, false);
        full.fillLevel = 1f;
        var own = ConditionRig.Load("skip", default);
        own.fillLevel = 0.5f;
        var c = rig.Condition<TzConditionCheckFillLevel>(v =>
        {
            v.cargoObjectId = "skip";
            v.minProgress = 1f;
        });
        c.startCondition();
        Assert.Equal(holds, c.checkCondition());
        // With a limit of 1 the bar equals the fill level, so it also tells which skip was read: 1
        // for the earlier, 0.5 for the task's own.
        Assert.Equal(holds ? 1f : 0.5f, rig.progress[^1], 3);
    }

    [Fact]
    public void Timeout_Of10s_WithAPauseOf5sInBetween_HoldsAfter15sOfPlay()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionTimeout>(v => v.seconds = 10f);
        c.startCondition();
        // These 150 ticks are about 5 s. The 150 paused ones add nothing, the next 147 bring the
        // total to 297, just short of 10 s, and 4 more pass it.
        rig.Tick(150);
        TzAdministration.SetGamePaused(true, false);
        rig.Tick(150);
        TzAdministration.SetGamePaused(false, false);
        rig.Tick(147);
        Assert.False(c.checkCondition());
        rig.Tick(4);
        Assert.True(c.checkCondition());
    }

    [Fact]
    public void FunctionGroup_WaitsWithoutACurrentVehicle_AndHoldsInTheNamedMode()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionVehicleFunctionGroup>(v => v.functionGroup = "drive");
        c.startCondition();
        // There is no vehicle manager yet, and the check has to answer false instead of failing.
        Assert.False(c.checkCondition());
        var manager = rig.game.Add<TzVehicleManager>("VehicleManager");
        var truck = new GameObject("truck").AddComponent<TzVehicle>();
        truck.components.groups.AddRange(["drive", "tipper"]);
        // The index points into the list above, where 1 is "tipper" and 0 is "drive". The
        // condition follows the current mode, so owning the wanted group is not enough.
        truck.currentComponentGroupIndex = 1;
        manager.currentVehicle = truck;
        Assert.False(c.checkCondition());
        truck.currentComponentGroupIndex = 0;
        Assert.True(c.checkCondition());
    }

    [Fact]
    public void LoadingScreen_HoldsOnceShown_AndACallbackOfAnEndedTaskIsDropped()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionShowLoadingScreen>();
        c.startCondition();
        // No tick lies between the start and this check, so the screen has already reported back
        // by then.
        Assert.True(c.checkCondition());
        c.onEndSubMission();
        // Once its task has ended the condition no longer holds, even though it did a moment
        // before.
        Assert.False(c.checkCondition());
    }
}

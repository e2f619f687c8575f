/*
 * Tests mission conditions that watch a box in the world: where the box is placed, what counts as
 * being inside, and when the condition holds. Tests build a `ConditionRig`, create the condition
 * with its fields set through a callback, call `startCondition`, then move bodies by writing their
 * positions and let `rig.Tick` run the steps in which entering and leaving are noticed. Results
 * are read from `checkCondition`, from public counters such as `cargoCount` and `amount`, and from
 * what the rig collects: progress values, messages and log lines. The recorder at the end collects
 * achievement ids in a list the test owns.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Conditions;

public sealed class VolumeConditionTests
{
    /// <summary>
    /// A parking place outside the volumes: the largest size set in these tests is 20 along an
    /// axis, against a distance of 400. Bodies start here so that a later move to the origin is a
    /// real entry, and return here to leave.
    /// </summary>
    static readonly Vector3 Far = new(0f, 0f, -400f);

    /// <summary>A site at (100, 5, 50), turned 90 degrees about the vertical, with local scale (1, 2, 1).</summary>
    static TzConstructionSite TurnedSite()
    {
        // The values tell the placement rules apart. With the 90 degree turn, the offset (10, 1,
        // 0) becomes (0, 1, -10), giving (100, 6, 40), while an unturned world offset gives (110,
        // 6, 50). The vertical scale of 2 would show as a height of 7 if the offset were scaled,
        // but 6 is expected throughout.
        var go = new GameObject("site-turned");
        go.transform.position = new Vector3(100f, 5f, 50f);
        go.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        go.transform.localScale = new Vector3(1f, 2f, 1f);
        return go.AddComponent<TzConstructionSite>();
    }

    /// <summary>
    /// Compares by distance, with a tolerance of a thousandth of a unit, because turning a point by
    /// sine and cosine leaves small float errors that exact equality would reject.
    /// </summary>
    static void near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The three placement rules for a volume at (10, 1, 0) turned by 30 degrees: the site's point (height in metres),
    /// the site's frame, the site's position plus a world offset; world values without the site space or a site.
    /// </summary>
    [Theory]
    [InlineData("cargo", true, true, 100f, 6f, 40f, 120f)]
    [InlineData("unload", true, true, 100f, 6f, 40f, 120f)]
    [InlineData("vehicle", true, true, 100f, 6f, 40f, 120f)]
    [InlineData("bulk", true, true, 100f, 6f, 40f, 120f)]
    [InlineData("trailer", true, true, 110f, 6f, 50f, 120f)]
    [InlineData("cargo", false, true, 10f, 1f, 0f, 30f)]
    [InlineData("unload", true, false, 10f, 1f, 0f, 30f)]
    [InlineData("trailer", true, false, 10f, 1f, 0f, 30f)]
    public void AVolumeIsPlacedInTheSitesSpaceByItsKindsRule(string kind, bool siteSpace, bool withSite, float x, float y, float z, float yaw)
    {
        using var rig = new ConditionRig(withSite ? TurnedSite : null);
        // Typed on the base class, so the one function can be passed for each of the five
        // condition types in the switch below.
        void set(TzVolumeCondition v)
        {
            v.position = new Vector3(10f, 1f, 0f);
            v.rotation = new Vector3(0f, 30f, 0f);
            v.scale = new Vector3(4f, 2f, 6f);
            v.useConstructionSpace = siteSpace;
        }
        TzVolumeCondition c = kind switch
        {
            "cargo" => rig.Condition<TzConditionCargoTrigger>(set),
            "unload" => rig.Condition<TzConditionUnloadCargoTrigger>(set),
            "vehicle" => rig.Condition<TzConditionVehicleTrigger>(set),
            "bulk" => rig.Condition<TzConditionDeliverBulkCargo>(set),
            _ => rig.Condition<TzConditionLoadTrailerTrigger>(set),
        };
        c.startCondition();
        near(new Vector3(x, y, z), c.transform.position);
        // The yaw adds up to 90 + 30 = 120 with the site and stays 30 without it. That also holds
        // for the trailer row, whose position offset is not turned.
        Assert.Equal(yaw, c.transform.eulerAngles.Y, 2);
        Assert.True(c.bc != null && c.bc!.isTrigger);
        // The box keeps the configured size in the site rows too, so the site's vertical scale of
        // 2 must not reach it.
        Assert.Equal(new Vector3(4f, 2f, 6f), c.bc!.size);
    }

    /// <summary>
    /// One bad axis is enough: each row has two positive sizes beside a zero or a negative one.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 2f)]
    [InlineData(2f, -1f, 2f)]
    public void AZeroOrNegativeSize_IsLoggedWithMissionAndCondition_AndPlacesNoBox(float sx, float sy, float sz)
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionVehicleTrigger>(v => v.scale = new Vector3(sx, sy, sz));
        c.startCondition();
        // Puts a vehicle at the origin and runs three steps, so the false result below is also
        // checked with a body present and not just on an empty scene.
        var pallet = ConditionRig.Body("pallet", Vector3.Zero);
        pallet.AddComponent<TzVehicle>().vehicleID = "anything";
        rig.Tick(3);
        Assert.True(c.bc == null);
        Assert.False(c.checkCondition());
        Assert.True(rig.game.Logged("TzConditionVehicleTrigger: mission testMission, condition testMission-sub0-condition0: the size", LogLevel.Warning));
    }

    [Fact]
    public void CargoCount3_CountsMatchingLoadsIn_AndOneLiftedOutOnAHook_ButNotOnePushedOut()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionCargoTrigger>(v =>
        {
            v.cargoId = "pallet";
            v.count = 3;
            v.scale = new Vector3(10f, 4f, 10f);
        });
        var pallets = Enumerable.Range(0, 3).Select(i => ConditionRig.Load("pallet", Far + new Vector3(i * 3f, 0f, 0f))).ToList();
        var other = ConditionRig.Load("bricks", Far);
        c.startCondition();
        rig.Tick(2);
        // The pallets land at x = -3, 0 and 3, within the 10 wide box. The bricks go in as well,
        // yet the count must stay at 3 because their id differs.
        for (int i = 0; i < 3; i++) pallets[i].transform.position = new Vector3(i * 3f - 3f, 0f, 0f);
        other.transform.position = new Vector3(0f, 1.5f, 3f);
        rig.Tick(2);
        Assert.Equal(3, c.cargoCount);
        Assert.True(c.checkCondition());
        Assert.Equal(1f, rig.progress[^1]);

        // Hooked before it is moved, and the order matters: the first pallet leaves on a hook and
        // stays counted, the second leaves loose and is counted out. That makes 2 of 3, so
        // progress falls back from 1 to 2/3 and the condition no longer holds.
        pallets[0].setConnected(true, false);
        pallets[0].transform.position = Far;
        pallets[1].transform.position = Far + new Vector3(0f, 0f, 20f);
        rig.Tick(2);
        Assert.Equal(2, c.cargoCount);
        Assert.False(c.checkCondition());
        Assert.Equal(2f / 3f, rig.progress[^1], 4);
    }

    [Fact]
    public void CargoOnExit_HoldsAtOnceWhileNothingWasCounted()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionCargoTrigger>(v =>
        {
            v.cargoId = "pallet";
            v.triggerDirection = TzTriggerDirection.OnExit;
        });
        ConditionRig.Load("pallet", Far);
        c.startCondition();
        // Checked without a single tick after the start: with the OnExit direction a count of zero
        // already satisfies the condition, even though a matching load exists outside.
        Assert.True(c.checkCondition());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ALightLoadEnteringTwiceCountsTheAchievementOnce_AHeavyOneNever(bool heavy, int counted)
    {
        using var rig = new ConditionRig();
        var heard = new List<string>();
        var counters = new AchievementRecorder(heard);
        TzPlayerManager.achievements.register(counters);
        var c = rig.Condition<TzConditionCargoTrigger>(v =>
        {
            v.cargoId = "pallet";
            // Set above the single load used here, so the passes run with the wanted count still
            // unreached.
            v.count = 5;
        });
        var pallet = ConditionRig.Load("pallet", Far, heavy);
        c.startCondition();
        // Each pass enters loose, leaves on a hook and is unhooked outside, so the second entry
        // starts in the same state as the first. A light load must still raise the achievement
        // once over both passes.
        for (int pass = 0; pass < 2; pass++)
        {
            pallet.transform.position = Vector3.Zero;
            rig.Tick(2);
            pallet.setConnected(true, false);
            pallet.transform.position = Far;
            rig.Tick(2);
            pallet.setConnected(false, false);
        }
        Assert.Equal(counted, heard.Count(h => h == TzConditionAchievements.CARGO_TRANSPORTED));
    }

    [Fact]
    public void Unload_ALoadCarriedThroughOnAHookIsNotCounted_SetDownItCountsOnce_LiftedAwayItIsCountedOut()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionUnloadCargoTrigger>(v =>
        {
            v.cargoId = "pallet";
            v.count = 2;
            v.scale = new Vector3(6f, 4f, 6f);
        });
        var pallet = ConditionRig.Load("pallet", Far);
        c.startCondition();
        pallet.setConnected(true, false);
        pallet.transform.position = Vector3.Zero;
        rig.Tick(3);
        Assert.Equal(0, c.cargoCount);
        // Let go without being moved, so the count has to come from the change of hook state
        // inside the box rather than from a new entry. Twenty further ticks in place still leave
        // it at 1.
        pallet.setConnected(false, false);
        rig.Tick(20);
        Assert.Equal(1, c.cargoCount);
        Assert.False(c.checkCondition());
        // Unlike the cargo trigger above, which keeps a load lifted out on a hook, this condition
        // counts it out again.
        pallet.setConnected(true, false);
        pallet.transform.position = Far;
        rig.Tick(2);
        Assert.Equal(0, c.cargoCount);
    }

    /// <summary>An empty id takes any vehicle or trailer; an id only its own; other bodies never.</summary>
    [Theory]
    [InlineData("", "vehicle", "tipper", true)]
    [InlineData("", "trailer", "lowLoaderTrailer_IOS", true)]
    [InlineData("", "neither", "", false)]
    [InlineData("tipper", "vehicle", "tipper", true)]
    [InlineData("tipper", "vehicle", "roller", false)]
    public void VehicleTrigger_OnEnter_TakesTheVehicleOfItsIdOrAnyWhenEmpty(string wanted, string kind, string id, bool holds)
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionVehicleTrigger>(v =>
        {
            v.vehicleId = wanted;
            v.scale = new Vector3(8f, 4f, 8f);
        });
        c.startCondition();
        var body = ConditionRig.Body("visitor", Far);
        // The id is set before the first tick and before the move, so the body already carries its
        // identity when it enters. The "neither" row adds no component and must be ignored even
        // with an empty wanted id.
        if (kind == "vehicle") body.AddComponent<TzVehicle>().vehicleID = id;
        if (kind == "trailer") body.AddComponent<TzTrailer>().vehicleID = id;
        rig.Tick(2);
        body.transform.position = Vector3.Zero;
        rig.Tick(2);
        Assert.Equal(holds, c.checkCondition());
    }

    [Fact]
    public void VehicleTrigger_OnExit_AnotherVehicleLeavingInTheSameStepAfterTheRightOne_ClearsTheFlag()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionVehicleTrigger>(v =>
        {
            v.vehicleId = "tipper";
            v.triggerDirection = TzTriggerDirection.OnExit;
            v.scale = new Vector3(20f, 4f, 20f);
        });
        c.startCondition();
        var right = ConditionRig.Body("right", new Vector3(-3f, 0f, 0f));
        right.AddComponent<TzVehicle>().vehicleID = "tipper";
        var wrong = ConditionRig.Body("wrong", new Vector3(3f, 0f, 0f));
        wrong.AddComponent<TzVehicle>().vehicleID = "roller";
        rig.Tick(2);
        // First the tipper leaves alone and the condition holds; this is the baseline for the
        // double exit below.
        right.transform.position = Far;
        rig.Tick(2);
        Assert.True(c.checkCondition());
        right.transform.position = new Vector3(-3f, 0f, 0f);
        rig.Tick(2);
        // Both leave within the same ticks. The result follows the exit handled last, so the
        // roller's exit after the tipper's turns the flag off: a right exit is not remembered for
        // good. The 10 unit offset keeps the two bodies apart outside.
        right.transform.position = Far;
        wrong.transform.position = Far + new Vector3(10f, 0f, 0f);
        rig.Tick(2);
        Assert.False(c.checkCondition());
    }

    [Fact]
    public void Bulk_From1To04Leaves04AndShows60Percent_OutAndBackInWithMoreDeliveredCompletes()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionDeliverBulkCargo>(v =>
        {
            v.vehicleId = "depositTipper_IOS";
            v.scale = new Vector3(10f, 4f, 10f);
        });
        c.startCondition();
        var body = ConditionRig.Body("tipper", Far);
        var tipper = body.AddComponent<TzVehicle>();
        tipper.vehicleID = "depositTipper_IOS";
        tipper.fillState = 1f;
        rig.Tick(2);
        body.transform.position = Vector3.Zero;
        rig.Tick(2);
        // The drop from 1 to 0.4 delivers 0.6, so `amount`, which is what remains, becomes 0.4. No
        // tick lies between the change and the check, so `checkCondition` must already reflect the
        // new level.
        tipper.fillState = 0.4f;
        Assert.False(c.checkCondition());
        Assert.Equal(0.4f, c.amount, 4);
        Assert.Equal(0.6f, rig.progress[^1], 4);
        body.transform.position = Far;
        rig.Tick(2);
        // Refilled while outside: the rise must neither complete the condition nor undo the 0.6
        // delivered. Back inside, the drop from 1 to 0.6 adds 0.4, and 0.6 + 0.4 reaches the full
        // amount.
        tipper.fillState = 1f;
        Assert.False(c.checkCondition());
        body.transform.position = Vector3.Zero;
        rig.Tick(2);
        tipper.fillState = 0.6f;
        Assert.True(c.checkCondition());
        Assert.Equal(1f, rig.progress[^1], 4);
    }

    [Fact]
    public void LoadTrailer_TooFastOnce_ThenClearCargoOnce_ThenStoppedAndEmptyItHolds()
    {
        using var rig = new ConditionRig();
        var trailerBody = ConditionRig.Body("trailer", Far);
        var trailer = trailerBody.AddComponent<TzTrailer>();
        trailer.vehicleID = "lowLoaderTrailer_IOS";
        TzVehicleManager.trailerList[trailer.vehicleID] = trailer;
        var tractorGo = new GameObject("tractor");
        var tractor = tractorGo.AddComponent<TzVehicle>();
        tractor.vehicleInput = tractorGo.AddComponent<TzVehicleInput>();
        trailer.connectedVehicle = tractor;
        // Cargo is on the trailer from the start, so in the moving phase both obstacles are
        // present and only the speed message may appear. The cargo message has to wait until the
        // tractor stands still.
        trailer.hasCargo = true;
        var c = rig.Condition<TzConditionLoadTrailerTrigger>(v => v.scale = new Vector3(8f, 4f, 16f));
        c.startCondition();
        rig.Tick(2);
        Assert.False(c.checkCondition());
        trailerBody.transform.position = Vector3.Zero;
        tractor.vehicleInput.vehicleSpeed = 0.2f;
        for (int i = 0; i < 5; i++)
        {
            rig.Tick();
            Assert.False(c.checkCondition());
        }
        tractor.vehicleInput.vehicleSpeed = 0f;
        for (int i = 0; i < 5; i++)
        {
            rig.Tick();
            Assert.False(c.checkCondition());
        }
        // Ten ticks and ten checks yield exactly two messages in this order, so each hint is shown
        // once and not repeated on every step.
        Assert.Equal([rig.text("tooFastToLoadTrailer"), rig.text("clearCargoToLoadTrailer")], rig.messages);
        trailer.hasCargo = false;
        rig.Tick();
        Assert.True(c.checkCondition());
        // Holding is not permanent: once the trailer is out of the box the condition is false
        // again, although it is still empty and stopped.
        trailerBody.transform.position = Far;
        rig.Tick(2);
        Assert.False(c.checkCondition());
    }
}

/// <summary>Hears the achievement counts the conditions raise.</summary>
public sealed class AchievementRecorder(List<string> heard) : ITzAchievements
{
    /// <summary>
    /// Repeats are kept, so a test can count how often an id was raised; value updates are ignored.
    /// </summary>
    public void increaseAchievementQuantity(string id) => heard.Add(id);
    public void updateAchievementValue(string id, float value, bool replaceValue) { }
}

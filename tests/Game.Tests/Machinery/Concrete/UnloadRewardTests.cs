/*
 * Checks a trigger that pays for what a vehicle unloads inside it, judged by the fall of its fill
 * level from one physics step to the next. Make builds the trigger and a tipper at 0.75 with a
 * chosen number of child colliders; Step lets all of them report under one step number. A first
 * step latches the level, a later one pays the difference times the reward, so a test changes the
 * level between two steps with rising numbers.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.ConcreteRig;

namespace Brumhall.Game.Tests.Machinery;

public sealed class UnloadRewardTests
{
    /// <summary>
    /// Stands in for the location lookup: the vehicle id is ignored, and the answer is yes only for
    /// "site01" and only if built with inside set.
    /// </summary>
    sealed class Locations(bool inside) : ITzVehicleLocations
    {
        public bool containsVehcile(string vehicleId, string locationName) => inside && locationName == "site01";
    }

    static (TzUnloadTrigger trigger, TzVehicle tipper, Collider[] colliders) Make(int colliders)
    {
        var trigger = new GameObject("unload").AddComponent<TzUnloadTrigger>();
        trigger.vehicleId = "depositTipper_IOS";
        trigger.unloadReward = 1000;
        var tipper = Vehicle("depositTipper_IOS", Vector3.Zero, 0.75f);
        tipper.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var list = new List<Collider>();
        for (int i = 0; i < colliders; i++)
        {
            // The colliders sit on child objects, so the trigger has to find the tipper from one
            // of its parts.
            var part = new GameObject("hull" + i, tipper.transform);
            list.Add(part.AddComponent<BoxCollider>());
        }
        return (trigger, tipper, list.ToArray());
    }

    /// <summary>One physics step: every collider of the vehicle reports its stay.</summary>
    static void Step(TzUnloadTrigger trigger, Collider[] colliders, float step)
    {
        // The shared step number is what lets the trigger tell several colliders in one step from
        // several steps.
        foreach (var c in colliders) trigger.report(c, step);
    }

    /// <summary>
    /// Paid is the fall times 1000: 0.75 to 0.5 gives 250, 0.75 to 0.25 gives 500, and 0.0004 gives
    /// 0.4, which is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 250)]
    // A vehicle of two colliders is paid once for the step, not latched again by its second report.
    [InlineData(2, 0.5f, 250)]
    [InlineData(3, 0.25f, 500)]
    // A fall of 0.0004 is worth less than one coin.
    [InlineData(2, 0.7496f, 0)]
    public void AFallOfTheFillLevelBetweenTwoStepsIsPaid(int colliders, float after, int paid)
    {
        using var game = new TestGame();
        using var services = Services(0);
        var (trigger, tipper, parts) = Make(colliders);
        Step(trigger, parts, 1);
        tipper.SetFillState(after, false);
        Step(trigger, parts, 2);
        Assert.Equal(paid, services.playerMoney);
    }

    [Fact]
    public void AStepWithoutChangeClearsTheLatchAndTheNextStepLatchesAgain()
    {
        using var game = new TestGame();
        using var services = Services(0);
        var (trigger, tipper, parts) = Make(1);
        Step(trigger, parts, 1);
        Step(trigger, parts, 2);
        tipper.SetFillState(0.5f, false);
        // Step 2 saw no change and dropped the latch, so this step merely latches 0.5 and the fall
        // from 0.75 goes unpaid. Step 4 then pays 0.25 * 1000.
        Step(trigger, parts, 3);
        Assert.Equal(0, services.playerMoney);
        tipper.SetFillState(0.25f, false);
        Step(trigger, parts, 4);
        Assert.Equal(250, services.playerMoney);
    }

    [Theory]
    [InlineData(true, 250)]
    [InlineData(false, 0)]
    public void WithTheLocationCheckOnlyAVehicleInsideThePlaceIsPaid(bool inside, int paid)
    {
        using var game = new TestGame();
        using var services = Services(0);
        var locations = new Locations(inside);
        TzUnloadTrigger.locations.register(locations);
        var (trigger, tipper, parts) = Make(1);
        trigger.checkLocation = true;
        trigger.locationName = "site01";
        Step(trigger, parts, 1);
        tipper.SetFillState(0.5f, false);
        Step(trigger, parts, 2);
        // The registry is static and outlives the test, so the entry is removed before the
        // assertion, which may throw.
        TzUnloadTrigger.locations.unregister(locations);
        Assert.Equal(paid, services.playerMoney);
    }

    [Fact]
    public void ATriggerNamingAnUnknownVehicleSaysSoOnceAndPaysNothing()
    {
        using var game = new TestGame();
        using var services = Services(0);
        var (trigger, tipper, parts) = Make(1);
        trigger.vehicleId = "noSuchTruck";
        for (int i = 1; i < 5; i++)
        {
            Step(trigger, parts, i);
            // The level falls by 0.1 after each of the four steps, so a trigger with the right id
            // would have paid.
            tipper.SetFillState(tipper.fillState - 0.1f, false);
        }
        Assert.Equal(0, services.playerMoney);
        Assert.Equal(1, game.LogCount("unknown vehicle \"noSuchTruck\""));
    }
}

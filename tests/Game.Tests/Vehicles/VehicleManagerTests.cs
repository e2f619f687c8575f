/*
 * Tests the vehicle manager: starting the fleet, buying, browsing, switching and saving. Each test
 * fills the manager's catalogue with templates and calls init, which turns owned vehicles into
 * live copies and leaves the others as templates; the last test instead hands the manager a ready
 * vehicle. Ownership comes from a template's unlocked flag or from a stored flag in the profile.
 * Results are read from the static lookups of TzVehicleManager and from what the recording
 * services noted, such as money, events and saves.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class VehicleManagerTests
{
    /// <summary>
    /// Stored values for the manager are kept in the profile under the object id "vehicleManager".
    /// </summary>
    static (string, (string, string)[]) owned(params (string, string)[] values) => ("vehicleManager", values);

    /// <summary>
    /// Without a stored choice the last owned vehicle in catalogue order becomes current: b, or c
    /// once it is owned. A stored id wins over that. The unknown id "zz" leaves the vehicle set
    /// before init in place, which is still the template of a.
    /// </summary>
    [Theory]
    [InlineData("", "", "b")]
    [InlineData("a", "", "b")]
    [InlineData("c", "", "c")]
    [InlineData("", "a", "a")]
    [InlineData("c", "c", "c")]
    [InlineData("", "zz", "initial")]
    public void InitCreatesTheOwnedVehiclesAndPicksTheCurrentOne(string ownedId, string storedCurrent, string current)
    {
        using var w = new VehicleWorld();
        var a = w.template("a", unlocked: true);
        var b = w.template("b", unlocked: true);
        var c = w.template("c");
        w.manager.vehicles = [a, b, c];
        w.manager.currentVehicle = a;
        var values = new List<(string, string)>();
        if (ownedId.Length > 0) values.Add((ownedId, "True"));
        if (storedCurrent.Length > 0) values.Add(("currentVehicle", storedCurrent));
        // Must be set before init, which reads the ownership flags and the current id from it.
        TzProfileManager.currentProfile = VehicleWorld.profile(owned(values.ToArray()));
        w.manager.init();
        // a and b are unlocked from the start, so c is the one whose ownership depends on the
        // profile.
        var expectedOwned = new[] { "a", "b", "c" }.Where(id => id != "c" || ownedId == "c").ToArray();
        Assert.Equal(expectedOwned, TzVehicleManager.purchasedVehicles);
        foreach (var id in expectedOwned)
        {
            var live = TzVehicleManager.getVehicle(id)!;
            Assert.False(live.gameObject.isTemplateObject);
            Assert.True(live.initialized);
            Assert.Equal(w.manager.transform, live.transform.parent);
        }
        // For a vehicle that isn't owned the lookup returns the catalogue template itself.
        if (ownedId != "c") Assert.Same(c, TzVehicleManager.getVehicle("c"));
        var chosen = TzVehicleManager.getCurrentVehicle()!;
        Assert.Equal(current == "initial" ? "a" : current, chosen.vehicleID);
        // A chosen vehicle is a live copy, except when the template set before init was left in
        // place.
        Assert.Equal(current != "initial", !chosen.gameObject.isTemplateObject);
    }

    /// <summary>
    /// The last row fixes the order of the checks: a vehicle that is both owned and too expensive
    /// reports the missing money. 999 is one short of the price of 1000.
    /// </summary>
    [Theory]
    [InlineData("nope", 5000, false, "TzVehicleManager: Can't purchase vehicle, ID unknown!", LogLevel.Error)]
    [InlineData("x", 999, false, "TzVehicleManager: Player has not enough money to purchase vehicle!", LogLevel.Warning)]
    [InlineData("x", 5000, true, "Vehicle (x) already purchased!", LogLevel.Warning)]
    [InlineData("x", 999, true, "TzVehicleManager: Player has not enough money to purchase vehicle!", LogLevel.Warning)]
    public void RefusedPurchasesLogTheirLineAndChangeNothing(string id, int money, bool alreadyOwned, string line, LogLevel level)
    {
        using var w = new VehicleWorld();
        w.homebase(0f, 10f);
        w.manager.vehicles = [w.template("start", unlocked: true), w.template("x", unlocked: alreadyOwned, price: 1000)];
        w.manager.init();
        w.services.playerMoney = money;
        // Copied into a new list, so that a later change to the fleet can't change the expected
        // value too.
        var ownedBefore = TzVehicleManager.purchasedVehicles.ToList();
        TzVehicleManager.purchaseVehicle(id);
        Assert.True(w.logged(line, level));
        // One matching log line in total, so a refusal must stop at the first failed check.
        Assert.Equal(1, w.host.log.Count("purchase"));
        Assert.Equal(ownedBefore, TzVehicleManager.purchasedVehicles);
        Assert.Empty(w.services.money);
        Assert.Empty(w.services.events);
        Assert.Equal(0, w.services.saves);
    }

    [Fact]
    public void APurchasePaysThenCreatesTheVehicleAtTheHomeBaseCountsFiresAndSaves()
    {
        using var w = new VehicleWorld();
        w.homebase(0f, 10f);
        // The start vehicle stands at (0, 0, 50), right on the first slot, so the new one has to
        // go to the second slot at x = 10.
        w.manager.vehicles = [w.template("start", unlocked: true, start: new Vector3(0f, 0f, 50f)), w.template("x", price: 1000)];
        w.manager.init();
        w.services.playerMoney = 1500;
        TzVehicleManager.purchaseVehicle("x");
        // The payment is booked as a negative amount under the vehicle's display name, not its id.
        Assert.Equal([(-1000, "xName")], w.services.money);
        Assert.Equal(["start", "x"], TzVehicleManager.purchasedVehicles);
        var live = TzVehicleManager.getVehicle("x")!;
        Assert.False(live.gameObject.isTemplateObject);
        Assert.Equal(new Vector3(10f, 0f, 50f), live.transform.position);
        Assert.Equal(["vehiclesBought"], w.services.achievements);
        Assert.Equal(["newVehiclePurchased:x"], w.services.events);
        Assert.Equal(1, w.services.saves);
    }

    [Fact]
    public void NextAndPreviousWrapInRegistrationOrder()
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("a", unlocked: true), w.template("b"), w.template("c", unlocked: true)];
        w.manager.init();
        // Browsing includes b although it isn't owned.
        Assert.Equal("b", TzVehicleManager.getNextVehicle("a")!.vehicleID);
        Assert.Equal("a", TzVehicleManager.getNextVehicle("c")!.vehicleID);
        // An unknown id acts like a place outside the list: next gives the first vehicle and
        // previous the last.
        Assert.Equal("a", TzVehicleManager.getNextVehicle("unknown")!.vehicleID);
        Assert.Equal("c", TzVehicleManager.getPreviousVehicle("a")!.vehicleID);
        Assert.Equal("c", TzVehicleManager.getPreviousVehicle("unknown")!.vehicleID);
        Assert.Equal(["b"], TzVehicleManager.getVehiclesAvailable().Select(v => v.vehicleID));
    }

    [Fact]
    public void DuplicateIdsAreRefusedWithAWarning()
    {
        using var w = new VehicleWorld();
        var a = w.template("a", unlocked: true);
        // One entry repeats the id on another object and one repeats the object itself; both are
        // refused, which gives two warnings.
        w.manager.vehicles = [a, w.template("a"), a];
        w.manager.init();
        Assert.Equal(2, w.host.log.Count("Couldn't add vehicle (a) to the vehicle list, vehicleID or vehicle exists already."));
    }

    [Fact]
    public void ALockedCopyIsNeitherInTheFleetNorSaved()
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("a", unlocked: true), w.template("m")];
        TzProfileManager.currentProfile = new TzProfile();
        w.manager.init();
        TzVehicleManager.initLockedVehicle("m");
        var copy = TzVehicleManager.getLockedVehicle("m")!;
        Assert.True(copy.isLocked);
        Assert.NotSame(copy, TzVehicleManager.getVehicle("m"));
        TzProfileManager.currentProfile.storeData();
        // Looks for a profile object with the id of the copy; the ownership flag that the manager
        // stores for m is a parameter of its own object.
        Assert.DoesNotContain(TzProfileManager.currentProfile.xmlData, o => o.id == "m");
        TzVehicleManager.removeLockedVehicle("m");
        // Gives the host a frame to carry out the removal before the checks.
        w.host.Tick(1);
        Assert.Null(TzVehicleManager.getLockedVehicle("m"));
        // The local variable still holds its reference, so this is true through the engine type's
        // own == operator, which treats a destroyed object as null.
        Assert.True(copy == null);
    }

    /// <summary>
    /// Speed counts in either direction, and exactly 1.5 is still allowed. A refused switch shows a
    /// message, keeps the current vehicle and fires no enter event.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "", "b")]
    [InlineData(-1.5f, "", "b")]
    [InlineData(1.51f, "tooFastToChangeVehicle|4|-15", "a")]
    public void SwitchingIsRefusedWhileFasterThanOneAndAHalfMetresASecond(float speed, string message, string current)
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("a", unlocked: true), w.template("b", unlocked: true)];
        w.manager.currentVehicle = w.manager.vehicles[0];
        // Without this stored id init would pick b, the last owned vehicle, and there would be
        // nothing to switch to.
        TzProfileManager.currentProfile = VehicleWorld.profile(owned(("currentVehicle", "a")));
        w.manager.init();
        var a = TzVehicleManager.getVehicle("a")!;
        // The input goes on the live copy, since that is the object whose speed the manager
        // checks.
        a.vehicleInput = a.gameObject.AddComponent<TzVehicleInput>();
        a.vehicleInput.vehicleSpeed = speed;
        w.manager.initVehicleSwitch("b");
        Assert.Equal(message.Length == 0 ? [] : new[] { message }, w.services.messages);
        Assert.Equal(current, TzVehicleManager.getCurrentVehicle()!.vehicleID);
        Assert.Equal(current == "b" ? ["vehicleEnter:b"] : Array.Empty<string>(), w.services.events);
    }

    [Fact]
    public void AVehicleNotOwnedIsNeverEntered()
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("a", unlocked: true), w.template("b")];
        w.manager.currentVehicle = w.manager.vehicles[0];
        w.manager.init();
        w.manager.initVehicleSwitch("b");
        // The direct call must refuse too, not just the switch that checks speed first.
        w.manager.setVehicle("b", true);
        Assert.Equal("a", TzVehicleManager.getCurrentVehicle()!.vehicleID);
        Assert.True(TzVehicleManager.getVehicle("b")!.gameObject.isTemplateObject);
    }

    /// <summary>
    /// Before play has started the same key press must change neither the mode nor the components.
    /// A mode switch doesn't count as a reset, hence 0 in the first row.
    /// </summary>
    [Theory]
    [InlineData(true, "switchVehicleMode", "crane", 0)]
    [InlineData(true, "resetVehicle", "drive", 1)]
    [InlineData(false, "switchVehicleMode", "drive", 0)]
    [InlineData(false, "resetVehicle", "drive", 0)]
    public void ThePlayerSwitchesModesAndResetsOnlyOncePlayHasStarted(bool started, string input, string mode, int resets)
    {
        using var w = new VehicleWorld();
        var truck = w.vehicle("truck", ("d", "drive", 0, false), ("c", "crane", 1, false));
        truck.InitVehicle();
        // Set directly, without a catalogue or init, because the test needs just a current vehicle
        // to receive the player's input.
        w.manager.currentVehicle = truck;
        w.services.started = started;
        w.journal.Clear();
        w.services.down.Add(input);
        w.host.Tick(1);
        w.services.down.Clear();
        Assert.Equal(mode, truck.getCurrentComponentGroupName());
        Assert.Equal(resets, w.journal.Count(e => e == "d.reset"));
    }
}

/*
 * Exercises the slots of map markers and the jumps that place vehicles on them: reserving,
 * blocking, charging, and what happens without a free slot or marker. The marker helper builds a
 * marker with trigger-box slots from a short string, and the manager's jump methods then pick a
 * slot and move the vehicle. Outcomes are read from the vehicle's position and from what the test
 * services recorded as money, achievements and popups. The manager is initialised before a marker
 * is used.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class MapMarkerJumpTests
{
    /// <summary>A marker with slots: "o" ordinary, "t" trailer, upper case already taken by "other".</summary>
    static TzMapMarker marker(VehicleWorld w, string id, string slots, bool jumpable = true, bool free = false)
    {
        // Markers share one static map manager, so it is created only when none exists yet.
        if (TzMapManager.instance == null) new GameObject("MapManager").AddComponent<TzMapManager>();
        var go = new GameObject(id);
        var m = go.AddComponent<TzMapMarker>();
        m.markerId = id;
        m.isJumpable = jumpable;
        m.freeOfCharge = free;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = go.CreateChild("Slot" + i);
            // Slots stand 20 m apart, and the id's length sets the marker's place: "a" starts at
            // 300 and "bb" at 600. Two ids of equal length would put their slots on top of each
            // other.
            slot.transform.position = new Vector3(i * 20f + (id.Length * 300f), 0f, 0f);
            var box = slot.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4f, 3f, 8f);
            var area = slot.AddComponent<TzTriggerArea>();
            area.trailerArea = char.ToLowerInvariant(slots[i]) == 't';
            // Case and kind are read separately, so "T" makes a trailer slot that is already
            // taken.
            if (char.IsUpper(slots[i])) area.setOccupied("other");
        }
        // Comes last, when the slots and their flags are complete.
        m.init();
        return m;
    }

    [Fact]
    public void TakingASlotClearsTheVehicleFromEveryOtherMarkerAndAParkedVehicleBlocksItsSlot()
    {
        using var w = new VehicleWorld();
        // Both vehicles start at negative X, far from the markers' slots, so at first no slot is
        // blocked by a vehicle standing in it.
        w.manager.vehicles = [w.template("truck", unlocked: true, start: new Vector3(-500f, 0f, 0f)), w.template("blocker", unlocked: true, start: new Vector3(-900f, 0f, 0f))];
        w.manager.init();
        var a = marker(w, "a", "oo");
        var b = marker(w, "bb", "oo");
        Assert.Equal(a.jumpAreas[0].transform, a.getJumpLocation("truck", false));
        // Asking is not a mere query: it reserves the slot for the truck and gives up the one it
        // held at the first marker.
        Assert.Equal(b.jumpAreas[0].transform, b.getJumpLocation("truck", false));
        Assert.False(a.jumpAreas[0].isOccupied);
        Assert.True(b.jumpAreas[0].containsVehicle("truck"));
        // The blocker stands in b's second slot without being assigned to it.
        var blocker = TzVehicleManager.getVehicle("blocker")!;
        blocker.placeAt(b.jumpAreas[1].transform.position, Quaternion.Identity);
        // True means blocked. The slot has no assignment, so the answer comes from the vehicle
        // standing there; the blocker does not block itself.
        Assert.True(b.doubleCheckTriggerArea(b.jumpAreas[1], "truck"));
        Assert.False(b.doubleCheckTriggerArea(b.jumpAreas[1], "blocker"));
        // The truck's own reservation does not count against it, so it gets the same slot again.
        Assert.Equal(b.jumpAreas[0].transform, b.getJumpLocation("truck", false));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1000)]
    public void AJumpChargesTheDeliveryCostsWhenItLandsUnlessFree(bool free, int charged)
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("truck", unlocked: true)];
        w.manager.currentVehicle = w.manager.vehicles[0];
        w.manager.init();
        w.manager.currentVehicle!.vehicleData.vehicleDeliveryCosts = 1000;
        var m = marker(w, "harbour", "oo", free: free);
        // A loading screen that is not yet fully shown holds the jump back.
        new GameObject("LoadingScreen").AddComponent<TzLoadingScreen>();
        w.manager.initJump(m);
        Assert.Equal(["vehicleJump"], w.services.achievements);
        // The achievement is counted when the jump starts, but the money must wait until the
        // vehicle lands.
        Assert.Empty(w.services.money);
        // Ticks until the charge appears, 120 times at most. A free jump records nothing to wait
        // for, so it gets a fixed 60 ticks instead.
        for (int k = 0; k < 120 && w.services.money.Count == 0 && charged != 0; k++) w.host.Tick();
        if (charged == 0) w.host.Tick(60);
        // Costs are booked as a negative amount: 1000 appears as -1000. Comparing the whole list
        // also catches a second charge.
        Assert.Equal(charged == 0 ? [] : new[] { (-charged, "vehicleDelivery") }, w.services.money);
        Assert.Equal(m.jumpAreas[0].transform.position, w.manager.currentVehicle.transform.position);
        Assert.Empty(w.services.popups);
    }

    [Fact]
    public void ABlockedJumpShowsThePopupAndChargesAndCountsNothing()
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("truck", unlocked: true)];
        w.manager.currentVehicle = w.manager.vehicles[0];
        w.manager.init();
        // Both slots belong to "other", so the jump ends in the popup before anything is counted
        // or paid.
        w.manager.initJump(marker(w, "harbour", "OO"));
        Assert.Equal(["jumpAreaBlockedHead/jumpAreaBlockedText"], w.services.popups);
        Assert.Empty(w.services.money);
        Assert.Empty(w.services.achievements);
    }

    [Fact]
    public void AMissionPlacementWithoutAFreeSlotGoesToTheHomeBase()
    {
        using var w = new VehicleWorld();
        w.homebase(10f);
        w.manager.vehicles = [w.template("truck", unlocked: true), w.template("loader", unlocked: true, start: new Vector3(200f, 0f, 0f))];
        w.manager.currentVehicle = w.manager.vehicles[0];
        w.manager.init();
        w.manager.initJumpForVehicle(marker(w, "plot", "O"), "loader", false);
        // The plot's only slot is taken, so the loader ends up at the home base set up at 10, and
        // at no charge.
        Assert.Equal(new Vector3(10f, 0f, 50f), TzVehicleManager.getVehicle("loader")!.transform.position);
        Assert.Empty(w.services.money);
    }

    [Fact]
    public void AMissingMarkerMovesNothingAndACatalogueEntryIsNeverPlaced()
    {
        using var w = new VehicleWorld();
        w.homebase(10f);
        w.manager.vehicles = [w.template("truck", unlocked: true), w.template("forSale")];
        w.manager.currentVehicle = w.manager.vehicles[0];
        w.manager.init();
        w.manager.setToLocation("nowhere", "truck", true, false);
        // An unknown marker id is reported as a warning in the log, not as an exception or a
        // popup.
        Assert.True(w.logged("Warning couldn't reset Vehicle, MapMarker non-existant.", LogLevel.Warning));
        w.manager.setToLocation("homebase", "forSale", true, false);
        // The home base exists, so it is the vehicle that is refused: its template was not
        // unlocked, and it stays at the origin.
        Assert.Equal(Vector3.Zero, TzVehicleManager.getVehicle("forSale")!.transform.position);
        Assert.Empty(w.services.popups);
    }
}

/*
 * Checks what a trailer keeps between sessions: its pose, its uncoupled state and its ownership,
 * and also how buying one works. The tests put templates from TrailerRig into the manager's lists,
 * set the current profile and only then call init, which reads both. Live objects are fetched by
 * id afterwards, because the templates are not what ends up in the world. Saved values travel as
 * parameter strings, written by storeObject and handed to a later profile.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

public sealed class TrailerSaveTests
{
    static string text(Vector3 v) => TzUtility.getString(v);

    /// <summary>
    /// The first two poses are kept; the other four send the trailer to the home base slot at x =
    /// 10. 998.9 and 999 bracket the limit, which itself is refused. NaN is damaged, 20 lies inside
    /// the truck, and 0/0/0 counts as no saved pose.
    /// </summary>
    [Theory]
    [InlineData("40/0.5/-60", 40f)]
    [InlineData("998.9/0.5/0", 998.9f)]
    [InlineData("999/0.5/0", 10f)]
    [InlineData("NaN/0.5/0", 10f)]
    [InlineData("20/0.5/0", 10f)]
    [InlineData("0/0/0", 10f)]
    public void ARestoredTrailerStandsAtItsSavedPoseUnlessItIsDamagedZeroOrInsideATruck(string saved, float expectedX)
    {
        using var rig = new TrailerRig();
        // Must exist before init, since its slot is where a refused trailer goes.
        rig.homebase(10f);
        // A truck with a hitch stands at x = 20: a trailer saved there would burst out of it.
        rig.world.manager.vehicles = [TrailerRig.truck("truck", template: true, start: new Vector3(20f, 1f, 0f))];
        // The template's own start, x = -80, matches none of the expected values, so falling back
        // to it would fail the test.
        rig.world.manager.trailers = [TrailerRig.trailer("lowLoader", template: true, start: new Vector3(-80f, 0.5f, 0f))];
        TzProfileManager.currentProfile = VehicleWorld.profile(
            ("lowLoader", [("trailerPosition", saved), ("trailerRotation", "0/45/0")]));
        rig.world.manager.init();
        var t = TzVehicleManager.getTrailer("lowLoader")!;
        Assert.True(t.initialized);
        Assert.False(t.isActive);
        Assert.Null(t.connectedVehicle);
        Assert.Equal(expectedX, t.transform.position.X, 2);
        Assert.True(float.IsFinite(t.transform.position.Y));
        // In the slot the outline is centred on z = 50 and the root is 5 m ahead of that middle,
        // hence 55. A kept pose is recognised by its saved yaw of 45 instead.
        if (expectedX == 10f) Assert.Equal(55f, t.transform.position.Z, 2);
        else Assert.Equal(45f, t.transform.eulerAngles.Y, 2);
        if (expectedX != 10f) Assert.Equal(t.transform.position, t.trailerControl!.resetPosition);
        // Holds for both outcomes: a trailer that nobody tows stands braked.
        Assert.Equal(TzTrailerControl.PARKING_BRAKE_TORQUE, t.trailerControl!.wheelColL01!.brakeTorque);
    }

    [Fact]
    public void APairTowedAndUncoupledIsRestoredWhereItWasLeftBothUncoupled()
    {
        // Declared outside the blocks because the first rig is gone by the time the second session
        // is compared with it.
        string saved;
        Vector3 truckAt, trailerAt;
        using (var rig = new TrailerRig())
        {
            TrailerRig.ground();
            rig.world.manager.vehicles = [TrailerRig.truck("truck", template: true)];
            rig.world.manager.trailers = [TrailerRig.trailer("lowLoader", template: true)];
            TzProfileManager.currentProfile = new TzProfile();
            rig.world.manager.init();
            var truck = TzVehicleManager.getVehicle("truck")!;
            var trailer = TzVehicleManager.getTrailer("lowLoader")!;
            truck.EnableVehicle(true);
            // The truck starts at the origin with its hitch 4 m behind, so this puts the coupling
            // point right below the hitch.
            trailer.placeAt(new Vector3(0f, 0.5f, -4f), Quaternion.Identity);
            TrailerRig.inReach(truck, trailer);
            TrailerRig.hitch(truck).pressTrailerButton();
            // Moved while coupled, so the trailer must come along; the second press of the button
            // then uncouples the pair at the new place.
            truck.SetVehicle(new Vector3(30f, 1f, 60f), Quat.Euler(0f, 90f, 0f), false);
            TrailerRig.hitch(truck).pressTrailerButton();
            Assert.Null(truck.trailer);
            truckAt = truck.transform.position;
            trailerAt = trailer.transform.position;
            // Read while the first rig is still alive, as the second session gets nothing but this
            // string.
            saved = TzProfileSerializer(truck, trailer);
        }
        using (var rig = new TrailerRig())
        {
            // These templates start at the origin and at z = -12, far from where the pair was
            // left, so a match below can only come from the profile.
            rig.world.manager.vehicles = [TrailerRig.truck("truck", template: true)];
            rig.world.manager.trailers = [TrailerRig.trailer("lowLoader", template: true)];
            // The order is the one TzProfileSerializer joins in: truck position, truck rotation,
            // trailer position, trailer rotation. The bar cannot clash with the values, which
            // separate their numbers by slashes.
            var parts = saved.Split('|');
            TzProfileManager.currentProfile = VehicleWorld.profile(
                ("truck", [("vehiclePosition", parts[0]), ("vehicleRotation", parts[1])]),
                ("lowLoader", [("trailerPosition", parts[2]), ("trailerRotation", parts[3])]));
            rig.world.manager.init();
            var truck = TzVehicleManager.getVehicle("truck")!;
            var trailer = TzVehicleManager.getTrailer("lowLoader")!;
            Assert.True(Vector3.Distance(truckAt, truck.transform.position) < 0.01f);
            Assert.True(Vector3.Distance(trailerAt, trailer.transform.position) < 0.01f);
            // The trailer was placed with no rotation, so 90° shows that it turned with the truck
            // and that the turn was saved.
            Assert.Equal(90f, trailer.transform.eulerAngles.Y, 2);
            Assert.Null(truck.trailer);
            Assert.Null(trailer.connectedVehicle);
        }
    }

    /// <summary>
    /// storeObject fills the parameter lists read below, so it has to run first; First throws if an
    /// id is missing, which fails the test at once.
    /// </summary>
    static string TzProfileSerializer(TzVehicle truck, TzTrailer trailer)
    {
        truck.storeObject();
        trailer.storeObject();
        return string.Join("|", truck.parameter.First(p => p.id == "vehiclePosition").value, truck.parameter.First(p => p.id == "vehicleRotation").value,
            trailer.parameter.First(p => p.id == "trailerPosition").value, trailer.parameter.First(p => p.id == "trailerRotation").value);
    }

    [Fact]
    public void ATrailerNeverPlacedSavesItsStartPoseAndTheManagerListsItAsOwned()
    {
        using var rig = new TrailerRig();
        var template = TrailerRig.trailer("halfpipe", template: true, start: new Vector3(5f, 0.5f, 7f), startYaw: 90f);
        // Ownership of this one now rests on the profile's vehicleManager entry alone, while the
        // low loader is owned through its own flag.
        template.unlockedFromStart = false;
        rig.world.manager.trailers = [template, TrailerRig.trailer("lowLoader", template: true)];
        TzProfileManager.currentProfile = VehicleWorld.profile(("vehicleManager", [("halfpipe", "True")]));
        rig.world.manager.init();
        var t = TzVehicleManager.getTrailer("halfpipe")!;
        // Moving the transform directly does not count as placing: the stored pose remains the
        // template's (5, 0.5, 7) with yaw 90, not (70, 0, 70).
        t.transform.position = new Vector3(70f, 0f, 70f);
        t.storeObject();
        Assert.Equal(new Vector3(5f, 0.5f, 7f), t.GetParameter<Vector3>("trailerPosition"));
        Assert.Equal(90f, t.GetParameter<Vector3>("trailerRotation").Y, 3);
        Assert.True(TzVehicleManager.isTrailerUnlocked("halfpipe"));
        // The vehicle query answers for a trailer id as well.
        Assert.True(TzVehicleManager.isVehicleUnlocked("lowLoader"));
        // The manager writes one flag per id, whether the trailer was owned by profile or from the
        // start.
        rig.world.manager.storeObject();
        Assert.True(rig.world.manager.GetParameter<bool>("halfpipe"));
        Assert.True(rig.world.manager.GetParameter<bool>("lowLoader"));
    }

    [Fact]
    public void BuyingATrailerChargesItAndPutsItAtTheHomeBaseRefusalsAsForVehicles()
    {
        using var rig = new TrailerRig();
        rig.homebase(10f);
        var template = TrailerRig.trailer("halfpipe", template: true);
        template.unlockedFromStart = false;
        template.vehicleData.vehiclePrice = 5000;
        rig.world.manager.trailers = [template];
        TzProfileManager.currentProfile = new TzProfile();
        rig.world.manager.init();
        // Less than the price of 5000, so the first call is refused; the second fails on its
        // unknown id. Neither may touch the money.
        rig.services.playerMoney = 4000;
        TzVehicleManager.purchaseTrailer("halfpipe");
        TzVehicleManager.purchaseTrailer("nothing");
        Assert.Empty(rig.services.money);
        Assert.True(rig.world.logged("not enough money to purchase trailer", LogLevel.Warning));
        Assert.True(rig.world.logged("Can't purchase trailer, ID unknown!", LogLevel.Error));
        rig.services.playerMoney = 20000;
        TzVehicleManager.purchaseTrailer("halfpipe");
        // The repeat finds the trailer already owned: it only logs a warning, and the single money
        // entry below proves that it charges nothing.
        TzVehicleManager.purchaseTrailer("halfpipe");
        Assert.Single(rig.services.money);
        Assert.True(rig.world.logged("Trailer (halfpipe) already purchased!", LogLevel.Warning));
        var live = TzVehicleManager.getTrailer("halfpipe")!;
        Assert.True(live.initialized);
        Assert.Equal(10f, live.transform.position.X, 2);
        // Its outline (5 m behind the coupling point) is centred on the slot.
        Assert.Equal(55f, live.transform.position.Z, 2);
        // A reset must bring the trailer back to the slot, not to the template's start pose.
        Assert.Equal(live.transform.position, live.trailerControl!.resetPosition);
        // Of the four purchase calls only the successful one saves the game.
        Assert.Equal(1, rig.services.saves);
        Assert.Empty(rig.services.events);
    }
}

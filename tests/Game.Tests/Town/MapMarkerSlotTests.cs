using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

public sealed class MapMarkerSlotTests
{
    /// <summary>The slot index a jump gets (-1: none), in the notation of <see cref="PlacesRig.marker"/>.</summary>
    [Theory]
    [InlineData("", false, -1)]                 // a jumpable marker without slots
    [InlineData("oo", false, 0)]
    [InlineData("Oo", false, 1)]                // the first taken by another: the second
    [InlineData("OOt", false, 2)]               // every ordinary slot refused: the trailer slot
    [InlineData("OOT", false, -1)]
    [InlineData("oot", true, 2)]                // with a trailer only a trailer slot
    [InlineData("oo", true, -1)]                // a trailer along and no trailer slot: nothing, though ordinary slots are free
    [InlineData("tO", false, 0)]                // a vehicle alone falls back to a trailer slot even before a later ordinary one
    [InlineData("jo", false, 0)]                // its own slot again
    [InlineData("Jt", true, 0)]
    [InlineData("po", false, 1)]                // a slot with an owned vehicle standing in it, unlisted, is refused
    [InlineData("qt", true, 1)]                 // and one with an owned trailer in it
    [InlineData("p", false, -1)]
    public void AJumpGetsTheFirstSlotOfTheRightKindThatNobodyHoldsOrStandsIn(string slots, bool trailerLocation, int expected)
    {
        using var rig = new PlacesRig();
        var m = rig.marker("site", slots);
        var location = m.getJumpLocation("jumper", trailerLocation);
        if (expected < 0)
        {
            Assert.Null(location);
            return;
        }
        Assert.Equal(m.jumpAreas[expected].transform, location);
        Assert.True(m.jumpAreas[expected].isOccupied);
        Assert.Equal(1, m.jumpAreas[expected].vehicleIds.Count(id => id == "jumper"));
        Assert.Equal(1, m.jumpAreas.Count(a => a.containsVehicle("jumper")));
    }

    [Fact]
    public void ARefusedJumpChangesNoSlotAndAClosedMarkerGivesNothing()
    {
        using var rig = new PlacesRig();
        var full = rig.marker("full", "OjT");
        var home = rig.marker("home", "j");
        Assert.Null(full.getJumpLocation("jumper", true));
        Assert.Equal(["other"], full.jumpAreas[0].vehicleIds);
        Assert.True(home.jumpAreas[0].containsVehicle("jumper"));
        Assert.Null(rig.marker("closed", "oo", jumpable: false).getJumpLocation("jumper", false));
    }

    [Fact]
    public void AJumpWithACoupledTrailerClearsBothIdsFromEveryOtherMarkerAndLeavesTheOthersIds()
    {
        using var rig = new PlacesRig();
        var truck = PlacesRig.vehicle("truck");
        truck.trailer = PlacesRig.trailer("trailer");
        var yard = rig.marker("yard", "oT");
        yard.jumpAreas[0].setOccupied("truck");
        yard.jumpAreas[1].setOccupied("trailer");
        var second = rig.marker("second", "O");
        second.jumpAreas[0].setOccupied("truck");
        var site = rig.marker("site", "ot");

        Assert.Equal(site.jumpAreas[1].transform, site.getJumpLocation("truck", true));
        Assert.Empty(yard.jumpAreas[0].vehicleIds);
        Assert.False(yard.jumpAreas[0].isOccupied);
        Assert.Equal(["other"], yard.jumpAreas[1].vehicleIds);
        Assert.Equal(["other"], second.jumpAreas[0].vehicleIds);
        // The trailer is not put in the new slot: it arrives there with its truck.
        Assert.Equal(["truck"], site.jumpAreas[1].vehicleIds);
    }

    [Fact]
    public void ASlotWithoutAColliderIsLoggedAndMeasuredAsAVehicleSizedBox()
    {
        using var rig = new PlacesRig();
        var go = new GameObject("bare");
        go.transform.position = new Vector3(0f, 0f, 5000f);
        var m = go.AddComponent<TzMapMarker>();
        m.markerId = "bare";
        m.isJumpable = true;
        var slot = go.CreateChild("Slot").AddComponent<TzTriggerArea>();
        m.init();
        Assert.True(rig.world.logged("TzTriggerArea: slot Slot has no box collider", LogLevel.Warning));
        Assert.Equal(new Vector3(4f, 3f, 8f), slot.worldBounds().size);
        Assert.Equal(slot.transform, m.getJumpLocation("jumper", false));
        PlacesRig.vehicle("parked").placeAt(slot.transform.position, Quaternion.Identity);
        Assert.Null(m.getJumpLocation("jumper", false));
    }

    [Fact]
    public void AJumpingTrailerClearsOnlyItsOwnId()
    {
        using var rig = new PlacesRig();
        PlacesRig.vehicle("truck").trailer = PlacesRig.trailer("trailer");
        var yard = rig.marker("yard", "T");
        yard.jumpAreas[0].setOccupied("trailer");
        yard.jumpAreas[0].setOccupied("truck");
        var site = rig.marker("site", "t");
        Assert.NotNull(site.getJumpLocation("trailer", true));
        Assert.Equal(["other", "truck"], yard.jumpAreas[0].vehicleIds);
    }

    /// <summary>Bodies driven into a slot's box: the vehicle's or trailer's id is listed once; a body of neither changes nothing.</summary>
    [Theory]
    [InlineData("vehicle", "jumper")]
    [InlineData("trailer", "trailer")]
    [InlineData("neither", "")]
    [InlineData("no body", "")]
    public void ASlotListsWhatDrivesIntoItOnceAndLetsItGoWhenItLeaves(string kind, string listed)
    {
        using var rig = new PlacesRig();
        var slot = rig.marker("yard", "o").jumpAreas[0];
        var go = new GameObject("visitor");
        go.transform.position = slot.transform.position + new Vector3(0f, 0f, 30f);
        if (kind != "no body") go.AddComponent<Rigidbody>().isKinematic = true;
        if (kind == "vehicle") go.AddComponent<TzVehicle>().vehicleID = "jumper";
        if (kind == "trailer") go.AddComponent<TzTrailer>().vehicleID = "trailer";
        go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        go.CreateChild("second").AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
        rig.host.Tick(3);

        go.transform.position = slot.transform.position;
        rig.host.Tick(3);
        Assert.Equal(listed.Length == 0 ? [] : new[] { listed }, slot.vehicleIds);
        Assert.Equal(listed.Length > 0, slot.isOccupied);

        go.transform.position = slot.transform.position + new Vector3(0f, 0f, 30f);
        rig.host.Tick(3);
        Assert.Empty(slot.vehicleIds);
        Assert.False(slot.isOccupied);
    }
}

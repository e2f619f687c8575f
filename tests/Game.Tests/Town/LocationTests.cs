/*
 * Drives TzLocationManager and its TzLocation zones with real physics: bodies are moved through
 * trigger boxes, then the zones' vehicle lists, the static queries and the enter and exit events
 * are compared. A test creates its PlacesRig first, then builds the manager through zones, which
 * ends with init so that the zones are registered. Subscriptions made with heard must come before
 * the movement they are to record, and host.Tick must run before trigger results are read. The
 * last two tests call clearLocation, which sends vehicles and trailers from a zone to the bays of
 * the map marker with the same name.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

public sealed class LocationTests
{
    /// <summary>The location manager with a zone of 20 × 6 × 20 m around each given point, in that order.</summary>
    static TzLocationManager zones(params (string name, Vector3 at)[] list)
    {
        // The zones are children of the manager's object and exist in full before init runs,
        // because init builds the registry that the static lookups answer from. A zone added after
        // it would not be found until the next init.
        var go = new GameObject("LocationManager");
        var manager = go.AddComponent<TzLocationManager>();
        foreach (var (name, at) in list)
        {
            var zone = go.CreateChild("Location_" + name);
            zone.transform.position = at;
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(20f, 6f, 20f);
            zone.AddComponent<TzLocation>().locationName = name;
        }
        manager.init();
        return manager;
    }

    /// <summary>
    /// Single throws when a name is missing and also when it is listed twice, so each lookup also
    /// checks that getLocations leaves out a second zone of the same name.
    /// </summary>
    static TzLocation zone(string name) => TzLocationManager.getLocations().Single(l => l.locationName == name);

    /// <summary>
    /// Returns a live list: it is empty at first and grows by one "id@zone" entry, such as
    /// "jumper@harbour", whenever the event fires. Tests can therefore subscribe once and compare
    /// the count after each step.
    /// </summary>
    static List<string> heard(string eventName)
    {
        var list = new List<string>();
        TzEventManager.subscribeEvent(eventName, p => list.Add(p.getValue<string>("vehicleID") + "@" + p.getValue<TzLocation>("location")!.locationName));
        return list;
    }

    /// <summary>
    /// A kinematic body with the given colliders, moved in and out of the zone by steps; "vehicle", "trailer" or
    /// "neither" says what the body carries. The ids listed after each step follow the colliders inside.
    /// </summary>
    [Theory]
    [InlineData("vehicle", 2, "jumper,jumper", "jumper", 2, 1)]
    [InlineData("vehicle", 1, "jumper", "", 1, 1)]
    [InlineData("trailer", 2, "trailer,trailer", "trailer", 2, 1)]
    [InlineData("neither", 2, "", "", 0, 0)]
    public void AZoneListsAVehicleOncePerColliderInsideAndHoldsItUntilItsLastColliderLeaves(
        string kind, int colliders, string inside, string afterOneLeft, int entries, int exitsAfterOne)
    {
        using var rig = new PlacesRig();
        zones(("harbour", new Vector3(0f, 0f, 500f)));
        var entered = heard("vehicleEnteredLocation");
        var exited = heard("vehicleExitedLocation");
        var go = new GameObject("visitor");
        // The zone reaches from z = 490 to z = 510, so the visitor starts 90 m short of it and the
        // later move to 500 is a true entry.
        go.transform.position = new Vector3(0f, 0f, 400f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        if (kind == "vehicle") go.AddComponent<TzVehicle>().vehicleID = "jumper";
        if (kind == "trailer") go.AddComponent<TzTrailer>().vehicleID = "trailer";
        var parts = Enumerable.Range(0, colliders).Select(i =>
        {
            var part = go.CreateChild("Part" + i).AddComponent<BoxCollider>();
            part.size = new Vector3(2f, 2f, 2f);
            // The parts sit at x = 0 and x = 4 and are 2 m wide, so both fit within the zone's 10
            // m to either side and enter in the same move.
            part.transform.localPosition = new Vector3(i * 4f, 0f, 0f);
            return part;
        }).ToArray();
        rig.host.Tick(3);
        go.transform.position = new Vector3(0f, 0f, 500f);
        rig.host.Tick(3);
        // For "neither" the id stays "jumper", although nothing carries it. The checks on it then
        // show that a body without a vehicle or trailer component is not listed.
        string id = kind == "trailer" ? "trailer" : "jumper";
        Assert.Equal(inside, string.Join(",", zone("harbour").vehicleIds));
        // Events are counted per collider, not per vehicle: two parts entering give two entries
        // with the same id, and the list holds that id twice.
        Assert.Equal(entries, entered.Count);
        Assert.All(entered, e => Assert.Equal(id + "@harbour", e));
        Assert.Equal(inside.Length > 0, !TzLocationManager.isLocationEmpty("harbour"));

        // Only the last part leaves, to world z = 560, while the body stays at 500. With two
        // colliders one id remains listed after one exit event; with a single collider the zone is
        // empty already.
        parts[^1].transform.localPosition = new Vector3(0f, 0f, 60f);
        rig.host.Tick(3);
        Assert.Equal(afterOneLeft, string.Join(",", zone("harbour").vehicleIds));
        Assert.Equal(afterOneLeft.Length > 0, TzLocationManager.containsVehcile(id, "harbour"));
        Assert.Equal(exitsAfterOne, exited.Count);

        // The part that was pushed out lands at z = 460, still short of the zone, so the move back
        // adds no entry. Only parts still inside produce an exit, and the total of exits ends
        // equal to the entries.
        go.transform.position = new Vector3(0f, 0f, 400f);
        rig.host.Tick(3);
        Assert.Empty(zone("harbour").vehicleIds);
        Assert.True(TzLocationManager.isLocationEmpty("harbour"));
        Assert.Equal(entries, exited.Count);
    }

    /// <summary>A vehicle's only collider inside the zone is switched off or taken away: the zone lets the vehicle go at the next step.</summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("moved out")]
    [InlineData("destroyed")]
    public void AVehicleWhosePartInsideIsSwitchedOffLeavesTheZone(string how)
    {
        using var rig = new PlacesRig();
        zones(("harbour", new Vector3(0f, 0f, 500f)));
        var exited = heard("vehicleExitedLocation");
        var go = new GameObject("visitor");
        // The body is created inside the zone, so the first steps must report an overlap that no
        // movement caused.
        go.transform.position = new Vector3(0f, 0f, 500f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<TzVehicle>().vehicleID = "jumper";
        var part = go.CreateChild("Part").AddComponent<BoxCollider>();
        part.size = new Vector3(2f, 2f, 2f);
        rig.host.Tick(3);
        Assert.Equal(["jumper"], zone("harbour").vehicleIds);

        // Each way ends the overlap differently, and only "moved out" does it by movement. The
        // body itself stays at the zone's centre throughout, so the exit has to follow from the
        // collider's state.
        if (how == "disabled") part.enabled = false;
        if (how == "deactivated") part.gameObject.SetActive(false);
        if (how == "moved out") part.transform.localPosition = new Vector3(0f, 0f, 60f);
        if (how == "destroyed") EngineObject.Destroy(part.gameObject);
        rig.host.Tick(3);
        Assert.Empty(zone("harbour").vehicleIds);
        Assert.True(TzLocationManager.isLocationEmpty("harbour"));
        // Comparing the whole list also rules out a second exit event for the same collider.
        Assert.Equal(["jumper@harbour"], exited);
    }

    [Fact]
    public void TheFirstZoneOfANameAnswersAndAnUnknownNameIsLogged()
    {
        using var rig = new PlacesRig();
        var manager = zones(("sawmill", new Vector3(0f, 0f, 500f)), ("sawmill", new Vector3(0f, 0f, 900f)), ("harbour", new Vector3(0f, 0f, 1300f)));
        Assert.Equal(2, manager.nbOfLocations);
        Assert.Equal(["sawmill", "harbour"], TzLocationManager.getLocationNames());
        // The two sawmill zones differ only in position, so z = 500 rather than 900 tells that the
        // first one answered.
        Assert.Equal(new Vector3(0f, 0f, 500f), zone("sawmill").transform.position);
        Assert.True(rig.world.logged("TzLocationManager: a second zone named sawmill is ignored; the first answers.", LogLevel.Info));
        // An unknown name gives false here as well, so false from isLocationEmpty does not prove
        // that a vehicle is there. This call and the next log one message each, hence the count of
        // 2 below.
        Assert.False(TzLocationManager.isLocationEmpty("nowhere"));
        Assert.False(TzLocationManager.containsVehcile("jumper", "nowhere"));
        Assert.Equal(2, rig.host.log.Count("LocationManager: No Location with this name found!"));
        TzLocationManager.clearLocation("nowhere", "");
        Assert.True(rig.world.logged("Couldn't clear location nowhere. Location does not exist!", LogLevel.Error));
        // A profile load rebuilds the registry from scratch.
        manager.init();
        Assert.Equal(2, manager.nbOfLocations);
    }

    /// <summary>
    /// The "materialsTrader" zone and the marker of that name with four bays. Listed: the ids the zone's list
    /// holds; standing: the owned vehicles and trailers physically in the zone. Moved: who ends up in a bay.
    /// </summary>
    [Theory]
    [InlineData("jumper", "jumper,parked", "jumper", "")]                   // only the ignored one listed: no fallback
    [InlineData("parked,parked", "parked", "jumper", "parked")]              // listed twice: placed twice, into one bay
    [InlineData("", "jumper,parked,parkedTrailer", "jumper", "parked,parkedTrailer")] // nobody listed: the outlines decide
    [InlineData("", "jumper", "", "jumper")]
    [InlineData("", "", "", "")]
    public void ClearingAZoneMovesWhoIsListedOrElseWhoStandsInItAllButTheIgnoredOne(string listed, string standing, string ignore, string moved)
    {
        using var rig = new PlacesRig();
        var trader = rig.marker("materialsTrader", "ooot");
        var centre = new Vector3(0f, 0f, 800f);
        zones(("materialsTrader", centre));
        foreach (var id in standing.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // The offsets keep the visitors apart, at x = -5, 0 and 6, and within the zone's 10 m
            // to either side.
            if (id == "parkedTrailer") PlacesRig.trailer(id).placeAt(centre + new Vector3(6f, 0f, 5f), Quaternion.Identity);
            else PlacesRig.vehicle(id).placeAt(centre + new Vector3(id == "jumper" ? -5f : 0f, 0f, 0f), Quaternion.Identity);
        }
        var z = zone("materialsTrader");
        // The test runs no step after placing, so the list is written by hand and may differ from
        // who really stands there. A row without ids leaves both flag and list untouched, which is
        // the case where clearLocation looks at the outlines.
        foreach (var id in listed.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            z.containsVehicle = true;
            z.vehicleIds.Add(id);
        }
        TzLocationManager.clearLocation("materialsTrader", ignore);
        // Sorting makes the result independent of which bay each one got, while a vehicle held by
        // two bays would still show up as a repeated id.
        var inBays = trader.jumpAreas.SelectMany(a => a.vehicleIds).OrderBy(id => id, StringComparer.Ordinal);
        Assert.Equal(moved, string.Join(",", inBays));
        foreach (var id in moved.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = id == "parkedTrailer" ? PlacesRig.trailer(id).transform.position : PlacesRig.vehicle(id).transform.position;
            // A corner of the zone is about 14.5 m from its centre (10, 3 and 10 m along the
            // axes), so a position more than 15 m away lies outside the box in any direction.
            Assert.True(Vector3.Distance(at, centre) > 15f, $"{id} still stands at {at}");
        }
        Assert.Empty(rig.world.services.popups);
    }

    [Fact]
    public void ATrailerClearedToAMarkerWithoutAFreeTrailerBayStaysAndThePlayerIsTold()
    {
        using var rig = new PlacesRig();
        // The free "o" bay is no help to a trailer, and the trailer bay "T" is taken, so there is
        // nowhere to put it.
        rig.marker("sawmill", "oT");
        var centre = new Vector3(0f, 0f, 800f);
        zones(("sawmill", centre));
        var trailer = PlacesRig.trailer("parkedTrailer");
        trailer.placeAt(centre, Quaternion.Identity);
        TzLocationManager.clearLocation("sawmill", "");
        // Exact equality is intended: a trailer without a bay must not be shifted at all.
        Assert.Equal(centre, trailer.transform.position);
        Assert.Equal(["jumpAreaBlockedHead/jumpAreaBlockedText"], rig.world.services.popups);
    }
}

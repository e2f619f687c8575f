/*
 * Checks the town's places in two ways: one test does plane geometry on TownLayout without a host,
 * the other plays the town headless. The played test runs start and play twice over one temporary
 * root, with stop between, so the second run opens the save the first one left. It checks markers,
 * zones and bays right after the first play, before anything has moved, then drives, unlocks,
 * restarts and exits to the title. The managers are reached through statics, so Dispose ends the
 * host before resetting them.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Town;

/// <summary>The game itself: a new profile finds the town's places, drives into the harbour, unlocks a district and comes back.</summary>
public sealed class TownPlacesRunTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs apart; xUnit builds a new instance for each test, so the two
    /// share no saves.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-places-" + Guid.NewGuid().ToString("N"));
    EngineHost? host;

    void start()
    {
        host = TownBoot.Open(root);
    }

    /// <summary>
    /// Needs start() first, and a profile in the slot, either just created or saved under the root
    /// by an earlier run.
    /// </summary>
    void play(int slot)
    {
        TownBoot.Play(host!, slot, endWelcome: true);
    }

    /// <summary>
    /// Clearing the field makes a second call harmless: Dispose calls this again, and the layout
    /// test never opens a host.
    /// </summary>
    void stop()
    {
        host?.Dispose();
        host = null;
    }

    public void Dispose()
    {
        stop();
        TzGameStatics.resetAll();
        // A missing folder also lands here, since DirectoryNotFoundException is an IOException;
        // the layout test never starts a host that would use one.
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static void everyPlaceHasItsMarkerZoneAndBays()
    {
        var home = TzMapManager.getMapMarker("homebase")!;
        Assert.Equal(TzMapMarkerType.Homebase, home.markerType);
        Assert.True(home.jumpAreas.Count(a => !a.trailerArea) >= FleetMachines.All().Count(), "the home base lacks a bay for every vehicle");
        Assert.Equal(TrailerTemplates.All().Length, home.jumpAreas.Count(a => a.trailerArea));
        // What a placed vehicle could stand in: the town's fixed colliders, the ground and the roads aside.
        var solids = EngineObject.FindObjectsOfType<Collider>()
            .Where(c => !c.isTrigger && c.attachedRigidbody == null && c is not HeightfieldCollider && c.gameObject.tag != "Street").ToList();
        foreach (var place in TownLayout.Places)
        {
            var marker = TzMapManager.getMapMarker(place.id);
            Assert.True(marker != null, place.id + " has no marker");
            Assert.True(marker!.isJumpable && marker.jumpAreas.Any(a => a.trailerArea) && marker.jumpAreas.Any(a => !a.trailerArea), place.id + " lacks bays");
            Assert.True(TzLocationManager.isLocationEmpty(place.id), place.id + " has no empty zone");
            // Every bay lies inside the place's zone, and no two bays of a place overlap.
            var zone = TzLocationManager.getLocations().Single(l => l.locationName == place.id).worldBounds();
            var bays = marker.jumpAreas.Select(a => a.worldBounds()).ToArray();
            foreach (var b in bays)
                Assert.True(b.min.X >= zone.min.X && b.max.X <= zone.max.X && b.min.Z >= zone.min.Z && b.max.Z <= zone.max.Z, $"a bay of {place.id} reaches out of its zone");
            for (int i = 0; i < bays.Length; i++)
            {
                // Starting at i + 1 compares each pair once and keeps a bay from being tested
                // against itself.
                for (int j = i + 1; j < bays.Length; j++)
                    Assert.False(bays[i].Intersects(bays[j]), $"bays {i} and {j} of {place.id} overlap");
                // Takes the name of the first solid that meets the bay, so null means the bay is
                // clear.
                var solid = solids.Where(c => c.bounds.Intersects(bays[i])).Select(c => c.gameObject.name).FirstOrDefault();
                Assert.True(solid == null, $"bay {i} of {place.id} runs into {solid}");
            }
        }
        Assert.Equal(TownLayout.Places.Select(p => p.id), TzLocationManager.getLocationNames());
        // Every plot lies in one district, and the home district is open.
        var plots = TownLayout.Places.Where(p => p.id.StartsWith("constructionSite", StringComparison.Ordinal)).Select(p => p.id).Order();
        // Both sides are sorted and duplicates kept: a plot in two districts would appear twice on
        // the right, and one in no district would be missing.
        Assert.Equal(plots, TzMapManager.getMapDistricts().SelectMany(d => d.getConstructionSiteIDs()).Order());
        Assert.True(TzMapManager.getMapDistrict("mapDistrict00")!.isUnlocked);
    }

    [Fact]
    public void NoPlaceOrYardOverlapsAnotherPlaceTheHomeBaseOrARoad()
    {
        var roads = new TownRoads();
        var rects = TownLayout.Places.Select(p => (p.id, p.centre, p.size)).Append(("homebase", TownLayout.HomeBase, TownLayout.HomeBaseSize))
            .Concat(TownLayout.Yards.Select(y => (y.id, y.centre, y.size))).ToArray();
        for (int i = 0; i < rects.Length; i++)
        {
            var (id, c, size) = rects[i];
            // Centre and size are plan coordinates, so Y here is the world's z.
            Assert.True(MathF.Abs(c.X) + size.X * 0.5f < TownLayout.Size * 0.5f && MathF.Abs(c.Y) + size.Y * 0.5f < TownLayout.Size * 0.5f, id + " reaches off the town");
            for (int j = i + 1; j < rects.Length; j++)
            {
                var (other, oc, osize) = rects[j];
                // A gap on one axis is enough, and touching edges count as apart: widths of 40 and
                // 20 need centres at least 30 apart.
                bool apart = MathF.Abs(c.X - oc.X) >= (size.X + osize.X) * 0.5f || MathF.Abs(c.Y - oc.Y) >= (size.Y + osize.Y) * 0.5f;
                Assert.True(apart, $"{id} overlaps {other}");
            }
            // A road may lead up to a place's edge, not run across it: its inside, 6 m in from the edge, is clear.
            for (float x = -size.X * 0.5f + 6f; x <= size.X * 0.5f - 6f; x += 2f)
                for (float z = -size.Y * 0.5f + 6f; z <= size.Y * 0.5f - 6f; z += 2f)
                {
                    // The home base is excused from the road check only; its bounds and overlaps
                    // were checked above.
                    if (id == "homebase") continue;
                    // Samples lie 2 m apart: a 40 m side is probed from -14 to 14, and a side
                    // under 12 m gives no samples at all.
                    var d = roads.nearest(new Vector2(c.X + x, c.Y + z)).distance;
                    Assert.True(d > TownLayout.RoadWidth * 0.5f, $"a road crosses {id} at ({c.X + x}, {c.Y + z})");
                }
        }
    }

    [Fact]
    public void ANewProfileDrivesIntoTheHarbourZoneAndAnUnlockedDistrictStaysUnlockedAfterARestart()
    {
        start();
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        play(0);
        everyPlaceHasItsMarkerZoneAndBays();
        Assert.Equal([false, false, false, false], new[] { "mapDistrict01", "mapDistrict02", "mapDistrict03", "mapDistrict04" }.Select(id => TzMapManager.getMapDistrict(id)!.isUnlocked));

        var entered = new List<string>();
        // Events are kept in order as "vehicle@place", so the first entry shows which zone was
        // reached first.
        TzEventManager.subscribeEvent("vehicleEnteredLocation", p => entered.Add(p.getValue<string>("vehicleID") + "@" + p.getValue<TzLocation>("location")!.locationName));
        // On the harbour road, 20 m short of the harbour, facing it.
        var truck = TzVehicleManager.getCurrentVehicle()!;
        var harbour = TzMapManager.getMapMarker("harbour")!.transform.position;
        truck.SetVehicle(new Vector3(250f, harbour.Y + 0.5f, -205f), Quat.Euler(0f, 180f, 0f), false);
        host!.Simulate(1f);
        // Nothing may have been entered after the settling second, or the drive below would prove
        // nothing.
        Assert.Empty(entered);
        host.input.SetKey(KeyCode.W, true);
        Assert.True(host.TickUntil(() => entered.Count > 0, 600), $"the truck did not reach the harbour zone; it stands at {truck.transform.position}");
        host.input.SetKey(KeyCode.W, false);
        Assert.Equal(truck.vehicleID + "@harbour", entered[0]);
        // The manager's own record must agree with the event.
        Assert.True(TzLocationManager.containsVehcile(truck.vehicleID, "harbour"));

        // The district map page's unlock: the flag, then the save.
        TzMapManager.getMapDistrict("mapDistrict02")!.isUnlocked = true;
        // Must come before stop(), as the next run reads the unlock back from the save.
        TzProfileManager.saveProfile();
        stop();

        start();
        // No profile is created this time, so the slot has to come from the save. District 01
        // staying locked shows that the load did not simply open everything.
        play(0);
        Assert.True(TzMapManager.getMapDistrict("mapDistrict02")!.isUnlocked);
        Assert.False(TzMapManager.getMapDistrict("mapDistrict01")!.isUnlocked);
        Assert.True(TzMapManager.getMapDistrict("mapDistrict00")!.isUnlocked);

        // Exit to title leaves one location manager with one set of zones.
        var first = TzAdministration.instance;
        TzAdministration.ExitToTitle();
        // Waiting for a different instance matters: the old one could still report its scene as
        // loaded and end the wait too early.
        Assert.True(host!.TickUntil(() => TzAdministration.instance != null && TzAdministration.instance != first && TzAdministration.sceneLoaded, 300));
        Assert.Single(EngineObject.FindObjectsOfType<TzLocationManager>(true));
        Assert.Equal(TownLayout.Places.Length, EngineObject.FindObjectsOfType<TzLocation>(true).Count);
        TzAdministration.loadProfileData(0);
        // Loading the profile again must not register the zones a second time, which would raise
        // this count above the number of places.
        Assert.Equal(TownLayout.Places.Length, TzLocationManager.instance!.nbOfLocations);
        Assert.True(TzMapManager.getMapDistrict("mapDistrict02")!.isUnlocked);
    }
}

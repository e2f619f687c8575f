using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Town;

/// <summary>The game itself: a new profile finds the town's places, drives into the harbour, unlocks a district and comes back.</summary>
public sealed class TownPlacesRunTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-places-" + Guid.NewGuid().ToString("N"));
    EngineHost? host;

    void start()
    {
        TzGameStatics.resetAll();
        host = new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(root), echoLogToConsole = false });
        host.MakeCurrent();
        ContentScenes.RegisterAll();
        TzSystemSettings.savegamePath = TzSystemSettings.savegamePathFor(TzPlatformMain.Android, "", Application.persistentDataPath);
        TzSystemSettings.dataPath = Application.streamingAssetsPath.TrimEnd('/') + "/";
        SceneManager.LoadNow("BootScene");
        Assert.True(host.TickUntil(() => TzAdministration.sceneLoaded, 300), "the town did not load");
    }

    void play(int slot)
    {
        TzAdministration.loadProfileData(slot);
        TzAdministration.StartGame();
        Assert.True(host!.TickUntil(() => !TzAdministration.gamePaused, 900), "play did not start");
    }

    void stop()
    {
        host?.Dispose();
        host = null;
    }

    public void Dispose()
    {
        stop();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static void everyPlaceHasItsMarkerZoneAndBays()
    {
        var home = TzMapManager.getMapMarker("homebase")!;
        Assert.Equal(TzMapMarkerType.Homebase, home.markerType);
        Assert.True(home.jumpAreas.Count(a => !a.trailerArea) >= FleetMachines.All().Count(), "the home base lacks a bay for every vehicle");
        Assert.Equal(TrailerTemplates.All().Length, home.jumpAreas.Count(a => a.trailerArea));
        foreach (var place in TownLayout.Places)
        {
            var marker = TzMapManager.getMapMarker(place.id);
            Assert.True(marker != null, place.id + " has no marker");
            Assert.True(marker!.isJumpable && marker.jumpAreas.Any(a => a.trailerArea) && marker.jumpAreas.Any(a => !a.trailerArea), place.id + " lacks bays");
            Assert.True(TzLocationManager.isLocationEmpty(place.id), place.id + " has no empty zone");
        }
        Assert.Equal(TownLayout.Places.Select(p => p.id), TzLocationManager.getLocationNames());
        // Every plot lies in one district, and the home district is open.
        var plots = TownLayout.Places.Where(p => p.id.StartsWith("constructionSite", StringComparison.Ordinal)).Select(p => p.id).Order();
        Assert.Equal(plots, TzMapManager.getMapDistricts().SelectMany(d => d.getConstructionSiteIDs()).Order());
        Assert.True(TzMapManager.getMapDistrict("mapDistrict00")!.isUnlocked);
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
        TzEventManager.subscribeEvent("vehicleEnteredLocation", p => entered.Add(p.getValue<string>("vehicleID") + "@" + p.getValue<TzLocation>("location")!.locationName));
        // On the harbour road, 20 m short of the harbour, facing it.
        var truck = TzVehicleManager.getCurrentVehicle()!;
        var harbour = TzMapManager.getMapMarker("harbour")!.transform.position;
        truck.SetVehicle(new Vector3(250f, harbour.Y + 0.5f, -205f), Quat.Euler(0f, 180f, 0f), false);
        host!.Simulate(1f);
        Assert.Empty(entered);
        host.input.SetKey(KeyCode.W, true);
        Assert.True(host.TickUntil(() => entered.Count > 0, 600), $"the truck did not reach the harbour zone; it stands at {truck.transform.position}");
        host.input.SetKey(KeyCode.W, false);
        Assert.Equal(truck.vehicleID + "@harbour", entered[0]);
        Assert.True(TzLocationManager.containsVehcile(truck.vehicleID, "harbour"));

        // The district map page's unlock: the flag, then the save.
        TzMapManager.getMapDistrict("mapDistrict02")!.isUnlocked = true;
        TzProfileManager.saveProfile();
        stop();

        start();
        play(0);
        Assert.True(TzMapManager.getMapDistrict("mapDistrict02")!.isUnlocked);
        Assert.False(TzMapManager.getMapDistrict("mapDistrict01")!.isUnlocked);
        Assert.True(TzMapManager.getMapDistrict("mapDistrict00")!.isUnlocked);

        // Exit to title leaves one location manager with one set of zones.
        var first = TzAdministration.instance;
        TzAdministration.ExitToTitle();
        Assert.True(host!.TickUntil(() => TzAdministration.instance != null && TzAdministration.instance != first && TzAdministration.sceneLoaded, 300));
        Assert.Single(EngineObject.FindObjectsOfType<TzLocationManager>(true));
        Assert.Equal(TownLayout.Places.Length, EngineObject.FindObjectsOfType<TzLocation>(true).Count);
        TzAdministration.loadProfileData(0);
        Assert.Equal(TownLayout.Places.Length, TzLocationManager.instance!.nbOfLocations);
        Assert.True(TzMapManager.getMapDistrict("mapDistrict02")!.isUnlocked);
    }
}

/*
 * Exercises small town services through their public calls and the static event manager. Handlers
 * subscribed before the action write short strings into a list, and comparing that list checks the
 * order and content of the events together. Locations, traffic and construction sites are reached
 * through static members, so each test opens its own TestGame first.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Town;

public sealed class NeighbourServicesTests
{
    [Fact]
    public void LocationsRegisterByNameAndReportVehiclesGoingInAndOut()
    {
        using var game = new TestGame();
        var managerGo = new GameObject("Locations");
        var manager = managerGo.AddComponent<TzLocationManager>();
        var yard = managerGo.CreateChild("yard").AddComponent<TzLocation>();
        // The name has to be set before the manager's init, since registration and later lookups
        // go by it.
        yard.locationName = "yard";
        var heard = new List<string>();
        // The suffix appears only if the event carries this very location object, not merely one
        // of the same name.
        TzEventManager.subscribeEvent("vehicleEnteredLocation", p => heard.Add("in:" + p.getValue<string>("vehicleID") + (ReferenceEquals(p.getValue<TzLocation>("location"), yard) ? "@yard" : "")));
        TzEventManager.subscribeEvent("vehicleExitedLocation", p => heard.Add("out:" + p.getValue<string>("vehicleID")));
        manager.init();
        Assert.Equal(1, manager.nbOfLocations);

        yard.vehicleEntered("forklift_IOS");
        Assert.True(TzLocationManager.containsVehcile("forklift_IOS", "yard"));
        yard.vehicleExited("forklift_IOS");
        Assert.False(TzLocationManager.containsVehcile("forklift_IOS", "yard"));
        // An unknown name is answered with false and an info line in the log, not with an
        // exception.
        Assert.False(TzLocationManager.containsVehcile("forklift_IOS", "nowhere"));
        Assert.True(game.Logged("LocationManager: No Location with this name found!", LogLevel.Info));
        Assert.Equal(["in:forklift_IOS@yard", "out:forklift_IOS"], heard);
    }

    [Fact]
    public void TheCarSpawnerResetRemovesItsCars_AndSitesAreClearedOnExit()
    {
        using var game = new TestGame();
        var spawner = game.Add<TzCarSpawner>();
        var car = new GameObject("car");
        spawner.spawnedCars.Add(car);
        TzCarSpawner.ResetTraffic();
        // The car is checked only after a tick, which gives its destruction a frame to take
        // effect.
        game.host.Tick();
        Assert.True(car.isDestroyed);
        Assert.Empty(spawner.spawnedCars);

        game.Add<TzConstructionSite>("site01");
        Assert.Single(TzConstructionSite.constructionSites);
        TzConstructionSite.clearData();
        Assert.Empty(TzConstructionSite.constructionSites);
    }

    [Fact]
    public void TabletPagesTellWhenTheyAreShownAndHidden()
    {
        using var game = new TestGame();
        var heard = new List<string>();
        TzEventManager.subscribeEvent("screenEnabled", p => heard.Add("on:" + p.getValue<TzScreenType>("screenType")));
        TzEventManager.subscribeEvent("screenDisabled", p => heard.Add("off:" + p.getValue<TzScreenType>("screenType")));
        // Adding the page to an active object already reports it as shown, which accounts for the
        // first "on:Input" before the page is switched off and on.
        var page = game.Add<TzInputScreen>("InputPage");
        page.gameObject.SetActive(false);
        page.gameObject.SetActive(true);
        Assert.Equal(["on:Input", "off:Input", "on:Input"], heard);
        Assert.Same(page, TzInputScreen.instance);
        // The numeric values are pinned too, so inserting a member earlier in the enum shows up
        // here.
        Assert.Equal(22, (int)TzScreenType.Input);
        Assert.Equal(21, (int)TzScreenType.Settings);
    }
}

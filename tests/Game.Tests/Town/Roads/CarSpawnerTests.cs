/*
 * Puts a traffic spawner on a small ring of lanes and checks how many cars it allows, where and
 * from which model it makes them, and how it reuses them. Tests that call SpawnCar or spawnCarAt
 * directly set up the car registry with the network first; the play test goes through events
 * instead. Cars taken out of traffic are parked inactive and handed out again, so several tests
 * compare object identity and not just counts.
 */
using System.Numerics;
using System.Reflection;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town.Roads;

public sealed class CarSpawnerTests
{
    static GameObject model(string name, float maxSpeed)
    {
        var go = GameObject.CreateTemplate(name);
        go.AddComponent<TzNpcCarComponent>().maxSpeed = maxSpeed;
        return go;
    }

    /// <summary>A spawner on a ring of lanes 0 → 1 → 2 → 0, 100 m a side.</summary>
    static (RoadRig rig, TzCarSpawner spawner) ring(int templates = 2)
    {
        // Nodes 0 and 1 lie 100 m apart; the two slanting sides come to about 103 m, from 50
        // across and 90 up.
        var rig = new RoadRig(RoadRig.file([new(0, 0), new(100, 0), new(50, 90)], (0, 1, 8f, 0, ""), (1, 2, 8f, 0, ""), (2, 0, 8f, 0, "")));
        var spawner = new GameObject("CarSpawner").AddComponent<TzCarSpawner>();
        spawner.network = rig.network;
        // Each model gets its own top speed, 5 for Car0 and 6 for Car1, so a car's speed also
        // tells its model.
        for (int i = 0; i < templates; i++) spawner.cars.Add(model("Car" + i, 5f + i));
        return (rig, spawner);
    }

    /// <summary>
    /// The device detail counts only on mobile: Android gives 20 there but 80 when the mobile flag
    /// is false. An unknown mobile device gets 80 as well.
    /// </summary>
    [Theory]
    [InlineData(true, TzPlatformDetail.Android, 20)]
    [InlineData(true, TzPlatformDetail.Unknown, 80)]
    [InlineData(true, TzPlatformDetail.IPadMini, 20)]
    [InlineData(true, TzPlatformDetail.IPhone5S, 50)]
    [InlineData(false, TzPlatformDetail.Android, 80)]
    public void The_cap_follows_the_device(bool mobile, TzPlatformDetail detail, int cap)
    {
        var (rig, spawner) = ring();
        using var _ = rig;
        Assert.Equal(cap, spawner.capFor(mobile, detail));
    }

    /// <summary>
    /// The minimum distance is inclusive: at exactly 15 m a car may start, at 14.9 m it may not.
    /// </summary>
    [Theory]
    [InlineData(14.9f, false)]
    [InlineData(15f, true)]
    public void No_car_starts_near_another(float distance, bool made)
    {
        var (rig, spawner) = ring();
        using var _ = rig;
        TzCarRegistry.getInstance().Setup(rig.network);
        // Beside both nodes a start may be drawn at.
        foreach (var x in new[] { 0f, 100f })
        {
            var other = new GameObject("NPCCar");
            other.transform.position = new Vector3(x, 0f, distance);
            // Entered by hand, because this object was not made by the spawner and would otherwise
            // be missing from its list.
            spawner.spawnedCars.Add(other);
        }
        Assert.Equal(made, spawner.SpawnCar());
    }

    [Theory]
    [InlineData(2, "Car0")]
    [InlineData(1, "Car0")]
    public void The_last_model_is_drawn_only_when_it_is_the_only_one(int templates, string expected)
    {
        var (rig, spawner) = ring(templates);
        using var _ = rig;
        TzCarRegistry.getInstance().Setup(rig.network);
        // Repeated because one draw proves little: if both models were equally likely, six times
        // Car0 in a row would still happen once in 64 runs.
        for (int i = 0; i < 6; i++)
        {
            // Clears the previous car, so that it cannot block the next start and index 0 is the
            // car just made.
            spawner.Reset();
            rig.host.Tick();
            Assert.True(spawner.SpawnCar());
            var car = spawner.spawnedCars[0];
            // The model is a child of the car object, and cloning adds a suffix to its name.
            Assert.Equal(expected, car.transform.GetChild(0).gameObject.name.Replace("(Clone)", ""));
            Assert.Equal(5f, car.GetComponent<TzCarController>()!.maxSpeed);
        }
    }

    [Fact]
    public void Play_starts_the_traffic_to_its_cap_which_comes_back_after_a_reset_and_stands_still_while_paused()
    {
        var (rig, spawner) = ring();
        using var _ = rig;
        spawner.maxCarsAndroid = 2;
        // The platform and its cap of 2 are set before the start event, so that the traffic fills
        // up to 2 instead of 20.
        TzSystemSettings.tzPlatform.platformDetail = TzPlatformDetail.Android;
        // Lowered from the distance used elsewhere so that a nearby first car does not hold up the
        // second.
        spawner.minCarSpawnDistance = 1f;
        TzEventManager.fireEvent("gameStarted", new TzEventParameter());
        rig.host.Simulate(0.45f);
        Assert.Empty(spawner.spawnedCars);
        rig.host.Simulate(3f);
        Assert.Equal(2, spawner.spawnedCars.Count);
        Assert.Equal(2, spawner.maxCars);
        // A copy of the set of cars, since the spawner's own list is emptied by the reset below.
        var first = spawner.spawnedCars.ToHashSet();
        TzEventManager.fireEvent("loadingScreenShown", new TzEventParameter());
        Assert.Empty(spawner.spawnedCars);
        // The lanes keep their own lists of cars, and a car left there would still count as
        // traffic after the reset.
        Assert.All(rig.network.graph.edgeList, e => Assert.Empty(e.carsOnEdge));
        rig.host.Tick();
        // The parked cars still exist, but this search returns active objects only.
        Assert.Empty(EngineObject.FindObjectsOfType<TzCarController>());
        rig.host.time.timeScale = 0f;
        rig.host.Simulate(3f);
        Assert.Empty(spawner.spawnedCars);
        rig.host.time.timeScale = 1f;
        rig.host.Simulate(3f);
        Assert.Equal(2, spawner.spawnedCars.Count);
        // The cars of the reset were kept and drive again; none was built anew.
        Assert.Equal(first, spawner.spawnedCars.ToHashSet());
        Assert.Equal(0, spawner.parkedCount);
    }

    /// <summary>A model with the parts a traffic car has: a kinematic body, a solid box and a trigger box.</summary>
    static GameObject carModel(string name)
    {
        var go = model(name, 6f);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var npc = go.GetComponent<TzNpcCarComponent>()!;
        npc.coll = go.AddComponent<BoxCollider>();
        npc.trig = go.AddComponent<BoxCollider>();
        npc.trig.isTrigger = true;
        return go;
    }

    /// <summary>
    /// Matched against field names as strings, so a renamed field drops out of the exclusion and is
    /// compared again.
    /// </summary>
    static readonly string[] sceneLinks = ["registry", "spawner", "roadNetwork", "vehicleManager", "cam", "cachedTransform", "npcComponent", "proximityObserver", "carController"];

    /// <summary>What a car starts from: every field of its controller and observer but the scene's objects it looks up.</summary>
    static Dictionary<string, object?> state(TzCarController car)
    {
        var d = new Dictionary<string, object?> { ["collidersOn"] = car.collidersOn };
        // Takes the public instance fields declared by the two classes themselves, without
        // inherited ones. A public field added to either is therefore compared automatically: a
        // reused car must reset it, or its name must go into sceneLinks.
        foreach (var o in new object[] { car, car.proximityObserver! })
            foreach (var f in o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (!sceneLinks.Contains(f.Name)) d[o.GetType().Name + "." + f.Name] = f.GetValue(o);
        return d;
    }

    /// <summary>
    /// A car that left the road is kept out of play, off every lane, and the next car of its model is that car
    /// again, in the state of a new one wherever it had been (speed, lanes, links, touch, colliders switched off),
    /// and it drives on from there.
    /// </summary>
    [Fact]
    public void A_car_that_left_the_road_drives_again_as_a_new_one()
    {
        var (rig, spawner) = ring(templates: 0);
        using var _ = rig;
        spawner.cars.Add(carModel("Car0"));
        // The last model is not drawn while there are others, so with this spare in the list each
        // car comes from Car0 and the parked one fits the next request.
        spawner.cars.Add(carModel("Spare"));
        TzCarRegistry.getInstance().Setup(rig.network);
        var node = rig.network.graph.nodeList[0];
        var car = spawner.spawnCarAt(node);
        var fresh = state(car);
        rig.host.Simulate(4f);
        Assert.True(car.edgeProgress > 1f, "it drove");
        // Dirties the car beyond what driving changes, so that reuse has to undo a touch and two
        // disabled colliders as well.
        car.proximityObserver!.hasHitPlayer = true;
        car.npcComponent!.coll!.enabled = false;
        car.npcComponent.trig!.enabled = false;
        // Proves that the snapshot notices the changes; without this the equality after reuse
        // could hold for nothing.
        Assert.NotEqual(fresh, state(car));

        car.removeCar(true);
        rig.host.Tick();
        Assert.True(car != null, "kept, not destroyed");
        Assert.False(car.gameObject.activeSelf);
        Assert.Empty(spawner.spawnedCars);
        Assert.Equal(1, spawner.parkedCount);
        // A parked car must be off each lane, or the cars behind it would still find it there.
        Assert.All(rig.network.graph.edgeList, e => Assert.DoesNotContain(car, e.carsOnEdge));

        var again = spawner.spawnCarAt(node);
        Assert.Same(car, again);
        Assert.Equal(0, spawner.parkedCount);
        Assert.True(again.gameObject.activeInHierarchy);
        // Compared before any simulation, at the same node as the first start, so that lane and
        // progress can match exactly.
        Assert.Equal(fresh, state(again));
        Assert.Equal(node.position, again.transform.position);
        Assert.True(again.npcComponent!.coll!.enabled && again.npcComponent.trig!.enabled);
        rig.host.Simulate(4f);
        Assert.True(again.edgeProgress > 1f, "it drives again");
        Assert.Contains(again, again.currentEdge!.carsOnEdge);
    }
}

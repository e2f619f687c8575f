using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCarSpawner
{
    /// <summary>One attempt: a car at an open start node at least <see cref="minCarSpawnDistance"/> from every other car.</summary>
    public bool SpawnCar()
    {
        if (cars.Count == 0) return false;
        var node = TzCarRegistry.getInstance().GetValidStartPosition();
        if (node == null) return false;
        foreach (var other in spawnedCars)
            if (other != null && Vector3.Distance(other.transform.position, node.position) < minCarSpawnDistance) return false;
        spawnCarAt(node);
        return true;
    }

    /// <summary>A car of a random model standing at <paramref name="node"/>, listed as this spawner's; it moves from its next frame.</summary>
    public TzCarController spawnCarAt(TzRoadNetwork.Node node)
    {
        var root = new GameObject("NPCCar");
        root.transform.position = node.position;
        var model = instantiateRandomCar(root.transform);
        var controller = root.AddComponent<TzCarController>();
        var observer = root.AddComponent<TzCarProximityObserver>();
        var npc = model.GetComponentInChildren<TzNpcCarComponent>();
        if (npc != null)
        {
            controller.maxSpeed = npc.maxSpeed;
            npc.proximityObserver = observer;
        }
        controller.npcComponent = npc;
        controller.lastNode = node;
        controller.spawner = this;
        controller.roadNetwork = network;
        // Linked at once, so the registry can chain the car before the observer's first frame.
        controller.proximityObserver = observer;
        observer.carController = controller;
        observer.roadNetwork = network;
        spawnedCars.Add(root);
        root.transform.SetParent(transform, true);
        return controller;
    }

    /// <summary>A copy of a random model below <paramref name="parent"/>, turned so the model's +x points along the road.</summary>
    public GameObject instantiateRandomCar(Transform parent)
    {
        var template = cars[TzTrafficRandom.Range(0, cars.Count - 1)];
        var model = Instantiate(template, parent, false);
        model.transform.localRotation = Quat.Euler(0f, -90f, 0f);
        model.transform.localPosition = Vector3.Zero;
        return model;
    }

    public void removeSpawnedCar(TzCarController controller)
    {
        spawnedCars.Remove(controller.gameObject);
    }

    /// <summary>Removes every car and empties the lanes and junctions.</summary>
    public void Reset()
    {
        foreach (var car in spawnedCars)
        {
            if (car == null) continue;
            var c = car.GetComponent<TzCarController>();
            if (c != null) c.removeCar(false);
            else Destroy(car);
        }
        var net = TzRoadNetwork.instance;
        if (net != null)
        {
            foreach (var e in net.graph.edgeList)
            {
                e.carsOnEdge.Clear();
                e.carCount = 0;
            }
            foreach (var c in net.crossings) c.carsNextToCrossing.Clear();
        }
        spawnedCars.Clear();
    }

    /// <summary>Resets the single spawner, if the town has one.</summary>
    public static void ResetTraffic()
    {
        if (instance != null) instance.Reset();
    }
}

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

    /// <summary>
    /// A car of a random model standing at <paramref name="node"/>, listed as this spawner's; it moves from its next
    /// frame. A parked car of the drawn model drives again where there is one; otherwise a new one is built.
    /// </summary>
    public TzCarController spawnCarAt(TzRoadNetwork.Node node)
    {
        int model = TzTrafficRandom.Range(0, cars.Count - 1);
        var controller = takeParked(model);
        if (controller == null) controller = buildCar(model, node);
        var root = controller.gameObject;
        var npc = controller.npcComponent;
        if (npc != null) controller.maxSpeed = npc.maxSpeed;
        controller.lastNode = node;
        controller.spawner = this;
        controller.roadNetwork = network;
        var observer = controller.proximityObserver!;
        observer.roadNetwork = network;
        spawnedCars.Add(root);
        if (!root.activeSelf)
        {
            root.transform.SetPositionAndRotation(node.position, Quaternion.Identity);
            root.SetActive(true);
        }
        return controller;
    }

    /// <summary>A new car of template <paramref name="model"/>: the root at the node, the model below it, the controller and observer linked.</summary>
    TzCarController buildCar(int model, TzRoadNetwork.Node node)
    {
        var root = new GameObject("NPCCar");
        root.transform.position = node.position;
        var copy = instantiateCar(model, root.transform);
        var controller = root.AddComponent<TzCarController>();
        var observer = root.AddComponent<TzCarProximityObserver>();
        var npc = copy.GetComponentInChildren<TzNpcCarComponent>();
        if (npc != null) npc.proximityObserver = observer;
        controller.npcComponent = npc;
        controller.model = model;
        // Linked at once, so the registry can chain the car before the observer's first frame.
        controller.proximityObserver = observer;
        observer.carController = controller;
        root.transform.SetParent(transform, true);
        return controller;
    }

    /// <summary>A copy of a random model below <paramref name="parent"/>, turned so the model's +x points along the road.</summary>
    public GameObject instantiateRandomCar(Transform parent) => instantiateCar(TzTrafficRandom.Range(0, cars.Count - 1), parent);

    GameObject instantiateCar(int index, Transform parent)
    {
        var model = Instantiate(cars[index], parent, false);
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

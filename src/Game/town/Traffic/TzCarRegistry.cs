using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Keeps the cars of every lane in order of arrival, links each car to the one it follows, registers the cars
/// that approach a junction there, and picks where new cars start.
/// </summary>
public class TzCarRegistry
{
    public static TzCarRegistry instance = new();
    public static TzRoadNetwork? roadNetwork;
    TzVehicleManager? vehicleManagerValue;
    /// <summary>How many nodes a start-node search draws before it gives up for this attempt.</summary>
    public const int StartNodeDraws = 32;

    static TzCarRegistry() => TzGameStatics.register(typeof(TzCarRegistry), TzStaticScope.Session, () =>
    {
        instance = new TzCarRegistry();
        roadNetwork = null;
    });

    public static TzCarRegistry getInstance() => instance;

    /// <summary>The vehicle manager, fetched again whenever the one held is gone (a new town after exit to title).</summary>
    public TzVehicleManager? vehicleManager
    {
        get
        {
            if (vehicleManagerValue == null) vehicleManagerValue = TzVehicleManager.instance;
            return vehicleManagerValue;
        }
    }

    public void Setup(TzRoadNetwork? network)
    {
        roadNetwork = network;
        if (network == null) Log.Warning("TzCarRegistry: Started without network");
    }

    public void registerCarOnEdge(TzCarController car, TzRoadNetwork.Edge edge)
    {
        edge.carsOnEdge.Add(car);
        edge.carCount++;
        checkCar(car, edge);
        crossingDuty(edge);
    }

    public void checkCar(TzCarController car, TzRoadNetwork.Edge edge)
    {
        var observer = car.proximityObserver;
        if (observer == null) return;
        if (edge.carCount < 2)
        {
            TzCarController? front = null;
            var next = car.nextEdge;
            if (next != null && next.carsOnEdge.Count > 0) front = next.carsOnEdge[^1];
            observer.carInFrontOfMe = front;
            if (front != null && front.proximityObserver != null) front.proximityObserver.carBehindMe = car;
            observer.carOnCurrentEdge = false;
        }
        else
        {
            var front = edge.carsOnEdge[^2];
            observer.carInFrontOfMe = front;
            if (front.proximityObserver != null) front.proximityObserver.carBehindMe = car;
            observer.carOnCurrentEdge = true;
        }
    }

    /// <summary>The front car of a lane that leads onto a junction announces itself there.</summary>
    void crossingDuty(TzRoadNetwork.Edge edge)
    {
        if (edge.carsOnEdge.Count == 0) return;
        var first = edge.carsOnEdge[0];
        var next = first.nextEdge;
        if (next != null && next.onCrossing != 0 && next.onCrossing != first.currentCrossingID) registerCarOnCrossing(first, next);
    }

    public void unregisterCarOnEdge(TzCarController car, TzRoadNetwork.Edge edge)
    {
        if (!edge.carsOnEdge.Remove(car)) return;
        edge.carCount--;
        var observer = car.proximityObserver;
        var behind = observer == null ? null : observer.carBehindMe;
        if (behind != null && behind.proximityObserver != null)
        {
            bool behindOnThisEdge = ReferenceEquals(behind.currentEdge, edge);
            if (behindOnThisEdge) behind.proximityObserver.carOnCurrentEdge = false;
            if (ReferenceEquals(behind.nextEdge, edge) || !behindOnThisEdge)
            {
                behind.proximityObserver.carInFrontOfMe = null;
                observer!.carBehindMe = null;
            }
        }
        if (edge.onCrossing == car.currentCrossingID) unregisterCarOnCrossing(car, edge);
        crossingDuty(edge);
    }

    public void registerCarOnCrossing(TzCarController car, TzRoadNetwork.Edge edge)
    {
        var crossing = crossingOf(edge);
        if (crossing == null) return;
        car.currentCrossingID = edge.onCrossing;
        crossing.registerCar(car);
    }

    public void unregisterCarOnCrossing(TzCarController car, TzRoadNetwork.Edge edge)
    {
        var crossing = crossingOf(edge);
        if (crossing == null) return;
        car.currentCrossingID = 0;
        crossing.unregisterCar(car);
    }

    static TzRoadNetwork.Crossing? crossingOf(TzRoadNetwork.Edge edge)
    {
        if (edge.onCrossing == 0 || roadNetwork == null || edge.onCrossing >= roadNetwork.crossings.Count) return null;
        return roadNetwork.crossings[edge.onCrossing];
    }

    public bool nodeIsInBlockedArea(TzRoadNetwork.Node node)
    {
        if (roadNetwork == null) return false;
        foreach (var area in roadNetwork.blockedAreas)
            if (area != null && area.bounds.Contains(node.position)) return true;
        return false;
    }

    public bool playerIsTooClose(TzRoadNetwork.Node node)
    {
        var manager = vehicleManager;
        if (manager == null || roadNetwork == null) return false;
        var current = manager.currentVehicle;
        if (current == null) return false;
        return Vector3.Distance(node.position, current.transform.position) < roadNetwork.minSpawningPlayerDistance;
    }

    /// <summary>
    /// A node for a new car: drawn at random (never the last node of the list) until one is open and far enough
    /// from the player, at most <see cref="StartNodeDraws"/> times; none when its lanes hold cars or lead over a junction.
    /// </summary>
    public TzRoadNetwork.Node? GetValidStartPosition()
    {
        if (roadNetwork == null) return null;
        var nodes = roadNetwork.graph.nodeList;
        if (nodes.Count == 0) return null;
        for (int draw = 0; draw < StartNodeDraws; draw++)
        {
            var node = nodes[TzTrafficRandom.Range(0, nodes.Count - 1)];
            if (nodeIsInBlockedArea(node) || playerIsTooClose(node)) continue;
            foreach (var e in roadNetwork.getAdjacentEdges(node))
                if (e.carsOnEdge.Count > 0 || e.onCrossing != 0) return null;
            return node;
        }
        return null;
    }
}

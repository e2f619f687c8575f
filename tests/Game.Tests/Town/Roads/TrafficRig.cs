using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town.Roads;

/// <summary>Cars placed by hand on a small road network, moved by the real frame loop.</summary>
public static class TrafficRig
{
    /// <summary>A car standing at a node, with its observer linked as the spawner links it.</summary>
    public static TzCarController car(RoadRig rig, int node, float maxSpeed = 8f)
    {
        TzCarRegistry.getInstance().Setup(rig.network);
        var root = new GameObject("NPCCar");
        root.transform.position = rig.network.graph.nodeList[node].position;
        var c = root.AddComponent<TzCarController>();
        var o = root.AddComponent<TzCarProximityObserver>();
        c.maxSpeed = maxSpeed;
        c.lastNode = rig.network.graph.nodeList[node];
        c.roadNetwork = rig.network;
        c.proximityObserver = o;
        o.carController = c;
        o.roadNetwork = rig.network;
        return c;
    }

    public static Vector3 at(TzCarController c) => c.transform.position;
}

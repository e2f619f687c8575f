using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Drives one traffic car along the road graph: picks its lanes at random, keeps within the lanes' and its own
/// speed limits, and follows each lane's curve near the camera (a straight slide farther away).
/// </summary>
public partial class TzCarController : Behaviour
{
    public TzCarRegistry? registry;
    public TzCarSpawner? spawner;
    public TzRoadNetwork? roadNetwork;
    public TzVehicleManager? vehicleManager;
    public float distanceToPlayer;
    public float maxSpeed = 4f;
    public float currentSpeed = 1f;
    public float currentMaxSpeed;
    public float edgeProgress;
    public float currentEdgeRestLength;
    public int currentCrossingID;
    public float advancement;
    public float lookAtDistance = 0.2f;
    public TzRoadNetwork.Node? lastNode;
    public TzRoadNetwork.Node? nextNode;
    public TzRoadNetwork.Node? afterNextNode;
    public TzRoadNetwork.Edge? currentEdge;
    public TzRoadNetwork.Edge? nextEdge;
    public BezierMover? mover;
    public TzCarProximityObserver? proximityObserver;
    public TzNpcCarComponent? npcComponent;
    public Transform? cam;
    public Transform? cachedTransform;
    public float cachedLerpStart;
    public float cachedSpeedID;
    public float cachedSpeed;
    public bool approximateMovement = true;
    /// <summary>Set once the car left the road; its object goes at the end of the frame and it does nothing more.</summary>
    public bool removed;
    /// <summary>Whether the car's colliders are on: 1, off: 0, not yet set: -1. Kept so the physics world is touched only on a change.</summary>
    int collidersState = -1;
    /// <summary>The spawner's template this car was built from.</summary>
    public int model;
    /// <summary>Within this distance (m) of the camera a car's colliders are on.</summary>
    public const float ColliderRadius = 50f;

    protected override void Start() => bindScene();

    /// <summary>The scene's singletons and the camera the car measures its distance to.</summary>
    void bindScene()
    {
        cachedTransform = transform;
        registry = TzCarRegistry.getInstance();
        vehicleManager = TzVehicleManager.instance;
        var cameras = TzCameraManager.instance;
        if (cameras != null && cameras.activeCamera != null) cam = cameras.activeCamera.transform;
    }

    protected override void Update()
    {
        if (removed) return;
        if (vehicleManager == null) vehicleManager = TzVehicleManager.instance;
        if (vehicleManager != null && vehicleManager.currentVehicle != null && cam != null && cachedTransform != null)
        {
            distanceToPlayer = Vector3.Distance(cachedTransform.position, cam.position);
            setColliders(distanceToPlayer <= ColliderRadius);
            if (roadNetwork != null) approximateMovement = distanceToPlayer > roadNetwork.movementApproximationRadiusDefault;
        }
        checkNodes();
    }

    /// <summary>Switches both colliders, only when their state changes.</summary>
    void setColliders(bool on)
    {
        int state = on ? 1 : 0;
        if (state == collidersState) return;
        collidersState = state;
        if (npcComponent != null)
        {
            if (npcComponent.coll != null) npcComponent.coll.enabled = on;
            if (npcComponent.trig != null) npcComponent.trig.enabled = on;
        }
        if (!on && proximityObserver != null) proximityObserver.hasHitPlayer = false;
    }

    public bool collidersOn => collidersState == 1;

    public void setStartNode(TzRoadNetwork.Node node) => lastNode = node;

    public void stopCar()
    {
        currentSpeed = 0f;
        cachedSpeed = 0f;
    }

    /// <summary>
    /// Takes the car off its lanes and junction; with <paramref name="deleteFromSpawner"/> the spawner forgets it
    /// too. A spawner's car is parked there to drive again later; any other is destroyed.
    /// </summary>
    public void removeCar(bool deleteFromSpawner)
    {
        if (removed) return;
        removed = true;
        var o = proximityObserver;
        if (o != null)
        {
            var behind = o.carBehindMe;
            if (behind != null && behind.proximityObserver != null && ReferenceEquals(behind.proximityObserver.carInFrontOfMe, this))
                behind.proximityObserver.carInFrontOfMe = null;
            var front = o.carInFrontOfMe;
            if (front != null && front.proximityObserver != null && ReferenceEquals(front.proximityObserver.carBehindMe, this))
                front.proximityObserver.carBehindMe = null;
        }
        leave(currentEdge);
        leave(nextEdge);
        if (deleteFromSpawner && spawner != null) spawner.removeSpawnedCar(this);
        if (spawner != null) spawner.park(this);
        else Destroy(gameObject);
    }

    void leave(TzRoadNetwork.Edge? edge)
    {
        if (edge == null) return;
        if (edge.carsOnEdge.Remove(this)) edge.carCount--;
        if (edge.onCrossing != 0 && TzCarRegistry.roadNetwork != null && edge.onCrossing < TzCarRegistry.roadNetwork.crossings.Count)
            TzCarRegistry.roadNetwork.crossings[edge.onCrossing].unregisterCar(this);
    }
}

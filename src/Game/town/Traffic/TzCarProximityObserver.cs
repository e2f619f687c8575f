using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Turns a car's surroundings into speed each frame: brakes when the player's vehicle touches it, keeps its
/// distance to the car in front, and gives way before a junction.
/// </summary>
public class TzCarProximityObserver : Behaviour
{
    public bool crossingEdgesOnCrossing;
    public bool iamTheClosestCarToCrossing = true;
    public bool doINeedToWait;
    public bool ignoreCrossing;
    public int iteration;
    public bool hasHitPlayer;
    public float lastDistanceToCar;
    public bool proximitySpeedControl;
    public bool carOnCurrentEdge;
    public TzCarController? carInFrontOfMe;
    public TzCarController? carBehindMe;
    public TzCarController? carController;
    public TzCarRegistry? registry;
    public TzRoadNetwork? roadNetwork;

    protected override void Start()
    {
        carController = GetComponent<TzCarController>();
        if (carController != null)
        {
            carController.proximityObserver = this;
            roadNetwork = carController.roadNetwork;
        }
        registry = TzCarRegistry.getInstance();
    }

    /// <summary>The state of a new observer: no cars linked, no junction duty, no touch, no braking under way.</summary>
    public void resetForReuse()
    {
        crossingEdgesOnCrossing = false;
        iamTheClosestCarToCrossing = true;
        doINeedToWait = false;
        ignoreCrossing = false;
        iteration = 0;
        hasHitPlayer = false;
        lastDistanceToCar = 0f;
        proximitySpeedControl = false;
        carOnCurrentEdge = false;
        carInFrontOfMe = null;
        carBehindMe = null;
    }

    public void checkProximity()
    {
        proximitySpeedControl = false;
        var car = carController;
        if (car == null) return;
        if (contactBraking(car)) return;
        ignoreCrossing = false;
        if (mustGiveWayNow(car))
        {
            // The car in front is already beyond the junction; keeping up with it must not take this car across
            // a lane another car has the right to, so giving way comes first here.
            measureGap(car);
            yieldAtCrossing(car);
            return;
        }
        follow(car);
        yieldAtCrossing(car);
    }

    /// <summary>The front car of an approach lane, within 10 m of the junction, that has to give way.</summary>
    bool mustGiveWayNow(TzCarController car) =>
        (doINeedToWait || (crossingEdgesOnCrossing && !iamTheClosestCarToCrossing)) && !carOnCurrentEdge
        && car.currentEdge != null && car.currentEdge.onCrossing == 0 && car.currentEdgeRestLength < 10f;

    void measureGap(TzCarController car)
    {
        var front = carInFrontOfMe;
        lastDistanceToCar = front == null ? 0f : carOnCurrentEdge ? front.edgeProgress - car.edgeProgress : front.edgeProgress + car.currentEdgeRestLength;
    }

    /// <summary>Nine frames of braking to a fifth of the speed at the touch; a lasting touch starts over from there.</summary>
    bool contactBraking(TzCarController car)
    {
        if (hasHitPlayer)
        {
            proximitySpeedControl = true;
            if (iteration == 0)
            {
                car.cachedSpeed = car.currentSpeed;
                iteration = 1;
            }
        }
        if (!hasHitPlayer && iteration == 0) return false;
        if (iteration > 9) return false;
        car.currentSpeed = car.cachedSpeed * (1f - MathF.Min(iteration * iteration / 100f, 1f));
        iteration++;
        if (iteration == 10)
        {
            iteration = 0;
            car.cachedSpeed = 0f;
        }
        return true;
    }

    void follow(TzCarController car)
    {
        var front = carInFrontOfMe;
        if (front == null || roadNetwork == null)
        {
            lastDistanceToCar = 0f;
            return;
        }
        float gap = carOnCurrentEdge ? front.edgeProgress - car.edgeProgress : front.edgeProgress + car.currentEdgeRestLength;
        float previous = lastDistanceToCar;
        float stop = roadNetwork.carStoppingDistance, puffer = roadNetwork.carPufferDistance;
        if (gap <= previous)
        {
            bool control = true;
            if (previous < stop) car.currentSpeed = car.cachedSpeed = front.currentSpeed;
            else if (previous < stop + 1f) car.adjustSpeedTo(front.currentSpeed, stop + 1f, stop, previous, 7);
            else if (previous < puffer) car.adjustSpeedTo(front.currentSpeed, puffer, stop, previous, 2);
            else control = false;
            if (control) proximitySpeedControl = ignoreCrossing = true;
        }
        else if (previous < stop + 1f)
        {
            car.cachedSpeed = car.currentSpeed;
            proximitySpeedControl = true;
        }
        lastDistanceToCar = gap;
    }

    void yieldAtCrossing(TzCarController car)
    {
        if (ignoreCrossing || car.currentEdge == null) return;
        if (!(doINeedToWait || (crossingEdgesOnCrossing && !iamTheClosestCarToCrossing))) return;
        float r = car.currentEdgeRestLength, len = car.currentEdge.length;
        if (r > 1f && r < 10f) car.adjustSpeedTo(3.5f, len - 10f, len - 1f, car.edgeProgress, 3);
        else if (r > 0.1f && r < 1f) car.adjustSpeedTo(0.2f, len - 1f, len - 0.1f, car.edgeProgress, 4);
        else if (r < 0.1f) car.currentSpeed = car.cachedSpeed = 0f;
        else return;
        proximitySpeedControl = true;
    }
}

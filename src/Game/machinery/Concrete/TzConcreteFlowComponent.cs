using System.Numerics;
using Brumhall.Engine;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>
/// The mixer's pouring: a ray from the chute finds a listed pump's hopper; the special function switches pouring
/// on and off there, concrete runs from the drum into the pump, and it keeps running when the player leaves.
/// </summary>
public partial class TzConcreteFlowComponent : TzVehicleComponent
{
    public const string specialVehicleFunction = "specialVehicleFunction";
    const string noPumpMessage = "Concrete Pump Component not in Filltrigger";

    public bool isEnabled;
    public Vector3 raycastDirection = new(0, -1, 0);
    public Vector3 raycastOffset;
    public float raycastLength = 10;
    public int fillupLayers = Physics.DefaultRaycastLayers;
    /// <summary>Seconds to empty a full mixer.</summary>
    public float unloadTime = 10;
    /// <summary>Factor on the pump's gain.</summary>
    public float fillUpAmount = 1.5f;
    public List<string> vehicleIDs = new();
    public TzContinuousRotationWithFillStateComponent? drumRotationComponent;
    public bool debug;
    Vector3 raycastOrigin;
    RaycastHit raycastHit;
    TzVehicle? currentVehicle;
    TzVehicle? thisVehicle;
    bool vehicleActive;

    ITzVehicleDisplay display => TzVehicleManager.display.use();
    float fill => thisVehicle == null ? 0 : thisVehicle.fillState;

    /// <summary>The vehicle being filled, none while not pouring.</summary>
    public TzVehicle? target => currentVehicle;

    public override void initComponent() => thisVehicle = vehicle;

    public override void enableComponent(bool enable)
    {
        display.showSpecialVehicleFunction(false, enable ? TzSpecialVehicleFunction.Pump : TzSpecialVehicleFunction.None);
        display.setSpecialVehicleFunctionActive(false);
        vehicleActive = enable;
        showStream(enable);
    }

    public override void updateComponent()
    {
        if (thisVehicle == null) thisVehicle = vehicle;
        if (fill == 0 || !isEnabled) stopStream();
        if (!cast())
        {
            display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Pump);
            lostTarget();
            return;
        }
        if (!listedTarget(out var t, out var pump)) return;
        display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Pump);
        if (TzInputManager.getInputUp(specialVehicleFunction) && fill > 0) isEnabled = !isEnabled;
        if (!isEnabled)
        {
            display.setSpecialVehicleFunctionActive(false);
            stopStream();
            setDrum(1);
            currentVehicle = null;
            return;
        }
        if (fill > 0) playStream();
        currentVehicle = t;
        if (fill > 0.05f)
        {
            if (pump != null) transfer(t, pumpHud: false);
            else Log.Info(noPumpMessage);
            display.setSpecialVehicleFunctionActive(true);
            return;
        }
        setDrum(1);
        display.setSpecialVehicleFunctionActive(false);
        stopStream();
    }

    /// <summary>Pouring goes on while the player is in another vehicle, until the mixer runs dry or the pump is out of reach.</summary>
    protected override void Update()
    {
        if (thisVehicle == null || !isEnabled || vehicleActive) return;
        if (fill == 0) stopStream();
        if (!cast())
        {
            lostTarget();
            return;
        }
        if (!listedTarget(out var t, out var pump)) return;
        if (fill > 0) playStream();
        currentVehicle = t;
        if (fill > 0.05f)
        {
            if (pump != null) transfer(t, pumpHud: true);
            else Log.Info(noPumpMessage);
            return;
        }
        setDrum(1);
        stopStream();
    }

    void transfer(TzVehicle t, bool pumpHud)
    {
        float dt = Time.deltaTime;
        if (t.fillState < 1)
        {
            t.SetFillState(t.fillState + dt / unloadTime * fillUpAmount, pumpHud);
            thisVehicle!.SetFillState(fill - dt / unloadTime, !pumpHud);
        }
        setDrum(-1);
    }

    void lostTarget()
    {
        setDrum(1);
        stopStream();
        isEnabled = false;
        currentVehicle = null;
    }

    Vector3 rayStart() => transform.TransformPoint(raycastOffset);
    Vector3 rayDirection() => Vector3.Transform(raycastDirection, transform.rotation);

    bool cast()
    {
        raycastOrigin = rayStart();
        return Physics.Raycast(raycastOrigin, rayDirection(), out raycastHit, raycastLength, fillupLayers, QueryTriggerInteraction.Collide);
    }

    /// <summary>The hit opening's vehicle when it is one this mixer pours into; a hit without fill trigger counts as unlisted.</summary>
    bool listedTarget(out TzVehicle target, out TzConcretePumpComponent? pump)
    {
        var trigger = raycastHit.collider.gameObject.GetComponent<TzVehicleFillTrigger>();
        target = null!;
        pump = null;
        if (trigger == null || trigger.vehicle == null || !vehicleIDs.Contains(trigger.vehicle.vehicleID)) return false;
        target = trigger.vehicle;
        pump = trigger.concretePumpComponent;
        return true;
    }

    void setDrum(float direction)
    {
        if (drumRotationComponent != null) drumRotationComponent.rotationDirection = direction;
    }
}

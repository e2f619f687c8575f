using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The hitch of a truck that pulls a trailer. In its mode it looks for a trailer's coupling point inside its
/// trigger box, shows the trailer button, and on the button's release couples or uncouples within the speed
/// and tilt limits. A teleport of the truck carries the coupled trailer along.
/// </summary>
public partial class TzTruckConnector : TzVehicleComponent
{
    public const float MAX_COUPLING_SPEED = 0.25f;
    public const float MIN_UP_ALIGNMENT = 0.9f;
    public const float MIN_FORWARD_ALIGNMENT = 0.5f;

    public Transform? triggerPosition;
    public Vector3 connectorTriggerSize = new(1f, 1f, 1f);
    public TzTrailerConnector? trailerConnector;
    public bool isConnected;
    public bool trailerMode;
    [NonSerialized] public BoxCollider? connectorTrigger;

    public override void initComponent()
    {
        if (connectorTrigger != null) return;
        connectorTrigger = gameObject.AddComponent<BoxCollider>();
        connectorTrigger.isTrigger = true;
        connectorTrigger.center = triggerPosition == null ? Vector3.Zero : triggerPosition!.localPosition;
        connectorTrigger.size = connectorTriggerSize;
    }

    public override void enableComponent(bool enable)
    {
        if (vehicle != null && vehicle!.getCurrentComponentGroupName() == functionGroup) switchVehicleMode(enable);
        if (isConnected && trailerConnector != null && trailerConnector!.trailer != null) trailerConnector.trailer!.enableTrailer(enable, null);
    }

    public override void switchVehicleMode(bool enabled)
    {
        trailerMode = enabled;
        if (enabled && isConnected && trailerConnector != null)
        {
            TzVehicleManager.display.use().showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Trailer);
            TzVehicleManager.display.use().setSpecialVehicleFunctionActive(true);
            return;
        }
        TzVehicleManager.display.use().showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Trailer);
    }

    public override void updateComponent()
    {
        if (trailerConnector != null)
        {
            TzVehicleManager.display.use().showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Trailer);
            TzVehicleManager.display.use().setSpecialVehicleFunctionActive(isConnected);
        }
        else TzVehicleManager.display.use().showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Trailer);
    }

    public override void processInputs()
    {
        if (trailerConnector == null || !TzInputManager.getInputUp("specialVehicleFunction")) return;
        pressTrailerButton();
    }

    /// <summary>The trailer button's rules: uncouple or couple at a standstill, and only a trailer standing level and in line.</summary>
    public void pressTrailerButton()
    {
        if (trailerConnector == null) return;
        float v = vehicle == null ? 0f : MathF.Abs(vehicle!.GetVehicleSpeed());
        if (isConnected)
        {
            if (v <= MAX_COUPLING_SPEED) disconnectFromTrailer(true);
            else TzVehicleManager.showMessageWindow("tooFastToDisconnectTrailer", 5f, -1);
            return;
        }
        if (v > MAX_COUPLING_SPEED)
        {
            TzVehicleManager.showMessageWindow("tooFastToConnectTrailer", 5f, -2);
            return;
        }
        var other = trailerConnector!.transform;
        if (Vector3.Dot(transform.up, other.up) < MIN_UP_ALIGNMENT)
        {
            TzVehicleManager.showMessageWindow("tooTiltedToConnectTrailer", 5f, -3);
            return;
        }
        if (Vector3.Dot(transform.forward, other.forward) < MIN_FORWARD_ALIGNMENT)
        {
            TzVehicleManager.showMessageWindow("tooTiltedToConnectTrailer", 5f, -4);
            return;
        }
        connectToTrailer(false);
    }

    public override void fixedUpdateComponent()
    {
        // Cleared every step; the trigger report of the same step sets it again while the coupling point is in reach.
        if (trailerMode && !isConnected) trailerConnector = null;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!trailerMode || isConnected || other == null) return;
        if (connectorTrigger == null || !connectorTrigger!.enabled) return;
        var found = other.GetComponent<TzTrailerConnector>();
        if (found != null && found!.isCouplingPoint(other)) trailerConnector = found;
    }

    public override void setVehicle(Vector3 position, Quaternion rotation, bool reset)
    {
        if (!isConnected || trailerConnector == null) return;
        trailerConnector!.jumpWithTruck(hitchPoint(), rotation, reset);
        // The truck took its new reset pose before the trailer moved; the pair is saved together.
        if (trailerConnector.trailer != null) trailerConnector.trailer!.updateTrailerResetValues();
    }

    public Vector3 hitchPoint() => triggerPosition == null ? transform.position : triggerPosition!.position;
}

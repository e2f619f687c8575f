/*
 * Takes the box collider's own size and center in initComponent as the state to go back to.
 * Enabling and mode switches then both end in scaleCollider, each let through by its own flag, and
 * without a collider nothing is changed.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Switches a box collider between its start size and a target size on entering or leaving the vehicle or the mode.</summary>
public class TzScaleColliderComponent : TzVehicleComponent
{
    public bool scaleOnModeSwitch;
    public bool scaleOnEnable = true;
    public Vector3 targetSize;
    public bool changeCenter;
    public Vector3 targetCenter;
    public Vector3 startSize;
    public Vector3 startCenter;
    public BoxCollider? boxCollider;

    public override void initComponent()
    {
        boxCollider = gameObject.GetComponent<BoxCollider>();
        if (boxCollider == null)
        {
            Log.Warning("No box collider found to scale");
            return;
        }
        startSize = boxCollider.size;
        startCenter = boxCollider.center;
    }

    public override void enableComponent(bool toTarget)
    {
        if (scaleOnEnable) scaleCollider(toTarget);
        // Entering also applies the current mode: with both flags set and another group current,
        // this call puts the start size back over the target size just set.
        if (toTarget) switchVehicleMode(vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup);
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (scaleOnModeSwitch) scaleCollider(enabled);
    }

    public void scaleCollider(bool toTarget)
    {
        if (boxCollider == null) return;
        boxCollider.size = toTarget ? targetSize : startSize;
        if (changeCenter) boxCollider.center = toTarget ? targetCenter : startCenter;
    }
}

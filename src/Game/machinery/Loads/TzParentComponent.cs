using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A loading bed on a truck or trailer. Loads touching its trigger volume (cargo pieces and whole vehicles) are
/// fixed to it while its vehicle is in the bed's mode with the player aboard: they become children of the bed and
/// ride along without physics. Leaving the mode hands them back to the physics engine. A load is found by the
/// object that carries the rigid body of the touching collider, so a fixed cargo piece keeps a trigger collider on
/// the target layers: its solid colliders are off while it is fixed, and only a load still touching is released.
/// </summary>
public partial class TzParentComponent : TzVehicleComponent
{
    public const string connectEvent = "parentConnect";
    public const string disconnectEvent = "parentDisonnect";

    public int targetLayer;
    public List<TzLineRendererComponent> lineRendererSnapObjects = new();
    public List<TzBlockParentingComponent> parentBlocker = new();
    [TzTextId] public string errorMessage = "cargoNotFixable";
    public bool canTransportHeavyCargo;
    public bool ignoreInput;
    public TzTrailer? trailer;
    public List<GameObject> parentObjects = new();
    public bool cargoTemporaryParented;
    public bool temporaryParentCargo = true;
    public bool parentingActive;
    /// <summary>Whether the owner was in the bed's mode when last looked at (a trailer's bed follows its truck's mode).</summary>
    bool inMode;

    public override void initComponent()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            if (t.GetComponent<TzVehicle>() != null) break;
            var tr = t.GetComponent<TzTrailer>();
            if (tr != null) { trailer = tr; break; }
        }
    }

    public override void enableComponent(bool enabled)
    {
        temporaryParentCargo = !enabled;
        if (vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup) switchVehicleMode(enabled);
        inMode = enabled && vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup;
    }

    public override void switchVehicleMode(bool enabled)
    {
        temporaryParentCargo = !enabled;
        inMode = enabled;
        parentObject(enabled);
    }

    /// <summary>On a trailer the pulling truck's mode decides; the truck does not tell a trailer's parts of its switches.</summary>
    public override void updateComponent()
    {
        if (trailer == null || vehicle == null) return;
        bool now = vehicle.isActive && vehicle.getCurrentComponentGroupName() == functionGroup;
        if (now != inMode) switchVehicleMode(now);
    }

    public override void processInputs()
    {
        if (ignoreInput || !inMode) return;
        if (TzInputManager.getInputUp(TzRotationAnimationComponent.specialVehicleFunction)) switchVehicleMode(parentingActive);
    }

    public override void initSetVehicle()
    {
        if (!temporaryParentCargo) return;
        cargoTemporaryParented = true;
        parentObject(true);
    }

    public override void setVehicle(Vector3 position, Quaternion rotation, bool reset)
    {
        if (!cargoTemporaryParented) return;
        cargoTemporaryParented = false;
        parentObject(false);
        // Contacts are reported afresh for the bed at its new place.
        var own = GetComponent<Collider>();
        if (own != null)
        {
            own.enabled = false;
            own.enabled = true;
        }
    }

    // Before the contacts of each step: the touching loads and the blockers are gathered anew.
    protected override void FixedUpdate()
    {
        foreach (var b in parentBlocker) if (b != null) b.blocked = false;
        parentObjects.Clear();
        if (trailer != null) trailer.hasCargo = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if ((targetLayer & (1 << other.gameObject.layer)) == 0) return;
        var body = other.attachedRigidbody;
        if (body == null) return;
        var load = body.gameObject;
        // The bed's own truck or trailer is never its load.
        if (transform.IsChildOf(load.transform)) return;
        if (!parentObjects.Contains(load)) parentObjects.Add(load);
        if (trailer != null && parentObjects.Count > 0) trailer.hasCargo = true;
    }

    public void parentObject(bool enabled)
    {
        parentingActive = enabled;
        if (enabled) fixAll();
        else releaseAll();
    }
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A trigger volume on a hook or spreader that blocks one input of other parts (lowering, or slewing a held load
/// sideways) while anything solid touches it, so the hook cannot be driven into a load, the ground or the cab. The blocks it placed in one physics
/// step are all freed at the start of the next, so the input is free again as soon as the contact ends, however
/// many colliders touched. The load the spreader holds never blocks (the machine's own bed does); a blocker that
/// watches only under a held load works only while one hangs.
/// </summary>
public class TzBlockHookDownComponent : TzVehicleComponent
{
    public TzVehicleComponent[] targetComponent = [];
    public string targetInput = "";
    public Rigidbody? rb;
    /// <summary>The spreader whose held container is ignored; none for a plain hook.</summary>
    public TzParentHingeJointComponent? holder;
    public bool onlyWhileHolding;

    int placed;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        if (rb != null) return;
        rb = gameObject.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.isKinematic = true;
    }

    public override void enableComponent(bool enabled)
    {
        if (!enabled) switchVehicleMode(false);
        else switchVehicleMode(vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup);
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (!enabled) freeAll();
        gameObject.SetActive(enabled);
        if (enabled && rb != null && rb.IsSleeping()) rb.WakeUp();
    }

    // Before the contacts of each step: the last step's blocks go, the contacts of this step place them anew.
    protected override void FixedUpdate() => freeAll();

    public override void ResetComponent() => freeAll();

    protected override void OnTriggerStay(Collider other) => contact(other);

    /// <summary>One contact report of a physics step with <paramref name="other"/> in the volume.</summary>
    public void contact(Collider other)
    {
        if (other.isTrigger || !blocks(other)) return;
        foreach (var c in targetComponent) if (c != null) c.blockInput(targetInput);
        placed++;
    }

    bool blocks(Collider other)
    {
        if (onlyWhileHolding && (holder == null || !holder.isConnected)) return false;
        var body = other.attachedRigidbody;
        if (body == null) return true;
        // The machine's own bed counts: a container let down onto it must stop there too.
        return holder == null || !holder.isConnected || holder.cargoObject == null || body.gameObject != holder.cargoObject.gameObject;
    }

    /// <summary>Frees every block this volume placed since the last step.</summary>
    public void freeAll()
    {
        for (; placed > 0; placed--)
            foreach (var c in targetComponent) if (c != null) c.freeInput(targetInput);
    }

    /// <summary>Blocks placed and not yet freed.</summary>
    public int placedBlocks => placed;
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Blocks an input on its targets for as long as solid colliders are inside the volume, in every mode.</summary>
public class TzBlockComponent : TzVehicleComponent
{
    public TzVehicleComponent[] targetComponent = [];
    public string targetInput = "";
    /// <summary>Blocks this volume has placed on each target and not yet freed.</summary>
    int placed;

    protected override void Awake()
    {
        // Its own kinematic body makes the volume follow its part and report contacts.
        if (gameObject.GetComponent<Rigidbody>() != null) return;
        var rb = gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
    }

    protected override void Start() => TzBlockVolume.ignoreOwnMachine(gameObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other != null && !other.isTrigger) blockComponents();
    }

    /// <summary>A solid part destroyed inside the volume still leaves it, so its exit frees the input as well.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (!ReferenceEquals(other, null) && !other.isTrigger) unblockComponents();
    }

    public void blockComponents()
    {
        foreach (var t in targetComponent) if (t != null) t.blockInput(targetInput);
        placed++;
    }

    public void unblockComponents()
    {
        if (placed == 0) return;
        foreach (var t in targetComponent) if (t != null) t.freeInput(targetInput);
        placed--;
    }

    /// <summary>Frees every block this volume placed; colliders still inside block again as they re-enter.</summary>
    public override void ResetComponent()
    {
        while (placed > 0) unblockComponents();
    }
}

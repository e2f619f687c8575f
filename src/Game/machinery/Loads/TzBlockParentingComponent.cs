using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A volume beside a loading bed that forbids fixing loads while anything solid is inside it.</summary>
public class TzBlockParentingComponent : TzVehicleComponent
{
    /// <summary>A solid collider touched the volume in the current physics step (the bed clears it each step).</summary>
    public bool blocked;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.isTrigger) blocked = true;
    }
}

/*
 * Places input blocks on solid contact and takes them all back in the next fixedUpdateComponent,
 * which also decides from the tilt whether contacts count until the step after. Blocks are counted
 * because one is placed per reported contact.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Blocks an input on contact only while the volume is upside down (or only while it is not).</summary>
public class TzBlockComponentIfInverted : TzBlockVolume
{
    public TzVehicleComponent[] targetComponent = [];
    public string targetInput = "";
    public bool blockIfInverted = true;
    public bool block = true;
    /// <summary>
    /// Rounds of blocks not yet freed: three contacts make it 3, and each target is then freed
    /// three times. The id in targetInput must stay the same while this is above zero, as freeing
    /// uses its current value.
    /// </summary>
    int placed;

    protected override void OnTriggerStay(Collider other)
    {
        if (!block || !isSolid(other)) return;
        blockComponents();
    }

    public void blockComponents()
    {
        foreach (var t in targetComponent) if (t != null) t.blockInput(targetInput);
        placed++;
    }

    public void unblockComponents()
    {
        for (; placed > 0; placed--)
            foreach (var t in targetComponent) if (t != null) t.freeInput(targetInput);
    }

    public override void fixedUpdateComponent()
    {
        unblockComponents();
        // The dot product is 1 upright, 0 on its side and -1 upside down; with the limit at -0.25
        // a volume lying on its side still counts as not inverted.
        float u = Vector3.Dot(transform.up, Vector3.UnitY);
        block = blockIfInverted ? u < -0.25f : u >= -0.25f;
    }

    public void setBlock(bool enabled) => block = enabled;

    public override void ResetComponent() => unblockComponents();
}

/*
 * Holds a blocked flag on the target animations by renewal: a solid contact raises it and
 * fixedUpdateComponent lowers it again. The flag therefore lasts only while contacts keep being
 * reported, and no exit event is needed.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Keeps toggle animations from closing while a solid object touches the volume.</summary>
public class TzBlockAnimationComponent : TzBlockVolume
{
    public TzRotationAnimationComponent[] targetComponents = [];

    protected override void OnTriggerStay(Collider other)
    {
        if (isSolid(other)) blockComponent();
    }

    public void blockComponent()
    {
        // Raising the flag twice changes nothing, so several colliders in one step need no
        // counting.
        foreach (var t in targetComponents) if (t != null) t.isBlocked = true;
    }

    public void unblockComponent()
    {
        foreach (var t in targetComponents) if (t != null) t.isBlocked = false;
    }

    public override void fixedUpdateComponent() => unblockComponent();

    public override void ResetComponent() => unblockComponent();
}

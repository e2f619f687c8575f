using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The volume around the concrete pump's levelled pipe, shown only in the pump's mode. The volume has a body of
/// its own, so its contacts are reported here rather than on the pipe; it hands each solid one to the pipes,
/// which decide what a touch means.
/// </summary>
public class TzBlockClearRotationWithKeyComponent : TzBlockVolume
{
    public TzClearRotationWithKeyComponent[] targetComponents = [];

    protected override void OnTriggerStay(Collider other)
    {
        if (!isSolid(other)) return;
        foreach (var pipe in targetComponents) if (pipe != null) pipe.blocked = true;
    }

    public override void ResetComponent() { }
}

using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicle
{
    /// <summary>The root's rigid body.</summary>
    [NonSerialized] public Rigidbody? rb;

    partial void bindBody() => rb = GetComponent<Rigidbody>();

    partial void wakeBody(bool waitForFreeze)
    {
        if (rb == null) return;
        if (!rb!.IsSleeping()) return;
        if (!waitForFreeze || rb.isKinematic) rb.WakeUp();
    }
}

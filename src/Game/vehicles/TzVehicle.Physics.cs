using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicle
{
    /// <summary>The root's rigid body.</summary>
    [NonSerialized] public Rigidbody? rb;

    void bindBody() => rb = GetComponent<Rigidbody>();

    /// <summary>Places the root and its body at once, so the pose holds even before the next physics step.</summary>
    public void placeAt(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var body = rb != null ? rb : GetComponent<Rigidbody>();
        if (body == null)
        {
            transform.SetPositionAndRotation(position, rotation);
            return;
        }
        body!.position = position;
        body.rotation = rotation;
    }

    void wakeBody(bool waitForFreeze)
    {
        if (rb == null) return;
        if (!rb!.IsSleeping()) return;
        if (!waitForFreeze || rb.isKinematic) rb.WakeUp();
    }
}

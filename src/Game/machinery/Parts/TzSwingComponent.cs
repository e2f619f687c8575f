using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A hanging part (a hook block) that swings after its suspension point: pulled towards it like a spring with a
/// little damping, it takes the point's height at once and closes the share of the horizontal distance that
/// <see cref="heightImpact"/> gives for the point's height.
/// </summary>
public class TzSwingComponent : TzVehicleComponent
{
    public Transform? target;
    /// <summary>From the target's local height to the share (0..1) of the horizontal way closed each step.</summary>
    public TzCurve heightImpact = new((0f, 1f), (1f, 1f));
    Vector3 forceVector;
    Vector3 startLocalPosition;
    Quaternion startLocalRotation = Quaternion.Identity;

    public Vector3 velocity => forceVector;

    public override void initComponent()
    {
        startLocalPosition = transform.localPosition;
        startLocalRotation = transform.localRotation;
    }

    public override void fixedUpdateComponent()
    {
        if (target == null) return;
        var t = target.position;
        forceVector += (t - transform.position) * 0.2f;
        var p = transform.position + forceVector * Time.fixedDeltaTime * 0.1f;
        forceVector *= 0.99f;
        float s = MathUtil.Clamp01(heightImpact.Evaluate(target.localPosition.Y));
        transform.position = new Vector3(p.X + (t.X - p.X) * s, t.Y, p.Z + (t.Z - p.Z) * s);
        transform.rotation = Quat.Lerp(transform.rotation, target.rotation, Time.fixedDeltaTime * 0.7f);
    }

    public override void ResetComponent()
    {
        transform.localPosition = startLocalPosition;
        transform.localRotation = startLocalRotation;
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (!enabled) ResetComponent();
    }

    public override void enableComponent(bool enable)
    {
        if (!enable && (vehicle == null || vehicle.getCurrentComponentGroupName() != functionGroup)) ResetComponent();
    }
}

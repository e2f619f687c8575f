using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Keeps a hanging part upright in the world (no pitch, no roll) while it turns with its parent's heading, as a
/// spreader hangs level under a boom whatever the boom's slew and luff.
/// </summary>
public class TzKeepUprightComponent : TzVehicleComponent
{
    // A parked machine runs no passes: its part is set upright once its other parts have taken their start poses.
    public override void initComponent() => level();

    public override void setVehicle(Vector3 position, Quaternion rotation, bool reset) => level();

    public override void fixedUpdateComponent() => level();

    public override void updateComponent() => level();

    public void level()
    {
        var reference = transform.parent != null ? transform.parent : transform;
        var f = reference.forward;
        var flat = new Vector2(f.X, f.Z);
        // A parent pointing straight up or down has no heading: the part keeps the one it has.
        if (flat.LengthSquared() < 1e-6f) f = transform.forward;
        float yaw = MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        transform.rotation = Quat.Euler(0f, yaw, 0f);
    }
}

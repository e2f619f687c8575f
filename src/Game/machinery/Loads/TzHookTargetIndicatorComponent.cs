using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Marks the ground where a crane's hook will come down: below the hook, or below the load hanging on its rope
/// link, cast from the load's height.
/// </summary>
public class TzHookTargetIndicatorComponent : TzTargetIndicatorBase
{
    const float flatLimit = 45;

    public ConfigurableJoint? hookJoint;
    public ConfigurableJoint? helperJoint;

    public override void updateComponent()
    {
        if (!isEnabled)
        {
            hide();
            return;
        }
        var own = GetComponent<ConfigurableJoint>();
        if (own == null)
        {
            hookJoint = helperJoint = null;
            hide();
            return;
        }
        hookJoint = own;
        var origin = transform.position + rayOriginOffset;
        var link = own.connectedBody == null ? null : own.connectedBody.GetComponent<ConfigurableJoint>();
        helperJoint = link;
        if (link != null && link.connectedBody != null)
        {
            var load = link.connectedBody.transform.position;
            origin = new Vector3(transform.position.X, load.Y, transform.position.Z);
        }
        cast(origin, flatLimit, Quaternion.Identity);
    }
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Marks the ground straight below a bucket or shovel, so the player sees where it will come down.</summary>
public class TzShovelTargetIndicator : TzTargetIndicatorBase
{
    const float flatLimit = 45;

    public override void updateComponent()
    {
        if (!isEnabled)
        {
            hide();
            return;
        }
        cast(transform.position + rayOriginOffset, flatLimit, Quat.Euler(0f, 1f, 0f));
    }
}

using Brumhall.Engine;
using System.Numerics;

namespace Brumhall.Game;

/// <summary>Shows a marker where the pump's concrete will land while its mode is current and the pipe is levelled.</summary>
public class TzConcretePumpTargetIndicator : TzTargetIndicatorBase
{
    const float flatLimit = 80;

    public TzClearRotationWithKeyComponent? PipeClearRotationScript;

    public override void updateComponent()
    {
        if (isEnabled)
        {
            if (PipeClearRotationScript == null)
            {
                Log.Info("Pipe Clear Rotation Skript not set");
                return;
            }
            if (PipeClearRotationScript.aligned)
            {
                // A surface steeper than the limit gets the marker unturned rather than stood on its edge.
                cast(transform.position + rayOriginOffset, flatLimit, Quaternion.Identity);
                return;
            }
        }
        hide();
    }
}

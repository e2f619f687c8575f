using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The driver figure in the cab: shown only while the player is in the machine.</summary>
public class TzHideTormoComponent : TzVehicleComponent
{
    Renderer? tormoRender;

    public override void initComponent()
    {
        tormoRender = GetComponent<Renderer>();
        if (tormoRender != null) tormoRender.enabled = false;
    }

    public override void enableComponent(bool enable)
    {
        if (tormoRender != null) tormoRender.enabled = enable;
    }
}

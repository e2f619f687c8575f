using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content;

/// <summary>Fills the radial gauge once every three real seconds, so it moves while the game is paused.</summary>
public sealed class UiDemoGauge : Behaviour
{
    public UISprite? ring;

    protected override void Update()
    {
        if (ring == null) return;
        ring.fillAmount = Time.realtimeSinceStartup % 3f / 3f;
    }
}

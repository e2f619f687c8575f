using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Drives the overlay of the demo scene: a fade that stops at 0.6 and the spinner on.</summary>
public sealed class LoadingScreenDemo : Behaviour
{
    public TzUILoadingScreen? panel;
    float value;

    protected override void Start()
    {
        if (panel == null) return;
        panel.setVisible(true);
        panel.enableIndicator(true);
    }

    protected override void Update()
    {
        if (panel == null) return;
        value = MathF.Min(0.6f, value + Time.unscaledDeltaTime);
        panel.setFadeValue(value);
    }
}

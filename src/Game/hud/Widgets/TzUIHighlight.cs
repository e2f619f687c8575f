using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A pulsing highlight sprite; it counts real time, so it pulses while the game is paused.</summary>
public class TzUIHighlight : Behaviour
{
    const float PhaseLimit = 3.402823e10f;

    public UISprite? spriteHighlight;
    public bool disableSprite = true;
    public float flashSpeed = 4f;
    public float flashValue;
    public bool isEnabled;
    public float spriteAlpha;

    public void setEnabled(bool enable)
    {
        spriteAlpha = 0f;
        flashValue = 0f;
        isEnabled = enable;
        if (disableSprite && spriteHighlight != null) spriteHighlight.gameObject.SetActive(enable);
    }

    protected override void Update()
    {
        if (!isEnabled) return;
        flashValue += flashSpeed * TzAdministration.deltaTime;
        spriteAlpha = alphaAt(flashValue);
        if (spriteHighlight != null) spriteHighlight.alpha = spriteAlpha;
        if (flashValue > PhaseLimit) flashValue = 0f;
    }

    /// <summary>The pulse: between 0.15 and 0.85 around 0.5.</summary>
    public static float alphaAt(float phase) => 0.5f + 0.35f * MathF.Sin(phase);
}

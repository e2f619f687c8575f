/*
 * Lets the loading code drive the overlay through ITzLoadingScreenPanel, with separate calls for
 * the black sprite's alpha, the busy indicator and the whole object's visibility.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The view of the loading overlay: a full-screen black sprite and the device's busy indicator.</summary>
public class TzUILoadingScreen : Behaviour, ITzLoadingScreenPanel
{
    public UISprite? blackBG;
    public GameObject? indicator;
    public UISprite? iconOuterRing;
    public UISprite? iconInnerRing;
    public float outerRotationSpeed = 2f;
    public float innerRotationSpeed = 1.5f;
    public bool animateScreen;

    /// <summary>
    /// Out-of-range values are clamped, so 1.2 gives an alpha of 1.
    /// </summary>
    public void setFadeValue(float value)
    {
        if (blackBG != null) blackBG.alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Goes to the static TzActivityIndicator; the indicator object is not touched.
    /// </summary>
    public void enableIndicator(bool enable)
    {
        if (enable) TzActivityIndicator.StartActivityIndicator(false);
        else TzActivityIndicator.StopActivityIndicator();
    }

    public void setVisible(bool visible) => gameObject.SetActive(visible);
}

namespace Brumhall.Game;

/// <summary>The overlay the loading screen drives: a full-screen black layer and a busy indicator.</summary>
public interface ITzLoadingScreenPanel
{
    /// <summary>Opacity of the black layer, 0 to 1.</summary>
    void setFadeValue(float value);
    void enableIndicator(bool enable);
    /// <summary>Shows or hides the overlay's object.</summary>
    void setVisible(bool visible);
}

using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>What the mission actions change on the heads-up display and the tablet, registered by the GUI manager.</summary>
public interface ITzMissionControls
{
    void closeMinimap();
    bool isTabletActive();
    void closeTablet();
    /// <summary>The minimap icons and map markers of these types active, all others normal; none given: all normal.</summary>
    void setMinimapIcons(List<TzMapMarkerType>? activeMarkers);
    bool getAccelerometer();
    void enableAccelerometer(bool enable);
    void updateActiveScreen();

    /// <summary>
    /// Lifts a button in front of the dimmed screen (its local depth <paramref name="z"/>) or puts it back (world depth 0);
    /// a slider's foreground is made opaque in front and gets <paramref name="sliderAlpha"/> back behind. With
    /// <paramref name="setCollider"/> its press is switched on or off.
    /// </summary>
    void setButton(GameObject button, bool toFront, int z, bool setCollider, bool colliderEnabled, ref float sliderAlpha);

    /// <summary>A white copy of the button in front of it, at local depth <paramref name="z"/>, that takes no press.</summary>
    GameObject? copyButton(GameObject button, int z);

    /// <summary>The button's own collider on, so the press reaches it through the dimmed screen.</summary>
    void enableButtonCollider(GameObject button);

    /// <summary>Calls <paramref name="pressed"/> on each press or release of the button; the returned step stops listening.</summary>
    Action listenForPress(GameObject button, Action pressed);
}

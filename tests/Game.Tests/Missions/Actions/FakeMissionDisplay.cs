/*
 * Window requests are written as formatted lines into one list, so a test can compare text and
 * order together, while pages, start data, icons and lifted buttons are kept as objects. The
 * constructor registers the instance for both interfaces, so it has to exist before an action asks
 * for a window. Answers about the tablet and tilt steering come from fields that tests can set.
 * Closing an explanation feeds back through an event, and a button press through a stored
 * callback.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Actions;

/// <summary>Stands in for the window manager and the heads-up display: records what the actions ask for.</summary>
public sealed class FakeMissionDisplay : ITzMissionWindows, ITzMissionControls
{
    public readonly List<string> calls = new();
    public List<string>? lastPages;
    public TzMissionStartWindowData? lastStart;
    /// <summary>
    /// Starts as an empty list, but setMinimapIcons stores a null as it comes, so readers must
    /// allow for both.
    /// </summary>
    public List<TzMapMarkerType>? minimapIcons = new();
    public bool tabletOpen;
    public bool accelerometer;
    public readonly List<(GameObject button, bool front)> lifted = new();
    public Action? press;

    public FakeMissionDisplay()
    {
        TzMissionActionLinks.windows.register(this);
        TzMissionActionLinks.controls.register(this);
    }

    public void showPopupWindow(string headerId, string textId) => calls.Add($"popup {headerId} {textId}");
    public void showDialogue(string titleId, List<string> pageTextIds, bool hideHud)
    {
        lastPages = pageTextIds;
        calls.Add($"dialogue {titleId} {string.Join(",", pageTextIds)} {hideHud}");
    }
    public void showMessageWindow(string textId, float duration) => calls.Add($"message {textId} {duration}");
    public void showMissionStartWindow(TzMissionStartWindowData data)
    {
        lastStart = data;
        calls.Add("start");
    }
    public void showMissionResultsWindow(TzMission mission, bool getMaxValues) => calls.Add($"results {getMaxValues}");
    /// <summary>
    /// Only the title, close button and pause reach the recorded line. The text, alpha, flip and
    /// offsets are dropped, so tests cannot check them here.
    /// </summary>
    public void showExplanationWindow(string titleId, string textId, bool showCloseButton, float bgAlpha, bool flipMavo, bool pauseGame, int offsetX, int offsetY) =>
        calls.Add($"explain {titleId} close={showCloseButton} pause={pauseGame}");
    public void hideExplanationWindow(bool hide, float bgAlpha) => calls.Add($"hideExplanation {hide}");
    public void closeExplanationWindow()
    {
        calls.Add("closeExplanation");
        TzEventManager.fireEvent("popUpClosed", new TzEventParameter());
    }

    public void closeMinimap() => calls.Add("closeMinimap");
    public bool isTabletActive() => tabletOpen;
    /// <summary>
    /// Leaves tabletOpen as it was, so a test decides itself when the tablet counts as closed.
    /// </summary>
    public void closeTablet() => calls.Add("closeTablet");
    public void setMinimapIcons(List<TzMapMarkerType>? activeMarkers) => minimapIcons = activeMarkers;
    public bool getAccelerometer() => accelerometer;
    public void enableAccelerometer(bool enable) => accelerometer = enable;
    public void updateActiveScreen() => calls.Add("updateScreen");
    public void setButton(GameObject button, bool toFront, int z, bool setCollider, bool colliderEnabled, ref float sliderAlpha) => lifted.Add((button, toFront));
    public GameObject? copyButton(GameObject button, int z) => null;
    public void enableButtonCollider(GameObject button) { }
    /// <summary>
    /// Holds one listener at a time: a later call replaces the earlier one. The returned action
    /// clears the field, so a null press tells a test that nothing is listening.
    /// </summary>
    public Action listenForPress(GameObject button, Action pressed)
    {
        press = pressed;
        return () => press = null;
    }
}

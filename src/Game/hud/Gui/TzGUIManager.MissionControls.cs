/*
 * Carries out what a mission's explanation asks of the interface: closing the minimap or tablet,
 * refreshing the open tablet page, and putting a button in the foreground. Buttons come forward in
 * two ways, by raising the button itself with setButton or by raising a clone from copyButton, and
 * both go through lift. lift gives the button a panel at the depth from liftDepth and remembers
 * the earlier state in lifted, keyed by the button object. A later setButton call with toFront
 * false on the same object uses that entry to undo the raise.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

public partial class TzGUIManager : ITzMissionControls
{
    void ITzMissionControls.closeMinimap() => toggleMinimap(false);
    bool ITzMissionControls.isTabletActive() => isTabletActive();
    void ITzMissionControls.closeTablet() => closeTablet();
    /// <summary>
    /// A null list is passed on as an empty one, so the minimap code always receives a list.
    /// </summary>
    void ITzMissionControls.setMinimapIcons(List<TzMapMarkerType>? activeMarkers) => setMinimapIcons(activeMarkers ?? new List<TzMapMarkerType>());
    bool ITzMissionControls.getAccelerometer() => getAccelerometer();
    void ITzMissionControls.enableAccelerometer(bool enable) => enableAccelerometer(enable);
    void ITzMissionControls.updateActiveScreen() => openActiveScreenAgain();

    /// <summary>Refreshes the open tablet page, so it reflects what the explanation changed.</summary>
    static void openActiveScreenAgain()
    {
        if (tabletFrame.tryGet(out var frame)) frame.updateActiveScreen();
    }

    /// <summary>Draws above the explanation window (and below small notices), whatever panel the button lives in.</summary>
    static int liftDepth()
    {
        // Without a manager, window or panel the base depth is 32, so the result is 33; a window
        // panel at depth 40 gives 41.
        var m = TzDialogueManager.instance;
        var panel = m != null && m.explanationWindow != null ? m.explanationWindow.GetComponent<UIPanel>() : null;
        return (panel != null ? panel.depth : 32) + 1;
    }

    /// <summary>
    /// sliderAlpha belongs to the caller and must survive between the two calls: raising stores the
    /// slider's current alpha in it, lowering reads it back.
    /// </summary>
    void ITzMissionControls.setButton(GameObject button, bool toFront, int z, bool setCollider, bool colliderEnabled, ref float sliderAlpha)
    {
        var t = button.transform;
        var slider = button.GetComponentInChildren<UISlider>(true);
        var fg = slider != null ? slider.foreground as UISprite : null;
        if (toFront)
        {
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X, p.Y, z);
            lift(button, true);
            if (fg != null)
            {
                // Saved before the foreground is made opaque; in the other order the saved value
                // would be 1.
                sliderAlpha = fg.alpha;
                fg.alpha = 1f;
            }
        }
        else
        {
            var p = t.position;
            t.position = new Vector3(p.X, p.Y, 0f);
            lift(button, false);
            // A stored alpha of 0 counts as nothing saved and leaves the slider as it is.
            if (fg != null && sliderAlpha > 0f) fg.alpha = sliderAlpha;
        }
        var tz = button.GetComponent<TzUIButton>();
        if (setCollider)
        {
            // A TzUIButton is switched through its own method; for other objects the box colliders
            // are set directly, inactive children included.
            if (tz != null) tz.enableButton(colliderEnabled, false);
            else foreach (var c in button.GetComponentsInChildren<UIBoxCollider>(true)) c.enabled = colliderEnabled;
        }
        var b = tz != null && tz.button != null ? tz.button : button.GetComponent<UIButton>();
        if (b != null) b.UpdateColor(true, true);
    }

    /// <summary>The panels that lift buttons, with whether the lift added them and the depth they had before.</summary>
    [NonSerialized] readonly Dictionary<GameObject, (UIPanel panel, bool added, int depth)> lifted = new();

    /// <summary>
    /// Raising and lowering are paired through lifted, so repeating either call changes nothing.
    /// </summary>
    static void lift(GameObject button, bool on)
    {
        var m = instance;
        if (m == null) return;
        if (on)
        {
            // A second raise would record the already raised depth as the earlier one, and
            // lowering could no longer restore it.
            if (m.lifted.ContainsKey(button)) return;
            var own = button.GetComponent<UIPanel>();
            var panel = own != null ? own : button.AddComponent<UIPanel>();
            // The depth is read before the next line overwrites it.
            m.lifted[button] = (panel, own == null, panel.depth);
            panel.depth = liftDepth();
            return;
        }
        if (!m.lifted.Remove(button, out var entry) || entry.panel == null) return;
        // A panel added only for the raise is destroyed; one the button already had goes back
        // from, say, 33 to its recorded 5.
        if (entry.added) Destroy(entry.panel);
        else entry.panel.depth = entry.depth;
    }

    /// <summary>
    /// The clone takes the source's place under the same parent, and the source is hidden. Showing
    /// the source again is left to the caller.
    /// </summary>
    GameObject? ITzMissionControls.copyButton(GameObject button, int z)
    {
        var t = button.transform;
        var copy = Instantiate(button, t.parent);
        // A clone of an inactive button starts inactive too, so it is switched on explicitly.
        copy.SetActive(true);
        copy.transform.localPosition = new Vector3(t.localPosition.X, t.localPosition.Y, z);
        copy.transform.localScale = t.localScale;
        copy.transform.localRotation = t.localRotation;
        lift(copy, true);
        var own = copy.GetComponent<UIBoxCollider>();
        // The clone shows but takes no presses until enableButtonCollider is called on it.
        if (own != null) own.enabled = false;
        else foreach (var c in copy.GetComponentsInChildren<UIBoxCollider>(true)) c.enabled = false;
        var tz = copy.GetComponent<TzUIButton>();
        var b = tz != null && tz.button != null ? tz.button : copy.GetComponent<UIButton>();
        if (b != null)
        {
            // With one colour for all states, neither hovering nor disabling tints the clone.
            b.defaultColor = b.hover = b.pressed = b.disabledColor = Color.white;
            b.UpdateColor(true, true);
            if (b.tweenTarget is UISprite s) s.color = Color.white;
        }
        button.SetActive(false);
        return copy;
    }

    void ITzMissionControls.enableButtonCollider(GameObject button)
    {
        var own = button.GetComponent<UIBoxCollider>();
        if (own != null) own.enabled = true;
    }

    /// <summary>
    /// Returns the action that unsubscribes; the caller has to keep it and run it when it no longer
    /// wants presses.
    /// </summary>
    Action ITzMissionControls.listenForPress(GameObject button, Action pressed)
    {
        var listeners = new List<UIEventListener>();
        // Kept in a variable because removal needs the very delegate that was added.
        Action<GameObject, bool> onPress = (_, _) => pressed();
        foreach (var c in button.GetComponentsInChildren<UIBoxCollider>(true))
        {
            var l = UIEventListener.Get(c.gameObject);
            l.onPress += onPress;
            listeners.Add(l);
        }
        return () =>
        {
            // Listeners that no longer exist by then are skipped.
            foreach (var l in listeners)
                if (l != null) l.onPress -= onPress;
        };
    }
}

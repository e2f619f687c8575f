using System.Numerics;

namespace Brumhall.Engine.UI;

public sealed partial class UIEventSystem
{
    void Press(UITouch t, float now)
    {
        HideTooltip();
        t.isPressed = true;
        t.pressed = t.current;
        t.pressPosition = t.position;
        t.totalDelta = Vector2.Zero;
        t.dragStarted = false;
        t.pressTime = now;
        t.clickNotification = UIClickNotification.BasedOnDelta;
        if (t.pressed != null) Deliver(t, t.pressed, static go => Send<IUIPressHandler>(go, static h => h.OnPress(true)));
        // Pressing anywhere moves the keyboard focus to what was pressed (or clears it).
        currentTouch = t;
        selectedObject = t.pressed;
        currentTouch = null;
    }

    void Move(UITouch t)
    {
        if (t.delta == Vector2.Zero) return;
        t.totalDelta += t.delta;
        if (!t.dragStarted && t.totalDelta.Length() > dragThreshold)
        {
            t.dragStarted = true;
            if (t.clickNotification == UIClickNotification.BasedOnDelta) t.clickNotification = UIClickNotification.None;
        }
        if (t.dragStarted && t.pressed != null)
        {
            // Screen and UI share their orientation (x right, y up), so the delta is in UI pixels too.
            var d = t.delta;
            Deliver(t, t.pressed, go => Send<IUIDragHandler>(go, h => h.OnDrag(d)));
        }
    }

    void Release(UITouch t)
    {
        var target = t.pressed;
        t.isPressed = false;
        if (target != null)
        {
            Deliver(t, target, static go => Send<IUIPressHandler>(go, static h => h.OnPress(false)));
            if (t.clickNotification != UIClickNotification.None && t.current == target && target != null && target.activeInHierarchy)
                Deliver(t, target, static go => Send<IUIClickHandler>(go, static h => h.OnClick()));
        }
        t.pressed = null;
        t.dragStarted = false;
    }

    void UpdateHover(GameObject? hit, Vector2 delta, float now)
    {
        if (hovered != null && !hovered.activeInHierarchy) hovered = null;
        if (hit != hovered)
        {
            HideTooltip();
            var old = hovered;
            hovered = hit;
            hoverSince = now;
            if (old != null) Send<IUIHoverHandler>(old, static h => h.OnHover(false));
            if (hit != null) Send<IUIHoverHandler>(hit, static h => h.OnHover(true));
            return;
        }
        if (delta != Vector2.Zero)
        {
            // Moving restarts the wait, and hides a tooltip already shown.
            HideTooltip();
            hoverSince = now;
            return;
        }
        if (!tooltipShown && hovered != null && now - hoverSince >= tooltipDelay)
        {
            tooltipShown = true;
            tooltipObject = hovered;
            Send<IUITooltipHandler>(hovered, static h => h.OnTooltip(true));
        }
    }

    void HideTooltip()
    {
        if (!tooltipShown) return;
        tooltipShown = false;
        var go = tooltipObject;
        tooltipObject = null;
        if (go != null) Send<IUITooltipHandler>(go, static h => h.OnTooltip(false));
    }

    void ProcessKeyboard(InputState input)
    {
        var go = selectedObject;
        if (go == null || !go.activeInHierarchy) return;
        var typed = input.inputString;
        if (typed.Length > 0) SendTyped(go, typed);
        // The window also types Backspace and Enter as characters; a key that already came as a character is not sent twice.
        bool typedBack = typed.Contains('\b'), typedEnter = typed.Contains('\n') || typed.Contains('\r');
        foreach (var k in input.keysDownThisFrame)
        {
            if (selectedObject != go) break;
            if (k == KeyCode.Backspace && typedBack) continue;
            if (k is KeyCode.Return or KeyCode.KeypadEnter && typedEnter) continue;
            SendKey(go, k);
        }
    }

    // Apart, so the handlers' closures are made only when there is something to send (not on every frame).
    void SendTyped(GameObject go, string typed) => Send<IUIInputHandler>(go, h => h.OnInput(typed));
    void SendKey(GameObject go, KeyCode k) => Send<IUIKeyHandler>(go, h => h.OnKey(k));

    void Deliver(UITouch t, GameObject go, Action<GameObject> send)
    {
        var prev = currentTouch;
        currentTouch = t;
        lastTouchPosition = t.position;
        try { send(go); }
        finally { currentTouch = prev; }
    }

    /// <summary>
    /// Calls every component of the object that handles the event and is enabled when the event arrives; a failing
    /// handler is logged. A handler that hides the object (a button that opens a page over it) does not keep the
    /// object's other handlers from the same event.
    /// </summary>
    public static void Send<T>(GameObject go, Action<T> call) where T : class
    {
        if (go == null) return;
        var list = new List<Component>(4);
        go.GetComponents(list);
        list.RemoveAll(c => c is not T || (c is Behaviour b && !b.isActiveAndEnabled));
        foreach (var c in list)
        {
            var h = (T)(object)c;
            try { call(h); }
            catch (Exception e) { Log.Exception(e, $"UIEventSystem: {c.GetType().Name} on \"{go.name}\""); }
        }
    }

    /// <summary>The topmost active object with an enabled collider under the screen point, honouring clipping; null if none.</summary>
    public GameObject? Raycast(Vector2 screen, out Vector2 uiPoint)
    {
        uiPoint = sys.ScreenToUI(screen);
        foreach (var e in sys.sortedColliders)
        {
            var c = e.collider;
            if (c == null || !c.enabled || !c.gameObject.activeInHierarchy) continue;
            if (e.panel != null && !e.panel.IsVisible(uiPoint)) continue;
            if (!c.Contains(e.rootMatrix, uiPoint)) continue;
            lastHit = new Vector3(uiPoint, e.rootMatrix.M43);
            return c.gameObject;
        }
        return null;
    }
}

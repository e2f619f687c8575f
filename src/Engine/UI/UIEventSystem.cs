using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// Turns the frame's pointer and keyboard input into UI events: hit testing on the colliders of active objects from the
/// topmost down (honouring panel clipping), press, click (only if the pointer did not drag past the threshold), drag,
/// hover, tooltip after a hover delay, focus and typed text. The mouse is touch 0; real touches keep their finger ids.
/// Runs once per frame after input, on real time.
/// </summary>
public sealed partial class UIEventSystem
{
    readonly UISystem sys;
    readonly UITouch mouse = new() { id = 0 };
    readonly Dictionary<int, UITouch> touches = new();
    readonly List<int> ended = new();
    bool mouseSeen;
    float hoverSince;
    bool tooltipShown;
    GameObject? tooltipObject;
    GameObject? hovered;
    GameObject? selected;

    /// <summary>Pixels the pointer may move while pressed before it counts as a drag (and the press no longer clicks).</summary>
    public float dragThreshold = 6f;
    /// <summary>Real seconds the pointer rests on an object before it is asked to show its tooltip.</summary>
    public float tooltipDelay = 0.8f;
    public bool useMouse = true, useTouch = true, useKeyboard = true;

    /// <summary>The touch whose event is being delivered (null outside delivery).</summary>
    public UITouch? currentTouch { get; private set; }
    public int currentTouchID => currentTouch?.id ?? -1;
    /// <summary>The point of the last hit in UI coordinates (origin at the screen centre, y up; z of the hit object).</summary>
    public Vector3 lastHit { get; private set; }
    /// <summary>Screen pixels (origin bottom-left) of the last pointer that was processed.</summary>
    public Vector2 lastTouchPosition { get; private set; }
    public GameObject? hoveredObject => hovered == null ? null : hovered;
    /// <summary>A pointer is over a UI collider or holding one (game cameras ignore such input).</summary>
    public bool isOverUI { get; private set; }

    internal UIEventSystem(UISystem sys) => this.sys = sys;

    /// <summary>The object with keyboard focus (a text input); setting it sends the focus events.</summary>
    public GameObject? selectedObject
    {
        get => selected == null ? null : selected;
        set
        {
            var old = selected == null ? null : selected;
            if (old == value) return;
            selected = value;
            if (old != null) Send<IUISelectHandler>(old, static h => h.OnSelect(false));
            if (value != null) Send<IUISelectHandler>(value, static h => h.OnSelect(true));
        }
    }

    /// <summary>The touch with this id (0 is the mouse), if it is known.</summary>
    public UITouch? GetTouch(int id) => id == 0 && touches.Count == 0 ? mouse : touches.GetValueOrDefault(id);

    public IEnumerable<UITouch> activeTouches
    {
        get
        {
            if (touches.Count == 0) { if (mouse.isPressed) yield return mouse; }
            else foreach (var t in touches.Values) if (t.isPressed) yield return t;
        }
    }

    internal void Process()
    {
        var input = sys.host.input;
        float now = sys.host.time.realtimeSinceStartup;
        isOverUI = false;
        if (useTouch && input.touchCount > 0 && !input.touchesAreMouse) ProcessTouches(input, now);
        else
        {
            ReleaseStaleTouches();
            if (useMouse) ProcessMouse(input, now);
        }
        if (useKeyboard) ProcessKeyboard(input);
    }

    void ProcessMouse(InputState input, float now)
    {
        var t = mouse;
        var pos = input.mousePosition;
        t.delta = mouseSeen ? pos - t.position : Vector2.Zero;
        mouseSeen = true;
        t.position = pos;
        lastTouchPosition = pos;
        var before = t.current;
        t.current = Raycast(pos, out var uiPos);
        t.uiPosition = uiPos;
        isOverUI = t.current != null || t.pressed != null;
        bool down = input.GetMouseButtonDown(0), up = input.GetMouseButtonUp(0);

        if (down && up && t.isPressed)
        {
            // Released and pressed again within one frame: the release belongs where the pointer was.
            var now2 = t.current;
            t.current = before;
            Release(t);
            t.current = now2;
            UpdateHover(t.current, Vector2.Zero, now);
            Press(t, now);
            return;
        }
        if (!t.isPressed) UpdateHover(t.current, t.delta, now);
        // Movement before the press of this frame is not part of a drag.
        if (down) Press(t, now);
        else if (t.isPressed) Move(t);
        if (up && t.isPressed)
        {
            Release(t);
            UpdateHover(t.current, Vector2.Zero, now);
        }
        if (input.mouseScrollDelta.Y != 0f && t.current != null)
        {
            float d = input.mouseScrollDelta.Y;
            Deliver(t, t.current, go => Send<IUIScrollHandler>(go, h => h.OnScroll(d)));
        }
    }

    void ProcessTouches(InputState input, float now)
    {
        foreach (var t in touches.Values) t.seen = false;
        for (int i = 0; i < input.touchCount; i++)
        {
            var raw = input.GetTouch(i);
            if (!touches.TryGetValue(raw.fingerId, out var t))
            {
                t = new UITouch { id = raw.fingerId, position = raw.position };
                touches[raw.fingerId] = t;
            }
            t.seen = true;
            t.delta = raw.position - t.position;
            t.position = raw.position;
            lastTouchPosition = raw.position;
            t.current = Raycast(raw.position, out var uiPos);
            t.uiPosition = uiPos;
            if (raw.phase == TouchPhase.Began || !t.isPressed && raw.phase is TouchPhase.Moved or TouchPhase.Stationary) Press(t, now);
            else if (t.isPressed) Move(t);
            if (raw.phase is TouchPhase.Ended or TouchPhase.Canceled) Release(t);
            if (t.current != null || t.pressed != null) isOverUI = true;
        }
        ended.Clear();
        foreach (var (id, t) in touches)
            if (!t.seen || !t.isPressed) ended.Add(id);
        foreach (var id in ended)
        {
            var t = touches[id];
            if (t.isPressed) Release(t);
            touches.Remove(id);
        }
    }

    void ReleaseStaleTouches()
    {
        if (touches.Count == 0) return;
        foreach (var t in touches.Values) if (t.isPressed) Release(t);
        touches.Clear();
    }
}

using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UIDragEffect { None, Momentum, MomentumAndSpring }

/// <summary>
/// A scroll view on a clipped panel: dragging its contents moves the panel along the allowed axes while the clip window
/// stays put on screen; the contents are kept within the window (spring back), and a flick carries on with momentum.
/// Child buttons forward their drags through <see cref="UIDragPanelContents"/>. Runs on real time.
/// </summary>
public sealed partial class UIDraggablePanel : Behaviour, IUIPressHandler, IUIDragHandler, IUIScrollHandler
{
    /// <summary>Allowed axes: (1, 0, 0) horizontal, (0, 1, 0) vertical, (1, 1, 0) both.</summary>
    public Vector3 scale = new(0, 1, 0);
    public UIDragEffect dragEffect = UIDragEffect.MomentumAndSpring;
    public bool restrictWithinPanel = true;
    /// <summary>How far a flick carries on; 0 stops at once.</summary>
    public float momentumAmount = 1f;
    /// <summary>Pixels moved per notch of the mouse wheel.</summary>
    public float scrollWheelFactor = 40f;

    [NonSerialized] UIPanel? panelRef;
    [NonSerialized] bool pressed;
    [NonSerialized] int pressCount;
    [NonSerialized] Vector3 velocity;
    [NonSerialized] Vector3 momentum;
    [NonSerialized] bool movedWhilePressed;

    /// <summary>Raised after every move of the panel (drag, momentum, spring, code).</summary>
    public Action<UIDraggablePanel>? onPositionUpdated;
    /// <summary>Raised when the last pointer that dragged the panel is released (not after a plain press).</summary>
    public Action<UIDraggablePanel>? onDragFinished;

    public UIPanel? panel => panelRef != null ? panelRef : panelRef = GetComponent<UIPanel>();
    public bool isDragging => pressed;
    public Vector3 currentMomentum => momentum;

    public void OnPress(bool down) => Press(down);
    public void OnDrag(Vector2 delta) => Drag(delta);
    public void OnScroll(float delta) => Scroll(delta);

    /// <summary>The pointer went down (true) or up (false) on the contents.</summary>
    public void Press(bool down)
    {
        if (!isActiveAndEnabled) return;
        pressCount = Math.Max(0, pressCount + (down ? 1 : -1));
        bool now = pressCount > 0;
        if (now == pressed) return;
        pressed = now;
        if (pressed)
        {
            momentum = Vector3.Zero;
            velocity = Vector3.Zero;
            movedWhilePressed = false;
            var sp = GetComponent<SpringPanel>();
            if (sp != null) sp.enabled = false;
            return;
        }
        momentum = dragEffect == UIDragEffect.None ? Vector3.Zero : velocity * momentumAmount;
        if (restrictWithinPanel && dragEffect != UIDragEffect.Momentum && !Constrained(out _)) momentum = Vector3.Zero;
        if (restrictWithinPanel) RestrictWithinBounds(false);
        if (movedWhilePressed) onDragFinished?.Invoke(this);
    }

    /// <summary>Moves by a pointer delta (UI pixels, y up) along the allowed axes; half as far while outside the bounds.</summary>
    public void Drag(Vector2 delta)
    {
        if (!isActiveAndEnabled || !pressed) return;
        var offset = new Vector3(delta.X * scale.X, delta.Y * scale.Y, 0f);
        if (restrictWithinPanel && dragEffect == UIDragEffect.MomentumAndSpring && !Constrained(out _)) offset *= 0.5f;
        MoveRelative(offset);
        movedWhilePressed = true;
        float dt = MathF.Max(Time.unscaledDeltaTime, 1e-3f);
        velocity = Vector3.Lerp(velocity, offset / dt, 0.5f);
    }

    public void Scroll(float notches)
    {
        if (!isActiveAndEnabled) return;
        var axis = scale.Y != 0f ? new Vector3(0, -notches * scrollWheelFactor, 0) : new Vector3(notches * scrollWheelFactor, 0, 0);
        MoveRelative(axis);
        if (restrictWithinPanel) RestrictWithinBounds(true);
    }

    /// <summary>Moves the panel and moves its clip the other way, so the window stays where it is on screen.</summary>
    public void MoveRelative(Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        transform.localPosition += offset;
        var p = panel;
        if (p != null)
        {
            var c = p.clipRange;
            p.clipRange = new Vector4(c.X - offset.X, c.Y - offset.Y, c.Z, c.W);
        }
        onPositionUpdated?.Invoke(this);
    }

    /// <summary>Ends a flick's carry-on (a pager that snaps takes over the motion).</summary>
    public void StopMomentum() => momentum = Vector3.Zero;

    /// <summary>Moves the panel to a local position (the clip follows inversely).</summary>
    public void MoveAbsolute(Vector3 localPosition) => MoveRelative(localPosition - transform.localPosition);

    protected internal override void Update()
    {
        if (pressed)
        {
            velocity *= MathF.Exp(-10f * Time.unscaledDeltaTime);
            return;
        }
        if (momentum.LengthSquared() < 1f) { momentum = Vector3.Zero; return; }
        float dt = Time.unscaledDeltaTime;
        MoveRelative(momentum * dt);
        momentum *= MathF.Exp(-6f * dt);
        if (restrictWithinPanel && !Constrained(out _))
        {
            momentum = Vector3.Zero;
            RestrictWithinBounds(false);
        }
    }
}

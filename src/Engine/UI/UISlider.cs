using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UISliderDirection { Horizontal, Vertical }

/// <summary>
/// A value 0..1 shown by a foreground (a filled sprite's fill, or the foreground's length) and an optional thumb.
/// Pressing or dragging on the slider's collider, or on the thumb's own collider, sets the value from the pointer;
/// <see cref="numberOfSteps"/> above 1 snaps it. <see cref="onValueChange"/> fires on every change, by pointer or code.
/// A slider without a collider is a display-only gauge.
/// </summary>
public sealed class UISlider : Behaviour, IUIPressHandler, IUIDragHandler
{
    public UIWidget? foreground;
    public Transform? thumb;
    public UISliderDirection direction = UISliderDirection.Horizontal;
    public int numberOfSteps;
    /// <summary>The foreground's size at value 1 (taken from its scale at start when left at zero).</summary>
    public Vector2 fullSize;
    [NonSerialized] float rawValue = 1f;
    [NonSerialized] bool hasValue;
    public float startValue = 1f;

    public Action<float>? onValueChange;
    /// <summary>Raised when the pointer that moved the slider is released.</summary>
    public Action? onDragFinished;

    public float value
    {
        get => hasValue ? Snap(rawValue) : Snap(startValue);
        set => Set(value, true);
    }

    /// <summary>
    /// The step the value stands on (0 .. numberOfSteps - 1; 0 without steps). Rounded, not truncated: k / (n - 1) times
    /// (n - 1) can fall a hair short of k in floats. Setting it moves to that step and notifies like a value set.
    /// </summary>
    public int stepIndex
    {
        get => numberOfSteps > 1 ? (int)MathF.Round(value * (numberOfSteps - 1)) : 0;
        set
        {
            if (numberOfSteps > 1) Set(Math.Clamp(value, 0, numberOfSteps - 1) / (float)(numberOfSteps - 1), true);
        }
    }

    [NonSerialized] bool wired;

    protected internal override void Start() => EnsureReady();

    /// <summary>Takes the full size and wires the thumb once the fields are set (components are often set up after they are added).</summary>
    void EnsureReady()
    {
        if (foreground != null && fullSize == Vector2.Zero)
        {
            var s = foreground.transform.localScale;
            fullSize = new Vector2(s.X, s.Y);
        }
        if (!hasValue) { rawValue = MathUtil.Clamp01(startValue); hasValue = true; }
        if (!wired && thumb != null && thumb != transform && thumb.gameObject.GetComponent<UIBoxCollider>() != null)
        {
            wired = true;
            var l = UIEventListener.Get(thumb.gameObject);
            l.onPress += (_, p) => OnPress(p);
            l.onDrag += (_, d) => OnDrag(d);
        }
        UpdateVisuals();
    }

    float Snap(float v)
    {
        v = MathUtil.Clamp01(v);
        if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        return v;
    }

    void Set(float v, bool notify)
    {
        float before = value;
        rawValue = MathUtil.Clamp01(v);
        hasValue = true;
        float after = value;
        UpdateVisuals();
        if (notify && after != before) onValueChange?.Invoke(after);
    }

    public void OnPress(bool pressed)
    {
        EnsureReady();
        if (pressed) SetFromPointer();
        else onDragFinished?.Invoke();
    }

    public void OnDrag(Vector2 delta)
    {
        EnsureReady();
        SetFromPointer();
    }

    /// <summary>The value under the current pointer, along the foreground's full length.</summary>
    void SetFromPointer()
    {
        var touch = UICamera.currentTouch;
        if (touch is null || foreground == null) return;
        var root = GetComponentInParent<UIRoot>();
        var ui = new Vector3(touch.uiPosition, 0f);
        var world = root != null ? root.transform.TransformPoint(ui) : ui;
        var fgt = foreground.transform;
        var space = fgt.parent;
        var p = space is null ? world : space.InverseTransformPoint(world);
        var f = UIPivotUtil.Fraction(foreground.pivot);
        var lp = fgt.localPosition;
        float t = direction == UISliderDirection.Horizontal
            ? (fullSize.X > 0f ? (p.X - (lp.X - f.X * fullSize.X)) / fullSize.X : 0f)
            : (fullSize.Y > 0f ? (p.Y - (lp.Y - f.Y * fullSize.Y)) / fullSize.Y : 0f);
        Set(t, true);
    }

    void UpdateVisuals()
    {
        if (foreground == null) return;
        float v = value;
        var fgt = foreground.transform;
        if (foreground is UISprite { type: UISpriteType.Filled } fs) fs.fillAmount = v;
        else if (fullSize != Vector2.Zero)
        {
            var s = fgt.localScale;
            fgt.localScale = direction == UISliderDirection.Horizontal ? new Vector3(fullSize.X * v, s.Y, s.Z) : new Vector3(s.X, fullSize.Y * v, s.Z);
        }
        if (thumb == null) return;
        var f = UIPivotUtil.Fraction(foreground.pivot);
        var lp = fgt.localPosition;
        var local = direction == UISliderDirection.Horizontal
            ? new Vector3(lp.X - f.X * fullSize.X + fullSize.X * v, lp.Y + (0.5f - f.Y) * fullSize.Y, lp.Z)
            : new Vector3(lp.X + (0.5f - f.X) * fullSize.X, lp.Y - f.Y * fullSize.Y + fullSize.Y * v, lp.Z);
        var world = fgt.parent is null ? local : fgt.parent.TransformPoint(local);
        var tp = thumb.parent is null ? world : thumb.parent.InverseTransformPoint(world);
        thumb.localPosition = new Vector3(tp.X, tp.Y, thumb.localPosition.Z);
    }
}

using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// A small text box that follows the pointer: <see cref="ShowText"/> shows it beside the last pointer position (kept on
/// screen), an empty text hides it. Fades on real time. One per host is the usual set-up (<see cref="instance"/>).
/// </summary>
public sealed class UITooltip : Behaviour
{
    public UILabel? text;
    public UISprite? background;
    public Vector2 padding = new(10f, 6f);
    public Vector2 offset = new(14f, -18f);
    public float appearSpeed = 12f;
    [NonSerialized] float current;
    [NonSerialized] float target;

    /// <summary>The current host's tooltip (the last one created).</summary>
    public static UITooltip? instance => UISystem.current.tooltip;

    protected internal override void Awake()
    {
        UISystem.current.tooltip = this;
    }

    protected internal override void Start()
    {
        if (target == 0f) SetAlpha(0f);
    }

    protected internal override void OnDestroy()
    {
        var sys = UISystem.current;
        if (sys.tooltip == this) sys.tooltip = null;
    }

    public static void ShowText(string? tooltipText)
    {
        var t = instance;
        if (t == null) return;
        t.Show(tooltipText);
    }

    public void Show(string? tooltipText)
    {
        if (text == null) return;
        if (string.IsNullOrEmpty(tooltipText)) { target = 0f; return; }
        text.text = tooltipText;
        target = 1f;
        Place();
    }

    void Place()
    {
        if (text == null) return;
        var size = text.printedSize;
        var screen = UIRoot.screenSize;
        var ui = UISystem.current.ScreenToUI(UICamera.lastTouchPosition) + offset;
        float w = size.X + padding.X * 2f, h = size.Y + padding.Y * 2f;
        // The box hangs to the lower right of the pointer and flips to stay on screen.
        if (ui.X + w > screen.X * 0.5f) ui.X -= w + offset.X * 2f;
        if (ui.Y - h < -screen.Y * 0.5f) ui.Y += h - offset.Y * 2f;
        transform.localPosition = new Vector3(MathF.Round(ui.X), MathF.Round(ui.Y), transform.localPosition.Z);
        text.pivot = UIPivot.TopLeft;
        text.transform.localPosition = new Vector3(padding.X, -padding.Y, 0f);
        if (background != null)
        {
            background.pivot = UIPivot.TopLeft;
            background.transform.localPosition = Vector3.Zero;
            background.transform.localScale = new Vector3(MathF.Round(w), MathF.Round(h), 1f);
        }
    }

    protected internal override void Update()
    {
        if (current == target) return;
        float step = appearSpeed * Time.unscaledDeltaTime;
        current = target > current ? MathF.Min(target, current + step) : MathF.Max(target, current - step);
        SetAlpha(current);
    }

    void SetAlpha(float a)
    {
        if (text != null) text.alpha = a;
        if (background != null) background.alpha = a * 0.94f;
    }
}
